using System.Diagnostics;

namespace Teefolk.Desktop.Tests;

/// <summary>The real game in a window on a display of its own, with a real mouse.</summary>
internal sealed class GameOnScreen : IDisposable
{
    private readonly VirtualDisplay display = new();
    private readonly string window;

    public GameOnScreen(string dataFolder, string scene)
    {
        Process = GameProcess.Start(display, "--data-dir", dataFolder, "--scene", scene, "--verbose");
        Process.WaitForLine($"Showing {scene}");
        window = Run("xdotool", "search --name Teefolk").Trim();
    }

    public GameProcess Process { get; }

    /// <summary>Runs xdotool commands, in which each <c>{0}</c>, <c>{1}</c>... moves the mouse to that pixel of the window.</summary>
    public void Mouse(string commands, params Vector2[] pixels) => Run("xdotool", string.Format(
        commands, [.. pixels.Select(pixel => $"mousemove --window {window} {(int)pixel.X} {(int)pixel.Y}")]));

    public void Resize(int width, int height) => Run("xdotool", $"windowsize --sync {window} {width} {height}");

    /// <summary>Repeats an action until the game has answered it: a loaded machine may keep it waiting for its cue.</summary>
    public void Repeat(Action action, Func<bool> until)
    {
        for (var clock = Stopwatch.StartNew(); !until(); Thread.Sleep(300))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromMinutes(2), $"No answer. The log ends:\n{string.Join('\n', Process.Lines.TakeLast(20))}");
            action();
        }
    }

    public void Dispose()
    {
        Process.Dispose();
        display.Dispose();
    }

    private string Run(string tool, string arguments)
    {
        var start = new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = display.Name } };
        using var process = System.Diagnostics.Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
