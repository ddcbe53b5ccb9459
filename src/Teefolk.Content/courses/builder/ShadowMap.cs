using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Teefolk.Content;

/// <summary>
/// The shadows of everything that stands still, painted from above into one picture that the ground is multiplied by.
/// </summary>
internal sealed class ShadowMap
{
    private const float PixelsPerUnit = 3;

    private readonly Vector2 origin;
    private readonly int width;
    private readonly int height;
    private readonly byte[] depths;

    public ShadowMap(Rect area, Color shade)
    {
        origin = area.Min;
        (width, height) = (Maths.CeilToInt(area.Width * PixelsPerUnit), Maths.CeilToInt(area.Height * PixelsPerUnit));
        depths = new byte[width * height];
        Texture = new Texture(width, height, () => Paint(shade)) { IsSoft = true };
    }

    /// <summary>How far a shadow falls for each unit of height.</summary>
    public static Vector2 Slant => new(0.55f, 0.3f);

    public static Vector3 ToSun => (-Slant).AtHeight(1).Normalized;

    /// <summary>Painted when it is first drawn, so every shadow must have been cast by then.</summary>
    public Texture Texture { get; }

    public Vector2 UvOf(Vector2 point) => (point - origin) * PixelsPerUnit / new Vector2(width, height);

    /// <summary>The shadow of a mesh that stands on the ground at the origin of its pose.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Cast(Mesh mesh, Matrix4x4 pose)
    {
        var corners = new Vector2[mesh.Vertices.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            var point = Vector3.Transform(mesh.Vertices[i].Position, pose);
            corners[i] = (point.XZ + Slant * MathF.Max(point.Y - pose.Translation.Y, 0) - origin) * PixelsPerUnit;
        }

        var indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3) Fill(corners[indices[i]], corners[indices[i + 1]], corners[indices[i + 2]]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Cast(Vector2 centre, float radius)
    {
        var middle = (centre - origin) * PixelsPerUnit;
        float reach = radius * PixelsPerUnit + 0.5f;
        var (left, top, right, bottom) = Clip(middle - new Vector2(reach), middle + new Vector2(reach));
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                float inside = reach - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), middle);
                depths[y * width + x] = Math.Max(depths[y * width + x], (byte)(255 * Maths.Clamp01(inside)));
            }
        }
    }

    /// <summary>The border stays clear, since ground beyond the picture repeats it.</summary>
    private (int Left, int Top, int Right, int Bottom) Clip(Vector2 min, Vector2 max) =>
        (Math.Max(2, (int)min.X), Math.Max(2, (int)min.Y), Math.Min(width - 2, (int)max.X + 1),
            Math.Min(height - 2, (int)max.Y + 1));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fill(Vector2 a, Vector2 b, Vector2 c)
    {
        // The faces that look toward the sun are enough to make the outline.
        if (Vector2.Cross(b - a, c - a) >= 0) return;
        var (left, top, right, bottom) = Clip(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
        for (int y = top; y < bottom; y++)
        {
            for (int x = left; x < right; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                if (Vector2.Cross(b - a, p - a) <= 0 && Vector2.Cross(c - b, p - b) <= 0 && Vector2.Cross(a - c, p - c) <= 0)
                    depths[y * width + x] = byte.MaxValue;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private byte[] Paint(Color shade)
    {
        uint[] palette = [.. Enumerable.Range(0, 256).Select(depth => Color.Lerp(Color.White, shade, depth / 255f).Packed)];
        var bytes = new byte[depths.Length * sizeof(uint)];
        var pixels = MemoryMarshal.Cast<byte, uint>(bytes.AsSpan());
        pixels.Fill(palette[0]);
        for (int i = width + 1; i < depths.Length - width - 1; i++)
            pixels[i] = palette[(Row(i - width) + 2 * Row(i) + Row(i + width)) / 16];
        return bytes;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        int Row(int i) => depths[i - 1] + 2 * depths[i] + depths[i + 1];
    }
}
