namespace Teefolk.Testing;

public sealed partial class TestApp
{
    /// <summary>The game at rest on the menu's home page, for a player who has already been asked for a name.</summary>
    public static TestApp LaunchMenu(TestOptions? options = null)
    {
        var game = Launch(null, options);
        Prefs.SetBool(NamePopup.saveKey, true);
        Scenes.Load(UISceneFlow.MenuSceneName);
        game.Run(1);
        return game;
    }
}
