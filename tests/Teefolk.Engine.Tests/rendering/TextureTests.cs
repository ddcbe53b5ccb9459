/*
 * Contrasts two kinds of texture: one that paints into a lent buffer for every read, and one that
 * paints once and keeps its array. The painters change a value at each call, which shows how often
 * they ran.
 */
namespace Teefolk.Engine.Tests;

public sealed class TextureTests
{
    private const int Side = 256;

    [Fact]
    public void ATransientPictureIsPaintedForEachReadInALentBufferThatLeavesNoGarbage()
    {
        byte shade = 0;
        var texture = new Texture(Side, Side, pixels => pixels.Fill(++shade));
        // This first read paints shade 1 and gets one-time allocations out of the way, so the ten
        // measured reads see 2 to 11.
        texture.Read(0, static (_, _) => { });

        long before = GC.GetAllocatedBytesForCurrentThread();
        var seen = new List<byte>();
        for (int read = 0; read < 10; read++)
            texture.Read(seen, static (pixels, seen) => seen.Add(pixels.Length == Side * Side * 4 ? pixels[^1] : (byte)0));
        long garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(Enumerable.Range(2, 10).Select(value => (byte)value), seen);
        // The limit is 4,096 bytes, while a single picture takes 262,144.
        Assert.InRange(garbage, 0, Side * Side / 16);

        // Those who take the pixels away get a copy of their own.
        byte[] kept = texture.Pixels;
        Assert.NotSame(kept, texture.Pixels);
        Assert.Equal(Side * Side * 4, kept.Length);
    }

    [Fact]
    public void AKeptPictureIsPaintedOnceAndReadAsItsPixels()
    {
        int painted = 0;
        var texture = new Texture(2, 1, () =>
        {
            painted++;
            return [1, 2, 3, 4, 5, 6, 7, 8];
        });

        byte[] read = [];
        texture.Read(0, (pixels, _) => read = pixels.ToArray());
        Assert.Equal(texture.Pixels, read);
        Assert.Same(texture.Pixels, texture.Pixels);
        Assert.Equal(1, painted);
        Assert.False(texture.IsTransient);
    }
}
