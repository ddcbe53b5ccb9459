namespace Teefolk.Testing;

// Playing golf through the real controls.
public sealed partial class TestApp
{
    private const int PullFrames = 12;
    private const float SettleSeconds = 0.7f;

    public AimerInput Controls => Read(() => Scenes.Find<AimerInput>(includeInactive: true))
        ?? throw new InvalidOperationException("The scene has no shot controls.");

    public bool CanShoot => Read(() => Scenes.Find<AimerInput>() is
    {
        inputEnabled: true, joystickContainer.IsLive: true, playerController.state: PlayerController.State.AimingDirection,
    });

    /// <summary>
    /// Presses the joystick and holds it at a share of the pull for full power, straight down unless told otherwise.
    /// </summary>
    public void PullBack(float power, float sideways = 0)
    {
        RunUntil(() => CanShoot);
        Run(SettleSeconds);
        var from = Controls.joystickContainer.Position.XY;
        var pull = new Vector2(sideways, -power) * (AimerInput.FullPull * Screen.Height);
        PressAt(from);
        for (var frame = 1; frame <= PullFrames; frame++) MoveTo(from + pull * frame / PullFrames);
        Run(SettleSeconds);
    }

    /// <summary>Lifts the finger as the meter's arrow passes the middle.</summary>
    public void LetGo()
    {
        var meter = Controls.meter;
        RunUntil(() => !meter.Showing() || MathF.Abs(Meter.AngleInRange(meter.arrow.LocalEulerAngles.Z)) < 1.3f);
        ReleaseAt(Input.Pointer);
    }

    /// <summary>Takes a sensible shot straight at the pin, whatever lies between, and waits for the swing.</summary>
    public void ShootAtPin()
    {
        RunUntil(() => CanShoot);
        var golfer = Controls.playerController!;
        var ball = golfer.golfBall!;
        var distance = (golfer.GetGreen()!.pin.Node.Position - ball.Node.Position).Flat.Length();
        var speed = ball.onGreen
            ? PlayerController.CalcPuttPowerForDistance(distance + 1.5f)
            : MathF.Sqrt(0.85f * distance * GolfBall.Gravity);
        if (ball.onGreen && !ABTestManager.TestingMiniGolf) speed *= golfer.puttSpeedMultiplier;

        PullBack(Maths.Clamp(speed / golfer.golfClub.golfClubAttributes.power, 0.14f, 1));
        LetGo();
        RunUntil(() => ball.hit || golfer.isFinished, seconds: 3);
    }
}
