using System.Text;
using System.Text.Json.Nodes;

namespace Teefolk.Game;

/// <summary>The latest analytics events, one JSON object on each line of a file that never leaves the data folder.</summary>
public sealed class AnalyticsFile
{
    public const string FileName = "analytics.jsonl";
    public const int MaxBytes = 64 * 1024;

    private const string EnabledKey = "publisher.analytics";

    private readonly Queue<string> lines = [];
    private int bytes;
    private bool unsaved;

    public AnalyticsFile()
    {
        foreach (string line in DataFolder.Read(FileName)?.Split('\n', StringSplitOptions.RemoveEmptyEntries) ?? [])
            Append(line);
    }

    /// <summary>Raised for each event that is recorded.</summary>
    public event Action<AnalyticsEvent>? Recorded;

    /// <summary>
    /// The player's choice, on until they switch it off. Switching it off also erases what has been recorded. A choice that
    /// could not be read is off: damage never switches recording back on for a player who said no.
    /// </summary>
    public bool enabled
    {
        get => StoredFlag.Read(EnabledKey, absent: true, safe: false);
        set
        {
            Prefs.SetBool(EnabledKey, value);
            if (value) return;
            lines.Clear();
            (bytes, unsaved) = (0, false);
            DataFolder.Delete(FileName);
        }
    }

    public void Add(AnalyticsEvent analyticsEvent)
    {
        if (!enabled) return;
        var line = new JsonObject { ["time"] = Clock.UtcNow, ["kind"] = analyticsEvent.kind, ["name"] = analyticsEvent.name };
        if (analyticsEvent.value is { } value && double.IsFinite(value)) line["value"] = value;
        foreach (var (name, text) in analyticsEvent.properties?.AsEnumerable() ?? []) line.TryAdd(name, text);
        Append(line.ToJsonString());
        unsaved = true;
        Recorded?.Invoke(analyticsEvent);
    }

    /// <summary>Hands what is new to the app's storage; once a frame, because events come in bursts.</summary>
    public void Save()
    {
        if (unsaved) DataFolder.Write(FileName, string.Join('\n', lines) + '\n');
        unsaved = false;
    }

    private static int SizeOf(string line) => Encoding.UTF8.GetByteCount(line) + 1;

    private void Append(string line)
    {
        lines.Enqueue(line);
        for (bytes += SizeOf(line); bytes > MaxBytes;) bytes -= SizeOf(lines.Dequeue());
    }
}
