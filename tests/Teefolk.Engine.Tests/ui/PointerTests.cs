/*
 * Feeds taps, drags, keys and typed text into a test app and checks which controls respond. Nodes
 * made by Clickable add their name to the shared clicks list, so its contents show both who was
 * clicked and in what order. Pointer positions are in screen pixels and node sizes in canvas
 * units, two to a pixel, so a drag of 100 pixels moves content by 200 units.
 */
namespace Teefolk.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 Centre = new(270, 480);

    private readonly TestApp game = new();
    private readonly List<string> clicks = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void AClickGoesToTheTopmostNodeThatTakesThePointer()
    {
        var cover = new Image().Fill().Blocking();
        var fade = new FadeGroup();
        game.Add(new Canvas("Upper", order: 1) { fade, cover });
        // The last image lies on top of both buttons but is not blocking, so the pointer has to
        // pass through it to the button called above.
        game.Add(new Canvas { Clickable("below"), Clickable("above").With(new Label("Go")), new Image().Fill() });

        game.TapAt(Centre);
        Assert.Empty(clicks);
        // A tap by text reports what is in the way instead of clicking nothing in silence.
        Assert.Contains("covered by", Assert.Throws<InvalidOperationException>(() => game.Tap("Go", 0.1f)).Message);

        fade.BlocksPointer = false;
        game.Tap("Go");
        Assert.Equal(["above"], clicks);
    }

    [Fact]
    public void APressIsNoClickWhenItEndsElsewhereOrTheControlIsOffOrMasked()
    {
        var group = new FadeGroup();
        var window = new RectNode { group, Clickable("button").Sized(600) }.Sized(200).Clipped();
        game.Add(new Canvas { window });

        // The button reaches 150 pixels to each side of the centre, so this drag ends outside it.
        // The tap that follows is on the button but outside the window, which shows only 50 pixels
        // to each side.
        game.Drag(Centre, Centre + new Vector2(200, 0));
        game.TapAt(Centre + new Vector2(100, 0));
        group.Interactable = false;
        game.TapAt(Centre);
        Assert.Empty(clicks);

        group.Interactable = true;
        // Both events arrive before the next step, and such a quick tap must still count as one
        // click.
        game.App.Input.Press(Centre);
        game.App.Input.Release(Centre);
        game.Step(2);
        Assert.Single(clicks);
    }

    [Fact]
    public void DraggingAListScrollsItInsteadOfClickingAndItSpringsBackWithinItsEnds()
    {
        var content = new RectNode { Enumerable.Range(0, 10).Select(i => Clickable($"row {i}").Sized(400, 200)) }.TopBand(0)
            .Column().FitHeight();
        var view = new ScrollView { Content = content, Inertia = false };
        game.Add(new Canvas { new RectNode { view, content }.Sized(400, 600).Clipped() });
        game.Step();

        game.Drag(Centre, Centre + new Vector2(0, 100));
        Assert.Equal(200, view.Scroll.Y, 0.1f);
        Assert.Empty(clicks);

        view.Inertia = true;
        // From 200 this pulls the list down by 800 units, well past its start, so it has to spring
        // back to 0.
        game.Drag(Centre, Centre - new Vector2(0, 400), frames: 4);
        Assert.True(view.Scroll.Y < 0);
        game.Run(1.5f);
        Assert.Equal(0, view.Scroll.Y, 0.1f);

        // Only the first three rows show at scroll 0, so the tap has to bring this row into view
        // first.
        game.Tap("row 9");
        Assert.Equal(["row 9"], clicks);
    }

    [Fact]
    public void ATextFieldEditsAtItsCaretWithinItsLengthAndOnlyWhileFocused()
    {
        var field = new TextField { Label = new Label(), MaxLength = 6 };
        var ended = new List<string>();
        field.EditEnded += ended.Add;
        game.Add(new Canvas { new RectNode("Field") { field, field.Label } });

        game.Type("ignored");
        game.Tap("Field");
        game.Type("ad😀");
        // Backspace removes the emoji whole, though it is two chars in a string. Left then puts
        // the caret between a and d, so typing gives abcd.
        foreach (var key in (Key[])[Key.Backspace, Key.Left]) game.PressKey(key);
        game.Type("bc");
        // Backspace does nothing at the start of the text, and Delete takes the a, leaving bcd.
        foreach (var key in (Key[])[Key.Home, Key.Backspace, Key.Delete, Key.End]) game.PressKey(key);
        game.Options.Device.Clipboard = " e\nfghij";
        // Three places are left. The space and the line break are dropped, e, f and g go in, and
        // the rest is cut off.
        game.PressKey(Key.Paste);
        // Tapping elsewhere takes the focus away, which ends the edit and raises EditEnded once.
        game.TapAt(Vector2.One);
        game.Type("ignored");

        Assert.Equal(["bcdefg"], ended);
        Assert.Equal("bcdefg", field.Label.Text);
    }

    [Fact]
    public void TogglesSlidersAndDropDownsTakeTheirValuesFromThePointer()
    {
        var toggle = new Toggle();
        var slider = new Slider { Min = 10, Max = 20, Fill = new RectNode().Fill() };
        var choice = new DropDown { Caption = new Label(), BuildRow = option => new Label(option), Options = { "red", "green" } };
        game.Add(new Canvas
        {
            new RectNode("Toggle") { toggle }.Top(0),
            new RectNode { slider, slider.Fill }.Sized(400, 100),
            new RectNode { choice, choice.Caption }.Sized(400, 100).Bottom(0),
        });

        game.Tap("Toggle");
        // The slider spans 170 to 370 pixels, so x = 320 is three quarters along: 17.5. The drag
        // ends 90 pixels above the centre, outside the bar, and still counts.
        game.Drag(Centre, Centre + new Vector2(50, 90));
        // The caption shows the first option, so this tap opens the list and the next one picks
        // from it.
        game.Tap("red");
        game.Tap("green");
        game.Step();

        Assert.Equal((true, 17.5f, 300f, 1), (toggle.IsOn, slider.Value, slider.Fill.Width, choice.Index));
        Assert.Equal(["green"], game.VisibleTexts());
    }

    [Fact]
    public void EscapeClicksTheFrontmostWayBackThatThePlayerCouldReachAndNothingElse()
    {
        var tabOpen = true;
        var popup = new Canvas("Popup", order: 1) { new Image().Fill().Blocking(), WayBack("close").Top(0) };
        var cover = new Image().Sized(300).Bottom(0).Blocking().Inactive();
        game.Add(new Canvas
        {
            Clickable("play"),
            WayBack("leave").Bottom(0),
            WayBack("off").TopLeft(0, 0).Inactive(),
            Clickable("home").With(new WayBack { When = () => tabOpen }).TopRight(0, 0),
            cover,
        });
        game.Add(popup);

        // The fourth press finds nothing: the popup is inactive, the tab's condition is false and
        // the cover blocks the last way back. The button called play has no WayBack, so Escape
        // passes it by.
        for (int press = 0; press < 4; press++)
        {
            game.PressKey(Key.Escape);
            if (press == 0) popup.Active = false;
            if (press == 1) tabOpen = false;
            if (press == 2) cover.Active = true;
        }

        // The home tab came second because it was shown last; once covered, the screen's way back is out of reach.
        Assert.Equal(["close", "home", "leave"], clicks);
    }

    [Fact]
    public void APointerLetGoOfWithoutAReleaseClicksNothingAndItsReleaseLaterIsNoneEither()
    {
        game.Add(new Canvas { Clickable("button") });

        game.PressAt(Centre);
        // Losing focus drops the press, so the release that follows has nothing to complete.
        game.App.SetFocus(false);
        game.ReleaseAt(Centre);
        game.Step();

        Assert.Empty(clicks);
        game.App.SetFocus(true);
        game.TapAt(Centre);
        Assert.Equal(["button"], clicks);
    }

    private RectNode Clickable(string name) => new(name) { new Button(() => clicks.Add(name)) };

    private RectNode WayBack(string name) => Clickable(name).With(new WayBack());
}
