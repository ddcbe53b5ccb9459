namespace Teefolk.Game;

/// <summary>Lets the player nudge the ball with a swipe, from the hit until it first touches something.</summary>
public sealed class SpinInput : PointerControl
{
    private const float EnableDelay = 1;

    /// <summary>Swipes are measured as on a screen this high, so that spin is as strong in any window.</summary>
    private const float ReferenceHeight = 960;

    public required SwipeTrace swipeTrace;
    public GolfBall? golfBall;

    /// <summary>Force per pixel.</summary>
    public float sensitivity = 0.8f;

    /// <summary>The most pixels that count in one frame.</summary>
    public float clampSwipe = 28;

    private Vector2 lastMousePos;
    private bool inputEnabled;

    public bool swiping { get; private set; }

    public void EnableInput() => inputEnabled = true;

    public void DisableInput() => inputEnabled = false;

    protected override void OnStart() => CallLater(EnableDelay, EnableInput);

    protected override void OnFrame()
    {
        if (!inputEnabled || golfBall is not { IsSpawned: true } ball) return;

        if (Input.PointerDown && ball.DidHit() && !ball.DidCollide())
        {
            swiping = true;
            swipeTrace.Show(Input.Pointer);
        }
        else if (swiping && (!Input.PointerHeld || ball.DidCollide() || ball.DidHitWater()))
        {
            swiping = false;
            swipeTrace.Stop();
        }
        else if (swiping && Camera.Main is { Node: var view })
        {
            var swipe = ((Input.Pointer - lastMousePos) * (ReferenceHeight / Screen.Height)).ClampLength(clampSwipe);
            ball.rb.AddForce((view.Right * swipe.X + view.Forward * swipe.Y) * sensitivity);
        }

        lastMousePos = Input.Pointer;
    }
}
