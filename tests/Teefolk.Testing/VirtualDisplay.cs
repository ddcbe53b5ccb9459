using System.Diagnostics;

namespace Teefolk.Testing;

/// <summary>
/// An Xvfb server of our own: on whichever display number is free, or where <c>TEEFOLK_TEST_DISPLAY</c> names one, such
/// as <c>:131</c>, on the first free number from that one up, so that several runs on one machine keep to their own.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    /// <summary>How many numbers from the one named are tried, as the tests open a few displays at once.</summary>
    private const int NumbersTried = 32;

    private readonly Process server;

    public VirtualDisplay(int width = 1280, int height = 1200, string options = "")
    {
        string settings = $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp -noreset {options}";
        if (FirstNumber() is not { } first)
        {
            (server, Name) = Start(settings) ?? throw new InvalidOperationException("Xvfb did not start.");
            return;
        }

        // A number taken already makes the server stop at once, without naming itself.
        for (int number = first; number < first + NumbersTried; number++)
        {
            if (Start($":{number} {settings}") is not { } started) continue;
            (server, Name) = started;
            return;
        }
        throw new InvalidOperationException($"No display from :{first} to :{first + NumbersTried - 1} was free.");
    }

    /// <summary>The value for <c>DISPLAY</c>.</summary>
    public string Name { get; }

    /// <summary>Runs a chain of xdotool commands to its end.</summary>
    public void UseMouse(string commands)
    {
        using var mouse = Process.Start(new ProcessStartInfo("xdotool", commands) { Environment = { ["DISPLAY"] = Name } })!;
        mouse.WaitForExit();
    }

    /// <summary>Takes the keyboard's focus from every window, as the player does by clicking another program.</summary>
    public void FocusNothing()
    {
        using var lookup = Process.Start(new ProcessStartInfo("xwininfo", ["-root"])
        {
            Environment = { ["DISPLAY"] = Name },
            RedirectStandardOutput = true,
        })!;
        string root = lookup.StandardOutput.ReadToEnd().Split(' ').SkipWhile(word => word != "id:").ElementAt(1);
        lookup.WaitForExit();
        UseMouse($"windowfocus --sync {root}");
    }

    /// <summary>
    /// Presses Return in the window of that title once it shows, as the player does to answer a message; false when none
    /// showed within the time given. The title is looked up as the window system writes it, which xdotool cannot read.
    /// </summary>
    public bool PressReturnIn(string title, TimeSpan patience)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < patience)
        {
            using var lookup = Process.Start(new ProcessStartInfo("xwininfo", ["-name", title])
            {
                Environment = { ["DISPLAY"] = Name },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            string found = lookup.StandardOutput.ReadToEnd();
            lookup.WaitForExit();
            if (lookup.ExitCode == 0 && found.Split(' ').SkipWhile(word => word != "id:").ElementAtOrDefault(1) is { } id)
            {
                UseMouse($"key --window {id} Return");
                return true;
            }
            Thread.Sleep(100);
        }
        return false;
    }

    private static int? FirstNumber()
    {
        string? named = Environment.GetEnvironmentVariable("TEEFOLK_TEST_DISPLAY");
        if (string.IsNullOrEmpty(named)) return null;
        return int.TryParse(named.TrimStart(':'), out int number) && number >= 0
            ? number
            : throw new InvalidOperationException($"TEEFOLK_TEST_DISPLAY is '{named}', where a display such as :131 was meant.");
    }

    /// <summary>The server and its display, or null when it stopped before it was ready.</summary>
    private static (Process Server, string Name)? Start(string arguments)
    {
        var server = Process.Start(new ProcessStartInfo("Xvfb", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.BeginErrorReadLine();
        if (server.StandardOutput.ReadLine() is { } number) return (server, ":" + number);
        server.WaitForExit();
        server.Dispose();
        return null;
    }

    public void Dispose()
    {
        // Asked politely, the server removes its socket; killed outright, it would leave it behind.
        server.AskToEnd();
        server.WaitForExit();
        server.Dispose();
    }
}
