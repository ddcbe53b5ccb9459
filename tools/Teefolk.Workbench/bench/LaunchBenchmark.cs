namespace Teefolk.Workbench;

/// <summary>
/// The real program from outside, started as an executable: how soon it shows something, and its memory in a match. It is
/// the one built beside the Workbench, not <c>dotnet run</c>, which checks the build first. The figures that count are the
/// published build's: name it in <c>TEEFOLK_PROGRAM</c>.
/// </summary>
internal sealed class LaunchBenchmark : IBenchmark
{
    private const int Launches = 7;
    private const int MatchSeconds = 45;

    public IEnumerable<Figure> Measure()
    {
        using var display = new VirtualDisplay(GameWindow.PreferredWidth, GameWindow.PreferredHeight + GameWindow.FrameAllowance);
        using var save = new TemporaryFolder();
        save.WithSave(() =>
        {
            Prefs.SetBool("tutorialCompleted", true);
            Prefs.SetBool("hasSetName", true);
        });
        GameProcess Start() => GameProcess.Start(display, "--data-dir", save.Path, "--verbose");

        foreach (var (name, line) in new[] { ("executable.firstFrame", "Showing"),
            ("executable.menu", $"Showing {UISceneFlow.MenuSceneName}") })
        {
            var times = new Timings();
            for (int launch = 0; launch < Launches; launch++)
            {
                GameProcess? game = null;
                times.Measure(() => (game = Start()).WaitForLine(line));
                game!.Dispose();
            }
            yield return new(name, times.Percentile(50), "ms");
        }

        using var match = Start();
        match.WaitForLine($"Showing {UISceneFlow.MenuSceneName}");
        display.UseMouse($"sleep 1 search --name Teefolk mousemove --window %1 {PlayButton()} click 1");
        match.WaitForLine("Player State: AimingDirection");
        Thread.Sleep(TimeSpan.FromSeconds(MatchSeconds));
        yield return Figure.Memory("executable.match.peakMemory", match.PeakMemoryBytes);

        // The frames that bring up the menu belong to the start-up figures.
        var stalls = match.Lines.SkipWhile(line => line != $"Showing {UISceneFlow.MenuSceneName}").Skip(2)
            .Where(line => line.StartsWith("Stalled", StringComparison.Ordinal));
        int longest = stalls.Select(line => int.Parse(line.Split(' ')[1])).DefaultIfEmpty().Max();
        yield return new("executable.match.longestStall", longest, "ms");
    }

    private static string PlayButton()
    {
        using var twin = TestApp.LaunchMenu();
        twin.Tap("Common.Play");
        return $"{(int)Input.Pointer.X} {(int)(Screen.Height - Input.Pointer.Y)}";
    }
}
