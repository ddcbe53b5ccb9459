namespace Teefolk.Testing;

public sealed partial class TestApp
{
    public static TestApp LaunchMenu(TestOptions? options = null)
    {
        var game = Launch(null, options);
        game.OpenMenu();
        return game;
    }

    /// <summary>Comes to rest on the menu's home page, as a player who has already been asked for a name.</summary>
    public void OpenMenu()
    {
        Use();
        Prefs.SetBool(NamePopup.saveKey, true);
        Scenes.Load(UISceneFlow.MenuSceneName);
        Run(1);
    }
}
