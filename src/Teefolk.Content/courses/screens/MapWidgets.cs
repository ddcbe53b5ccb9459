/*
 * Lays out two cards of equal size for the home page and connects them to the components that run
 * them. The rotation card holds a clipped strip of tiles and comes with a popup that shows today's
 * and the next maps. The trophy road card shows one map with its progress, or a notice once there
 * is nothing left to unlock. Nodes are built first, since the components take references to them.
 */
namespace Teefolk.Content;

/// <summary>The home page's widgets for the map rotation and the trophy road.</summary>
public static class MapWidgets
{
    private const float Height = 260;
    /// <summary>
    /// Tile widths; MapCards makes the height 0.8 of them, so a strip tile is 168 high and a panel
    /// tile 212.8.
    /// </summary>
    private const float StripTile = 210;
    private const float PanelTile = 266;
    private const float PreviewWidth = 300;

    /// <summary>
    /// The strip of today's maps. Pressing it opens <paramref name="panel"/>, which belongs above the whole menu.
    /// </summary>
    public static RectNode Rotation(out Popup panel)
    {
        // Three separate sets, since a tile is a node with one place in the tree. The strip and
        // the first grid are meant for the same maps at two sizes.
        MapMiniTile[] strip = Tiles(StripTile), today = Tiles(PanelTile), next = Tiles(PanelTile);
        panel = Ui.Popup("t:MapRotation.Current", 1260, width: 960);
        // The popup is filled here but not added to the card. The caller has to place it in the
        // menu, or a press has nothing to show.
        panel.Body.Column(Space.Medium).With(Grid(today), Ui.Text("").Sized(800, Space.Huge).As(out var countdown), Grid(next));

        var card = Ui.Card().Named("MapRotation").Sized(Metrics.PageWidth, Height).With(
            Ui.Text("t:MapRotation.Current", TextSize.Small).AlignLeft().Sized(560, 50).TopLeft(Space.Large, Space.Tiny + 4),
            Ui.Icon(Icons.Clock, 46).TopRight(215, Space.Small),
            Ui.Text("", TextSize.Small, Palette.Lemon).AlignLeft().Sized(180, 50)
                .TopRight(Space.Medium, Space.Tiny + 4).As(out var timer),
            new RectNode("Strip").Fill(Space.Medium, Space.Huge, Space.Medium, Space.Small)
                .Clipped().With([.. strip.Select(tile => tile.Node)]));
        // The strip's tiles get no position in the layout; the display spaces them by tile width
        // plus gap, so this sum must follow StripTile.
        var display = card.Add(new MapRotationScrollDisplay
        {
            spacing = StripTile + Space.Small,
            localPosY = 0,
            speed = 40,
            tiles = strip,
            bigTiles = today,
            bigTilesNext = next,
            MapRotationPanel = panel.Panel,
            timerDisplay = timer,
            timerDisplayInPanel = countdown,
        });
        // The display has to exist before this line, because the card's press is handed to its
        // method.
        return card.Pressable(display.OnPress);
    }

    /// <summary>The next map of the trophy road and the way there.</summary>
    public static RectNode TrophyRoad()
    {
        // The text column takes what the preview leaves of the page's width, so a wider preview
        // narrows the title, the mode and the bar alike.
        const float TextLeft = PreviewWidth + Space.Huge, TextWidth = Metrics.PageWidth - TextLeft - Space.Large;
        var card = Ui.Card().Named("TrophyRoad").Sized(Metrics.PageWidth, Height).With(
            Ui.Well().Sized(PreviewWidth, Height - 50).TopLeft(Space.Medium, Space.Medium - 4).With(
                MapCards.Picture().Tinted(Palette.Grey).Fill(Space.Tiny).As(out var grey),
                MapCards.Picture().Fill(Space.Tiny).As(out var picture)),
            Ui.Text("", TextSize.Large).AlignLeft().Sized(TextWidth, 70).TopLeft(TextLeft, Space.Medium).As(out var title),
            Ui.Text("", TextSize.Small).AlignLeft().Sized(TextWidth, 46).TopLeft(TextLeft, 94).As(out var mode),
            Ui.Progress(Palette.Yellow, TextWidth - Space.Large, 60).BottomRight(Space.Large, Space.Large).As(out var bar)
                .With(Ui.Icon(Icons.Trophy, 84).Left(-Space.Large - Space.Tiny)),
            Ui.Tag("t:Common.New", Palette.Red).TopLeft(0, -Space.Small)
                .Inactive().Sounding(Sounds.Qualified).As(out var badge),
            Ui.Group("AllUnlocked").As(out var done).With(
                Ui.Icon(Icons.Map, 160).Left(94, Space.Tiny),
                Ui.Text("t:Map.ComingSoon", TextSize.Large).AlignLeft().Sized(TextWidth, 100).TopLeft(TextLeft, Space.Medium)));
        // The coloured picture lies exactly over its grey twin. Filled from one side, it covers
        // only part of it, and the grey shows for the rest. Both need the same insets, or the
        // halves would not line up.
        picture.FillMode = FillMode.Horizontal;
        return card.With(new MapProgressionUI
        {
            colours = MapCards.Colours,
            imgBackground = card,
            fillProgress = bar.Slider,
            lblProgress = bar.Label,
            imgPreview = picture,
            imgPreviewGray = grey,
            lblTitle = title,
            lblGameMode = mode,
            goNewIndicator = badge,
            goComingSoon = done,
        });
    }

    /// <summary>
    /// Collected into an array at once, because a lazy sequence would build new tiles each time it
    /// is read, and the display would then hold other tiles than the grid.
    /// </summary>
    private static MapMiniTile[] Tiles(float width) =>
        [.. Enumerable.Range(0, CourseContent.MapsPerRotation).Select(_ => MapCards.Tile(width))];

    /// <summary>
    /// The width is exactly three tiles and two gaps. The height starts at 0 and grows with the
    /// rows, so six maps would make two rows and seven would make three.
    /// </summary>
    private static RectNode Grid(MapMiniTile[] tiles) => new RectNode("Maps").Sized(3 * PanelTile + 2 * Space.Small, 0)
        .Grid(3, PanelTile, PanelTile * 0.8f, Space.Small).FitHeight().With([.. tiles.Select(tile => tile.Node)]);
}
