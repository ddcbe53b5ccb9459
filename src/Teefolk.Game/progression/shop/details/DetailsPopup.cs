/*
 * Fills and shows one shared popup, reached through static calls. Show and ShowCardPack find the
 * live instance and do nothing when there is none. Both end in Open, which sets the title, images,
 * gem button and rows afresh before it shows the panel. The panel starts inactive, and a scene
 * unloaded in Single mode switches it off again.
 */
namespace Tovari.ShopKit;

/// <summary>The popup that lists what an item or a pack holds, and may sell it for gems.</summary>
public sealed class DetailsPopup : Component
{
    /// <summary>The cost that hides the gem button.</summary>
    public const int NotForSale = -1;

    public required Panel panel;
    public required Label lblTitle;
    public required Image imgIcon, imgSticker;
    public required Node containerDetails;

    /// <summary>Says that gems come in place of coins, which the range of coins does not show.</summary>
    public required Node gemNote;
    public required Template<DetailsRow> prefabDetailsRow;
    public required GemBuyButton btnBuyWithGems;
    public required Sprite sprEquipment, sprCoins, sprGems, sprSkin;

    public static DetailsPopup? Instance => Singleton.Of<DetailsPopup>();

    public static bool ready => Instance is not null;

    protected override void OnCreate()
    {
        Singleton.Claim(this);
        panel.Node.Active = false;
    }

    protected override void OnEnable() => Scenes.Unloaded += CloseWith;

    protected override void OnDisable() => Scenes.Unloaded -= CloseWith;

    /// <summary>A title that begins with "t:" is a translation key.</summary>
    public static void Show(
        string title, Sprite? icon, IEnumerable<ItemDetails> details, int gemsCost = NotForSale,
        Action? completePurchase = null) =>
        Instance?.Open(title, icon, pack: null, details, gemsCost, completePurchase);

    /// <summary>
    /// The arguments are evaluated only when Instance is not null, so Contents is not reached
    /// without a popup.
    /// </summary>
    public static void ShowCardPack(CardPackInfo pack, int gemsCost = NotForSale, Action? completePurchase = null) =>
        Instance?.Open(pack.displayName, pack.icon, pack, Instance.Contents(pack), gemsCost, completePurchase);

    /// <summary>
    /// The chance is a fraction of one: 0.05 becomes 5%.
    /// </summary>
    private static string Percent(float chance) => ShownNumbers.Of(chance * 100, "0.##") + "%";

    private IEnumerable<ItemDetails> Contents(CardPackInfo pack)
    {
        if (pack.maxEquipmentCount > 0)
            yield return new(sprEquipment, "t:Shop.Equipment", new RangeFloat(pack.minEquipmentCount, pack.maxEquipmentCount));
        if (pack.maxCoinDrop > 0 && pack.coinMaxPerDrop > 0)
        {
            // Runs from the fewest drops at their smallest to the most at their largest: 2 to 3
            // drops of 50 to 100 coins give 100 to 300.
            var coins = new RangeFloat(pack.minCoinDrop * pack.coinMinPerDrop, pack.maxCoinDrop * pack.coinMaxPerDrop);
            yield return new(sprCoins, "t:Currency.Coins", coins);
        }
        if (pack.gemDropChance > 0) yield return new(sprGems, "t:Currency.Gems", Percent(pack.gemDropChance));
        if (pack.skinDropChance > 0) yield return new(sprSkin, "t:Card.Skin", Percent(pack.skinDropChance));
    }

    private void Open(
        string title, Sprite? icon, CardPackInfo? pack, IEnumerable<ItemDetails> details, int gemsCost, Action? completePurchase)
    {
        lblTitle.Text = Localization.Resolve(title);
        (imgIcon.Sprite, imgIcon.Visible) = (icon, icon is not null);
        (imgSticker.Sprite, imgSticker.Active) = (pack?.sticker, pack?.sticker is not null);
        gemNote.Active = pack?.gemDropChance > 0;
        // A cost of 0 still shows the button; only a negative one hides it.
        btnBuyWithGems.Node.Active = gemsCost >= 0;
        btnBuyWithGems.price = gemsCost;
        // Hide runs first, then the purchase; when the purchase is null, the combined action only
        // hides the panel.
        btnBuyWithGems.completePurchase = panel.Hide + completePurchase;

        // The popup is reused, so the rows of the last opening must go before new ones are
        // spawned.
        containerDetails.DestroyChildren();
        foreach (var line in details) prefabDetailsRow.Spawn(containerDetails).Draw(line);
        panel.Show();
    }

    private void CloseWith(Scene left)
    {
        if (left.Mode == LoadMode.Single) panel.Node.Active = false;
    }
}
