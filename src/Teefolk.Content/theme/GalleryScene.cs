/*
 * Puts the theme's widgets on one scrolling page for viewing and trying out. Register gives the
 * catalog a builder, and Build makes a popup first, then a canvas whose scroll column holds rows
 * of widgets, a grid of the icons and the exhibits from GalleryKit. The popup is shared: the Play
 * button shows it and its own Collect button hides it.
 */
namespace Teefolk.Content;

/// <summary>Every widget and icon of the theme on one page.</summary>
internal static class GalleryScene
{
    /// <summary>
    /// Passes the method itself, so no node is made until the catalog calls it.
    /// </summary>
    public static void Register(Catalog catalog) => catalog.Scene("GalleryScene", Build);

    private static Node Build()
    {
        // Filled in a second statement, because its button refers to the popup's own panel.
        Popup popup = Ui.Popup("t:Currency.Coins", 760);
        popup.Holding(
            Ui.Rays(480).Top(-Space.Large), Ui.Icon(Icons.CoinBag, 280).Top(Space.Huge),
            Ui.Button("t:Common.Collect", popup.Panel.Hide).WithGlare().Bottom(0));

        // The popup is a child of the canvas and not of the scroll column, so it does not scroll
        // away with the page.
        return new Canvas("Gallery", CanvasOrder.Screen)
        {
            new EventOnEnable { designEventName = "GalleryOpened", onlySendOneEvent = true },
            Ui.Backdrop(),
            Ui.ScrollColumn(Space.Small).Holding(
                Ui.Header("Teefolk"),
                Line(80, Ui.Counter(Icons.Coin, "1,250"), Ui.Spacer(Space.Small), Ui.Counter(Icons.Gem, "40"),
                    Ui.Tag("t:Common.New"), Ui.Badge().Set(it => it.IgnoresLayout = false)),
                Line(190, Ui.Button("t:Common.Play", popup.Panel.Show, Palette.Yellow, size: ButtonSize.Large).WithGlare(),
                    Ui.Shortcut(Icons.Gift, "t:Shop.Free")),
                Line(130, Ui.Button("t:Common.Continue"), Ui.VideoButton("t:Common.Claim"), Ui.IconButton(Icons.Gear)),
                Line(104, Ui.PriceButton(Icons.Gem, "55"), Ui.Switch(true), Ui.BackButton(), Ui.CloseButton()),
                Ui.TabStrip(null, "t:Currency.Coins", "t:Currency.Gems", "t:Common.Trophies"),
                Ui.Card().Sized(Metrics.PageWidth, 270).Column(Space.Small).With(
                    Line(110, Ui.Field("ABCD").Sized(440, 100),
                        Ui.DropDown().Set(it => it.Get<DropDown>()!.Options.AddRange(["1", "2", "3"]))),
                    Line(100, Ui.Progress(width: 440).Set(bar => (bar.Slider.Value, bar.Label.Text) = (0.6f, "6/10")),
                        Ui.Slider().Sized(440, 52))),
                new RectNode("Icons").Sized(Metrics.PageWidth, 0).Grid(10, 96, 96, 4).FitHeight()
                    .With(Artwork.SpritesOf(typeof(Icons)).Select(icon => new Image(icon))),
                GalleryKit.Exhibits()),
            popup,
        };
    }

    /// <summary>
    /// The caller chooses a height to fit the tallest widget: 190 for a large button, 130 for a
    /// medium one.
    /// </summary>
    private static RectNode Line(float height, params ReadOnlySpan<Node> widgets) =>
        new RectNode("Line").Sized(Metrics.PageWidth, height).Row(Space.Medium).With(widgets);
}
