namespace Teefolk.Engine;

/// <summary>
/// What the player is to be told about the save: that writing it keeps failing, which copies of what could not be read
/// were kept aside, which files were read from the copy saved before them, and which were lost. The save reports here;
/// the game's screens read it.
/// </summary>
public sealed class StorageNotices
{
    private readonly List<string> keptAside = [];
    private readonly List<string> fromBefore = [];
    private readonly List<string> lost = [];

    // Of each list, what it holds: a damaged batch can keep aside a great many drafts.
    private readonly HashSet<(List<string>, string)> listed = [];

    internal StorageNotices(string? folder) => Folder = folder;

    /// <summary>Where the files are, or null when they are not on a disk.</summary>
    public string? Folder { get; }

    /// <summary>From a write that failed until a later one succeeds.</summary>
    public bool IsFailing => Failure is not null;

    /// <summary>Why the latest write failed, while <see cref="IsFailing"/>.</summary>
    public string? Failure { get; private set; }

    /// <summary>Whether copies were kept aside that the player has not been told of.</summary>
    public bool HasNewCopies => keptAside.Count > 0;

    /// <summary>Whether anything was kept aside, read from the copy before or lost that the player has not been told of.</summary>
    public bool HasNews => keptAside.Count + fromBefore.Count + lost.Count > 0;

    /// <summary>The copies kept aside since the last call, each named as the player can find it. Each is told once.</summary>
    public IReadOnlyList<string> TakeNewCopies() => Take(keptAside);

    /// <summary>Everything not told yet, each file named as the player can find it, and each told once.</summary>
    public SaveNews TakeNews() => new(Take(keptAside), Take(fromBefore), Take(lost));

    internal void WritesEnded(Exception? failure) => Failure = failure?.Message;

    /// <param name="file">The file that holds the copy.</param>
    internal void KeptAside(string file) => Add(keptAside, file);

    /// <summary>The file was read from the copy saved before it, as its newest was damaged, lost or of a later batch.</summary>
    internal void TakenFromBefore(string file) => Add(fromBefore, file);

    /// <summary>The file was gone with its copy, and starts anew.</summary>
    internal void Lost(string file) => Add(lost, file);

    private void Add(List<string> list, string file)
    {
        if (listed.Add((list, file))) list.Add(file);
    }

    private List<string> Take(List<string> list)
    {
        var named = list.ConvertAll(name => Folder is null ? name : Path.Combine(Folder, name));
        listed.RemoveWhere(entry => entry.Item1 == list);
        list.Clear();
        return named;
    }
}

/// <summary>What the player has not been told yet of the save, by what befell each file.</summary>
public sealed record SaveNews(IReadOnlyList<string> KeptAside, IReadOnlyList<string> FromBefore, IReadOnlyList<string> Lost);
