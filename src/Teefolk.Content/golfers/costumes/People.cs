/*
 * Defines the human golfers, each a Costume made once, when the class is initialised, and shared
 * from then on. Plain settings colour and shape the body, while the Head, Torso and Hips callbacks
 * draw extra parts on the builder they are given, mostly with the steps from Features. Within a
 * callback, order counts: Person comes first because it takes the current paint as skin, and each
 * Paint holds until the next one. Positions are relative to the part being drawn, and the face
 * looks along +z.
 */
using static Teefolk.Content.Features;

namespace Teefolk.Content;

/// <summary>The golfers who are people.</summary>
internal static class People
{
    private const int Fair = 0xFFCB9E, Tan = 0xF2AC78, Brown = 0xB5764C, Dark = 0x84543A;

    /// <summary>
    /// The cap's dome is centred at 0.24 and 0.5 high, so it ends at 0.74, where the white button
    /// sits. At the badge's height the dome's front is at about 0.58, so the badge, reaching 0.61,
    /// stands out by 0.03.
    /// </summary>
    public static Costume Rookie { get; } = new(Fair, 0xFF5A4E)
    {
        Shins = White,
        Gloves = White,
        Head = m => m.Person().Hair(0x7A4524)
            .InPlayerColor(m => m.Dome(new(0, 0.24f, 0), new(0.67f, 0.5f, 0.66f), 16))
            .Paint(White).Peak(0.28f).Sphere(new(0, 0.75f, 0), 0.07f, 6)
            .Ellipsoid(new(0, 0.48f, 0.55f), new(0.12f, 0.12f, 0.06f), 8),
        Torso = m => m.Collar(White).Buttons(White),
    };

    /// <summary>
    /// Trousers repeat the skin tone, so the legs look bare below the skirt. Bun and ponytail come
    /// straight after Hair to share its paint. The peak and the white band make a visor, which
    /// leaves the bun uncovered.
    /// </summary>
    public static Costume Pro { get; } = new(Brown, 0xFF7BC1)
    {
        Trousers = Brown,
        Shins = White,
        Gloves = White,
        Head = m => m.Person().Hair(0x3B2233)
            .Sphere(new(0, 0.66f, -0.36f), 0.24f).Capsule(new(0.1f, 0.66f, -0.62f), new(0.42f, -0.1f, -0.85f), 0.27f, 0.1f)
            .InPlayerColor(m => m.Peak(0.3f))
            .Paint(White).Torus(new(0, 0.3f, 0), 0.59f, 0.08f),
        Torso = m => m.Collar(White),
        Hips = m => m.Paint(White).Skirt(0.3f),
    };

    /// <summary>
    /// The hat ends at 0.3 + 0.66 = 0.96 and the bobble starts at 1.1 - 0.22 = 0.88, so they
    /// overlap and no gap shows.
    /// </summary>
    public static Costume Skier { get; } = new(Fair, 0x2FB8FF)
    {
        Top = 0xFFF3DC,
        Forearms = 0xFFF3DC,
        Gloves = 0xFF5A4E,
        Girth = 1.12f,
        Shoes = Leather,
        Head = m => m.Person().Hair(0xFFB648)
            .InPlayerColor(m => m.Dome(new(0, 0.3f, 0), new(0.62f, 0.66f, 0.6f), 14))
            .Paint(White).Torus(new(0, 0.32f, 0), 0.57f, 0.12f).Sphere(new(0, 1.1f, 0), 0.22f),
        Torso = m => m.Scarf(),
    };

    /// <summary>
    /// The spectacle rims use the default place of Eyes, 0.23 across and 0.02 up, so moving the
    /// eyes means moving them too. A torus lies flat by itself: the 90 degrees stand it up and the
    /// 14 turn it along the face's curve. The peak shares the cap's paint and has to come before
    /// the red bobble.
    /// </summary>
    public static Costume Veteran { get; } = new(Fair, 0x4CB860)
    {
        Trousers = 0xC9A46C,
        Shins = 0xD94F4F,
        Shoes = Leather,
        Girth = 1.2f,
        Head = m => m.Person().Hair(0xE9E9F2).Moustache(0xF4F4FA)
            .Paint(Ink)
            .BothSides(m => m.At(OnFace(0.23f, 0.02f, 0.05f), new(90, 14, 0), m => m.Torus(Vector3.Zero, 0.17f, 0.022f, 12)))
            .Paint(0x9A7B55).At(new(0, 0.47f, 0.08f), new(6, 0, -8), m => m.Ellipsoid(Vector3.Zero, new(0.76f, 0.24f, 0.76f), 14))
            .Peak(0.33f).Paint(0xD94F4F).Sphere(new(0.04f, 0.76f, 0.08f), 0.12f, 8),
        Torso = m => m.Collar(White).Buttons(Gold, 0.43f),
    };

    /// <summary>
    /// Five puffs stand in a ring round a sixth in the middle, and all reach down into the
    /// cylinder, which ends at 0.9. Scarf leaves the builder on the ordinary sub-mesh, so the
    /// buttons after it stay ink.
    /// </summary>
    public static Costume Chef { get; } = new(Tan, 0xF0453A)
    {
        Top = White,
        Forearms = White,
        Shoes = Ink,
        Girth = 1.28f,
        Head = m => m.Person().Hair(0x2E2330).Moustache(0x2E2330)
            .Paint(White).Cylinder(new(0, 0.34f, 0), new(0, 0.9f, 0), 0.52f, 14)
            .Around(5, m => m.Sphere(new(0, 1.02f, 0.36f), 0.33f, 9)).Sphere(new(0, 1.14f, 0), 0.34f, 9),
        Torso = m => m.Scarf().Buttons(Ink, 0.46f),
    };

    /// <summary>
    /// The crown is two mirrored capsules that overlap, which leaves a crease: their tops reach
    /// 0.76 + 0.3 = 1.06, but at the middle, 0.15 from either axis, only about 1.02. The tilted
    /// ovals at the brim's ends turn it up at the sides. The kerchief's cone has no Paint of its
    /// own, as it belongs to the collar.
    /// </summary>
    public static Costume Cowboy { get; } = new(Tan, 0xFFA733)
    {
        Trousers = 0x3F6FB5,
        Shins = Leather,
        Shoes = Leather,
        Head = m => m.Person().Hair(0x5B3520)
            .Paint(0xB97A45).Brim(0.36f, 0.88f)
            .BothSides(m => m.At(new(0.86f, 0.45f, 0), new(0, 0, 40), m => m.Ellipsoid(Vector3.Zero, new(0.26f, 0.06f, 0.52f))))
            .BothSides(m => m.Capsule(new(0.13f, 0.4f, 0), new(0.15f, 0.76f, 0), 0.42f, 0.3f))
            .Paint(0x5B3520).Torus(new(0, 0.46f, 0), 0.5f, 0.07f),
        Torso = m => m.Collar(0xE23B3B).Cone(new(0, 0.68f, 0.27f), new(0, 0.36f, 0.39f), 0.19f, 0, 6)
            .Paint(Gold).Sphere(new(0, -0.02f, 0.36f), 0.09f, 6),
    };

    /// <summary>
    /// The earring hangs on one ear only, hence no BothSides. Its ring is centred at -0.22 with a
    /// radius of 0.08, so it passes through the lobe, which ends at -0.19.
    /// </summary>
    public static Costume Punk { get; } = new(Fair, 0x3DE06C)
    {
        Top = 0x393350,
        Trousers = 0xB23A6B,
        Shoes = Ink,
        Head = m => m.Person().Paint(Gold).At(new(0.69f, -0.22f, 0), new(90, 0, 0), m => m.Torus(Vector3.Zero, 0.08f, 0.02f, 8))
            .InPlayerColor(m =>
            {
                // Gives six spikes, at -80, -55, -30, -5, 20 and 45 degrees, from the back of the
                // head to above the brow. Each starts 0.5 from the centre, inside the skull, so
                // that its base is hidden.
                for (int tilt = -80; tilt <= 45; tilt += 25)
                    m.At(Vector3.Zero, new(tilt, 0, 0), m => m.Cone(new(0, 0.5f, 0), new(0, 1.3f, 0), 0.2f, 0, 7));
            }),
        Torso = m => m.InPlayerColor(m => m.Belly(White))
            .Paint(Steel).BothSides(m => m.Cone(new(0.42f, 0.64f, 0), new(0.62f, 0.92f, 0), 0.09f, 0, 6)),
    };

    /// <summary>
    /// The ring of nine balls is tipped by 70 degrees, so it stands almost upright and gives the
    /// hair a curly edge round the face. The pink lenses are smaller than the gold ovals and lie
    /// 0.025 higher, which leaves the gold showing as a frame.
    /// </summary>
    public static Costume Dancer { get; } = new(Dark, 0xB45CFF)
    {
        Trousers = White,
        Shoes = Gold,
        Head = m => m.Person().Paint(0x33213A).Sphere(new(0, 0.46f, -0.22f), 0.74f, 14)
            .At(new(0, 0.42f, -0.16f), new(70, 0, 0), m => m.Around(9, m => m.Sphere(new(0, 0.06f, 0.64f), 0.3f, 8)))
            .Paint(Gold).Patches(0.24f, 0.02f, new(0.21f, 0.17f), 0.03f)
            .Paint(0xFF4F9A).Patches(0.24f, 0.02f, new(0.165f, 0.125f), 0.055f),
        Torso = m => m.Collar(White).Paint(Gold).Sphere(new(0, 0.4f, 0.36f), 0.1f, 8),
    };

    /// <summary>
    /// Each horn is two capsules that share the point (0.92, 0.62) and the radius 0.14 there.
    /// Change both ends together, or the bend gets a step.
    /// </summary>
    public static Costume Viking { get; } = new(Fair, 0x3A8BE0)
    {
        Trousers = Leather,
        Shins = 0xE8DCC8,
        Shoes = 0x5B3520,
        Girth = 1.3f,
        Head = m => m.Person().Hair(0xF0742C).Beard(0xF0742C, 0.42f)
            .Paint(Steel).Dome(new(0, 0.22f, 0), new(0.68f, 0.52f, 0.66f), 14).Paint(Gold).Torus(new(0, 0.26f, 0), 0.64f, 0.07f)
            .Paint(0xFFF3DC).BothSides(m => m
                .Capsule(new(0.56f, 0.46f, 0), new(0.92f, 0.62f, 0), 0.17f, 0.14f, 8)
                .Capsule(new(0.92f, 0.62f, 0), new(1.02f, 1.1f, 0), 0.14f, 0.02f, 8)),
        Torso = m => m.Paint(0xE8DCC8).Torus(new(0, 0.64f, 0), 0.38f, 0.15f, 10),
    };

    /// <summary>
    /// The patch covers the golfer's left eye, as -x is the left side. Its depth of 0.09 hides the
    /// eye's glint, which stands out by 0.024 + 0.028 = 0.052. The bones on the hat are one
    /// slanting capsule that crosses the middle, so its mirror image completes the X.
    /// </summary>
    public static Costume Pirate { get; } = new(Tan, 0xD9304A)
    {
        Forearms = White,
        Trousers = 0x4A3A5E,
        Shins = Ink,
        Shoes = Ink,
        Head = m => m.Person().Hair(0xB8322A)
            .BothSides(m => m.Capsule(new(0.52f, 0, -0.26f), new(0.64f, -0.56f, -0.2f), 0.2f, 0.13f, 8))
            .Paint(Ink).Ellipsoid(OnFace(-0.23f, 0.02f), new(0.16f, 0.16f, 0.09f), 8)
            .Paint(0x39305A).Dome(new(0, 0.32f, 0), new(0.64f, 0.42f, 0.62f))
            .Dome(new(0, 0.34f, 0.36f), new(1.05f, 0.68f, 0.24f), 16)
            .Paint(Gold).Capsule(new(-1, 0.34f, 0.42f), new(1, 0.34f, 0.42f), 0.06f, sides: 6)
            .Ellipsoid(new(0, 0.34f, 0.42f), new(0.9f, 0.06f, 0.22f))
            .Paint(White).Ellipsoid(new(0, 0.7f, 0.55f), new(0.13f, 0.13f, 0.06f), 8)
            .BothSides(m => m.Capsule(new(-0.2f, 0.48f, 0.59f), new(0.2f, 0.62f, 0.56f), 0.03f, sides: 4)),
        Torso = m => m.Collar(White).Buttons(Gold),
        Hips = m => m.InPlayerColor(m => m.Skirt(0.24f)),
    };

    /// <summary>
    /// The hat's bent tip starts just inside the cone's end and with the same radius, 0.22, so the
    /// bend has no seam. The skirt hangs to 0.5 below the hips, just past the knees, which are at
    /// 0.08 + 0.38 = 0.46 when the golfer stands straight.
    /// </summary>
    public static Costume Wizard { get; } = new(Fair, 0x6B54E8)
    {
        Trousers = 0x3D2F8F,
        Shoes = Gold,
        Head = m => m.Person().Hair(0xF4F4FA).Beard(0xF4F4FA, 0.75f)
            .InPlayerColor(m => m.Brim(0.34f, 1).Cone(new(0, 0.34f, 0), new(0.06f, 1.14f, -0.05f), 0.58f, 0.22f, 14)
                .Capsule(new(0.06f, 1.12f, -0.05f), new(0.46f, 1.5f, -0.12f), 0.22f, 0.04f, 10))
            .Paint(Gold).Torus(new(0, 0.45f, 0), 0.53f, 0.07f).Sphere(new(0.52f, 1.52f, -0.12f), 0.1f, 6),
        Hips = m => m.InPlayerColor(m => m.Skirt(0.5f)),
    };

    /// <summary>
    /// The helmet's outline is given as radius and height and turned round the y axis; the -90
    /// degrees then point its height backwards. The open end, at height -0.1, thus lands at z = 0.2
    /// + 0.1 = 0.3, where the ring in the player's colour covers the edge. The last point has
    /// radius 0 and closes the back.
    /// </summary>
    public static Costume Astronaut { get; } = new(Brown, 0xFF8A2B)
    {
        Top = White,
        Forearms = White,
        Gloves = Steel,
        Trousers = White,
        Shoes = Steel,
        Girth = 1.2f,
        Shiny = true,
        Head = m => m.Person()
            .Paint(White).At(new(0, 0.02f, 0.2f), new(-90, 0, 0),
                m => m.Lathe([new(0.62f, -0.1f), new(0.8f, 0.1f), new(0.82f, 0.4f), new(0.66f, 0.76f), new(0.36f, 0.98f),
                    new(0, 1.05f)], 16))
            .InPlayerColor(m => m.At(new(0, 0.02f, 0.3f), new(90, 0, 0), m => m.Torus(Vector3.Zero, 0.63f, 0.09f, 18))
                .BothSides(m => m.Cylinder(new(0.76f, 0, -0.1f), new(0.93f, 0, -0.1f), 0.2f, 10)))
            .Paint(Steel).Cylinder(new(0.88f, 0, -0.1f), new(0.92f, 0.9f, -0.1f), 0.025f, 5)
            .Paint(0xFF4B4B).Sphere(new(0.92f, 0.94f, -0.1f), 0.08f, 6),
        Torso = m => m.InPlayerColor(m => m.RoundedBox(new(0, 0.32f, 0.4f), new(0.42f, 0.28f, 0.12f), 0.04f)
            .BothSides(m => m.Capsule(new(0.2f, 0.05f, -0.55f), new(0.2f, 0.55f, -0.55f), 0.2f, sides: 8))),
    };

    /// <summary>
    /// A closed helmet takes the place of Person, so the eyes are drawn here, in front of the dark
    /// visor. The helmet is drawn before any Paint and so keeps the colour the builder comes with.
    /// The plume's two capsules meet at one point with one radius, 0.22.
    /// </summary>
    public static Costume Knight { get; } = new(Steel, 0x2F6BFF)
    {
        Top = Steel,
        Trousers = 0x7D8AA6,
        Shins = Steel,
        Shoes = Steel,
        Shiny = true,
        Head = m =>
            m.Lathe([new(0, -0.58f), new(0.6f, -0.56f), new(0.66f, 0), new(0.62f, 0.3f), new(0.4f, 0.58f), new(0, 0.72f)], 16)
            .Paint(Ink).RoundedBox(new(0, 0.04f, 0.48f), new(0.86f, 0.24f, 0.4f), 0.11f)
            .Paint(White).BothSides(m => m.Ellipsoid(new(0.19f, 0.04f, 0.67f), new(0.06f, 0.075f, 0.03f), 6))
            .Paint(Gold).Torus(new(0, 0.26f, 0), 0.62f, 0.05f)
            .Capsule(new(0, -0.12f, 0.66f), new(0, -0.52f, 0.62f), 0.05f, sides: 6)
            .InPlayerColor(m => m.Capsule(new(0, 0.72f, 0), new(0, 1.06f, -0.14f), 0.08f, 0.22f, 8)
                .Capsule(new(0, 1.06f, -0.14f), new(0.1f, 0.72f, -0.85f), 0.22f, 0.09f, 8)),
        Torso = m => m.Cape().InPlayerColor(m => m.Belly(White))
            .Paint(Gold).BothSides(m => m.Dome(new(0.48f, 0.56f, 0), new(0.27f, 0.2f, 0.26f), 10)),
    };

    /// <summary>
    /// Both rings use seven copies, which puts a jewel beneath each point of the crown; change the
    /// two counts together. At the jewels' height the band's radius is about 0.587, so jewels
    /// centred at 0.58 stand half out of it.
    /// </summary>
    public static Costume King { get; } = new(Tan, 0xD62B55)
    {
        Top = Gold,
        Forearms = Gold,
        Gloves = White,
        Trousers = 0x6B3FB5,
        Shoes = Gold,
        Girth = 1.35f,
        Shiny = true,
        Head = m => m.Person().Hair(0x8A4A2A).Beard(0x8A4A2A, 0.15f)
            .InPlayerColor(m => m.Dome(new(0, 0.55f, 0), new(0.5f, 0.42f, 0.5f)))
            .Paint(Gold).Cone(new(0, 0.36f, 0), new(0, 0.66f, 0), 0.55f, 0.62f, 14)
            .Around(7, m => m.Cone(new(0, 0.62f, 0.5f), new(0, 1.08f, 0.64f), 0.17f, 0.02f, 6)
                .Sphere(new(0, 1.1f, 0.64f), 0.07f, 6))
            .Paint(0x2FE0C8).Around(7, m => m.Sphere(new(0, 0.52f, 0.58f), 0.07f, 6)),
        Torso = m => m.Cape().Paint(White).Torus(new(0, 0.64f, 0), 0.42f, 0.15f, 12),
    };
}
