using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Teefolk.Desktop;

/// <summary>
/// Keeps the native libraries' own complaints off the terminal. Looking for a display or a sound device, they print on
/// Linux (a Wayland client without its runtime folder, ALSA without a sound card), although the game then goes on, or says
/// in its own line why it cannot. Each is quietened through its own log hook, so that standard error stays open to every
/// other thread and to the runtime's report of a crash.
/// </summary>
internal static unsafe class NativeChatter
{
    private const string Wayland = "libwayland-client.so.0";
    private const string Alsa = "libasound.so.2";

    /// <summary>Quietens them for the rest of the run, unless the whole log is wanted. Call it before SDL looks.</summary>
    public static void Quieten(bool verbose)
    {
        if (verbose) return;
        SDL_SetLogOutputFunction(&DropSdlLine, 0);
        if (!OperatingSystem.IsLinux()) return;

        // Each library is loaded once per process, so the one that SDL loads later is this one, hook and all.
        if (Export(Wayland, "wl_log_set_handler_client") is { } wayland)
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, void>, void>)wayland)(&DropWaylandLine);
        if (Export(Alsa, "snd_lib_error_set_handler") is { } alsa)
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)alsa)(&DropAlsaLine);
    }

    private static nint? Export(string library, string name) =>
        NativeLibrary.TryLoad(library, out nint handle) && NativeLibrary.TryGetExport(handle, name, out nint address)
            ? address
            : null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void DropSdlLine(nint userdata, int category, SDL_LogPriority priority, byte* message)
    {
    }

    /// <summary>Takes the format and its argument list.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void DropWaylandLine(nint format, nint arguments)
    {
    }

    /// <summary>Takes the file, line, function, error and format, and then the format's arguments, which are left unread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void DropAlsaLine(nint file, int line, nint function, int error, nint format)
    {
    }
}
