/*
 * Draws the shop's wares from what ShopScreen passes in, and holds the sizes that keep them
 * aligned. Tile also completes the OpenDetailsButton it is given, so the details popup and the
 * price button charge the same price and run the same action. Both Banner overloads end in the one
 * that takes an Image, and it calls Contents to list the goods. Nothing here gives goods or keeps
 * state between calls.
 */
namespace Teefolk.Content;

/// <summary>The two shapes that the shop's wares come in: a tile, three to a shelf, and a banner across the page.</summary>
internal static class ShopTiles
{
    public static readonly Vector2 BannerButton = new(340, 116);

    /// <summary>
    /// Three tiles and the two gaps between them fill the page width exactly, so a shelf with a
    /// fourth tile would overflow.
    /// </summary>
    private const float TileWidth = (Metrics.PageWidth - 2 * Space.Medium) / 3;
    private const float TileHeight = 470;
    private const float BannerHeight = 230;
    private const float PictureSide = 200;

    public static RectNode Shelf(params ReadOnlySpan<Node> tiles) =>
        new RectNode("Shelf").Sized(Metrics.PageWidth, TileHeight).Row(Space.Medium).With(tiles);

    /// <summary>Its price button buys at once; the rest of it opens the details, which sell the same thing.</summary>
    public static Image Tile(
        string title, Sprite picture, Color color, OpenDetailsButton details, int price, Action give,
        float titleSize = TextSize.Body)
    {
        (details.purchasable, details.gemsCost, details.completePurchase) = (true, price, give);
        // The line above writes into the caller's details, so each tile needs an OpenDetailsButton
        // of its own: a shared one would keep only the last tile's price and action.
        return Ui.Card(color).Named(NameFor(title)).Sized(TileWidth, TileHeight).Pressable(details.Click).With(
            details,
            Ui.Glow(TileWidth).At(0, Space.Medium),
            Ui.Icon(picture, PictureSide + Space.Medium).At(0, Space.Medium),
            Ui.Text(title, titleSize).TopBand(80, Space.Small, Space.Medium),
            new Image(Shapes.Disc, Palette.Blue).Sized(60).TopRight(Space.Small, 92).With(Ui.Icon(Icons.Info, 36).At(0, 2)),
            Prices.GemButton(price, give, new Vector2(TileWidth - 2 * Space.Medium, 104)).Bottom(Space.Large));
    }

    /// <summary>Its idle button keeps a click from reaching the tile.</summary>
    public static Image SoldOutCover() => Ui.Card(Palette.Night.WithAlpha(0.85f)).Fill().With(
        new Button(),
        Ui.Icon(Icons.Check, 120).At(0, Space.Huge),
        Ui.Text("t:Shop.SoldOut").Wrapped().Band(120, -Space.Huge, Space.Medium));

    public static Image Banner(string title, Sprite picture, Color color, Goods goods, RectNode action) =>
        Banner(title, Ui.Icon(picture), color, goods, action);

    public static Image Banner(string title, Image picture, Color color, Goods goods, RectNode action)
    {
        // The insets leave the text the space between the picture and the button. They follow
        // PictureSide and BannerButton, so a wider button narrows the text instead of covering it.
        float left = PictureSide + Space.Large, right = BannerButton.X + Space.Large + Space.Small;
        // The title's bottom inset of 230 - 104 puts its lower edge 104 from the top, and the
        // contents start at 108, so the two lines stay 4 apart.
        return Ui.Card(color).Named(NameFor(title)).Sized(Metrics.PageWidth, BannerHeight).With(
            Ui.Glow(PictureSide).Left(Space.Medium, Space.Tiny).Scaled(1.25f),
            picture.Sized(PictureSide - Space.Medium).Left(Space.Large - Space.Tiny, Space.Tiny),
            Ui.Text(title, TextSize.Large).AlignLeft().Fill(left, Space.Medium, right, BannerHeight - 104),
            Contents(goods, TextSize.Body, align: 0).Fill(left, 108, right, Space.Large + Space.Tiny),
            action.Right(Space.Large - Space.Tiny, Space.Tiny));
    }

    /// <summary>An icon and a number for each thing that the goods hold.</summary>
    public static RectNode Contents(Goods goods, float size, float align = 0.5f)
    {
        // The order here is the order on screen, and a kind that is missing passes null and takes
        // no room. The pack is tested before the call because PictureOf would show the basic
        // pack's picture for null.
        return new RectNode("Contents").Row(Space.Small, align: align).With(
            Amount(Icons.Coin, goods.coins),
            Amount(Icons.Gem, goods.gems),
            goods.pack is null ? null : Amount(ShopScreen.PictureOf(goods.pack), goods.packs),
            Amount(Icons.Shirt, goods.skinSpin ? 1 : 0));

        // A count of zero or less gives no counter at all, rather than a "0".
        Counter? Amount(Sprite icon, int count) =>
            count > 0 ? Ui.Amount(icon, StringUtils.AbbreviateNumber(count), size).FitWidth() : null;
    }

    /// <summary>
    /// Turns "t:Shop.FreePack" into "Item Shop.FreePack". A title without the prefix, such as a
    /// coin amount, is kept whole.
    /// </summary>
    private static string NameFor(string title) => "Item " + title.Replace("t:", "");
}
