namespace Teefolk.Game;

/// <summary>Flies over the map, then follows one golfer with a framing for each phase of a shot.</summary>
public sealed partial class GolfCameraController : Component
{
    private const float OverviewHeight = 190;
    private const float OverviewLead = 50;
    private const float GreenOverviewSeconds = 1.5f;

    /// <summary>How near the camera may come to a golfer's axis: as close as that, its near plane would cut into the model.</summary>
    private const float GolferClearance = 1.5f * PlayerController.Reach;

    private static readonly Vector3 OverviewEnd = new(0, 125, -25);
    private static readonly Vector3 OverviewLook = new(0, -1, 1.5f);

    /// <summary>The golfer in view: the local player, or whoever is being watched.</summary>
    public PlayerController? player;

    /// <summary>The fly-over starts from where the scene puts the camera, and the scene says whom to follow.</summary>
    public bool tutorial;

    private bool moveInstant;

    public static GolfCameraController? Instance => Singleton.Of<GolfCameraController>();

    /// <summary>Nearer than this, and turned less than <see cref="OnMarkDegrees"/> from it, the camera has reached its framing.</summary>
    private const float OnMarkDistance = 0.6f, OnMarkDegrees = 3;

    public bool overviewingMap { get; private set; }

    /// <summary>Whether the camera stands where the framing of the followed golfer's state puts it, rather than on its way.</summary>
    public bool onMark => doneOverviewing && !overviewingMap && player is { } golfer && golfer.state == framedState
        && distanceToMark < OnMarkDistance && turnToMark < OnMarkDegrees;
    public bool doneOverviewing { get; private set; }

    /// <summary>The green that the camera has just passed.</summary>
    public Green? overviewingGreen { get; private set; }

    private CameraShake cameraShake => field ??= Node.Require<CameraShake>();

    private Camera? camera => field ??= Node.Get<Camera>();

    public void SetPlayer(PlayerController? player, bool moveInstant)
    {
        this.player = player;
        this.moveInstant = moveInstant;
        heldWay = null;
    }

    public void OverviewMap(float duration) => StartRoutine(CoOverviewMap(duration));

    public IEnumerable<Wait> CoOverviewMap(float duration)
    {
        overviewingMap = true;
        if (!tutorial)
        {
            var furthest = PlayContext.map?.GetFurthestGreen()?.Node.Position.Z ?? 0;
            Node.Position = new Vector3(0, OverviewHeight, furthest - OverviewLead);
        }

        Node.Rotation = Quaternion.LookRotation(OverviewLook);
        Node.TweenPosition(OverviewEnd, duration).OnComplete(() =>
        {
            overviewingMap = moveInstant = false;
            doneOverviewing = true;
        });
        yield return Wait.Seconds(duration);
    }

    public void OverviewGreen(Green green)
    {
        overviewingGreen = green;
        CancelCalls(nameof(EndGreenOverview));
        CallLater(GreenOverviewSeconds, EndGreenOverview);
    }

    public Vector3 GetTargetGreenPosition()
    {
        if (PracticeHole.Current is { } practice) return practice.green.Node.Position;

        return PlayContext.map?.greenSelectors is [{ green: { } first }, ..] ? first.pin.Node.Position : Vector3.Zero;
    }

    public void RotateAroundPin(float angle) => wonPinOffset = Quaternion.AngleAxis(angle, Vector3.Up) * wonPinOffset;

    protected override void OnCreate()
    {
        Singleton.Set(this);
        if (!tutorial) player ??= PlayersManager.Instance?.mainPlayer;
    }

    protected override void OnEnable() => Green.OnCameraPassed += OverviewGreen;

    protected override void OnDisable() => Green.OnCameraPassed -= OverviewGreen;

    protected override void OnLateFrame()
    {
        if (!doneOverviewing || overviewingMap || player is not { IsSpawned: true, golfBall: { } ball }) return;

        Frame(player, ball);
        KeepOutOf(player);
        moveInstant = false;
    }

    /// <summary>However the framing moves, the camera goes round the golfer it follows, never through it.</summary>
    private void KeepOutOf(PlayerController golfer)
    {
        var feet = golfer.humanoidAnimationControl.skin.Node.Position;
        var middle = feet with { Y = Math.Clamp(Node.Position.Y, feet.Y, feet.Y + PlayerController.Height) };
        var away = Node.Position - middle;
        if (away.Length() >= GolferClearance) return;

        var outward = away.Length() > 0 ? away.Normalized : -golfer.Node.Forward;
        Node.Position = middle + outward * GolferClearance;
    }

    private void EndGreenOverview() => overviewingGreen = null;
}
