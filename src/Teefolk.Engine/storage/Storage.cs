namespace Teefolk.Engine;

/// <summary>
/// An app's save. Changes gather in memory and go to the files between frames, twice a second and off the frame thread,
/// so whatever changed within one frame is saved together: a kill leaves either all of a batch's files or none of them
/// changed. Each file keeps its previous copy beside it, which is read when the file is missing or unreadable; when the
/// preferences are read from theirs, the other files are read from the copies saved with them. The preferences carry a
/// check of their own text and note the text of every other file saved with them, so that a copy damaged in a way that
/// still reads gives way to the one before it as surely as one that no longer reads.
/// </summary>
public sealed class Storage
{
    public const string PreferencesFile = "preferences.json";

    /// <summary>What is added to the name of a file or preference that could not be read, to keep it aside.</summary>
    public const string AsideSuffix = ".unreadable";

    private const string PreviousSuffix = BatchList.PreviousSuffix;
    private const int LongestName = 100;
    private const int StepsBetweenWrites = App.StepsPerSecond / 2;

    private readonly IFileStore files;

    // The newest text of each file that is not known to be on disk; null deletes it.
    private readonly Dictionary<string, string?> unsaved = [];

    // Unreadable files that could not be moved aside, and so must not be written over.
    private readonly HashSet<string> untouchable = [];
    // The files that were found lost, or damaged beyond what their copies mend, and told so.
    private readonly HashSet<string> told = [];
    private Task<List<Outcome>>? writing;
    private int stepsSinceWrite;
    private bool failing;

    // Whether the preferences were read from the copy saved before their newest, whose batch the other files then follow.
    private bool preferencesFromBefore;

    // What the copy of the preferences that was not read notes of the other files, which tells a copy of its batch.
    private IReadOnlyDictionary<string, string> otherFingerprints = new Dictionary<string, string>();

    internal Storage(IFileStore files)
    {
        this.files = files;
        Notices = new(files is DiskFileStore disk ? disk.Folder : null);
        Preferences = new((key, aside) => ReportKeptAside(key, aside, PreferencesFile));
        List<(string Name, bool Deletes)>? listed = null;
        try
        {
            listed = ReadListedBatch();
            if (listed is not null) FinishBatch(listed);
        }
        catch (UnreadableBatchException)
        {
            KeepBatchListAside();
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            // It is finished before the next batch is written, or at the next start; the game goes on from its drafts.
            Log.Error($"[Storage] The save that was being written when the game stopped could not be finished: "
                + exception.Message);
            if (listed is not null) TakeUpDrafts(listed);
        }
        ReadPreferences();
    }

    internal PreferenceTable Preferences { get; }

    public StorageNotices Notices { get; }

    /// <summary>Writes everything now and waits for it.</summary>
    public void Flush()
    {
        FinishWriting();
        BeginWriting(offThread: false);
        FinishWriting();
    }

    /// <summary>
    /// Tells that something could not be read and where it is kept, in the log and to the player. Everything that is set
    /// aside passes here.
    /// </summary>
    /// <param name="file">The file that holds the copy.</param>
    internal void ReportKeptAside(string name, string aside, string file)
    {
        Notices.KeptAside(file);
        Log.Warning($"[Storage] '{name}' could not be read and was kept as '{aside}'.");
    }

    /// <summary>The newest text of the file: what is waiting to be saved, the file, or else its previous copy.</summary>
    internal string? Read(string name) => Read(name, _ => true);

    /// <summary>
    /// Whether the game may name a file so: a plain name inside the folder, and none of the names that the save itself
    /// gives to drafts, previous copies, copies kept aside and its own files.
    /// </summary>
    internal static bool IsFileName(string name) =>
        name.Length is > 0 and <= LongestName && name[0] != '.'
        && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '_' or '-')
        && !name.EndsWith(BatchList.DraftSuffix, StringComparison.Ordinal)
        && !name.EndsWith(PreviousSuffix, StringComparison.Ordinal)
        && !name.Contains(AsideSuffix, StringComparison.Ordinal);

    /// <summary>The newest copy of the file that <paramref name="understood"/> accepts; each refused one is kept aside.</summary>
    internal string? Read(string name, Func<string, bool> understood)
    {
        bool unproven = false;
        if (!unsaved.ContainsKey(name) && !untouchable.Contains(name)
            && CopySavedWithPreferences(name, understood, out unproven) is { } copy)
            return copy;

        // The text waiting to be saved, the file and its previous copy.
        for (int copies = 0; copies < 3; copies++)
        {
            if (unsaved.TryGetValue(name, out var waiting))
            {
                if (waiting is null || understood(waiting)) return waiting;
            }
            else if (untouchable.Contains(name))
            {
                return null;
            }
            else if (ReadNewestCopy(name, out bool failed) is { } text)
            {
                if (!failed && understood(text))
                {
                    // An empty text that is not the one saved was cut to nothing: there is nothing to keep, but it is told.
                    if (unproven && text.Length > 0) KeepCopyAside(name, text);
                    else if (unproven) TellCutToNothing(name);
                    return text;
                }
            }
            else
            {
                return null;
            }
            KeepAside(name);
            unproven = false;
        }
        return null;
    }

    /// <summary>
    /// The copy of the file that was saved in one batch with the preferences that were read, which is its previous copy
    /// when the preferences' newest copy was lost; null when neither copy is known to be that one.
    /// </summary>
    /// <param name="unproven">Set when a copy is there but none is the one saved, so that what reads of it is salvage.</param>
    private string? CopySavedWithPreferences(string name, Func<string, bool> understood, out bool unproven)
    {
        unproven = false;
        if (Preferences.FingerprintOf(name) is not { } fingerprint) return null;
        try
        {
            foreach (string copy in (string[])[name, name + PreviousSuffix])
            {
                if (ReadCopy(copy, out _) is not { } text || PreferenceTable.Fingerprint(text) != fingerprint) continue;
                if (!understood(text)) return null;
                if (copy == name) return text;

                // The newer copy is from a batch whose preferences were lost, or damaged, or the other copy of the
                // preferences' batch, swapped with this one: never written over, and named unreadable only when damaged.
                if (!files.Exists(name))
                {
                    Log.Warning($"[Storage] '{name}' was lost, and its copy saved before it was read.");
                }
                else if (preferencesFromBefore || IsOfTheOtherBatch(name))
                {
                    Log.Warning($"[Storage] '{name}' is of another batch than the preferences that were read, and gives way to '{copy}'.");
                    MoveAside(name, name, damaged: false);
                }
                else
                {
                    Log.Warning($"[Storage] '{name}' could not be read as it was saved, and gives way to '{copy}'.");
                    KeepAside(name);
                }
                Notices.TakenFromBefore(name);
                return text;
            }

            // The preferences name a file that is gone with its copy: nothing is left to read, but the player is told.
            if (!files.Exists(name) && !files.Exists(name + PreviousSuffix) && told.Add(name))
            {
                Log.Warning($"[Storage] '{name}' was lost with its copy saved before it, and is made anew.");
                Notices.Lost(name);
            }
            else if (told.Add(name))
            {
                unproven = true;
            }
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Log.Error($"[Storage] '{name}' could not be read: {exception.Message}");
        }
        return null;
    }

    /// <summary>Whether the file holds the text that the other copy of the preferences notes of it, as when the two were swapped.</summary>
    private bool IsOfTheOtherBatch(string name) =>
        otherFingerprints.GetValueOrDefault(name) is { } other && ReadCopy(name, out _) is { } text
        && PreferenceTable.Fingerprint(text) == other;

    /// <summary>
    /// The text under the key in the previous copy of the preferences, when it is the one that the preferences read were
    /// saved with; otherwise null.
    /// </summary>
    internal string? TextSavedBefore(string key)
    {
        try
        {
            return files.Read(PreferencesFile + PreviousSuffix) is { } store ? Preferences.SameTextIn(store, key) : null;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Log.Error($"[Storage] '{PreferencesFile + PreviousSuffix}' could not be read: {exception.Message}");
            return null;
        }
    }

    internal void Write(string name, string? text) => unsaved[name] = text;

    /// <summary>Moves the newest copy of the file aside, so that the one before it is read and nothing is written over.</summary>
    internal void KeepAside(string name)
    {
        if (unsaved.ContainsKey(name)) Flush();
        else FinishWriting();
        string copy = files.Exists(name) ? name : name + PreviousSuffix;
        if (files.Exists(copy)) MoveAside(copy, name, damaged: true);
    }

    /// <param name="damaged">Whether the copy could not be read, which the player is told; else it is only newer.</param>
    private void MoveAside(string copy, string name, bool damaged)
    {
        string aside = AsideName(name, files.Exists);
        try
        {
            files.Move(copy, aside);
            if (damaged) ReportKeptAside(copy, aside, aside);
            else Log.Warning($"[Storage] '{copy}' was kept as '{aside}'.");
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            untouchable.Add(name);
            Notices.KeptAside(name);
            Log.Error($"[Storage] '{copy}' could not be read or moved, and is left as it is: {exception.Message}");
        }
    }

    private void TellCutToNothing(string name)
    {
        Log.Warning($"[Storage] '{name}' was cut to nothing, and is made anew.");
        Notices.Lost(name);
    }

    /// <summary>
    /// Keeps a copy of a text that reads but is not the one saved, which the game is to use as far as it reads; the file
    /// itself stays until the game writes it anew.
    /// </summary>
    private void KeepCopyAside(string name, string text)
    {
        string aside = AsideName(name, files.Exists);
        try
        {
            files.Write(aside, text);
            Log.Warning($"[Storage] '{name}' could not be read as it was saved; what reads of it is used.");
            ReportKeptAside(name, aside, aside);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Notices.KeptAside(name);
            Log.Error($"[Storage] '{name}' could not be read as it was saved, nor a copy of it kept: {exception.Message}");
        }
    }

    /// <summary>
    /// Reads the preferences from their newest copy that passes its check, or was saved before there was one, and only
    /// when neither copy does, from the newest that reads at all, entry by entry. Of two copies that pass, the one of the
    /// later batch is the newer, as when the two were swapped. Whatever is passed over for damage is kept aside and told.
    /// </summary>
    private void ReadPreferences()
    {
        // The draft of a batch that could not be put in place is newer than either.
        if (unsaved.GetValueOrDefault(PreferencesFile) is { } drafted && !PreferenceTable.Check(drafted).Fails
            && Preferences.TryLoad(drafted)) return;

        string[] names = [PreferencesFile, PreferencesFile + PreviousSuffix];
        var texts = Array.ConvertAll(names, name => ReadCopy(name, out bool failed) is { } text ? (text, failed) : (null, failed));
        var checks = Array.ConvertAll(texts, copy => copy.text is null ? default : PreferenceTable.Check(copy.text));
        bool swapped = checks[0].Passes && checks[1].Passes && checks[1].Batch > checks[0].Batch;
        int[] order = swapped ? [1, 0] : [0, 1];

        int chosen = order.Where(copy => texts[copy].text is { } text && !checks[copy].Fails && Preferences.TryLoad(text))
            .DefaultIfEmpty(-1).First();
        bool salvaged = chosen < 0;
        if (salvaged) chosen = Array.FindIndex(texts, copy => copy.text is { } text && Preferences.TryLoad(text));

        // Each copy newer than the one read, and one read only as far as it reads, is damaged.
        for (int copy = 0; copy < names.Length; copy++)
        {
            bool damaged = chosen < 0 ? texts[copy].text is not null || texts[copy].failed
                : copy == chosen ? salvaged : !swapped && copy < chosen && (texts[copy].text is not null || texts[copy].failed);
            if (damaged && files.Exists(names[copy])) MoveAside(names[copy], PreferencesFile, damaged: true);
        }
        if (chosen < 0) return;
        Preferences.CountOnFrom(Math.Max(checks[0].Batch, checks[1].Batch), changed: chosen > 0 || salvaged || swapped);
        if (texts[1 - chosen].text is { } other) otherFingerprints = PreferenceTable.FileFingerprintsIn(other);
        if (chosen > 0 && !swapped)
        {
            preferencesFromBefore = true;
            Log.Warning($"[Storage] '{PreferencesFile}' was read from its copy saved before, with the files saved with it.");
            Notices.TakenFromBefore(PreferencesFile);
        }
        else if (swapped)
        {
            Log.Warning($"[Storage] '{PreferencesFile}' and its copy saved before were swapped; the newer was read.");
        }
    }

    /// <summary>The text of one copy, or null when it is missing or fails to read.</summary>
    private string? ReadCopy(string name, out bool failed)
    {
        failed = false;
        try
        {
            return files.Read(name);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Log.Error($"[Storage] '{name}' could not be read: {exception.Message}");
            failed = true;
            return null;
        }
    }

    internal void EndFrame()
    {
        if (writing is { IsCompleted: true }) FinishWriting();
        if (++stepsSinceWrite >= StepsBetweenWrites && writing is null) BeginWriting(files.IsSlow);
    }

    internal static string AsideName(string name, Func<string, bool> isTaken) =>
        Enumerable.Range(1, int.MaxValue).Select(n => n == 1 ? name + AsideSuffix : $"{name}{AsideSuffix}{n}")
            .First(n => !isTaken(n));

    // An empty file is handed on like any other text, as some files may be empty; one that fails to read is not.
    private string? ReadNewestCopy(string name, out bool failed)
    {
        failed = false;
        try
        {
            return files.Read(name) ?? files.Read(name + PreviousSuffix);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Log.Error($"[Storage] '{name}' could not be read: {exception.Message}");
            failed = true;
            return "";
        }
    }

    private static bool IsFileFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    private void BeginWriting(bool offThread)
    {
        // The preferences go with every batch, noting what the other files hold in it.
        foreach (var (name, text) in unsaved)
        {
            if (name != PreferencesFile && !untouchable.Contains(name)) Preferences.SaveFingerprint(name, text);
        }
        if (Preferences.HasChanged) unsaved[PreferencesFile] = Preferences.Snapshot();
        if (unsaved.Count == 0) return;
        stepsSinceWrite = 0;
        writing = StartBatch(offThread);
    }

    private Task<List<Outcome>> StartBatch(bool offThread)
    {
        // The preferences go in place last, so that a batch cut short holds older preferences with the files saved with them.
        var batch = unsaved.Where(file => !untouchable.Contains(file.Key)).OrderBy(file => file.Key == PreferencesFile).ToList();
        List<Outcome> WriteAll() => WriteBatch(batch);
        return offThread ? Task.Run(WriteAll) : Task.FromResult(WriteAll());
    }

    private List<Outcome> WriteBatch(List<KeyValuePair<string, string?>> batch)
    {
        Exception? failure = null;
        try
        {
            // An earlier batch that could not be finished goes first; what drafts are left then belong to none.
            FinishListedBatch();
            foreach (string leftover in BatchList.Drafts(files)) files.Delete(leftover);

            foreach (var (name, text) in batch) files.Write(name + BatchList.DraftSuffix, text ?? "");
            files.Write(BatchList.FileName + BatchList.DraftSuffix, BatchList.Of(batch));
            files.Move(BatchList.FileName + BatchList.DraftSuffix, BatchList.FileName);
            files.Sync();
            FinishListedBatch();
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            failure = exception;
        }
        return batch.ConvertAll(file => new Outcome(file.Key, file.Value, failure));
    }

    /// <summary>Puts the listed batch in place, if there is one.</summary>
    /// <exception cref="UnreadableBatchException">The list is damaged, and is left as it is.</exception>
    private void FinishListedBatch()
    {
        if (ReadListedBatch() is { } entries) FinishBatch(entries);
    }

    /// <exception cref="UnreadableBatchException">The list is damaged, or something other than a plain file stands as it.</exception>
    private List<(string Name, bool Deletes)>? ReadListedBatch()
    {
        string? list;
        try
        {
            list = files.Read(BatchList.FileName);
        }
        catch (NotAPlainFileException)
        {
            throw new UnreadableBatchException();
        }
        return list is null ? null : BatchList.Read(list, files) ?? throw new UnreadableBatchException();
    }

    // The list goes once its files are on the disk.
    private void FinishBatch(List<(string Name, bool Deletes)> entries)
    {
        BatchList.PutInPlace(entries, files);
        files.Sync();
        files.Delete(BatchList.FileName);
        BatchList.DropDeletions(entries, files);
    }

    /// <summary>Holds the drafts of a batch that could not be put in place as the newest texts of their files.</summary>
    private void TakeUpDrafts(List<(string Name, bool Deletes)> entries)
    {
        try
        {
            foreach (var (name, deletes) in entries)
            {
                if (deletes) unsaved[name] = null;
                else if (files.Read(name + BatchList.DraftSuffix) is { } draft) unsaved[name] = draft;
            }
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Log.Error($"[Storage] The drafts of the unfinished save could not be read either: {exception.Message}");
        }
    }

    /// <summary>
    /// Keeps a damaged list aside with the drafts beside it, which are left as they are. The player is told of the list,
    /// which the drafts are kept beside however many a damaged folder holds.
    /// </summary>
    private void KeepBatchListAside()
    {
        try
        {
            string list = AsideName(BatchList.FileName, files.Exists);
            files.Move(BatchList.FileName, list);
            ReportKeptAside(BatchList.FileName, list, list);
            int drafts = 0;
            foreach (string name in BatchList.Drafts(files).ToList())
            {
                files.Move(name, AsideName(name, files.Exists));
                drafts++;
            }
            Log.Error("[Storage] The save that was being written when the game stopped was listed in a damaged list, "
                + $"and the files were left as they were; the drafts beside it, {drafts}, were kept as '….new{AsideSuffix}'.");
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Notices.KeptAside(BatchList.FileName);
            Log.Error($"[Storage] The damaged list of a save could not be moved aside: {exception.Message}");
        }
    }

    private void FinishWriting()
    {
        if (writing is null) return;
        var outcomes = writing.GetAwaiter().GetResult();
        writing = null;
        if (outcomes.Exists(outcome => outcome.Failure is UnreadableBatchException))
        {
            KeepBatchListAside();
            return;
        }
        foreach (var (name, text, failure) in outcomes)
        {
            if (failure is null && unsaved.GetValueOrDefault(name) == text) unsaved.Remove(name);
        }
        var failed = outcomes.FindAll(outcome => outcome.Failure is not null);
        if (failed.Count > 0 && !failing)
        {
            Log.Error($"[Storage] {string.Join(", ", failed.Select(outcome => $"'{outcome.Name}'"))} could not be saved; "
                + $"trying again: {failed[0].Failure!.Message}");
        }
        failing = failed.Count > 0;
        Notices.WritesEnded(failed.FirstOrDefault().Failure);
    }

    private readonly record struct Outcome(string Name, string? Text, Exception? Failure);

    private sealed class UnreadableBatchException() : IOException("The list of the save being written is damaged.");
}
