namespace Teefolk.Game;

/// <summary>One of the curtains before the skin reel. It must start closed.</summary>
public sealed class Curtain : Component
{
    /// <summary>From the closed position to the open one.</summary>
    public Vector3 openDirection;

    public float openDuration, closeDuration;

    private Vector3 startPosition;

    public void Open(bool openCurtainsInstant) => Move(startPosition + openDirection, openDuration, openCurtainsInstant);

    public void Close(bool closeCurtainsInstant) => Move(startPosition, closeDuration, closeCurtainsInstant);

    protected override void OnCreate() => startPosition = Node.Position;

    private void Move(Vector3 to, float duration, bool instantly)
    {
        Node.KillTweens();
        if (instantly) Node.Position = to;
        else Node.TweenPosition(to, duration).Eased(Ease.Linear);
    }
}
