using State = Teefolk.Game.PlayerController.State;

namespace Teefolk.Game;

// Positions close in on their target by a share per frame; rotations by a share per second.
public sealed partial class GolfCameraController
{
    /// <summary>Looking this much above the subject leaves the upper half of the screen to the course.</summary>
    private const float HeadRoom = 0.1f;

    private const float WonTrackWeight = 0.1f;

    public float moveRotationWeight = 5.5f;
    public float aimMoveRotationWeight = 1.2f;
    public float ballTrackWeight = 0.07f;
    public float trackWeight = 0.06f;
    public float aimTrackWeight = 0.11f;
    public Vector3 ballTrackOffset = new(0, 7.8f, 13.5f);
    public Vector3 idleOffset = new(0, 7.4f, -14.3f);
    public Vector3 aimingOffset = new(0, 5.3f, -9.8f);
    public Vector3 onGreenAimingOffset = new(0, 10, -11.5f);
    public float wonPinDistance = 20;
    public Vector3 wonPinOffset = Vector3.Forward;
    public float minPosY = 97;
    public float aimingCamRotation = 18;
    public float idleCamRotation = 22;

    /// <summary>The chase's way, kept from when the ball came up to the pin until it is struck again.</summary>
    private Vector3? heldWay;

    private void Frame(PlayerController golfer, GolfBall ball)
    {
        var state = golfer.state;
        if (!ball.hit) heldWay = null;
        var watchesSwing = state == State.TakingShot && !golfer.isMain && !ball.hit;
        if (state == State.Aiming) FrameBackSwing(golfer, ball);
        else if (state == State.AimingDirection || watchesSwing) FrameAim(golfer, ball);
        else if (ball.hit) Chase(ball);
        else if (state == State.Won) FramePin();
        else FrameIdle(golfer, ball);
    }

    private void FrameBackSwing(PlayerController golfer, GolfBall ball)
    {
        var facing = golfer.playerRotate.Forward;
        var offset = facing * (1.2f * idleOffset.Z) + Vector3.Up * (1.5f * idleOffset.Y) + golfer.Node.Right * idleOffset.X;
        MoveTo(ball.Node.Position + offset, 0.5f * trackWeight);
        TurnTo(PitchedDown(facing.Flat, aimingCamRotation), 0.2f * moveRotationWeight);
    }

    /// <summary>
    /// Stands behind the aim, so that on a dogleg the view turns with it, and backs away as the shot gets stronger, so that its
    /// landing stays in view.
    /// </summary>
    private void FrameAim(PlayerController golfer, GolfBall ball)
    {
        var markerDistance = Vector3.Distance(Node.Position, golfer.aimer.GetAimerEndPosition());
        golfer.aimer.SetAimerEndScale(0.1f * MathF.Pow(markerDistance, 0.7f));

        var shot = golfer.GetShotVelocity();
        if (shot.Length() < 1) shot = golfer.playerRotate.Forward;

        var speed = shot.Length();
        var (up, back) = ball.onGreen
            ? (onGreenAimingOffset.Y * (1 + speed / 150), onGreenAimingOffset.Z * (1 + speed / 100))
            : (aimingOffset.Y * (1 + speed / 30), aimingOffset.Z * (1 + speed / 30));
        var aim = Quaternion.LookRotation(shot.Flat.Length() > 0 ? shot.Flat : golfer.Node.Forward);
        var (right, forward) = (aim * Vector3.Right, aim * Vector3.Forward);
        var target = golfer.Node.Position + right * aimingOffset.X + Vector3.Up * up + forward * back;
        MoveTo(target, aimTrackWeight);

        TurnTo(Quaternion.LookRotation((ball.Node.Position - target).Normalized + Vector3.Up * HeadRoom), 10 * aimMoveRotationWeight);
    }

    /// <summary>
    /// Keeps the ball between the camera and the pin. Once the ball runs up to the pin or past it, the camera holds a chase's
    /// length short of the pin and keeps the way it had then: were the camera to pass the pin, the way from it to the pin
    /// would turn round, and the view with it.
    /// </summary>
    private void Chase(GolfBall ball)
    {
        var (at, pin) = (ball.GetPosition(), GetTargetGreenPosition());
        var way = heldWay ?? (pin - Node.Position).Normalized.Flat;
        var level = way.Length() > 0 ? way.Normalized : way;
        var target = at - way * ballTrackOffset.Z;
        var beyond = Vector3.Dot(target - pin, level) + ballTrackOffset.Length();
        if (beyond > 0) (target, heldWay) = (target - level * beyond, way);
        MoveTo(target with { Y = MathF.Max(minPosY, at.Y + ballTrackOffset.Y) }, ballTrackWeight);
        if (!moveInstant) Node.Position += cameraShake.GetShakeOffset();

        TurnTo(Quaternion.LookRotation(at with { Y = MathF.Max(at.Y, minPosY) } - Node.Position), moveRotationWeight);
    }

    private void FramePin()
    {
        var pin = GetTargetGreenPosition();
        MoveTo(pin + (wonPinOffset + Vector3.Up / 2) * wonPinDistance, WonTrackWeight);
        TurnTo(Quaternion.LookRotation((pin - Node.Position).Normalized + Vector3.Up * HeadRoom), 10 * moveRotationWeight);
    }

    private void FrameIdle(PlayerController golfer, GolfBall ball)
    {
        var facing = golfer.playerRotate;
        var offset = facing.Forward * idleOffset.Z + Vector3.Up * idleOffset.Y;
        offset = golfer.state == State.Meter ? offset * 0.7f : offset + facing.Right * idleOffset.X;
        MoveTo(ball.Node.Position + offset, trackWeight);
        TurnTo(PitchedDown(facing.Forward, idleCamRotation), 3 * moveRotationWeight);
    }

    private void MoveTo(Vector3 target, float share) =>
        Node.Position = Vector3.Lerp(Node.Position, target, moveInstant ? 1 : share);

    private void TurnTo(Quaternion target, float speed) =>
        Node.Rotation = Quaternion.SlerpClamped(Node.Rotation, target, moveInstant ? 1 : speed * Time.Delta);

    private static Quaternion PitchedDown(Vector3 facing, float degrees) =>
        Quaternion.LookRotation(facing) * Quaternion.Euler(degrees, 0, 0);
}
