namespace Teefolk.Engine;

/// <summary>An unlit picture in its node's xy plane, read from the -z side.</summary>
public sealed class WorldSprite(Texture texture) : Renderer
{
    public Texture Texture { get; set; } = texture;
    public Vector2 Size { get; set; } = Vector2.One;
    public Color Color { get; set; } = Color.White;
    public bool Glows { get; set; }
    public bool FacesCamera { get; set; }
    public bool OnTop { get; set; }

    /// <summary>A higher order is drawn over a lower one, whatever their distances.</summary>
    public int Order { get; set; }

    /// <summary>The box of the world that the picture covers; one that faces the camera may turn to any side of it.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var half = Size * Node.WorldScale.XY / 2;
            if (FacesCamera) return Bounds.Around(Node.Position, new Vector3(2 * MathF.Max(half.X, half.Y)));

            var (right, up) = (Node.Right * half.X, Node.Up * half.Y);
            return Bounds.Empty.Including(Node.Position - right - up).Including(Node.Position + right + up)
                .Including(Node.Position - right + up).Including(Node.Position + right - up);
        }
    }

    protected internal override void Draw(DrawList list)
    {
        var half = Size * Node.WorldScale.XY / 2;
        var (right, up) = FacesCamera ? (list.Right, list.Up) : (Node.Right, Node.Up);
        list.AddPicture(Node.Position, right * half.X, up * half.Y, DrawList.Ink(Color, Glows));
        list.Close(Texture, Node.Position, OnTop ? FlatDepth.OnTop : FlatDepth.World, Order);
    }
}
