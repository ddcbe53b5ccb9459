namespace Teefolk.Testing;

/// <summary>Measures what a piece of work allocates on this thread.</summary>
public static class Garbage
{
    private const int Tries = 3;

    /// <summary>The least of a few runs, in bytes: a collection that another thread starts can add to a run's count.</summary>
    public static long Of(Action work) => Enumerable.Range(0, Tries).Min(_ => OfOneRun(work));

    public static long OfOneRun(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
