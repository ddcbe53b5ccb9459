using System.Collections.Concurrent;
using SkiaSharp;

namespace Teefolk.Engine;

/// <summary>One character of a typeface; its advance is in ems.</summary>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance, bool IsFallback)
{
    public bool IsMissing => Id == 0;
}

/// <summary>The game's typeface, backed by the system's fonts for the scripts that it lacks.</summary>
internal static class Typefaces
{
    private const string MainFile = "fonts/Inter-Bold.ttf";
    private const float MeasuringSize = 256;

    /// <summary>
    /// How many sizes of the typeface the drawing library keeps the glyphs of. A text is painted at the scale at which it
    /// is shown, so a session meets new sizes without end, and the outlines that each keeps are not held to the cache's
    /// budget in bytes: with the library's own limit of thousands, its heap grew by half a megabyte a match.
    /// </summary>
    private const int SizesKept = 64;

    private static readonly Lazy<SKTypeface> Main = new(LoadMain);
    private static readonly ConcurrentDictionary<(int Character, string Language), Glyph> Glyphs = new();

    /// <param name="language">Picks among the regional forms of Han characters.</param>
    public static Glyph Find(int character, string language) =>
        Glyphs.GetOrAdd((character, language), static key => Look(key.Character, key.Language));

    private static Glyph Look(int character, string language)
    {
        Glyph glyph = Measure(Main.Value, character, isFallback: false);
        if (!glyph.IsMissing)
            return glyph;

        SKTypeface? face = SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, [language], character);
        return face is null ? glyph : Measure(face, character, isFallback: true);
    }

    private static Glyph Measure(SKTypeface face, int character, bool isFallback)
    {
        using SKFont font = CreateFont(face, MeasuringSize);
        ushort id = font.GetGlyph(character);
        return new Glyph(face, id, font.GetGlyphWidths([id])[0] / MeasuringSize, isFallback);
    }

    public static SKFont CreateFont(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    private static SKTypeface LoadMain()
    {
        using var file = typeof(Typefaces).Assembly.GetManifestResourceStream(MainFile)
            ?? throw new FileNotFoundException("The engine lacks the game's typeface.", MainFile);
        using SKData data = SKData.Create(file);
        SKGraphics.SetFontCacheCountLimit(SizesKept);
        return SKTypeface.FromData(data);
    }
}
