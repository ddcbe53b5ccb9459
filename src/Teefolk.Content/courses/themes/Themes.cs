/*
 * Holds the base themes as static properties, each built once when the class is initialised and
 * then handed out as the same object on every read. A member that a theme does not set keeps the
 * default of CourseTheme, so a change to a default shows up in the themes that omit it. Lists may
 * repeat an entry, and Weather is a function that builds new settings when it is called. The
 * extension members in Moods start from such a theme and return altered copies, which leaves these
 * objects unchanged.
 */
using static Teefolk.Engine.Color;

namespace Teefolk.Content;

/// <summary>The six worlds that the courses lie in.</summary>
public static class Themes
{
    /// <summary>
    /// Sets neither Sand, Shade, Clouds, Woodland, RoughPattern nor Weather, so it leans on the
    /// defaults more than the other themes do. The last tree colour, 0xFFA9CB, is a pink one among
    /// the greens, and InBlossom uses the same value for its first tree.
    /// </summary>
    public static CourseTheme Meadow { get; } = new()
    {
        Rough = Hex(0x43A83F),
        RoughPatches = Hex(0x5FBA3C),
        Fairway = Hex(0x7DD648),
        Green = Hex(0x9BE95E),
        Shore = Hex(0xD8BE7C),
        Strata = [Hex(0xA9693C), Hex(0xC98A4E), Hex(0x96603F), Hex(0xB08968), Hex(0x8A7A78)],
        Walls = [Hex(0xFFF6E3), Hex(0xF2594B)],
        Water = Hex(0x1E9BE8),
        Shallows = Hex(0x62DAF5),
        Zenith = Hex(0x2F8FF0),
        Horizon = Hex(0xC8EEFF),
        Peaks = (Hex(0x5FAE8C), Hex(0xF2FAFF)),
        Trees =
            [Trees.Round(0x3FB548), Trees.Round(0x74CB3C), Trees.Poplar(0x2C9E55), Trees.Round(0x4DBE45), Trees.Round(0xFFA9CB)],
        Shrubs = [Plants.Bush(0x36A648), Plants.Bush(0x4DB843, berries: 0xFF5470), Plants.Rock(0xBFC6D2)],
        Litter = [Plants.Flowers(0xFFFFFF), Plants.Flowers(0xFFE55C), Plants.Flowers(0xFF9CC8)],
        Tufts = Hex(0x8ADB4E),
    };

    /// <summary>
    /// Its trees are two palms that differ in lean alone, 1.1 against 0.4. Fern stands twice among
    /// four shrubs, so it fills half of that list. Strata has four colours where the other themes
    /// have five, so code that reads Strata must not count on a fixed length.
    /// </summary>
    public static CourseTheme Tropic { get; } = new()
    {
        Rough = Hex(0x23AE63),
        RoughPatches = Hex(0x4BC155),
        Fairway = Hex(0x68DE66),
        Green = Hex(0x95F07C),
        Sand = Hex(0xFFF3CC),
        Shore = Hex(0xF0D596),
        Strata = [Hex(0xF5DDA0), Hex(0xE2BB7C), Hex(0xF0D092), Hex(0xC99F72)],
        Walls = [Hex(0xD9A05B), Hex(0xBE8144)],
        Water = Hex(0x08B5D6),
        Shallows = Hex(0x6DF5DF),
        Zenith = Hex(0x14A6F2),
        Horizon = Hex(0xD3FBF6),
        Peaks = (Hex(0x22A98A), Hex(0x6FD97A)),
        Trees = [Trees.Palm(lean: 1.1f), Trees.Palm(lean: 0.4f)],
        Woodland = 0.55f,
        Shrubs = [Plants.Fern, Plants.Bush(0x1FA562, berries: 0xFF5C8A), Plants.Fern, Plants.Rock(0x9AA3B5)],
        Litter = [Plants.Flowers(0xFF5C8A), Plants.Flowers(0xFF9F3D)],
        Tufts = Hex(0x7BE56A),
    };

    /// <summary>
    /// The first wall colour is listed twice before the blue, which makes the list three long with
    /// two sandy entries to one blue. Removing the repeat would change that proportion. Litter and
    /// Weather are not set here and come from the defaults.
    /// </summary>
    public static CourseTheme Desert { get; } = new()
    {
        Rough = Hex(0xF0AB5C),
        RoughPatches = Hex(0xF8C677),
        RoughPattern = Pattern.Sand,
        Fairway = Hex(0x86D650),
        Green = Hex(0x8CE86E),
        Sand = Hex(0xFFF0C4),
        Shore = Hex(0xC98547),
        Strata = [Hex(0xCF5F3B), Hex(0xF2A86C), Hex(0xB94E38), Hex(0xE5854F), Hex(0xFAD29B)],
        Walls = [Hex(0xF7D58C), Hex(0xF7D58C), Hex(0x22AFC2)],
        Water = Hex(0x12B4D0),
        Shallows = Hex(0x74E6D0),
        Zenith = Hex(0x2CA4FF),
        Horizon = Hex(0xFFF3DE),
        Shade = Hex(0xC4A5C4),
        Clouds = Hex(0xFFF6E8),
        Peaks = (Hex(0xD9744A), Hex(0xF5B57A)),
        Trees = [Trees.Saguaro, Trees.Saguaro, Trees.Hoodoo],
        Woodland = 0.35f,
        Shrubs = [Plants.Rock(0xCF6F45), Plants.BarrelCactus, Plants.Bush(0xA9B257)],
        Tufts = Hex(0xFBE39A),
    };

    /// <summary>
    /// RoughPattern is the same Pattern.Sand that Desert uses, here under near-white colours. Two
    /// of the three pines pass a snow colour and the third leaves it out. Weather gives a texture
    /// and a size range but no Color or Palette, so the flakes take the emitter's default colour.
    /// </summary>
    public static CourseTheme Snow { get; } = new()
    {
        Rough = Hex(0xF4F9FF),
        RoughPatches = Hex(0xDCEBFC),
        RoughPattern = Pattern.Sand,
        Fairway = Hex(0x4FCF9F),
        Green = Hex(0x6FE3A0),
        Sand = Hex(0xE6D9BC),
        Shore = Hex(0xBBD8F2),
        Strata = [Hex(0x9CDBF7), Hex(0x6FB9EC), Hex(0xBDEBFC), Hex(0x5C9BDD), Hex(0x7889BD)],
        Walls = [Hex(0xFFFFFF), Hex(0x4FA8F2)],
        Water = Hex(0x2364C4),
        Shallows = Hex(0x63C4F2),
        Zenith = Hex(0x4F7FE6),
        Horizon = Hex(0xE6ECFF),
        Shade = Hex(0xA3B8EE),
        Peaks = (Hex(0x7F9AD6), Hex(0xFFFFFF)),
        Trees =
            [Trees.Pine(0x1F8F72, snow: 0xFFFFFF), Trees.Pine(0x2A7F86, snow: 0xFFFFFF), Trees.Pine(0x23996B), Trees.IceCrystal],
        Shrubs = [Plants.Rock(0x93A5C9), Plants.Bush(0xFFFFFF, berries: 0xF0435A), Plants.Bush(0xE9F3FF)],
        Weather = () => new() { Texture = Stamps.Blob, Size = (0.18f, 0.32f) },
    };

    /// <summary>
    /// RoughPattern is set to None explicitly, because omitting it would bring in the default
    /// pattern; RoughPatches still has its own colour. One plain round tree stands among the
    /// sweets. Tufts is not set, so its default applies.
    /// </summary>
    public static CourseTheme Candy { get; } = new()
    {
        Rough = Hex(0xFF8FC2),
        RoughPatches = Hex(0xFFA9D2),
        RoughPattern = Pattern.None,
        Fairway = Hex(0x58E0BC),
        Green = Hex(0x84F0BE),
        Sand = Hex(0xFFF4D6),
        Shore = Hex(0xB9764C),
        Strata = [Hex(0xF7CB82), Hex(0xFFF6E6), Hex(0x8D5238), Hex(0xF7CB82), Hex(0xF2557E)],
        Walls = [Hex(0xFFFFFF), Hex(0xFF4670)],
        Water = Hex(0x9A7BF0),
        Shallows = Hex(0xE3C2FF),
        Zenith = Hex(0x7D8CFA),
        Horizon = Hex(0xFFDDF0),
        Shade = Hex(0xC6AEE6),
        Clouds = Hex(0xFFF0FA),
        Peaks = (Hex(0xE07BC8), Hex(0xFFF8FC)),
        Trees = [Trees.Lollipop(0xFF4F8B), Trees.CandyCane, Trees.Lollipop(0x3FBDF5),
            Trees.Round(0xC9A8FF), Trees.Lollipop(0xFFB52E)],
        Woodland = 0.5f,
        Shrubs = [Plants.Gumdrop(0xFFD23F), Plants.Gumdrop(0x4FD6F5), Plants.Gumdrop(0xB07BFF), Plants.Gumdrop(0xFF5468)],
        Litter = [Plants.Sprinkles],
        Weather = () => new() { Texture = Stamps.Sparkle, Size = (0.3f, 0.6f), Spin = (20, 90) },
    };

    /// <summary>
    /// The one theme here that sets Sunlight, and both AtSunset and AtNight overwrite that value.
    /// Its Weather shares texture, facing and spin with InBlossom, but the leaves are larger, 0.4
    /// to 0.6 against 0.3 to 0.45, and take three autumn colours. Woodland, at 0.7, is the highest
    /// value set among these themes.
    /// </summary>
    public static CourseTheme Autumn { get; } = new()
    {
        Rough = Hex(0xE0A933),
        RoughPatches = Hex(0xF2C648),
        Fairway = Hex(0x86D24A),
        Green = Hex(0xA2E862),
        Shore = Hex(0xB9854E),
        Strata = [Hex(0x8F5840), Hex(0xB5774E), Hex(0x7D5350), Hex(0x9C8080), Hex(0x6F6178)],
        Walls = [Hex(0xD6452F), Hex(0xFFF0CC)],
        Water = Hex(0x2F7FE8),
        Shallows = Hex(0x7FD8F2),
        Zenith = Hex(0x6C86FF),
        Horizon = Hex(0xFFDDD2),
        Sunlight = Hex(0xFFFBF2),
        Shade = Hex(0xC2AAD6),
        Clouds = Hex(0xFFE9DA),
        Peaks = (Hex(0x9372C9), Hex(0xFFE6D5)),
        Trees =
            [Trees.Round(0xF2542D), Trees.Round(0xFF9526), Trees.Poplar(0xFFC933), Trees.Round(0xD93A3A), Trees.Pine(0x3B8455)],
        Woodland = 0.7f,
        Shrubs = [Plants.Pumpkin, Plants.Bush(0xD9642B), Plants.Toadstool, Plants.Rock(0xA79CA8)],
        Litter = [Plants.Flowers(0xF2542D), Plants.Flowers(0xFFB02E)],
        Tufts = Hex(0xFFE27A),
        Weather = () => new()
        {
            Texture = Stamps.Leaf,
            Facing = ParticleFacing.Tumbling,
            Palette = [Hex(0xF2542D), Hex(0xFF9526), Hex(0xD93A3A)],
            Size = (0.4f, 0.6f),
            Spin = (90, 240),
        },
    };
}
