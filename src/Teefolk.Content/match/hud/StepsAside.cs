namespace Teefolk.Content;

/// <summary>
/// Shrinks a banner into a corner once its announcer counts it as read, so that it does not hide the play that goes on.
/// </summary>
internal sealed class StepsAside : Component
{
    private const float MoveSeconds = 0.35f;

    public required Vector2 offset;
    public required float scale;

    private Vector2? rest;

    protected override void OnCreate() => Node.Require<Announcement>().Read += Move;

    protected override void OnEnable() => this.Rect.Offset = rest ??= this.Rect.Offset;

    private void Move()
    {
        Node.Require<Announcement>().StepAside();
        this.Rect.TweenOffset(offset, MoveSeconds).Eased(Ease.InOutQuad);
        Node.TweenScale(scale, MoveSeconds).Eased(Ease.InOutQuad);
    }
}
