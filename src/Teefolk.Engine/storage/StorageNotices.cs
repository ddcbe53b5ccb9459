namespace Teefolk.Engine;

/// <summary>
/// What the player is to be told about the save: that writing it keeps failing, and which copies of what could not be
/// read were kept aside. The save reports here; the game's screens read it.
/// </summary>
public sealed class StorageNotices
{
    private readonly List<string> keptAside = [];

    internal StorageNotices(string? folder) => Folder = folder;

    /// <summary>Where the files are, or null when they are not on a disk.</summary>
    public string? Folder { get; }

    /// <summary>From a write that failed until a later one succeeds.</summary>
    public bool IsFailing => Failure is not null;

    /// <summary>Why the latest write failed, while <see cref="IsFailing"/>.</summary>
    public string? Failure { get; private set; }

    /// <summary>Whether copies were kept aside that the player has not been told of.</summary>
    public bool HasNewCopies => keptAside.Count > 0;

    /// <summary>The copies kept aside since the last call, each named as the player can find it. Each is told once.</summary>
    public IReadOnlyList<string> TakeNewCopies()
    {
        var copies = keptAside.ConvertAll(name => Folder is null ? name : Path.Combine(Folder, name));
        keptAside.Clear();
        return copies;
    }

    internal void WritesEnded(Exception? failure) => Failure = failure?.Message;

    /// <param name="file">The file that holds the copy.</param>
    internal void KeptAside(string file)
    {
        if (!keptAside.Contains(file)) keptAside.Add(file);
    }
}
