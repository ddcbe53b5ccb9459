using System.Diagnostics;

namespace Teefolk.Workbench;

/// <summary>How long a course takes from nothing to its first drawn frame, and what a frame of a match on it costs.</summary>
internal sealed class CourseBenchmark : IBenchmark
{
    private const int SurveyFrames = 40;
    private const int MeasuredFrames = 900;

    public IEnumerable<Figure> Measure()
    {
        using var studio = new Studio();

        // The game prepares its first course on another thread while the window opens. The others are timed from nothing.
        long began = Stopwatch.GetTimestamp();
        Courses.Tutorial.Prepare().Wait();
        double preparation = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        double first = BuildAndShow(studio, Courses.Tutorial);
        var slowest = Courses.All.Select(course => (course, Time: BuildAndShow(studio, course.Unbuilt())))
            .MaxBy(build => build.Time);
        var heaviest = Courses.All.MaxBy(course => DrawMatch(studio, course, SurveyFrames, stride: 20).Average())!;
        double[] frames = [.. DrawMatch(studio, heaviest, MeasuredFrames, stride: 1).Order()];
        return
        [
            new("course.first-of-the-run.prepare", preparation, "ms"),
            new("course.first-of-the-run.show", first, "ms"),
            new($"course.build.slowest({slowest.course})", slowest.Time, "ms"),
            new($"course.draw.heaviest({heaviest}).mean", frames.Average(), "ms"),
            new($"course.draw.heaviest({heaviest}).p99", frames[frames.Length * 99 / 100], "ms"),
        ];
    }

    private static double BuildAndShow(Studio studio, CourseDesign course)
    {
        using var game = studio.Launch(scene: null);
        game.Add(new Node("Camera") { new Camera() }.At(0, 125, -25).Turned(33.7f, 0, 0));

        // By the time a course is shown, the reel has been, which loads the fonts.
        var card = MapCards.ReelOption.Spawn(new Vector3(0, 118, -15), Quaternion.Identity);
        card.Draw(Courses.CloverRun.Template());
        game.Step();
        studio.Draw(game);
        card.Node.Destroy();

        long began = Stopwatch.GetTimestamp();
        game.Add(course.Build()).Require<Map>().SetupGreens(seed: 0);
        game.Step();
        studio.Draw(game);
        return Stopwatch.GetElapsedTime(began).TotalMilliseconds;
    }

    private static List<double> DrawMatch(Studio studio, CourseDesign course, int frames, int stride)
    {
        using var game = TestApp.LaunchMatchOn(course.Id);
        studio.Draw(game);
        var times = new List<double>();
        for (int step = 0; times.Count < frames; step++)
        {
            game.Golfer.Act();
            game.Step();
            if (step % stride != 0) continue;

            long began = Stopwatch.GetTimestamp();
            studio.Draw(game);
            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }

        return times;
    }
}
