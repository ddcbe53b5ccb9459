/*
 * Builds each ball's node from its id. Painted balls share one sphere and differ in their texture:
 * Painted turns each point of the texture into a unit direction and asks a method such as Soccer
 * for its colour, which Mix blends from signed distances. Other balls draw a mesh of their own
 * through Shape, and a Look may add a second mesh, such as a stalk. Meshes are lazy, so Build
 * draws one when it is first needed and later balls share it.
 */
namespace Teefolk.Content;

/// <summary>The balls. Each is modelled with a radius of 1 and shrunk to the real ball's.</summary>
internal static class BallModels
{
    private const float Radius = 0.25f;
    private const int Sides = 22;

    /// <summary>
    /// Must stay above Looks: static fields are set in the order written, and Painted reads this
    /// one while Looks is being filled.
    /// </summary>
    private static readonly Lazy<Mesh> Sphere = Shape(mesh => mesh.Sphere(default, 1, Sides));
    private static readonly Color Ink = Color.Hex(0x262B44);

    private static readonly IReadOnlyDictionary<string, Look> Looks = new Dictionary<string, Look>
    {
        ["classic"] = Painted(Dimples),
        ["striped"] = Painted(at => Mix(Color.White, Color.Hex(0xFF4D5E), MathF.Abs(MathF.Abs(at.Y) - 0.36f) - 0.17f)),
        ["beach"] = Painted(Beach),
        ["soccer"] = Painted(Soccer),
        ["eight"] = Painted(Eight),
        ["melon"] = Painted(Melon) with { Extra = Shape(Stalk) },
        ["donut"] = new(Shape(Donut), Material.Glossy),
        ["planet"] = Painted(Planet) with { Extra = Shape(Rings) },
        ["disco"] = new(Shape(Mirrors), Material.Glossy with { Gloss = 1 }),
        ["comet"] = Painted(Comet) with { Extra = Shape(Flames) },
    };

    public static IEnumerable<string> Ids => Looks.Keys;

    public static Node Build(string id)
    {
        // An id that Looks lacks throws here, which is why CardModels.Build tests Ids first.
        var look = Looks[id];
        var ball = new Node(id) { new MeshRenderer(look.Mesh.Value, look.Material) };
        if (look.Extra is { } extra) ball.Add(new MeshRenderer(extra.Value));
        return ball;
    }

    private static Lazy<Mesh> Shape(Action<MeshBuilder> draw) =>
        new(() => new MeshBuilder().Within(Matrix4x4.CreateScale(Radius), draw).Build());

    /// <summary>A sphere, coloured by the direction from its centre.</summary>
    private static Look Painted(Func<Vector3, Color> colorAt) => new(Sphere, Material.Glossy with
    {
        Texture = Stamps.Paint(384, 192, point =>
        {
            // X from -1 to 1 becomes a bearing of 0 to 360 degrees, and Y a latitude of -90 to 90.
            // The result has length 1, which Dimples relies on when it takes the arcsine of the
            // height.
            var (rise, spread) = MathF.SinCos(point.Y * MathF.PI / 2);
            return colorAt((Maths.Direction((point.X + 1) * 180) * spread).AtHeight(rise));
        }),
    });

    /// <summary>
    /// The distance is negative inside a shape and positive outside, so a union is the lesser of
    /// two distances.
    /// </summary>
    private static Color Mix(Color outside, Color inside, float distance) =>
        Color.Lerp(outside, inside, Stamps.Edge(distance, 0.03f));

    /// <summary>Degrees round the vertical axis, from 0 to 360.</summary>
    private static float Bearing(Vector3 at) => MathF.Atan2(at.Z, at.X) * Maths.RadToDeg + 180;

    private static Color Dimples(Vector3 at)
    {
        const float RowAngle = MathF.PI / 10;
        float latitude = MathF.Asin(at.Y), row = MathF.Round(latitude / RowAngle) * RowAngle;
        // Rows lie 18 degrees apart and hold fewer dimples towards the poles: 20 at the equator, 6
        // at 72 degrees. The cosine is about 0 at a pole, so the floor of 1 prevents a division by
        // zero below.
        float inRow = MathF.Max(1, MathF.Round(MathF.Tau * MathF.Cos(row) / RowAngle));
        float along = (Bearing(at) / 360 * inRow % 1 - 0.5f) * MathF.Tau / inRow * MathF.Cos(latitude);
        return Mix(Color.White, Color.Hex(0xDCE3F2), new Vector2(along, latitude - row).Length() - 0.09f);
    }

    private static Color Beach(Vector3 at)
    {
        // Eight panels of 45 degrees; a bearing of exactly 360 gives 8, which the remainder brings
        // back to panel 0.
        ReadOnlySpan<int> panels = [0xFF4D5E, 0xFFFFFF, 0x2FA8FF, 0xFFFFFF, 0xFFD23F, 0xFFFFFF, 0x58D648, 0xFFFFFF];
        return Mix(Color.Hex(panels[(int)(Bearing(at) / 45) % panels.Length]), Color.White, 0.95f - MathF.Abs(at.Y));
    }

    private static Color Soccer(Vector3 at)
    {
        // Mirrored into one octant, the twelve pentagons' centres are three and the twenty hexagons' four.
        at = Vector3.Abs(at);
        float Nearest(float small, float large) =>
            MathF.Max(at.Y * small + at.Z * large, MathF.Max(at.X * small + at.Y * large, at.Z * small + at.X * large));
        // Each value is the cosine of the angle to the nearest centre, so the larger is the
        // nearer. At a pentagon's centre they are 1 and about 0.795, giving (0.795 - 0.975) * 2 =
        // -0.36, which is ink. Raising 0.975 enlarges the pentagons.
        float pentagon = Nearest(0.5257f, 0.8507f);
        float hexagon = MathF.Max(Nearest(0.9342f, 0.3568f), (at.X + at.Y + at.Z) * 0.5774f);
        return Mix(Color.White, Ink, (hexagon - pentagon * 0.975f) * 2);
    }

    private static Color Eight(Vector3 at)
    {
        // Z plays no part, so the badge shows on both the front and the back.
        float Loop(float y, float radius) => MathF.Abs(Vector2.Distance(at.XY, new(0, y)) - radius) - 0.055f;
        var badge = Mix(Color.White, Ink, MathF.Min(Loop(0.15f, 0.125f), Loop(-0.13f, 0.155f)));
        return Mix(Ink, badge, at.XY.Length() - 0.52f);
    }

    private static Color Melon(Vector3 at) => Mix(
        Color.Hex(0x8EDB4F), Color.Hex(0x23853B),
        0.15f * MathF.Sin(Bearing(at) * Maths.DegToRad * 9 + 0.5f * MathF.Sin(at.Y * 22)));

    private static void Stalk(MeshBuilder mesh) => mesh
        .Paint(0x7A5A2B).Capsule(new(0, 0.95f, 0), new(0.08f, 1.2f, 0), 0.07f, sides: 6)
        .Paint(0x4DB843).Ellipsoid(new(0.3f, 1.06f, 0), new(0.28f, 0.05f, 0.16f), 8);

    private static void Donut(MeshBuilder mesh) => mesh.At(default, new(-65, 0, 0), ring =>
    {
        ring.Paint(0xE8A95B).Torus(default, 0.6f, 0.4f, 20).Paint(0xFF7FBF).Torus(new(0, 0.1f, 0), 0.6f, 0.37f, 20);
        ReadOnlySpan<int> sprinkles = [0xFFFFFF, 0xFFE14D, 0x4DD2FF, 0x8CF05A];
        for (int i = 0; i < 16; i++)
        {
            float across = (i % 3 - 0.8f) * 0.17f;
            // Follows the icing's tube, as 0.137 is about 0.37 squared. Across is -0.136, 0.034 or
            // 0.204, so the root stays real; the first gives a height of about 0.44.
            var spot = (Maths.Direction(i * 22.5f) * (0.6f + across)).AtHeight(0.1f + MathF.Sqrt(0.137f - across * across));
            var half = Maths.Direction(i * 97).AtHeight(0) * 0.06f;
            ring.Paint(sprinkles[i % sprinkles.Length]).Capsule(spot - half, spot + half, 0.035f, sides: 4);
        }
    });

    private static Color Planet(Vector3 at)
    {
        float band = MathF.Sin(at.Y * 9 + 0.5f * MathF.Sin(at.X * 5));
        return Mix(Mix(Color.Hex(0x9B6BFF), Color.Hex(0x6C4BE0), (band + 0.5f) / 8), Color.Hex(0xFFA8E8), (0.65f - band) / 8);
    }

    private static void Rings(MeshBuilder mesh) => mesh.At(default, new(-6, 0, 8), rings => rings
        .Paint(0xFFD56B).Lathe([new(1.18f, 0), new(1.36f, -0.05f), new(1.55f, 0), new(1.36f, 0.05f), new(1.18f, 0)], 28));

    private static void Mirrors(MeshBuilder mesh)
    {
        const int Rows = 9, Columns = 16;
        ReadOnlySpan<int> tiles = [0xFFFFFF, 0xB9C8F0, 0x8FE8FF, 0xDDE6FF, 0x93A3DB, 0xFFB3F0, 0xC9D6FA];
        static Vector3 Corner(float column, float row)
        {
            var rise = Maths.Direction(180 * row / Rows - 90);
            return (Maths.Direction(360 * column / Columns) * rise.X).AtHeight(rise.Y);
        }

        // The dark sphere shows through the gaps between tiles. At 0.95 it stays beneath the flat
        // tiles, whose middles sink to about 0.97.
        mesh.Paint(0x5B66A8).Sphere(default, 0.95f, Columns);
        for (int i = 0; i < Rows * Columns; i++)
        {
            float left = i % Columns + 0.04f, low = i / Columns + 0.04f, right = left + 0.92f, high = low + 0.92f;
            mesh.Paint(tiles[i * i % 31 % tiles.Length])
                .Face(Corner(left, low), Corner(left, high), Corner(right, high), Corner(right, low));
        }
    }

    private static Color Comet(Vector3 at)
    {
        // Yellow lies below -0.15, red above 0.5 and orange between. The sine adds eight tongues
        // round the ball: at a height of 0.4, heat runs from 0.4, orange, to 0.62, red.
        float heat = at.Y + 0.22f * MathF.Abs(MathF.Sin(Bearing(at) * Maths.DegToRad * 4));
        return Mix(Mix(Color.Hex(0xFF5A2E), Color.Hex(0xFFA52E), heat - 0.5f), Color.Hex(0xFFEB6B), heat + 0.15f);
    }

    private static void Flames(MeshBuilder mesh) => mesh
        .Paint(0xFF5A2E).Cone(new(0, 0.7f, 0), new(0.1f, 1.65f, 0), 0.45f, sides: 8)
        .Paint(0xFF7A2E).Around(5, flame => flame.Cone(new(0.52f, 0.48f, 0), new(0.78f, 1.3f, 0), 0.33f, sides: 8));

    private sealed record Look(Lazy<Mesh> Mesh, Material Material, Lazy<Mesh>? Extra = null);
}
