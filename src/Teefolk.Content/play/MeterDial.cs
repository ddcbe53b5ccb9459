namespace Teefolk.Content;

/// <summary>The accuracy meter's look: a coloured arc over the ball, and a pointer that rides along it.</summary>
internal static class MeterDial
{
    private const float Radius = 2.5f;
    private const float Thickness = 0.46f;
    private const float Rim = 0.07f;
    private const float MaxAngle = 45;
    private const float Softness = 0.025f;

    private static readonly Color Edge = Color.Hex(0x22305A);
    private static readonly Vector2 ArcSize = new(4.6f, 1.6f);
    private static readonly Vector2 ArcCentre = new(0, 2.15f);

    /// <summary>How far from the middle each colour reaches. Green is the span that counts as a great shot.</summary>
    private static readonly (float Reach, Color Color)[] Zones =
        [(0.12f, Color.Hex(0x3FE05A)), (0.42f, Color.Hex(0xFFE14A)), (0.72f, Color.Hex(0xFF9A2E)), (2, Color.Hex(0xFF4A4A))];

    private static readonly Texture Arc = Stamps.Paint(460, 160, point => PaintArc(point * ArcSize / 2 + ArcCentre));

    private static readonly Texture Pointer = Stamps.Paint(96, 96, point =>
    {
        var outside = MathF.Max(0.89f * MathF.Abs(point.X) + 0.45f * point.Y - 0.42f, -point.Y - 0.8f);
        return Color.Lerp(Edge, Color.White, Stamps.Edge(outside + 0.13f, 0.05f)).WithAlpha(Stamps.Edge(outside, 0.05f));
    });

    public static Node Build(out Meter meter) => new("Meter")
    {
        new Node("Tilt")
        {
            Picture("Arc", Arc, ArcSize, order: 1).At(0, ArcCentre.Y, 0),
            new Node("Arrow") { Picture("Pointer", Pointer, new(0.8f), order: 2).At(0, Radius - Thickness * 0.8f, 0) }
                .As(out var arrow),
        }.As(out var tilt),
        new Meter
        {
            arrow = arrow,
            container = tilt,
            maxAngle = MaxAngle,
            moveCurve = Curve.Linear((0, 1), (0.5f, -1), (1, 1)),
        }.As(out meter),
    };

    private static Node Picture(string name, Texture texture, Vector2 size, int order) =>
        new(name) { new WorldSprite(texture) { Size = size, FacesCamera = false, OnTop = true, Order = order } };

    private static Color PaintArc(Vector2 point)
    {
        var angle = MathF.Atan2(MathF.Abs(point.X), point.Y) * Maths.RadToDeg;
        var (sin, cos) = MathF.SinCos(MathF.Min(angle, MaxAngle) * Maths.DegToRad);
        var outside = Vector2.Distance(Vector2.Abs(point), new Vector2(sin, cos) * Radius) - Thickness / 2;

        var fill = Zones[0].Color;
        for (var zone = 1; zone < Zones.Length; zone++)
        {
            fill = Color.Lerp(Zones[zone].Color, fill, Stamps.Edge(angle / MaxAngle - Zones[zone - 1].Reach, 0.01f));
        }

        if (point.Length() < Radius - Thickness / 5) fill = fill.Darker(0.12f);
        var rim = Color.Lerp(Edge, Color.White, Stamps.Edge(outside - Rim, Softness));
        return Color.Lerp(rim, fill, Stamps.Edge(outside, Softness)).WithAlpha(Stamps.Edge(outside - 1.6f * Rim, Softness));
    }
}
