/*
 * Holds the treasure and reward icons together with the fill names that the icons of the whole
 * class use. Coins, gems and stars recur at several sizes: the coin and the gem are whole drawings
 * that Placed shrinks, moves and turns, while StarPath gives an outline to fill. Pieces added
 * later cover earlier ones, so a term's place in a sum decides what lies in front.
 */
using static Teefolk.Content.IconArt;

namespace Teefolk.Content;

/// <summary>The icons that all screens share.</summary>
public static partial class Icons
{
    /// <summary>
    /// The url values point to gradients by id, so an SVG that uses one must also define that id,
    /// or the shape gets no such fill. As constants they are ready for every initializer of the
    /// class, whatever order the static fields are set in.
    /// </summary>
    private const string Golden = "url(#gold)", Ruby = "url(#red)", Azure = "url(#blue)", Grass = "url(#green)";
    private const string Violet = "url(#purple)", Steel = "url(#steel)", Wood = "url(#wood)", Rose = "url(#pink)";
    private const string Amber = "#E8890C", White = "#fff";

    public static readonly Sprite Coin = Draw(nameof(Coin), "", CoinArt);

    /// <summary>
    /// The upper coin is painted first and the lower two overlap it; their opposite turns of -12
    /// and 10 degrees keep the three from looking like copies.
    /// </summary>
    public static readonly Sprite Coins = Draw(nameof(Coins), "",
        Placed(CoinArt, 50, 31, 0.6f) + Placed(CoinArt, 29, 63, 0.6f, -12) + Placed(CoinArt, 70, 65, 0.62f, 10));

    public static readonly Sprite CoinBag = Draw(nameof(CoinBag),
        Path("M39 30 L30 11 Q40 6 50 11 Q60 6 70 11 L61 30 Q90 48 89 72 Q88 90 50 90 Q12 90 11 72 Q10 48 39 30Z", Wood),
        Pen("M38 31 H62", 5, "#FF5A6A") + Placed(CoinArt, 50, 63, 0.44f) + Line("M21 62 Q23 51 31 44", 4, "#FFCF9A"));

    public static readonly Sprite Gem = Draw(nameof(Gem), "", GemArt);

    public static readonly Sprite Gems = Draw(nameof(Gems), "",
        Placed(GemArt, 28, 38, 0.54f, -18) + Placed(GemArt, 72, 38, 0.54f, 18) + Placed(GemArt, 50, 63, 0.7f));

    public static readonly Sprite Trophy = Draw(nameof(Trophy), "",
        Pen("M28 22 H13 Q11 46 34 49 M72 22 H87 Q89 46 66 49", 6, "#FFB81F")
        + Outlined(Box(43, 56, 14, 22, 2, Amber) + Path("M26 10 H74 V36 Q74 62 50 62 Q26 62 26 36Z", Golden)
            + Box(28, 74, 44, 15, 5, Golden))
        + Path(StarPath(51, 34, 14, 6.5f), Amber) + Line("M33 18 V36", 4, White));

    /// <summary>
    /// The amber shade is worked out by hand from the star's centre 50 53 and radii 45 and 24. The
    /// inner corner below the centre is at 53 + 24 = 77, and the lower tips lie 45 sin 36° = 26.5
    /// to each side and 45 cos 36° = 36.4 down, at 89.4. Change the star and these points must
    /// follow.
    /// </summary>
    public static readonly Sprite Star = Draw(nameof(Star),
        Path(StarPath(50, 53, 45, 24), Golden),
        Path("M50 53 L76.5 89.4 L50 77 L23.5 89.4Z", Amber, 0.45f) + Line("M49 24 L42 39 L27 42", 4, White));

    /// <summary>
    /// The hole is drawn outside Placed and does not turn with the key. Its centre 33 28 is where
    /// the bow ends up after the turn of -40 degrees, so a new angle or scale means moving it too.
    /// </summary>
    public static readonly Sprite Key = Draw(nameof(Key),
        Placed(Circle(50, 24, 22, Golden) + Path("M44 40 H56 V68 H70 V78 H56 V84 H68 V94 H56 V98 H44Z", "#FFC229"), 50, 48, 0.98f,
            -40),
        Circle(33, 28, 7.5f, Ink));

    public static readonly Sprite Chest = Draw(nameof(Chest),
        Path("M9 84 V42 Q9 16 32 16 H68 Q91 16 91 42 V84 Q91 88 87 88 H13 Q9 88 9 84Z", Wood),
        Path("M18 88 V21 Q23 17 30 16 V88Z M82 88 V21 Q77 17 70 16 V88Z", Golden) + Box(9, 45, 82, 9, 0, "#FFD23E")
        + Line("M9 50 H91", 3, Ink)
        + Placed(Outlined(Box(36, 32, 28, 36, 8, Golden)), 50, 53, 0.66f) + Circle(50, 51, 3.6f, Ink) + Line("M50 52 V58", 3, Ink)
        + Line("M38 25 H62", 4, "#FFCF9A"));

    public static readonly Sprite Gift = Draw(nameof(Gift),
        Path("M50 32 Q22 34 24 16 Q30 0 50 26 Q70 0 76 16 Q78 34 50 32Z", Golden) + Box(16, 46, 68, 43, 6, "#E52F55")
        + Box(10, 31, 80, 21, 6, Ruby),
        Box(16, 52, 68, 6, 0, "#B01C48") + Box(42, 31, 16, 58, 0, Golden) + Line("M18 38 H32", 4, "#FFD0D0"));

    public static readonly Sprite Pack = Draw(nameof(Pack), "", Placed(
        Outlined(Path("M22 10 H78 V20 Q75 50 78 80 V89 H22 V80 Q25 50 22 20Z", Violet))
        + Box(22, 10, 56, 9, 0, Golden) + Box(22, 80, 56, 9, 0, Golden) + Circle(50, 50, 20, "#6A2BD0")
        + Path(StarPath(50, 51, 17, 8), Golden),
        50, 49, 0.96f, 8));

    public static readonly Sprite Cards = Draw(nameof(Cards), "",
        Placed(Outlined(Box(27, 17, 46, 66, 8, Rose)), 38, 49, 1, -15)
        + Placed(Outlined(Box(27, 17, 46, 66, 8, Azure)) + Path(StarPath(50, 51, 17, 8), White), 61, 51, 1, 11));

    public static readonly Sprite Crown = Draw(nameof(Crown),
        Path("M18 80 L11 32 L33 49 L50 20 L67 49 L89 32 L82 80Z", Golden) + Circle(12, 30, 6, Golden) + Circle(50, 18, 7, Golden)
        + Circle(88, 30, 6, Golden),
        Box(17, 71, 66, 10, 2, Amber) + Path("M50 46 L58 56 L50 66 L42 56Z", Ruby));

    public static readonly Sprite Medal = Draw(nameof(Medal),
        Path("M78 8 H56 L40 44 H60Z", Azure) + Path("M22 8 H44 L60 44 H40Z", Ruby), Placed(CoinArt, 50, 63, 0.7f));

    /// <summary>
    /// The notches are half circles, as 59 - 41 = 18 is twice their radius of 9. The last flag
    /// before each end point, 0, bends them into the ticket; 1 would make them bulge outwards.
    /// </summary>
    public static readonly Sprite Ticket = Draw(nameof(Ticket), "", Placed(
        Outlined(Path("M14 25 H86 Q92 25 92 31 V41 A9 9 0 0 0 92 59 V69 Q92 75 86 75 "
            + "H14 Q8 75 8 69 V59 A9 9 0 0 0 8 41 V31 Q8 25 14 25Z", Golden))
        + Box(23, 32, 54, 36, 6, Amber) + Path(StarPath(50, 51, 16, 7.5f), White),
        50, 48, 0.96f, -16));

    public static readonly Sprite Heart = Draw(nameof(Heart),
        Path("M50 87 Q8 60 8 35 A22 22 0 0 1 50 26 A22 22 0 0 1 92 35 Q92 60 50 87Z", Ruby),
        Line("M19 35 Q20 24 31 23", 5, White));

    /// <summary>
    /// The amber star sits 3 units below the pale one of the same size, so its lower edge shows as
    /// the star's thickness. Both lie over the inner disc and must come after it.
    /// </summary>
    private static string CoinArt =>
        Outlined(Circle(50, 48, 41, Golden)) + Circle(50, 48, 30, Amber) + Circle(50, 50, 27.5f, "#FFBE21")
        + Path(StarPath(50, 53, 21, 10.5f), Amber) + Path(StarPath(50, 50, 21, 10.5f), "#FFF3A0")
        + Line("M17 37 A35 35 0 0 1 36 16", 4, White);

    /// <summary>
    /// The facets meet at shared corners on y = 40. The lower left one has no path of its own:
    /// there the base colour of the outlined body shows through, so recolouring the body recolours
    /// that facet.
    /// </summary>
    private static string GemArt =>
        Outlined(Path("M28 15 H72 L93 40 L50 88 L7 40Z", "#F23FB4"))
        + Path("M28 15 H72 L66 40 H34Z", "#FFB3EA") + Path("M28 15 L34 40 H7Z", "#FF86D8") + Path("M72 15 L93 40 H66Z", "#FF66CB")
        + Path("M34 40 H66 L50 88Z", "#FF6FD0") + Path("M66 40 H93 L50 88Z", "#C4239A") + Path(StarPath(38, 27, 10, 3, 4), White);
}
