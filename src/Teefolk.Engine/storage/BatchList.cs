namespace Teefolk.Engine;

/// <summary>
/// The list of a batch that is being put in place: a line "+name" for each file written and "-name" for each one deleted,
/// with a draft "name.new" beside each, a deletion's being empty and kept until the list is gone. The list names only what
/// its drafts show, so that a damaged one is known as such rather than followed: a line alone never deletes.
/// </summary>
internal static class BatchList
{
    public const string FileName = ".saving";
    public const string DraftSuffix = ".new";
    public const string PreviousSuffix = ".previous";

    // Far more files than the game keeps; a longer list is damaged.
    private const int MostEntries = 256;

    public static string Of(IEnumerable<KeyValuePair<string, string?>> batch) =>
        string.Join('\n', batch.Select(file => (file.Value is null ? "-" : "+") + file.Key));

    /// <summary>
    /// The files of the list, true for a deletion; null when it is not a list that the game wrote for the drafts beside it.
    /// </summary>
    /// <remarks>A draft that is not a plain file makes the list damaged, as it is no draft that the game wrote.</remarks>
    public static List<(string Name, bool Deletes)>? Read(string list, IFileStore files)
    {
        var entries = new List<(string Name, bool Deletes)>();
        var names = new HashSet<string>();
        if (list.Count(letter => letter == '\n') >= MostEntries) return null;
        foreach (string line in list.Split('\n'))
        {
            if (line.Length < 2 || line[0] is not ('+' or '-') || !Storage.IsFileName(line[1..])) return null;
            string name = line[1..];
            bool deletes = line[0] == '-';
            if (!names.Add(name)) return null;
            bool? emptyDraft;
            try
            {
                emptyDraft = files.IsEmpty(name + DraftSuffix);
            }
            catch (NotAPlainFileException)
            {
                return null;
            }

            // A write leaves its draft or, once moved, the file; a deletion its empty draft, and never of the store. An older
            // version dropped that draft as it deleted, so a list that it left while finishing shows a deletion done by the
            // file and its copy being gone too: the line alone deletes nothing.
            bool shown = deletes
                ? name != Storage.PreferencesFile
                    && (emptyDraft == true || emptyDraft is null && !files.Exists(name) && !files.Exists(name + PreviousSuffix))
                : emptyDraft is not null || files.Exists(name);
            if (!shown) return null;
            entries.Add((name, deletes));
        }
        var drafted = Drafts(files).Select(draft => draft[..^DraftSuffix.Length]).Where(Storage.IsFileName);
        return drafted.All(names.Contains) ? entries : null;
    }

    /// <summary>Replaces each file by its draft, keeping the old one as its previous copy; again after a kill, too.</summary>
    public static void PutInPlace(List<(string Name, bool Deletes)> entries, IFileStore files)
    {
        foreach (var (name, deletes) in entries)
        {
            string draft = name + DraftSuffix;
            if (!files.Exists(draft)) continue;
            if (deletes)
            {
                files.Delete(name + PreviousSuffix);
                files.Delete(name);
                continue;
            }
            if (files.Exists(name)) files.Move(name, name + PreviousSuffix);
            files.Move(draft, name);
        }
    }

    /// <summary>Removes the drafts of the deletions, once the list that they bear out is gone.</summary>
    public static void DropDeletions(List<(string Name, bool Deletes)> entries, IFileStore files)
    {
        foreach (var (name, _) in entries.Where(entry => entry.Deletes)) files.Delete(name + DraftSuffix);
    }

    /// <summary>Every draft in the folder, the list's own and those that older versions left among them.</summary>
    public static IEnumerable<string> Drafts(IFileStore files) =>
        files.Names.Where(name => name.EndsWith(DraftSuffix, StringComparison.Ordinal));
}
