using System.Runtime.InteropServices;

namespace Teefolk.Engine;

/// <summary>The samples of a <see cref="Snapshot"/>, four to a pixel, lit in the game's two tones.</summary>
internal sealed class Raster : IDisposable
{
    private const int Oversampling = 2;

    /// <summary>Where the outline has been stamped: a depth that no surface has.</summary>
    private const float Stamped = float.NegativeInfinity;

    private static readonly Vector3 ToLight = Vector3.Normalize(new(-0.5f, 0.7f, -0.62f));
    private static readonly Vector3 ToHighlight = Vector3.Normalize(ToLight + Vector3.Back);
    private static readonly Vector4 Shade = new(0.68f, 0.68f, 0.86f, 1);
    private static readonly uint Ink = Color.Hex(0x231B4D).Packed;

    private readonly SnapshotView view;
    private readonly int width, height;
    private readonly float scale;
    private readonly Vector2 center;

    /// <summary>
    /// The samples and their depths, lent: they are a megabyte each for a card's picture, large objects that would
    /// otherwise be made and dropped for each of the dozens of pictures painted as the game starts, each paid for with a
    /// full collection.
    /// </summary>
    private readonly byte[] colorBytes, depthBytes;

    public Raster(SnapshotView view, Bounds seen)
    {
        (this.view, width, height, center) = (view, view.Width * Oversampling, view.Height * Oversampling, seen.Center.XY);
        scale = MathF.Min(width / seen.Size.X, height / seen.Size.Y) * (1 - 2 * view.Margin);
        (colorBytes, depthBytes) = (Texture.Lender.Rent(width * height * 4), Texture.Lender.Rent(width * height * 4));
        Colors.Clear();
        Depths.Fill(float.MaxValue);
    }

    private Span<uint> Colors => MemoryMarshal.Cast<byte, uint>(colorBytes.AsSpan(0, width * height * 4));
    private Span<float> Depths => MemoryMarshal.Cast<byte, float>(depthBytes.AsSpan(0, width * height * 4));

    public void Fill(in Vertex a, in Vertex b, in Vertex c, Material material, Color tint)
    {
        Span<uint> colors = Colors;
        Span<float> depths = Depths;
        Vector2 pa = Place(a), pb = Place(b), pc = Place(c);
        float area = Cross(pb - pa, pc - pa);
        if (area == 0 || (area < 0 && !material.TwoSided)) return;

        var paint = (material.Color * tint).Vector;
        Vector4 ca = Color.Unpack(a.Color).Vector, cb = Color.Unpack(b.Color).Vector, cc = Color.Unpack(c.Color).Vector;
        var min = Vector2.Max(Vector2.Min(pa, Vector2.Min(pb, pc)), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(pa, Vector2.Max(pb, pc)), new(width - 1, height - 1));
        for (int y = (int)min.Y; y <= max.Y; y++)
        {
            for (int x = (int)min.X; x <= max.X; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                float u = Cross(pc - pb, point - pb) / area, v = Cross(pa - pc, point - pc) / area, w = 1 - u - v;
                float depth = a.Position.Z * u + b.Position.Z * v + c.Position.Z * w;
                if (u < 0 || v < 0 || w < -1e-5f || depth >= depths[y * width + x]) continue;

                var color = (ca * u + cb * v + cc * w) * paint;
                if (material.Texture is { } texture) color *= Sample(texture, a.Uv * u + b.Uv * v + c.Uv * w);
                if (!material.Unlit) color = Light(color, (a.Normal * u + b.Normal * v + c.Normal * w).Normalized, material);
                (depths[y * width + x], colors[y * width + x]) = (depth, Color.From(color).WithAlpha(1).Packed);
            }
        }
    }

    /// <summary>The finished picture as premultiplied bytes.</summary>
    public byte[] Develop()
    {
        Outline();
        ReadOnlySpan<byte> samples = colorBytes;
        var pixels = new byte[view.Width * view.Height * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            int first = (i / 4 / view.Width * width + i / 4 % view.Width) * Oversampling * 4 + i % 4, below = first + width * 4;
            pixels[i] = (byte)((samples[first] + samples[first + 4] + samples[below] + samples[below + 4]) / 4);
        }
        return pixels;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector4 Sample(Texture texture, Vector2 uv)
    {
        int x = Math.Clamp((int)(uv.X * texture.Width), 0, texture.Width - 1);
        int y = Math.Clamp((int)(uv.Y * texture.Height), 0, texture.Height - 1);
        return Color.Unpack(MemoryMarshal.Cast<byte, uint>(texture.Pixels)[y * texture.Width + x]).Vector;
    }

    private static Vector4 Light(Vector4 color, Vector3 normal, Material material)
    {
        float facing = Vector3.Dot(normal, ToLight);
        float highlight = material.Gloss * 0.7f * Maths.InverseLerp(0.95f, 0.98f, Vector3.Dot(normal, ToHighlight));
        var light = Vector4.Lerp(Shade, Vector4.One, Maths.InverseLerp(0.05f, 0.3f, facing)) * (0.94f + 0.08f * facing);
        return color * Vector4.Lerp(light, Vector4.One, material.OwnLight) + new Vector4(highlight);
    }

    private Vector2 Place(in Vertex vertex) =>
        (vertex.Position.XY - center) * new Vector2(scale, -scale) + new Vector2(width, height) / 2;

    /// <summary>
    /// Stamps a disc of ink behind each sample on the silhouette. The discs are marked among the depths first, as the
    /// silhouette is read from the samples, and then inked.
    /// </summary>
    private void Outline()
    {
        Span<uint> colors = Colors;
        Span<float> depths = Depths;
        int reach = view.Outline * Oversampling;
        for (int i = width; i < colors.Length - width; i++)
        {
            if (colors[i] == 0 || (colors[i - 1] != 0 && colors[i + 1] != 0 && colors[i - width] != 0 && colors[i + width] != 0))
                continue;
            for (int y = Math.Max(0, i / width - reach); y <= Math.Min(height - 1, i / width + reach); y++)
            {
                int half = (int)MathF.Sqrt(reach * reach - (y - i / width) * (y - i / width));
                for (int x = Math.Max(0, i % width - half); x <= Math.Min(width - 1, i % width + half); x++)
                {
                    if (colors[y * width + x] == 0) depths[y * width + x] = Stamped;
                }
            }
        }
        for (int i = 0; i < colors.Length; i++)
        {
            if (depths[i] == Stamped) colors[i] = Ink;
        }
    }

    /// <summary>Gives the samples back to be lent again.</summary>
    public void Dispose()
    {
        Texture.Lender.Return(colorBytes);
        Texture.Lender.Return(depthBytes);
    }
}
