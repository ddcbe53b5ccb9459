using System.Globalization;

namespace Teefolk.Game;

/// <summary>A warning or an error, as the debug screen lists it.</summary>
public readonly record struct LogMessage(string Time, string Condition, string Trace, LogLevel LogType);

/// <summary>Keeps the latest warnings and errors for the debug screen.</summary>
public sealed class LogTracker : Component
{
    private readonly FixedSizedQueue<LogMessage> latest = new() { Limit = 200 };

    public event Action? OnIssue;

    /// <summary>Oldest first.</summary>
    public IReadOnlyCollection<LogMessage> issues => latest.GetReadOnlyCollection();

    protected override void OnEnable() => App.Current.Logged += Hear;

    protected override void OnDisable() => App.Current.Logged -= Hear;

    private void Hear(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info) return;
        string time = Clock.Now.ToString("t", CultureInfo.InvariantCulture);
        latest.Enqueue(new LogMessage(time, entry.Message, entry.Exception?.StackTrace ?? "", entry.Level));
        OnIssue?.Invoke();
    }
}
