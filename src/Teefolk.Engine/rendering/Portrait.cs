/*
 * Rasterises a model's triangles on a canvas of twice the wanted size, then shrinks it to a
 * picture with a dark outline on a bare background. The texture that Of returns runs this as its
 * painter: Draw fits the model to the canvas and passes each triangle to Fill, and Develop inks
 * the edge and packs the bytes. Fill and Outline share the depth buffer, where float.MaxValue
 * marks a bare pixel, so all drawing must be done before Develop.
 */
using System.Runtime.InteropServices;

namespace Teefolk.Engine;

/// <summary>
/// An outlined picture of a model, for a card or a list. The processor draws it, once, so it needs no window and can never
/// drift apart from the model.
/// </summary>
public sealed class Portrait
{
    /// <summary>
    /// Develop sums blocks of exactly two by two pixels, so another value needs another sum there.
    /// </summary>
    private const int Oversampling = 2;
    private const float OutlineShare = 0.022f;

    private static readonly Color Ink = Color.Hex(0x1B2350);
    private static readonly Vector3 ToSun = Vector3.Normalize(new(-0.5f, 0.7f, -0.6f));
    private static readonly Vector3 Highlight = Vector3.Normalize(ToSun + Vector3.Back);
    private static readonly Vector4 Shade = new(0.7f, 0.72f, 0.9f, 1);

    private readonly int side;
    private readonly Vector4[] colors;
    private readonly float[] depths;

    private Portrait(int side)
    {
        this.side = side;
        (colors, depths) = (new Vector4[side * side], new float[side * side]);
        Array.Fill(depths, float.MaxValue);
    }

    /// <summary>The model seen from -z, as large as fits. It is built and drawn when the picture is first shown.</summary>
    public static Texture Of(Func<Node> model, int side = 256) => new(side, side, () =>
    {
        var portrait = new Portrait(side * Oversampling);
        // Inactive renderers count too, so the model need not be running in a scene.
        portrait.Draw(model().GetAllInChildren<MeshRenderer>(includeInactive: true));
        return portrait.Develop();
    });

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector4 Sample(Texture texture, Vector2 uv)
    {
        // Takes the nearest texel; coordinates outside 0 to 1 get the texel at the border.
        int x = Math.Clamp((int)(uv.X * texture.Width), 0, texture.Width - 1);
        int y = Math.Clamp((int)(uv.Y * texture.Height), 0, texture.Height - 1);
        return Color.Unpack(MemoryMarshal.Cast<byte, uint>(texture.Pixels)[y * texture.Width + x]).Vector;
    }

    private static Vector4 Light(Vector4 color, Vector3 normal, Material material)
    {
        if (material.Unlit) return color with { W = 1 };
        float facing = Vector3.Dot(normal, ToSun);
        // The step from shade to light is steep: full shade up to a facing of about 0.09, full
        // light from 0.2.
        color *= Vector4.Lerp(Shade, new(0.9f + 0.14f * facing), Maths.Clamp01(facing * 9 - 0.8f));
        color += new Vector4(material.Gloss * 0.6f * Maths.Clamp01((Vector3.Dot(normal, Highlight) - 0.965f) * 70));
        // Alpha is forced to 1, so a covered pixel is opaque whatever its material's alpha.
        return Vector4.Min(color, Vector4.One) with { W = 1 };
    }

    private void Draw(List<MeshRenderer> renderers)
    {
        var bounds = Bounds.Empty;
        foreach (var renderer in renderers)
        {
            // Measured from the placed vertices, because a turned bounding box can be larger than
            // the mesh and would shrink the picture.
            foreach (var vertex in renderer.Mesh.Vertices) bounds = bounds.Including(renderer.Node.ToWorldPoint(vertex.Position));
        }
        // Leaves one and a half outline widths free on each side, so the discs that Outline draws
        // stay on the canvas without a bounds check. With a side of 512 the longer extent spans
        // 478 pixels, leaving about 17 at each edge for a reach of 11.
        float scale = side * (1 - 3 * OutlineShare) / MathF.Max(bounds.Size.X, bounds.Size.Y);
        // Y is negated because row 0 is the top. Z keeps its world scale, and smaller is nearer.
        var toPixels = Matrix4x4.CreateTranslation(-bounds.Center) * Matrix4x4.CreateScale(scale, -scale, 1)
            * Matrix4x4.CreateTranslation(side / 2f, side / 2f, 0);

        foreach (var renderer in renderers)
        {
            var mesh = renderer.Mesh;
            // Works on a copy, since the loop below overwrites positions and normals that belong
            // to the mesh.
            var placed = mesh.Vertices.ToArray();
            foreach (ref var vertex in placed.AsSpan())
            {
                vertex.Position = Vector3.Transform(renderer.Node.ToWorldPoint(vertex.Position), toPixels);
                vertex.Normal = renderer.Node.ToWorldDirection(vertex.Normal);
            }
            for (int i = 0; i < mesh.Indices.Length; i += 3)
            {
                var material = renderer.Materials[Math.Min(mesh.SubMeshOf(i / 3), renderer.Materials.Length - 1)];
                Fill(placed[mesh.Indices[i]], placed[mesh.Indices[i + 1]], placed[mesh.Indices[i + 2]], material, renderer.Tint);
            }
        }
    }

    private void Fill(in Vertex a, in Vertex b, in Vertex c, Material material, Color tint)
    {
        Vector2 pa = a.Position.XY, pb = b.Position.XY, pc = c.Position.XY;
        float area = Cross(pb - pa, pc - pa);
        // A negative area is a back face. Zero must go as well, because the weights below are
        // divided by it.
        if (area == 0 || (area < 0 && !material.TwoSided)) return;

        var paint = (material.Color * tint).Vector;
        Vector4 ca = Color.Unpack(a.Color).Vector, cb = Color.Unpack(b.Color).Vector, cc = Color.Unpack(c.Color).Vector;
        Vector2 min = Vector2.Min(pa, Vector2.Min(pb, pc)), max = Vector2.Max(pa, Vector2.Max(pb, pc));
        for (int y = (int)min.Y; y <= max.Y; y++)
        {
            for (int x = (int)min.X; x <= max.X; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                // Dividing by the signed area makes the weights positive inside the triangle for
                // either winding. The view has no perspective, so they blend depth, colour and
                // texture coordinates directly.
                float wa = Cross(pb - point, pc - point) / area, wb = Cross(pc - point, pa - point) / area, wc = 1 - wa - wb;
                float depth = wa * a.Position.Z + wb * b.Position.Z + wc * c.Position.Z;
                // The small tolerance keeps cracks from opening along shared edges. At equal depth
                // the triangle drawn first stays.
                if (MathF.Min(wa, MathF.Min(wb, wc)) < -1e-4f || depth >= depths[y * side + x]) continue;

                var color = (wa * ca + wb * cb + wc * cc) * paint;
                if (material.Texture is { } texture) color *= Sample(texture, wa * a.Uv + wb * b.Uv + wc * c.Uv);
                depths[y * side + x] = depth;
                colors[y * side + x] = Light(color, (wa * a.Normal + wb * b.Normal + wc * c.Normal).Normalized, material);
            }
        }
    }

    /// <summary>Inks a disc of the outline's width round every pixel at the model's edge.</summary>
    private void Outline()
    {
        int reach = (int)(side * OutlineShare);
        // Asks the depths, not the colours: inked pixels still count as bare, so the outline
        // cannot grow from itself.
        bool Covered(int pixel) => depths[pixel] < float.MaxValue;
        // Skipping the first and last rows keeps the neighbours above and below inside the array.
        for (int pixel = side; pixel < depths.Length - side; pixel++)
        {
            if (!Covered(pixel) || (Covered(pixel - 1) && Covered(pixel + 1) && Covered(pixel - side) && Covered(pixel + side))) continue;
            for (int dy = -reach; dy <= reach; dy++)
            {
                // Half the disc's width in this row: with a reach of 11 it is 11 in the middle
                // row, 9 at dy = 6 and 0 at dy = 11.
                int half = (int)MathF.Sqrt(reach * reach - dy * dy), middle = pixel + dy * side;
                for (int near = middle - half; near <= middle + half; near++)
                {
                    if (!Covered(near)) colors[near] = Ink.Vector;
                }
            }
        }
    }

    private byte[] Develop()
    {
        Outline();
        int small = side / Oversampling;
        var bytes = new byte[small * small * sizeof(uint)];
        var pixels = MemoryMarshal.Cast<byte, uint>(bytes.AsSpan());
        for (int i = 0; i < pixels.Length; i++)
        {
            // The top left pixel of the block: for small = 256 and side = 512, i = 257 gives (512
            // + 1) * 2 = 1026, which is row 2, column 2.
            int first = (i / small * side + i % small) * Oversampling;
            // Bare pixels are zero in all four channels, so the average comes out premultiplied,
            // as Texture expects.
            pixels[i] = Color.From((colors[first] + colors[first + 1] + colors[first + side] + colors[first + side + 1]) / 4).Packed;
        }
        return bytes;
    }
}
