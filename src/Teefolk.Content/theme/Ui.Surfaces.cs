/*
 * Makes the images, counters, bars and scrolling areas that screens are laid out on, and adds
 * entrance and attention effects to them. Most methods only set a shape, a palette colour and a
 * size, and return the node for further chaining. The scrollers share one idea: their content
 * starts with no extent along the scroll axis and is fitted to what it holds. The effects attach a
 * component that starts when the node is switched on.
 */
namespace Teefolk.Content;

public static partial class Ui
{
    public static Image Icon(Sprite? sprite, float side = 96) => new Image(sprite).Sized(side);

    public static RectNode Group(string name = "Group") => new RectNode(name).Fill();

    /// <summary>
    /// Adds to a row's own gaps: between the gallery's two counters, with a spacer of 16 and gaps
    /// of 24, there are 24 + 16 + 24 = 64 units.
    /// </summary>
    public static RectNode Spacer(float size = 0) => new RectNode("Spacer").Sized(size);

    /// <summary>
    /// Cards block and wells do not, so swapping one for the other changes more than the look.
    /// </summary>
    public static Image Card(Color? color = null) => new Image(Shapes.Card, color ?? Palette.Navy).Blocking();

    /// <summary>A sunken area within a card.</summary>
    public static Image Well(Color? color = null) => new(Shapes.Well, color ?? Palette.Night);

    /// <summary>A translucent pill that sets a text off from the course behind it.</summary>
    public static Image Plate(Color? color = null) =>
        new Image(Shapes.Pill, color ?? Palette.Ink.WithAlpha(0.62f)).Sized(300, 80);

    public static Image Backdrop(Color? color = null) => new Image(Shapes.Backdrop, color ?? Palette.Blue).Fill().Blocking();

    /// <summary>Dims and shields what lies behind a popup.</summary>
    public static Image Scrim(Action? onClick = null) => new Image(color: Palette.Scrim).Named("Scrim").Fill().Blocking()
        .With(new BackGradient { showOnEnable = true }, onClick is null ? null : new Button(onClick));

    public static Image Glow(float side, Color? color = null) =>
        new Image(Shapes.Glow, color ?? Palette.White.WithAlpha(0.6f)).Sized(side);

    /// <summary>
    /// Turns about the z axis alone, so the rays stay flat to the screen.
    /// </summary>
    public static Image Rays(float side, Color? color = null) =>
        new Image(Shapes.Rays, color ?? Palette.White.WithAlpha(0.55f)).Sized(side).With(new Turning(new Vector3(0, 0, -14)));

    /// <summary>A balance: a dark pill with its icon over the left end.</summary>
    public static Counter Counter(Sprite icon, string text = "0") =>
        new Counter(Icon(icon, 92).Left(-Space.Medium), Text(text).Fill(72, 4, Space.Medium, 4)) { Sprite = Shapes.Pill }
            .Tinted(Palette.Ink.WithAlpha(0.72f)).Sized(260, 72);

    /// <summary>An icon and a number side by side, centred in their box.</summary>
    public static Counter Amount(Sprite? icon, string text = "", float size = TextSize.Large) =>
        new Counter(Icon(icon, size * 1.35f), Text(text, size).FitWidth()) { Visible = false }.Sized(size * 5, size * 1.4f)
            .Row(size * 0.15f);

    /// <summary>
    /// Slider builds on this bar too, so a change here reaches both.
    /// </summary>
    public static ProgressBar Progress(Color? color = null, float width = 600, float height = 52) =>
        new(color ?? Palette.Green, new Vector2(width, height));

    public static Popup Popup(string title, float height, float width = 900, bool closable = true, Color? color = null) =>
        new(title, new Vector2(width, height), closable, color ?? Palette.Purple);

    public static Page Page(string name, Color? color = null) => new(name, color ?? Palette.Blue);

    /// <summary>
    /// The band's height of 0 is only a start: FitHeight grows it with its children, which gives
    /// the scroller its length.
    /// </summary>
    public static Scroller ScrollColumn(float spacing = Space.Medium, float padding = Space.Medium) =>
        new(new RectNode("Content").TopBand(0).Column(spacing, padding, align: 0).FitHeight(), Axis.Vertical);

    /// <summary>
    /// The sideways counterpart of ScrollColumn, fitted in width instead of height.
    /// </summary>
    public static Scroller ScrollRow(float spacing = Space.Medium, float padding = Space.Medium)
    {
        // These anchors pin the content to the left edge and stretch it over the full height. With
        // no size added, its height is the parent's and its width is left to FitWidth.
        var content = new RectNode("Content") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.UnitY, SizeDelta = Vector2.Zero };
        return new Scroller(content.Row(spacing, padding, align: 0).FitWidth(), Axis.Horizontal);
    }

    /// <summary>
    /// The caller must see that the columns fit: three cells of 200 with gaps of 24 need 648
    /// across.
    /// </summary>
    public static Scroller ScrollGrid(int columns, float cellWidth, float cellHeight, float spacing = Space.Medium) =>
        new(new RectNode("Content").TopBand(0).Grid(columns, cellWidth, cellHeight, spacing, spacing).FitHeight(), Axis.Vertical);

    /// <summary>
    /// Generic so that a chain keeps its type: a Counter that slides in is still a Counter to the
    /// next call.
    /// </summary>
    extension<T>(T node) where T : RectNode
    {
        /// <summary>Grows from nothing whenever it is switched on.</summary>
        public T PopsIn(float delay = 0) => node.With(new ScaleOnEnable { delay = delay });

        // Sets the way in and no way out. It plays each time the node is switched on, after the
        // delay.
        public T SlidesIn(MoveInOutUI.Direction direction, float delay = 0) =>
            node.With(new MoveInOutUI { moveInDirection = direction, moveInDelay = delay, showOnEnable = true });

        /// <summary>Wears a badge while an alert path is raised.</summary>
        public T WithAlert(string path, float inset = -Space.Tiny) =>
            node.With(Badge().TopRight(inset, inset).Pulsing().Inactive().As(out Captioned badge),
                new AlertIndicator { alert = path, target = badge });

        // Starts on enabling, so the badge of WithAlert, which is made inactive, begins to pulse
        // when it is shown. The peak falls halfway, at frame 35 of 70.
        public T Pulsing() => node.With(new Pulse { pulseCurve = Breath, frames = 70, startPulsingOnEnable = true });
    }

    /// <summary>
    /// Begins and ends at 1, so that one pulse can follow another without a jump. Every pulsing
    /// node made here shares this curve.
    /// </summary>
    private static readonly Curve Breath = Curve.Smooth((0, 1), (0.5f, 1.07f), (1, 1));
}
