/*
 * Builds the shop page as one scrolling column, and the free pack's shortcut for the menu. Each
 * private builder makes the behaviour that gives the goods, usually an OpenDetailsButton beside
 * it, and passes both to ShopTiles, which draws a tile for what costs gems or a banner for what
 * costs a video or a wait. The behaviour whose method a button calls is also added to the node
 * tree, so button and tree share one instance. The section headings are kept as they are built and
 * given to ShopUI as the places to scroll to.
 */
using static Teefolk.Game.SceneStateManager;

namespace Teefolk.Content;

/// <summary>The shop tab. Nothing in it costs money: only gems, a video or a wait.</summary>
public static class ShopScreen
{
    private const int BasicPackPrice = 15;

    public static Page Page()
    {
        // The column runs from top to bottom in this order. The headings caught as packs, gems and
        // coins become ShopUI's targets below, so a section that moves must take its heading with
        // it.
        var list = Ui.ScrollColumn().Holding(
            new RectNode("Offer") { new OfferRequester { requiredTags = [OfferContent.ShopTag] } }
                .Sized(Metrics.PageWidth, 0).Column().FitHeight(),
            Ui.Section("t:Shop.Section.Packs").As(out var packs),
            ShopTiles.Shelf(BasicPack(), GoldPack(), SkinSpin()),
            FreePack(),
            Ui.Section("t:Currency.Gems").As(out var gems),
            FreeItem("t:Shop.FreeGems", Icons.Gems, Palette.Purple, new Goods(gems: 5), hours: 4, "shop.freeGems"),
            Bundle(),
            Ui.Section("t:Currency.Coins").As(out var coins),
            FreeItem("t:Shop.FreeCoins", Icons.Coins, Palette.Orange, new Goods(coins: 50), hours: 1, "shop.freeCoins"),
            ShopTiles.Shelf(
                Coins(150, Icons.Coins, price: 10), Coins(500, Icons.CoinBag, price: 30), Coins(1400, Icons.Chest, price: 70)),
            Ui.Spacer(Space.Small));

        // Off until its tab is chosen, or its insert would use up the cooldown that the menu's popup needs.
        return Ui.Page("Shop").Inactive().Holding(list)
            .With(new ShopUI { scrollRect = list.View, skinsTarget = packs, gemTarget = gems, coinTarget = coins });
    }

    /// <summary>The free pack, as a button beside the menu's golfer.</summary>
    public static Captioned FreePackShortcut()
    {
        // One instance serves as both the click's target and the component added to the shortcut.
        // Unlike the banner on the shop page, it is given no origin here.
        var free = new FreeCardPack();
        return Ui.Shortcut(PictureOf(FreeCardPack.pack), "t:Shop.FreePack", free.GoToFreeCardPackAfterAd, Palette.Purple)
            .Named("FreePackShortcut").With(free, Ui.Icon(Icons.Video, 64).TopRight(-Space.Small, -Space.Small));
    }

    /// <summary>
    /// Falls back twice: no pack means the basic pack, and a pack without an icon means the general
    /// pack picture. Callers can therefore pass FreeCardPack.pack while it is still null.
    /// </summary>
    internal static Sprite PictureOf(CardPackInfo? pack) => (pack ?? PackContent.Basic).icon ?? Icons.Pack;

    private static Image BasicPack()
    {
        // The details can give a pack by themselves, so this tile needs no separate item behaviour
        // as the gold one does.
        var details = new OpenDetailsButton { cardPack = PackContent.Basic };
        return ShopTiles.Tile(
            "t:Pack.Basic", PictureOf(details.cardPack), Palette.Sky, details, BasicPackPrice, details.GivePack);
    }

    private static Image GoldPack()
    {
        // The price shown comes from ShopBuyPack itself, so the tile and the behaviour can't
        // disagree about it. The pack is named twice, once to be given and once to be described,
        // and the two must stay the same.
        var item = new ShopBuyPack { goldCardPackInfo = PackContent.Gold };
        var details = new OpenDetailsButton { cardPack = PackContent.Gold };
        return ShopTiles.Tile("t:Pack.Gold", PictureOf(PackContent.Gold), Palette.Orange, details,
            ShopBuyPack.Price, item.GivePack)
            .With(item);
    }

    private static Image SkinSpin()
    {
        // The cover is made along with the item, which keeps a reference to it, and is added to
        // the tile after the item below. Being the last child, it lies over the tile's other
        // contents.
        var item = new ShopSkinButton { soldOutCover = ShopTiles.SoldOutCover() };
        // The duplicate row reads its number from SkinsReel.DuplicateGems, so the promise follows
        // the reward when that constant changes.
        var details = new OpenDetailsButton
        {
            title = "t:Shop.SkinSpin",
            icon = SkinCatalogue.Named("Ember").icon,
            itemDetails =
                [new(Icons.Shirt, "t:Shop.RandomSkin", "1"), new(Icons.Gem, "t:Loot.Duplicate", $"+{SkinsReel.DuplicateGems}")],
        };
        return ShopTiles.Tile(details.title, details.icon, Palette.Purple, details, ShopSkinButton.Price, item.GiveSkin)
            .With(item, item.soldOutCover);
    }

    private static Image Coins(int amount, Sprite picture, int price)
    {
        var item = new ShopBuyCoins();
        // The shortened number is both the tile's title and the amount in the details, while the
        // purchase gives the full amount.
        string title = StringUtils.AbbreviateNumber(amount);
        var details = new OpenDetailsButton
        {
            title = "t:Currency.Coins",
            icon = picture,
            itemDetails = [new(Icons.Coin, "t:Currency.Coins", title)],
        };
        // The lambda captures this call's own amount, so the three coin tiles, at 150, 500 and
        // 1400, each give their own sum through the same method.
        return ShopTiles.Tile(title, picture, Palette.Teal, details, price, () => item.GiveCoins(amount), TextSize.Large)
            .With(item);
    }

    private static Image FreePack()
    {
        // Read once, while the page is being built: a pack assigned to FreeCardPack later doesn't
        // change this banner or its details.
        var pack = FreeCardPack.pack ?? PackContent.Basic;
        var details = new OpenDetailsButton { cardPack = pack };
        var free = new FreeCardPack { origin = FromType.MenuShop };
        var watch = Ui.VideoButton("t:Shop.Watch", free.GoToFreeCardPackAfterAd, ShopTiles.BannerButton).Named("Purchase");
        // Pressing the banner outside its button opens the details. They get no price or purchase
        // here, as a tile's would, because the pack is paid for with a video.
        return ShopTiles.Banner("t:Shop.FreePack", PackModel.Showcase(), Palette.Teal, new Goods(pack: pack), watch)
            .With(free, details).Pressable(details.Click);
    }

    private static Image Bundle()
    {
        var bundle = new SpecialOfferRVBundle
        {
            cardPackInfo = PackContent.Basic,
            numCoins = 30,
            numGems = 2,
            origin = FromType.MenuShop,
        };
        // The button and the banner both draw on this one bundle: Give hands it over and contents
        // lists it. Change the numbers above and the banner follows.
        var watch = Prices.Button(PurchaseType.RV, bundle.Give, ShopTiles.BannerButton);
        return ShopTiles.Banner("t:Shop.Bundle", Icons.Gift, Palette.Sky, bundle.contents, watch).With(bundle);
    }

    private static Image FreeItem(string title, Sprite picture, Color color, Goods goods, float hours, string key)
    {
        // The claim button and the clock share one space, and the behaviour added below receives
        // both. It comes last because it needs the nodes that are caught here.
        var action = new RectNode("Claim")
        {
            Ui.Button("t:Shop.Free", size: ShopTiles.BannerButton).WithGlare().As(out var claim),
            Ui.Well().Fill().With(
                Ui.Icon(Icons.Clock, 56).Left(Space.Medium, 10),
                Ui.Text().Fill(88, 4, Space.Small, 24).As(out var countdown),
                new Image(Shapes.Pill, Palette.Yellow) { FillMode = FillMode.Horizontal }
                    .BottomBand(12, Space.Small, Space.Medium).As(out var fill)).As(out var timer),
        }.Sized(ShopTiles.BannerButton);
        // The key must differ for each item, as shop.freeGems and shop.freeCoins do, or two items
        // would share one preference. The lambda asks for the action's position when the goods are
        // given, not now, so scrolling in between does no harm.
        var free = action.Add(new TimedFreeButton
        {
            playerPref = key,
            timerHours = hours,
            goAvailable = claim,
            goTimerContainer = timer,
            lblCountdown = countdown,
            imgCountdownFill = fill,
            colorLockedFlash = Palette.Red,
            onPurchase = () => goods.Give(FromType.MenuShop, action.Position),
        });
        claim.OnClick(free.AttemptPurchase);
        // The clock takes presses too and leads to the same attempt, so AttemptPurchase has to
        // cope with being called before the wait is over.
        timer.Pressable(free.AttemptPurchase);
        return ShopTiles.Banner(title, picture, color, goods, action);
    }
}
