namespace Teefolk.Engine;

/// <summary>
/// The list of a batch that is being put in place: a line "+name" for each file written and "-name" for each one deleted,
/// with a draft "name.new" beside each, a deletion's being empty. The list names only what its drafts show, so that a
/// damaged one is known as such rather than followed: a line alone never deletes.
/// </summary>
internal static class BatchList
{
    public const string FileName = ".saving";
    public const string DraftSuffix = ".new";
    public const string PreviousSuffix = ".previous";

    public static string Of(IEnumerable<KeyValuePair<string, string?>> batch) =>
        string.Join('\n', batch.Select(file => (file.Value is null ? "-" : "+") + file.Key));

    /// <summary>
    /// The files of the list, true for a deletion; null when it is not a list that the game wrote for the drafts beside it.
    /// </summary>
    public static List<(string Name, bool Deletes)>? Read(string list, IFileStore files)
    {
        var entries = new List<(string Name, bool Deletes)>();
        foreach (string line in list.Split('\n'))
        {
            if (line.Length < 2 || line[0] is not ('+' or '-') || !Storage.IsFileName(line[1..])) return null;
            string name = line[1..];
            bool deletes = line[0] == '-';
            string? draft = files.Read(name + DraftSuffix);

            // A write leaves its draft or, once moved, the file; a deletion only ever an empty draft, and never of the store.
            bool shown = deletes
                ? draft is null or "" && name != Storage.PreferencesFile
                : draft is not null || files.Exists(name);
            if (!shown || entries.Exists(entry => entry.Name == name)) return null;
            entries.Add((name, deletes));
        }
        var drafted = Drafts(files).Select(draft => draft[..^DraftSuffix.Length]).Where(Storage.IsFileName);
        return drafted.All(name => entries.Exists(entry => entry.Name == name)) ? entries : null;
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
                files.Delete(draft);
                continue;
            }
            if (files.Exists(name)) files.Move(name, name + PreviousSuffix);
            files.Move(draft, name);
        }
    }

    /// <summary>Every draft in the folder, the list's own and those that older versions left among them.</summary>
    public static IEnumerable<string> Drafts(IFileStore files) =>
        files.Names.Where(name => name.EndsWith(DraftSuffix, StringComparison.Ordinal));
}
