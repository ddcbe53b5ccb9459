/*
 * Checks what a downward ray reports: exact hits on a floor's seams, the nearest solid, layer
 * filtering and the sub-mesh of the triangle struck.
 */
namespace Teefolk.Engine.Tests;

public sealed class RayTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void RaysAimedExactlyAtEdgesAndCornersHit()
    {
        app.Add(PhysicsRigs.Floor(cells: 100));
        for (float x = -20; x < 20; x += 0.5f)
        {
            Assert.True(Physics.Raycast(new(new(x, 101, x), Vector3.Down), 1.5f, out var hit));
            Assert.Equal((1, Vector3.Up), (hit.Distance, hit.Normal));
        }
    }

    [Fact]
    public void ARayNamesTheNearestSolidOnItsLayersAndTheTrianglesSubMesh()
    {
        var builder = new MeshBuilder().Face(Vector3.Zero, Vector3.Zero, Vector3.Zero).Disc(default, 1);
        builder.SubMesh = 1;
        var mesh = builder.Disc(new(5, 0, 0), 1).Build();
        // Scaling by 2 brings the second disc from x = 5 to x = 10, under the ray.
        app.Add(new Node { new MeshCollider(mesh) }.Scaled(2).OnLayer(8));
        app.Add(new Node { new SphereCollider(1) }.At(10, 3, 0));
        app.Add(new Node { new BoxCollider(Vector3.One) { IsTrigger = true } }.At(10, 6, 0));
        var down = new Ray(new(10, 9, 0), Vector3.Down);

        Assert.True(Physics.Raycast(down, 20, out var hit));
        // The ray passes the trigger at height 6 and meets the sphere's top at 4, a distance of 5
        // from its start at 9. A reach of 4 therefore finds nothing.
        Assert.Equal(5, hit.Distance, 0.001f);
        Assert.True(Physics.Raycast(down, 20, out hit, 1 << 8));
        Assert.Equal(1, mesh.SubMeshOf(hit.Triangle));
        Assert.False(Physics.Raycast(down, 4, out _));
    }
}
