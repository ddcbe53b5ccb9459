/*
 * Shows the collect button at the end of the reward screen, with at most one rewarded video beside
 * it. CoShow clears the panel through Hide, picks the offer from the video state and the totals,
 * and grows the chosen buttons in. It is an iterator, so nothing changes until the caller steps
 * through it.
 */
namespace Teefolk.Game;

/// <summary>The buttons at the bottom: collect alone, or collect beside the one video on offer.</summary>
public sealed class CollectPanel
{
    private const float GrowSeconds = 0.5f;

    public required ButtonUI btnCollectStaticSize, btnCollectResizable, btnDoubleRewards, btnRecoverTrophies;
    public required RVMultiABCtrler multiplier;
    public required Node goDoublePacksIcon;
    public required Node trCollectCardPackTo;

    public IEnumerable<Wait> CoShow(RewardVideos videos, RewardTotals totals, bool showRecoverTrophies)
    {
        Hide();
        // The first match wins: no video if one was tried or none is available, then trophy
        // recovery, then doubling if there is something to double.
        var offer = videos.attempted || !Brimlet.IsRewardedVideoAvailable() ? null
            : showRecoverTrophies ? btnRecoverTrophies
            : !totals.canDoubleReward ? null
            : RVMultiABCtrler.applies ? multiplier.stopButton
            : btnDoubleRewards;

        if (offer is not null)
            Grow(btnCollectResizable, glare: false);
        multiplier.minigame.Node.Active = offer == multiplier.stopButton;
        goDoublePacksIcon.Active = offer == btnDoubleRewards && totals.givenCardPacks > 0;
        // With an offer, the resizable collect button already grows without glare and the offer
        // gets the glare; without one, the static button stands alone.
        yield return Grow(offer ?? btnCollectStaticSize, glare: true).Finished;
    }

    public void Hide()
    {
        ButtonUI[] buttons =
            [btnCollectStaticSize, btnCollectResizable, btnDoubleRewards, btnRecoverTrophies, multiplier.stopButton];
        foreach (var button in buttons)
        {
            // A grow tween still running would go on scaling the button after its reset, so it is
            // killed first.
            button.Node.KillTweens();
            button.Node.Active = false;
        }

        goDoublePacksIcon.Active = multiplier.minigame.Node.Active = false;
    }

    private static Tween Grow(ButtonUI button, bool glare)
    {
        button.Node.Active = true;
        button.Node.LocalScale = Vector3.Zero;
        button.startingScale = Vector3.One;
        if (glare)
            button.EnableGlare();
        else
            button.DisableGlare();
        return button.Node.TweenScale(1, GrowSeconds);
    }
}
