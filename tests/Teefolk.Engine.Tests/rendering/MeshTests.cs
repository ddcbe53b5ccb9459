namespace Teefolk.Engine.Tests;

public sealed class MeshTests
{
    // Triangles 0 and 3 are drawn by sub-meshes 0 and 1; triangles 1 and 2 lie in the gap between them, 4 past both.
    private static readonly Mesh Gapped = new(new Vertex[3], new int[15], [new(0, 3), new(9, 3)]);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 0)]
    public void ATriangleBelongsToTheFirstSubMeshThatEndsAfterItAndOnePastThemAllToTheFirst(int triangle, int subMesh) =>
        Assert.Equal(subMesh, Gapped.SubMeshOf(triangle));
}
