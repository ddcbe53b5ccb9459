namespace Teefolk.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    /// <summary>The folder that the game keeps its save in when the command line names none.</summary>
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Teefolk");

    /// <summary>The folder named with <c>--data-dir</c>; null for the default.</summary>
    public string? NamedDataFolder { get; init; }

    public string DataFolder => NamedDataFolder ?? DefaultDataFolder;

    /// <summary>The scene to open in place of the game's first.</summary>
    public string? Scene { get; init; }

    /// <summary>The A/B-test cohort to play in, in place of the one that the publisher assigns.</summary>
    public string? Cohort { get; init; }

    /// <summary>The relays named this time, each <c>HOST:PORT</c> or <c>REGION=HOST:PORT</c>.</summary>
    public IReadOnlyList<string> Relays { get; init; } = [];

    /// <summary>The invite link that the game was opened with.</summary>
    public string? Link { get; init; }

    public bool Debug { get; init; }

    /// <summary>Whether the whole log is printed, not only warnings and errors.</summary>
    public bool Verbose { get; init; }
}
