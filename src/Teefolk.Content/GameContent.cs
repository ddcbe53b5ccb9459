namespace Teefolk.Content;

/// <summary>Everything the game loads by name, and the way into it.</summary>
public static class GameContent
{
    public const string FirstScene = "StartupScene";

    /// <summary>The scenes of a round, in the order of the modes. Opened by name, each starts a match in its mode.</summary>
    private static readonly string[] RoundScenes = [MatchScenes.Race, MatchScenes.Target, MatchScenes.MiniGolf];

    /// <summary>Scenes that show a match under way between its rounds, or work for one unseen; only a match opens them.</summary>
    private static readonly string[] MatchOnlyScenes = [MatchScenes.MapReel, MatchScenes.Players, PhysicsProjector.SceneName];

    public static Catalog Catalog { get; } = Gather();

    /// <summary>The scenes that open by name, in the order of registration.</summary>
    public static IReadOnlyList<string> OpenableScenes { get; } = [.. Catalog.SceneNames.Except(MatchOnlyScenes)];

    /// <summary>Why a scene cannot be opened by name, in one line; null when it can.</summary>
    public static string? Refusal(string scene) => OpenableScenes.Contains(scene)
        ? null
        : (Catalog.SceneNames.Contains(scene)
            ? $"The scene '{scene}' only shows a match under way and cannot open alone."
            : $"There is no scene named '{scene}'.")
        + $" Choose from: {string.Join(", ", OpenableScenes)}.";

    /// <summary>
    /// Starts the long-lived managers and opens a scene on the app's next step. A round's scene opens as a single-player
    /// match whose rounds are all in its mode.
    /// </summary>
    /// <exception cref="ArgumentException">The scene cannot be opened by name.</exception>
    public static void Launch(App app, string? scene = FirstScene)
    {
        if (scene is not null && Refusal(scene) is { } refusal) throw new ArgumentException(refusal);

        using var _ = app.Enter();
        foreach (var manager in Managers.Build()) Scenes.Kept.Add(manager);
        // Starting sets the cohort's flags and loads the saves that depend on them, which any scene may read as it is built.
        app.RunStarts();
        if (Array.IndexOf(RoundScenes, scene) is >= 0 and var mode) PlayAlone((Map.GameMode)mode);
        else if (scene is not null) Scenes.Load(scene);
    }

    private static void PlayAlone(Map.GameMode mode)
    {
        var chosen = DebugEnvironment.current.mapsToSelect;
        chosen.Clear();
        chosen.AddRange(RandomMapSelector.Instance.provider.GetAllMaps().Where(map => map.gameMode == mode));
        DebugEnvironment.current.overrideMapSelection = true;
        UINetworkActions.PlaySingleplayer();
    }

    private static Catalog Gather()
    {
        var catalog = new Catalog();
        FoundationContent.Register(catalog);
        ProgressionContent.Register(catalog);
        MatchContent.Register(catalog);
        PlayContent.Register(catalog);
        MenuContent.Register(catalog);
        GalleryScene.Register(catalog);
        CourseContent.Register(catalog);
        TournamentContent.Register(catalog);
        SessionScreens.Register(catalog);
        LootContent.Register(catalog);
        SampleContent.Register(catalog);
        return catalog;
    }
}
