namespace Teefolk.Content;

/// <summary>
/// A card under a ribbon that pops up over a scrim. It starts hidden. It is a canvas of its own, above the one that holds it,
/// so that its scrim covers the whole screen and takes every tap beside the card, wherever in a screen it was put.
/// </summary>
public sealed class Popup : Canvas
{
    private const float HeaderRoom = 110;

    internal Popup(string title, Vector2 size, bool closable, Color color) : base("Popup", CanvasOrder.Popup)
    {
        Captioned header = Ui.Header(title, color, MathF.Min(size.X - 200, 760)).Top(-62);
        Title = header.Label;
        CloseButton = Ui.CloseButton(Close).TopRight(-Space.Medium, -Space.Medium).Set(it => it.Active = closable);
        Body = new RectNode("Body").Fill(Space.Large, HeaderRoom, Space.Large, Space.Large + Space.Small);
        Card = Ui.Card().Sized(size).With(Body, header, CloseButton).SlidesIn(MoveInOutUI.Direction.PopIn);
        Card.BorderScale = 1.4f;
        this.Inactive().With(Panel, new Above(), Ui.Scrim(closable ? Close : null), Card);
    }

    /// <summary>The player closed the popup, by its button or by a click beside it.</summary>
    public event Action? Closing;

    public Panel Panel { get; } = new();
    public Image Card { get; }
    public RectNode Body { get; }
    public Label Title { get; }
    public ThemeButton CloseButton { get; }

    public Popup Holding(params ReadOnlySpan<object?> parts)
    {
        Body.With(parts);
        return this;
    }

    /// <summary>Stacks the body's children and makes the card as tall as they need.</summary>
    public Popup FittedToContents()
    {
        foreach (RectNode trimming in Card.Children.OfType<RectNode>())
            trimming.IgnoresLayout = trimming != Body;
        Body.At(0, 0).Column(Space.Large).FitHeight();
        Card.With(new StackLayout { Axis = Axis.Vertical, Padding = new Insets(0, HeaderRoom, 0, Space.Large + Space.Small) })
            .FitHeight();
        return this;
    }

    /// <summary>Keeps a popup over the canvas that holds it, which may itself lie above the popups' usual order.</summary>
    private sealed class Above : Component
    {
        protected override void OnEnable()
        {
            var popup = (Popup)Node;
            popup.Order = Math.Max(CanvasOrder.Popup, popup.Parent?.EnclosingCanvas?.Order ?? CanvasOrder.Popup);
        }
    }

    private void Close()
    {
        if (!Panel.IsShown)
            return;
        Closing?.Invoke();
        Panel.Hide();
    }
}
