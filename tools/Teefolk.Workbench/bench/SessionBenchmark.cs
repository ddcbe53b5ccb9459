namespace Teefolk.Workbench;

/// <summary>
/// Matches against bots played one after another from the menu, in the game's window at its preferred size, with its
/// sound playing: a frame is shown for every other step, as the program shows one, events, drawing and presenting
/// included, though as fast as the machine goes rather than paced. After each match: the process's memory as the system and the C library
/// see it, the collector's work during the match, and the live managed memory. Once the courses have been seen, memory
/// should stay flat, and a match's collections should be young ones.
/// </summary>
internal sealed class SessionBenchmark : IBenchmark
{
    private static readonly int Matches = int.TryParse(Environment.GetEnvironmentVariable("TEEFOLK_MATCHES"), out int n) ? n : 20;
    private const int StepsPerFrame = 2;

    public IEnumerable<Figure> Measure()
    {
        Studio.PrepareAsTheProgramStarts();
        using var studio = new Studio();
        using var game = studio.Launch(scene: null);
        using var sound = Studio.OpenSound(game);
        game.OpenMenu();
        var memory = new ProcessMemory();
        int steps = 0;
        game.Stepped += () =>
        {
            if (++steps % StepsPerFrame == 0) studio.Show(game);
            memory.Watch();
        };

        for (int match = 1; match <= Matches; match++)
        {
            game.StartMatch();
            game.PlayMatch();
            game.ReturnToMenu();

            // The harness's own record of the log would otherwise be what grows.
            game.Logs.Clear();
            game.Events.Clear();
            string name = $"session.match{match:00}";
            foreach (var figure in memory.Measure(name)) yield return figure;
            yield return new($"{name}.onDevice", studio.Renderer.Gpu.ResourceCount, "resources");
            memory = new ProcessMemory();
        }
    }
}
