using System.Diagnostics;

namespace Teefolk.Testing;

public static class Signals
{
    /// <summary>Sends the request to end through the shell, since not every system has <c>kill</c> as a program.</summary>
    public static void AskToEnd(this Process process)
    {
        using var shell = Process.Start("sh", ["-c", $"kill {process.Id}"]);
        shell.WaitForExit();
    }
}
