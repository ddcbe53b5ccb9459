using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Teefolk.Workbench;

/// <summary>
/// The Session bench's matches played in the real program, at its own pace, in its drawn window on a display of its own:
/// by default the published build for this machine, which <c>scripts/play</c> runs, or the command in
/// <c>TEEFOLK_PROGRAM</c>. A bot takes the player's seat (see <see cref="BotSeat"/>), and the program prints the same
/// figures after each match, which are passed on as they come. <c>TEEFOLK_MATCHES</c> sets how many, 20 by default.
/// </summary>
internal sealed class BotSeatBenchmark : IBenchmark
{
    private static readonly int Matches = int.TryParse(Environment.GetEnvironmentVariable("TEEFOLK_MATCHES"), out int n) ? n : 20;

    /// <summary>The longest that a match, with the screens before and after it, may take before the run is given up.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    private static string Program => Environment.GetEnvironmentVariable("TEEFOLK_PROGRAM") ?? Path.GetFullPath(Path.Combine(
        AppContext.BaseDirectory, "../../../publish", RuntimeInformation.RuntimeIdentifier, "teefolk"));

    public IEnumerable<Figure> Measure()
    {
        using var display = new VirtualDisplay(GameWindow.PreferredWidth, GameWindow.PreferredHeight + GameWindow.FrameAllowance);
        using var home = new TemporaryFolder();
        var start = new ProcessStartInfo(Program, ["--data-dir", Path.Combine(home.Path, "save")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null, [BotSeat.Variable] = $"{Matches}" },
        };
        var lines = new BlockingCollection<string>();
        var complaints = new ConcurrentQueue<string>();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"'{Program}' did not start.");
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text) lines.Add(text);
            else lines.CompleteAdding();
        };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text) complaints.Enqueue(text);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        try
        {
            while (!lines.IsCompleted)
            {
                if (lines.TryTake(out var line, Patience))
                {
                    if (Figure.TryParse(line, out var figure)) yield return figure;
                }
                else if (!lines.IsCompleted)
                {
                    throw new TimeoutException($"No match ended within {Patience.TotalMinutes} minutes.{Said(complaints)}");
                }
            }

            process.WaitForExit();
            if (process.ExitCode != 0) throw new InvalidOperationException($"The game ended with {process.ExitCode}.{Said(complaints)}");
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
    }

    private static string Said(IEnumerable<string> complaints) => string.Concat(complaints.TakeLast(20).Select(line => "\n" + line));
}
