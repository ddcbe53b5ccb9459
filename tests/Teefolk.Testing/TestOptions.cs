namespace Teefolk.Testing;

/// <summary>How a <see cref="TestApp"/> starts, and starts again.</summary>
public sealed record TestOptions
{
    public int Seed { get; init; } = 1;
    public string? Cohort { get; init; }
    public Catalog? Catalog { get; init; }
    public MemoryFileStore Files { get; init; } = new();
    public ManualClock Clock { get; init; } = new();
    public HeadlessDevice Device { get; init; } = new();

    /// <summary>
    /// What the app takes from outside in place of the above, as the program's does: a save on disk, the system's clock.
    /// </summary>
    public Func<AppSettings, AppSettings>? Settings { get; init; }

    /// <summary>Runs on the new app, current but before any manager: the place to provide services or prepare a save.</summary>
    public Action<App>? Prepare { get; init; }
}
