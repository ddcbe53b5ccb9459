namespace Teefolk.Game;

/// <summary>Draws where a shot will go: its flight up to a marker on the ground, or a putt's roll.</summary>
public sealed class Aimer : Component
{
    private const float RayLength = 2;
    private const float MarkerLift = 0.3f;

    /// <summary>The least upward share of a surface's facing that a ball lands on rather than strikes, as it does a wall.</summary>
    private const float LeastLandingUp = 0.5f;

    public required Line aimerLine;

    /// <summary>The landing marker.</summary>
    public Node? aimerEnd;

    /// <summary>The part of the marker that tilts with the ground.</summary>
    public Node? aimerEndUp;

    /// <summary>A picture cast on the ground that grows with the marker.</summary>
    public GroundProjector? projector;

    /// <summary>The whole path is simulated instead of sampled.</summary>
    public bool putting;

    /// <summary>The roll after the landing is simulated too.</summary>
    public bool usePhysicsSim;

    public bool useGravity = true;
    public Vector3 gravity = Physics.Gravity;
    public int hitLayerMask = Physics.AllLayers;
    public int lineSteps = 50;

    /// <summary>Samples start out this many units apart.</summary>
    public float timeScale = 1;

    public bool showAimerEnd = true;

    /// <summary>The flight ends at the first thing in its way.</summary>
    public bool raycast;

    public float scaleMultiplier = 1;

    private PhysicsProjector? physicsProjector;
    private Node? defaultAimerEnd;
    private float startProjectorSize;
    private Vector3 startPos;
    private Vector3 velocity;
    private bool showing;

    private List<Vector3> path => aimerLine.Points;

    public bool IsShowing() => showing;

    public Vector3 GetAimerEndPosition() => aimerEnd?.Position ?? Vector3.Zero;

    public Vector3 GetLastPosition() => path.Count > 0 ? path[^1] : Vector3.Zero;

    public Vector3 GetLocalLinePoint(Vector3 worldPoint) => new(0.5f, -(worldPoint - Node.Position).Flat.Length(), worldPoint.Y);

    public void Show() => aimerLine.Enabled = showing = true;

    public void Hide()
    {
        aimerLine.Enabled = showing = false;
        aimerEnd?.Active = false;
    }

    public void Set(Vector3 pos, Vector3 velocity)
    {
        (startPos, this.velocity) = (pos, velocity);
        UpdateTrajectory(pos, velocity);
    }

    public void SetColor(Color color, bool fadeEnd)
    {
        aimerLine.StartColor = color.WithAlpha(0.5f);
        aimerLine.EndColor = fadeEnd ? color.WithAlpha(0) : color;
    }

    public void SetAimerEndScale(float scale) => aimerEnd?.LocalScale = new Vector3(scaleMultiplier * scale);

    public void SetAimerEndScaleMultiplier(float multiplier) => scaleMultiplier = multiplier;

    public void UpdatePhysicsProjector() => physicsProjector = PhysicsProjector.instance;

    /// <summary>Swaps the marker for another until <see cref="Reset"/>.</summary>
    public void SetBooster(Template marker)
    {
        Reset();
        aimerEnd?.Active = false;
        aimerEnd = marker.Spawn(Node).Inactive();
    }

    public void Reset()
    {
        if (aimerEnd != defaultAimerEnd) aimerEnd?.Destroy();
        aimerEnd = defaultAimerEnd;
    }

    /// <summary>Where the flight is at a time.</summary>
    public Vector3 Sim(Vector3 startPos, Vector3 direction, float t)
    {
        t *= timeScale;
        return startPos + direction * t + Vector3.Up * (useGravity ? 0.5f * gravity.Y * t * t : 0);
    }

    public void UpdateTrajectory(Vector3 initialPosition, Vector3 initialVelocity)
    {
        path.Clear();
        path.Add(initialPosition);
        RayHit? landing = null;
        if (putting) Roll(initialPosition, initialVelocity);
        else if (initialVelocity != Vector3.Zero) landing = Fly(initialPosition, initialVelocity);

        if (aimerEnd is null) return;

        if (landing is not { } ground || !showAimerEnd)
        {
            aimerEnd.Active = false;
            aimerEnd.LocalPosition = Vector3.Zero;
            return;
        }

        // The camera grows the marker to the size that suits its distance.
        if (!aimerEnd.Active) aimerEnd.LocalScale = Vector3.Zero;
        aimerEnd.Active = true;
        aimerEnd.Position = ground.Point + ground.Normal * MarkerLift;

        // Rings stood up on a wall or a tree trunk face the camera whole, as a target in the air: the arrow alone shows the strike.
        aimerEndUp?.Active = ground.Normal.Y >= LeastLandingUp;
        aimerEndUp?.Rotation = Quaternion.FromTo(Vector3.Up, ground.Normal);
    }

    protected override void OnCreate()
    {
        defaultAimerEnd = aimerEnd;
        startProjectorSize = projector?.Size ?? 1;
        Hide();
    }

    protected override void OnFrame()
    {
        if (!showing) return;

        UpdateTrajectory(startPos, velocity);
        if (aimerEnd is not null) projector?.Size = startProjectorSize * aimerEnd.LocalScale.X;
    }

    private RayHit? Fly(Vector3 start, Vector3 launch)
    {
        var interval = 1 / launch.Length();
        for (var i = 0; i < lineSteps; i++)
        {
            var (point, next) = (Sim(start, launch, interval * i), Sim(start, launch, interval * (i + 1)));
            path.Add(point);

            // A weak shot falls further between two samples than the ray is long.
            var reach = MathF.Max(RayLength, Vector3.Distance(point, next));
            if (!raycast || !Physics.Raycast(new Ray(point, next - point), reach, out var hit, hitLayerMask)) continue;

            path.Add(hit.Point + hit.Normal * MarkerLift);
            if (usePhysicsSim) Roll(path[^3], (path[^2] - path[^3]) / (interval * timeScale));
            return hit;
        }

        return null;
    }

    private void Roll(Vector3 start, Vector3 launch)
    {
        if (!physicsProjector.Exists()) UpdatePhysicsProjector();
        if (physicsProjector is not null) path.AddRange(physicsProjector.ProjectShot(start, launch));
    }
}
