using System.Runtime.InteropServices;

namespace Teefolk.Engine;

public sealed partial class DrawList
{
    private const int QueueSpacing = 1000;

    private readonly List<FlatDraw> flats = [];
    private readonly List<FlatVertex> vertices = [];
    private int firstOpenVertex;

    public ReadOnlySpan<FlatDraw> Flats => CollectionsMarshal.AsSpan(flats);

    /// <summary>Three for each triangle of <see cref="Flats"/>.</summary>
    public ReadOnlySpan<FlatVertex> FlatVertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>
    /// Packs a colour for a <see cref="FlatVertex"/>. Premultiplied, a glow is simply a colour that hides nothing.
    /// </summary>
    public static uint Ink(Color color, bool glows = false) =>
        new Color(color.R * color.A, color.G * color.A, color.B * color.A, glows ? 0 : color.A).Packed;

    public void AddTriangle(in FlatVertex a, in FlatVertex b, in FlatVertex c)
    {
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
    }

    public void AddQuad(in FlatVertex a, in FlatVertex b, in FlatVertex c, in FlatVertex d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>
    /// A whole texture, reaching from its centre by <paramref name="right"/> and <paramref name="up"/> each way.
    /// </summary>
    public void AddPicture(Vector3 center, Vector3 right, Vector3 up, uint ink) => AddQuad(
        new(center - right + up, Vector2.Zero, ink), new(center + right + up, Vector2.UnitX, ink),
        new(center + right - up, Vector2.One, ink), new(center - right - up, Vector2.UnitY, ink));

    /// <summary>Makes one draw of the triangles added since the last. Within a depth, a higher order is drawn later.</summary>
    public void Close(Texture texture, Vector3 position, FlatDepth depth = FlatDepth.World, int order = 0)
    {
        if (vertices.Count == firstOpenVertex) return;
        int queue = Material.TransparentQueue + (depth - FlatDepth.World) * QueueSpacing + order;
        blended.Add(new(queue, -Vector3.Distance(Eye, position), flats.Count, true));
        flats.Add(new(texture, depth, firstOpenVertex, vertices.Count - firstOpenVertex));
        firstOpenVertex = vertices.Count;
    }

    private void ClearFlats()
    {
        flats.Clear();
        vertices.Clear();
        firstOpenVertex = 0;
    }
}
