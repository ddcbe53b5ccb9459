/*
 * Turns a string into a flat list of letters, each carrying its glyph and the style in force where
 * it stands. Parse walks the text from the front, and TryApply either changes the running style or
 * refuses the tag, whose characters then become letters. The caller's list is emptied and
 * refilled, so nothing from an earlier text survives.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Teefolk.Engine;

/// <summary>A character with the style that the tags around it give it. Sizes are in canvas units.</summary>
internal readonly record struct Letter(int Character, Glyph Glyph, float Size, float Spacing, SKColor? Color, byte Alpha)
{
    /// <summary>Room for the stroke that thickens the main face, in ems.</summary>
    private const float Tracking = 0.012f;

    /// <summary>
    /// A line break stays in the list as a letter but adds no width.
    /// </summary>
    public float Advance => Character == '\n' ? 0 : (Glyph.Advance + Tracking) * Size + Spacing;
}

/// <summary>Reads the tags <c>color</c>, <c>alpha</c>, <c>size</c> and <c>cspace</c>; any other tag is plain text.</summary>
internal static class RichText
{
    private record struct Style(float Size, float Spacing = 0, SKColor? Color = null, byte Alpha = 255);

    public static void Parse(ReadOnlySpan<char> text, bool readsTags, float fontSize, string language, List<Letter> letters)
    {
        letters.Clear();
        var style = new Style(fontSize);
        while (!text.IsEmpty)
        {
            // Only the opening bracket of a refused tag is taken as a letter before scanning
            // resumes, so "<b>" yields three letters.
            int tagEnd = readsTags && text[0] == '<' ? text.IndexOf('>') : -1;
            if (tagEnd > 0 && TryApply(text[1..tagEnd], fontSize, ref style))
            {
                text = text[(tagEnd + 1)..];
                continue;
            }

            // Surrogate pairs become one letter; a broken one decodes to the replacement character
            // and still consumes input, so the loop ends.
            Rune.DecodeFromUtf16(text, out Rune rune, out int length);
            text = text[length..];
            if (Rune.IsControl(rune) && rune.Value != '\n')
                continue;

            // White space borrows the space's glyph, while the letter keeps its own character so
            // that line breaks can still be told apart.
            Glyph glyph = Typefaces.Find(Rune.IsWhiteSpace(rune) ? ' ' : rune.Value, language);
            letters.Add(new Letter(rune.Value, glyph, style.Size, style.Spacing, style.Color, style.Alpha));
        }
    }

    private static bool TryApply(ReadOnlySpan<char> tag, float fontSize, ref Style style)
    {
        int equals = tag.IndexOf('=');
        // With no equals sign the index is -1 and the value is the whole tag, which the parsers
        // below reject.
        ReadOnlySpan<char> value = tag[(equals + 1)..];
        CultureInfo culture = CultureInfo.InvariantCulture;
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "color" when SKColor.TryParse(value.ToString(), out SKColor color):
                style.Color = color;
                return true;
            // The digits are hexadecimal, with or without the hash: "#80" gives 128.
            case "alpha" when byte.TryParse(value.TrimStart('#'), NumberStyles.HexNumber, culture, out byte alpha):
                style.Alpha = alpha;
                return true;
            // A size out of range fails the case, so the tag shows as text.
            case "size" when float.TryParse(value, culture, out float size) && size is > 0 and <= 500:
                style.Size = size;
                return true;
            case "cspace" when float.TryParse(value, culture, out float spacing) && MathF.Abs(spacing) <= 100:
                style.Spacing = spacing;
                return true;
            case "/color":
                // Closing tags return to the defaults, not to an enclosing tag's style; this one
                // resets the alpha as well.
                style = style with { Color = null, Alpha = 255 };
                return true;
            case "/size":
                style.Size = fontSize;
                return true;
            case "/cspace":
                style.Spacing = 0;
                return true;
            default:
                return false;
        }
    }
}
