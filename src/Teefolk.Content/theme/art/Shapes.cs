/*
 * Draws the parts of the widgets as SVG text in two families: grey ones with the Shaded style,
 * whose light and dark areas give them depth, and plain ones in white. The grey ones go through
 * the Shaded helper, except Backdrop, which needs a second style flag and calls FromSvg itself.
 * Every sprite is an SVG of its own, so the gradient id face can return with different stops. No
 * initializer reads another sprite, only constants, methods and the Falloff property, so the
 * fields do not depend on their order.
 */
using static System.FormattableString;
using static Teefolk.Content.IconArt;

namespace Teefolk.Content;

/// <summary>The sprites that widgets are made of. Each takes the colour of its image.</summary>
public static class Shapes
{
    // In a shaded sprite these greys become the outline, the lip, the colour itself and its highlights.
    private const string Edge = "#1a1a1a", Lip = "#484848", Low = "#767676", Tint = "#808080", High = "#9c9c9c",
    Shine = "#c4c4c4";
    private const string White = "#fff";

    /// <summary>
    /// Stacked from back to front. The face ends at y = 95, the lip at 109 and the edge at 114, and
    /// the shadow fills the last 6 units. The Shine box starts 5 units above the face and ends
    /// level with it, which leaves a bright strip along the top only.
    /// </summary>
    public static readonly Sprite Button = Shaded(nameof(Button), 120, 120, 48,
        Gradient("face", High, "#868686", Low) + Shadow(120, 120, 36) + Box(0, 0, 120, 114, 34, Edge)
        + Box(5, 5, 110, 104, 29, Lip)
        + Box(5, 5, 110, 90, 29, Shine) + Box(5, 10, 110, 85, 28, "url(#face)")
        + "<ellipse cx='24' cy='22' rx='9' ry='5' transform='rotate(-38 24 22)' fill='#fff' opacity='0.75'/>");

    public static readonly Sprite Card = Shaded(nameof(Card), 128, 128, 54,
        Shadow(128, 128, 40) + Box(0, 0, 128, 120, 38, Edge) + Box(5, 5, 118, 110, 33, "#565656")
        + Box(5, 5, 118, 100, 33, "#a4a4a4")
        + Box(5, 10, 118, 95, 32, Tint));

    /// <summary>
    /// The lighter box starts 6 units down, so the dark one shows along the top, as a shadow does
    /// in a hollow.
    /// </summary>
    public static readonly Sprite Well =
        Shaded(nameof(Well), 80, 80, 36, Box(0, 0, 80, 80, 28, "#505050") + Box(0, 6, 80, 74, 27, Tint));

    /// <summary>The filling of a progress bar.</summary>
    public static readonly Sprite Bar = Shaded(nameof(Bar), 64, 48, 22,
        Box(0, 0, 64, 48, 20, "#626262") + Box(0, 0, 64, 41, 20, Tint) + Box(11, 6, 42, 9, 4.5f, "#b4b4b4"));

    /// <summary>
    /// The tails and their folds come before the band, which hides their inner ends. The tails
    /// reach x = 66 and so stay within the border of 75.
    /// </summary>
    public static readonly Sprite Ribbon = Shaded(nameof(Ribbon), 300, 150, 75,
        Gradient("face", High, Low) + $"<g stroke='{Edge}' stroke-width='6' stroke-linejoin='round'>"
        + Path("M60 36 H4 L22 90 L4 144 H66Z M240 36 H296 L278 90 L296 144 H234Z", "#585858")
        + Path("M38 120 L68 144 V120Z M262 120 L232 144 V120Z", "#303030") + Box(36, 3, 228, 120, 16, "url(#face)") + "</g>"
        + Box(50, 11, 200, 6, 3, Shine));

    public static readonly Sprite Disc = Shaded(nameof(Disc), 128, 128, 0,
        Gradient("face", High, Low) + IconArt.Circle(64, 64, 64, Edge) + IconArt.Circle(64, 64, 57, Lip)
        + "<ellipse cx='64' cy='59' rx='55' ry='52' fill='url(#face)'/>" + Line("M28 38 Q38 22 56 18", 6, Shine));

    /// <summary>
    /// The inner shield is painted whole in the darker grey, then its left half again in a lighter
    /// one, which makes a ridge down x = 64.
    /// </summary>
    public static readonly Sprite Emblem = Shaded(nameof(Emblem), 128, 128, 0,
        Gradient("face", Shine, Low) + $"<g stroke='{Edge}' stroke-width='8' stroke-linejoin='round'>"
        + Path("M64 6 Q88 20 114 18 Q120 96 64 122 Q8 96 14 18 Q40 20 64 6Z", "url(#face)") + "</g>"
        + Path("M64 22 Q82 31 101 31 Q102 86 64 107 Q26 86 27 31 Q46 31 64 22Z", "#606060")
        + Path("M64 22 Q46 31 27 31 Q26 86 64 107Z", Low));

    public static readonly Sprite Burst = Shaded(nameof(Burst), 128, 128, 0,
        Gradient("face", High, Low) + $"<g stroke='{Edge}' stroke-width='6' stroke-linejoin='round'>"
        + Path(StarPath(64, 64, 60, 49, 12), "url(#face)") + "</g>");

    /// <summary>
    /// Argyle's diamonds are 180 wide and 240 high, so 6 columns and 8 rows cover 1080 by 1920
    /// exactly. Column 2 of row 1 starts at its top, 450 240, and passes 540 360, 450 480 and 360
    /// 360. Another size needs other counts.
    /// </summary>
    public static readonly Sprite Backdrop = Sprite.FromSvg(nameof(Backdrop), 1080, 1920,
        "<radialGradient id='light' cx='0.5' cy='0.36' r='0.8'><stop offset='0' stop-color='#969696'/>"
        + "<stop offset='0.5' stop-color='#767676'/><stop offset='1' stop-color='#4a4a4a'/></radialGradient>"
        + Box(0, 0, 1080, 1920, 0, "url(#light)") + Path(Argyle(), White, 0.035f),
        style: SpriteStyle.Shaded | SpriteStyle.Opaque);

    public static readonly Sprite Rounded = Sprite.FromSvg(nameof(Rounded), 64, 64, Box(0, 0, 64, 64, 28, White), border: 30);
    public static readonly Sprite Pill = Sprite.FromSvg(nameof(Pill), 132, 132, Box(0, 0, 132, 132, 64, White), border: 64);
    public static readonly Sprite Circle = Sprite.FromSvg(nameof(Circle), 128, 128, IconArt.Circle(64, 64, 63.5f, White));
    public static readonly Sprite Triangle =
        Sprite.FromSvg(nameof(Triangle), 64, 64, Path("M28 8 Q32 2 36 8 L61 52 Q64 58 57 58 H7 Q0 58 3 52Z", White));

    public static readonly Sprite Ring = Sprite.FromSvg(nameof(Ring), 128, 128,
        "<circle cx='64' cy='64' r='57' fill='none' stroke='#fff' stroke-width='13'/>");

    /// <summary>
    /// The stroke lies half on each side of the rectangle's line, so 5 - 5 = 0 and 91 + 5 = 96 put
    /// its outer edge right on the sprite's edge.
    /// </summary>
    public static readonly Sprite Frame = Sprite.FromSvg(nameof(Frame), 96, 96,
        "<rect x='5' y='5' width='86' height='86' rx='36' fill='none' stroke='#fff' stroke-width='10'/>", border: 44);

    public static readonly Sprite Bubble = Sprite.FromSvg(nameof(Bubble), 128, 128,
        Outlined(Box(6, 6, 116, 94, 30, White) + Path("M48 98 L64 119 L80 98Z", White)));

    public static readonly Sprite Glow =
        Sprite.FromSvg(nameof(Glow), 128, 128, Falloff + Box(0, 0, 128, 128, 0, "url(#falloff)"));

    /// <summary>
    /// The wedges form one path, so the gradient spans the box around them all and fades from the
    /// common centre. As separate paths, each would get a gradient of its own.
    /// </summary>
    public static readonly Sprite Rays = Sprite.FromSvg(nameof(Rays), 256, 256,
        Falloff + Path(Wedges(12), "url(#falloff)") + IconArt.Circle(128, 128, 80, "url(#falloff)"));

    /// <summary>Opaque at the bottom, clear at the top.</summary>
    public static readonly Sprite Fade = Sprite.FromSvg(nameof(Fade), 8, 128,
        "<linearGradient id='fade' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#fff' stop-opacity='0'/>"
        + "<stop offset='1' stop-color='#fff'/></linearGradient>" + Box(0, 0, 8, 128, 0, "url(#fade)"),
        style: SpriteStyle.Stretched);

    public static readonly Sprite Glare = Sprite.FromSvg(nameof(Glare), 128, 128,
        Path("M44 0 H92 L48 128 H0Z M106 0 H122 L78 128 H62Z", White, 0.4f), style: SpriteStyle.Stretched);

    private static string Falloff =>
        "<radialGradient id='falloff'><stop offset='0' stop-color='#fff'/>"
        + "<stop offset='0.5' stop-color='#fff' stop-opacity='0.45'/>"
        + "<stop offset='1' stop-color='#fff' stop-opacity='0'/></radialGradient>";

    /// <summary>
    /// The group lets strokes in the body inherit round caps, even inside a nested group that sets
    /// other stroke attributes.
    /// </summary>
    private static Sprite Shaded(string name, float width, float height, float border, string body) =>
        Sprite.FromSvg(name, width, height, $"<g stroke-linecap='round'>{body}</g>", border, SpriteStyle.Shaded);

    private static string Shadow(float width, float height, float radius) =>
        $"<g opacity='0.28'>{Box(1, 12, width - 2, height - 12, radius, "#000")}</g>";

    /// <summary>The diamonds of a golfer's jumper.</summary>
    private static string Argyle() =>
        string.Concat(from row in Enumerable.Range(0, 8)
                      from column in Enumerable.Range(0, 6)
                      select Invariant($"M{column * 180 + 90} {row * 240} l90 120 l-90 120 l-90 -120Z"));

    /// <summary>
    /// Each wedge takes half of its step and leaves the other half clear. With a count of 12 the
    /// step is 30 degrees, and wedge 0 runs from -7.5 to 7.5. Sine serves as x and cosine as y, so
    /// it points straight down.
    /// </summary>
    private static string Wedges(int count) => string.Concat(Enumerable.Range(0, count).Select(i =>
    {
        (float fromX, float fromY) = MathF.SinCos((i - 0.25f) * MathF.Tau / count);
        (float toX, float toY) = MathF.SinCos((i + 0.25f) * MathF.Tau / count);
        // The first corner is relative to the centre and the second absolute, hence the added 128:
        // wedge 0 gives l-16.7 126.9 L144.7 254.9. Invariant keeps the decimal point, as a comma
        // would break the path.
        return Invariant($"M128 128 l{128 * fromX:0.#} {128 * fromY:0.#} L{128 + 128 * toX:0.#} {128 + 128 * toY:0.#}Z");
    }));
}
