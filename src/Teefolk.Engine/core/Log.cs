/*
 * Wraps a message or a caught exception in a LogEntry and hands it to the current app's Write, so
 * logging needs a current app.
 */
namespace Teefolk.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    /// <summary>
    /// An exception prints in full, stack trace included, in place of Message, which holds just its
    /// text.
    /// </summary>
    public override string ToString() => $"{Level}: {Exception?.ToString() ?? Message}";
}

/// <summary>The current app's log. Listen to it through <see cref="App.Logged"/>.</summary>
public static class Log
{
    public static void Info(string message) => App.Current.Write(new(LogLevel.Info, message));

    public static void Warning(string message) => App.Current.Write(new(LogLevel.Warning, message));

    public static void Error(string message) => App.Current.Write(new(LogLevel.Error, message));

    public static void Exception(Exception exception) => App.Current.Write(new(LogLevel.Error, exception.Message, exception));
}
