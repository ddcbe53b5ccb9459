namespace Teefolk.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>A text, optionally outlined and wrapped, that shrinks to fit its rectangle.</summary>
public class Label : Graphic
{
    private readonly TextBlock block = new();
    private (string Text, float FontSize, bool RichText, string Language) parsed;
    private (Vector2 Box, bool Wraps)? fitted;
    private (float MaxWidth, Vector2 Size)? preferred;

    public Label(string text = "") : base("Label")
    {
        Text = text;
        Size = new Vector2(400, 60);
    }

    /// <summary>The language code that decides which regional forms of Han characters the app's labels use.</summary>
    public static string Language
    {
        get => App.Shared<Statics>().Language;
        set => App.Shared<Statics>().Language = value;
    }

    public string Text { get; set => field = value ?? ""; }

    /// <summary>The size of the letters where there is room.</summary>
    public float FontSize { get; set; } = 40;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Wraps { get; set; }

    /// <summary>Whether tags style the text. Off for whatever a player typed.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>When set, the letters fade from <see cref="Graphic.Color"/> at their top to this at their baseline.</summary>
    public Color? BottomColor { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }

    /// <summary>The size that the text takes unshrunk: at the label's width when it wraps.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            Parse();
            float maxWidth = Wraps ? Width - 2 * OutlineWidth : float.PositiveInfinity;
            if (preferred?.MaxWidth != maxWidth)
                (preferred, fitted) = ((maxWidth, block.Break(maxWidth)), null);
            return preferred.Value.Size + new Vector2(2 * OutlineWidth, 0);
        }
    }

    /// <summary>The text spills out of the rectangle even at its smallest.</summary>
    public bool IsClipped => Block.Overflows;

    /// <summary>The size of the letters after shrinking to fit.</summary>
    public float ShownFontSize => FontSize * Block.Scale;
    public bool HasMissingGlyph => Block.Letters.Exists(letter => letter.Glyph.IsMissing);

    /// <summary>The text without its tags.</summary>
    public string PlainText => string.Concat(Block.Letters.Select(letter => char.ConvertFromUtf32(letter.Character)));

    /// <summary>The letters' own box, in local units.</summary>
    public Rect TextArea
    {
        get
        {
            Vector2 size = Block.Size;
            Vector2 min = Area.Min + new Vector2(OutlineWidth, 0) + (Box - size) * Alignment;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    internal Vector2 Alignment => new((int)Align / 2f, 0.5f);

    /// <summary>Counts the times that the lines changed.</summary>
    internal int Revision { get; private set; }
    internal PaintedText Painted { get; set; }

    internal TextBlock Block
    {
        get
        {
            Parse();
            if (fitted != (Box, Wraps))
            {
                fitted = (Box, Wraps);
                block.Fit(Box, Wraps);
                Revision++;
            }

            return block;
        }
    }

    private Vector2 Box => Size - new Vector2(2 * OutlineWidth, 0);

    /// <summary>Opens the typeface now, on any thread, instead of for the first label.</summary>
    public static void PrepareTypeface() => Typefaces.Find(' ', "en");

    /// <summary>The local x at which the first letters of a one-line text end.</summary>
    internal float PositionAfter(int letters)
    {
        float x = TextArea.X;
        for (int i = 0; i < Math.Min(letters, block.Letters.Count); i++)
            x += block.Letters[i].Advance * block.Scale;
        return x;
    }

    private void Parse()
    {
        var source = (Text, FontSize, RichText, Language);
        if (parsed == source)
            return;

        (parsed, fitted, preferred) = (source, null, null);
        Engine.RichText.Parse(Text, RichText, FontSize, source.Language, block.Letters);
    }

    private sealed class Statics
    {
        public string Language = "en";
    }
}
