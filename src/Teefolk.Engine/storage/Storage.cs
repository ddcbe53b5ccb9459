namespace Teefolk.Engine;

/// <summary>
/// An app's save. Changes gather in memory and go to the files between frames, twice a second and off the frame thread,
/// so whatever changed within one frame is saved together.
/// </summary>
public sealed class Storage
{
    public const string PreferencesFile = "preferences.json";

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
        if (Read(PreferencesFile) is { } text && !Preferences.TryLoad(text)) KeepAside(PreferencesFile);
    }

    internal PreferenceTable Preferences { get; } = new();

    public StorageNotices Notices { get; }

    /// <summary>Writes everything now and waits for it.</summary>
    public void Flush()
    {
        FinishWriting();
        BeginWriting(offThread: false);
        FinishWriting();
    }

    internal string? Read(string name)
    {
        if (unsaved.TryGetValue(name, out var text)) return text;
        try
        {
            return files.Read(name);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            KeepAside(name);
            return null;
        }
    }

    internal void Write(string name, string? text) => unsaved[name] = text;

    internal void KeepAside(string name)
    {
        if (unsaved.ContainsKey(name)) Flush();
        string aside = AsideName(name, files.Exists);
        try
        {
            files.Move(name, aside);
            Notices.KeptAside(aside);
            Log.Warning($"[Storage] '{name}' could not be read and was kept as '{aside}'.");
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            untouchable.Add(name);
            Notices.KeptAside(name);
            Log.Error($"[Storage] '{name}' could not be read or moved, and is left as it is: {exception.Message}");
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
        List<Outcome> WriteAll() => batch.ConvertAll(file => WriteOne(file.Key, file.Value));
        return offThread ? Task.Run(WriteAll) : Task.FromResult(WriteAll());
    }

    private Outcome WriteOne(string name, string? text)
    {
        try
        {
            if (text is null) files.Delete(name);
            else files.Write(name, text);
            return new(name, text, null);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            return new(name, text, exception);
        }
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
