namespace Teefolk.Game.Tests;

public sealed class ArtworkTests
{
    private const int Side = 50;

    [Fact]
    public void EveryIconAndShapeDrawsSomethingEvenWhileTheyAreBeingPrepared()
    {
        var preparing = Artwork.PrepareInBackground();
        var sprites = typeof(Icons).GetFields().Concat(typeof(Shapes).GetFields()).Select(field => field.GetValue(null))
            .OfType<Sprite>();

        Assert.All(sprites, sprite => Assert.InRange(sprite.Rasterise(Side, Side).Pixels.Chunk(4).Count(pixel => pixel[3] > 0),
            Side * Side / 8, Side * Side));
        preparing.Join();
    }
}
