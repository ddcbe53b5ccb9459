/*
 * Makes the widgets that players press, type into or drag. Button and IconButton create the
 * ThemeButton, and the other named buttons only choose colours, icons and sizes for them. The
 * larger controls are put together from plain images and labels, which As(out ...) captures so
 * that a Toggle, TextField, DropDown or slider can be given them. Callbacks are optional
 * throughout.
 */
namespace Teefolk.Content;

public static partial class Ui
{
    /// <summary>
    /// Colour and size default to null and are filled in here, because the palette and the sizes
    /// are static fields and not constants, which a default value would have to be.
    /// </summary>
    public static ThemeButton Button(string text, Action? onClick = null, Color? color = null, Sprite? icon = null,
        Vector2? size = null) =>
        new ThemeButton(text, icon, color ?? Palette.Green, size ?? ButtonSize.Medium).OnClick(onClick);

    /// <summary>A square button, named after its icon.</summary>
    public static ThemeButton IconButton(Sprite icon, Action? onClick = null, Color? color = null, float side = 120) =>
        new ThemeButton(null, icon, color ?? Palette.Blue, new Vector2(side)).Named(icon.Name).OnClick(onClick);

    /// <summary>Escape presses it too, as the frontmost way back.</summary>
    public static ThemeButton CloseButton(Action? onClick = null) =>
        IconButton(Icons.Close, onClick, Palette.Red, 104).With(new WayBack());

    /// <summary>Escape presses it too, as the frontmost way back.</summary>
    public static ThemeButton BackButton(Action? onClick = null) => IconButton(Icons.Left, onClick).Named("Back").With(new WayBack());

    /// <summary>
    /// Falls back to the small size, 240 by 96, where Button alone would take the medium one.
    /// </summary>
    public static ThemeButton PriceButton(Sprite currency, string price = "", Action? onClick = null, Vector2? size = null) =>
        Button(price, onClick, Palette.Green, currency, size ?? ButtonSize.Small);

    /// <summary>
    /// A size left null passes through, so Button settles on medium.
    /// </summary>
    public static ThemeButton VideoButton(string text, Action? onClick = null, Vector2? size = null) =>
        Button(text, onClick, Palette.Purple, Icons.Video, size);

    /// <summary>The quiet way out of an offer: a text with no face.</summary>
    public static ThemeButton TextButton(string text, Action? onClick = null) =>
        Button(text, onClick, size: new Vector2(480, 100))
            .Set(button => (button.Visible, button.Label.Color) = (false, Palette.Mist));

    /// <summary>
    /// A large icon over a caption, for the shortcuts around the menu's golfer. The icon stands above the caption's band, so
    /// that a caption of two lines stays clear of it.
    /// </summary>
    public static Captioned Shortcut(Sprite icon, string text, Action? onClick = null, Color? color = null)
    {
        // The icon gets what the caption leaves: 180 + 8 - 22 - 58 = 108. It starts 8 above the
        // box and so ends 100 below its top, just where the caption's band begins. Change one
        // number and the icon's side follows.
        const float height = 180, captionBottom = 22, captionHeight = 58, iconTop = -Space.Tiny;
        var caption = Text(text, TextSize.Tiny).Wrapped().BottomBand(captionHeight, captionBottom, Space.Tiny);
        return new Captioned(Shapes.Button, color ?? Palette.Blue, caption).Sized(170, height)
            .With(Icon(icon, height - iconTop - captionBottom - captionHeight).Top(iconTop)).Pressable(onClick);
    }

    /// <summary>Makes any image, such as a card, answer like a button.</summary>
    public static T Pressable<T>(this T image, Action? onClick = null) where T : Image =>
        image.With(new Button(onClick), new ButtonUI { buttonFront = image });

    /// <summary>
    /// The Toggle holds the state, and the ToggleUI has the label, check mark, texts and colours
    /// for both states. The label therefore starts empty.
    /// </summary>
    public static Image Switch(bool isOn, Action<bool>? onChanged = null, string textOn = "t:Common.On",
        string textOff = "t:Common.Off")
    {
        // The state is set before the callback is attached, so the starting value does not reach
        // onChanged.
        var toggle = new Toggle { IsOn = isOn };
        toggle.Changed += onChanged;
        // The check mark ends at 24 + 52 = 76 from the left, and the label starts at 80 to stay
        // clear of it.
        return new Image(Shapes.Button).Named("Switch").Sized(280, 100).With(
            Icon(Icons.Check, 52).Left(Space.Medium, 8).As(out Image check),
            Text().Fill(80, 6, Space.Medium, 24).As(out Label label),
            toggle,
            new ToggleUI
            {
                label = label,
                checkMarkContainer = check,
                textOn = textOn,
                textOff = textOff,
                colorOn = Palette.Green,
                colorOff = Palette.Grey,
            });
    }

    /// <summary>
    /// The hint and the typed text have the same insets and size, so that one takes the other's
    /// place exactly. The caret is a child of the label and scales with the text: 59.4 high at size
    /// 54.
    /// </summary>
    public static Image Field(string placeholder = "", float size = TextSize.Large) => Well().Named("Field").Sized(640, 120).With(
        Text(placeholder, size, Palette.Mist.WithAlpha(0.5f)).Fill(Space.Medium, 8, Space.Medium, 4).As(out Label hint),
        Text("", size).Fill(Space.Medium, 8, Space.Medium, 4).With(new Image().Sized(5, size * 1.1f).As(out Image caret))
            .As(out Label label),
        new TextField { Label = label, Placeholder = hint, Caret = caret });

    /// <summary>
    /// The caller fills Options afterwards, and BuildRow makes a row as large as the box for an
    /// option. Rows use Name and not Text, so an option that holds tags or begins with "t:" appears
    /// as written. The caption stops 80 from the right, since the arrow takes up 24 + 44 = 68.
    /// </summary>
    public static Image DropDown() => Well().Named("DropDown").Sized(440, 96).With(
        Text("", TextSize.Small).AlignLeft().Fill(Space.Medium, 4, 80, 0).As(out Label caption),
        Icon(Icons.Down, 44).Right(Space.Medium),
        new DropDown
        {
            Caption = caption,
            BuildRow = option =>
                Card(Palette.Blue).Sized(440, 96).With(Name(option, TextSize.Small).Fill(Space.Medium, 4, Space.Medium, 20)),
        });

    /// <summary>
    /// A progress bar turned into an input, so callers read and set its value through the same
    /// Slider as on any bar.
    /// </summary>
    public static ProgressBar Slider(Action<float>? onChanged = null) => Progress(Palette.Yellow).Set(bar =>
    {
        // The track is inset by 24 at both ends. The handle is 80 across, 28 more than the bar's
        // usual height of 52, so it stands out above and below.
        bar.Add(new RectNode("Track").Fill(Space.Medium, 0, Space.Medium, 0)
            .With(new Image(Shapes.Disc).Sized(80).As(out Image handle)));
        (bar.Slider.Interactable, bar.Slider.Handle) = (true, handle);
        bar.Slider.Changed += onChanged;
    });

    /// <summary>
    /// The texts come last because params must, so a caller with no callback passes null first, as
    /// the gallery does.
    /// </summary>
    public static TabStrip TabStrip(Action<int>? onSelect, params string[] texts) => new(texts, onSelect);
}
