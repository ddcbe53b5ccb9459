/*
 * Builds the popups that sell or refuse a purchase, as canvases which a scene adds through
 * Managers. Each builder lays out its nodes first, catching the ones that change with `out var`,
 * and then hands them to a behaviour, DetailsPopup or NotEnoughResource, which is placed in the
 * same canvas. Titles, icons and texts start blank here because the behaviour holds the references
 * to them. Layout is decided here and content there, so a node that is replaced must still be
 * passed on.
 */
namespace Teefolk.Content;

/// <summary>The shop's popups, which any scene may open.</summary>
internal static class ShopContent
{
    private const float PopupInside = 820;

    /// <summary>
    /// Each call builds both popups afresh, so adding the results of two calls to one scene would
    /// give it two of each.
    /// </summary>
    public static IEnumerable<Node> Managers() => [Details(), NotEnough(), OfferContent.Manager()];

    private static Canvas Details()
    {
        // The height of 0 is only a start: the rows fit their own height, and FittedToContents
        // then sizes the popup around everything in it.
        var popup = Ui.Popup("", height: 0).Holding(
            new RectNode("Picture")
            {
                Ui.Rays(440),
                Ui.Icon(null, 300).As(out var picture),
                Ui.Icon(null, 110).BottomRight(0, 0).As(out var sticker),
            }.Sized(320),
            new RectNode("Rows").Sized(PopupInside, 0).Column(Space.Small).FitHeight().As(out var rows),
            Ui.Text("t:Shop.GemNote", TextSize.Tiny, Palette.Mist).Sized(PopupInside, Space.Large).As(out var gemNote),
            Prices.GemButton(0, size: ButtonSize.Medium).As(out var buy)).FittedToContents();
        return new Canvas("Details", CanvasOrder.Popup)
        {
            popup,
            new DetailsPopup
            {
                panel = popup.Panel,
                lblTitle = popup.Title,
                imgIcon = picture,
                imgSticker = sticker,
                containerDetails = rows,
                gemNote = gemNote,
                prefabDetailsRow = new(DetailsRow),
                btnBuyWithGems = buy.Require<GemBuyButton>(),
                sprEquipment = Icons.Cards,
                sprCoins = Icons.Coin,
                sprGems = Icons.Gem,
                sprSkin = Icons.Shirt,
            },
        };
    }

    /// <summary>
    /// Passed to the popup as a method, not as a finished row, so rows can be made on demand.
    /// Across the 820 units the name ends at 820 - 280 = 540 and the amount starts at 820 - 270 =
    /// 550, so a long name can't run under the number.
    /// </summary>
    private static Image DetailsRow() => Ui.Well().Sized(PopupInside, 104).With(
        Ui.Icon(null, 76).Left(Space.Medium).As(out var icon),
        Ui.Text().AlignLeft().Fill(124, 0, 280, 0).As(out var name),
        Ui.Text(color: Palette.Yellow).AlignRight().Fill(PopupInside - 270, 0, Space.Large, 0).As(out var amount),
        new DetailsRow { icon = icon, nameText = name, amountText = amount });

    private static Canvas NotEnough()
    {
        var popup = Ui.Popup("", 840, color: Palette.Orange).Holding(
            Ui.Glow(400).Top(-Space.Large),
            Ui.Icon(null, 260).Top(Space.Medium).As(out var picture),
            Ui.Paragraph().Bottom(170).As(out var description),
            Ui.Button("t:Shop.Visit", icon: Icons.Shop, size: ButtonSize.Medium with { X = 560 })
                .WithGlare().Bottom(0).As(out var visit),
            Ui.Button("t:Common.Ok", size: ButtonSize.Medium).Bottom(0).As(out var ok));
        var shortage = new NotEnoughResource
        {
            popup = popup.Panel,
            lblTitle = popup.Title,
            lblDescription = description,
            imgIcon = picture,
            gemIcon = Icons.Gems,
            coinIcon = Icons.Coins,
            visitButton = visit,
            okButton = ok,
        };
        visit.OnClick(shortage.OpenShop);
        ok.OnClick(shortage.OpenShop);
        // One step above the details popup's order, so that this one is drawn over it when both
        // are open.
        return new Canvas("NotEnough", CanvasOrder.Popup + 1) { popup, shortage };
    }
}
