namespace Teefolk.Engine;

/// <summary>A material's shader inputs, by the names that the shader gives them.</summary>
public sealed class ShaderValues
{
    public Dictionary<string, int> Integers { get; } = [];
    public Dictionary<string, float> Numbers { get; } = [];
    public Dictionary<string, Color> Colors { get; } = [];
    public Dictionary<string, Matrix4x4[]> Matrices { get; } = [];
}
