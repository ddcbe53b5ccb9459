/*
 * Builds the command that has bots play each chosen course once per seed, prints a row of averages
 * for it and turns the verdicts into an exit code. A course passes when no trial reports a fault
 * and a large enough share of the normal trials succeeds. Courses outside Target mode also get
 * trials played from anywhere, which count towards faults but not towards the printed averages.
 */
using System.CommandLine;

namespace Teefolk.Workbench;

/// <summary>
/// <c>soak courses [names]</c>: bots play every course over many seeds. Fails when a course does not play as it must.
/// </summary>
internal static class CourseSoak
{
    private const float RoundSeconds = 90;
    private const float RequiredShare = 0.95f;

    public static Command Create()
    {
        var names = new Argument<string[]>("names")
        {
            Description = "Only courses whose id holds one of these",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var seeds = new Option<int>("--seeds") { DefaultValueFactory = _ => 100 };
        var verbose = new Option<bool>("--verbose") { Description = "List the lies of each round that was slow or faulty" };
        var command = new Command("courses", "Let bots play every course") { names, seeds, verbose };
        command.SetAction(given =>
        {
            var courses = Discovery.Pick(Courses.All, course => course.Id, given.GetValue(names) ?? [], "course");
            if (courses.Count == 0) return 1;
            Console.WriteLine("course           mode      shots  seconds  slowest  in time  falls  points");
            // Counting the failures, rather than stopping at the first, makes every course run and
            // print its row.
            return courses.Count(course => !Soak(course, given.GetValue(seeds), given.GetValue(verbose))) == 0 ? 0 : 1;
        });
        return command;
    }

    private static bool Soak(CourseDesign course, int seeds, bool verbose)
    {
        var trials = new CourseTrial[seeds];
        // Each trial writes only to its own slot, so the parallel runs need no lock and the
        // results stay in seed order.
        Parallel.For(0, seeds, seed => trials[seed] = CourseTrial.Play(course, seed));
        var strays = new CourseTrial[course.Mode == Map.GameMode.Target ? 0 : seeds];
        // These seeds carry on where the first batch ended, so a trial's index in the joined array
        // below is also the seed to replay it with.
        Parallel.For(0, strays.Length, seed => strays[seed] = CourseTrial.Play(course, seeds + seed, fromAnywhere: true));
        CourseTrial[] all = [.. trials, .. strays];

        double inTime = trials.Count(trial => trial.Seconds <= RoundSeconds) / (double)seeds;
        double scored = trials.Count(trial => trial.Points > 0) / (double)seeds;
        // Target courses are judged by the share of trials that score, the others by the share
        // finished in time. With 100 seeds, 95 successes pass and 94 fail.
        bool holds = all.All(trial => trial.Faults.Count == 0)
            && (course.Mode == Map.GameMode.Target ? scored : inTime) >= RequiredShare;
        var (shots, seconds) = (trials.Average(trial => trial.Shots), trials.Average(trial => trial.Seconds));
        var (falls, points) = (trials.Average(trial => trial.Falls), trials.Average(trial => trial.Points));
        Console.WriteLine($"{course.Id,-16} {course.Mode,-8} {shots,6:0.0} {seconds,8:0.0} "
            + $"{trials.Max(trial => trial.Seconds),8:0} {inTime,8:0%} {falls,6:0.00} {points,7:0}{(holds ? "" : "  FAILS")}");

        foreach (var (seed, trial) in all.Index())
        {
            foreach (string fault in trial.Faults) Console.WriteLine($"  seed {seed}: {fault}");
            if (verbose && (trial.Faults.Count > 0 || trial.Seconds > RoundSeconds))
                Console.WriteLine($"  seed {seed}: {string.Join(" ", trial.Lies.Select(lie => $"{lie:0}"))}");
        }

        return holds;
    }
}
