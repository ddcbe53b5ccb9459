/*
 * Drives one shot at a time through an iterator that yields a pointer position for each call of
 * Act. Act starts it when ReadyControls finds the main player aiming, moves the pointer to each
 * position, and drops it when it ends. Shoot asks BotPlanner for the wanted velocity, then steers
 * the pull until the golfer's own shotVelocity matches it.
 */
namespace Teefolk.Game;

/// <summary>
/// Plays the local golfer with nothing but the pointer: pulls back, corrects the aim by what it sees, and lets go when the
/// meter is centred. Call <see cref="Act"/> once between steps, with the golfer's app current.
/// </summary>
public sealed class ScriptedGolfer
{
    private const int LongestAimFrames = 400;
    private const float AimToleranceDegrees = 0.3f;
    private const float PowerTolerance = 0.01f;
    private const float MeterToleranceDegrees = 3;
    private const float PixelsPerDegree = 2;
    private const float LargestCorrection = 12;

    private IEnumerator<Vector2>? shot;
    /// <summary>
    /// The last position sent to the input, so that the release happens exactly where the pointer
    /// rests.
    /// </summary>
    private Vector2 pointer;

    public bool IsShooting => shot is not null;

    public void Act()
    {
        shot ??= ReadyControls() is { } controls ? Shoot(controls).GetEnumerator() : null;
        if (shot is null) return;

        if (shot.MoveNext()) App.Current.Input.Move(pointer = shot.Current);
        else shot = null;
    }

    private static AimerInput? ReadyControls()
    {
        var golfer = GolfCameraController.Instance?.player;
        return golfer is { isMain: true, state: PlayerController.State.AimingDirection }
            && golfer.aimerInput is { inputEnabled: true, joystickContainer.IsLive: true } controls ? controls : null;
    }

    /// <summary>The pointer's position for each frame of one shot.</summary>
    private IEnumerable<Vector2> Shoot(AimerInput controls)
    {
        var golfer = controls.playerController!;
        var origin = controls.touchArea.Position.XY;
        for (var settling = 0; settling < 20; settling++) yield return origin;
        // The controls may have changed during the settling frames. Ending here leaves nothing
        // pressed, and a later Act can start afresh.
        if (ReadyControls() != controls || Plan(golfer) is not { } wanted) yield break;

        App.Current.Input.Press(origin);
        var pull = new Vector2(0, -Screen.Height * AimerInput.FullPull / 2);
        for (var frame = 0; frame < LongestAimFrames && ReadyControls() == controls; frame++)
        {
            yield return origin + pull;
            // A zero velocity has no direction and would make the power ratio a division by zero,
            // so this frame corrects nothing but still counts toward the limit.
            if (golfer.shotVelocity is var aimed && aimed == Vector3.Zero) continue;

            var offLine = Vector3.SignedAngle(aimed.Flat, wanted.Flat, Vector3.Up);
            var power = wanted.Length() / aimed.Length();
            // More pull cannot help here, so a shot short of the wanted power is accepted.
            var atFullPower = power > 1 && pull.Length() >= Screen.Height * AimerInput.FullPull;
            var aimIsRight = MathF.Abs(offLine) < AimToleranceDegrees && (atFullPower || MathF.Abs(power - 1) < PowerTolerance);
            if (aimIsRight && IsCentred(controls.meter)) break;

            pull.X = Math.Clamp(pull.X - Gently(offLine * PixelsPerDegree), -Screen.Width / 2, Screen.Width / 2);
            // Wanted 21 against aimed 20 at a pull of 300 gives 0.05 * 300 / 3 = 5 more pixels.
            // The limit of -1 keeps the pull downward and its length above zero, without which
            // this correction would stall.
            if (!atFullPower) pull.Y = Math.Min(-1, pull.Y - Gently((power - 1) * pull.Length() / 3));
        }

        // Also reached when the frames run out or the controls stop being ready, so a press is
        // always let go.
        App.Current.Input.Release(pointer);
        for (var swinging = 0; swinging < 20; swinging++) yield return pointer;
    }

    private static float Gently(float pixels) => Math.Clamp(pixels, -LargestCorrection, LargestCorrection);

    /// <summary>
    /// A meter that is not showing counts as centred, or the aim would wait for it until the frames
    /// ran out.
    /// </summary>
    private static bool IsCentred(Meter meter) =>
        !meter.Showing() || MathF.Abs(Meter.AngleInRange(meter.arrow.LocalEulerAngles.Z)) < MeterToleranceDegrees;

    /// <summary>The shot that the best of bots would play from here.</summary>
    private static Vector3? Plan(PlayerController golfer)
    {
        var map = PracticeHole.Current?.map ?? RandomMapSelector.Instance.currentMapInstance;
        if (map is null || golfer.golfBall is not { } ball) return null;

        var shot = BotPlanner.Plan(new BotTurn(golfer, ball, map, difficulty: 1), pinOffset: Vector3.Zero);
        // The result is compared with the golfer's shotVelocity, so a putt is scaled by the
        // golfer's multiplier first. No plan stays null.
        return shot?.selectedPerfectShotVelocity * (ball.onGreen ? golfer.puttSpeedMultiplier : 1);
    }
}
