/*
 * Describes the non-human costumes as colours plus drawing hooks, which GolferModel calls while it
 * builds the meshes for the head, torso and hips. Paint sets the colour for the shapes that follow
 * it, so the order of a chain matters. Heads start in the skin's colour, which is why Skull comes
 * before any Paint. Where Top is left out, the torso and upper arms take the player's colour;
 * several of the others put that colour on an extra such as wings or a hat band.
 */
using static Teefolk.Content.Features;

namespace Teefolk.Content;

/// <summary>The golfers who are not people.</summary>
internal static class Creatures
{
    private const int Pink = 0xFF9DB5, Cream = 0xFFF3DC, Ginger = 0xFFA544, Lime = 0x6FD94A, Scales = 0xF0503C, Sea = 0x5E9BD6;
    private const int Sage = 0x45B866, Soot = 0x3A3548, Snow = 0xF4FAFF;

    /// <summary>
    /// The tail is drawn by the hips hook so that it follows the hips. Its two capsules share the
    /// point (-0.3, 0.05, -0.75) and a radius of 0.1 there, which makes a joint without a gap.
    /// </summary>
    public static Costume Cat { get; } = new(Ginger, 0x35C4C0)
    {
        Trousers = Ginger,
        Gloves = Cream,
        Shoes = Cream,
        Head = m => m.Skull()
            .BothSides(m => m.Paint(Ginger).Cone(new(0.36f, 0.36f, 0), new(0.58f, 0.98f, 0), 0.28f, 0.02f, 8)
                .Paint(Pink).Cone(new(0.38f, 0.44f, 0.14f), new(0.55f, 0.88f, 0.05f), 0.16f, 0, 6)
                .Paint(Cream).Capsule(new(0.25f, -0.18f, 0.58f), new(0.82f, -0.08f, 0.5f), 0.015f, sides: 4)
                .Capsule(new(0.25f, -0.24f, 0.56f), new(0.8f, -0.3f, 0.48f), 0.015f, sides: 4))
            .Eyes(0.26f, 0.05f).Muzzle(Cream, Pink),
        Torso = m => m.Collar(0xE23B3B).Paint(Gold).Sphere(new(0, 0.58f, 0.34f), 0.09f, 8),
        Hips = m => m.Paint(Ginger).Capsule(new(0, 0, -0.3f), new(-0.3f, 0.05f, -0.75f), 0.1f, sides: 6)
            .Capsule(new(-0.3f, 0.05f, -0.75f), new(-0.6f, 0.7f, -0.85f), 0.1f, 0.13f, 6),
    };

    /// <summary>
    /// Each ear is drawn in one tilted frame, so fur and lining lean together. The lining reaches
    /// 0.06 + 0.08 = 0.14 forward against the fur's 0.12, so it shows only in front. Snow shins
    /// under blue trousers read as shorts.
    /// </summary>
    public static Costume Bunny { get; } = new(Snow, 0xFF8FB8)
    {
        Trousers = 0x6FB7FF,
        Shins = Snow,
        Head = m => m.Skull()
            .BothSides(m => m.At(new(0.26f, 0.45f, 0), new(-6, 0, -13), m => m
                .Paint(Snow).Ellipsoid(new(0, 0.52f, 0), new(0.2f, 0.62f, 0.12f), 10)
                .Paint(Pink).Ellipsoid(new(0, 0.54f, 0.06f), new(0.11f, 0.46f, 0.08f), 8)))
            .Paint(Pink).Patches(0.42f, -0.17f, new(0.1f, 0.07f)).Eyes().Muzzle(White, Pink)
            .Paint(White).RoundedBox(OnFace(0, -0.36f, 0.06f), new(0.15f, 0.16f, 0.05f), 0.02f),
        Torso = m => m.Buttons(White),
        Hips = m => m.Paint(White).Sphere(new(0, 0, -0.45f), 0.2f, 8),
    };

    /// <summary>
    /// Only the skull, smile and cheeks are inside the squashing scale; the eyes are drawn outside
    /// it and stay round. Their layers reach forward to 0.43, 0.46 and 0.48, so each shows in front
    /// of the one before.
    /// </summary>
    public static Costume Frog { get; } = new(Lime, 0xFFD23F)
    {
        Trousers = Lime,
        Shoes = 0xFF9A3C,
        Girth = 1.15f,
        Head = m => m.At(new(0, -0.1f, 0), Vector3.Zero, m => m.Skull().Smile(0.38f, -0.2f)
            .Paint(Pink).Patches(0.48f, 0, new(0.08f, 0.07f)), new(1.25f, 0.82f, 1.05f))
            .BothSides(m => m.Paint(Lime).Sphere(new(0.4f, 0.42f, 0.14f), 0.29f)
                .Paint(White).Sphere(new(0.4f, 0.44f, 0.24f), 0.22f)
                .Paint(Ink).Ellipsoid(new(0.38f, 0.44f, 0.42f), new(0.1f, 0.12f, 0.06f), 8)),
        Torso = m => m.Paint(0xE23B3B).BothSides(m => m.Cone(new(0.24f, 0.6f, 0.34f), new(0, 0.6f, 0.36f), 0.12f, 0.04f, 6)),
    };

    /// <summary>
    /// Belly is given the same 1.42 as Girth, because hooks are not widened by it; change both
    /// together. The eye layers use rising offsets, 0.005, 0.022 and 0.04, to keep the later ones
    /// on top.
    /// </summary>
    public static Costume Panda { get; } = new(White, 0x3FCB6B)
    {
        Top = Soot,
        Forearms = Soot,
        Gloves = Soot,
        Trousers = Soot,
        Shoes = Soot,
        Girth = 1.42f,
        Head = m => m.Skull().Paint(Soot).BothSides(m => m.Ellipsoid(new(0.52f, 0.5f, 0), new(0.25f, 0.25f, 0.14f), 10))
            .Patches(0.27f, 0, new(0.17f, 0.2f), 0.005f).Paint(White).Patches(0.25f, 0.03f, new(0.09f, 0.12f), 0.022f)
            .Paint(Ink).Patches(0.25f, 0.03f, new(0.055f, 0.08f), 0.04f).Muzzle(White, Ink),
        Torso = m => m.Belly(White, 1.42f).Scarf(),
    };

    /// <summary>
    /// With Top left out, the shared torso under the box is in the player's colour too, so no other
    /// colour can show at its edges. The antenna's ball and the ear cones repeat that colour on the
    /// head.
    /// </summary>
    public static Costume Robot { get; } = new(Steel, 0xFFB81F)
    {
        Forearms = 0x7D8AA6,
        Trousers = 0x7D8AA6,
        Shoes = Soot,
        Shiny = true,
        Head = m => m.RoundedBox(Vector3.Zero, new(1.3f, 1.04f, 1.1f), 0.2f).Cylinder(new(0, 0.5f, 0), new(0, 0.92f, 0), 0.04f, 6)
            .Paint(0x1F2A4D).RoundedBox(new(0, 0, 0.48f), new(1.02f, 0.7f, 0.2f), 0.1f)
            .Paint(0x55F6FF).BothSides(m => m.RoundedBox(new(0.23f, 0.08f, 0.57f), new(0.17f, 0.26f, 0.06f), 0.03f))
            .Box(new(0, -0.2f, 0.57f), new(0.34f, 0.05f, 0.05f))
            .InPlayerColor(m => m.Sphere(new(0, 1, 0), 0.14f, 8)
                .BothSides(m => m.Cone(new(0.62f, 0, 0), new(0.86f, 0, 0), 0.26f, 0.16f, 10))),
        Torso = m => m.InPlayerColor(m => m.RoundedBox(new(0, 0.32f, 0), new(0.88f, 0.72f, 0.74f), 0.12f))
            .Paint(0x55F6FF).Cylinder(new(0, 0.36f, 0.3f), new(0, 0.36f, 0.4f), 0.15f, 10),
    };

    /// <summary>
    /// Top is set, so the player's colour goes to the crest and the wings instead. The tail follows
    /// the hips, starting inside them and thinning from 0.27 to 0.06.
    /// </summary>
    public static Costume Dragon { get; } = new(Scales, 0xFFC933)
    {
        Top = Scales,
        Trousers = Scales,
        Shoes = Scales,
        Girth = 1.2f,
        Head = m => m.Skull().Ellipsoid(new(0, -0.24f, 0.48f), new(0.42f, 0.26f, 0.38f)).Eyes(0.27f, 0.14f)
            .BothSides(m => m.Paint(Ink).Sphere(new(0.14f, -0.12f, 0.79f), 0.04f, 5)
                .Paint(White).Cone(new(0.24f, -0.36f, 0.72f), new(0.24f, -0.56f, 0.72f), 0.06f, 0, 5)
                .Paint(Cream).Capsule(new(0.34f, 0.44f, -0.05f), new(0.56f, 1.04f, -0.3f), 0.15f, 0.03f, 8))
            .InPlayerColor(m => m.Cone(new(0, 0.5f, 0.1f), new(0, 0.92f, 0), 0.17f, 0, 6)
                .Cone(new(0, 0.36f, -0.36f), new(0, 0.68f, -0.68f), 0.17f, 0, 6)),
        Torso = m => m.InPlayerColor(m => m.Belly(White, 1.2f).BothSides(m =>
        {
            // Three blades a side, at 42, 14 and -14 degrees. Their half-lengths of 0.7, 0.6 and
            // 0.5 about a centre at 0.6 put the tips 1.3, 1.2 and 1.1 from the root, so the top
            // blade is the longest.
            for (int fan = 0; fan < 3; fan++)
                m.At(new(0.2f, 0.45f, -0.4f), new(0, 22, 42 - 28 * fan),
                    m => m.Ellipsoid(new(0.6f, 0, 0), new(0.7f - 0.1f * fan, 0.2f, 0.04f), 8));
        })),
        Hips = m => m.Paint(Scales).Capsule(new(0, -0.05f, -0.25f), new(-0.2f, -0.5f, -1.15f), 0.27f, 0.06f, 8),
    };

    /// <summary>
    /// The single eye is drawn on the centre line, outside BothSides, or it would be doubled.
    /// White, pupil and glint reach forward to 0.68, 0.70 and 0.725, and the glint sits off centre.
    /// </summary>
    public static Costume Alien { get; } = new(0xA6F05A, 0x9B5CFF)
    {
        Trousers = Steel,
        Shoes = 0xFF5FD2,
        Girth = 0.85f,
        Shiny = true,
        Head = m => m.Skull().Ellipsoid(new(0, 0.26f, -0.06f), new(0.8f, 0.54f, 0.66f), 16)
            .BothSides(m => m.Paint(0xA6F05A).Capsule(new(0.3f, 0.7f, 0), new(0.56f, 1.2f, 0), 0.04f, sides: 5)
                .Paint(0xFF5FD2).Sphere(new(0.58f, 1.25f, 0), 0.14f, 8))
            .Paint(White).Ellipsoid(new(0, 0.12f, 0.5f), new(0.3f, 0.3f, 0.18f))
            .Paint(Ink).Ellipsoid(new(0, 0.12f, 0.65f), new(0.14f, 0.15f, 0.05f), 10)
            .Paint(White).Sphere(new(0.05f, 0.18f, 0.69f), 0.035f, 5).Smile(0.16f, -0.34f),
        Torso = m => m.Paint(Steel).Cone(new(0, 0.58f, 0), new(0, 0.78f, 0), 0.3f, 0.58f),
    };

    /// <summary>
    /// Hat, brim and band share one tilted frame. The crown widens upward and measures about 0.44
    /// at the top of the band, so the band's 0.45 stays just outside it. The hips hook lays a
    /// larger ball, 0.64 wide, over the shared hips, which reach 0.41 * 1.4 = 0.57.
    /// </summary>
    public static Costume Snowman { get; } = new(Snow, 0xF0453A)
    {
        Top = Snow,
        Forearms = Leather,
        Gloves = Leather,
        Trousers = Snow,
        Shoes = Soot,
        Girth = 1.4f,
        Head = m => m.Skull().Eyes().Smile(0.22f, -0.34f)
            .Paint(0xFF8A2B).Cone(OnFace(0, -0.1f, -0.04f), new(0.04f, -0.14f, 1.15f), 0.11f, 0.01f, 8)
            .At(new(0.05f, 0.46f, 0), new(0, 0, -10),
                m => m.Paint(Soot).Brim(0, 0.72f).Cone(Vector3.Zero, new(0, 0.7f, 0), 0.42f, 0.48f, 14)
                .InPlayerColor(m => m.Cylinder(new(0, 0.04f, 0), new(0, 0.22f, 0), 0.45f, 14))),
        Torso = m => m.Scarf().Buttons(Ink, 0.5f),
        Hips = m => m.Paint(Snow).Ellipsoid(Vector3.Zero, new(0.64f, 0.44f, 0.58f), 14),
    };

    /// <summary>
    /// The arms are part of the head and are written out one by one because they differ in height
    /// and thickness. In each, the two capsules share an end point and a radius, which closes the
    /// elbow.
    /// </summary>
    public static Costume Cactus { get; } = new(Sage, 0xFF7A45)
    {
        Trousers = Sage,
        Shoes = 0xC9683A,
        Head = m => m.Skull().Capsule(new(0, 0.05f, -0.03f), new(0, 0.42f, -0.03f), 0.6f, 0.52f, 16)
            .Capsule(new(0.5f, 0.1f, 0), new(0.92f, 0.14f, 0), 0.17f, sides: 8)
            .Capsule(new(0.92f, 0.14f, 0), new(0.94f, 0.62f, 0), 0.17f, sides: 8)
            .Capsule(new(-0.5f, 0.36f, 0), new(-0.84f, 0.4f, 0), 0.15f, sides: 8)
            .Capsule(new(-0.84f, 0.4f, 0), new(-0.86f, 0.78f, 0), 0.15f, sides: 8)
            .Paint(Cream).Around(7, m => m.Cone(new(0, 0.55f, 0.46f), new(0, 0.64f, 0.68f), 0.035f, 0, 4))
            .Eyes().Smile(0.16f)
            .At(new(0.1f, 0.96f, 0.1f), new(25, 0, -12),
                m => m.Paint(0xFF6FB5).Around(5, m => m.Ellipsoid(new(0, 0, 0.17f), new(0.11f, 0.06f, 0.15f), 6))
                .Paint(Gold).Sphere(new(0, 0.04f, 0), 0.09f, 6)),
        Torso = m => m.InPlayerColor(m => m.Cone(new(0, 0.2f, 0), new(0, 0.74f, 0), 0.64f, 0.24f))
            .Paint(Gold).Torus(new(0, 0.24f, 0), 0.6f, 0.05f, 12),
    };

    /// <summary>
    /// The fin is a round cone pressed to 0.4 of its width. The ring at the hips carries the
    /// player's colour, since Top is set. Both tail flukes start at (0, -0.35, -0.95), where the
    /// tail ends, so moving that point means changing all three capsules.
    /// </summary>
    public static Costume Shark { get; } = new(Sea, 0xFF6B3D)
    {
        Top = Sea,
        Trousers = Sea,
        Shoes = Gold,
        Girth = 1.15f,
        Head = m => m.Skull().Ellipsoid(new(0, 0.02f, 0.3f), new(0.52f, 0.3f, 0.6f), 14)
            .At(new(0, 0.5f, -0.1f), new(-24, 0, 0), m => m.Cone(Vector3.Zero, new(0, 0.75f, 0), 0.36f, 0.02f, 10),
                new(0.4f, 1, 1))
            .Paint(White).Ellipsoid(new(0, -0.3f, 0.2f), new(0.52f, 0.3f, 0.48f), 14)
            .Paint(0x8F2440).Ellipsoid(new(0, -0.24f, 0.46f), new(0.38f, 0.13f, 0.27f))
            .Paint(White).BothSides(m => m.Cone(new(0.08f, -0.16f, 0.73f), new(0.08f, -0.33f, 0.73f), 0.06f, 0, 4)
                .Cone(new(0.24f, -0.16f, 0.67f), new(0.24f, -0.32f, 0.67f), 0.06f, 0, 4))
            .Eyes(0.33f, 0.3f, 0.03f),
        Torso = m => m.Belly(White, 1.15f),
        Hips = m => m.InPlayerColor(m => m.Torus(new(0, 0.06f, 0), 0.52f, 0.17f, 14))
            .Paint(Sea).Capsule(new(0, -0.15f, -0.3f), new(0, -0.35f, -0.95f), 0.22f, 0.07f, 8)
            .Capsule(new(0, -0.35f, -0.95f), new(0, 0.1f, -1.2f), 0.1f, 0.02f, 6)
            .Capsule(new(0, -0.35f, -0.95f), new(0, -0.65f, -1.15f), 0.1f, 0.02f, 6),
    };
}
