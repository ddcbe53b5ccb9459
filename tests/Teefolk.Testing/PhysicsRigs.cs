namespace Teefolk.Testing;

/// <summary>
/// Set-ups that the physics tests and benchmarks share. They lie at a course's height, where floats are as coarse as in
/// play.
/// </summary>
public static class PhysicsRigs
{
    public const float BallRadius = 0.25f;

    public static Node Ball(Vector3 position, PhysicsMaterial? material = null) =>
        new Node("Ball") { new SphereCollider(BallRadius) { Material = material }, new Body { AngularDrag = 0 } }.At(position);

    /// <summary>A level square, 100 a side at y = 100, of two triangles for each cell.</summary>
    public static Node Floor(int cells)
    {
        var mesh = new MeshBuilder();
        Vector3 Corner(int x, int z) => new(100f * x / cells - 50, 100, 100f * z / cells - 50);
        for (int x = 0; x < cells; x++)
        {
            for (int z = 0; z < cells; z++) mesh.Face(Corner(x, z), Corner(x, z + 1), Corner(x + 1, z + 1), Corner(x + 1, z));
        }
        return new Node("Floor") { new MeshCollider(mesh.Build()) };
    }

    /// <summary>
    /// Fires balls at 20 to 160 units a second in a closed mesh, and counts those outside it two seconds later.
    /// </summary>
    public static int EscapesFromRoom(TestApp app, int balls)
    {
        var inside = Bounds.Around(new(0, 100, 0), new(12, 6, 20));
        app.Add(new Node("Room") { new MeshCollider(new MeshBuilder().Box(inside.Center, inside.Size).Build()) });
        var fired = Enumerable.Range(0, balls).Select(_ =>
        {
            var ball = app.Add(Ball(inside.Center + Rng.InsideUnitSphere * 2, new(Friction: 0.3f, Bounce: 0.95f)));
            ball.Require<Body>().Velocity = Rng.OnUnitSphere * Rng.Range(20f, 160f);
            return ball;
        }).ToList();
        app.Run(2);
        return fired.Count(ball => !inside.Contains(ball.Position));
    }
}
