namespace Teefolk.Engine;

/// <summary>Arranges the active children of its rectangle, every frame.</summary>
/// <remarks>A child is moved only when its slot changes, so it may be animated in between.</remarks>
public abstract class Layout : Component
{
    private static readonly Vector2 TopLeft = new(0, 1);

    public Insets Padding { get; set; }

    /// <summary>The size that the children need, with the padding.</summary>
    public abstract Vector2 PreferredSize { get; }

    /// <summary>Sizes go down the tree first, so that labels can wrap; fitted sizes and positions follow on the way up.</summary>
    internal static void Run(Node node, bool force)
    {
        Layout? layout = node.Get<Layout>() is { Enabled: true } found ? found : null;
        layout?.SizeChildren();
        foreach (Node child in node.ChildSpan)
        {
            if (!child.Active || child is Canvas)
                continue;
            if (force && child is RectNode rect)
                rect.Slot = null;
            Run(child, force);
        }

        if (node.Get<SizeFitter>() is { Enabled: true } fitter)
            fitter.Fit(layout);
        layout?.PlaceChildren();
    }

    protected abstract void SizeChildren();

    protected abstract void PlaceChildren();

    /// <summary>The child at an index, if it takes part.</summary>
    protected RectNode? Member(int index)
    {
        if (Node.Children[index] is not RectNode { Active: true, IgnoresLayout: false } child)
            return null;

        if (child.AnchorMin != TopLeft || child.AnchorMax != TopLeft)
        {
            Vector2 size = child.Size;
            child.AnchorMin = child.AnchorMax = TopLeft;
            (child.Size, child.Slot) = (size, null);
        }

        return child;
    }

    /// <param name="corner">The child's top left corner, right and down from the padding's.</param>
    protected void Place(RectNode child, Vector2 corner)
    {
        Vector2 slot = new Vector2(Padding.Left + corner.X, -Padding.Top - corner.Y) + child.Size * (child.Pivot - TopLeft);
        if (child.Slot != slot)
            (child.Slot, child.Offset) = (slot, slot);
    }
}
