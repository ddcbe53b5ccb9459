/*
 * Defines the special offers and what happens when one is bought. Each offer method pairs a set of
 * goods with an Offer that holds its price and the conditions for showing it, and passes both to
 * Popup or Insert for its looks. Either way Wire finishes the job by connecting panel, button, tag
 * and payment result. Manager hands the offer methods over as templates, along with the cooldowns
 * that offers share.
 */
using static Teefolk.Game.SceneStateManager;

namespace Teefolk.Content;

/// <summary>The special offers: popups over the menu, and inserts at the top of the shop.</summary>
public static class OfferContent
{
    public const string MenuTag = "menu";
    public const string ShopTag = "shop";

    private static Sprite GoldPack => ShopScreen.PictureOf(PackContent.Gold);

    /// <summary>
    /// Drawn one step below CanvasOrder.Popup, so that ordinary popups on that layer come out over
    /// an offer. A new offer has to be listed in templates to take part.
    /// </summary>
    internal static Canvas Manager() => new("Offers", CanvasOrder.Popup - 1)
    {
        new OfferManager
        {
            globalOfferCooldown = TimeSpan.FromSeconds(10),
            globalPopupCooldown = TimeSpan.FromMinutes(20),
            templates = [new(Welcome), new(RainyDay), new(Champion), new(DailiesDone), new(GemTrade), new(Makeover)],
        },
    };

    private static Node Welcome() => Popup(Icons.Gift, new Goods(coins: 150, gems: 10), new GolfOffer
    {
        saveId = "Welcome",
        priority = 10,
        purchaseType = PurchaseType.RV,
        onlyWithRVAvailable = true,
        onlyBeforeDaysPlayed = 3,
        maxPurchaseCount = 1,
        cooldownShown = TimeSpan.FromHours(1),
    });

    /// <summary>
    /// The entry "Welcome" must match that offer's saveId. It holds this offer back while Welcome
    /// is available, so that a new player short of coins is not offered two videos at once.
    /// </summary>
    private static Node RainyDay() => Popup(Icons.CoinBag, new Goods(coins: 200), new GolfOffer
    {
        saveId = "RainyDay",
        purchaseType = PurchaseType.RV,
        onlyWithRVAvailable = true,
        onlyUnderCoins = 99,
        disableWhenOffersAvailable = ["Welcome"],
        cooldownShown = TimeSpan.FromHours(4),
        cooldownAccepted = TimeSpan.FromDays(1),
    });

    /// <summary>
    /// The gem condition repeats the price of 60, so the two should change together. GemTrade does
    /// the same with its 600 coins.
    /// </summary>
    private static Node Champion() => Popup(GoldPack, new Goods(coins: 300, pack: PackContent.Gold, packs: 2), new GolfOffer
    {
        saveId = "Champion",
        priority = 5,
        purchaseType = PurchaseType.Gems,
        purchasePrice = 60,
        onlyOverWins = 3,
        onlyOverGems = 60,
        cooldownShown = TimeSpan.FromDays(1),
        cooldownAccepted = TimeSpan.FromDays(3),
    });

    /// <summary>
    /// There is no condition on coins here, so a player with fewer than 400 may see it. A payment
    /// that fails then goes to the coin branch in Wire.
    /// </summary>
    private static Node DailiesDone() => Insert(GoldPack, new Goods(pack: PackContent.Gold), new GolfOffer
    {
        saveId = "DailiesDone",
        priority = 10,
        purchaseType = PurchaseType.Coins,
        purchasePrice = 400,
        onlyCompletedDailies = true,
        cooldownAccepted = TimeSpan.FromDays(1),
    });

    /// <summary>
    /// With no cooldown set, maxPurchaseCount is what limits this one to a single purchase.
    /// </summary>
    private static Node Makeover() => Insert(Icons.Shirt, new Goods(skinSpin: true), new GolfOffer
    {
        saveId = "Makeover",
        priority = 5,
        purchaseType = PurchaseType.Gems,
        purchasePrice = 25,
        onlyUnderSkinPercent = 0.25f,
        maxPurchaseCount = 1,
    });

    /// <summary>
    /// A CommonOffer is enough because no condition from the game, such as wins, dailies or skins,
    /// is used. Wire accepts either kind through their base, Offer.
    /// </summary>
    private static Node GemTrade() => Insert(Icons.Gems, new Goods(gems: 20), new CommonOffer
    {
        saveId = "GemTrade",
        purchaseType = PurchaseType.Coins,
        purchasePrice = 600,
        onlyOverCoins = 600,
        cooldownAccepted = TimeSpan.FromDays(1),
    });

    /// <summary>
    /// The saveId does three jobs: it identifies the offer, names the node and forms the text keys.
    /// "Welcome" needs translations for Offer.Welcome and Offer.Welcome.Desc, so renaming an offer
    /// means renaming those too.
    /// </summary>
    private static Popup Popup(Sprite picture, Goods goods, Offer offer)
    {
        var popup = Ui.Popup($"t:Offer.{offer.saveId}", 1080, color: Palette.Orange).Holding(
            Ui.Rays(560).Top(-Space.Huge),
            Ui.Icon(picture, 340).Top(Space.Large).Pulsing(),
            Ui.Paragraph($"t:Offer.{offer.saveId}.Desc").Band(130, -Space.Large),
            Ui.Well().BottomBand(140, 196).With(ShopTiles.Contents(goods, TextSize.Title).Fill()),
            Prices.Button(offer.purchaseType, size: ButtonSize.Large with { Y = 160 }).WithGlare().Bottom(0));
        // Closing the popup counts as turning the offer down.
        popup.Closing += offer.Dismiss;
        popup.Active = true;
        return Wire(popup, popup.Panel, offer, Offer.Type.Popup, MenuTag, goods, FromType.MenuHome);
    }

    /// <summary>
    /// A banner has no panel of its own, as a popup does, so one is added for the offer to work
    /// with. The purchase button goes inside the banner, where Wire looks for it.
    /// </summary>
    private static Image Insert(Sprite picture, Goods goods, Offer offer)
    {
        var buy = Prices.Button(offer.purchaseType, size: ShopTiles.BannerButton).WithGlare();
        var banner = ShopTiles.Banner($"t:Offer.{offer.saveId}", picture, Palette.Red, goods, buy).PopsIn().With(
            Ui.Tag("t:Offer.Special", Palette.Yellow).TopRight(Space.Huge, -Space.Medium),
            new Panel().As(out var panel));
        return Wire(banner, panel, offer, Offer.Type.Insert, ShopTag, goods, FromType.MenuShop);
    }

    /// <summary>
    /// Call this once the root is complete: Require searches it for the PurchaseButton, which must
    /// already be there. The root's own type is returned, so Popup and Insert can pass it straight
    /// on.
    /// </summary>
    private static T Wire<T>(T root, Panel panel, Offer offer, Offer.Type type, string tag, Goods goods, FromType origin)
        where T : Node
    {
        (offer.type, offer.tags, offer.panel, offer.btnPurchase) = (type, [tag], panel, root.Require<PurchaseButton>());
        // Goods are given on a successful payment alone. Otherwise the player is sent to the shop
        // section for what was lacking: a failed Champion, priced in gems, opens Gems. A video
        // that was not completed matches no branch, and nothing happens.
        offer.purchaseCallback = paid =>
        {
            if (paid) goods.Give(origin);
            else if (offer.purchaseType == PurchaseType.Gems) NotEnoughResource.Show(ShopUI.Section.Gems);
            else if (offer.purchaseType == PurchaseType.Coins) NotEnoughResource.Show(ShopUI.Section.Coins);
        };
        return root.Named(offer.saveId).With(offer);
    }
}
