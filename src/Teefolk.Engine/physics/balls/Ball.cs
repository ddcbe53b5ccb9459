namespace Teefolk.Engine;

/// <summary>
/// Moves one sphere through a step: settle the contacts where it is, sweep to the next thing that it would hit, and
/// repeat until the step is used up. A general solver loses fast balls through walls and bumps them at seams.
/// </summary>
internal sealed class Ball(Body body, SphereCollider sphere)
{
    private const int MostBounces = 12;

    // A ball may pop in from a scale of zero, and both its spin and its sweep through triggers are measured in radii.
    private const float SmallestRadius = 0.01f;

    private readonly List<Collider> nearby = [];
    private readonly ContactSolver solver = new();
    private readonly Encounters encounters = new(sphere);
    private BallState state;
    private int knownPose;

    public Body Body => body;

    public void Step(float seconds, List<Collider> obstacles, List<Meeting> meetings)
    {
        var node = body.Node;
        if (node.PoseVersion != knownPose)
            (state.Position, state.Radius) = (node.Position, MathF.Max(SmallestRadius, sphere.Radius * node.WorldScale.X));
        if (!body.IsKinematic) body.Accelerate(seconds);
        (state.Velocity, state.Spin) = (body.Velocity, body.AngularVelocity);

        GatherNearby(obstacles, seconds);
        if (!body.IsKinematic)
        {
            Travel(obstacles, seconds);
            (body.Velocity, body.AngularVelocity, node.Position) = (state.Velocity, state.Spin, state.Position);
            node.Rotation = Quaternion.AngleAxis(state.Spin.Length() * seconds * Maths.RadToDeg, state.Spin) * node.Rotation;
        }
        knownPose = node.PoseVersion;
        encounters.Finish(state, nearby, meetings);
    }

    private void Travel(List<Collider> obstacles, float seconds)
    {
        float time = 0;
        for (int bounce = 0; bounce < MostBounces && time < 1; bounce++)
        {
            float speedBefore = state.Velocity.LengthSquared();
            solver.Settle(ref state, nearby, time, sphere.Material, encounters);
            if (state.Velocity.LengthSquared() > speedBefore) GatherNearby(obstacles, seconds);

            var path = state.Velocity * (seconds * (1 - time));
            float free = FreeFraction(path, time);
            encounters.Pass(state, path * free, nearby);
            state.Position += path * free;
            time = free < 1 ? time + (1 - time) * free : 1;
        }
    }

    private float FreeFraction(Vector3 path, float time)
    {
        float free = 1;
        foreach (var collider in nearby)
        {
            if (collider.IsTrigger) continue;

            // Seen from a moving collider, it is the ball that makes the whole motion.
            var start = collider.PoseAt(time).ToLocal(state.Position);
            var end = collider.PoseAt(1).ToLocal(state.Position + path);
            free = MathF.Min(free, collider.Sweep(start, end - start, state.Radius));
        }
        return free;
    }

    private void GatherNearby(List<Collider> obstacles, float seconds)
    {
        nearby.Clear();
        if (!sphere.IsRunning) return;
        var reach = new Bounds(state.Position, state.Position).Grown(2 * state.Radius + state.Velocity.Length() * seconds);
        foreach (var collider in obstacles)
        {
            if (collider.StepBounds.Overlaps(reach)) nearby.Add(collider);
        }
    }
}

internal record struct BallState
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector3 Spin;
    public float Radius;
}
