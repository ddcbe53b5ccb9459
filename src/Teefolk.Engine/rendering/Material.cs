namespace Teefolk.Engine;

/// <summary>How a surface looks: its colour, times the mesh's vertex colours, times its texture. Materials compare by identity.</summary>
public sealed class Material
{
    /// <summary>Lit, and coloured by the vertices alone.</summary>
    public static Material Plain { get; } = new();

    public string Name { get; init; } = "";
    public Color Color { get; init; } = Color.White;
    public Texture? Texture { get; init; }
    public bool Unlit { get; init; }
}
