/*
 * Builds the draw list of a canvas and inspects its vertices, batches and atlas uploads without a
 * graphics device. Build is handed no canvas, so it works on those of the running test app, and
 * each test adds its canvas to the app first. The atlas collects newly painted pictures in
 * Uploads, which tests clear before a build to see what that build alone painted. The last two
 * tests measure the memory allocated by repeated builds.
 */
namespace Teefolk.Engine.Tests;

public sealed class CanvasDrawListTests : IDisposable
{
    private const int VerticesPerQuad = 6;

    private static readonly Sprite Panel =
        Sprite.FromSvg("Panel", 40, 40, "<rect width='40' height='40' rx='10' fill='#808080'/>", 10, SpriteStyle.Shaded);

    private readonly TestApp game = new();
    private readonly PictureAtlas atlas = new(256);
    private readonly CanvasDrawList list;

    public CanvasDrawListTests() => list = new CanvasDrawList(atlas);

    public void Dispose() => game.Dispose();

    [Fact]
    public void WhatAnOpaqueBackdropHidesAndWhatIsFadedOrOffScreenIsNotDrawn()
    {
        var backdrop = new Image().Fill();
        game.Add(new Canvas
        {
            new Image(),
            backdrop,
            new RectNode { new FadeGroup { Alpha = 0 }, new Image() },
            new Image().At(2000, 0),
        });

        list.Build(960);
        // Only the backdrop's quad is left: the first image lies beneath it, the second is faded
        // to zero by its group, and the third is beyond the screen's edge.
        Assert.Equal((true, VerticesPerQuad), (list.CoversScreen, list.Vertices.Length));

        // Once the backdrop lets light through, the image beneath it must be drawn too, which
        // makes two quads.
        backdrop.Alpha = 0.9f;
        list.Build(960);
        Assert.Equal((false, 2 * VerticesPerQuad), (list.CoversScreen, list.Vertices.Length));
    }

    [Fact]
    public void AShadedSlicedBarTakesItsColourAndIsCutAtItsFill()
    {
        game.Add(new Canvas { new Image(Panel, Color.Red) { FillMode = FillMode.Horizontal, FillAmount = 0.25f }
            .Sized(400, 100) });
        list.Build(960);

        var xs = list.Vertices.ToArray().Select(vertex => vertex.Position.X).Distinct().Order();
        // The bar is 200 pixels wide around x = 270, so it starts at 170. Its border of 10 units
        // takes 5 pixels, and a quarter of the fill ends at 220, so no slice beyond that leaves a
        // vertex.
        Assert.Equal([170, 175, 220], xs);
        var picture = Assert.Single(atlas.Uploads).Picture;
        Assert.Equal([255, 0, 0, 255],
            picture.Pixels.AsSpan((picture.Height / 2 * picture.Width + picture.Width / 2) * 4, 4).ToArray());
    }

    [Fact]
    public void TextsArePaintedOnceAndSurviveTheAtlasFillingUp()
    {
        var canvas = game.Add(new Canvas { new Image(Panel), new Label("steady") });
        for (int i = 0; i < 100; i++)
        {
            var passing = new Label($"passing {i}");
            canvas.Add(passing);
            atlas.Uploads.Clear();
            list.Build(960);
            passing.DestroyNow();

            // The sliced panel takes nine quads and each label one, however long its text.
            Assert.Equal(11 * VerticesPerQuad, Assert.Single(list.Batches.ToArray()).Count);
            // Normally just the passing label is new. When the small atlas is full and starts
            // over, the panel and both labels are painted again, which makes three.
            Assert.Contains(atlas.Uploads.Count, (int[])[1, 3]);
        }
    }

    [Fact]
    public void HugeSpritesLeaveRoomForEachOther()
    {
        Color[] colors = [Color.Red, Color.Green, Color.Blue, Color.White, Color.Yellow];
        game.Add(new Canvas { colors.Select(color => new Image(Panel, color) { BorderScale = 100 }.Sized(3000)) });
        list.Build(960);
        atlas.Uploads.Clear();
        list.Build(960);

        // All five pictures must fit in the atlas together. If one took too much room, they would
        // push each other out and be painted again in every frame.
        Assert.Empty(atlas.Uploads);
    }

    [Fact]
    public void ABackdropPaintedAgainForARefilledAtlasLeavesNoLargeGarbage()
    {
        var backdrop = Sprite.FromSvg("Backdrop", 160, 90, "<rect width='160' height='90' fill='#4080C0'/>",
            style: SpriteStyle.Opaque | SpriteStyle.Stretched);
        game.Add(new Canvas { new Image(backdrop).Fill() });
        int painted = 0;
        // Painting once before the measurement keeps one-time allocations out of it.
        Repaint();

        long garbage = Garbage.Of(() =>
        {
            for (int refill = 0; refill < 5; refill++) Repaint();
        });
        Assert.InRange(painted, 512 << 10, 4 << 20);
        // Five repaints may together allocate an eighth of one picture at most, which is possible
        // only if the pixel buffer is reused.
        Assert.InRange(garbage, 0, painted / 8);

        void Repaint()
        {
            var refilled = new PictureAtlas(2048);
            new CanvasDrawList(refilled).Build(960);
            var (_, _, picture) = Assert.Single(refilled.Uploads);
            painted = picture.Width * picture.Height * 4;
            refilled.Uploaded();
        }
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        var content = new RectNode { new Image(Panel) { new Button() }, new Label("text").FitWidth() }.Row().FitWidth();
        game.Add(new Canvas { new RectNode { content, new ScrollView { Content = content } }.Clipped() });
        // The first frames paint, lay out and warm up, so that the measured ones are truly idle.
        Frames();

        Assert.Equal(0, Garbage.Of(() => Frames()));

        void Frames()
        {
            for (int i = 0; i < 50; i++)
            {
                game.App.Step();
                list.Build(960);
            }
        }
    }
}
