using System.Runtime.InteropServices;

namespace Teefolk.Desktop;

/// <summary>
/// Keeps the native libraries' own complaints off the terminal. Looking for a display or a sound device, they write
/// straight to the process's standard error on Linux (a Wayland client without its runtime folder, ALSA without a
/// sound card), although the game then goes on, or says in its own line why it cannot.
/// </summary>
internal static partial class NativeChatter
{
    private const string Libc = "libc.so.6";
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    /// <summary>Runs the call with the process's standard error pointed elsewhere, unless the whole log is wanted.</summary>
    public static T Hushed<T>(bool verbose, Func<T> call)
    {
        if (verbose || !OperatingSystem.IsLinux()) return call();

        int saved = dup(StandardError);
        int sink = open("/dev/null", WriteOnly);
        if (saved < 0 || sink < 0 || dup2(sink, StandardError) < 0)
        {
            Close(saved, sink);
            return call();
        }

        try
        {
            return call();
        }
        finally
        {
            dup2(saved, StandardError);
            Close(saved, sink);
        }
    }

    private static void Close(params ReadOnlySpan<int> descriptors)
    {
        foreach (int descriptor in descriptors)
        {
            if (descriptor >= 0) close(descriptor);
        }
    }

    [LibraryImport(Libc, SetLastError = true)]
    private static partial int dup(int descriptor);

    [LibraryImport(Libc, SetLastError = true)]
    private static partial int dup2(int descriptor, int replaced);

    [LibraryImport(Libc, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport(Libc, SetLastError = true)]
    private static partial int close(int descriptor);
}
