/*
 * Builds the node tree of the fairground booth and wires the skin reel into it. Build makes the
 * cabinet first, since both focus cameras aim at it, then hangs the reel, slot, curtains, sign and
 * lamps under it. The Draw methods shape the meshes and share the constants for depth and window.
 * The viewer stands on the negative z side, so a smaller z is nearer the camera.
 */
namespace Teefolk.Content;

/// <summary>The fairground booth round the skin reel. Its origin is where the winning skin comes to rest.</summary>
internal static class ReelCabinet
{
    /// <summary>From this far off, the whole booth shows between the balances and the bottom of the screen.</summary>
    public const float ViewDistance = 26;

    private const float ReelRadius = 8;
    private const float Front = -1.9f, Trim = Front - 0.6f;
    private const float HalfWidth = 4.85f;
    private const float SignY = 6.9f, AwningY = 5.5f;
    /// <summary>
    /// DrawWalls repeats this opening in plain numbers: a side box centred on x 3.5 and 2.4 wide
    /// begins at 2.3, and the box above begins at 4.9 - 0.8 = 4.1. Change them together, or brass
    /// and cloth no longer fit the hole.
    /// </summary>
    private static readonly Vector2 HalfWindow = new(2.3f, 4.1f);
    private static readonly Vector3 Slot = new(0, -6.3f, Front);

    private static readonly Model Walls = new(DrawWalls), Brass = new(DrawBrass), Drum = new(DrawDrum), Cloth = new(DrawCloth);
    private static readonly Model Bulbs = new(mesh => Sockets().ToList().ForEach(at => mesh.Sphere(at, 0.2f, 8)));

    public static Node Build(out SkinsReel skinsReel, out Node slot)
    {
        var cabinet = new Node("Cabinet")
        {
            new MeshRenderer(Walls.Mesh),
            new MeshRenderer(Brass.Mesh, Material.Glossy),
            new MeshRenderer(Bulbs.Mesh, Material.Bright),
        };
        var reel = new Reel { reelRadius = ReelRadius, angleBetween = 30 };

        // Deep enough that a ticket vanishes into it.
        slot = new Node("Slot").At(Slot + Vector3.Forward * 3.2f);
        skinsReel = new SkinsReel
        {
            skinLootPrefab = new(LootCards.Skin),
            reel = reel,
            skinsCount = 8,
            curtains = [Curtain(-1), Curtain(1)],
            skinsReelFocusCam1 = new() { focusOnTransform = cabinet, offset = new(0, 0.3f, -33), duration = 0.9f },
            skinsReelFocusCam2 = new() { focusOnTransform = cabinet, offset = new(0, 0.3f, -ViewDistance), duration = 0.5f },
        };
        // Curtain returns a component, so its node is fetched here to be parented. The reel's
        // centre lies one radius behind the origin, which brings its front to z 0. Lamps alternate
        // by index: the left column is 0 to 6 and the right 7 to 13, so two at the same height get
        // opposite speeds.
        return cabinet.With(skinsReel, skinsReel.skinsReelFocusCam1, skinsReel.skinsReelFocusCam2).With(
        [
            new Node("Reel") { reel, new MeshRenderer(Drum.Mesh), new MaskObject() }.At(0, 0, ReelRadius),
            slot,
            Canvas.InWorld("Sign", 560, 130).At(0, SignY, Trim - 0.35f)
                .With(Ui.Title("t:Shop.RandomSkin", Palette.Yellow).Fill()),
            .. skinsReel.curtains.Select(curtain => curtain.Node),
            .. Sockets().Select((at, i) => Lamp(at, colorSpeed: i % 2 == 0 ? 3 : -3)),
        ]);
    }

    /// <summary>
    /// Seven rows a side, from y -3.6 up to 6 * 1.15 - 3.6 = 3.3. Bulbs and lamps both read them,
    /// which keeps each glow on its bulb.
    /// </summary>
    private static IEnumerable<Vector3> Sockets() =>
        from side in (int[])[-1, 1]
        from row in Enumerable.Range(0, 7)
        select new Vector3(side * 3.25f, row * 1.15f - 3.6f, Trim);

    private static Node Lamp(Vector3 at, float colorSpeed) => new Node("Lamp")
    {
        new WorldSprite(Stamps.Glow) { Size = new(1.5f), Glows = true },
        new RainbowLight { colorSpeed = colorSpeed },
    }.At(at + Vector3.Back * 0.25f);

    private static Curtain Curtain(int side)
    {
        // The cloth is drawn for the right half only. A scale of -1 in x mirrors it for the left,
        // and the same sign turns the opening direction outwards.
        var curtain = new Curtain { openDirection = Vector3.Right * side * 2.2f, openDuration = 0.8f, closeDuration = 0.5f };
        new Node("Curtain") { new MeshRenderer(Cloth.Mesh), curtain }.At(0, 0, Front + 0.55f).Scaled(new Vector3(side, 1, 1));
        return curtain;
    }

    private static void DrawCloth(MeshBuilder mesh)
    {
        for (int fold = 0; fold < 5; fold++)
        {
            // Folds are 0.48 apart and 0.58 thick, so they overlap without gaps, and the last
            // reaches 2.16 + 0.29 = 2.45, past the window's edge at 2.3.
            var top = new Vector3(0.24f + fold * 0.48f, HalfWindow.Y + 0.3f, 0);
            mesh.Paint(Palette.Red.Darker(fold % 2 * 0.14f)).Cylinder(top, top with { Y = -top.Y }, 0.29f, 10);
        }
    }

    /// <summary>
    /// The 90 degree turn lays the drum on its side, so that it rolls about x. A radius 0.15 short
    /// of the reel's keeps its surface behind the cards.
    /// </summary>
    private static void DrawDrum(MeshBuilder mesh) => mesh.At(default, new(0, 0, 90), drum => drum
        .Gores(48, Palette.Navy, Palette.Night, new(ReelRadius - 0.15f, -2.8f), new(ReelRadius - 0.15f, 2.8f))
        .Paint(Palette.Gold).Around(24, studs => studs
            .Sphere(new(ReelRadius - 0.15f, 1.85f, 0), 0.12f, 6).Sphere(new(ReelRadius - 0.15f, -1.85f, 0), 0.12f, 6)));

    private static void DrawWalls(MeshBuilder mesh)
    {
        mesh.BothSides(side => side
                .Paint(Palette.Night).Box(new(3.5f, 0, Front), new(2.4f, 9, 1))
                .At(new(4.4f, 0, Trim), default,
                    pole => pole.Gores(12, Palette.Red, Fairground.Cream, new(0.45f, -4), new(0.45f, 5))))
            .Paint(Palette.Night).Box(new(0, 4.9f, Front), new(2 * HalfWidth - 0.4f, 1.6f, 1))
            .RoundedBox(new(0, SignY, Trim), new(6.4f, 1.8f, 0.6f), 0.3f)
            .Paint(Palette.Teal).RoundedBox(new(0, SignY - 0.25f, Front), new(2 * HalfWidth - 0.3f, 2.7f, 1.2f), 0.35f)
            .Box(new(0, -6.5f, Front + 1.1f), new(2 * HalfWidth, 4.6f, 3.2f))
            .Paint(Palette.Ink).Box(Slot + Vector3.Back * 0.7f, new(4.4f, 0.4f, 0.5f));

        const int Stripes = 9;
        const float Width = 2 * HalfWidth / Stripes;
        for (int stripe = 0; stripe < Stripes; stripe++)
        {
            // The middle of the stripe: with a width of about 1.08, stripe 0 lies at -4.31, stripe
            // 4 at 0 and stripe 8 at 4.31. The odd count puts red at both ends.
            float x = (stripe + 0.5f) * Width - HalfWidth;
            var eave = new Vector3(x, AwningY - 0.55f, Trim - 1);
            Vector3 wall = eave with { Y = AwningY + 0.35f, Z = Trim }, half = Vector3.Right * Width / 2;
            var color = stripe % 2 == 0 ? Palette.Red : Fairground.Cream;
            mesh.Paint(color).Face(wall - half, wall + half, eave + half, eave - half)
                .Paint(color.Darker(0.1f)).Scallop(eave, Width, drop: 0.9f);
            // The counter's face lies at z -2.4, and a panel centred there stands out by 0.05, so
            // the two surfaces do not coincide.
            if (stripe % 2 == 1) mesh.Paint(Palette.Teal.Darker(0.16f)).Box(new(x, -6.5f, Trim + 0.1f), new(Width, 4.5f, 0.1f));
        }
    }

    private static void DrawBrass(MeshBuilder mesh)
    {
        // This plate's face is at z -2.75 and the dark slot's at -2.85, so the slot shows in front
        // of its brass surround.
        mesh.Paint(Palette.Gold).RoundedBox(Slot + Vector3.Back * 0.6f, new(5.2f, 1.2f, 0.5f), 0.25f)
            .RoundedBox(new(0, SignY, Trim + 0.1f), new(6.9f, 2.3f, 0.6f), 0.3f)
            .BothSides(side => side
                .Capsule(new(HalfWindow.X, -HalfWindow.Y, Trim), new(HalfWindow.X, HalfWindow.Y + 0.5f, Trim), 0.2f)
                .Cone(new(HalfWindow.X + 0.3f, 0, Trim - 0.1f), new(HalfWindow.X - 0.8f, 0, Trim - 0.1f), 0.5f)
                .Star(new(4.05f, SignY, Trim - 0.1f), 0.62f)
                .Star(new(3.75f, Slot.Y, Trim - 0.1f), 0.8f));

        // The counter and the plinth.
        foreach (float y in (float[])[-HalfWindow.Y - 0.15f, -8.7f])
            mesh.RoundedBox(new(0, y, Front), new(2 * HalfWidth + 0.3f, 0.55f, 2.2f), 0.25f);
    }
}
