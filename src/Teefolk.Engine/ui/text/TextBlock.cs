namespace Teefolk.Engine;

/// <summary>A run of letters on one line, measured before any shrinking.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Height);

/// <summary>A text broken into lines and shrunk until it fits a box.</summary>
internal sealed class TextBlock
{
    public const float LineSpacing = 1.18f;

    /// <summary>Shrunk any further, a text is too small to read beside its neighbours; it overflows instead.</summary>
    private const float SmallestScale = 0.45f;

    /// <summary>A text shrinks this far rather than leave a single letter on its last line.</summary>
    private const float SmallestTidyingScale = 0.7f;
    private const float ShrinkStep = 0.96f;
    private const float Tolerance = 0.5f;
    private const string NeverStartsLine = "、。，．！？：；）」』ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ…!?,.:;)";

    public List<Letter> Letters { get; } = [];
    public List<TextLine> Lines { get; } = [];
    public float Scale { get; private set; } = 1;
    public bool Overflows { get; private set; }

    /// <summary>The size after shrinking.</summary>
    public Vector2 Size { get; private set; }

    public void Fit(Vector2 box, bool wraps)
    {
        for (Scale = 1; ; Scale *= ShrinkStep)
        {
            Size = Break(wraps ? (box.X + Tolerance) / Scale : float.PositiveInfinity) * Scale;
            Overflows = Size.X > box.X + Tolerance || Size.Y > box.Y + Tolerance;
            bool hasOrphan = wraps && Lines is [_, .., var last] && last.End - last.Start == 1 && Scale > SmallestTidyingScale;
            if (!(Overflows || hasOrphan) || Scale * ShrinkStep < SmallestScale)
                return;
        }
    }

    /// <summary>Breaks the letters into lines, between words only, and returns the size that they take.</summary>
    public Vector2 Break(float maxWidth)
    {
        Lines.Clear();
        int start = 0, lastBreak = 0;
        float width = 0;
        for (int i = 0; i < Letters.Count; i++)
        {
            if (Letters[i].Character == '\n')
            {
                AddLine(start, i);
                (start, width) = (i + 1, 0);
                continue;
            }

            int earlier = i - 2 >= start ? Letters[i - 2].Character : ' ';
            if (i > start && CanBreakBetween(earlier, Letters[i - 1].Character, Letters[i].Character))
                lastBreak = i;
            width += Letters[i].Advance;
            if (width > maxWidth && lastBreak > start && Letters[i].Character != ' ')
            {
                int end = lastBreak;
                while (end > start && Letters[end - 1].Character == ' ')
                    end--;
                AddLine(start, end);
                (start, width, i) = (lastBreak, 0, lastBreak - 1);
            }
        }

        if (start < Letters.Count)
            AddLine(start, Letters.Count);

        Vector2 size = Vector2.Zero;
        foreach (TextLine line in Lines)
            size = new Vector2(MathF.Max(size.X, line.Width), size.Y + line.Height * (size.Y > 0 ? LineSpacing : 1));
        return size;
    }

    private void AddLine(int start, int end)
    {
        float width = 0, height = Letters[start].Size;
        for (int i = start; i < end; i++)
        {
            width += Letters[i].Advance;
            height = MathF.Max(height, Letters[i].Size);
        }

        Lines.Add(new TextLine(start, end, width, height));
    }

    /// <summary>
    /// After a space, or a hyphen that joins two words; never inside a dash that begins a word, such as an option's
    /// <c>--relay</c> or a sign.
    /// </summary>
    private static bool CanBreakBetween(int earlier, int before, int after) =>
        after != ' ' && !NeverStartsLine.Contains((char)after)
            && (before == ' ' || before == '-' && char.IsLetterOrDigit((char)earlier)
                || IsUnspaced(before) || IsUnspaced(after));

    /// <summary>Chinese and Japanese are written without spaces and break between any two characters.</summary>
    private static bool IsUnspaced(int character) => character is (>= 0x3000 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);
}
