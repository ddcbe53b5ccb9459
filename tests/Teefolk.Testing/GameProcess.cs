using System.Collections.Concurrent;
using System.Diagnostics;

namespace Teefolk.Testing;

/// <summary>The real <c>teefolk</c> program, as built beside the caller, with its output read line by line.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly ConcurrentQueue<string> lines = new();

    private GameProcess(string[] launcher, string? display, string[] arguments, string? program = null)
    {
        string[] command = [.. launcher, program ?? Program, .. arguments];
        var start =
            new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = null;

        // Without a display, it is as if no one had logged in to a desktop at all.
        if (display is null) start.Environment.Remove("XDG_RUNTIME_DIR");
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        process = Process.Start(start)!;
        process.OutputDataReceived += Keep;
        process.ErrorDataReceived += Keep;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> Lines => lines;

    public TimeSpan ProcessorTime => process.TotalProcessorTime;

    /// <summary>What it holds in memory now.</summary>
    public long MemoryBytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    public long PeakMemoryBytes
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64;
        }
    }

    /// <summary>Another build can be put to the same trials by naming it in <c>TEEFOLK_PROGRAM</c>.</summary>
    public static string Program =>
        Environment.GetEnvironmentVariable("TEEFOLK_PROGRAM") ?? Path.Combine(AppContext.BaseDirectory, "teefolk");

    public static GameProcess Start(VirtualDisplay? display, params string[] arguments) => new([], display?.Name, arguments);

    /// <param name="variables">Settings of its environment, each as NAME=value.</param>
    public static GameProcess StartWith(string[] variables, VirtualDisplay? display, params string[] arguments) =>
        new(["env", .. variables], display?.Name, arguments);

    /// <summary>Runs it as from a terminal, whose lines come back here as the terminal shows them.</summary>
    public static GameProcess StartOnTerminal(VirtualDisplay display, params string[] arguments) =>
        new([], display.Name, ["-qec", string.Join(' ', arguments.Prepend(Program).Select(word => $"'{word}'")), "/dev/null"],
            program: "script");

    /// <param name="port">The free loopback port that it has taken.</param>
    /// <param name="launcher">A command to run it through.</param>
    public static GameProcess StartRelay(out int port, params string[] launcher)
    {
        var relay = new GameProcess(launcher, null, ["relay", "--listen", "127.0.0.1:0"]);
        port = int.Parse(relay.WaitForLine("listening on").Split(':')[^1]);
        return relay;
    }

    /// <summary>The first line that holds the text, whenever it was printed.</summary>
    public string WaitForLine(string text)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            bool isOver = process.HasExited || clock.Elapsed > Patience;
            if (process.HasExited) process.WaitForExit();
            if (lines.FirstOrDefault(line => line.Contains(text, StringComparison.Ordinal)) is { } found) return found;
            if (isOver) throw new TimeoutException($"No line with \"{text}\" in:\n{string.Join('\n', lines.TakeLast(30))}");
            Thread.Sleep(5);
        }
    }

    /// <summary>Asks it to end, as the system does at a logout.</summary>
    public GameProcess Terminate()
    {
        process.AskToEnd();
        return this;
    }

    /// <summary>Returns the exit code.</summary>
    public int WaitForExit()
    {
        if (!process.WaitForExit(Patience))
            throw new TimeoutException($"Still running after:\n{string.Join('\n', lines.TakeLast(30))}");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private void Keep(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is not null) lines.Enqueue(line.Data);
    }
}
