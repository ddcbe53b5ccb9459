namespace Teefolk.Content;

/// <summary>Everything the game loads by name, and the way into it.</summary>
public static class GameContent
{
    public const string FirstScene = "StartupScene";

    public static Catalog Catalog { get; } = Gather();

    /// <summary>Starts the long-lived managers and opens a scene on the app's next step.</summary>
    public static void Launch(App app, string? scene = FirstScene)
    {
        using var _ = app.Enter();
        foreach (var manager in Managers.Build()) Scenes.Kept.Add(manager);
        // Starting sets the cohort's flags and loads the saves that depend on them, which any scene may read as it is built.
        app.RunStarts();
        if (scene is not null) Scenes.Load(scene);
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
