namespace Tovari.OfferKit;

/// <summary>Asks, when it starts, for an offer to show under its node.</summary>
public sealed class OfferRequester : Component
{
    public Offer.Type type = Offer.Type.Insert;
    public string[]? requiredTags;

    protected override void OnStart() => OfferManager.Instance.ShowOffer(type, Node, requiredTags);
}
