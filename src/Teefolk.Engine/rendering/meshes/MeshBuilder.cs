using System.Runtime.InteropServices;

namespace Teefolk.Engine;

/// <summary>Makes a <see cref="Mesh"/>. What is added takes the pen's current colour, pose and sub-mesh.</summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<List<int>> subMeshes = [[]];
    private Matrix4x4 normalPose = Matrix4x4.Identity;
    private bool mirrored;

    public Color Color { get; set; } = Color.White;

    public int SubMesh
    {
        get;
        set
        {
            field = value;
            while (subMeshes.Count <= value) subMeshes.Add([]);
        }
    }

    public Matrix4x4 Pose
    {
        get;
        set
        {
            field = value;
            mirrored = value.GetDeterminant() < 0;
            normalPose = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : value;
        }
    } = Matrix4x4.Identity;

    /// <summary>What has been added so far, already posed, for recolouring or bending.</summary>
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public MeshBuilder Paint(Color color)
    {
        Color = color;
        return this;
    }

    /// <summary>Paints with 0xRRGGBB.</summary>
    public MeshBuilder Paint(int rgb) => Paint(Color.Hex(rgb));

    /// <summary>Draws a group of shapes under a further transform.</summary>
    public MeshBuilder Within(Matrix4x4 pose, Action<MeshBuilder> draw)
    {
        var outer = Pose;
        Pose = pose * outer;
        draw(this);
        Pose = outer;
        return this;
    }

    /// <summary>Draws a group of shapes moved, turned by Euler angles and scaled.</summary>
    public MeshBuilder At(Vector3 position, Vector3 degrees, Action<MeshBuilder> draw, Vector3? scale = null) =>
        Within(Matrix4x4.Pose(position, Quaternion.Euler(degrees), scale ?? Vector3.One), draw);

    /// <summary>Draws a group of shapes, and again mirrored in x.</summary>
    public MeshBuilder BothSides(Action<MeshBuilder> draw) =>
        Within(Matrix4x4.Identity, draw).Within(Matrix4x4.CreateScale(-1, 1, 1), draw);

    /// <summary>Draws a group of shapes several times, evenly about the y axis.</summary>
    public MeshBuilder Around(int count, Action<MeshBuilder> draw)
    {
        for (int i = 0; i < count; i++) Within(Matrix4x4.CreateRotationY(MathF.Tau * i / count), draw);
        return this;
    }

    /// <summary>Returns the new vertex's index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv = default, Color? color = null)
    {
        normal = Vector3.TransformNormal(normal, normalPose).Normalized;
        vertices.Add(new(Vector3.Transform(position, Pose), normal, uv, (color ?? Color).Packed));
        return vertices.Count - 1;
    }

    /// <summary>Clockwise seen from the front.</summary>
    public void AddTriangle(int a, int b, int c) => subMeshes[SubMesh].AddRange(a, mirrored ? c : b, mirrored ? b : c);

    /// <summary>A flat convex face, clockwise seen from the front.</summary>
    public MeshBuilder Face(params ReadOnlySpan<Vector3> corners)
    {
        var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        int first = vertices.Count;
        for (int i = 0; i < corners.Length; i++) AddVertex(corners[i], normal, new(i is 2 or 3 ? 1 : 0, i is 1 or 2 ? 0 : 1));
        for (int i = 2; i < corners.Length; i++) AddTriangle(first, first + i - 1, first + i);
        return this;
    }

    /// <summary>Copies a mesh into the current sub-mesh, tinted by the current colour.</summary>
    public MeshBuilder Add(Mesh mesh)
    {
        int first = vertices.Count;
        foreach (var vertex in mesh.Vertices)
            AddVertex(vertex.Position, vertex.Normal, vertex.Uv, Color.Unpack(vertex.Color) * Color);
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
            AddTriangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
        return this;
    }

    public Mesh Build()
    {
        var indices = new List<int>();
        var runs = new SubMesh[subMeshes.Count];
        for (int i = 0; i < runs.Length; i++)
        {
            runs[i] = new(indices.Count, subMeshes[i].Count);
            indices.AddRange(subMeshes[i]);
        }
        return new([.. vertices], [.. indices], runs);
    }
}
