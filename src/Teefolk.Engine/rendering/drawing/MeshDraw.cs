namespace Teefolk.Engine;

/// <summary>A run of one renderer's triangles and how to paint it.</summary>
public readonly record struct MeshDraw(MeshRenderer Renderer, SubMesh Run, Material Material, Color Color)
{
    public MeshStyle Style { get; init; }

    /// <summary>A hull's thickness in canvas units, or how far a silhouette is brought forward in world units.</summary>
    public float Amount { get; init; }

    public bool IsBlended =>
        Color.A < 1 || Material.Transparent || Material.Glows || Material.Pattern == Pattern.Tunnel
            || Style == MeshStyle.Silhouette;
}

public enum MeshStyle
{
    Surface,

    /// <summary>The back faces, swollen and flat-coloured: an outline.</summary>
    Hull,

    /// <summary>Flat-coloured, and only where something else hides the mesh.</summary>
    Silhouette,
}
