/*
 * Finds the triangles of a mesh that rise toward the sky near a given box. The constructor filters
 * the mesh's triangles once, and Split then reorders them so that each clump is a contiguous run
 * of one array. Collect rejects whole clumps by their bounds before it tests single triangles.
 */
using System.Runtime.CompilerServices;

namespace Teefolk.Engine;

/// <summary>
/// A mesh's triangles that face upward, in small clumps of neighbours, so that those in a box are quickly found.
/// </summary>
internal sealed class TopFaces
{
    private const int ClumpSize = 24;
    /// <summary>
    /// Compared with the Y of a unit normal, so faces tilted more than about 75 degrees from level
    /// are left out.
    /// </summary>
    private const float LeastRise = 0.25f;

    /// <summary>
    /// An entry does not keep its mesh alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Mesh, TopFaces> Known = [];

    private readonly List<(Bounds Bounds, int First, int Count)> clumps = [];
    private readonly Triangle[] triangles;

    private TopFaces(Mesh mesh)
    {
        var found = new List<Triangle>();
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            var face =
                new Triangle(vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            if (Vector3.Cross(face.B - face.A, face.C - face.A).Normalized.Y > LeastRise) found.Add(face);
        }
        triangles = [.. found];
        Split(0, triangles.Length, new float[triangles.Length]);
    }

    public static TopFaces Of(Mesh mesh) => Known.GetValue(mesh, static mesh => new TopFaces(mesh));

    /// <summary>
    /// Appends to the list without clearing it. Only bounding boxes are compared, so a triangle
    /// whose surface misses the box can be included.
    /// </summary>
    public void Collect(in Bounds box, List<Triangle> found)
    {
        foreach (var (bounds, first, count) in clumps)
        {
            if (!bounds.Overlaps(box)) continue;
            foreach (var triangle in triangles.AsSpan(first, count))
            {
                if (triangle.Bounds.Overlaps(box)) found.Add(triangle);
            }
        }
    }

    /// <summary>
    /// Halves a run by order along its longer horizontal side: 50 triangles give 25 and 25, then
    /// clumps of 12 and 13. The halves can reuse the keys, as each call finishes sorting before it
    /// recurses.
    /// </summary>
    private void Split(int first, int count, float[] keys)
    {
        var part = triangles.AsSpan(first, count);
        var bounds = Bounds.Empty;
        foreach (var triangle in part) bounds = bounds.Including(triangle.Bounds);
        if (count <= ClumpSize)
        {
            clumps.Add((bounds, first, count));
            return;
        }
        var axis = bounds.Size.X > bounds.Size.Z ? Vector3.UnitX : Vector3.UnitZ;
        for (int i = 0; i < count; i++) keys[i] = Vector3.Dot(part[i].A, axis);
        keys.AsSpan(0, count).Sort(part);
        Split(first, count / 2, keys);
        Split(first + count / 2, count - count / 2, keys);
    }

    public readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
    {
        public Bounds Bounds => new(Vector3.Min(A, Vector3.Min(B, C)), Vector3.Max(A, Vector3.Max(B, C)));
    }
}
