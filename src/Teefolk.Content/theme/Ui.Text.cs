namespace Teefolk.Content;

/// <summary>
/// The widgets that screens are made of. A text that begins with "t:" is a translation key; any other stands as it is.
/// </summary>
public static partial class Ui
{
    private const string KeyPrefix = "t:";

    public const float HeaderHeight = 150;

    /// <summary>One line, outlined. Inside a row it is as wide as its box unless it is told to fit its width.</summary>
    public static Label Text(string text = "", float size = TextSize.Body, Color? color = null)
    {
        var label = new Label
        {
            FontSize = size,
            Color = color ?? Palette.White,
            OutlineColor = Palette.Ink,
            OutlineWidth = OutlineFor(size),
        };
        label.Size = new Vector2(MathF.Min(size * 12, Metrics.PageWidth), size * 1.35f);
        return label.Saying(text);
    }

    public static Label Title(string text = "", Color? color = null) => Text(text, TextSize.Title, color);

    public static Label Paragraph(string text = "", float size = TextSize.Body, Color? color = null) =>
        Text(text, size, color).Wrapped().Sized(780, size * 5);

    /// <summary>A label for what players wrote themselves, in which tags mean nothing.</summary>
    public static Label Name(string text = "", float size = TextSize.Body, Color? color = null) =>
        Text("", size, color).Set(label => (label.RichText, label.Text) = (false, text));

    public static Label Saying(this Label label, string text) => text.StartsWith(KeyPrefix, StringComparison.Ordinal)
        ? label.Named(text[KeyPrefix.Length..]).With(new Translator { key = text[KeyPrefix.Length..] })
        : label.Set(it => it.Text = text);

    public static Label AlignLeft(this Label label) => label.Set(it => it.Align = TextAlign.Left);

    public static Label AlignRight(this Label label) => label.Set(it => it.Align = TextAlign.Right);

    public static Label Wrapped(this Label label) => label.Set(it => it.Wraps = true);

    /// <summary>A ribbon for the title of a screen or a popup.</summary>
    public static Captioned Header(string text, Color? color = null, float width = 760) =>
        new Captioned(Shapes.Ribbon, color ?? Palette.Purple, Text(text, 64).Fill(70, 10, 70, 38)).Sized(width, HeaderHeight);

    /// <summary>A small sticker, as wide as its text.</summary>
    public static Captioned Tag(string text, Color? color = null) =>
        new Captioned(Shapes.Button, color ?? Palette.Red, Text(text, TextSize.Tiny).FitWidth(400)) { BorderScale = 0.5f }
            .Sized(140, 58).With(new StackLayout { Padding = new Insets(Space.Small, 0, Space.Small, 10) }).FitWidth();

    /// <summary>The red dot that asks for attention.</summary>
    public static Captioned Badge(string text = "!") =>
        new Captioned(Shapes.Disc, Palette.Red, Text(text, TextSize.Small).Fill(4, 2, 4, 8)).Sized(60).Named("Badge")
            .OutsideLayout();

    /// <summary>The heading of a part of a list, between two rules.</summary>
    public static RectNode Section(string text) => new RectNode("Section").Sized(Metrics.PageWidth, 90).Row(Space.Medium)
        .With(Rule(), Text(text, TextSize.Large).FitWidth(760), Rule());

    private static Image Rule() => new Image(Shapes.Pill, Palette.White.WithAlpha(0.35f)).Sized(100, 8).Flexible();

    private static float OutlineFor(float size) => 2.2f + size * 0.06f;
}
