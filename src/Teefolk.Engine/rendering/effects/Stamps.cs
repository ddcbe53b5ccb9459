using System.Runtime.InteropServices;

namespace Teefolk.Engine;

/// <summary>Small white shapes for particles, lines and projectors to tint.</summary>
public static class Stamps
{
    private const int Side = 64;
    private const float Crisp = 3f / Side;

    public static Texture Square { get; } = Paint(2, 2, _ => Color.White);
    public static Texture Disc { get; } = Shape(p => Edge(p.Length() - 0.93f, Crisp));

    /// <summary>Bright in the middle and fading to nothing.</summary>
    public static Texture Glow { get; } = Shape(p => MathF.Pow(Maths.Clamp01(1 - p.LengthSquared()), 3));

    /// <summary>A disc with a soft rim.</summary>
    public static Texture Blob { get; } = Shape(p => Edge(p.Length() - 0.72f, 0.5f));

    public static Texture Ring { get; } = Shape(p => Edge(MathF.Abs(p.Length() - 0.87f) - 0.09f, Crisp / 2), 2 * Side);

    /// <summary>A four-pointed twinkle.</summary>
    public static Texture Sparkle { get; } =
        Shape(p => Edge(MathF.Sqrt(MathF.Abs(p.X)) + MathF.Sqrt(MathF.Abs(p.Y)) - 0.98f, 0.12f));

    public static Texture Star { get; } = Shape(p =>
    {
        const float Sector = MathF.Tau / 5;
        var (sin, cos) = MathF.SinCos(MathF.Abs(Maths.Repeat(MathF.Atan2(p.X, p.Y) + Sector / 2, Sector) - Sector / 2));
        return Edge(MathF.Max(p.Length() * (0.46f * cos + 0.89f * sin) - 0.46f, p.Length() - 0.9f), Crisp);
    });

    /// <summary>Pointed at both ends, and long in x.</summary>
    public static Texture Leaf { get; } = Shape(p => Edge(MathF.Abs(p.Y) - 0.45f * (0.9f - p.X * p.X), Crisp));

    /// <summary>A ball of smoke or spray, with a shaded side.</summary>
    public static Texture Puff { get; } = Paint(Side, Side, p =>
    {
        float rim = 0.8f + 0.13f * MathF.Abs(MathF.Sin(2.5f * MathF.Atan2(p.Y, p.X)));
        float lit = Edge(Vector2.Distance(p, new(-0.16f, 0.2f)) - rim + 0.06f, 0.12f);
        return Color.Lerp(new(0.84f, 0.86f, 0.94f), Color.White, lit).WithAlpha(Edge(p.Length() - rim, Crisp));
    });

    /// <summary>For a line: solid, with smooth sides.</summary>
    public static Texture Band { get; } = Paint(2, Side / 2, p => Color.White.WithAlpha(Edge(MathF.Abs(p.Y) - 0.75f, 0.4f)));

    /// <summary>For a line: one dot in each repeat, round when a repeat is twice as long as the line is wide.</summary>
    public static Texture Dots { get; } =
        Paint(Side, Side / 2, p => Color.White.WithAlpha(Edge(new Vector2(2 * p.X, p.Y).Length() - 0.85f, 0.2f)), repeats: true);

    /// <summary>A white shape, from its coverage at each point from (-1, -1) at the bottom left to (1, 1).</summary>
    public static Texture Shape(Func<Vector2, float> coverage, int side = Side) =>
        Paint(side, side, point => Color.White.WithAlpha(coverage(point)));

    /// <summary>A picture, from its colour at each point from (-1, -1) at the bottom left to (1, 1).</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Color> shade, bool repeats = false) =>
        new(width, height, () => Pixels(width, height, shade)) { Repeats = repeats };

    /// <summary>1 inside a shape and 0 outside it, from the signed distance to its edge.</summary>
    public static float Edge(float distance, float softness) => Maths.SmoothStep(1, 0, distance / softness + 0.5f);

    private static byte[] Pixels(int width, int height, Func<Vector2, Color> shade)
    {
        var bytes = new byte[width * height * sizeof(uint)];
        var pixels = MemoryMarshal.Cast<byte, uint>(bytes.AsSpan());
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = DrawList.Ink(shade(new((i % width + 0.5f) / width * 2 - 1, 1 - (i / width + 0.5f) / height * 2)));
        return bytes;
    }
}
