namespace Teefolk.Engine;

/// <summary>A corner of an unlit triangle in world space. The colour is packed and premultiplied.</summary>
public readonly record struct FlatVertex(Vector3 Position, Vector2 Uv, uint Color);

/// <summary>A run of unlit, blended triangles that was made for this frame.</summary>
public readonly record struct FlatDraw(Texture Texture, FlatDepth Depth, int FirstVertex, int VertexCount);

/// <summary>Where unlit triangles stand among the solid things. The members are in drawing order.</summary>
public enum FlatDepth
{
    /// <summary>Behind everything, and untouched by the fog.</summary>
    Sky,

    /// <summary>Lying on a solid surface, and winning against it.</summary>
    Ground,

    World,

    /// <summary>Never hidden.</summary>
    OnTop,
}
