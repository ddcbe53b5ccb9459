namespace Teefolk.Game;

/// <summary>Greets a player who arrives in the menu: no banner, and perhaps an offer.</summary>
public sealed class MainMenu : Component
{
    protected override void OnStart()
    {
        Brimlet.HideBanner();
        if (ABTestManager.TestingOffers) OfferManager.Instance.ShowOffer(Offer.Type.Popup, OfferManager.Instance.Node, "menu");
    }
}
