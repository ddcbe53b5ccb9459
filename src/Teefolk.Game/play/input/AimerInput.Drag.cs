namespace Teefolk.Game;

// The pull-back shot, with its joystick and its drag line.
public sealed partial class AimerInput
{
    /// <summary>Letting go at this speed or less takes the shot back.</summary>
    public const float WeakestShot = 3;

    /// <summary>The share of the screen's height that a pull for full power covers.</summary>
    public const float FullPull = 0.26f;

    /// <summary>How far in front of the camera the finger is thought to be.</summary>
    private const float FingerDepth = 5;

    private const float ReferenceHeight = 1125;
    private const float SwingDelay = 0.1f;
    private const float EdgeShare = 0.25f;
    private const float EdgeDegreesPerPixel = 0.005f;
    private const int DragLinePoints = 30;

    /// <summary>The least share of its full size that the meter is shown at.</summary>
    private const float LeastMeterShare = 0.45f;

    /// <summary>The ring waits no longer than this for the camera, which a wall or a golfer may keep from its aim.</summary>
    private const float MostRingWait = 1.5f;

    public required Node joystickContainer;
    public required Node joystick;
    public required Node touchArea;
    public required Line dragLine;
    public required Gradient dragLineGradient;
    public float sensitivityHorizontal = 0.01f;

    private bool startedTouchingTouchArea;
    private bool rotating;

    /// <summary>
    /// Where the camera was when the pull began. The finger is read against this view, so that the camera may swing round
    /// after the aim without the aim chasing the camera.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation) pullView;
    private float meterPercent;

    private bool ringWanted;
    private float ringWaited;

    private static float fullPullPixels => FullPull * Screen.Height;

    /// <summary>
    /// Brings the ring up round the ball once the camera has reached the aim: before that the ball is still on its way across
    /// the view, and the ring would wait over the grass beside it.
    /// </summary>
    public void ShowJoystickContainer()
    {
        (ringWanted, ringWaited) = (true, 0);
        if (CameraOnMark()) RevealRing();
        else Collapse(joystickContainer);
    }

    public void HideJoystickContainer()
    {
        ringWanted = false;
        Collapse(joystickContainer);
        CentreKnob();
    }

    private static bool CameraOnMark() => GolfCameraController.Instance is not { } camera || camera.onMark;

    /// <summary>Once the camera is on its mark, or has been on its way for too long, the ring comes up.</summary>
    private void ShowRingWhenTheCameraArrives()
    {
        if (!ringWanted) return;

        // The fly-over is no wait for the camera.
        if (GolfCameraController.Instance is null or { doneOverviewing: true, overviewingMap: false }) ringWaited += Time.Delta;
        if (CameraOnMark() || ringWaited >= MostRingWait) RevealRing();
    }

    private void RevealRing()
    {
        ringWanted = false;
        joystickContainer.Active = true;
        joystickContainer.KillTweens();
        joystickContainer.LocalScale = touchArea.LocalScale = Vector3.One;
        KeepRingRoundTheBall();
    }

    /// <summary>The ring stands round the ball wherever the view shows it, until a press takes hold of it.</summary>
    private void KeepRingRoundTheBall()
    {
        if (startedTouchingTouchArea || Camera.Main is not { } camera || playerController?.golfBall is not { } ball) return;

        var seen = camera.WorldToScreen(ball.Node.Position);
        if (seen.Z <= 0) return;

        var inside = Vector2.Clamp(seen.XY, Vector2.Zero, Screen.Size);
        joystickContainer.Position = new Vector3(inside, joystickContainer.Position.Z);
    }

    public void StartedTouchingTouchArea()
    {
        if (!inputEnabled || playerController?.golfBall is not { } ball) return;

        startedTouchingTouchArea = true;
        if (Camera.Main is { } camera) pullView = (camera.Node.Position, camera.Node.Rotation);
        SoundManager.Instance.PlaySoundHelper(SoundManager.Instance.drawBackSound);
        meter.SetAngle(ball.onGreen ? 90 : 45);
        if (UsesMeter(ball)) meter.Show(scale: false);
    }

    protected override void OnLateFrame()
    {
        ShowRingWhenTheCameraArrives();
        if (joystickContainer.Active) KeepRingRoundTheBall();
        if (!rotating || playerController is not { IsSpawned: true, golfBall: { } ball } golfer) return;

        // A mouse can leave the view, where a finger could not go.
        var x = Maths.Clamp(Input.Pointer.X, 0, Screen.Width);
        Turn(golfer, (Maths.Clamp(x, EdgeShare * Screen.Width, (1 - EdgeShare) * Screen.Width) - x) * EdgeDegreesPerPixel);
        if (joystickContainer.Active) DrawDragLine(ball);
    }

    private static bool UsesMeter(GolfBall ball) => !(ball.onGreen && ABTestManager.TestingMiniGolf);

    private static Vector3 UnderFinger(Vector2 screenPoint) =>
        Camera.Main?.ScreenToWorld(screenPoint, FingerDepth) ?? Vector3.Zero;

    /// <summary>The point under the finger as seen in the view that the pull began in.</summary>
    private Vector3 UnderFingerAtPull(Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera) return Vector3.Zero;

        var seen = camera.Node.ToLocalDirection(UnderFinger(screenPoint) - camera.Node.Position);
        return pullView.Position + pullView.Rotation * seen;
    }

    private void Drag(PlayerController golfer, GolfBall ball)
    {
        var pull = Input.Pointer - startMousePos;
        var length = pull.Y >= 0 ? 0 : ABTestManager.TestingMagnitudePower ? pull.Length() : -pull.Y;
        windUpPercent = Maths.Clamp01(length / fullPullPixels);

        var direction = (ball.Node.Position - UnderFingerAtPull(Input.Pointer)).Flat.Normalized;
        if (!ball.onGreen) direction = (direction + Vector3.Up).Normalized;

        var (grip, haste) = ball.IsOnRough() ? (0.8f, 1.15f) : ball.IsOnSand() ? (0.6f, 1.3f) : (1, 1);
        var swerve = Quaternion.AngleAxis(-ReferenceHeight / Screen.Height * pull.X * sensitivityHorizontal, Vector3.Up);
        golfer.SetShotVelocity(swerve * direction * (windUpPercent * golfer.golfClub.golfClubAttributes.power * grip));
        golfer.WindUp(windUpPercent, ball.onGreen);

        DriveMeter(ball, haste);
        touchArea.LocalScale = new Vector3(MathF.Max(1 - 2 * windUpPercent, 0));
        var reach = Input.Pointer - joystickContainer.Position.XY;
        if (ABTestManager.TestingMaxShotPullBack) reach = reach.ClampLength(fullPullPixels);
        joystick.Active = true;
        joystick.Position = joystickContainer.Position + new Vector3(reach, 0);
        rotating = true;
    }

    /// <summary>
    /// The meter grows with the pull, and swings faster for harder shots and worse lies. It comes up only once it is large
    /// enough to read: smaller, it would sit over the golfer's hands and club as a speck.
    /// </summary>
    private void DriveMeter(GolfBall ball, float haste)
    {
        if (BoosterManager.Instance is { usingPerfectAccuracy: true }) meter.PerfectAccuracy();

        var full = ball.onGreen ? 0.5f : 1;
        var size = full * MathF.Min((ball.onGreen ? 4 : 1.3f) * windUpPercent, 1);
        if (size < LeastMeterShare * full) size = 0;
        if (UsesMeter(ball)) meter.Node.LocalScale = new Vector3(size * meter.showScale);
        meter.speed = MathF.Max(7 * windUpPercent, 4.5f) * 0.0015f * haste * (Tournament.current?.meterSpeed ?? 1);
    }

    private void SwingFromMeter(PlayerController golfer)
    {
        meterPercent = meter.Stop();
        if (golfer.GetShotVelocity().Length() > WeakestShot)
        {
            swipeTrace.Stop();
            CallLater(SwingDelay, SwingFromMeterDelayed);
            HideJoystickContainer();
            return;
        }

        CancelPull(golfer);
    }

    /// <summary>Puts the pull back as it was before it began, with no shot.</summary>
    private void CancelPull(PlayerController golfer)
    {
        swipeTrace.Stop();
        meter.Stop();
        golfer.SetShotVelocity(Vector3.Zero);
        golfer.WindUp(0, putt: false);
        ShowJoystickContainer();
        CentreKnob();
    }

    private void SwingFromMeterDelayed()
    {
        // The round may have ended since the finger lifted.
        if (!inputEnabled) return;

        if (playerController is { IsSpawned: true, state: PlayerController.State.AimingDirection, golfBall: { } ball })
        {
            playerController.TakeShot(UsesMeter(ball) ? meterPercent : 0);
        }
    }

    private void CentreKnob()
    {
        // At rest the knob would hide the ball.
        joystick.LocalPosition = Vector3.Zero;
        joystick.Active = dragLine.Enabled = false;
    }

    private void DrawDragLine(GolfBall ball)
    {
        var (from, to) = (ball.Node.Position, UnderFinger(joystick.Position.XY));
        dragLine.Enabled = true;
        dragLine.Points.Clear();
        for (var i = 0; i < DragLinePoints; i++) dragLine.Points.Add(Vector3.Lerp(from, to, i / (DragLinePoints - 1f)));

        var color = dragLineGradient.Evaluate(windUpPercent);
        dragLine.StartColor = color.WithAlpha(dragLine.StartColor.A);
        dragLine.EndColor = Colors.Instance.GetColorAdjustedSaturation(color, 0.3f).WithAlpha(dragLine.EndColor.A);
    }
}
