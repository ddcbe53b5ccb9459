/*
 * Makes the interface's signs and everyday symbols. Simple ones are a single stroked path that
 * Sign takes with a width and sometimes a colour; the others stack filled shapes and strokes
 * through Draw, later pieces over earlier ones. On and off pairs share one picture, the speaker or
 * the phone, and differ only in the strokes laid over it, so a change to the shared picture alters
 * both states.
 */
using static Teefolk.Content.IconArt;

namespace Teefolk.Content;

public static partial class Icons
{
    private const string Slash = "M20 80 L80 18";

    public static readonly Sprite Close = Sign(nameof(Close), "M25 24 L75 74 M75 24 L25 74", 19);
    public static readonly Sprite Check = Sign(nameof(Check), "M18 52 L40 73 L82 25", 19);
    public static readonly Sprite Tick = Sign(nameof(Tick), "M18 52 L40 73 L82 25", 19, "#6BE63A");
    public static readonly Sprite Plus = Sign(nameof(Plus), "M50 19 V79 M20 49 H80", 20);
    public static readonly Sprite Left = Sign(nameof(Left), "M62 18 L30 49 L62 80", 19);
    public static readonly Sprite Right = Sign(nameof(Right), "M38 18 L70 49 L38 80", 19);
    public static readonly Sprite Up = Sign(nameof(Up), "M19 64 L50 32 L81 64", 19);
    public static readonly Sprite Down = Sign(nameof(Down), "M19 34 L50 66 L81 34", 19);
    /// <summary>
    /// The dot is a segment only 0.1 units long, so what shows is almost wholly the caps of the 19
    /// wide stroke. Alert, Question and Chat make their dots the same way; a longer segment would
    /// turn the dot into a dash.
    /// </summary>
    public static readonly Sprite Info = Sign(nameof(Info), "M50 19 V19.1 M50 47 V79", 19);
    public static readonly Sprite Alert = Sign(nameof(Alert), "M50 19 V51 M50 79 V79.1", 19);
    public static readonly Sprite Question =
        Sign(nameof(Question), "M31 32 Q33 15 51 15 Q70 16 69 33 Q68 44 50 51 V56 M50 81 V81.1", 16);
    public static readonly Sprite Refresh = Sign(nameof(Refresh), "M79 61 A31 31 0 1 1 76 32 M82 15 V37 H60", 13);
    public static readonly Sprite Exit = Sign(nameof(Exit), "M44 16 H17 V82 H44 M42 49 H84 M68 31 L86 49 L68 67", 12);
    public static readonly Sprite Play =
        Draw(nameof(Play), Path("M26 19 Q26 10 35 15 L82 43 Q89 49 82 55 L35 83 Q26 88 26 79Z", White));

    public static readonly Sprite Upgrade = Draw(nameof(Upgrade),
        Path("M50 9 L88 50 H67 V88 H33 V50 H12Z", Grass), Line("M49 21 L29 43", 4, White));

    public static readonly Sprite Video = Draw(nameof(Video),
        Box(8, 17, 84, 64, 14, Steel), Box(16, 25, 68, 48, 8, "#7B3DEB") + Path("M41 35 L65 49 L41 63Z", White)
        + Line("M41 35 L65 49 L41 63Z", 4, White));

    public static readonly Sprite Lock = Draw(nameof(Lock), "",
        Pen("M33 46 V32 A17 17 0 0 1 67 32 V46", 9, "#DCE7FB") + Outlined(Box(18, 43, 64, 46, 11, Golden))
        + Circle(50, 61, 7.5f, Ink) + Line("M50 62 V76", 7, Ink));

    /// <summary>
    /// The awning has four panels, each 15.5 wide at the top (19, 34.5, 50, 65.5, 81) and 21 wide
    /// at the bottom (8, 29, 50, 71, 92), where an arc of radius 10.5 closes it with a half circle.
    /// The white path repeats the second and fourth panels on these same points, so both paths must
    /// change together or the stripes leave the scallops.
    /// </summary>
    public static readonly Sprite Shop = Draw(nameof(Shop),
        Box(16, 40, 68, 48, 4, Steel),
        Box(24, 58, 26, 20, 3, Azure) + Box(58, 58, 18, 30, 3, Wood)
        + Outlined(Path("M19 12 H81 L92 38 A10.5 10.5 0 0 1 71 38 A10.5 10.5 0 0 1 50 38 "
            + "A10.5 10.5 0 0 1 29 38 A10.5 10.5 0 0 1 8 38Z", Ruby))
        + Path("M34.5 12 H50 V38 A10.5 10.5 0 0 1 29 38Z M65.5 12 H81 L92 38 A10.5 10.5 0 0 1 71 38Z", White));

    public static readonly Sprite Home = Draw(nameof(Home),
        Path("M20 46 L50 20 L80 46 V88 H20Z", Steel), Path("M39 88 V67 A11 11 0 0 1 61 67 V88Z", Azure)
        + Pen("M12 49 L50 14 L88 49", 12, "#FF5A6A"));

    /// <summary>
    /// Each bar runs right through the middle and so gives two opposite teeth: four bars at 0, 45,
    /// 90 and 135 degrees make eight. The disc of radius 31 joins them, and the bars, 82 long,
    /// reach about 10 units beyond it.
    /// </summary>
    public static readonly Sprite Gear = Draw(nameof(Gear),
        string.Concat(Enumerable.Range(0, 4).Select(i => Placed(Box(40, 9, 20, 82, 5, "#EDF3FF"), 50, 48, 1, 45 * i)))
        + Circle(50, 48, 31, "#EDF3FF"),
        Circle(50, 48, 14, Ink));

    public static readonly Sprite SoundOn = Draw(nameof(SoundOn), Speaker, Pen("M65 37 Q73 49 65 61 M78 24 Q96 49 78 74", 7));
    public static readonly Sprite SoundOff = Draw(nameof(SoundOff), Speaker, Pen("M67 37 L89 61 M89 37 L67 61", 8, "#FF5A6A"));
    public static readonly Sprite HapticsOn =
        Draw(nameof(HapticsOn), "", Phone + Pen("M16 30 L10 42 L17 54 L11 66 M84 30 L90 42 L83 54 L89 66", 5));
    public static readonly Sprite HapticsOff = Draw(nameof(HapticsOff), "", Phone + Pen(Slash, 8, "#FF5A6A"));

    public static readonly Sprite Shield = Draw(nameof(Shield),
        Path("M50 8 Q66 19 85 19 Q89 70 50 90 Q11 70 15 19 Q34 19 50 8Z", Steel), Line("M35 48 L46 59 L66 36", 10, "#2488FF"));

    public static readonly Sprite Chat = Draw(nameof(Chat),
        Box(8, 14, 84, 58, 20, White) + Path("M26 66 L22 89 L50 70Z", White),
        Line("M30 43 H30.1 M50 43 H50.1 M70 43 H70.1", 12, "#2488FF"));

    /// <summary>
    /// The pencil is drawn upright and turned by 45 degrees as a whole, so its parts can be edited
    /// as plain vertical shapes. The bands come after the outlined body because they cover it.
    /// </summary>
    public static readonly Sprite Pencil = Draw(nameof(Pencil), "", Placed(
        Outlined(Path("M37 10 Q37 2 45 2 H55 Q63 2 63 10 V74 L50 98 L37 74Z", "#FFE2BC"))
        + Box(37, 2, 26, 24, 8, Rose) + Box(37, 18, 26, 56, 0, Golden) + Box(37, 17, 26, 6, 0, White)
        + Path("M44 87 H56 L50 98Z", Ink),
        50, 48, 0.98f, 45));

    public static readonly Sprite Copy =
        Draw(nameof(Copy), Box(14, 10, 48, 58, 9, "#C4DCFF"), Outlined(Box(37, 30, 48, 58, 9, White)));

    public static readonly Sprite Share = Draw(nameof(Share),
        Circle(73, 22, 14, White) + Circle(73, 75, 14, White) + Circle(25, 49, 14, White)
        + Path("M23 45 L71 18 L75 26 L34 49 L75 71 L71 79 L23 53Z", White));

    /// <summary>
    /// The white dial is 9 units smaller in radius than the blue case around it, and that
    /// difference is the visible rim.
    /// </summary>
    public static readonly Sprite Clock = Draw(nameof(Clock),
        Circle(50, 54, 36, Azure) + Box(39, 7, 22, 9, 4, Azure), Circle(50, 54, 27, White) + Line("M50 37 V55 L62 62", 7, Ink));

    public static readonly Sprite Checklist = Draw(nameof(Checklist),
        Box(17, 13, 66, 77, 9, Wood) + Box(35, 7, 30, 14, 5, Steel),
        Box(24, 24, 52, 59, 4, White) + Line("M30 39 L35 44 L43 34 M30 64 L35 69 L43 59", 5, "#35B92B")
        + Line("M52 40 H69 M52 65 H69", 6, "#8FA3D0"));

    /// <summary>
    /// This and Phone are computed when read, because the fields above use them while the class is
    /// still being initialized; static fields declared here would be null by then.
    /// </summary>
    private static string Speaker => Path("M9 36 H25 L51 15 V83 L25 62 H9Z", White);
    private static string Phone => Outlined(Box(30, 11, 40, 75, 9, White)) + Box(35, 19, 30, 54, 3, Azure);
}
