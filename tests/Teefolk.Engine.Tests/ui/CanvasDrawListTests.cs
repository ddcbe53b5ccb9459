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
    public void What_an_opaque_backdrop_hides_and_what_is_faded_or_off_screen_is_not_drawn()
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
        Assert.Equal((true, VerticesPerQuad), (list.CoversScreen, list.Vertices.Length));

        backdrop.Alpha = 0.9f;
        list.Build(960);
        Assert.Equal((false, 2 * VerticesPerQuad), (list.CoversScreen, list.Vertices.Length));
    }

    [Fact]
    public void A_shaded_sliced_bar_takes_its_colour_and_is_cut_at_its_fill()
    {
        game.Add(new Canvas { new Image(Panel, Color.Red) { FillMode = FillMode.Horizontal, FillAmount = 0.25f }
            .Sized(400, 100) });
        list.Build(960);

        var xs = list.Vertices.ToArray().Select(vertex => vertex.Position.X).Distinct().Order();
        Assert.Equal([170, 175, 220], xs);
        var picture = Assert.Single(atlas.Uploads).Picture;
        Assert.Equal([255, 0, 0, 255],
            picture.Pixels.AsSpan((picture.Height / 2 * picture.Width + picture.Width / 2) * 4, 4).ToArray());
    }

    [Fact]
    public void Texts_are_painted_once_and_survive_the_atlas_filling_up()
    {
        var canvas = game.Add(new Canvas { new Image(Panel), new Label("steady") });
        for (int i = 0; i < 100; i++)
        {
            var passing = new Label($"passing {i}");
            canvas.Add(passing);
            atlas.Uploads.Clear();
            list.Build(960);
            passing.DestroyNow();

            Assert.Equal(11 * VerticesPerQuad, Assert.Single(list.Batches.ToArray()).Count);
            Assert.Contains(atlas.Uploads.Count, (int[])[1, 3]);
        }
    }

    [Fact]
    public void Huge_sprites_leave_room_for_each_other()
    {
        Color[] colors = [Color.Red, Color.Green, Color.Blue, Color.White, Color.Yellow];
        game.Add(new Canvas { colors.Select(color => new Image(Panel, color) { BorderScale = 100 }.Sized(3000)) });
        list.Build(960);
        atlas.Uploads.Clear();
        list.Build(960);

        Assert.Empty(atlas.Uploads);
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        var content = new RectNode { new Image(Panel) { new Button() }, new Label("text").FitWidth() }.Row().FitWidth();
        game.Add(new Canvas { new RectNode { content, new ScrollView { Content = content } }.Clipped() });
        Frames();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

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
