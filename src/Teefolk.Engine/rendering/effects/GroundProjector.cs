namespace Teefolk.Engine;

/// <summary>
/// Lays a picture over the ground above and below its node, following every slope. The picture's top points along +z.
/// </summary>
public sealed class GroundProjector(Texture texture) : Renderer
{
    public Texture Texture { get; set; } = texture;
    public Color Color { get; set; } = Color.White;

    /// <summary>Half the picture's width in world units. The node's scale and tilt play no part.</summary>
    public float Size { get; set; } = 1;

    /// <summary>How far above and below the node the ground may lie.</summary>
    public float Reach { get; set; } = 3;

    /// <summary>The layers whose meshes take the picture.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>A higher order lies on top of a lower one.</summary>
    public int Order { get; set; }

    internal override bool NeedsGround => true;

    protected internal override void Draw(DrawList list)
    {
        var box = Matrix4x4.Pose(Node.Position, Quaternion.Euler(0, Node.EulerAngles.Y, 0), new(Size, Reach, Size));
        list.AddProjection(box, LayerMask, Color);
        list.Close(Texture, Node.Position, FlatDepth.Ground, Order);
    }
}
