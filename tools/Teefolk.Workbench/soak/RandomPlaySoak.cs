using System.CommandLine;

namespace Teefolk.Workbench;

/// <summary>Hours of random input through every screen, watching for errors, dead ends and anything that piles up.</summary>
internal static class RandomPlaySoak
{
    public static Command Create()
    {
        var hours = new Option<float>("--hours") { Description = "Game time for each seed.", DefaultValueFactory = _ => 1 };
        var first = new Option<int>("--seed") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
        var runs = new Option<int>("--runs")
        {
            Description = "How many seeds to play. They take the cohorts in turn.",
            DefaultValueFactory = _ => ABTestManager.CohortNames.Count() + 1,
        };
        var command = new Command("random", "Taps and drags at random, with restarts.") { hours, first, runs };
        command.SetAction(line => Enumerable.Range(line.GetValue(first), line.GetValue(runs)).Count(seed => !Run(seed, line.GetValue(hours))));
        return command;
    }

    private static bool Run(int seed, float hours)
    {
        var cohort = ABTestManager.CohortNames.ElementAtOrDefault(seed % (ABTestManager.CohortNames.Count() + 1));
        Console.Write($"seed {seed}, {cohort ?? "control"}: ");
        try
        {
            using var game = TestApp.Launch(options: new() { Seed = seed, Cohort = cohort });
            var player = new RandomPlayer(game, seed);
            var samples = new List<(int Nodes, long Bytes)>();
            player.Entered += scene =>
            {
                // The test harness's own record of the log would otherwise be what grows.
                game.Logs.Clear();
                game.Events.Clear();
                if (scene == MatchScenes.Rewards) samples.Add((Scenes.Kept.Root.Tree().Count(), GC.GetTotalMemory(forceFullCollection: true)));
            };
            player.Play(hours * 3600);

            Console.WriteLine($"{player.Restarts} restarts; {string.Join(", ", player.Visits.Select(visit => $"{visit.Key} {visit.Value}"))}");
            Console.WriteLine($"    after each match, kept nodes/MiB: {string.Join(" ", samples.Select(at => $"{at.Nodes}/{at.Bytes >> 20}"))}");
            return true;
        }
        catch (Exception failure)
        {
            Console.WriteLine($"FAILED\n{failure}");
            return false;
        }
    }
}
