/*
 * Steps one world's colliders and bodies and answers its rays. Move shifts the loose bodies, has
 * the obstacles work out their motion, then sends the balls through them, which queues meetings;
 * RaiseHooks later empties that queue. Simulate does both in turn, while the shared world has them
 * called in separate phases. A ball's own sphere is kept out of the obstacles, so rays and other
 * balls pass it by.
 */
namespace Teefolk.Engine;

/// <summary>Colliders and bodies that can meet each other.</summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> obstacles = [];
    private readonly List<Ball> balls = [];
    private readonly List<Meeting> meetings = [];
    private readonly LooseBodies loose;

    internal PhysicsWorld() => loose = new LooseBodies(obstacles);

    /// <summary>Advances an isolated scene's world by hand and raises its contact and trigger hooks.</summary>
    public void Simulate(float seconds)
    {
        Move(seconds);
        RaiseHooks();
    }

    /// <summary>
    /// The nearest solid collider along a ray. Rays pass through triggers, balls, backs of triangles and what they start
    /// in.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, out RayHit hit, int layerMask = Physics.AllLayers)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero) return false;
        maxDistance = MathF.Min(maxDistance, Collider.LongestRay);
        var reach = new Bounds(ray.Origin, ray.Origin).Including(ray.PointAt(maxDistance));
        foreach (var collider in obstacles)
        {
            if (collider.IsTrigger || (layerMask >> collider.Node.Layer & 1) == 0 || !collider.Bounds.Overlaps(reach)) continue;
            // Each hit shortens the ray, so a later collider wins only if it is no further away.
            if (collider.Raycast(ray, maxDistance, out var nearer)) (hit, maxDistance) = (nearer, nearer.Distance);
        }
        return hit.Collider is not null;
    }

    internal void Move(float seconds)
    {
        // BeginStep divides by the length of the step, so zero must not reach it.
        if (seconds <= 0) return;
        loose.Step(seconds);
        foreach (var collider in obstacles) collider.BeginStep(seconds);
        foreach (var ball in balls) ball.Step(seconds, obstacles, meetings);
    }

    internal void RaiseHooks()
    {
        for (var kind = MeetingKind.TriggerExit; kind <= MeetingKind.ContactStay; kind++)
        {
            // Indexed because a hook may call Simulate, which changes this list; a foreach would
            // then throw.
            for (int i = 0; i < meetings.Count; i++)
            {
                if (meetings[i].Kind == kind) meetings[i].Raise();
            }
        }
        meetings.Clear();
    }

    internal void Add(Collider collider)
    {
        if (collider.IsObstacle && BallShapeOf(collider.Node) != collider) obstacles.Add(collider);
    }

    internal void Remove(Collider collider) => obstacles.Remove(collider);

    internal void Add(Body body)
    {
        if (BallShapeOf(body.Node) is { } sphere)
        {
            // A sphere enabled before its node had a body is already listed as an obstacle; left
            // there, the ball would collide with itself.
            obstacles.Remove(sphere);
            balls.Add(new Ball(body, sphere));
        }
        else
        {
            loose.Add(body);
        }
    }

    internal void Remove(Body body)
    {
        balls.RemoveAll(ball => ball.Body == body);
        loose.Remove(body);
    }

    internal void NoteChanged(Body body) => loose.NoteChanged(body);

    internal void Close() => loose.Dispose();

    private static SphereCollider? BallShapeOf(Node node) =>
        node.Get<Body>() is not null && node.Get<Joint>() is null ? node.Get<SphereCollider>() : null;
}
