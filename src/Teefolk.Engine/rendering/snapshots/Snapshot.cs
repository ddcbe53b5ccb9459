namespace Teefolk.Engine;

/// <summary>How a <see cref="Snapshot"/> is framed: a view without perspective that fits everything into the picture.</summary>
public sealed record SnapshotView(int Width, int Height)
{
    /// <summary>The Euler angles of the camera.</summary>
    public Vector3 Angles { get; init; }

    /// <summary>The share of the picture that is left empty on each side.</summary>
    public float Margin { get; init; } = 0.04f;

    /// <summary>The width, in pixels, of a dark line round the silhouette.</summary>
    public int Outline { get; init; } = 3;
}

/// <summary>Paints the meshes of a tree that is in no scene, without a GPU: icons that always match their models.</summary>
public static class Snapshot
{
    /// <summary>The tree is built and painted when the picture is first needed. What it does not cover stays clear.</summary>
    public static Texture Of(Func<Node> build, SnapshotView view) => new(view.Width, view.Height, () => Paint(build(), view));

    private static byte[] Paint(Node tree, SnapshotView view)
    {
        var toView = Matrix4x4.CreateFromQuaternion(Quaternion.Euler(view.Angles).Inverted);
        var parts = tree.GetAllInChildren<MeshRenderer>().ConvertAll(renderer => (renderer, Corners: InView(renderer, toView)));
        var seen = parts.SelectMany(part => part.Corners)
            .Aggregate(Bounds.Empty, (bounds, corner) => bounds.Including(corner.Position));

        using var raster = new Raster(view, seen);
        foreach (var (renderer, corners) in parts)
        {
            var indices = renderer.Mesh.Indices;
            for (int i = 0; i < indices.Length; i += 3)
            {
                var material = renderer.Materials[Math.Min(renderer.Mesh.SubMeshOf(i / 3), renderer.Materials.Length - 1)];
                raster.Fill(corners[indices[i]], corners[indices[i + 1]], corners[indices[i + 2]], material, renderer.Tint);
            }
        }
        return raster.Develop();
    }

    private static Vertex[] InView(MeshRenderer renderer, Matrix4x4 toView)
    {
        var matrix = renderer.Node.WorldMatrix * toView;
        return Array.ConvertAll(renderer.Mesh.Vertices.ToArray(), vertex => vertex with
        {
            Position = Vector3.Transform(vertex.Position, matrix),
            Normal = Vector3.TransformNormal(vertex.Normal, matrix).Normalized,
        });
    }
}
