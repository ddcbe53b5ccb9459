using State = Teefolk.Game.PlayerController.State;

namespace Teefolk.Game;

// Positions close in on their target by a share per frame; rotations by a share per second.
public sealed partial class GolfCameraController
{
    /// <summary>Looking this much above the subject leaves the upper half of the screen to the course.</summary>
    private const float HeadRoom = 0.1f;

    /// <summary>
    /// How high up the view the top of the flag may stand before the first pull; above this lie the scores. Lower views are
    /// tried by <see cref="LoweringStep"/> each, down to <see cref="MostLowerings"/> of them.
    /// </summary>
    private const float FlagTop = 0.85f, LoweringStep = 0.9f;

    private const int MostLowerings = 8;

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
        var behind = golfer.Node.Position + right * aimingOffset.X + forward * back;
        if (!ball.hit && golfer.GetShotVelocity().Length() < 1) up = LowEnoughToShowTheFlag(behind, ball.Node.Position, up);
        var target = behind + Vector3.Up * up;
        MoveTo(target, aimTrackWeight);

        TurnTo(LookingAt(ball.Node.Position, target), 10 * aimMoveRotationWeight);
    }

    /// <summary>
    /// Before the first pull the player looks for the hole. A view from high over a green would put the flag far up, under
    /// the scores, so the camera comes down until the whole flag stands below them, or as far as it goes.
    /// </summary>
    private float LowEnoughToShowTheFlag(Vector3 behind, Vector3 ball, float up)
    {
        if (camera is null) return up;

        var flag = FlagOfTheHole();

        for (var i = 0; i < MostLowerings; i++, up *= LoweringStep)
        {
            var eye = behind + Vector3.Up * up;
            var seen = Quaternion.Inverse(LookingAt(ball, eye)) * (flag - eye);
            if (seen.Z <= 0 || (seen.Y / (camera.HalfExtent.Y * seen.Z) - 2 * camera.LensShift + 1) / 2 <= FlagTop) break;
        }

        return up;
    }

    /// <summary>The top of the hole's flag.</summary>
    private Vector3 FlagOfTheHole()
    {
        var pin = GetTargetGreenPosition();
        var pole = PracticeHole.Current is null && PlayContext.map?.greenSelectors is [{ green.pin: { } first }, ..]
            ? first.Node.Get<MeshRenderer>()
            : null;
        return pole is null ? pin : pin with { Y = pole.Bounds.Max.Y };
    }

    private static Quaternion LookingAt(Vector3 subject, Vector3 eye) =>
        Quaternion.LookRotation((subject - eye).Normalized + Vector3.Up * HeadRoom);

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
