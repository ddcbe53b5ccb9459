using SkiaSharp;

namespace Teefolk.Engine;

/// <summary>Premultiplied RGBA pixels, top row first.</summary>
/// <param name="Pixels">
/// At least <c>Width × Height × 4</c> bytes: a painted picture's are lent, and may run on past the picture.
/// </param>
public sealed record Picture(int Width, int Height, byte[] Pixels)
{
    /// <summary>Yellows turn olive when simply darkened, so their shade leans to orange; other colours' leans to blue.</summary>
    private static readonly Vector3 CoolShade = new(0.54f, 0.58f, 0.68f), WarmShade = new(0.84f, 0.62f, 0.5f);

    private bool isLent;

    private int ByteCount => Width * Height * 4;

    /// <summary>
    /// Paints into a lent buffer, since a picture is often painted again, such as a backdrop whenever the atlas refills,
    /// and the large ones would otherwise be garbage that only a full collection takes.
    /// </summary>
    internal static unsafe Picture Paint(int width, int height, Action<SKCanvas> paint)
    {
        var pixels = Texture.Lender.Rent(width * height * 4);
        pixels.AsSpan(0, width * height * 4).Clear();
        fixed (byte* address = pixels)
        {
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using SKSurface surface = SKSurface.Create(info, (nint)address);
            paint(surface.Canvas);
        }

        return new Picture(width, height, pixels) { isLent = true };
    }

    /// <summary>Gives a painted picture's pixels back to be lent again; the picture must not be read after it.</summary>
    internal void Return()
    {
        if (isLent)
            Texture.Lender.Return(Pixels);
        isLent = false;
    }

    /// <summary>
    /// A copy with its edge pixels repeated once all round, so that filtering never reaches a neighbour in the atlas.
    /// </summary>
    internal Picture WithGutter()
    {
        int row = Width * 4, wideRow = row + 8;
        var pixels = Texture.Lender.Rent(wideRow * (Height + 2));
        for (int y = 0; y < Height + 2; y++)
        {
            ReadOnlySpan<byte> from = Pixels.AsSpan(Math.Clamp(y - 1, 0, Height - 1) * row, row);
            Span<byte> to = pixels.AsSpan(y * wideRow, wideRow);
            from[..4].CopyTo(to);
            from.CopyTo(to[4..]);
            from[^4..].CopyTo(to[^4..]);
        }

        return new Picture(Width + 2, Height + 2, pixels) { isLent = true };
    }

    /// <summary>Recolours greys in place along a ramp: black, a deep shade, the tint at mid grey, white.</summary>
    internal void Shade(Vector3 tint)
    {
        // Squaring darkens the weaker channels most, so shadows grow richer instead of muddier.
        float brightest = MathF.Max(0.01f, MathF.Max(tint.X, MathF.Max(tint.Y, tint.Z)));
        float warmth = Math.Clamp(MathF.Min(tint.X, tint.Y * 1.6f) - tint.Z, 0, 1);
        Vector3 deep = Vector3.Lerp(tint, tint * tint / brightest, 0.7f) * Vector3.Lerp(CoolShade, WarmShade, warmth);
        Span<Vector3> ramp = stackalloc Vector3[256];
        for (int grey = 0; grey < ramp.Length; grey++)
        {
            ramp[grey] = grey < 64 ? deep * (grey / 64f)
                : grey < 128 ? Vector3.Lerp(deep, tint, (grey - 64) / 64f)
                : Vector3.Lerp(tint, Vector3.One, (grey - 128) / 127f);
        }

        for (int i = 0; i < ByteCount; i += 4)
        {
            int alpha = Pixels[i + 3];
            if (alpha == 0)
                continue;
            Vector3 color = ramp[Math.Min(255, Pixels[i + 1] * 255 / alpha)] * alpha;
            (Pixels[i], Pixels[i + 1], Pixels[i + 2]) = ((byte)color.X, (byte)color.Y, (byte)color.Z);
        }
    }
}
