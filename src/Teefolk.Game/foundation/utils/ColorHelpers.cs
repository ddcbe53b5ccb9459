namespace Teefolk.Game;

/// <summary>Colour arithmetic. Hues are in degrees.</summary>
public static class ColorHelpers
{
    public static void HsvToRgb(float h, float s, float v, out float r, out float g, out float b) =>
        (r, g, b, _) = HsvToColor(h, s, v);

    public static Color HsvToColor(float h, float s, float v) => Color.Hsv(h / 360, Math.Max(s, 0), Math.Max(v, 0));

    public static (float h, float s, float v) ColorToHsv(Color color)
    {
        float max = Math.Max(color.R, Math.Max(color.G, color.B));
        float spread = max - Math.Min(color.R, Math.Min(color.G, color.B));
        if (spread <= 0)
            return (0, 0, max);

        float sector = max == color.R ? (color.G - color.B) / spread
            : max == color.G ? 2 + (color.B - color.R) / spread
            : 4 + (color.R - color.G) / spread;
        return ((sector * 60 + 360) % 360, spread / max, max);
    }

    /// <summary>What shows when <paramref name="top"/> is laid over <paramref name="bottom"/>.</summary>
    public static Color RenderAbove(Color bottom, Color top) => Color.Lerp(bottom, top, top.A);

    /// <summary>Tints <paramref name="a"/> with <paramref name="b"/>, keeping its alpha.</summary>
    public static Color Colorize(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A);
}
