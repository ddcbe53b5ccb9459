namespace Teefolk.Engine;

/// <summary>Draws a mesh at its node, with one material for each sub-mesh.</summary>
public sealed class MeshRenderer(Mesh mesh, params Material[] materials) : Component
{
    public Mesh Mesh { get; set; } = mesh;
    public Material[] Materials { get; set; } = materials.Length > 0 ? materials : [Material.Plain];

    /// <summary>Multiplies the materials' colour for this renderer alone.</summary>
    public Color Tint { get; set; } = Color.White;

    public Bounds Bounds => Mesh.Bounds.Transformed(Node.WorldMatrix);
}
