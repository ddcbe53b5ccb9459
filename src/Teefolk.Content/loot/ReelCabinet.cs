namespace Teefolk.Content;

/// <summary>The fairground cabinet round the skin reel. Its origin is where the winning skin comes to rest.</summary>
internal static class ReelCabinet
{
    private const float ReelRadius = 8;
    private const float Front = -1.9f;

    private static readonly Vector2 Window = new(4.6f, 8.2f);
    private static readonly Vector3 Slot = new(0, -6.3f, Front);
    private static readonly Lazy<Mesh> Frame = new(BuildFrame), Drum = new(BuildDrum), Cloth = new(BuildCloth);

    public static Node Build(out SkinsReel skinsReel, out Node slot)
    {
        var cabinet = new Node("Cabinet") { new MeshRenderer(Frame.Value, Material.Plain, Material.Glossy, Material.Bright) };
        var reel = new Reel { reelRadius = ReelRadius, angleBetween = 30 };

        // Deep enough that a ticket vanishes into it.
        slot = new Node("Slot").At(Slot + Vector3.Forward * 3.2f);
        skinsReel = new SkinsReel
        {
            skinLootPrefab = new(LootCards.Skin),
            reel = reel,
            skinsCount = 8,
            curtains = [Curtain(-1), Curtain(1)],
            skinsReelFocusCam1 = new() { focusOnTransform = cabinet, offset = new(0, 0.5f, -31), duration = 0.9f },
            skinsReelFocusCam2 = new() { focusOnTransform = cabinet, offset = new(0, 0.6f, -22.5f), duration = 0.5f },
        };
        return cabinet.With(skinsReel, skinsReel.skinsReelFocusCam1, skinsReel.skinsReelFocusCam2).With(
        [
            new Node("Reel") { reel, new MeshRenderer(Drum.Value), new MaskObject() }.At(0, 0, ReelRadius),
            slot,
            Canvas.InWorld("Sign", 640, 130).At(0, 6.15f, Front - 0.75f).With(Ui.Title("t:Shop.RandomSkin", Palette.Yellow).Fill()),
            .. skinsReel.curtains.Select(curtain => curtain.Node),
            .. Bulbs().Select((at, i) => Lamp(at, colorSpeed: i % 2 == 0 ? 3 : -3)),
        ]);
    }

    private static IEnumerable<Vector3> Bulbs() =>
        from side in (int[])[-1, 1]
        from row in Enumerable.Range(-3, 7)
        select new Vector3(side * 3.45f, row * 1.25f, Front - 0.55f);

    private static Node Lamp(Vector3 at, float colorSpeed) => new Node("Lamp")
    {
        new WorldSprite(Stamps.Glow) { Size = new(1.7f), Glows = true },
        new RainbowLight { colorSpeed = colorSpeed },
    }.At(at + Vector3.Back * 0.1f);

    private static Curtain Curtain(int side)
    {
        var curtain = new Curtain { openDirection = Vector3.Right * side * 2.2f, openDuration = 0.8f, closeDuration = 0.5f };
        new Node("Curtain") { new MeshRenderer(Cloth.Value), curtain }.At(0, 0, Front + 0.55f).Scaled(new Vector3(side, 1, 1));
        return curtain;
    }

    private static Mesh BuildCloth()
    {
        var mesh = new MeshBuilder();
        for (int fold = 0; fold < 5; fold++)
        {
            var top = new Vector3(0.24f + fold * 0.48f, Window.Y / 2 + 0.3f, 0);
            mesh.Paint(Palette.Red.Darker(fold % 2 * 0.14f)).Cylinder(top, top with { Y = -top.Y }, 0.29f, 10);
        }
        return mesh.Build();
    }

    private static Mesh BuildDrum() => new MeshBuilder().At(default, new(0, 0, 90), drum => drum
        .Paint(Palette.Night).Cylinder(new(0, -2.8f, 0), new(0, 2.8f, 0), ReelRadius - 0.15f, 48)
        .Paint(Palette.Sky).Around(36, studs => studs
            .Sphere(new(ReelRadius - 0.15f, 1.85f, 0), 0.12f, 6).Sphere(new(ReelRadius - 0.15f, -1.85f, 0), 0.12f, 6))).Build();

    private static Mesh BuildFrame()
    {
        var (half, body) = (Window / 2, Palette.Blue);
        var mesh = new MeshBuilder()
            .Paint(Palette.Navy).BothSides(side => side.RoundedBox(new(half.X + 1.3f, 0, Front), new(2.6f, Window.Y + 3, 1), 0.3f))
            .Paint(body).RoundedBox(new(0, half.Y + 2.3f, Front), new(10.4f, 4.6f, 1.2f), 0.6f)
            .RoundedBox(new(0, -half.Y - 2.3f, Front + 1), new(10.4f, 4.6f, 3.2f), 0.6f)
            .Paint(Palette.Night).RoundedBox(new(0, 6.15f, Front - 0.4f), new(7.4f, 1.9f, 0.6f), 0.3f)
            .Box(Slot + Vector3.Back * 0.7f, new(4.4f, 0.4f, 0.5f));

        mesh.SubMesh = 1;
        float trim = Front - 0.6f;
        mesh.Paint(Palette.Gold).RoundedBox(Slot + Vector3.Back * 0.6f, new(5.2f, 1.2f, 0.5f), 0.25f)
            .Star(new(0, 8.7f, trim - 0.1f), 1.5f)
            .Capsule(new(-half.X, half.Y, trim), new(half.X, half.Y, trim), 0.22f)
            .Capsule(new(-half.X, -half.Y, trim), new(half.X, -half.Y, trim), 0.22f)
            .BothSides(side => side
                .Capsule(new(half.X, -half.Y, trim), new(half.X, half.Y, trim), 0.22f)
                .Cone(new(half.X + 0.2f, 0, trim), new(half.X - 0.75f, 0, trim), 0.45f)
                .Star(new(2.6f, 8.2f, trim - 0.1f), 0.85f));

        mesh.SubMesh = 2;
        foreach (var bulb in Bulbs()) mesh.Paint(Color.White).Sphere(bulb + Vector3.Forward * 0.1f, 0.26f, 10);
        return mesh.Build();
    }
}
