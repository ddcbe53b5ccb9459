namespace Teefolk.Game;

/// <summary>A hand that presses, pulls and lets go, over and over.</summary>
public sealed class ControlsHelper : Component
{
    private const float PressedScale = 0.8f;

    public required Node hand;

    /// <summary>How far up the hand moves, in canvas units. A pull is negative.</summary>
    public float handMoveAmount;

    /// <summary>
    /// The hand presses where the ring stands, which keeps round the ball: the node that the hand moves in is put on the
    /// ring every frame. Without one, the hand keeps the place it was given.
    /// </summary>
    public Node? handFrame;

    private Vector3 handStartPos;
    private AimerInput? controls;

    public bool showing { get; private set; }

    public void ShowIf(bool wanted)
    {
        if (wanted) Show();
        else Hide();
    }

    public void Show()
    {
        if (showing) return;

        Node.Active = true;
        showing = true;
        hand.LocalPosition = handStartPos;
        hand.LocalScale = Vector3.One;

        // Both loops last 1.5 seconds, which keeps the press in step with the pull.
        Tween.Sequence(this)
            .Pause(0.1f).Then(hand.TweenLocalPosition(handStartPos + Vector3.Up * handMoveAmount, 1.2f))
            .Pause(0.2f).Call(() => hand.LocalPosition = handStartPos)
            .Looped(Tween.Forever);
        Tween.Sequence(this)
            .Pause(0.1f).Then(hand.TweenScale(Vector3.One * PressedScale, 0.1f))
            .Pause(1.1f).Then(hand.TweenScale(Vector3.One, 0.1f))
            .Pause(0.1f)
            .Looped(Tween.Forever);
    }

    public void Hide()
    {
        if (!showing) return;

        showing = false;
        this.KillTweens();
        Node.Active = false;
    }

    protected override void OnCreate()
    {
        handStartPos = hand.LocalPosition;
        Node.Active = false;
    }

    protected override void OnLateFrame()
    {
        if (!showing || handFrame is null) return;

        controls ??= Scenes.Find<AimerInput>(includeInactive: true);
        if (controls?.joystickContainer is { IsLive: true } ring) handFrame.Position = ring.Position with { Z = handFrame.Position.Z };
    }
}
