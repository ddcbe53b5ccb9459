using System.Diagnostics;

namespace Teefolk.Workbench;

/// <summary>
/// The program's whole frame, where the other benches of a frame (Shot, Idle, Frame, Match, Menu, Screen) time or count
/// the step and the drawing alone: here the window's events are pumped, the frame is presented and the sound device's
/// thread mixes, and the garbage and processor time of every thread are counted, per frame of one step each.
/// </summary>
internal sealed class ProgramFrameBenchmark : IBenchmark
{
    private const int Frames = 300;

    public IEnumerable<Figure> Measure()
    {
        Artwork.PrepareInBackground().Join();
        using var studio = new Studio();
        using (var game = studio.Launch(PlayContent.TutorialSceneName))
        {
            using var sound = Studio.OpenSound(game);
            game.Stepped += () => studio.Show(game);
            game.Run(2);
            game.PullBack(0.9f);
            var finger = Input.Pointer;
            foreach (var figure in Measure("program.aiming", game,
                frame => game.MoveTo(finger + Vector2.UnitX * (20 * MathF.Sin(frame / 10f)))))
                yield return figure;

            var ball = TutorialManager.Instance!.mainPlayer!.golfBall!;
            game.LetGo();
            game.RunUntil(() => ball.hit);
            game.Step(10);
            foreach (var figure in Measure("program.flight", game, _ => game.Step(), frames: 90)) yield return figure;
        }

        using (var game = studio.Launch(scene: null))
        {
            using var sound = Studio.OpenSound(game);
            game.Stepped += () => studio.Show(game);
            game.OpenMenu();
            game.Run(12);
            foreach (var figure in Measure("program.menuLeftAlone", game, _ => game.Step())) yield return figure;
        }
    }

    private static Figure[] Measure(string name, TestApp game, Action<int> step, int frames = Frames)
    {
        using var self = Process.GetCurrentProcess();
        long bytes = GC.GetTotalAllocatedBytes(precise: true);
        var busy = self.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        for (int frame = 0; frame < frames; frame++) step(frame);
        var took = clock.Elapsed;
        self.Refresh();
        return
        [
            new($"{name}.garbage", (GC.GetTotalAllocatedBytes(precise: true) - bytes) / (double)frames, "B/frame"),
            new($"{name}.processor", (self.TotalProcessorTime - busy).TotalMilliseconds / frames, "ms/frame"),
            new($"{name}.elapsed", took.TotalMilliseconds / frames, "ms/frame"),
        ];
    }
}
