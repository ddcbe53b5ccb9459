namespace Teefolk.Game;

/// <summary>
/// Keeps what the player needs in view. Scenery between the camera and the followed ball turns see-through; while the shot is
/// still to come, so does scenery before the golfer, its aim line, its landing mark and where the shot is going, and other
/// golfers in the way are not drawn. Scenery that the camera stands in, or that would wash over the whole view, is not
/// drawn at all.
/// </summary>
public sealed class ClearSight : Component
{
    private const float Interval = 0.2f;
    private const float StepPast = 0.01f;
    private const int MostObstacles = 8;

    /// <summary>How far about each point of sight scenery before it is thinned out, in world units at the point's depth.</summary>
    private const float SightRadius = 2.4f;

    /// <summary>How high the middle of a flag stands over its hole.</summary>
    private const float FlagMiddle = 3.5f;

    /// <summary>Points of the aim line looked at, besides its end.</summary>
    private const int AimSamples = 6;

    /// <summary>
    /// How far past the edges of the view a golfer before the ball is taken away while the player aims: the view backs away
    /// as the pull grows, and would otherwise bring them in one by one.
    /// </summary>
    private const float AimingMargin = 0.3f;

    /// <summary>Shares of a golfer's height, from the knees to the head, that a line of sight is measured from.</summary>
    private static readonly float[] BodyHeights = [0.2f, 0.47f, 0.73f, 0.93f];

    private readonly List<Vector3> sights = [];
    private readonly List<WorldSprite> meterParts = [];
    private readonly HashSet<PlayerController> hidden = [];
    private readonly HashSet<PlayerController> inTheWay = [];
    private Meter? measuredMeter;
    private float nextRaycastTime;

    private Camera camera => field ??= Node.Require<Camera>();

    /// <summary>Before the names over the golfers find their places, so that a hidden golfer's name goes in the same frame.</summary>
    protected override void OnFrame()
    {
        var framing = Node.Get<GolfCameraController>();
        var golfer = framing?.player;
        sights.Clear();

        // The fly-over shows the course whole, landmarks and all.
        if (golfer is { IsSpawned: true, golfBall: { } ball } && framing is not { overviewingMap: true })
        {
            sights.Add(ball.Node.Position);
            if (!ball.hit) AddShotToCome(golfer);

            // What hides the hole from the ball's way goes on hiding it while the ball runs up to it.
            else AddWhereTheShotGoes();
        }

        ClearGolfers(golfer);
    }

    /// <summary>After the framing has moved the camera, so that what it stands in is known for the frame about to be drawn.</summary>
    protected override void OnLateFrame()
    {
        if (Time.Now > nextRaycastTime)
        {
            nextRaycastTime = Time.Now + Interval;
            foreach (var sight in sights)
            {
                Canopy.ClearBetween(Node.Position, sight);
                AutoTransparent.ClearBetween(Node.Position, sight);
                ClearScenery(sight);
            }
        }

        // Last, so that scenery turned see-through just now is not drawn for a frame over the whole view.
        AutoTransparent.ClearAround(camera);
        AutoTransparent.SetSights(camera, sights, SightRadius);
    }

    protected override void OnDisable()
    {
        foreach (var golfer in hidden)
        {
            if (!golfer.IsDestroyed) golfer.StandInTheWay(false);
        }

        hidden.Clear();
    }

    private void AddShotToCome(PlayerController golfer)
    {
        sights.Add(golfer.humanoidAnimationControl.skin.Node.Position + Vector3.Up * (PlayerController.Height / 2));
        AddWhereTheShotGoes();
        foreach (var aimer in (ReadOnlySpan<Aimer>)[golfer.aimer, golfer.aimerPut])
        {
            if (!aimer.IsShowing() || aimer.aimerLine.Points is not { Count: > 0 } line) continue;
            for (var i = 1; i <= AimSamples; i++) sights.Add(line[(line.Count - 1) * i / AimSamples]);
            if (aimer.aimerEnd is { IsLive: true } end) sights.Add(end.Position);
        }
    }

    /// <summary>The hole, or every target of the round, that is in view: the player looks for them before the first pull.</summary>
    private void AddWhereTheShotGoes()
    {
        if (PracticeHole.Current is { } practice)
        {
            AddIfInView(practice.green.Node.Position, FlagMiddle * practice.green.pin.FlagScale);
            return;
        }

        if (PlayContext.map is not { } map) return;
        foreach (var selector in map.greenSelectors)
        {
            if (selector.green is { } green) AddIfInView(green.pin.Node.Position, FlagMiddle * green.pin.FlagScale);
        }
    }

    /// <summary>A hole in view, and its flag above it, which tells where the hole is from afar.</summary>
    private void AddIfInView(Vector3 point, float flagMiddle = FlagMiddle)
    {
        var seen = camera.WorldToViewport(point);
        if (seen is not { Z: > 0, X: >= 0 and <= 1, Y: >= 0 and <= 1 }) return;

        sights.Add(point);
        sights.Add(point + Vector3.Up * flagMiddle);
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

    /// <summary>
    /// Hides the golfers before the ball and the aim, and those seen over the player's own golfer, with their names and shadows;
    /// their balls stay. While the player aims, every golfer in the foreground or under the meter goes at once, and none comes
    /// back until the ball is struck.
    /// </summary>
    private void ClearGolfers(PlayerController? followed)
    {
        inTheWay.Clear();
        if (followed is { golfBall: { hit: false } ball } && PlayersManager.Instance is not null)
        {
            var aiming = followed.isShowingAim;
            var ballDepth = camera.WorldToViewport(ball.Node.Position).Z;
            var meter = aiming ? MeterArea(followed) : null;
            var own = BodyArea(followed);

            // The network manager's own list, by index, as the frame path allocates nothing.
            var players = ((NetworkManager)GolfNetworkManager.Instance).players;
            for (var i = 0; i < players.Count; i++)
            {
                if (players[i] is not GolfPlayerDescriptor player || RemainingGolfers.GolferOf(player) is not { IsSpawned: true } other
                    || other == followed)
                    continue;
                if ((aiming && hidden.Contains(other)) || StandsInTheWay(other, aiming ? ballDepth : null, meter, own))
                    inTheWay.Add(other);
            }
        }

        foreach (var golfer in hidden)
        {
            if (!inTheWay.Contains(golfer) && !golfer.IsDestroyed) golfer.StandInTheWay(false);
        }

        hidden.Clear();
        foreach (var golfer in inTheWay)
        {
            golfer.StandInTheWay(true);
            hidden.Add(golfer);
        }
    }

    /// <param name="foreground">While the player aims, the depth of the ball: a golfer nearer than that, in view or near it, goes.</param>
    /// <param name="meter">Where the meter is in the view, when it is shown.</param>
    /// <param name="own">Where the player's own golfer is in the view.</param>
    private bool StandsInTheWay(PlayerController golfer, float? foreground, Rect? meter, Rect? own)
    {
        var feet = golfer.humanoidAnimationControl.skin.Node.Position;
        foreach (var share in BodyHeights)
        {
            var body = feet + Vector3.Up * (share * PlayerController.Height);
            if (IsNearASight(body)) return true;

            var seen = camera.WorldToViewport(body);
            if (seen.Z <= camera.Near) continue;
            if (foreground is { } depth && seen.Z < depth + PlayerController.Reach
                && seen is { X: > -AimingMargin and < 1 + AimingMargin, Y: > -AimingMargin and < 1 + AimingMargin })
                return true;

            var reach = new Vector2(PlayerController.Reach) / (camera.HalfExtent * seen.Z) / 2;
            var part = Rect.Between(seen.XY - reach, seen.XY + reach);
            if (meter is { } area && area.Overlaps(part)) return true;
            if (own is { } golferArea && golferArea.Overlaps(part)) return true;
        }

        return false;
    }

    /// <summary>The part of the view that a golfer's body covers, from its knees to its head, or nothing while it is behind.</summary>
    private Rect? BodyArea(PlayerController golfer)
    {
        var feet = golfer.humanoidAnimationControl.skin.Node.Position;
        Rect? area = null;
        foreach (var share in BodyHeights)
        {
            var seen = camera.WorldToViewport(feet + Vector3.Up * (share * PlayerController.Height));
            if (seen.Z <= camera.Near) continue;
            var reach = new Vector2(PlayerController.Reach) / (camera.HalfExtent * seen.Z) / 2;
            var (low, high) = (seen.XY - reach, seen.XY + reach);
            area = area is { } so ? Rect.Between(Vector2.Min(so.Min, low), Vector2.Max(so.Max, high)) : Rect.Between(low, high);
        }

        return area;
    }

    private bool IsNearASight(Vector3 body)
    {
        foreach (var sight in sights)
        {
            var length = Vector3.Distance(Node.Position, sight);
            var along = Vector3.Dot(body - Node.Position, (sight - Node.Position) / length);
            var nearest = Node.Position + (sight - Node.Position) * Math.Clamp(along / length, 0, 1);
            if (Vector3.Distance(nearest, body) < PlayerController.Reach) return true;
        }

        return false;
    }

    /// <summary>The part of the view that the player's meter covers, or nothing while it is not shown.</summary>
    private Rect? MeterArea(PlayerController golfer)
    {
        if (golfer.aimerInput?.meter is not { } meter || !meter.Showing()) return null;
        if (meter != measuredMeter)
        {
            measuredMeter = meter;
            meterParts.Clear();
            meter.Node.CollectInChildren(meterParts);
        }

        Rect? area = null;
        foreach (var part in meterParts)
        {
            var half = part.Size * part.Node.WorldScale.XY / 2;
            foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)])
            {
                var at = camera.WorldToViewport(part.Node.Position + part.Node.Right * (corner.X * half.X) + part.Node.Up * (corner.Y * half.Y)).XY;
                area = area is { } so ? Rect.Between(Vector2.Min(so.Min, at), Vector2.Max(so.Max, at)) : Rect.Between(at, at);
            }
        }

        return area;
    }
}
