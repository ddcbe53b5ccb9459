namespace Teefolk.Game;

/// <summary>The one rewarded video that the reward screen offers, whichever button offers it.</summary>
public sealed class RewardVideos
{
    /// <summary>A video was started on this screen, so no other is offered.</summary>
    public bool attempted { get; private set; }

    /// <summary>A video was watched to the end, so no interstitial follows.</summary>
    public bool succeeded { get; private set; }

    /// <summary>Starts the video at <paramref name="placement"/> unless one was started already.</summary>
    public bool TryShow(string placement, Action<bool> onComplete)
    {
        if (!TryStart())
            return false;
        Brimlet.ShowRewardedVideo(onComplete, placement);
        return true;
    }

    /// <summary>Claims the screen's one video for an offer that shows it itself.</summary>
    public bool TryStart()
    {
        if (attempted)
            return false;
        attempted = true;
        return true;
    }

    /// <summary>True once, for the first video watched to the end: its reward is paid then and never again.</summary>
    public bool TryComplete(bool completed)
    {
        if (!completed || succeeded)
            return false;
        succeeded = true;
        return true;
    }
}
