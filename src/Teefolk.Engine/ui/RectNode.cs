namespace Teefolk.Engine;

/// <summary>A node with a rectangle, tied by anchors to its parent's. Its local position is that of its pivot.</summary>
public class RectNode(string name = "Rect") : Node(name)
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>The point of the parent that <see cref="Offset"/> is measured from.</summary>
    private Vector2 anchorPoint;

    /// <summary>The anchors are fractions of the parent's rectangle; where they differ, this one stretches with it.</summary>
    public Vector2 AnchorMin { get; set { field = value; Resolve(); } } = Middle;
    public Vector2 AnchorMax { get; set { field = value; Resolve(); } } = Middle;
    public Vector2 Pivot { get; set { field = value; Resolve(); } } = Middle;

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get; set { field = value; Resolve(); } } = new(100);

    /// <summary>The rectangle in local units, around the pivot.</summary>
    public Rect Area { get; private set; } = new(-50, -50, 100, 100);

    /// <summary>The pivot's distance from its anchors.</summary>
    public Vector2 Offset
    {
        get => new Vector2(LocalPosition.X, LocalPosition.Y) - anchorPoint;
        set => LocalPosition = new Vector3(anchorPoint + value, LocalPosition.Z);
    }

    public Vector2 Size
    {
        get => Area.Size;
        set => SizeDelta = value - ParentArea.Size * (AnchorMax - AnchorMin);
    }

    public float Width
    {
        get => Area.Width;
        set => Size = new Vector2(value, Height);
    }

    public float Height
    {
        get => Area.Height;
        set => Size = new Vector2(Width, value);
    }

    /// <summary>The bottom left corner's distance from <see cref="AnchorMin"/>.</summary>
    public Vector2 OffsetMin
    {
        get => Offset - SizeDelta * Pivot;
        set => SetEdges(value, OffsetMax);
    }

    /// <summary>The top right corner's distance from <see cref="AnchorMax"/>.</summary>
    public Vector2 OffsetMax
    {
        get => Offset + SizeDelta * (Vector2.One - Pivot);
        set => SetEdges(OffsetMin, value);
    }

    /// <summary>Takes the pointer even without a handler, shielding what lies behind.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Descendants show, and take the pointer, only inside this rectangle. Screen canvases only.</summary>
    public bool ClipsChildren { get; set; }
    public bool IgnoresLayout { get; set; }

    /// <summary>Above 0, the node's share of the length that the other children of a <see cref="StackLayout"/> leave.</summary>
    public float Flex { get; set; }

    /// <summary>The bounds on screen, for a node on a screen canvas.</summary>
    public Rect ScreenArea
    {
        get
        {
            Matrix4x4 world = WorldMatrix;
            Vector2 centre = Vector2.Transform(Area.Center, world);
            Vector2 size = Vector2.Abs(new Vector2(world.M11, world.M12)) * Width
                + Vector2.Abs(new Vector2(world.M21, world.M22)) * Height;
            return new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
        }
    }

    /// <summary>The box of the world that the node covers, for a node on a canvas in the world.</summary>
    public Bounds WorldBounds
    {
        get
        {
            Matrix4x4 world = WorldMatrix;
            var (area, box) = (Area, Bounds.Empty);
            foreach (var corner in (ReadOnlySpan<Vector2>)[area.Min, area.Max, new(area.Min.X, area.Max.Y), new(area.Max.X, area.Min.Y)])
                box = box.Including(Vector3.Transform(new Vector3(corner, 0), world));
            return box;
        }
    }

    /// <summary>The offset that a layout last gave the node.</summary>
    internal Vector2? Slot { get; set; }

    private Rect ParentArea => Parent is RectNode parent ? parent.Area : default;

    public void SetEdges(Vector2 offsetMin, Vector2 offsetMax)
    {
        SizeDelta = offsetMax - offsetMin;
        Offset = offsetMin + SizeDelta * Pivot;
    }

    /// <summary>Where a screen point lies in local units; NaN while the node is scaled to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 point)
    {
        Matrix4x4 world = WorldMatrix;
        Matrix3x2.Invert(new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42), out Matrix3x2 inverse);
        return Vector2.Transform(point, inverse);
    }

    public bool ContainsScreenPoint(Vector2 point) => Area.Contains(ScreenToLocal(point));

    /// <summary>Lays this subtree out at once, and sends every child back to its slot.</summary>
    public void LayOutNow() => Layout.Run(this, force: true);

    protected override void OnParentChanged(bool keptWorldPose)
    {
        Slot = null;
        if (keptWorldPose)
            anchorPoint = AnchorPointIn(ParentArea);
        Resolve();
    }

    private Vector2 AnchorPointIn(Rect parent) => parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    private void Resolve()
    {
        Rect parent = ParentArea;
        Vector2 point = AnchorPointIn(parent);
        if (point != anchorPoint)
        {
            LocalPosition += new Vector3(point - anchorPoint, 0);
            anchorPoint = point;
        }

        Vector2 size = Vector2.Max(Vector2.Zero, parent.Size * (AnchorMax - AnchorMin) + SizeDelta);
        var area = new Rect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
        if (area == Area)
            return;

        Area = area;
        foreach (Node child in ChildSpan)
            (child as RectNode)?.Resolve();
    }
}
