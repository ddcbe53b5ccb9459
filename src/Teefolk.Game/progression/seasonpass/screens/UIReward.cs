/*
 * Shows the reward that the current pass holds for one track and tier, and claims it on request.
 * Show sets that pair and redraws; whether the reward is unlocked or redeemed is read from the
 * pass each time and not kept here. Redeem lets the reward pay out, then reports the claim to the
 * manager and to the analytics.
 */
namespace Tovari.SeasonPassKit;

/// <summary>The cell of one track at one tier: locked, claimable or redeemed.</summary>
public sealed class UIReward : SeasonPassView
{
    public string trackId = "";
    public int tier;
    public required Color clrBgLocked, clrBgAvailable, clrBgRedeemed;
    public required FadeGroup group, grpDescription;
    public required Image imgBackground, imgIcon;
    public required Label label;
    public required Node imgLocked, imgRedeemed, radialHighlight, carotAvailable;

    public Reward? reward => pass.GetReward(trackId, tier);
    public bool unlocked => pass.IsRewardUnlocked(trackId, tier);
    public bool redeemed => reward is { redeemed: true };

    public void Show(string trackId, int tier)
    {
        (this.trackId, this.tier) = (trackId, tier);
        Redraw();
    }

    public override void Redraw()
    {
        // An empty place is hidden by its alpha, not by disabling the cell, so it still hears of
        // changes to the pass.
        group.Interactable = group.BlocksPointer = reward is not null;
        group.Alpha = reward is null ? 0 : 1;
        reward?.Draw(imgIcon, label);

        imgBackground.Color = redeemed ? clrBgRedeemed : unlocked ? clrBgAvailable : clrBgLocked;
        grpDescription.Alpha = imgBackground.Color.A;
        radialHighlight.Active = carotAvailable.Active = unlocked && !redeemed;
        imgLocked.Active = !unlocked && !redeemed;
        imgRedeemed.Active = redeemed;
    }

    /// <summary>Claims the reward, or offers its track when that is what stands in the way.</summary>
    public void Redeem()
    {
        // Tested before the tier, so an unbought track is offered even when its tier is not
        // reached yet.
        if (pass.GetTrackById(trackId) is { purchased: false })
        {
            Node.GetInParents<UISeasonPass>()?.PromptTrackPurchase(trackId);
            return;
        }

        // A claimed reward is flagged by its own Redeem, so a second click ends here.
        if (!unlocked || reward is not { redeemed: false } claimed)
            return;

        claimed.Redeem(imgIcon.Position);
        SeasonPassManager.TriggerRedeemEvent(pass, trackId, tier);
        var name = $"RedeemSeasonReward:{trackId}:{tier}";
        Brimlet.TrackCustomEvent(name);
        Analytics.Design(name, PlayerProfile.Instance.gamesPlayed);
    }
}
