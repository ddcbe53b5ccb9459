using System.Runtime.CompilerServices;

namespace Teefolk.Engine;

/// <summary>
/// How a surface looks: its colour, times the mesh's vertex colours, times its texture, with a pattern on top.
/// Vary one with <c>with</c>; materials still compare by identity, because the ground's physics is looked up by material.
/// </summary>
public sealed record Material
{
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    /// <summary>Lit, and coloured by the vertices alone.</summary>
    public static Material Plain { get; } = new();

    /// <summary>As <see cref="Plain"/>, with a highlight: toys, balls, metal.</summary>
    public static Material Glossy { get; } = new() { Gloss = 0.6f };

    /// <summary>Coloured by the vertices and the same in light and shade.</summary>
    public static Material Bright { get; } = new() { Unlit = true };

    public string Name { get; init; } = "";

    /// <summary>An alpha below 1 makes the surface see-through.</summary>
    public Color Color { get; init; } = Color.White;

    public Texture? Texture { get; init; }
    public Vector2 TextureScale { get; init; } = Vector2.One;
    public bool Unlit { get; init; }

    /// <summary>How far the surface keeps its own colour in any light, 0 to 1.</summary>
    public float OwnLight { get; init; }

    public bool TwoSided { get; init; }

    /// <summary>Keeps its colours however far off, where the haze greys the rest: a mark that must be found from afar.</summary>
    public bool ClearOfFog { get; init; }

    /// <summary>Blends by the vertices' and the texture's alpha even though <see cref="Color"/> is opaque.</summary>
    public bool Transparent { get; init; }

    /// <summary>Adds its light to what lies behind it.</summary>
    public bool Glows { get; init; }

    /// <summary>The strength of the highlight, 0 to 1.</summary>
    public float Gloss { get; init; }

    public Pattern Pattern { get; init; }

    /// <summary>The size of one stripe, check, tuft, layer or wave, in world units.</summary>
    public float PatternSize { get; init; } = 3;

    /// <summary>How plainly the pattern shows; 1 suits most grounds.</summary>
    public float PatternStrength { get; init; } = 1;

    /// <summary>The pattern's turn about the vertical, in degrees.</summary>
    public float PatternAngle { get; init; }

    /// <summary>
    /// Drawn solid, except about the points of sight in <see cref="Values"/>, where whatever of the surface stands before them
    /// thins out to a sparse stipple: scenery cut away to show what lies behind it, and only that. The values hold
    /// <c>_SightCount</c>, <c>_Aspect</c> (the view's width over its height), <c>_Dot</c> (the stipple's dot, in pixels
    /// across) and <c>_Sights</c>, four matrices whose rows are
    /// the sights: x and y across the view from -1 to 1, the depth, and the radius as a share of half the view's height.
    /// </summary>
    public bool CutAway { get; init; }

    /// <summary>Lower queues are drawn first; by default solid things come before see-through ones.</summary>
    public int? Queue { get; init; }

    /// <summary>
    /// Values for the pattern's shader that change as the game runs. A material with these must not be shared by apps.
    /// </summary>
    public ShaderValues? Values { get; init; }

    public bool Equals(Material? other) => ReferenceEquals(this, other);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}

/// <summary>
/// Detail that the shader lays over a surface. All but the tunnel are laid out in world space, so need no texture.
/// </summary>
public enum Pattern
{
    None,

    /// <summary>Mown bands across the course.</summary>
    Stripes,

    Checks,

    /// <summary>Patchy long grass.</summary>
    Tufts,

    /// <summary>Raked ripples and grains.</summary>
    Sand,

    /// <summary>Wavy layers of rock.</summary>
    Strata,

    /// <summary>Drifting ripples and sparkles.</summary>
    Water,

    /// <summary>
    /// Blades that sway and lean away from marker volumes, the more so the greater a vertex's v (0 root, 1 tip).
    /// </summary>
    Blades,

    /// <summary>Two tints streaming along v.</summary>
    Tunnel,
}
