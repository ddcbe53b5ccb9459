using System.Diagnostics;

namespace Teefolk.Testing;

/// <summary>An Xvfb server of our own, on whichever display number is free.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    public VirtualDisplay(int width = 1280, int height = 1200, string options = "")
    {
        var start = new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp -noreset {options}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        server = Process.Start(start)!;
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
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

    public void Dispose()
    {
        // Asked politely, the server removes its socket; killed outright, it would leave it behind.
        server.AskToEnd();
        server.WaitForExit();
        server.Dispose();
    }
}
