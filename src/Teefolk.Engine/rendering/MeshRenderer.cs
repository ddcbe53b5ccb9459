namespace Teefolk.Engine;

/// <summary>Draws a mesh at its node, with one material for each sub-mesh.</summary>
public sealed class MeshRenderer(Mesh mesh, params Material[] materials) : Renderer
{
    public Mesh Mesh { get; set; } = mesh;

    /// <summary>Sub-meshes beyond the last material share it.</summary>
    public Material[] Materials { get; set; } = materials.Length > 0 ? materials : [Material.Plain];

    /// <summary>The first material. Setting it leaves the array that other renderers may share untouched.</summary>
    public Material Material { get => Materials[0]; set => Materials = [value, .. Materials.AsSpan(1)]; }

    /// <summary>Multiplies the materials' colour for this renderer alone.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Added after the tint and before the light, so that a darkened model keeps its form.</summary>
    public Color Wash { get; set; } = Color.Black;

    /// <summary>Slides the materials' texture, or their pattern in units of its size, for this renderer alone.</summary>
    public Vector2 TextureOffset { get; set; }

    public Bounds Bounds => Mesh.Bounds.Transformed(Node.WorldMatrix);

    protected internal override void Draw(DrawList list)
    {
        var bounds = Bounds;
        if (!list.Sees(bounds)) return;
        for (int i = 0; i < Mesh.SubMeshes.Length; i++)
        {
            var material = Materials[Math.Min(i, Materials.Length - 1)];
            list.Add(new MeshDraw(this, Mesh.SubMeshes[i], material, material.Color * Tint), bounds);
        }
    }
}
