/*
 * Carries a golfer between shots and lays its points text on the ground. Both next-shot routes
 * start in BeginNextShot, which claims GoingToNextShot, and then wait. The ball route runs
 * NextShot after its delay, while the tee-off route sends a request and goes on only when
 * MovedToNewTeeOff is called. Moves between tee-off areas follow teeOffIndex instead, and returns
 * to the starting tee-off read both places from the player's descriptor.
 */
namespace Teefolk.Game;

// Getting from one shot to the next: to the ball, or to a tee-off.
public sealed partial class PlayerController
{
    public delegate void NextShotDelegate();

    /// <summary>How far to the side of the ball the model stands.</summary>
    public const float StanceOffset = 1.4f;

    private const float MoveToBallDelay = 0.5f;
    private const float NewTeeOffDelay = 1;
    private const float ReturnDelay = 0.1f;
    private const float AppearScale = 0.3f;
    private const float AppearSeconds = 0.3f;

    /// <summary>Shows points on the ground. It is the only child of a canvas of its own.</summary>
    public required Label distanceText;

    public required Gradient distanceGradient;

    /// <summary>Runs before the golfer aims again.</summary>
    public NextShotDelegate? nextShotCallback;

    /// <summary>
    /// Set while a requested tee-off is awaited, so that MovedToNewTeeOff starts a shot only for a
    /// golfer that asked through NextShotMoveToAvailableTeeOff.
    /// </summary>
    private bool nextShotAfterNewTeeOff;
    private TeeOffArea? currentTeeOffArea;
    private int teeOffIndex;

    private Node distanceLabel => distanceText.Parent ?? distanceText;

    public TeeOff? GetStartingTeeOff() => startingTeeOff;

    public TeeOffArea? GetCurrentTeeOffArea() => currentTeeOffArea;

    public Green? GetGreen() => PracticeHole.Current?.green ?? PlayContext.map?.GetFurthestGreen();

    public void NextShotMoveToBall()
    {
        if (!BeginNextShot(MoveToBall)) return;

        CallLater(MoveToBallDelay, NextShot);
    }

    public void NextShotMoveToAvailableTeeOff()
    {
        // Null clears the callback of an earlier shot; a MoveToBall left there would pull the
        // golfer to its ball when NextShot runs.
        if (!BeginNextShot(null)) return;

        nextShotAfterNewTeeOff = true;
        CallLater(NewTeeOffDelay, MoveToAvailableTeeOff);
    }

    public void NextShot()
    {
        if (!PlayContext.isShooting) return;

        nextShotCallback?.Invoke();
        AimDirection();
        golfBall?.NextShot();
    }

    /// <summary>
    /// The place is set before the turn, since the direction to the green is worked out from
    /// Node.Position. The last line clears the aiming turn even without a green, where
    /// FacePinInstant changes nothing.
    /// </summary>
    public void MoveToBall()
    {
        if (golfBall is { } ball) AppearAt(ball.Node.Position);
        FacePinInstant();
        playerRotate.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Jumps to a place and springs up there.</summary>
    public void AppearAt(Vector3 position)
    {
        Node.Position = position;
        playerRotate.LocalScale = new Vector3(AppearScale);
        playerRotate.TweenScale(Vector3.One, AppearSeconds).Eased(Ease.OutBack);
    }

    public void MoveToAvailableTeeOff()
    {
        if (playerDesc is { } descriptor) PlayersManager.Instance?.RPC_RequestNewTeeOffLocation(descriptor.id);
        LayDistanceText(roll: 0);
    }

    public void MovedToNewTeeOff()
    {
        if (!nextShotAfterNewTeeOff) return;

        NextShot();
        nextShotAfterNewTeeOff = false;
    }

    /// <summary>False, with nothing changed, where there is no green to face.</summary>
    public bool FacePinInstant()
    {
        if (FacingThePin() is not { } facing) return false;

        Node.Rotation = facing;
        playerRotate.LocalRotation = Quaternion.Identity;
        return true;
    }

    public void FacePinSmoothed(float duration)
    {
        if (FacingThePin() is not { } facing) return;

        Node.TweenRotation(facing, duration);
        playerRotate.TweenLocalRotation(Quaternion.Identity, duration);
    }

    public void ResetTeeOffIndex() => teeOffIndex = 0;

    /// <summary>
    /// Reads teeOffIndex without resetting it, so ResetTeeOffIndex has to come first for a golfer
    /// that has already moved on.
    /// </summary>
    public void MoveToFirstTeeOff(bool facePin)
    {
        currentTeeOffArea = TeeOffAreaAtIndex();
        SettleOnTeeOff(facePin);
    }

    public void MoveToNextTeeOff(bool facePin)
    {
        teeOffIndex++;
        // The golfer stays in the area that holds its starting tee-off and is removed from any
        // other. With a single area the index wraps to the same one, and the golfer is added to it
        // again.
        if (currentTeeOffArea is { } left && !left.teeOffs.Exists(tee => tee == startingTeeOff)) left.RemovePlayer(this);
        currentTeeOffArea = TeeOffAreaAtIndex() ?? currentTeeOffArea;
        currentTeeOffArea?.AddPlayer(this);
        SettleOnTeeOff(facePin);
    }

    public void MoveToStartingTeeOff()
    {
        if (!HasStateAuthority || startingTeeOff is not { } teeOff || golfBall is not { } ball) return;

        Node.Position = teeOff.playerPos.Position;
        Node.Rotation = Quaternion.Identity;
        playerRotate.LocalRotation = Quaternion.Identity;
        ball.TeleportToPosition(teeOff.teePos.Position);
        ball.Stop();
        ball.EndHit();
        ball.ResetCombo();
        LayDistanceText(roll: 90);
    }

    public void MoveToStartingTeeOffWhenShotFinished() => StartRoutine(CoReturnAfterShot());

    /// <summary>Stands the golfer on the starting tee-off for the line-up, turned to face the viewer.</summary>
    public void MoveBackToGridTeeOff()
    {
        if (!HasStateAuthority || startingTeeOff is not { } teeOff || golfBall is not { } ball) return;

        Node.Position = teeOff.playerPos.Position + Vector3.Back * StanceOffset;
        Node.LocalEulerAngles = new Vector3(0, 90, 0);
        humanoidAnimationControl.skin.Node.LocalPosition = Vector3.Left * StanceOffset;
        playerRotate.LocalRotation = Quaternion.Identity;
        ball.TeleportToPosition(teeOff.teePos.Position);
        ball.NextShot();
        ball.LeaveGreen();
        LayDistanceText(roll: 90);
        HideDistanceText();
    }

    public void MoveIn(float delay) => startingTeeOff?.MoveInDelayed(delay);

    /// <summary>
    /// The share is clamped, so 1.3 reads the gradient at 1 and -0.2 at 0. The overload without a
    /// share leaves the colour as it was.
    /// </summary>
    public void ShowPointsText(int points, float colorPercent)
    {
        ShowPointsText(points);
        distanceText.Color = distanceGradient.Evaluate(Maths.Clamp01(colorPercent));
    }

    public void ShowPointsText(int points)
    {
        distanceLabel.Active = true;
        distanceText.Text = ShownNumbers.Whole(points);
    }

    public void HideDistanceText() => distanceLabel.Active = false;

    /// <summary>
    /// Returns false without the authority or when a next shot is already under way, so a second
    /// request during the wait schedules nothing more.
    /// </summary>
    private bool BeginNextShot(NextShotDelegate? callback)
    {
        if (!HasStateAuthority || state == State.GoingToNextShot) return false;

        state = State.GoingToNextShot;
        nextShotCallback = callback;
        return true;
    }

    /// <summary>
    /// Null without a green. The direction is flattened so that the golfer stays upright, and where
    /// nothing is left of it the present rotation is kept, as a zero vector points nowhere.
    /// </summary>
    private Quaternion? FacingThePin()
    {
        if (GetGreen() is not { } green) return null;

        var toGreen = (green.Node.Position - Node.Position).Flat.Normalized;
        return toGreen == Vector3.Zero ? Node.Rotation : Quaternion.LookRotation(toGreen);
    }

    /// <summary>
    /// The index counts on past the last area and wraps here: with 3 areas, index 4 gives area 1.
    /// An empty list gives null before the remainder could divide by zero.
    /// </summary>
    private TeeOffArea? TeeOffAreaAtIndex() =>
        PlayContext.map?.teeOffAreas is { Count: > 0 } areas ? areas[teeOffIndex % areas.Count] : null;

    private void SettleOnTeeOff(bool facePin)
    {
        golfBall?.NextShot();
        if (facePin) FacePinInstant();
        LayDistanceText(roll: 0);
    }

    /// <summary>
    /// Waits first for the club to meet the ball, then for the ball to stop. With no shot under way
    /// both loops end at once, and only the short delay remains.
    /// </summary>
    private IEnumerable<Wait> CoReturnAfterShot()
    {
        while (state == State.TakingShot && golfBall?.DidHit() == false) yield return Wait.Frame;
        while (golfBall is { hit: true, stopped: false }) yield return Wait.Frame;

        RoundOver(stopGolfBall: true);
        yield return Wait.Seconds(ReturnDelay);
        MoveToStartingTeeOff();
    }

    /// <summary>
    /// The parent is set first because the position and angles are local to it. Sharing the
    /// golfer's parent keeps the text from turning with the golfer.
    /// </summary>
    private void LayDistanceText(float roll)
    {
        distanceLabel.SetParent(Node.Parent);
        distanceLabel.LocalPosition = new Vector3(0, 0.01f, 0);
        distanceLabel.LocalEulerAngles = new Vector3(90, 0, roll);
    }
}
