namespace Teefolk.Game;

/// <summary>Remembers the latest warnings and errors for the publisher's debug screen.</summary>
public sealed class DebugLogList : Component
{
    private const int Remembered = 200;

    /// <summary>The list, whose rows are made only while it is on show.</summary>
    public required Node list;
    public required Func<LogLevel, string, Node> makeRow;

    private readonly FixedSizedQueue<(LogLevel Level, string Text)> messages = new() { Limit = Remembered };
    private bool isStale;

    public void Clear()
    {
        messages.Clear();
        isStale = true;
    }

    protected override void OnCreate() => App.Current.Logged += Remember;

    protected override void OnDestroy() => App.Current.Logged -= Remember;

    protected override void OnFrame()
    {
        if (!isStale || !list.IsLive) return;
        isStale = false;
        list.DestroyChildren();
        foreach (var (level, text) in messages.GetReadOnlyCollection().Reverse()) list.Add(makeRow(level, text));
    }

    private void Remember(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info) return;
        messages.Enqueue((entry.Level, $"{Clock.Now:HH:mm}  {entry.Message}"));
        isStale = true;
    }
}
