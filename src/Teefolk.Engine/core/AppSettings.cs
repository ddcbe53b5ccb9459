namespace Teefolk.Engine;

/// <summary>Everything an <see cref="App"/> takes from outside. The defaults touch nothing on the machine.</summary>
public sealed record AppSettings
{
    public Catalog Catalog { get; init; } = new();
    public IFileStore Files { get; init; } = new MemoryFileStore();
    public IDevice Device { get; init; } = new HeadlessDevice();
    public TimeProvider WallClock { get; init; } = TimeProvider.System;
    public int Seed { get; init; }

    /// <summary>Hears every log entry, including those written while the app is still loading its save.</summary>
    public Action<LogEntry>? LogSink { get; init; }
}
