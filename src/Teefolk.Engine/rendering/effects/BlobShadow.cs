namespace Teefolk.Engine;

/// <summary>A soft round shadow on the ground below a moving thing, fainter the higher the thing is.</summary>
public sealed class BlobShadow(float radius) : Renderer
{
    /// <summary>Shadows fall on top of whatever else is projected.</summary>
    private const int Order = 500;

    /// <summary>The ground may be a little above a node that stands at a figure's feet.</summary>
    private const float Headroom = 0.2f;

    /// <summary>Follows the node's scale.</summary>
    public float Radius { get; set; } = radius;

    public Color Color { get; set; } = Color.Hex(0x10204A, 0.38f);

    /// <summary>The height at which the shadow has faded away.</summary>
    public float Reach { get; set; } = 25;

    public int LayerMask { get; set; } = ~0;

    internal override bool NeedsGround => true;

    protected internal override void Draw(DrawList list)
    {
        float size = Radius * Node.WorldScale.X;
        var center = Node.Position + Vector3.Up * (Headroom - Reach / 2);
        list.AddProjection(Matrix4x4.Pose(center, Quaternion.Identity, new(size, Reach / 2, size)), LayerMask, Color,
            alphaAtBottom: 0);
        list.Close(Stamps.Blob, Node.Position, FlatDepth.Ground, Order);
    }
}
