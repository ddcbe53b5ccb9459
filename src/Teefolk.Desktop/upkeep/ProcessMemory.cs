using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Teefolk.Desktop;

/// <summary>
/// The whole process's memory as the system and the C library see it, and what the collector has done since it was made.
/// Call <see cref="Watch"/> once a frame, so that each collection's pause is put down to its generation.
/// </summary>
internal sealed class ProcessMemory
{
    private readonly int[] countsAtStart = new int[GC.MaxGeneration + 1];
    private readonly TimeSpan[] pauses = new TimeSpan[GC.MaxGeneration + 1];
    private long lastSeen;
    private int collectionsSeen;

    public ProcessMemory()
    {
        for (int generation = 0; generation <= GC.MaxGeneration; generation++)
            countsAtStart[generation] = GC.CollectionCount(generation);
        lastSeen = GC.GetGCMemoryInfo(GCKind.Any).Index;
        collectionsSeen = GC.CollectionCount(0);
    }

    /// <summary>Notes the pause of the latest collection, if one has happened since the last look.</summary>
    public void Watch()
    {
        // Each look at the collector's record makes a little garbage, which a program watched for hours should not.
        int collections = GC.CollectionCount(0);
        if (collections == collectionsSeen) return;
        collectionsSeen = collections;
        var latest = GC.GetGCMemoryInfo(GCKind.Any);
        if (latest.Index == lastSeen) return;
        lastSeen = latest.Index;
        foreach (var pause in latest.PauseDurations) pauses[latest.Generation] += pause;
    }

    /// <summary>The figures, each named after <paramref name="name"/>. Live memory is measured after a full collection.</summary>
    public IEnumerable<Figure> Measure(string name)
    {
        yield return Figure.Memory($"{name}.resident", ResidentBytes());
        yield return Figure.Memory($"{name}.malloc", MallocHeap.HeldBytes());
        yield return Figure.Memory($"{name}.malloc.inUse", MallocHeap.InUseBytes());

        // Of that, the blocks large enough to be mapped on their own, such as a software device's pictures, which go back
        // to the system when freed; the rest lies in the heap among the small ones.
        yield return Figure.Memory($"{name}.malloc.mapped", MallocHeap.MappedBytes());
        yield return Figure.Memory($"{name}.committed", GC.GetGCMemoryInfo().TotalCommittedBytes);

        // Shares of the C library's heap that the drawing library keeps as caches.
        yield return Figure.Memory($"{name}.drawingCache", SKGraphics.GetResourceCacheTotalBytesUsed());
        yield return Figure.Memory($"{name}.glyphCache", SKGraphics.GetFontCacheUsed());

        // Collections of an older generation count in the younger ones too.
        for (int generation = 0; generation <= GC.MaxGeneration; generation++)
        {
            int older = generation < GC.MaxGeneration ? Collections(generation + 1) : 0;
            yield return new($"{name}.gen{generation}.collections", Collections(generation) - older, "");
            yield return new($"{name}.gen{generation}.pause", pauses[generation].TotalMilliseconds, "ms");
        }

        // Last, since it collects: what is live, and what the collector still holds from the system beside it.
        yield return Figure.Memory($"{name}.live", GC.GetTotalMemory(forceFullCollection: true));
        var collected = GC.GetGCMemoryInfo(GCKind.Any);
        yield return Figure.Memory($"{name}.committed.afterCollection", collected.TotalCommittedBytes);
        yield return Figure.Memory($"{name}.fragmentation.afterCollection", collected.FragmentedBytes);
        lastSeen = collected.Index;
        collectionsSeen = GC.CollectionCount(0);
    }

    private int Collections(int generation) => GC.CollectionCount(generation) - countsAtStart[generation];

    private static long ResidentBytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    /// <summary>The C library's heap, read from glibc; zero elsewhere.</summary>
    private static class MallocHeap
    {
        public static long HeldBytes() => Read(out var info) ? (long)(info.arena + info.hblkhd) : 0;

        public static long InUseBytes() => Read(out var info) ? (long)(info.uordblks + info.hblkhd) : 0;

        public static long MappedBytes() => Read(out var info) ? (long)info.hblkhd : 0;

        private static bool Read(out Info info)
        {
            info = default;
            if (!OperatingSystem.IsLinux()) return false;
            try
            {
                info = mallinfo2();
                return true;
            }
            catch (EntryPointNotFoundException)
            {
                return false;
            }
        }

        [StructLayout(LayoutKind.Sequential)]
        private struct Info
        {
            public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
        }

        [DllImport("libc.so.6")]
        private static extern Info mallinfo2();
    }
}
