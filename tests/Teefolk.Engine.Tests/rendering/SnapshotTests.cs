using System.Runtime.InteropServices;

namespace Teefolk.Engine.Tests;

public sealed class SnapshotTests
{
    private const int Side = 256;
    private static readonly uint Ink = Color.Hex(0x231B4D).Packed;

    private static Node Box(Vector3 size) => new() { new MeshRenderer(new MeshBuilder().Box(default, size).Build()) };

    private static uint[] Paint(Vector3 size) =>
        MemoryMarshal.Cast<byte, uint>(Snapshot.Of(() => Box(size), new(Side, Side)).Pixels).ToArray();

    [Fact]
    public void APictureIsInkedRoundItsSilhouetteAndLeavesNothingOfTheOnePaintedBefore()
    {
        var cube = Paint(Vector3.One);
        var slab = Paint(new(4, 0.2f, 1));

        Assert.Equal(cube, Paint(Vector3.One));
        Assert.NotEqual(cube, slab);
        uint Pixel(uint[] picture, int x, int y) => picture[y * Side + x];
        Assert.Equal(0u, Pixel(cube, 0, 0));
        Assert.NotEqual(Ink, Pixel(cube, Side / 2, Side / 2));
        Assert.NotEqual(0u, Pixel(cube, Side / 2, Side / 2));

        // Along the middle row, the first sample that is not clear is the outline's.
        int edge = Enumerable.Range(0, Side).First(x => Pixel(cube, x, Side / 2) != 0);
        Assert.Equal(Ink, Pixel(cube, edge + 1, Side / 2));
        Assert.All(Enumerable.Range(0, Side), x => Assert.Equal(0u, Pixel(slab, x, 2)));
    }

    [Fact]
    public void PaintingACardSizedPictureMakesNoLargeBuffersOfItsOwn()
    {
        _ = Paint(Vector3.One);

        long before = GC.GetAllocatedBytesForCurrentThread();
        _ = Paint(Vector3.One);
        long garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        // The picture itself, its copy here and the mesh; the samples, four to a pixel, would be megabytes more.
        Assert.InRange(garbage, 0, 3 * Side * Side * 4);
    }
}
