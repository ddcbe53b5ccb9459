using System.Diagnostics;

namespace Teefolk.Workbench;

/// <summary>
/// Matches against bots played one after another from the menu, drawn a few frames a second: the memory held after each,
/// once collected, and what is on the graphics device. Once the courses have been seen, it should stay flat.
/// </summary>
internal sealed class SessionBenchmark : IBenchmark
{
    private const int Matches = 20;
    private const int StepsPerFrame = 10;

    public IEnumerable<Figure> Measure()
    {
        // As the game does on start-up, so that the pictures which it makes then are not counted as growth.
        Artwork.PrepareInBackground().Join();
        using var studio = new Studio(height: GameWindow.PreferredHeight / 2);
        using var game = studio.Launch(scene: null);
        game.OpenMenu();
        int steps = 0;
        game.Stepped += () =>
        {
            if (++steps % StepsPerFrame == 0) studio.Draw(game);
        };

        for (int match = 1; match <= Matches; match++)
        {
            game.StartMatch();
            game.PlayMatch();
            game.ReturnToMenu();

            // The harness's own record of the log would otherwise be what grows.
            game.Logs.Clear();
            game.Events.Clear();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();

            string name = $"session.match{match:00}";
            var heap = GC.GetGCMemoryInfo();
            yield return Figure.Memory($"{name}.live", GC.GetTotalMemory(forceFullCollection: false));
            yield return Figure.Memory($"{name}.heap", heap.HeapSizeBytes);

            // What the collector holds from the system, used or not: the managed share of what is resident.
            yield return Figure.Memory($"{name}.committed", heap.TotalCommittedBytes);
            yield return Figure.Memory($"{name}.resident", Process.GetCurrentProcess().WorkingSet64);
            yield return new($"{name}.onDevice", studio.Renderer.Gpu.ResourceCount, "resources");
        }
    }
}
