/*
 * Checks what a camera gathers for drawing and how it maps points to the screen. Nodes go into the
 * test game, Gather fills the shared draw list from the camera's view, and the tests read back its
 * solid, blended and flat parts. The camera stands at (0, 5, -20) and looks along +Z unless a test
 * turns it.
 */
namespace Teefolk.Engine.Tests;

public sealed class DrawListTests : IDisposable
{
    private static readonly Mesh Cube = new MeshBuilder().Box(default, Vector3.One).Build();

    private readonly TestApp game = new();
    private readonly Camera camera = new() { Background = Color.Black };
    private readonly DrawList list = new();

    public DrawListTests() => game.Add(new Node { camera }.At(0, 5, -20));

    public void Dispose() => game.Dispose();

    [Fact]
    public void ScreenPointsAgreeWithTheProjectionThatIsDrawn()
    {
        // The turn and the lens shift make the view lopsided, so a swapped axis or a forgotten
        // shift would show.
        camera.Node.Turned(20, 10, 5);
        camera.LensShift = 0.1f;
        var point = new Vector3(3, -1, 4);

        var pixel = camera.WorldToScreen(point);

        var clip = Vector4.Transform(point, camera.ViewProjection);
        // Dividing by W gives -1 to 1, which is brought to 0 to 1 and then to pixels. The pixel's
        // Z carries the depth needed for the way back.
        Assert.Equal(
            0, Vector2.Distance((new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * Screen.Size, pixel.XY), 0.01f);
        Assert.Equal(0, Vector3.Distance(point, camera.ScreenToWorld(pixel.XY, pixel.Z)), 1e-3f);
    }

    [Fact]
    public void SolidsComeNearestFirstBlendsFarthestFirstAndTheUnseenNotAtAll()
    {
        var glass = new Material { Color = Color.White.WithAlpha(0.5f) };
        Node Put(string name, float x, float z, Material material) =>
            game.Add(new Node(name) { new MeshRenderer(Cube, material) }.At(x, 5, z));
        Put("gone", 0, 0, glass).As(out var gone);
        foreach (var material in new[] { Material.Plain, glass })
        {
            // The middle one is added first, so plain insertion order satisfies neither of the
            // expected orders.
            Put("middle", 0, 5, material);
            Put("far", 0, 9, material);
            Put("near", 0, 1, material);
            Put("behind", 0, -30, material);
            Put("beside", 40, 0, material);
            Put("masked", 0, 0, material).OnLayer(3);
        }
        gone.Active = false;
        // The mask 1 holds layer 0 alone, which shuts out the nodes on layer 3.
        camera.LayerMask = 1;

        list.Gather(camera);

        string[] Names(ReadOnlySpan<DrawList.Entry> entries) =>
            [.. entries.ToArray().Select(entry => list.Meshes[entry.Index].Renderer.Node.Name)];
        Assert.Equal(["near", "middle", "far"], Names(list.Solid));
        Assert.Equal(["far", "middle", "near"], Names(list.Blended));
    }

    [Fact]
    public void AProjectionFollowsASlopeStopsAtItsEdgeAndMissesSmallThings()
    {
        // The ramp follows Y = Z / 2 and ends at X = 1. The unit cube above it is the small thing
        // that must not catch the ring.
        var ramp = new MeshBuilder().Face(new(-9, -2, -4), new(-9, 2, 4), new(1, 2, 4), new(1, -2, -4)).Build();
        game.Add(new Node { new MeshRenderer(ramp) });
        game.Add(new Node { new MeshRenderer(Cube) }.At(0, 1, 0));
        game.Spawn(new GroundProjector(Stamps.Ring) { Size = 2 });

        list.Gather(camera);

        var corners = list.FlatVertices.ToArray().Select(vertex => vertex.Position).ToList();
        Assert.All(corners, corner => Assert.Equal(corner.Z / 2, corner.Y, 1e-4f));
        // Half the cross product's Y is a triangle's area seen from above. The stamp reaches 2
        // each way but is cut at X = 1, which leaves 3 by 4.
        Assert.Equal(3 * 4, corners.Chunk(3).Sum(face => Vector3.Cross(face[1] - face[0], face[2] - face[0]).Y / 2), 1e-3f);
    }

    [Fact]
    public void ParticlesKeepTheirRateLeaveTheGamesDrawsAloneAndCostNoGarbage()
    {
        var emitter = new ParticleEmitter { Rate = 30, Lifetime = 2 };
        var node = game.Add(new Node { emitter, new Trail(), new MeshRenderer(Cube), new Outline(), new BlobShadow(1) });
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                node.Position = new(Time.Frame % 4, 0, 0);
                game.Step();
                list.Gather(camera);
            }
        }

        // Five seconds outlast the two-second lifetime, so the particle count is steady before
        // garbage is measured. It should stay near 30 * 2 = 60.
        Frames(300);
        Assert.Equal(0, Garbage.Of(() => Frames(60)));
        Assert.InRange(emitter.Count, 59, 61);
        // The game's first random number still matches a fresh generator with the same seed, so
        // the particles have drawn none from it.
        Assert.Equal(new Random(game.Options.Seed).Next(0, 1000), Rng.Range(0, 1000));
        emitter.Stop();
        game.Run(2.1f);
        Assert.False(emitter.IsAlive);
    }
}
