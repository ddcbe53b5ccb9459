namespace Tovari.SeasonPassKit;

/// <summary>The popup that sells a track for gems.</summary>
public sealed class UIBuyTrackPanel : Component
{
    public required Panel panel;
    public required Label lblTrackTitle, lblDescription;
    public required GemBuyButton btnBuy;

    private string trackId = "";

    protected override void OnCreate() => btnBuy.completePurchase += OpenTrack;

    public void Show(string trackId)
    {
        var pass = SeasonPassManager.current;
        if (pass.GetTrackById(trackId) is not { } track)
            return;

        this.trackId = trackId;
        lblTrackTitle.Text = track.title;
        lblDescription.Text = Localization.GetTranslation("Season.GoldPass.Desc").Replace("{tier}", $"{pass.currentTier}");
        btnBuy.price = track.priceGems;
        btnBuy.Node.Active = true;
        panel.Show();
    }

    private void OpenTrack()
    {
        // The panel takes a moment to close, in which a second click must not pay again.
        btnBuy.Node.Active = false;
        SeasonPassManager.current.GetTrackById(trackId)?.purchased = true;
        SeasonPassManager.SaveProgress();
        panel.Hide();
        Brimlet.TrackCustomEvent("BuySeasonPass");
        Analytics.Resource(ResourceFlow.Sink, "Gems", btnBuy.price, "Shop", "SeasonPass");
    }
}
