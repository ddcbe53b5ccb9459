namespace Teefolk.Game;

/// <summary>A pack for a rewarded video: the basic one, or the current tournament's on the tournament ladder.</summary>
public sealed class FreeCardPack : Component
{
    private const string Placement = "Pack";

    /// <summary>The screen that the pack leads back to once it is opened.</summary>
    public SceneStateManager.FromType origin = SceneStateManager.FromType.MenuHome;

    /// <summary>Null stands for the basic pack.</summary>
    public static CardPackInfo? pack => ABTestManager.TestingTournamentProgression ? Tournament.current?.cardPack : null;

    public void GoToFreeCardPackAfterAd()
    {
        if (Brimlet.IsRewardedVideoAvailable()) Brimlet.ShowRewardedVideo(RewardedVideoCallback, Placement);
    }

    public void RewardedVideoCallback(bool completed)
    {
        if (!completed) return;
        GoToFreeCardPack();
        Brimlet.TrackCustomEvent("RVPack");
    }

    public void GoToFreeCardPack()
    {
        CardPackScene.QueueCardPack(pack, 1);
        CardPackScene.OpenFrom(origin);
    }
}
