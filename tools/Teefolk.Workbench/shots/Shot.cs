namespace Teefolk.Workbench;

/// <summary>Takes a picture of the game as it now stands, saved as <c>shot-suffix.png</c>.</summary>
internal delegate void Snap(string suffix = "");

/// <summary>
/// A scene to open, or none, and a script that plays in it and takes pictures on the way; the script may also draw the game
/// for itself through the studio, to read what is on the screen.
/// </summary>
internal sealed record Shot(string Name, string? Scene, Action<TestApp, Snap, Studio> Script)
{
    public Shot(string name, string? scene, Action<TestApp, Snap> script) : this(name, scene, (game, snap, _) => script(game, snap))
    {
    }

    /// <summary>The cohort that this shot needs, whichever the command line asks for.</summary>
    public string? Cohort { get; init; }

    /// <summary>Whether this shot needs the developer's tools.</summary>
    public bool Debug { get; init; }
}

/// <summary>Scripted shots beyond the one that every scene gets. The <c>shots</c> command finds each implementation.</summary>
internal interface IShotList
{
    IEnumerable<Shot> Shots();
}
