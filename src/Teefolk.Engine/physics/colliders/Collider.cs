namespace Teefolk.Engine;

/// <summary>A point of a surface near a sphere's centre: the way from it to the centre, and how far that is.</summary>
internal readonly record struct Nearness(Vector3 Normal, float Distance);

/// <summary>
/// A shape that balls and rays meet. It follows its node; when the node moves, the shape travels between its two poses
/// during the next step and carries or strikes the balls in its way.
/// </summary>
public abstract class Collider : Component
{
    internal const float LongestRay = 10_000;

    // Further than this in one step is a jump, not a motion.
    private const float LongestStride = 3;

    private PhysicsWorld? world;
    private int boundsVersion, stepVersion;
    private RigidPose from, to;
    private Vector3 velocity, spin;

    /// <summary>A trigger stops nothing; it only tells when a ball comes and goes.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>When false, the shape only gives its own loose body a form; balls and rays ignore it.</summary>
    public bool IsObstacle { get; init; } = true;

    public PhysicsMaterial? Material { get; set; }

    /// <summary>In world space.</summary>
    public Bounds Bounds
    {
        get
        {
            if (boundsVersion == Node.PoseVersion) return field;
            boundsVersion = Node.PoseVersion;
            Scale = Node.WorldScale;
            return field = ScaledBounds.Transformed(Matrix4x4.Pose(Node.Position, Node.Rotation, Vector3.One));
        }
    }

    /// <summary>Holds the shape throughout the current step.</summary>
    internal Bounds StepBounds { get; private set; }

    internal bool IsMoving { get; private set; }

    /// <summary>The node's world scale. Shapes answer in the node's frame with this scale applied.</summary>
    private protected Vector3 Scale { get; private set; }

    private protected abstract Bounds ScaledBounds { get; }

    internal void BeginStep(float seconds)
    {
        if (stepVersion == Node.PoseVersion && !IsMoving) return;
        var now = new RigidPose(Node.Position, Node.Rotation);
        IsMoving = stepVersion != 0 && now != to && Vector3.Distance(now.Position, to.Position) < LongestStride;
        (from, to, stepVersion) = (IsMoving ? to : now, now, Node.PoseVersion);
        velocity = (to.Position - from.Position) / seconds;
        spin = RigidPose.Spin(from.Rotation, to.Rotation, seconds);
        StepBounds = Bounds;
        if (IsMoving) StepBounds = Bounds.Grown((velocity.Length() + spin.Length() * FarthestReach()) * seconds);
    }

    /// <summary>The pose at a fraction of the current step.</summary>
    internal RigidPose PoseAt(float time) =>
        IsMoving ? new(Vector3.Lerp(from.Position, to.Position, time), Quaternion.Slerp(from.Rotation, to.Rotation, time)) : to;

    internal Vector3 VelocityAt(Vector3 point, float time) =>
        IsMoving ? velocity + Vector3.Cross(spin, point - Vector3.Lerp(from.Position, to.Position, time)) : Vector3.Zero;

    internal bool Raycast(Ray ray, float maxDistance, out RayHit hit)
    {
        var pose = new RigidPose(Node.Position, Node.Rotation);
        bool met =
            Raycast(pose.ToLocal(ray.Origin), pose.Rotation.Inverted * ray.Direction, maxDistance, out var at, out int triangle);
        hit = new(this, ray.PointAt(at.Distance), pose.Rotation * at.Normal, at.Distance, triangle);
        return met;
    }

    /// <summary>Adds the nearest point of each convex piece that lies within reach of a local point.</summary>
    internal abstract void FindNear(Vector3 center, float reach, List<Nearness> found);

    /// <summary>The fraction of a local path at which a sphere first bites into the shape; 1 when it does not.</summary>
    internal abstract float Sweep(Vector3 start, Vector3 path, float radius);

    private protected abstract bool Raycast(
        Vector3 origin, Vector3 direction, float maxDistance, out Nearness hit, out int triangle);

    protected override void OnEnable()
    {
        stepVersion = 0;
        (world = Physics.WorldOf(Node.Scene!)).Add(this);
    }

    protected override void OnDisable() => world?.Remove(this);

    private float FarthestReach() => Vector3.Max(Vector3.Abs(ScaledBounds.Min), Vector3.Abs(ScaledBounds.Max)).Length();
}
