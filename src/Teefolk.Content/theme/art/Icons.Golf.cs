/*
 * Builds golf and player icons as static fields, each from SVG text that IconArt's helpers
 * assemble and that goes to Draw or Sign with the field's own name. Later pieces of a string paint
 * over earlier ones, so the order of the terms is the stacking order. Art used by more than one
 * icon, the ball and the golfer, is made afresh on each use and holds no state.
 */
using static Teefolk.Content.IconArt;

namespace Teefolk.Content;

public static partial class Icons
{
    public static readonly Sprite Ball = Draw(nameof(Ball), "", BallArt);

    public static readonly Sprite Club = Draw(nameof(Club), "",
        Pen("M78 12 L46 70", 6, "#DCE7FB") + Pen("M79 11 L68 31", 9, "#FF5A6A")
        + Outlined(Path("M50 66 Q48 88 30 88 Q8 88 8 70 Q8 56 22 57 Q34 59 44 64Z", Azure))
        + Line("M17 69 L33 73 M18 77 L30 80", 3, White)
        + Placed(BallArt, 76, 73, 0.44f));

    public static readonly Sprite Flag = Draw(nameof(Flag),
        "<ellipse cx='48' cy='77' rx='39' ry='13' fill='url(#green)'/>",
        $"<ellipse cx='40' cy='77' rx='14' ry='5.5' fill='{Ink}'/>"
        + Outlined(Path("M42 11 L84 28 L42 46Z", Ruby) + Box(36, 8, 7, 66, 3, White)));

    public static readonly Sprite Target = Draw(nameof(Target),
        Circle(50, 48, 41, Ruby), Circle(50, 48, 31, White) + Circle(50, 48, 21, Ruby) + Circle(50, 48, 10, White));

    public static readonly Sprite Wind =
        Sign(nameof(Wind), "M11 35 H48 A11 11 0 1 0 38 20 M11 52 H76 A12 12 0 1 0 65 35 M19 69 H54 A9 9 0 1 1 46 82",
        8, "#C9F1FF");

    public static readonly Sprite Bolt =
        Draw(nameof(Bolt), Path("M42 8 H72 L58 38 H80 L36 91 L45 55 H22Z", Golden), Line("M46 16 L34 47", 4, White));

    public static readonly Sprite Flame = Draw(nameof(Flame),
        Path("M48 7 Q70 22 68 42 Q75 39 77 31 Q88 48 83 64 Q77 90 50 90 Q22 90 17 64 Q14 46 29 31 Q30 40 35 43 Q33 22 48 7Z",
            "url(#fire)"),
        Path("M50 47 Q67 62 66 73 Q64 86 50 86 Q36 86 34 73 Q34 61 50 47Z", "#FFE95E"));

    public static readonly Sprite Map = Draw(nameof(Map),
        Path("M9 22 L36 13 L64 22 L91 13 V76 L64 85 L36 76 L9 85Z", Grass),
        Path("M36 13 L64 22 V85 L36 76Z", "#1D8F35", 0.35f) + Line("M21 68 Q30 44 46 56 T68 44", 5, White)
        + Line("M69 27 L81 39 M81 27 L69 39", 6, "#EE2E4E"));

    /// <summary>
    /// The three steps share a floor at y = 88: 58 + 30, 67 + 21 and 44 + 44. The middle one is
    /// painted after its neighbours and covers 3 units of each, so no gap shows between them.
    /// </summary>
    public static readonly Sprite Podium = Draw(nameof(Podium),
        Box(8, 58, 30, 30, 3, Steel) + Box(62, 67, 30, 21, 3, Wood) + Box(35, 44, 30, 44, 3, Golden)
        + Path(StarPath(50, 22, 16, 8), Golden),
        Line("M46 60 L51 55 V77", 6, Amber));

    public static readonly Sprite Shirt = Draw(nameof(Shirt),
        Path("M36 13 H64 L93 32 L82 50 L73 45 V87 H27 V45 L18 50 L7 32Z", Rose),
        Box(27, 56, 46, 9, 0, White) + Box(27, 71, 46, 5, 0, White)
        + Path("M36 13 L50 26 L40 35 L29 18Z M64 13 L50 26 L60 35 L71 18Z", White));

    public static readonly Sprite Smile = Draw(nameof(Smile),
        Circle(50, 48, 41, Golden),
        Line("M36 32 V41 M64 32 V41", 9, Ink) + Path("M27 54 H73 Q70 78 50 78 Q30 78 27 54Z", Ink)
        + Path("M38 73 Q50 60 62 73 Q50 81 38 73Z", "#FF6B7E"));

    public static readonly Sprite Person = Draw(nameof(Person), "", Golfer(Azure, Ruby));

    /// <summary>
    /// The smaller golfer comes first so that the larger one stands in front where they overlap.
    /// </summary>
    public static readonly Sprite Friends = Draw(nameof(Friends), "",
        Placed(Golfer(Grass, Violet), 68, 44, 0.74f) + Placed(Golfer(Azure, Ruby), 37, 55, 0.84f));

    public static readonly Sprite Hand = Draw(nameof(Hand),
        Path("M33 15 A8 8 0 0 1 49 15 V37 Q59 32 62 41 Q72 37 75 46 Q87 43 87 56 "
            + "Q88 78 76 90 H42 Q26 76 14 59 Q12 46 25 50 L33 58Z", Steel),
        Line("M49 38 V52 M62 42 V54 M75 47 V56", 3, "#8FA3D0"));

    /// <summary>
    /// A property rather than a field, since Ball and Club read it in their initializers above,
    /// where a static field declared down here would still be null. The dimples follow the disc so
    /// that they land on top of it.
    /// </summary>
    private static string BallArt =>
        Outlined(Circle(50, 48, 41, Steel))
        + string.Concat(new (int X, int Y)[] { (60, 38), (76, 44), (48, 54), (64, 56), (36, 68), (53, 72), (70, 70) }
            .Select(dimple => Circle(dimple.X, dimple.Y, 4.6f, "#A5B8E0")));

    /// <summary>
    /// Both arguments are SVG fill values, a colour or a gradient reference. The cap's arc runs
    /// from x = 25 to 75, twice its radius of 25, so it is a half circle as wide as the head, and
    /// its brim goes on to 84.
    /// </summary>
    private static string Golfer(string shirt, string cap) =>
        Outlined(Path("M19 89 Q19 60 50 60 Q81 60 81 89Z", shirt))
        + Outlined(Circle(50, 37, 25, "#FFCFA3") + Path("M25 33 A25 25 0 0 1 75 33 H84 V35 H25Z", cap))
        + Circle(41, 44, 3.2f, Ink) + Circle(59, 44, 3.2f, Ink) + Line("M44 52 Q50 57 56 52", 3, Ink);
}
