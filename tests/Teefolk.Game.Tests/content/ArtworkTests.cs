namespace Teefolk.Game.Tests;

public sealed class ArtworkTests
{
    private const int Side = 50;

    [Fact]
    public void EveryIconAndShapeDrawsSomethingEvenWhileTheyAreBeingPrepared()
    {
        using var preparing = Artwork.PrepareInBackground();
        var sprites = typeof(Icons).GetFields().Concat(typeof(Shapes).GetFields()).Select(field => field.GetValue(null))
            .OfType<Sprite>();

        // A painted picture's pixels are lent, and the buffer may run on past them.
        Assert.All(sprites, sprite => Assert.InRange(
            sprite.Rasterise(Side, Side).Pixels.Take(Side * Side * 4).Chunk(4).Count(pixel => pixel[3] > 0),
            Side * Side / 8, Side * Side));
        preparing.Join();
    }
}
