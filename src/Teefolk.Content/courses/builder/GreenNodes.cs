namespace Teefolk.Content;

/// <summary>
/// What stands on a green, about its pin: the flag, the cup's trigger, the rings, the beam and the putting volume.
/// </summary>
internal static class GreenNodes
{
    private const float PoleHeight = 5.2f;
    private const float FinialRadius = 0.2f;
    private const int HoleWorth = 5;

    /// <summary>A ball is holed once its underside is this far down the cup.</summary>
    private const float HoledDepth = 0.6f;

    /// <summary>From the outside in: the share of the green's radius, and the colour.</summary>
    private static readonly (float Share, int Colour)[] Rings = [(0.95f, 0x38A8FF), (0.63f, 0xFF5468), (0.32f, 0xFFD43B)];

    private static readonly Model Pole = new(mesh =>
    {
        for (int band = 0; band < 5; band++)
        {
            float from = float.Lerp(-Land.CupDepth, PoleHeight, band / 5f),
                to = float.Lerp(-Land.CupDepth, PoleHeight, (band + 1) / 5f);
            mesh.Paint(band % 2 == 0 ? PropColours.White : PropColours.Red).Lathe([new(0.075f, from), new(0.075f, to)], 6);
        }

        mesh.Paint(PropColours.Yellow).Sphere(Vector3.Up * PoleHeight, FinialRadius, 8);
    });

    /// <summary>
    /// A red flag in a white border, edged in navy, the same in light and shade and however far off: whatever lies behind it,
    /// the white stands out from a dark or red backdrop and the navy from a light one. Each colour lies a little off the one behind it on
    /// either side, so that none flickers through another.
    /// </summary>
    private static readonly Model Pennant = new(mesh =>
    {
        const int Folds = 6;
        const float Lift = 0.035f;

        // Along the cloth from the pole, 0 to 1, and across it, -1 to 1.
        Vector3 At(float along, float across, float lift) => new(
            along * Folds * 0.42f, across * 0.8f * (1 - along * Folds / (Folds + 0.4f)),
            0.16f * MathF.Sin(along * Folds * 1.3f) + lift);

        void Cloth(float from, float to, float width, float lift)
        {
            for (int fold = 0; fold < Folds; fold++)
            {
                float near = float.Lerp(from, to, fold / (float)Folds), far = float.Lerp(from, to, (fold + 1f) / Folds);
                (Vector3 a, Vector3 b, Vector3 c, Vector3 d) = (At(near, -width, lift), At(near, width, lift),
                    At(far, width, lift), At(far, -width, lift));
                if (lift >= 0) mesh.Face(d, c, b, a);
                if (lift <= 0) mesh.Face(a, b, c, d);
            }
        }

        mesh.Paint(PropColours.Navy);
        Cloth(0, 1, 1, 0);
        mesh.Paint(PropColours.White);
        Cloth(0.06f, 0.86f, 0.7f, Lift);
        Cloth(0.06f, 0.86f, 0.7f, -Lift);
        mesh.Paint(0xE8283C);
        Cloth(0.16f, 0.7f, 0.42f, 2 * Lift);
        Cloth(0.16f, 0.7f, 0.42f, -2 * Lift);
    });

    private static readonly Material FlagPaint = new() { Name = "Flag", Unlit = true, ClearOfFog = true };

    private static readonly Material RingPaint = new() { Name = "Ring", Unlit = true, Transparent = true };

    public static Node Build(GreenPlan green, Map.GameMode mode)
    {
        var flag = Prop.Part("Flag", Pole).With(
            new Node("Pennant") { new MeshRenderer(Pennant.Mesh, FlagPaint) }.At(0, PoleHeight - 1, 0)
                .With(new Rock { rockAxis = Vector3.Up, rockMagnitude = 20, rockSpeed = 2.6f }));
        var pin = new Pin { holeInHolePoints = green.Points * HoleWorth, flag = flag, flagHeight = PoleHeight + FinialRadius };
        Node[] rings = green.Points > 0 ? [.. Rings.Select((_, index) => ScoringRing(green, index))] : [Halo()];
        var beam = Beam();
        return new Node("Green")
        {
            new Green { pin = pin, greenAreas = [.. rings.Select(ring => ring.Require<GreenArea>())], beamParticles = beam },
            new Node("Pin")
            {
                pin,
                flag,
                new Node("Cup") { new CylinderCollider(Land.CupRadius, 1) { IsTrigger = true } }
                    .At(0, -HoledDepth - 0.5f, 0).Tagged(Tags.Hole),
            },
            new Node("Beam") { beam }.At(0, PoleHeight, 0),
            new Node("PuttingVolume") { PuttingVolume(green, mode) }.Tagged(Tags.Green),
            rings,
            green.Points > 0 ? Prize(green.Points * Rings.Length) : null,
        };
    }

    /// <summary>In mini-golf every shot is a putt, so the volume holds the whole course.</summary>
    private static Collider PuttingVolume(GreenPlan green, Map.GameMode mode) => mode == Map.GameMode.MiniGolf
        ? new BoxCollider((green.Shape.Size + new Vector2(10)).AtHeight(40))
        {
            IsTrigger = true,
            Center = (green.Shape.Centre - green.Pin).AtHeight(0),
        }
        : new PrismTrigger(green.Shape.Trace(GolfBall.Radius).Select(point => point - green.Pin), -Land.CupDepth - 0.5f, 1.5f);

    private static Node ScoringRing(GreenPlan green, int index)
    {
        float Radius(int ring) => ring < Rings.Length ? green.Shape.Size.X / 2 * Rings[ring].Share : Land.CupRadius;
        return Ring(Radius(index + 1), Radius(index), Color.Hex(Rings[index].Colour, 0.85f), green.Points * (index + 1), index)
            .With(new CylinderCollider(Radius(index) - GolfBall.Radius, 2) { IsTrigger = true })
            .Tagged(Tags.GreenArea);
    }

    /// <summary>
    /// What the innermost ring pays, so that a player can weigh one green against another. It hangs beside the
    /// flag, since the clock is in the way above it.
    /// </summary>
    private static Node Prize(int points) => new Node("Prize")
    {
        Canvas.InWorld("Sign", 200, 100, unitSize: 0.026f)
            .With(Ui.Plate().Fill().With(Ui.Text(ShownNumbers.Whole(points), TextSize.Title, Palette.Yellow).Fill()))
            .At(-2.9f, 0, 0).As(out var board),
        new PrizeSign { board = board },
    }.At(0, PoleHeight - 1, 0);

    private static Node Halo() =>
        Ring(Land.CupRadius, Land.CupRadius + 0.3f, Color.White.WithAlpha(0.9f), points: 0, priority: 0);

    private static Node Ring(float inner, float outer, Color colour, int points, int priority)
    {
        const int Sides = 48;
        const float Lift = 0.025f, Line = 0.22f;
        var band = new MeshBuilder().Lathe([new(outer - Line, Lift), new(inner, Lift)], Sides).Build();
        var line = new MeshBuilder().Lathe([new(outer, Lift), new(outer - Line, Lift)], Sides).Build();
        var ring = new Node("Ring")
        {
            new MeshRenderer(band, RingPaint).As(out var paint),
            new MeshRenderer(line, Material.Bright),
        };
        return new Node("GreenArea")
        {
            ring,
            new GreenArea { ring = ring, paint = paint, color = colour, points = points, priority = priority },
        };
    }

    private static ParticleEmitter Beam() => new()
    {
        PlaysOnEnable = false,
        Texture = Stamps.Glow,
        Facing = ParticleFacing.Motion,
        Color = Color.Hex(0xFFF3A6, 0.55f),
        ColorOverLife = ParticleEmitter.FadeInAndOut,
        SizeOverLife = ParticleEmitter.Steady,
        Rate = 6,
        Spread = 0,
        Speed = 11,
        Lifetime = 2.2f,
        Size = 1.3f,
        Stretch = 7,
    };
}
