/*
 * Plays one tutorial shot, counting the bytes that this thread allocates while aiming and in
 * flight, then times putt previews there and from the tee of each mini golf course. The stages
 * share one game and must keep their order: the pull back comes before the aiming, and the release
 * before the flight.
 */
using System.Diagnostics;

namespace Teefolk.Workbench;

/// <summary>
/// What aiming, a ball in flight and the putt preview cost the game's step alone, without a window or sound;
/// <see cref="ProgramFrameBenchmark"/> counts the program's whole frame.
/// </summary>
internal sealed class ShotBenchmark : IBenchmark
{
    private const int Previews = 2000;

    public IEnumerable<Figure> Measure()
    {
        using var game = TestApp.Launch(PlayContent.TutorialSceneName);
        game.PullBack(0.9f);
        var finger = Input.Pointer;
        // The finger swings up to 20 units either side of where the pull back left it, so the aim
        // keeps changing.
        var aiming = BytesPerFrame(300, frame => game.MoveTo(finger + Vector2.UnitX * (20 * MathF.Sin(frame / 10f))));

        var ball = TutorialManager.Instance!.mainPlayer!.golfBall!;
        game.LetGo();
        game.RunUntil(() => ball.hit);
        game.Step(10);
        // Ten steps have passed since the hit, so the allocations of the strike itself are not
        // counted as flight.
        var flying = BytesPerFrame(90, _ => game.Step());

        var green = TutorialManager.Instance.green.Node.Position;
        var preview = MillisecondsPerPreview(green + new Vector3(3, 1, -12));
        var miniGolf = Courses.All.Where(course => course.Mode == Map.GameMode.MiniGolf);
        return
        [
            new("aiming-allocation", aiming, "B/frame"),
            new("flight-allocation", flying, "B/frame"),
            new("putt-preview", preview, "ms"),
            new("putt-preview-slowest-mini-golf", miniGolf.Max(MillisecondsPerPreviewFromTheTee), "ms"),
        ];
    }

    private static double MillisecondsPerPreviewFromTheTee(CourseDesign course)
    {
        using var game = TestApp.Launch(scene: null);
        var playground = game.Add(BotPlaygroundScene.Build(course)).Require<BotPlaygroundManager>();
        game.Run(1);
        return MillisecondsPerPreview(playground.bot!.golfBall!.Node.Position);
    }

    private static double BytesPerFrame(int frames, Action<int> step)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < frames; frame++) step(frame);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    private static double MillisecondsPerPreview(Vector3 above)
    {
        Physics.Raycast(new Ray(above, Vector3.Down), 5, out var ground);
        // The ray finds the ground, and the start is lifted by one radius so that the ball rests
        // on it rather than in it.
        var (projector, from) = (PhysicsProjector.instance!, ground.Point + Vector3.Up * GolfBall.Radius);
        var clock = new Stopwatch();

        // The first pass is for the compiler to settle.
        for (var pass = 0; pass < 2; pass++)
        {
            clock.Restart();
            for (var i = 0; i < Previews; i++)
            {
                // The yaw runs from -20 to 19 degrees and repeats: 2000 previews make 50 sweeps.
                projector.ProjectShot(from, Quaternion.Euler(0, i % 40 - 20, 0) * Vector3.Forward * 20);
            }
        }

        // Restart cleared the first pass, so this divides the second pass alone.
        return clock.Elapsed.TotalMilliseconds / Previews;
    }
}
