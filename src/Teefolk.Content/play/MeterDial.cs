namespace Teefolk.Content;

/// <summary>
/// The accuracy meter's look: a gauge with a needle. It stands to the right of the ball, because the golfer is on the left, the
/// aim runs up the middle and the pull runs down it.
/// </summary>
internal static class MeterDial
{
    private const float MaxAngle = 45;
    private const float Radius = 2.05f;
    private const float Band = 0.62f;
    private const float Rim = 0.06f;
    private const float Softness = 0.025f;

    /// <summary>How far the zone of a great shot stands out from the band.</summary>
    private const float Notch = 0.16f;

    private const float HubRadius = 0.2f;
    private const float NeedleLength = Radius - Band / 2;

    /// <summary>Takes back some of the meter's tilt, so that the gauge squarely faces the aiming camera.</summary>
    private const float Upright = -22;

    private static readonly Vector3 Hub = new(1.85f, 0.1f, 0);
    private static readonly Rect FaceArea = new(-1.65f, -0.25f, 3.3f, 2.7f);
    private static readonly Rect NeedleArea = new(-0.35f, -0.35f, 0.7f, 2.3f);

    /// <summary>
    /// How far from the middle each colour reaches. The first is the span that counts as a great shot. The worse grades get
    /// darker as they get worse, so that they stay apart for a player who does not tell red from green.
    /// </summary>
    internal static readonly (float Reach, Color Color)[] Zones =
    [
        (PlayerController.GreatAccuracy, Palette.Green), (0.42f, Color.Hex(0xFFE14D)), (0.72f, Color.Hex(0xF0861A)),
        (2, Color.Hex(0xB8182E)),
    ];

    private static readonly Texture Face = Paint(FaceArea, PaintFace);
    private static readonly Texture Needle = Paint(NeedleArea, PaintNeedle);

    public static Node Build(out Meter meter) => new("Meter")
    {
        new Node("Tilt")
        {
            new Node("Gauge")
            {
                Picture("Face", Face, FaceArea, order: 1),
                new Node("Arrow") { Picture("Needle", Needle, NeedleArea, order: 2) }.As(out var arrow),
            }.At(Hub).Turned(Upright, 0, 0),
        }.As(out var tilt),
        new Meter
        {
            arrow = arrow,
            container = tilt,
            maxAngle = MaxAngle,
            moveCurve = Curve.Linear((0, 1), (0.5f, -1), (1, 1)),
        }.As(out meter),
    };

    private static Node Picture(string name, Texture texture, Rect area, int order) =>
        new Node(name) { new WorldSprite(texture) { Size = area.Size, OnTop = true, Order = order } }
            .At(new Vector3(area.Center, 0));

    /// <summary>Both pictures are painted in the gauge's own units, with the hub at the origin.</summary>
    private static Texture Paint(Rect area, Func<Vector2, Color> shade)
    {
        var pixels = area.Size * 100;
        return Stamps.Paint((int)pixels.X, (int)pixels.Y, point => shade(area.Center + point * area.Size / 2));
    }

    private static Color PaintFace(Vector2 point)
    {
        var (distance, angle) = (point.Length(), MathF.Atan2(MathF.Abs(point.X), point.Y) * Maths.RadToDeg);
        var outside = MathF.Min(OutsideFan(1, Radius), OutsideFan(Zones[0].Reach, Radius + Notch));

        var band = Zones[^1].Color;
        for (var zone = Zones.Length - 2; zone >= 0; zone--)
        {
            band = Color.Lerp(band, Zones[zone].Color, Inside(OutsideFan(Zones[zone].Reach, float.MaxValue)));
        }

        var face = Color.Lerp(band, band.Darker(0.14f), Inside(distance - (Radius - Band * 0.7f)));
        face = Color.Lerp(face, Palette.Night.WithAlpha(0.8f), Inside(distance - (Radius - Band)));
        return Edged(Color.Lerp(Palette.White, face, Inside(outside)), outside - Rim);

        float OutsideFan(float share, float radius)
        {
            var beside = distance * MathF.Sin(MathF.Min(angle - share * MaxAngle, 90) * Maths.DegToRad);
            return MathF.Max(beside, distance - radius);
        }
    }

    private static Color PaintNeedle(Vector2 point)
    {
        var along = Maths.Clamp01(point.Y / NeedleLength);
        var blade = Vector2.Distance(point, new Vector2(0, along * NeedleLength)) - float.Lerp(0.11f, 0.03f, along);
        return Edged(Palette.White, MathF.Min(blade, point.Length() - HubRadius));
    }

    private static Color Edged(Color fill, float outside)
    {
        var color = Color.Lerp(Palette.Ink, fill, Inside(outside));
        return color.WithAlpha(color.A * Inside(outside - Rim));
    }

    private static float Inside(float distance) => Stamps.Edge(distance, Softness);
}
