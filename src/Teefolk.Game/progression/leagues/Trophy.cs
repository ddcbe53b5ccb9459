namespace Teefolk.Game;

/// <summary>A single trophy that pops up, waits, and shrinks away towards a target.</summary>
public sealed class Trophy : Component
{
    public delegate void OnMovedTo();

    private const float RestSeconds = 1;
    private const float FlightSeconds = 1;

    private Node moveTo = null!;
    private OnMovedTo? onMovedToHandler;

    public void ShowAndMoveTo(Node moveTo, OnMovedTo? handler)
    {
        (this.moveTo, onMovedToHandler) = (moveTo, handler);
        Node.TweenScale(1, 0.5f).Eased(Ease.OutExpo).OnComplete(ShowCallback);
    }

    public void ShowCallback() => CallLater(RestSeconds, MoveTo);

    public void MoveTo()
    {
        // Out of its parent so that nothing clips it, but only a canvas draws it.
        Node.SetParent(this.Rect.EnclosingCanvas);
        Node.TweenPosition(moveTo.Position, FlightSeconds).Eased(Ease.Linear).OnComplete(MoveToCallback);
        Node.TweenScale(0, FlightSeconds).Eased(Ease.Linear);
    }

    public void MoveToCallback() => onMovedToHandler?.Invoke();
}
