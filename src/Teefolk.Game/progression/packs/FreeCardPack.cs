/*
 * Queues one pack once the video is completed, then opens the pack scene.
 */
namespace Teefolk.Game;

/// <summary>A pack for watching a video.</summary>
public sealed class FreeCardPack : Component
{
    public void GoToFreeCardPackAfterAd()
    {
        if (Brimlet.IsRewardedVideoAvailable()) Brimlet.ShowRewardedVideo(RewardedVideoCallback, "Pack");
    }

    public void RewardedVideoCallback(bool completed)
    {
        if (!completed) return;
        GoToFreeCardPack();
        Brimlet.TrackCustomEvent("RVPack");
    }

    public void GoToFreeCardPack()
    {
        // Queued before the scene loads, because CardPackScene reads the queue on start. Without a
        // current tournament the null is stored as the basic pack.
        CardPackScene.QueueCardPack(Tournament.current?.cardPack, 1);
        CardPackScene.OpenFrom(SceneStateManager.FromType.MenuHome);
    }
}
