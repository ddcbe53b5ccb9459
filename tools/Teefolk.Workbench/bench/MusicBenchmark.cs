using System.Diagnostics;

namespace Teefolk.Workbench;

/// <summary>The background tune: how long it takes to make, and the memory that it holds for the rest of the run.</summary>
internal sealed class MusicBenchmark : IBenchmark
{

    public IEnumerable<Figure> Measure()
    {
        long before = GC.GetTotalMemory(forceFullCollection: true);
        var clock = Stopwatch.StartNew();
        int length = Music.Loop.Samples.Length;
        var made = clock.Elapsed;
        long after = GC.GetTotalMemory(forceFullCollection: true);

        yield return new("music.seconds", length / (double)AudioClip.SampleRate, "s");
        yield return new("music.synthesis", made.TotalMilliseconds, "ms");
        yield return Figure.Memory("music.kept", after - before);
    }
}
