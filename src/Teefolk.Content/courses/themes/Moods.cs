/*
 * Turns one course theme into a variant of itself through extension members that return a copy
 * made with `with`. The theme they are called on stays as it was, and whatever a variant leaves
 * out carries over from it. Variants can be chained, and where two set the same member the later
 * one wins: OnBasalt followed by AtSunset ends with the sunset Zenith but keeps the basalt Shore
 * and Strata.
 */
using static Teefolk.Engine.Color;

namespace Teefolk.Content;

/// <summary>Hours, seasons and dress that a theme can be seen in. The light stays bright enough to find a ball by.</summary>
public static class Moods
{
    extension(CourseTheme theme)
    {
        // Water is mixed from the theme's own colour, 65% of the way to a fixed blue, so calling
        // this after AtNight starts from the night water. Weather is left alone.
        public CourseTheme AtSunset => theme with
        {
            Zenith = Hex(0x8A5CF0),
            Horizon = Hex(0xFFB98F),
            Clouds = Hex(0xFFD3C2),
            Sunlight = new Color(1.06f, 0.95f, 0.86f),
            Shade = Hex(0xB594D1),
            Water = Lerp(theme.Water, Hex(0x5A5FE0), 0.65f),
            Peaks = (Hex(0x9A5CB8), Hex(0xFFC2A8)),
        };

        // Replaces Weather as well, so snow or leaves on the source theme give way to sparkles,
        // while its Trees and Strata carry over.
        public CourseTheme AtNight => theme with
        {
            Zenith = Hex(0x121451),
            Horizon = Hex(0x5A4FC4),
            Clouds = Hex(0x7B78D6),
            Sunlight = new Color(0.9f, 0.92f, 1.04f),
            Shade = Hex(0x7F80CC),
            Water = Hex(0x1D2B8F),
            Shallows = Hex(0x4F8FF0),
            Peaks = (Hex(0x35349A), Hex(0xB9BCFA)),
            Weather = () => new() { Texture = Stamps.Sparkle, Color = Hex(0xFFF2A8), Size = (0.3f, 0.6f), Glows = true },
        };

        public CourseTheme InBlossom => theme with
        {
            Zenith = Hex(0x58A8FF),
            Horizon = Hex(0xFFE9F5),
            Walls = [Hex(0xFFFFFF), Hex(0xFF7FB5)],
            Peaks = (Hex(0x8F9BE6), Hex(0xFFFFFF)),
            Trees = [Trees.Round(0xFFA9CB), Trees.Round(0xFFD3E6), Trees.Round(0xFF8DBD), Trees.Poplar(0x4FBE5A)],
            Weather = () => new()
            {
                Texture = Stamps.Leaf,
                Facing = ParticleFacing.Tumbling,
                Palette = [Hex(0xFFC2DD), Hex(0xFFFFFF)],
                Size = (0.3f, 0.45f),
                Spin = (90, 240),
            },
        };

        public CourseTheme Carpeted(int carpet, int trim) => theme with { Green = Hex(carpet), Trim = Hex(trim) };

        // The trim and the second wall colour are both 0x14B8C4, so change them together.
        public CourseTheme WithBoardwalk => theme.Carpeted(0xEDB672, trim: 0x14B8C4) with
        {
            IsBoarded = true,
            Walls = [Hex(0xFFFFFF), Hex(0x14B8C4)],
        };

        // The empty Litter clears the theme's flowers; leaving the line out would keep them.
        public CourseTheme WithQuays => theme with
        {
            Rough = Hex(0x9DA6D0),
            RoughPatches = Hex(0xB4BCE0),
            RoughPattern = Pattern.Checks,
            Shore = Hex(0x7D6F8C),
            Strata = [Hex(0x8B7F9E), Hex(0xB8604A), Hex(0xA04F42), Hex(0xB8604A), Hex(0x4F6B70)],
            Woodland = 0.25f,
            Shrubs = [Plants.Bollard, Plants.Barrels, Plants.Bollard],
            Litter = [],
        };

        // Trees, Water and Shallows stay the theme's own, while the null Tufts removes its tuft
        // colour.
        public CourseTheme OnBasalt => theme with
        {
            Rough = Hex(0x6B5A80),
            RoughPatches = Hex(0x86709A),
            Shore = Hex(0xFF8A3D),
            Strata = [Hex(0x54456B), Hex(0xFF7A2E), Hex(0x483B5E), Hex(0x66557F), Hex(0xE8512E)],
            Zenith = Hex(0x7A55D6),
            Horizon = Hex(0xFFB38A),
            Peaks = (Hex(0x6B4F8A), Hex(0xFF9A5C)),
            Shrubs = [Plants.Rock(0x4C4063), Plants.BarrelCactus, Plants.Rock(0xF2683A)],
            Tufts = null,
            Weather = () => new() { Texture = Stamps.Glow, Color = Hex(0xFFA23D), Size = (0.3f, 0.6f), Glows = true },
        };
    }
}
