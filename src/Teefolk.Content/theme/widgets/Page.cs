namespace Teefolk.Content;

/// <summary>A tab of the menu: a backdrop, and a body between the status bar and the tab bar.</summary>
public sealed class Page : RectNode
{
    internal Page(string name, Color color) : base(name) => this.Fill().With(Panel, Ui.Backdrop(color), Body);

    public Panel Panel { get; } = new() { hideInstant = true };
    public RectNode Body { get; } = new RectNode("Body").Fill(0, Metrics.StatusBarHeight, 0, Metrics.TabBarHeight);

    public Page Holding(params ReadOnlySpan<object?> parts)
    {
        Body.With(parts);
        return this;
    }
}
