namespace Teefolk.Testing;

/// <summary>Watches a data folder for the game's saves, so as to kill it in the middle of one and to tell whether it was.</summary>
public sealed class SaveWatch : IDisposable
{
    private const string Drafts = "*.new";

    // File times follow a coarser clock than the one that is read before a start.
    private static readonly TimeSpan Coarseness = TimeSpan.FromMilliseconds(50);

    private readonly FileSystemWatcher watcher;
    private readonly ManualResetEventSlim begun = new();

    public SaveWatch(string folder)
    {
        watcher = new FileSystemWatcher(folder, Drafts) { EnableRaisingEvents = true };
        watcher.Created += (_, _) => begun.Set();
    }

    /// <summary>Waits until a save begins to write its drafts; false when none does in time.</summary>
    public bool WaitForASave(TimeSpan patience)
    {
        begun.Reset();
        return begun.Wait(patience);
    }

    /// <summary>
    /// Whether the game, killed after it was started at <paramref name="started"/> (UTC), was in the middle of a save: its
    /// list is there, or a draft that it wrote. A draft that an earlier kill left does not count again.
    /// </summary>
    public static bool WasCutShort(string folder, DateTime started) =>
        File.Exists(System.IO.Path.Combine(folder, ".saving")) || Directory.EnumerateFiles(folder, Drafts)
            .Any(draft => File.GetLastWriteTimeUtc(draft) >= started - Coarseness);

    public void Dispose()
    {
        watcher.Dispose();
        begun.Dispose();
    }
}
