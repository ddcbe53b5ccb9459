namespace Teefolk.Engine;

/// <summary>
/// An app's save. Changes gather in memory and go to the files between frames, twice a second and off the frame thread,
/// so whatever changed within one frame is saved together: a kill leaves either all of a batch's files or none of them
/// changed. Each file keeps its previous copy beside it, which is read when the file is missing or unreadable.
/// </summary>
public sealed class Storage
{
    public const string PreferencesFile = "preferences.json";

    // A batch's files are drafted beside the old ones, then listed here, then put in place; the list goes last.
    internal const string BatchFile = ".saving";
    internal const string DraftSuffix = ".new";
    internal const string PreviousSuffix = ".previous";

    private const int StepsBetweenWrites = App.StepsPerSecond / 2;

    private readonly IFileStore files;

    // The newest text of each file that is not known to be on disk; null deletes it.
    private readonly Dictionary<string, string?> unsaved = [];

    // Unreadable files that could not be moved aside, and so must not be written over.
    private readonly HashSet<string> untouchable = [];
    private Task<List<Outcome>>? writing;
    private int stepsSinceWrite;
    private bool failing;

    internal Storage(IFileStore files)
    {
        this.files = files;
        Notices = new(files is DiskFileStore disk ? disk.Folder : null);
        Preferences = new((key, aside) => ReportKeptAside(key, aside, PreferencesFile));
        try
        {
            PutBatchInPlace();
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Log.Error($"[Storage] The save that was being written when the game stopped could not be finished: "
                + exception.Message);
        }
        Read(PreferencesFile, Preferences.TryLoad);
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

    /// <summary>The newest copy of the file that <paramref name="understood"/> accepts; each refused one is kept aside.</summary>
    internal string? Read(string name, Func<string, bool> understood)
    {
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
                if (!failed && understood(text)) return text;
            }
            else
            {
                return null;
            }
            KeepAside(name);
        }
        return null;
    }

    internal void Write(string name, string? text) => unsaved[name] = text;

    /// <summary>Moves the newest copy of the file aside, so that the one before it is read and nothing is written over.</summary>
    internal void KeepAside(string name)
    {
        if (unsaved.ContainsKey(name)) Flush();
        else FinishWriting();
        string copy = files.Exists(name) ? name : name + PreviousSuffix;
        if (!files.Exists(copy)) return;

        string aside = AsideName(name, files.Exists);
        try
        {
            files.Move(copy, aside);
            ReportKeptAside(copy, aside, aside);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            untouchable.Add(name);
            Notices.KeptAside(name);
            Log.Error($"[Storage] '{copy}' could not be read or moved, and is left as it is: {exception.Message}");
        }
    }

    internal void EndFrame()
    {
        if (writing is { IsCompleted: true }) FinishWriting();
        if (++stepsSinceWrite >= StepsBetweenWrites && writing is null) BeginWriting(files.IsSlow);
    }

    internal static string AsideName(string name, Func<string, bool> isTaken) =>
        Enumerable.Range(1, int.MaxValue).Select(n => n == 1 ? $"{name}.unreadable" : $"{name}.unreadable{n}")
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
        if (Preferences.HasChanged) unsaved[PreferencesFile] = Preferences.Snapshot();
        if (unsaved.Count == 0) return;
        stepsSinceWrite = 0;
        writing = StartBatch(offThread);
    }

    private Task<List<Outcome>> StartBatch(bool offThread)
    {
        var batch = unsaved.Where(file => !untouchable.Contains(file.Key)).ToList();
        List<Outcome> WriteAll() => WriteBatch(batch);
        return offThread ? Task.Run(WriteAll) : Task.FromResult(WriteAll());
    }

    private List<Outcome> WriteBatch(List<KeyValuePair<string, string?>> batch)
    {
        Exception? failure = null;
        try
        {
            foreach (var (name, text) in batch)
            {
                if (text is not null) files.Write(name + DraftSuffix, text);
            }
            files.Write(BatchFile, string.Join('\n', batch.Select(file => (file.Value is null ? "-" : "+") + file.Key)));
            PutBatchInPlace();
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            failure = exception;
        }
        return batch.ConvertAll(file => new Outcome(file.Key, file.Value, failure));
    }

    /// <summary>Replaces each file of the listed batch by its draft, keeping the old one as its previous copy.</summary>
    private void PutBatchInPlace()
    {
        if (files.Read(BatchFile) is not { } list) return;
        foreach (string entry in list.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            string name = entry[1..];
            if (entry[0] == '-')
            {
                files.Delete(name);
                files.Delete(name + PreviousSuffix);
            }
            else if (files.Exists(name + DraftSuffix))
            {
                if (files.Exists(name)) files.Move(name, name + PreviousSuffix);
                files.Move(name + DraftSuffix, name);
            }
        }
        files.Delete(BatchFile);
    }

    private void FinishWriting()
    {
        if (writing is null) return;
        var outcomes = writing.GetAwaiter().GetResult();
        writing = null;
        foreach (var (name, text, failure) in outcomes)
        {
            if (failure is null && unsaved.GetValueOrDefault(name) == text) unsaved.Remove(name);
            if (failure is not null && !failing)
                Log.Error($"[Storage] '{name}' could not be saved; trying again: {failure.Message}");
        }
        failing = outcomes.Exists(outcome => outcome.Failure is not null);
        Notices.WritesEnded(outcomes.Find(outcome => outcome.Failure is not null).Failure);
    }

    private readonly record struct Outcome(string Name, string? Text, Exception? Failure);
}
