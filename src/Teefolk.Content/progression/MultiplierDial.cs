/*
 * Builds the multiplier offer, a half-circle dial with a moving needle. Offer places the dial and
 * the result texts in a group and connects the stop button to the controller. Spinner configures
 * the minigame from Segments; both the live dial and the drawn fan come from it, so the painted
 * wedges match the ranges that decide the reward. Polar and Wedge turn the angles into points and
 * SVG paths.
 */
using static System.FormattableString;

namespace Teefolk.Content;

/// <summary>The reward screen's multiplier offer: a fan of segments behind the button that stops its needle.</summary>
internal static class MultiplierDial
{
    private const float OuterRadius = 370;
    private const float InnerRadius = 250;
    private const float Rim = 10;

    /// <summary>From either end of the dial to its middle.</summary>
    private static readonly (float Width, float Multiplier, Color Color)[] Segments =
        [(1, 2, Palette.Sky), (1, 3, Palette.Green), (0.9f, 5, Palette.Yellow)];

    /// <summary>Fills the band of buttons, with the dial over <paramref name="stop"/>.</summary>
    public static RVMultiABCtrler Offer(ThemeButton stop, ThemeButton collect)
    {
        // The dial starts inactive over the stop button. Two of the texts use column 0 and so lie
        // in the same place, the middle one and the tournament one.
        var dial = Dial();
        var offer = new RVMultiABCtrler
        {
            txt1 = Multiplier(column: -1),
            txt2 = Multiplier(column: 0),
            txt3 = Multiplier(column: 1),
            txtTourn = Multiplier(column: 0),
            minigame = dial,
            collectButton = collect.Motion,
            stopButton = stop.Motion,
        };
        Ui.Group("Multiplier").With(
            dial.Rect.At(stop.Offset.X, -110).Inactive().PopsIn(),
            stop.OnClick(offer.MultiplyButton),
            offer.txt1.Node, offer.txt2.Node, offer.txt3.Node, offer.txtTourn.Node,
            offer);
        return offer;
    }

    /// <summary>
    /// Columns −1, 0 and 1 give x = −300, 0 and 300.
    /// </summary>
    private static RVMultiTextAnimate Multiplier(int column) =>
        Ui.Title(color: Palette.Gold).At(column * 300, 170).Add(new RVMultiTextAnimate { slamColor = Palette.Gold });

    // The dial's node lies at the needle's pivot.
    private static RewardMultiplyMinigame Dial()
    {
        var needle = new RectNode("Needle").With(Ui.Icon(Needle, 110).At(0, InnerRadius - Space.Medium));
        var dial = Spinner(needle);
        float start = 0;
        // Each range gives only its end, so its start is the end of the one before, and the first
        // starts at 0. The label goes at the angle halfway between and is turned by that same
        // angle.
        foreach (var (end, multiplier) in dial.rewardRanges)
        {
            var middle = dial.AngleAt((start + end) / 2);
            // Halfway across the ring is (370 + 250) / 2 = 310; the small addition moves the label
            // outwards from there.
            var place = Polar(middle, (OuterRadius + InnerRadius) / 2 + Space.Small);
            dial.texts.Add(Ui.Text(string.Create(ShownNumbers.Format, $"{multiplier}x")).Sized(90, 60).At(place.X, place.Y).Rotated(middle));
            start = end;
        }

        // The fan is 760 wide and 380 high. Raising its centre by 760 / 4 = 190 puts its bottom
        // edge, where the circle's centre lies, on the needle's pivot.
        var fan = new Image(Fan).At(0, Side / 4);
        return new RectNode("Dial").With(fan, dial.texts, needle).Add(dial);
    }

    /// <summary>
    /// Called for the live dial and again for drawing; the second spinner only supplies ranges and
    /// angles.
    /// </summary>
    private static RewardMultiplyMinigame Spinner(RectNode needle) => new()
    {
        RewardDistribution = [.. Segments.Select(segment => (segment.Width, segment.Multiplier))],
        Distribution = RewardMultiplyMinigame.DistributionType.MirroredAcrossMid,
        SecondsPerCycle = 1.6f,
        cursor = needle,
    };

    /// <summary>
    /// Includes the rim on both sides, so the outline is not cut off: 2 × (370 + 10) = 760.
    /// </summary>
    private const float Side = 2 * (OuterRadius + Rim);

    /// <summary>The segments, drawn once for every showing of the screen, which is made anew after each match.</summary>
    private static Sprite Fan { get; } = DrawFan(Spinner(new RectNode("Needle")));

    /// <summary>
    /// Runs from Fan's initializer. Static initializers run in the order they are written, so
    /// Segments must stay above Fan.
    /// </summary>
    private static Sprite DrawFan(RewardMultiplyMinigame dial)
    {
        var (face, start) = ("", 0f);
        foreach (var (end, multiplier) in dial.rewardRanges)
        {
            // The colour is found by the multiplier, so each segment needs a different one; two
            // alike would both take the first one's colour.
            face += Wedge(dial.AngleAt(start), dial.AngleAt(end),
                Segments.First(segment => segment.Multiplier == multiplier).Color);
            start = end;
        }

        // SVG's y axis points down and Polar's points up, so the drawing is flipped, and its
        // origin moved to the middle of the bottom edge. Invariant keeps the decimal point under
        // any regional setting, since a comma would break the paths.
        var centred = Invariant($"<g transform='translate({Side / 2} {Side / 2}) scale(1 -1)'>{face}</g>");
        return Sprite.FromSvg("Dial", Side, Side / 2, centred);
    }

    private static Sprite Needle { get; } = IconArt.Draw("Needle", IconArt.Path("M50 6 L70 92 H30Z", "url(#red)"));

    /// <summary>
    /// Zero degrees points straight up and angles grow counterclockwise: 90 degrees at radius 370
    /// gives (−370, 0), on the left.
    /// </summary>
    private static Vector2 Polar(float degrees, float radius) =>
        new Vector2(-MathF.Sin(float.DegreesToRadians(degrees)), MathF.Cos(float.DegreesToRadians(degrees))) * radius;

    /// <summary>
    /// Follows the outer arc, a straight side, the inner arc back, then closes. The arc flags fit a
    /// "from" greater than "to": 90 to 0 runs from the left to the top. They also assume a wedge of
    /// less than 180 degrees.
    /// </summary>
    private static string Wedge(float from, float to, Color color)
    {
        var (a, b, c, d) = (Polar(from, OuterRadius), Polar(to, OuterRadius), Polar(to, InnerRadius), Polar(from, InnerRadius));
        return Invariant($"<path d='M{a.X} {a.Y} A{OuterRadius} {OuterRadius} 0 0 0 {b.X} {b.Y} L{c.X} {c.Y} ")
            + Invariant($"A{InnerRadius} {InnerRadius} 0 0 1 {d.X} {d.Y}Z' fill='#{color.ToHex()}' ")
            + Invariant($"stroke='{IconArt.Ink}' stroke-width='{Rim}' stroke-linejoin='round'/>");
    }
}
