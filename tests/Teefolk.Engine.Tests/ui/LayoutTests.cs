/*
 * Checks where nodes and text end up after anchoring, automatic layout and text fitting. Trees are
 * added to a canvas and stepped once so that layouts run, while the tests of single labels read
 * their measurements directly, without a canvas or a step. The screen starts at 540 by 960 pixels
 * and a canvas is 1080 units wide, so one unit is half a pixel until a test resizes the screen.
 * Local positions are those of a node's centre, measured from its parent's centre, with y pointing
 * up.
 */
namespace Teefolk.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly TestApp game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void RectanglesFollowTheirAnchorsThroughResizesAndMapToScreenPoints()
    {
        var corner = new RectNode().TopRight(20, 40).Sized(200, 100);
        var band = new RectNode().BottomBand(60, y: 10, inset: 30);
        var parent = new RectNode { corner, band }.Fill();
        game.Add(new Canvas { parent });

        // At half a pixel per unit, the right edge is 540 - 10 = 530 and the top edge 960 - 20 =
        // 940.
        Assert.Equal(new Rect(430, 890, 100, 50), corner.ScreenArea);
        Assert.Equal(new Rect(15, 5, 510, 30), band.ScreenArea);

        corner.LocalPosition += new Vector3(-60, 0, 0);
        parent.Fill(0, 100, 80, 0);
        game.App.ScreenSize = new Vector2(1080, 1920);
        game.Step();

        // The screen now has one pixel per unit. The right edge is 1080 - 80 - 20 - 60 = 920: the
        // parent's new inset, the anchor's margin and the manual shift, which has to survive the
        // resize.
        Assert.Equal(new Rect(720, 1680, 200, 100), corner.ScreenArea);
        Assert.Equal(new Rect(30, 10, 940, 60), band.ScreenArea);
    }

    [Fact]
    public void ARowSharesSpareWidthAndSkipsChildrenThatAreOff()
    {
        RectNode first = new(), off = new RectNode().Inactive(), narrow = new RectNode().Flexible(),
        wide = new RectNode().Flexible(3);
        game.Add(new Canvas { new RectNode { first, off, narrow, wide }.Sized(560, 100).Row(spacing: 20, padding: 10) });
        game.Step();

        // Padding and two gaps leave 500 units, as the inactive child takes neither width nor a
        // gap. The fixed child keeps 100, and the other 400 are split 1 : 3 into 100 and 300.
        Assert.Equal([(-220, 100), (-100, 100), (120, 300)],
            new[] { first, narrow, wide }.Select(it => (it.LocalPosition.X, it.Width)));
    }

    [Fact]
    public void FittedLabelsInATightRowShrinkTogether()
    {
        Label first = new Label("Einsammeln").FitWidth(), second = new Label("12,000").FitWidth();
        game.Add(new Canvas { new RectNode { first, new RectNode(), second }.Sized(400, 100).Row() });
        game.Step();

        // The plain node between them keeps its 100 units, which leaves 300 for both labels.
        Assert.Equal(300, first.Width + second.Width, 0.1f);
        Assert.Equal(first.ShownFontSize, second.ShownFontSize, 2f);
    }

    [Fact]
    public void NestedFittedLayoutsSettleInOneFrameAroundWrappedText()
    {
        var text = new Label("one two three four five six seven eight") { Wraps = true }.FitHeight();
        var grid = new RectNode { new RectNode(), new RectNode(), new RectNode() }.Grid(2, 100, 50, spacing: 10).FitHeight();
        var column = new RectNode { text, grid }.Sized(300, 0).Top(0).Column(stretch: true).FitHeight();
        game.Add(new Canvas { column });
        // One step has to settle a chain: the column's width decides how the text wraps, that
        // gives the text's height, and both children's heights give the column's.
        game.Step();

        Assert.InRange(text.Height, 3 * text.FontSize, 4 * text.FontSize);
        // Three cells in two columns make two rows, 50 + 10 + 50 = 110 high.
        Assert.Equal(text.Height + 110, column.Height, 0.01f);
        Assert.Equal(Screen.Height, column.ScreenArea.Max.Y, 0.01f);
        Assert.Equal(new Vector3(-55, -30, 0), grid.Children[2].LocalPosition);
    }

    [Fact]
    public void ALayoutLeavesAnAnimatedChildAloneUntilItsSlotChanges()
    {
        RectNode first = new(), second = new();
        game.Add(new Canvas { new RectNode { first, second }.Sized(100, 200).Column() });
        game.Step();

        // Stands in for an animation. The layout may write a position only when the child's slot
        // changes, or it would undo such movement in every frame.
        second.LocalPosition = new Vector3(77, 0, 0);
        game.Step();
        Assert.Equal(77, second.LocalPosition.X);

        second.SiblingIndex = 0;
        game.Step();
        Assert.Equal(new Vector3(0, 50, 0), second.LocalPosition);
    }

    [Theory]
    [InlineData("Play", false, false)]
    [InlineData("Einstellungen ändern", false, false)]
    [InlineData("A sentence that is far too long for one short line", false, true)]
    [InlineData("A sentence that is far too long for one short line", true, false)]
    [InlineData("空白のない長い文章でも途中で折り返すことができます", true, false)]
    [InlineData("Donaudampfschifffahrtsgesellschaftskapitänsmütze", true, true)]
    public void TextWrapsBetweenWordsAndShrinksBeforeItOverflows(string text, bool wraps, bool isClipped)
    {
        var label = new Label(text) { Wraps = wraps }.Sized(300, 100);

        Assert.Equal(isClipped, label.IsClipped);
        Assert.Equal(isClipped, label.TextArea.Width > label.Width + 1);
    }

    [Theory]
    [InlineData("Gratis-Pack", "Gratis-", "Pack")]
    [InlineData("Go --relay", "Go", "--relay")]
    [InlineData("Go -12345", "Go", "-12345")]
    public void AHyphenBreaksALineOnlyWhereItJoinsTwoWords(string text, string first, string second)
    {
        var (line, rest) = (new Label(first), new Label(second));
        // The label is just wide enough for the wider part and has room for two lines, so a break
        // at any other place would show in the measured width.
        var label = new Label(text) { Wraps = true }
            .Sized(MathF.Max(line.TextArea.Width, rest.TextArea.Width) + 1, 2.5f * line.TextArea.Height);

        Assert.False(label.IsClipped);
        Assert.Equal(MathF.Max(line.TextArea.Width, rest.TextArea.Width), label.TextArea.Width, 0.5f);
    }

    [Theory]
    [InlineData("<size=20><color=#BBB>a</color></size> <b", true, "a <b")]
    [InlineData("1 < 2 > <size=huge>", true, "1 < 2 > <size=huge>")]
    [InlineData("<color=#F00>name", false, "<color=#F00>name")]
    public void OnlyWellFormedTagsAreReadAndNeverInPlainLabels(string text, bool rich, string shown) =>
        Assert.Equal(shown, new Label(text) { RichText = rich }.PlainText);

    [Fact]
    public void ACharacterThatNoFontHasIsReported()
    {
        Assert.False(new Label("Grüße, мир, 世界, 안녕\n!").HasMissingGlyph);
        // This code point is reserved for private use, so no ordinary font has a glyph for it.
        Assert.True(new Label("\U0010FFFD").HasMissingGlyph);
    }
}
