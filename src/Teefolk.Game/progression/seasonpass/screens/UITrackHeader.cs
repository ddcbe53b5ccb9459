namespace Tovari.SeasonPassKit;

/// <summary>The heading of a track, which offers the track while it is locked.</summary>
public sealed class UITrackHeader : SeasonPassView
{
    public required string trackId;
    public required Node lblActivate;

    public bool purchased => pass.GetTrackById(trackId) is { purchased: true };

    public override void Redraw() => lblActivate.Active = !purchased;

    public void BuyTrack()
    {
        if (!purchased)
            Node.GetInParents<UISeasonPass>()?.PromptTrackPurchase(trackId);
    }
}
