namespace Tovari.ShopKit;

/// <summary>Opens the <see cref="DetailsPopup"/> for a card pack, or for any other item, with or without a price.</summary>
public sealed class OpenDetailsButton : Component
{
    public enum DetailsPopupTarget { CardPack, Misc }

    public CardPackInfo? cardPack;

    // What is shown for an item that is not a pack.
    public string title = "";
    public Sprite? icon;
    public IReadOnlyList<ItemDetails> itemDetails = [];

    public bool purchasable;
    public int gemsCost;
    public Action? completePurchase;

    public DetailsPopupTarget targetType => cardPack is null ? DetailsPopupTarget.Misc : DetailsPopupTarget.CardPack;

    public void Click()
    {
        var (cost, complete) = purchasable ? (gemsCost, completePurchase) : (DetailsPopup.NotForSale, null);
        if (targetType == DetailsPopupTarget.CardPack) DetailsPopup.ShowCardPack(cardPack!, cost, complete);
        else DetailsPopup.Show(title, icon, itemDetails, cost, complete);
    }

    public void GivePack()
    {
        new Goods(pack: cardPack).Give(SceneStateManager.FromType.MenuShop);
        Brimlet.TrackCustomEvent($"Buy{cardPack?.name}");
        Analytics.Resource(ResourceFlow.Sink, "Gems", gemsCost, "BuyPack", "Shop");
    }
}
