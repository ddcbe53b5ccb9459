namespace Teefolk.Engine;

public enum ForceMode
{
    /// <summary>Acts over the next step, and less on a heavier body.</summary>
    Force,

    /// <summary>Acts over the next step, whatever the mass.</summary>
    Acceleration,

    /// <summary>Acts at once, and less on a heavier body.</summary>
    Impulse,

    /// <summary>Acts at once, whatever the mass.</summary>
    VelocityChange,
}

/// <summary>
/// Lets physics move a node. With a <see cref="SphereCollider"/> and no <see cref="Joint"/> on the node it is a ball: swept,
/// so that it never passes through anything, blind to other balls, and the only kind of body that raises contact and
/// trigger hooks. Any other body is loose, and balls meet it as a moving surface. Moving the node teleports the body.
/// </summary>
public sealed class Body : Component
{
    // Far beyond any shot, yet small enough that a step's path can be squared and swept.
    private const float TopSpeed = 10_000;

    private PhysicsWorld? world;

    public float Mass { get; set; } = 1;
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public bool UsesGravity { get; set; } = true;

    /// <summary>
    /// A kinematic body stays where its node is put and has no velocity. A kinematic ball still sets off triggers.
    /// </summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value) return;
            Velocity = AngularVelocity = Acceleration = Vector3.Zero;
            field = value;
            world?.NoteChanged(this);
        }
    }

    public Vector3 Velocity { get; set => field = Tame(value); }

    /// <summary>Radians a second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set => field = Tame(value); }

    internal Vector3 Acceleration { get; private set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        if (mode is ForceMode.Force or ForceMode.Impulse) force /= Mass;
        if (mode is ForceMode.Force or ForceMode.Acceleration) Acceleration += force;
        else Velocity += force;
    }

    /// <summary>Spends the forces gathered since the last step, then applies the drags.</summary>
    internal void Accelerate(float seconds)
    {
        var acceleration = UsesGravity ? Acceleration + Physics.Gravity : Acceleration;
        Velocity = (Velocity + acceleration * seconds) * MathF.Max(0, 1 - Drag * seconds);
        AngularVelocity *= MathF.Max(0, 1 - AngularDrag * seconds);
        Acceleration = Vector3.Zero;
    }

    protected override void OnEnable() => (world = Physics.WorldOf(Node.Scene!)).Add(this);

    protected override void OnDisable()
    {
        world?.Remove(this);
        world = null;
    }

    /// <summary>A velocity that is no number stops the body; kept, it would spread to the pose and never go away.</summary>
    private Vector3 Tame(Vector3 velocity) =>
        IsKinematic || !float.IsFinite(velocity.LengthSquared()) ? Vector3.Zero : velocity.ClampLength(TopSpeed);
}
