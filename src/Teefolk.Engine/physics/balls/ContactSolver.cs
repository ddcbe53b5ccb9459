using System.Runtime.InteropServices;

namespace Teefolk.Engine;

/// <summary>Bounces, grips and pushes a ball out of whatever it touches at one moment.</summary>
internal sealed class ContactSolver
{
    private const float TouchGap = 0.002f;

    // A ball that skims a bump this closely has not left the ground and does not land again.
    private const float LingerGap = 0.06f;
    private const float SlowestBounce = 2;
    private const int PassesForSeveral = 8;

    // Stopping a solid sphere's slip takes 2/7 of it from the velocity; the spin, whose inertia is 2/5 m r², does the rest.
    private const float GripShare = 2f / 7;
    private const float SpinPerImpulse = 5f / 2;

    private readonly List<Nearness> near = [];
    private readonly List<Touch> touches = [];

    public void Settle(ref BallState ball, List<Collider> nearby, float time, PhysicsMaterial? material, Encounters encounters)
    {
        FindTouches(ball, nearby, time, encounters);
        DropHidden(ball.Radius);

        var all = CollectionsMarshal.AsSpan(touches);
        foreach (ref var touch in all)
        {
            var point = ball.Position - touch.Normal * (ball.Radius + touch.Gap);
            touch.Material = touch.Collider.Material ?? material ?? PhysicsMaterial.Default;
            touch.SurfaceVelocity = touch.Collider.VelocityAt(point, time);
            float approach = Vector3.Dot(touch.SurfaceVelocity - ball.Velocity, touch.Normal);
            touch.Rebound = approach > SlowestBounce ? approach * touch.Material.Bounce : 0;
            encounters.Touch(touch.Collider, point, touch.Normal);
        }

        for (int pass = all.Length > 1 ? PassesForSeveral : 1; pass > 0; pass--)
        {
            foreach (ref var touch in all) ApplyImpulses(ref ball, ref touch);
        }

        // Fixed surfaces have the last word, or a moving prop would press the ball through a wall.
        var push = PushOut(PushOut(Vector3.Zero, all, moving: true), all, moving: false);
        ball.Position += push;
    }

    private static void ApplyImpulses(ref BallState ball, ref Touch touch)
    {
        float parting = Vector3.Dot(ball.Velocity - touch.SurfaceVelocity, touch.Normal);
        float pressure = MathF.Max(0, touch.Pressure + touch.Rebound - parting);
        ball.Velocity += touch.Normal * (pressure - touch.Pressure);
        touch.Pressure = pressure;

        var slip = ball.Velocity - Vector3.Cross(ball.Spin, touch.Normal * ball.Radius) - touch.SurfaceVelocity;
        slip -= touch.Normal * Vector3.Dot(slip, touch.Normal);
        var grip = (touch.Grip - slip * GripShare).ClampLength(touch.Material.Friction * pressure);
        ball.Velocity += grip - touch.Grip;
        ball.Spin -= Vector3.Cross(touch.Normal, grip - touch.Grip) * (SpinPerImpulse / ball.Radius);
        touch.Grip = grip;
    }

    private static Vector3 PushOut(Vector3 push, Span<Touch> touches, bool moving)
    {
        foreach (ref readonly var touch in touches)
        {
            if (touch.Collider.IsMoving == moving)
                push -= touch.Normal * MathF.Min(0, touch.Gap + Vector3.Dot(push, touch.Normal));
        }
        return push;
    }

    private void FindTouches(in BallState ball, List<Collider> nearby, float time, Encounters encounters)
    {
        touches.Clear();
        foreach (var collider in nearby)
        {
            if (collider.IsTrigger) continue;
            var pose = collider.PoseAt(time);
            near.Clear();
            collider.FindNear(pose.ToLocal(ball.Position), ball.Radius + LingerGap, near);
            if (near.Count > 0) encounters.Linger(collider);
            foreach (var (normal, distance) in near)
            {
                float gap = distance - ball.Radius;
                if (gap >= TouchGap) continue;
                int at = touches.Count;
                while (at > 0 && touches[at - 1].Gap > gap) at--;
                touches.Insert(at, new Touch { Collider = collider, Normal = pose.Rotation * normal, Gap = gap });
            }
        }
    }

    /// <summary>
    /// Drops each touch that lies on or behind a nearer one's plane: the inner edges that would bump a rolling ball.
    /// </summary>
    private void DropHidden(float radius)
    {
        const float OnPlane = 1e-4f;
        for (int i = 1; i < touches.Count; i++)
        {
            for (int nearer = 0; nearer < i; nearer++)
            {
                // A prop that has run over the ball must not hide the floor, or it would press the ball through.
                if (touches[nearer].Collider.IsMoving && !touches[i].Collider.IsMoving) continue;

                float depth = Vector3.Dot(touches[i].Normal, touches[nearer].Normal) * (radius + touches[i].Gap);
                if (depth < radius + touches[nearer].Gap - OnPlane) continue;
                touches.RemoveAt(i--);
                break;
            }
        }
    }

    private struct Touch
    {
        public Collider Collider;
        public PhysicsMaterial Material;
        public Vector3 Normal;
        public Vector3 SurfaceVelocity;
        public float Gap;

        /// <summary>The speed at which the ball should leave the surface.</summary>
        public float Rebound;

        /// <summary>The impulses given so far, for a unit of mass: along the normal and across it.</summary>
        public float Pressure;
        public Vector3 Grip;
    }
}
