namespace Teefolk.Game;

/// <summary>A single trophy that pops up, waits, and shrinks away towards a target.</summary>
public sealed class Trophy : Component
{
    public delegate void OnMovedTo();

    public void ShowAndMoveTo(Node moveTo, OnMovedTo? handler) =>
        Node.TweenScale(1, 0.5f).Eased(Ease.OutExpo).OnComplete(() => CallLater(1, () => MoveTo(moveTo, handler)));

    private void MoveTo(Node target, OnMovedTo? handler)
    {
        Node.SetParent(null);
        Node.TweenPosition(target.Position, 1).Eased(Ease.Linear).OnComplete(() => handler?.Invoke());
        Node.TweenScale(0, 1).Eased(Ease.Linear);
    }
}
