using Jitter2;

namespace Teefolk.Engine;

/// <summary>The bodies of a world that are not balls. The solver exists only once one of them is let go.</summary>
internal sealed class LooseBodies(List<Collider> obstacles) : IDisposable
{
    private const int Substeps = 2;

    private readonly List<Body> bodies = [];
    private readonly List<SolvedBody> solved = [];
    private World? solver;
    private bool stale;

    public void Add(Body body)
    {
        bodies.Add(body);
        stale |= !body.IsKinematic;
    }

    public void Remove(Body body) => stale |= bodies.Remove(body) && solved.Count > 0;

    public void NoteChanged(Body body) => stale |= bodies.Contains(body);

    public void Step(float seconds)
    {
        if (stale || solved.Exists(static body => body.HasJumped)) Rebuild();
        if (solved.Count == 0) return;
        foreach (var body in solved) body.Prepare(seconds, obstacles);
        solver!.Step(seconds, multiThread: false);
        foreach (var body in solved) body.MoveNode();
    }

    public void Dispose() => solver?.Dispose();

    private void Rebuild()
    {
        // Joints take their limits from the pose in which they are made, so those that live on are remade at rest.
        var bent = solved.Where(body => body.IsStillPinned).Select(body => (body.Node, body.Node.LocalRotation)).ToList();
        foreach (var body in solved.Where(body => body.IsStillPinned)) body.ReturnToRest();
        stale = false;
        solved.Clear();
        solver?.Clear();

        // Parents first, so that posing one does not disturb a child that is already posed.
        var mirrors = new Dictionary<Body, SolvedBody>();
        foreach (var body in bodies.Where(body => !body.IsKinematic).OrderBy(body => Depth(body.Node))) Mirror(body);
        foreach (var (node, rotation) in bent) node.LocalRotation = rotation;
        foreach (var body in solved) body.TakeNodePose();

        SolvedBody Mirror(Body body)
        {
            if (mirrors.TryGetValue(body, out var mirror)) return mirror;
            var joint = body.IsKinematic ? null : body.Node.Get<Joint>();
            var holder = joint?.ConnectedTo is { IsRunning: true } connected ? Mirror(connected) : null;
            solver ??= new World { Gravity = Vector3.Zero, AllowDeactivation = false, SubstepCount = Substeps };
            solved.Add(mirror = new SolvedBody(solver, body, joint, holder));
            return mirrors[body] = mirror;
        }
    }

    private static int Depth(Node node) => node.Parent is null ? 0 : 1 + Depth(node.Parent);
}
