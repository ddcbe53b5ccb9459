namespace Teefolk.Engine;

/// <summary>Outlines the meshes on and below its node, and can show their silhouette through whatever hides them.</summary>
public sealed class Outline : Renderer
{
    public Color Color { get; set; } = Color.Hex(0x333333);

    /// <summary>In canvas units, at any distance.</summary>
    public float Width { get; set; } = 4;

    public bool ShowsThrough { get; set; }

    protected internal override void Draw(DrawList list) => DrawBelow(Node, list);

    private void DrawBelow(Node node, DrawList list)
    {
        foreach (var component in node.Components)
        {
            if (component is not MeshRenderer { IsRunning: true } renderer) continue;
            var bounds = renderer.Bounds;
            if (!list.Sees(bounds)) continue;
            var whole = new MeshDraw(renderer, new(0, renderer.Mesh.Indices.Length), Material.Bright, Color);
            if (Width > 0) list.Add(whole with { Style = MeshStyle.Hull, Amount = Width }, bounds);

            // Brought forward by its own size, a mesh is not taken to be hidden by itself or by the ground it rests on.
            if (ShowsThrough) list.Add(whole with { Style = MeshStyle.Silhouette, Amount = bounds.Size.Length() }, bounds);
        }
        foreach (var child in node.ChildSpan) DrawBelow(child, list);
    }
}
