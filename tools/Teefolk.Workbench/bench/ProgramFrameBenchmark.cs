using System.Diagnostics;

namespace Teefolk.Workbench;

/// <summary>
/// The program's whole frame, where the other benches of a frame (Shot, Idle, Frame, Match, Menu, Screen) time or count
/// the step and the drawing alone: the game runs as the program runs it, on a save on disk, by the system's clock, with
/// the relay client, the invite inbox and the sound device's thread, in the program's own turns of the window, which
/// pump its events, step as the wall clock makes steps due, draw, present and wait. The garbage and processor time of
/// every thread are counted, per frame presented.
/// </summary>
internal sealed class ProgramFrameBenchmark : IBenchmark
{
    private const int Frames = 300;

    public IEnumerable<Figure> Measure()
    {
        Studio.PrepareAsTheProgramStarts();
        using var studio = new Studio();
        using (var program = new Running(studio, PlayContent.TutorialSceneName))
        {
            var game = program.Game;
            game.PullBack(0.9f);
            var finger = Input.Pointer;
            foreach (var figure in program.Measure("program.aiming",
                frame => game.App.Input.Move(finger + Vector2.UnitX * (20 * MathF.Sin(frame / 10f)))))
                yield return figure;

            var ball = TutorialManager.Instance!.mainPlayer!.golfBall!;
            game.LetGo();
            game.RunUntil(() => ball.hit);
            game.Step(10);
            foreach (var figure in program.Measure("program.flight", _ => { }, frames: 90)) yield return figure;
        }

        using (var program = new Running(studio, scene: null))
        {
            program.Game.OpenMenu();
            program.Game.Run(12);
            foreach (var figure in program.Measure("program.menuLeftAlone", _ => { })) yield return figure;
        }
    }

    /// <summary>The game with what the program gives it from outside, on a save of its own in a folder of its own.</summary>
    private sealed class Running : IDisposable
    {
        private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("teefolk-bench-");
        private readonly DiskFileStore files;
        private readonly LinkInbox links;
        private readonly UdpConnector relays;
        private readonly IDisposable? sound;
        private readonly FrameLoop loop;

        public Running(Studio studio, string? scene)
        {
            files = new DiskFileStore(folder.FullName);
            links = new LinkInbox(folder.FullName);
            UdpConnector? connected = null;
            Game = studio.Launch(scene, new TestOptions
            {
                Settings = settings => settings with { Files = files, WallClock = TimeProvider.System },
                Prepare = app => connected = GameHost.ConnectRelays(app, []),
            });
            relays = connected!;
            sound = Studio.OpenSound(Game);
            loop = studio.Loop(Game, links);

            // The steps that set the scene up are shown too, as the program shows them.
            Game.Stepped += () => studio.Show(Game);
            Game.Run(2);
        }

        public TestApp Game { get; }

        /// <summary>The program's turns until that many frames have been presented, with the player's move before each.</summary>
        public Figure[] Measure(string name, Action<int> move, int frames = Frames)
        {
            Game.Use();
            using var self = Process.GetCurrentProcess();
            long bytes = GC.GetTotalAllocatedBytes(precise: true), own = GC.GetAllocatedBytesForCurrentThread();
            var busy = self.TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            int first = loop.FramesShown, moved = -1;
            while (loop.FramesShown - first < frames)
            {
                if (loop.FramesShown != moved) move(moved = loop.FramesShown);
                loop.Turn();
            }
            var took = clock.Elapsed;
            own = GC.GetAllocatedBytesForCurrentThread() - own;
            bytes = GC.GetTotalAllocatedBytes(precise: true) - bytes;
            self.Refresh();
            return
            [
                new($"{name}.garbage", bytes / (double)frames, "B/frame"),
                new($"{name}.garbage.otherThreads", (bytes - own) / (double)frames, "B/frame"),
                new($"{name}.processor", (self.TotalProcessorTime - busy).TotalMilliseconds / frames, "ms/frame"),

                // Above one, the machine is behind the wall clock, and each frame holds the garbage of as many steps.
                new($"{name}.stepsPerFrame", took.TotalSeconds * App.StepsPerSecond / frames, ""),
            ];
        }

        public void Dispose()
        {
            sound?.Dispose();
            Game.Dispose();
            relays.Dispose();
            links.Dispose();
            files.Dispose();
            folder.Delete(recursive: true);
        }
    }
}
