/*
 * Loads a course's picture from the assembly's embedded resources, scales it to a fixed size and
 * rounds its corners as the texture's pixels are filled; a course without one throws.
 */
using SkiaSharp;

namespace Teefolk.Content;

/// <summary>The courses' pictures, which the Workbench's <c>icons</c> command renders from the maps themselves.</summary>
public static class CourseIcons
{
    public const int Width = 512;
    public const int Height = 384;

    private const float CornerRadius = 36;

    public static Texture Load(string id) => new(Width, Height, pixels =>
    {
        using var stream = typeof(CourseIcons).Assembly.GetManifestResourceStream($"courses/icons/{id}.webp")
            ?? throw new FileNotFoundException($"The course '{id}' has no icon.");
        using var bitmap = SKBitmap.Decode(stream, new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var corners = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        using var canvas = new SKCanvas(bitmap);
        // One pixel larger on each side, so the frame's own softened edge falls outside the
        // picture. Clearing between the two shapes leaves only the corners transparent, and must
        // come before the copy.
        using var frame = new SKRoundRect(SKRect.Create(-1, -1, Width + 2, Height + 2));
        using var picture = new SKRoundRect(SKRect.Create(Width, Height), CornerRadius);
        canvas.DrawRoundRectDifference(frame, picture, corners);
        bitmap.GetPixelSpan().CopyTo(pixels);
    });
}
