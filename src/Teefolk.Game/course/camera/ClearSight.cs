namespace Teefolk.Game;

/// <summary>
/// Keeps what the player needs in view. Scenery between the camera and the followed ball turns see-through; while the shot is
/// still to come, so does scenery before the golfer, its aim line and its landing mark, and other golfers in the way are not
/// drawn.
/// </summary>
public sealed class ClearSight : Component
{
    private const float Interval = 0.2f;
    private const float StepPast = 0.01f;
    private const int MostObstacles = 8;

    /// <summary>Points of the aim line looked at, besides its end.</summary>
    private const int AimSamples = 6;

    /// <summary>A golfer's middle, and how near a line of sight may pass a golfer's axis before the golfer is in the way.</summary>
    private const float BodyMiddle = 1.4f, BodyReach = 1;

    /// <summary>Heights along a golfer's axis, from the knees to the head, that a line of sight is measured from.</summary>
    private static readonly float[] BodyHeights = [0.6f, 1.4f, 2.2f, 2.8f];

    private readonly List<Vector3> sights = [];
    private readonly HashSet<PlayerController> hidden = [];
    private readonly HashSet<PlayerController> inTheWay = [];
    private float nextRaycastTime;

    protected override void OnFrame()
    {
        if (Time.Now <= nextRaycastTime) return;

        nextRaycastTime = Time.Now + Interval;
        var golfer = Node.Get<GolfCameraController>()?.player;
        sights.Clear();
        if (golfer is { IsSpawned: true, golfBall: { } ball })
        {
            sights.Add(ball.Node.Position);
            if (!ball.hit) AddShotToCome(golfer);
        }

        ClearGolfers(golfer);
        foreach (var sight in sights)
        {
            Canopy.ClearBetween(Node.Position, sight);
            AutoTransparent.ClearBetween(Node.Position, sight);
            ClearScenery(sight);
        }
    }

    protected override void OnDisable()
    {
        foreach (var golfer in hidden) Draw(golfer, true);
        hidden.Clear();
    }

    private void AddShotToCome(PlayerController golfer)
    {
        sights.Add(golfer.humanoidAnimationControl.skin.Node.Position + Vector3.Up * BodyMiddle);
        foreach (var aimer in (ReadOnlySpan<Aimer>)[golfer.aimer, golfer.aimerPut])
        {
            if (!aimer.IsShowing() || aimer.aimerLine.Points is not { Count: > 0 } line) continue;
            for (var i = 1; i <= AimSamples; i++) sights.Add(line[(line.Count - 1) * i / AimSamples]);
            if (aimer.aimerEnd is { IsLive: true } end) sights.Add(end.Position);
        }
    }

    private void ClearScenery(Vector3 sight)
    {
        var ray = new Ray(Node.Position, sight - Node.Position);
        var remaining = Vector3.Distance(Node.Position, sight);
        for (var i = 0; i < MostObstacles && remaining > 0 && Physics.Raycast(ray, remaining, out var hit); i++)
        {
            hit.Collider.Node.GetInParents<AutoTransparent>()?.BeTransparent();
            ray = new Ray(ray.PointAt(hit.Distance + StepPast), ray.Direction);
            remaining -= hit.Distance + StepPast;
        }
    }

    /// <summary>Hides the golfers before the ball and the aim, with their names and shadows; their balls stay.</summary>
    private void ClearGolfers(PlayerController? followed)
    {
        inTheWay.Clear();
        if (followed is { golfBall.hit: false } && PlayersManager.Instance is not null)
        {
            // The network manager's own list, by index, as the frame path allocates nothing.
            var players = ((NetworkManager)GolfNetworkManager.Instance).players;
            for (var i = 0; i < players.Count; i++)
            {
                if (players[i] is GolfPlayerDescriptor player && RemainingGolfers.GolferOf(player) is { IsSpawned: true } other
                    && other != followed && StandsInTheWay(other))
                    inTheWay.Add(other);
            }
        }

        foreach (var golfer in hidden)
        {
            if (!inTheWay.Contains(golfer)) Draw(golfer, true);
        }

        foreach (var golfer in inTheWay) Draw(golfer, false);
        hidden.Clear();
        hidden.UnionWith(inTheWay);
    }

    private bool StandsInTheWay(PlayerController golfer)
    {
        var feet = golfer.humanoidAnimationControl.skin.Node.Position;
        foreach (var sight in sights)
        {
            var length = Vector3.Distance(Node.Position, sight);
            foreach (var height in BodyHeights)
            {
                var body = feet + Vector3.Up * height;
                var along = Vector3.Dot(body - Node.Position, (sight - Node.Position) / length);
                var nearest = Node.Position + (sight - Node.Position) * Math.Clamp(along / length, 0, 1);
                if (Vector3.Distance(nearest, body) < BodyReach) return true;
            }
        }

        return false;
    }

    private static void Draw(PlayerController golfer, bool drawn)
    {
        if (golfer.IsDestroyed) return;
        var body = golfer.humanoidAnimationControl.skin.Node;
        foreach (var part in body.GetAllInChildren<MeshRenderer>()) part.Enabled = drawn;
        body.Get<BlobShadow>()?.Enabled = drawn;
        golfer.nameText.GetInParents<NameTag>()?.wearerHidden = !drawn;
    }
}
