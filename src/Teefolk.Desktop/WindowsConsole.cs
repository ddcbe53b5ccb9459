using System.Runtime.InteropServices;

namespace Teefolk.Desktop;

/// <summary>
/// The Windows build is a windowed program, so that a game started from Explorer opens no console beside it, whose closing
/// would end the game. Started from a terminal, it takes that terminal's console, so that <c>relay</c>, <c>--help</c>,
/// <c>--version</c> and the reasons for a refusal still print there.
/// </summary>
internal static partial class WindowsConsole
{
    private const uint ParentProcess = uint.MaxValue;
    private const int StandardOutput = -11;
    private const int StandardError = -12;

    /// <summary>Call it before anything prints. Output already sent to a file or a pipe stays there.</summary>
    public static void AttachToTerminal()
    {
        if (!OperatingSystem.IsWindows()) return;
        nint output = GetStdHandle(StandardOutput), error = GetStdHandle(StandardError);
        if (IsOpen(output) && IsOpen(error) || !AttachConsole(ParentProcess)) return;
        if (IsOpen(output)) SetStdHandle(StandardOutput, output);
        if (IsOpen(error)) SetStdHandle(StandardError, error);
    }

    private static bool IsOpen(nint handle) => handle != 0 && handle != -1;

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, nint handle);
}
