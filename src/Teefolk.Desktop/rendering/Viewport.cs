namespace Teefolk.Desktop;

/// <summary>A rectangle of a framebuffer, in pixels from its bottom left.</summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    /// <summary>Width over height of the game's picture.</summary>
    public const float Aspect = 9f / 16f;

    /// <summary>The largest 9:16 rectangle centred in a framebuffer of the given size.</summary>
    public static Viewport Fit(int width, int height)
    {
        int fittedWidth = Math.Clamp((int)MathF.Round(height * Aspect), 1, Math.Max(width, 1));
        int fittedHeight = Math.Clamp((int)MathF.Round(width / Aspect), 1, Math.Max(height, 1));
        return new Viewport((width - fittedWidth) / 2, (height - fittedHeight) / 2, fittedWidth, fittedHeight);
    }
}
