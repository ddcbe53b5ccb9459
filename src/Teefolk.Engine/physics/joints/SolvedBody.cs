/*
 * Carries one body into the solver and back on every step. The constructor creates the rigid body
 * at the centre of the shape, notes the rest facing and makes the joint's constraints. LooseBodies
 * then calls Prepare on all its bodies, steps the solver once and calls MoveNode on them all.
 * Kinematic bodies follow their nodes, while for the others the solver's result is written back to
 * the node.
 */
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Teefolk.Engine;

/// <summary>A loose body's stand-in in the rigid-body solver, which keeps the joints; its contacts are found here.</summary>
internal sealed class SolvedBody
{
    private const float LongestStride = 3;
    private const float CornerRadius = 0.05f;

    private readonly World solver;
    private readonly Body body;
    private readonly RigidBody rigid;
    private readonly Joint? joint;
    private readonly SolvedBody? holder;
    private readonly SolidCollider? shape;
    private readonly Quaternion restRotation;
    private readonly List<Nearness> near = [];

    // The shape as the ground feels it: a few spheres, placed from the centre of mass.
    private readonly Vector3[] feelers;
    private readonly float feelerRadius;

    public SolvedBody(World solver, Body body, Joint? joint, SolvedBody? holder)
    {
        (this.solver, this.body, this.joint, this.holder) = (solver, body, joint, holder);
        shape = body.Node.Get<SolidCollider>();
        // Without a shape, the body is treated as a unit cube under the node's scale.
        var half = (shape?.Extents ?? new Vector3(0.5f)) * Vector3.Abs(body.Node.WorldScale);
        (feelers, feelerRadius) = FeelersOf(shape, half);

        rigid = solver.CreateRigidBody();
        (rigid.Position, rigid.Orientation, rigid.Damping) = (CenterOfMass, body.Node.Rotation, (0, 0));
        rigid.Friction = (shape?.Material ?? PhysicsMaterial.Default).Friction;
        // The mean of a solid box's three moments, used for every axis: a unit cube has a squared
        // half diagonal of 0.75, which gives mass / 6. The floor of 0.01 keeps a tiny body from
        // having almost no inertia.
        float inertia = body.Mass * MathF.Max(half.LengthSquared(), 0.01f) * 2 / 9;
        rigid.SetMassInertia(JSymmetricMatrix.Identity * inertia, body.Mass);
        if (body.IsKinematic) rigid.MotionType = MotionType.Kinematic;

        // The spring and ReturnToRest both aim at this facing, so the nodes must stand at rest
        // when the constructor runs.
        restRotation = HolderRotation.Inverted * body.Node.Rotation;
        if (joint is not null) Pin(joint, holder?.rigid ?? solver.NullBody);
    }

    /// <summary>
    /// Beyond this gap the node counts as moved from outside, and LooseBodies rebuilds before
    /// Prepare can turn the gap into a huge velocity.
    /// </summary>
    public bool HasJumped => Vector3.Distance(CenterOfMass, rigid.Position) > LongestStride;

    public bool IsStillPinned => joint is not null && body is { IsRunning: true, IsKinematic: false };
    public Node Node => body.Node;

    private Vector3 CenterOfMass => body.Node.ToWorldPoint(shape?.Center ?? Vector3.Zero);
    private Quaternion HolderRotation => holder?.body.Node.Rotation ?? Quaternion.Identity;

    /// <summary>
    /// Builds on the holder's present facing, so the holder must be returned first; LooseBodies
    /// lists holders ahead of what they hold.
    /// </summary>
    public void ReturnToRest() => Node.Rotation = HolderRotation * restRotation;

    public void TakeNodePose() => (rigid.Position, rigid.Orientation) = (CenterOfMass, Node.Rotation);

    public void Prepare(float seconds, List<Collider> obstacles)
    {
        var node = body.Node;
        if (body.IsKinematic)
        {
            // The velocity that brings the rigid body to its node within this step: 0.1 units in
            // 0.02 seconds is 5 units a second. Bodies pinned to it thus feel it move.
            rigid.Velocity = (CenterOfMass - (Vector3)rigid.Position) / seconds;
            rigid.AngularVelocity = RigidPose.Spin(rigid.Orientation, node.Rotation, seconds);
            return;
        }

        // Over one second, Spin gives the angle still to turn in radians: 0.5 away with a spring
        // of 40 and a step of 0.02 adds 0.4 radians a second.
        if (joint is null) TakeNodePose();
        else body.AngularVelocity += RigidPose.Spin(node.Rotation, HolderRotation * restRotation, 1) * (joint.Spring * seconds);
        body.Accelerate(seconds);
        (rigid.Velocity, rigid.AngularVelocity) = (body.Velocity, body.AngularVelocity);
        // A body pinned only to the world gets no contacts.
        if (shape is { IsRunning: true } && (joint is null || holder is not null)) FeelGround(obstacles);
    }

    /// <summary>
    /// The rotation is written before the position because CenterOfMass is read from the turned
    /// node; the node then moves by whatever gap remains.
    /// </summary>
    public void MoveNode()
    {
        if (body.IsKinematic) return;
        (body.Velocity, body.AngularVelocity, body.Node.Rotation) = (rigid.Velocity, rigid.AngularVelocity, rigid.Orientation);

        // A pinned node only turns, so a limb never comes away from its parent however hard it is thrown.
        if (joint is null || (holder is not null && !body.Node.IsWithin(holder.body.Node)))
            body.Node.Position += (Vector3)rigid.Position - CenterOfMass;
    }

    private static (Vector3[] Offsets, float Radius) FeelersOf(SolidCollider? shape, Vector3 half)
    {
        // For a capsule of radius 0.5 and half height 1, the two spheres sit 0.5 above and below
        // the centre; for an evenly scaled sphere they coincide.
        if (shape is SphereCollider or CapsuleCollider)
            return ([Vector3.Up * (half.Y - half.X), Vector3.Down * (half.Y - half.X)], half.X);
        // One small sphere in each corner, drawn in by its radius so that it does not stick out of
        // the box. The bits of i pick the signs: 5 gives (+, -, +).
        var inner = half - new Vector3(CornerRadius);
        return ([.. Enumerable.Range(0, 8).Select(i => inner * new Vector3(i % 2 * 2 - 1, i / 2 % 2 * 2 - 1, i / 4 * 2 - 1))],
            CornerRadius);
    }

    private void Pin(Joint joint, RigidBody other)
    {
        var node = body.Node;
        // The anchor is the node's origin, not the centre of mass, so the body swings about the
        // point where it is pinned.
        solver.CreateConstraint<BallSocket>(other, rigid).Initialize(node.Position);
        var either = joint.Limit < 180 ? AngularLimit.FromDegree(-joint.Limit, joint.Limit) : AngularLimit.Full;
        if (joint.HingeAxis is { } axis)
        {
            solver.CreateConstraint<HingeAngle>(other, rigid).Initialize(node.ToWorldDirection(axis.Normalized), either);
        }
        else if (joint.Limit < 180)
        {
            // The cone bounds how far the node's up axis tips and the twist bounds the turn about
            // it: a limit of 30 allows a tilt of 0 to 30 and a twist of -30 to 30.
            solver.CreateConstraint<ConeLimit>(other, rigid).Initialize(node.Up, AngularLimit.FromDegree(0, joint.Limit));
            solver.CreateConstraint<TwistAngle>(other, rigid).Initialize(node.Up, node.Up, either);
        }
    }

    private void FeelGround(List<Collider> obstacles)
    {
        // Adds the distance covered in one step, so that surfaces the body could reach during it
        // are found before they are touched.
        float reach = feelerRadius + body.Velocity.Length() * App.StepSeconds;
        var bounds = shape!.Bounds.Grown(reach);
        foreach (var collider in obstacles)
        {
            // Colliders that belong to a body are passed over, so loose bodies meet the ground
            // here and not one another.
            if (collider.IsTrigger || !collider.Bounds.Overlaps(bounds) || collider.Node.GetInParents<Body>() is not null)
                continue;
            var pose = new RigidPose(collider.Node.Position, collider.Node.Rotation);
            for (int i = 0; i < feelers.Length; i++)
            {
                var center = (Vector3)rigid.Position + (Quaternion)rigid.Orientation * feelers[i];
                near.Clear();
                collider.FindNear(pose.ToLocal(center), reach, near);
                foreach (var (localNormal, distance) in near)
                {
                    var normal = pose.Rotation * localNormal;
                    // The two points lie on the obstacle and on the feeler: with a distance of
                    // 0.03 and a radius of 0.05 they overlap by 0.02. The feeler's index tells the
                    // body's contacts apart.
                    solver.RegisterContact(
                        rigid.RigidBodyId, (ulong)i, solver.NullBody, rigid, center - normal * distance,
                        center - normal * feelerRadius, normal);
                }
            }
        }
    }
}
