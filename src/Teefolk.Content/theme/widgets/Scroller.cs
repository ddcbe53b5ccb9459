namespace Teefolk.Content;

/// <summary>A window on a list that grows with its items. It fills its parent unless placed otherwise.</summary>
public sealed class Scroller : RectNode
{
    internal Scroller(RectNode content, Axis axis) : base("Scroller")
    {
        View = new ScrollView { Content = content, Horizontal = axis == Axis.Horizontal, Vertical = axis == Axis.Vertical };
        this.Fill().Clipped().With(View, content);
    }

    public ScrollView View { get; }
    public RectNode Content => View.Content;

    public Scroller Holding(params ReadOnlySpan<object?> items)
    {
        Content.With(items);
        return this;
    }
}
