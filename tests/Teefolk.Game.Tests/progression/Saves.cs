namespace Teefolk.Game.Tests;

/// <summary>Starts the game, in no scene, on a prepared save.</summary>
internal static class Saves
{
    public const string TournamentCohort = "TourneyProgression";

    public static TestApp Fresh(string? cohort = null) => TestApp.Launch(null, new() { Cohort = cohort });

    public static void RestartWith(this TestApp game, string key, string text)
    {
        Prefs.SetString(key, text);
        game.Restart();
    }

    public static void RestartAfter(this TestApp game, TimeSpan away) => game.Restart(away: away);

    public static void Open(this TestApp game, string scene)
    {
        Scenes.Load(scene);
        game.Step(2);
    }

    /// <summary>Shows a page of the menu by itself.</summary>
    public static void Show(this TestApp game, Node page)
    {
        game.Add(new Canvas("Page") { page });
        game.Step(2);
    }

    public static string KeptAside(string key) => Prefs.GetString(key + Storage.AsideSuffix);
}
