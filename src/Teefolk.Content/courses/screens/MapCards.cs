/*
 * Lays out the cards that present a map: the large one in the world, the small tile of the home
 * page and the cell of the debug panel. Each layout creates its nodes, captures the ones that
 * change and hands them to a component that shows the map in them. Texts therefore start empty and
 * pictures without an image. The layouts hold no map data of their own.
 */
using Tovari.DebugKit.UI;

namespace Teefolk.Content;

/// <summary>The cards that show one map.</summary>
public static class MapCards
{
    /// <summary>
    /// Width and height are in canvas units, and the unit below turns them into world size: 800 *
    /// 0.005 is 4 and 600 * 0.005 is 3. Changing one of the three alone resizes the card in the
    /// world.
    /// </summary>
    private const float ReelCardWidth = 800;
    private const float ReelCardHeight = 600;
    private const float ReelUnit = 0.005f;

    /// <summary>
    /// The trophy road widget uses this same set, so a mode has one colour wherever its map is
    /// shown.
    /// </summary>
    public static ModeColours Colours { get; } = new(race: Palette.Blue, target: Palette.Orange, miniGolf: Palette.Purple);

    /// <summary>Four units wide and three high, read from -z.</summary>
    public static Template<MapReelOption> ReelOption { get; } = new(() => new Node("MapCard")
    {
        Canvas.InWorld("Face", ReelCardWidth, ReelCardHeight, ReelUnit).With(
            Ui.Card().Fill().As(out var border),
            Picture().Fill(Space.Medium, Space.Medium, Space.Medium, 130).As(out var preview),
            Ui.Title("").BottomBand(100, Space.Medium, Space.Large).As(out var title),
            new Image(Shapes.Rounded, Palette.Scrim.WithAlpha(0.6f)).Fill(Space.Medium, Space.Medium, Space.Medium, 130).With(
                Ui.Icon(Icons.Lock, 180).At(0, 50),
                Ui.Amount(Icons.Trophy, "", TextSize.Large).Band(80, -110, Space.Medium).As(out var cost)).As(out var cover),
            Ui.Plate().Sized(300, 76).TopLeft(Space.Large, Space.Large)
                .With(Ui.Text("", TextSize.Large).Fill(Space.Tiny).As(out var mode)),
            Ui.Tag("t:Common.New", Palette.Red).Scaled(1.6f).TopRight(Space.Huge, Space.Large).As(out var badge)),
        new MapReelOption
        {
            colours = Colours,
            border = border,
            preview = preview,
            lblTitle = title,
            lblGameMode = mode,
            goNewIndicator = badge,
            goLock = cover,
            lblTrophyRequirement = cost.Label,
        },
    });

    /// <summary>The debug panel's grid of maps. It takes its width from its parent and grows to its height.</summary>
    public static RectNode DebugPicker() => new RectNode("MapPicker").Grid(4, 200, 200, Space.Small).FitHeight()
        .With(new DebugMapSelection { cellTemplate = new Template<DebugMapCell>(DebugCell) });

    /// <summary>
    /// The height is always 0.8 of the width, a ratio that the grid in MapWidgets repeats for its
    /// cells. The picture stops 54 above the lower edge to leave room for the band with the mode.
    /// </summary>
    internal static MapMiniTile Tile(float width)
    {
        var card = Ui.Card().Sized(width, width * 0.8f).With(
            Picture().Fill(Space.Small - 2, Space.Small - 2, Space.Small - 2, 54).As(out var picture),
            // White on the mode's own colour is too faint to read, so the mode is written on a darker band.
            Ui.Plate(Palette.Ink.WithAlpha(0.5f)).BottomBand(40, Space.Tiny + 4, Space.Small)
                .With(Ui.Text("", TextSize.Tiny).Fill().As(out var mode)));
        // Lets a press through to whatever lies behind, such as the rotation card, which is
        // pressable as a whole.
        card.BlocksPointer = false;
        return card.Add(new MapMiniTile { colours = Colours, border = card, image = picture, typeLabel = mode });
    }

    /// <summary>
    /// The image stretches to its frame whatever its own proportions, so the frame alone decides
    /// the shape.
    /// </summary>
    internal static Image Picture() => new() { KeepsAspect = false };

    private static Node DebugCell()
    {
        // The card has no size of its own here; the picker's grid gives it 200 by 200.
        var card = Ui.Card().With(
            Picture().Fill(Space.Tiny, Space.Tiny, Space.Tiny, Space.Huge).As(out var picture),
            Ui.Text("", TextSize.Tiny).TopBand(Space.Large, Space.Tiny, Space.Tiny).As(out var type),
            Ui.Text("", TextSize.Tiny, Palette.Yellow).BottomBand(Space.Large, Space.Huge, Space.Small).As(out var file),
            Ui.Text("", TextSize.Tiny).BottomBand(Space.Large, Space.Small, Space.Tiny).As(out var title),
            Ui.Badge("").TopRight(-Space.Tiny, -Space.Tiny).As(out var order));
        // The button goes onto the card itself, so the whole cell can be pressed. The badge serves
        // twice, as the node that marks a selection and through its label as the place for the
        // number.
        return card.With(new DebugMapCell
        {
            colorSelected = Palette.Green,
            colorUnselected = Palette.Night,
            imgBorder = card,
            imgPreview = picture,
            btnSelect = card.Add(new Button()),
            lblTitle = title,
            lblFile = file,
            lblType = type,
            goSelection = order,
            lblSelectionIndex = order.Label,
        });
    }
}
