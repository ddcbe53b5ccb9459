namespace Teefolk.Desktop.Tests;

/// <summary>
/// What the game's own threads write reaches the terminal. Apart from the window's trials, because the thread is brought
/// in by a hook that the runtime takes only where it compiles the game as it runs, so never in the published build.
/// </summary>
public sealed class StandardErrorTests
{
    /// <summary>
    /// While the window and the sound start, and the display and sound libraries are kept quiet, another thread of the
    /// game writes a line every millisecond and then dies. Every line and the report of the crash reach the terminal.
    /// </summary>
    [Fact]
    public void WhatAnotherThreadWritesWhileTheGameStartsAndItsCrashReachTheTerminal()
    {
        using var folder = new TemporaryFolder();
        using var screen = new VirtualDisplay();
        string hook = typeof(StartupHook).Assembly.Location;

        // An empty driver has the game look for a real sound device, and ALSA has its say when there is none.
        using var game = GameProcess.StartWith(
            ["SDL_AUDIO_DRIVER=", $"DOTNET_STARTUP_HOOKS={hook}"], screen, "--data-dir", folder.Path);

        Assert.Equal(134, game.WaitForExit());
        var lines = game.Lines.ToList();
        int written = int.Parse(lines.Single(line => line.Contains(StartupHook.Farewell)).Split(' ')[^1]);
        Assert.True(written > 100, $"Only {written} lines were written.");
        Assert.Equal([.. Enumerable.Range(1, written).Select(StartupHook.Line)], lines.Where(line => line.StartsWith("line ")));
        Assert.DoesNotContain(lines, line => line.Contains("ALSA", StringComparison.Ordinal));
    }
}
