namespace Teefolk.Game;

/// <summary>The way back from the screens after a match.</summary>
public static class UISceneFlow
{
    public const string MenuSceneName = "MenuScene";

    /// <summary>Leads to the party that the player came from, if any.</summary>
    public static void ReturnToMenu(bool suppressHaptics = false)
    {
        if (!suppressHaptics) HapticManager.Instance.HapticMedium();
        if (NetworkManager.Instance.partyCode.Length > 0) NetworkManager.Instance.ReturnToParty().Forget();
        else Scenes.Load(MenuSceneName);
    }
}
