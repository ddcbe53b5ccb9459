using State = Teefolk.Game.PlayerController.State;

namespace Teefolk.Game;

// Positions close in on their target by a share per frame; rotations by a share per second.
public sealed partial class GolfCameraController
{
    /// <summary>Looking this much above the subject leaves the upper half of the screen to the course.</summary>
    private const float HeadRoom = 0.1f;

    /// <summary>
    /// How far below the display's pieces at the top of the view the flag and the landing marker stand, as a share of the
    /// screen's height. Lower views are tried by <see cref="LoweringStep"/> each, down to <see cref="MostLowerings"/> of them.
    /// </summary>
    private const float BelowTheDisplay = 0.012f, LoweringStep = 0.9f;

    /// <summary>Half the width of the span of the screen, as a share of its width, that a mark is looked for under.</summary>
    private const float MarkHalfWidth = 0.04f;

    private const int MostLowerings = 16;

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

    /// <summary>How far the camera still has to go, and to turn in degrees, to reach the framing of this frame.</summary>
    private float distanceToMark = float.MaxValue, turnToMark = float.MaxValue;

    /// <summary>The state of the golfer that the last framing was for: a new state has a mark of its own.</summary>
    private State framedState;

    /// <summary>The points of the flag and of the landing marker that must stand below the display.</summary>
    private readonly List<Vector3> marks = [];

    private void Frame(PlayerController golfer, GolfBall ball)
    {
        var state = framedState = golfer.state;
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
        if (!ball.hit) up = LowEnoughToSeeTheShot(golfer, behind, ball.Node.Position, up);
        var target = behind + Vector3.Up * up;
        MoveTo(target, aimTrackWeight);

        TurnTo(LookingAt(ball.Node.Position, target), 10 * aimMoveRotationWeight);
    }

    /// <summary>
    /// The top of the view is the display's. Before the press the player looks for the hole, and along the aim for where the
    /// shot comes down; a view from high over them would put both far up, under the scores or the clock. So the camera comes
    /// down until the flag and the landing marker stand below whatever the display shows over them, or as far as it goes.
    /// </summary>
    private float LowEnoughToSeeTheShot(PlayerController golfer, Vector3 behind, Vector3 ball, float up)
    {
        if (camera is null) return up;

        marks.Clear();
        AddFlags();
        foreach (var aimer in (ReadOnlySpan<Aimer>)[golfer.aimer, golfer.aimerPut])
        {
            if (aimer.IsShowing() && aimer.aimerEnd is { IsLive: true } end) AddTopOf(end);
        }

        for (var i = 0; i < MostLowerings; i++, up *= LoweringStep)
        {
            var eye = behind + Vector3.Up * up;
            if (AllStandBelowTheDisplay(eye, LookingAt(ball, eye))) break;
        }

        return up;
    }

    /// <summary>The upper corners of the landing marker's box: from wherever it is seen, one of them is its highest point.</summary>
    private void AddTopOf(Node marker)
    {
        if (marker.GetInChildren<LandingMarker>()?.Extent is not { } box || box.Min.X > box.Max.X)
        {
            marks.Add(marker.Position);
            return;
        }

        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(box.Min.X, box.Min.Z), (box.Min.X, box.Max.Z), (box.Max.X, box.Min.Z), (box.Max.X, box.Max.Z)])
            marks.Add(new Vector3(x, box.Max.Y, z));
    }

    /// <summary>Whether every mark in view would stand below the display's pieces over it, seen from there.</summary>
    private bool AllStandBelowTheDisplay(Vector3 eye, Quaternion look)
    {
        var (size, inverse) = (camera!.PixelSize, Quaternion.Inverse(look));
        foreach (var mark in marks)
        {
            var local = inverse * (mark - eye);
            if (local.Z <= 0) continue;

            var seen = (local.XY / (camera.HalfExtent * local.Z) - new Vector2(0, 2 * camera.LensShift) + Vector2.One) / 2;
            if (seen.X is < 0 or > 1) continue;

            var ceiling = Overlay.Ceiling((seen.X - MarkHalfWidth) * size.X, (seen.X + MarkHalfWidth) * size.X);
            if (seen.Y * size.Y > ceiling - BelowTheDisplay * size.Y) return false;
        }

        return true;
    }

    /// <summary>The top of the hole's flag, or of every target's.</summary>
    private void AddFlags()
    {
        if (PracticeHole.Current is { } practice)
        {
            marks.Add(practice.green.pin.FlagTop);
            return;
        }

        if (PlayContext.map is not { } map)
        {
            marks.Add(GetTargetGreenPosition());
            return;
        }

        foreach (var selector in map.greenSelectors)
        {
            if (selector.green?.pin is { } pin) marks.Add(pin.FlagTop);
        }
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

    private void MoveTo(Vector3 target, float share)
    {
        Node.Position = Vector3.Lerp(Node.Position, target, moveInstant ? 1 : share);
        distanceToMark = Vector3.Distance(Node.Position, target);
    }

    private void TurnTo(Quaternion target, float speed)
    {
        Node.Rotation = Quaternion.SlerpClamped(Node.Rotation, target, moveInstant ? 1 : speed * Time.Delta);
        turnToMark = Quaternion.Angle(Node.Rotation, target);
    }

    private static Quaternion PitchedDown(Vector3 facing, float degrees) =>
        Quaternion.LookRotation(facing) * Quaternion.Euler(degrees, 0, 0);
}
