namespace Teefolk.Game;

/// <summary>
/// The local player's shot controls. A drag from the touch area sets power and direction, and letting go stops the meter and
/// swings; a drag anywhere else looks around.
/// </summary>
public sealed partial class AimerInput : PointerControl
{
    private const float EnableDelay = 1;
    private const float MeterDelay = 0.05f;
    private const float LookDegreesPerScreen = -125;

    /// <summary>How long a player waits with the ring up before the hand shows them the pull.</summary>
    private const float HintAfterSeconds = 5;

    /// <summary>A player who has scored more than this in the round has shot before.</summary>
    private const int MostPointsForHint = 20;

    public required Meter meter;
    public required SwipeTrace swipeTrace;
    public required SpinInput spinInput;
    public required Node cooldownContainer;
    public required Image cooldownFill;
    public float cooldown = 2.5f;

    private Vector2 startMousePos;
    private Vector2 lastMousePos;
    private float windUpPercent;
    private float currCooldownTimer;
    private bool firstShot = true;
    private float waitedWithTheRing;

    /// <summary>Makes players wait between shots.</summary>
    public static bool useCooldown
    {
        get => App.Shared<Rules>().useCooldown;
        set => App.Shared<Rules>().useCooldown = value;
    }

    public PlayerController? playerController { get; private set; }
    public bool inputEnabled { get; private set; }
    public bool inCooldown { get; private set; }

    /// <summary>Gives a golfer these controls, with their meter and their spin swipe.</summary>
    public void Link(PlayerController golfer)
    {
        playerController = meter.player = golfer;
        spinInput.golfBall = golfer.golfBall;
        golfer.aimerInput = this;
    }

    public void EnableInput() => inputEnabled = true;

    public void DisableInput() => inputEnabled = rotating = false;

    public void StartAimerCooldown()
    {
        if (inCooldown) return;

        if (useCooldown && !firstShot)
        {
            inCooldown = true;
            currCooldownTimer = cooldown;
            cooldownContainer.Active = true;
            cooldownContainer.TweenScale(Vector3.One, 0.3f).Eased(Ease.OutBack);
        }
        else
        {
            ShowJoystickContainer();
        }

        firstShot = false;
    }

    public void HideCooldownContainer() => Collapse(cooldownContainer);

    public void ShowMeter()
    {
        playerController?.aimer.Hide();
        CallLater(MeterDelay, DelayedShowMeter);
    }

    public void HideMeter() => meter.Hide();

    public void StopAim()
    {
        playerController?.Idle(lookingUp: false);
        playerController?.aimer.Hide();
    }

    protected override void OnCreate()
    {
        if (PlayersManager.Instance?.mainPlayer is { } golfer) Link(golfer);
        HideJoystickContainer();
        HideCooldownContainer();
    }

    protected override void OnStart() => CallLater(EnableDelay, EnableInput);

    protected override void OnFrame()
    {
        if (inCooldown) CoolDown();
        else if (inputEnabled && playerController is { IsSpawned: true, golfBall: { } ball } golfer) HandleInput(golfer, ball);
        ShowHowToShootToOneWhoWaits();
    }

    /// <summary>
    /// A player who has had the ring before them for a while without pulling, as a new player does, is shown the pull by a
    /// hand, as in the tutorial; it goes as soon as they press.
    /// </summary>
    private void ShowHowToShootToOneWhoWaits()
    {
        if (GameManager.Instance?.controlsHelper is not { } hint) return;

        var waiting = inputEnabled && !inCooldown && joystickContainer.Active && !startedTouchingTouchArea && PlayContext.isShooting
            && playerController is { state: PlayerController.State.AimingDirection, points: <= MostPointsForHint } golfer
            && golfer.GetShotVelocity().Length() < WeakestShot;
        waitedWithTheRing = waiting ? waitedWithTheRing + Time.Delta : 0;
        hint.ShowIf(waitedWithTheRing >= HintAfterSeconds);
    }

    private void HandleInput(PlayerController golfer, GolfBall ball)
    {
        if (Input.PointerDown) OnPressed(golfer);
        else if (Input.PointerUp) OnReleased(golfer);
        else if (Input.PointerCancelled) DropAim(golfer);
        else if (Input.PointerHeld) OnHeld(golfer, ball);

        if (hasSwipedBack && !backSwingStopped) DrawBack(golfer, ball);
    }

    private void OnPressed(PlayerController golfer)
    {
        var spectating = golfer.state is PlayerController.State.Eliminated or PlayerController.State.Won;
        if (spectating) PlayContext.round?.CycleTrackingPlayer();
        else if (golfer.state == PlayerController.State.Idling && PlayContext.isShooting) golfer.AimDirection();

        lastMousePos = startMousePos = Input.Pointer;
    }

    private void OnHeld(PlayerController golfer, GolfBall ball)
    {
        if (golfer.state == PlayerController.State.Aiming)
        {
            FollowSwipe(golfer, ball);
        }
        else if (golfer.state == PlayerController.State.AimingDirection)
        {
            if (startedTouchingTouchArea) Drag(golfer, ball);
            else if (ABTestManager.TestingCamRotateBeforeShot) LookAround(golfer);
        }

        lastMousePos = Input.Pointer;
    }

    private void OnReleased(PlayerController golfer)
    {
        if (golfer.state == PlayerController.State.AimingDirection && startedTouchingTouchArea) SwingFromMeter(golfer);

        rotating = swipingUp = startedTouchingTouchArea = false;
        windUpPercent = 0;
        averageSwipeVel = Vector2.Zero;
    }

    /// <summary>The pointer was let go of elsewhere, as the window lost the focus: the aim ends without a shot.</summary>
    private void DropAim(PlayerController golfer)
    {
        if (startedTouchingTouchArea) CancelPull(golfer);
        if (hasSwipedBack || swipingUp) StopSwing();
        rotating = swipingUp = startedTouchingTouchArea = false;
        windUpPercent = 0;
        averageSwipeVel = Vector2.Zero;
    }

    private void LookAround(PlayerController golfer) =>
        Turn(golfer, (Input.Pointer.X - lastMousePos.X) / Screen.Width * LookDegreesPerScreen);

    private void Turn(PlayerController golfer, float degrees)
    {
        golfer.Node.Rotate(Vector3.Up * degrees);
        Camera.Main?.Node.RotateAround(golfer.Node.Position, Vector3.Up, degrees);
        var turn = Quaternion.AngleAxis(degrees, Vector3.Up);
        var around = golfer.Node.Position;
        pullView = (around + turn * (pullView.Position - around), turn * pullView.Rotation);
    }

    private void DelayedShowMeter()
    {
        playerController?.Meter();
        meter.Show(scale: true);
    }

    private void CoolDown()
    {
        currCooldownTimer -= Time.Delta;
        cooldownFill.FillAmount = 1 - currCooldownTimer / cooldown;
        if (currCooldownTimer > 0) return;

        ShowJoystickContainer();
        HideCooldownContainer();
        inCooldown = false;
    }

    private static void Collapse(Node widget)
    {
        widget.Active = false;
        widget.KillTweens();
        widget.LocalScale = Vector3.Zero;
    }

    private sealed class Rules
    {
        public bool useCooldown;
    }
}
