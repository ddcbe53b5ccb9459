namespace Teefolk.Game;

/// <summary>Slides its node in from beyond the screen's edge, or pops it in, and takes it out again.</summary>
public sealed class MoveInOutUI : Component
{
    /// <summary>The direction of travel on the way in.</summary>
    public enum Direction { Left, Up, Right, Down, PopIn }

    private const float EnableDelay = 0.01f;

    public Direction moveInDirection;
    public Ease moveInEase = Ease.OutBack;
    public float moveInDuration = 0.3f;
    public float moveInDelay;
    public float moveOutDuration = 0.1f;
    public bool showOnEnable;

    private Vector3? rest;

    /// <summary>Where the node stands when shown: where it stood when it was created.</summary>
    public Vector3 endLocalPos
    {
        get => rest ??= Node.LocalPosition;
        set => rest = value;
    }

    private bool Pops => moveInDirection == Direction.PopIn;

    protected override void OnCreate()
    {
        if (!Pops) Node.LocalPosition = GetStartingPoint();
    }

    protected override void OnEnable()
    {
        if (!showOnEnable) return;
        Stop();
        if (Pops) Node.LocalScale = Vector3.Zero;
        else Node.LocalPosition = GetStartingPoint();
        CallLater(EnableDelay, Show);
    }

    public void Show()
    {
        Stop();
        if (Pops) Node.LocalScale = Vector3.Zero;
        var move = Pops ? Node.TweenScale(1, moveInDuration) : Node.TweenLocalPosition(endLocalPos, moveInDuration);
        move.Eased(moveInEase).After(moveInDelay);
    }

    public void Hide(Action? callback = null)
    {
        Stop();
        var move = Pops ? Node.TweenScale(0, moveOutDuration) : Node.TweenLocalPosition(GetStartingPoint(), moveOutDuration);
        move.Eased(Ease.Linear).OnComplete(callback);
    }

    public Vector3 GetStartingPoint()
    {
        // Measured in canvas units, so that the node clears the screen in a window of any size.
        var screen = Node.EnclosingCanvas?.Size ?? Screen.Size;
        return endLocalPos + moveInDirection switch
        {
            Direction.Left => Vector3.Right * screen.X,
            Direction.Up => Vector3.Down * screen.Y,
            Direction.Right => Vector3.Left * screen.X,
            Direction.Down => Vector3.Up * screen.Y,
            _ => Vector3.Zero,
        };
    }

    private void Stop()
    {
        CancelCalls();
        Node.KillTweens();
    }
}
