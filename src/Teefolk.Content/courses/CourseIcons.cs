using SkiaSharp;

namespace Teefolk.Content;

/// <summary>The courses' pictures, which the Workbench's <c>icons</c> command renders from the maps themselves.</summary>
public static class CourseIcons
{
    public const int Width = 512;
    public const int Height = 384;

    public static Texture Load(string id) => new(Width, Height, () =>
    {
        using var stream = typeof(CourseIcons).Assembly.GetManifestResourceStream($"courses/icons/{id}.webp")
            ?? throw new FileNotFoundException($"The course '{id}' has no icon.");
        using var bitmap = SKBitmap.Decode(stream, new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        return bitmap.Bytes;
    });
}
