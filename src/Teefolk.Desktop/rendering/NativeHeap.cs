using System.Runtime.InteropServices;

namespace Teefolk.Desktop;

/// <summary>The C library's heap, from which a software renderer takes and returns a few megabytes in every frame.</summary>
internal static class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MappingThreshold = -3;
    private const int Mebibyte = 1 << 20;

    /// <summary>
    /// By default that memory goes back to the system each time, and faulting it in again doubles a frame's cost.
    /// </summary>
    public static unsafe void KeepFrameMemory()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out nint library)) return;
        var setOption = (delegate* unmanaged<int, int, int>)NativeLibrary.GetExport(library, "mallopt");
        setOption(TrimThreshold, 16 * Mebibyte);
        setOption(MappingThreshold, Mebibyte / 2);
    }

    /// <summary>Returns to the system the free pages inside the heap, which it otherwise keeps for good.</summary>
    public static unsafe void GiveBack()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out nint library)) return;
        if (NativeLibrary.TryGetExport(library, "malloc_trim", out nint trim)) ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
