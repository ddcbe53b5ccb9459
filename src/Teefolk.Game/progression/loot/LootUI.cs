/*
 * Shows and hides the buttons and the counter as the opening of a pack or the skin spin moves
 * along, then picks the scene that follows. The buttons start inactive and pop in when asked for.
 * NextScene works off what is owed first, and only then follows the fromType that
 * CardPackScene.OpenFrom noted.
 */
using static Teefolk.Game.SceneStateManager;

namespace Teefolk.Game;

/// <summary>The buttons and the items-left counter of the pack and chest scenes.</summary>
public sealed class LootUI : Component
{
    public required Node collectButton, openButton, nextButton;
    public required Label cardCountText;
    public required Node cardCountCanvas;

    public void ShowOpenButton() => PopIn(openButton);

    public void ShowNextButton() => PopIn(nextButton);

    public void ShowCollectButton() => PopIn(collectButton);

    public void HideOpenButton() => openButton.Active = false;

    public void HideNextButton() => nextButton.Active = false;

    public void HideCollectButton() => collectButton.Active = false;

    public void SetCardCount(int count) => cardCountText.Text = ShownNumbers.Whole(count);

    public void ShowCardCountCanvas() => cardCountCanvas.Active = true;

    public void HideCardCountCanvas() => cardCountCanvas.Active = false;

    /// <summary>On to the next pack or spin that is owed, or back to where the player came from.</summary>
    public void NextScene()
    {
        HideCollectButton();
        Time.Scale = 1;
        HapticManager.Instance.HapticMedium();
        // An opened pack has already left the queue, so packCount holds only the rest. This path
        // keeps fromType, so the way back survives until the last pack or spin.
        if (CardPackScene.packCount > 0 || CardPackScene.unlockSkinInstant)
        {
            Scenes.Load(CardPackScene.SceneName);
            return;
        }

        switch (Instance.fromType)
        {
            case FromType.MenuShop: GoToShop.OpenShop(ShopUI.Section.PacksAndSkins); break;
            case FromType.MenuHome: Scenes.Load(UISceneFlow.MenuSceneName); break;
            case FromType.MenuSeasonPass: GoToShop.OpenSeasonPass(); break;
            case FromType.MenuWeeklyPodium: GoToShop.OpenSocialTab(); break;
            default: Scenes.Load(ABTestManager.TestingWeeklyLeaderboard ? "WeeklyPodiumScene" : "LeaderboardScene"); break;
        }
        // Cleared once used, so that a later visit that notes no origin takes the default case.
        Instance.fromType = FromType.None;
    }

    protected override void OnCreate() => collectButton.Active = openButton.Active = nextButton.Active = false;

    /// <summary>
    /// Starts from zero scale on each call, so a button shown again repeats the pop; OutBack
    /// overshoots 1 before settling there.
    /// </summary>
    private static void PopIn(Node button)
    {
        (button.Active, button.LocalScale) = (true, Vector3.Zero);
        button.TweenScale(1, 0.25f).Eased(Ease.OutBack);
    }
}
