/*
 * Sizes and places children along one axis, with the same code for rows and columns because Along
 * and Across index the vectors' components. SizeChildren runs before the children's own layouts
 * and fitters: it shares out spare length by Flex and leaves a width limit in the fitters of
 * labels that must yield. Those fitters then settle the labels' sizes, so PlaceChildren measures
 * again through PreferredSize.
 */
namespace Teefolk.Engine;

public enum Axis { Horizontal, Vertical }

/// <summary>Lines children up from left to right, or from the top down.</summary>
public sealed class StackLayout : Layout
{
    public Axis Axis { get; set; }
    public float Spacing { get; set; }

    /// <summary>Where the children gather in spare room, from (0, 0) at the top left to (1, 1) at the bottom right.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f);
    public bool StretchesAcross { get; set; }

    public override Vector2 PreferredSize
    {
        get
        {
            Vector2 size = Vector2.Zero;
            int count = 0;
            for (int i = 0; i < Node.Children.Count; i++)
            {
                if (Member(i) is not { } child)
                    continue;
                size[Along] += child.Size[Along] + (count++ > 0 ? Spacing : 0);
                size[Across] = MathF.Max(size[Across], child.Size[Across]);
            }

            return size + Padding.Total;
        }
    }

    /// <summary>
    /// The enum's order matters: 0 picks X and 1 picks Y.
    /// </summary>
    private int Along => (int)Axis;
    private int Across => 1 - Along;

    protected override void SizeChildren()
    {
        Vector2 room = this.Rect.Size - Padding.Total;
        // One spacing is added up front because the loop takes one off per child, though there is
        // one gap fewer than children.
        float spare = room[Along] + Spacing, shares = 0, textWidth = 0;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Member(i) is not { } child)
                continue;
            shares += child.Flex;
            float? wanted = YieldingText(child)?.WantedWidth;
            textWidth += wanted ?? 0;
            // A flexible child reserves only its gap, since its length comes out of what is left.
            spare -= Spacing + (child.Flex > 0 ? 0 : wanted ?? child.Size[Along]);
        }

        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Member(i) is not { } child)
                continue;
            // Labels give up the shortage in proportion to their wanted widths: 100 and 300 with
            // spare at -100 are scaled by 1 - 100 / 400, giving 75 and 225. Infinity lifts a limit
            // set in an earlier pass.
            if (YieldingText(child) is { } text)
                text.Room = spare >= 0 ? float.PositiveInfinity
                    : text.WantedWidth * MathF.Max(0, 1 + spare / MathF.Max(textWidth, 1));
            Vector2 size = child.Size;
            // With 300 spare, flexes of 1 and 2 take 100 and 200.
            if (child.Flex > 0)
                size[Along] = MathF.Max(0, spare) * child.Flex / shares;
            if (StretchesAcross)
                size[Across] = room[Across];
            if (size != child.Size)
                child.Size = size;
        }
    }

    protected override void PlaceChildren()
    {
        Vector2 room = this.Rect.Size - Padding.Total;
        Vector2 corner = (this.Rect.Size - PreferredSize) * Alignment;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Member(i) is not { } child)
                continue;
            // Across the axis each child is aligned by its own size, replacing the value that the
            // whole block gave.
            corner[Across] = (room[Across] - child.Size[Across]) * Alignment[Across];
            Place(child, corner);
            corner[Along] += child.Size[Along] + Spacing;
        }
    }

    /// <summary>In a row that cannot grow, labels that fit their texts shrink together rather than spill out.</summary>
    private SizeFitter? YieldingText(RectNode child) =>
        Axis == Axis.Horizontal && child is Label && child.Get<SizeFitter>() is { Width: true } fitter
        && Node.Get<SizeFitter>() is not { Width: true } ? fitter : null;
}
