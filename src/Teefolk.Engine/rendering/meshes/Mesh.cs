namespace Teefolk.Engine;

/// <summary>A mesh corner. The colour is <see cref="Engine.Color.Packed"/>.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint Color);

/// <summary>A run of a mesh's indices that is drawn with one material.</summary>
public readonly record struct SubMesh(int FirstIndex, int IndexCount);

/// <summary>Triangles, clockwise seen from the front. A mesh never changes, so nodes and apps can share it.</summary>
public sealed class Mesh(Vertex[] vertices, int[] indices, SubMesh[] subMeshes)
{
    public ReadOnlySpan<Vertex> Vertices => vertices;
    public ReadOnlySpan<int> Indices => indices;
    public ReadOnlySpan<SubMesh> SubMeshes => subMeshes;
    public int TriangleCount => indices.Length / 3;
    public Bounds Bounds { get; } = vertices.Aggregate(Bounds.Empty, (bounds, vertex) => bounds.Including(vertex.Position));

    /// <summary>
    /// The sub-mesh that a triangle belongs to: the first that ends after it, so a triangle in a gap between two sub-meshes
    /// belongs to the next one, and one past them all to the first. It is always a valid index of a mesh with sub-meshes.
    /// </summary>
    public int SubMeshOf(int triangle)
    {
        for (int i = 0; i < subMeshes.Length; i++)
        {
            if (subMeshes[i].FirstIndex + subMeshes[i].IndexCount > triangle * 3) return i;
        }
        return 0;
    }
}
