using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Teefolk.Engine;

/// <summary>What an image shows: a drawing, rasterised only when and as large as it is needed, or a texture.</summary>
/// <remarks>Immutable, so apps share it.</remarks>
public sealed class Sprite
{
    /// <summary>The SVG reader keeps caches that it does not guard.</summary>
    private static readonly Lock Reading = new();

    private readonly Lazy<SKPicture>? drawing;

    private Sprite(string name, Vector2 size, Lazy<SKPicture>? drawing) => (Name, Size, this.drawing) = (name, size, drawing);

    public string Name { get; }

    /// <summary>The size at which it was drawn, in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The width of the frame that keeps its size while the middle stretches; 0 for a plain picture.</summary>
    public float Border { get; private init; }
    public SpriteStyle Style { get; private init; }
    public Texture? Texture { get; private init; }

    /// <param name="body">The elements inside the <c>svg</c> element.</param>
    public static Sprite FromSvg(string name, float width, float height, string body, float border = 0,
        SpriteStyle style = default)
    {
        var drawing = new Lazy<SKPicture>(() => Parse(FormattableString.Invariant(
            $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}'>{body}</svg>")));
        return new Sprite(name, new Vector2(width, height), drawing) { Border = border, Style = style };
    }

    public static Sprite FromTexture(Texture texture, string name = "Texture") =>
        new(name, new Vector2(texture.Width, texture.Height), null) { Texture = texture };

    /// <summary>Does now, on any thread, the slow work that the first showing would do.</summary>
    public void Prepare() => _ = (drawing?.Value, Texture is { IsTransient: false } kept ? kept.Pixels : null);

    public Picture Rasterise(int width, int height)
    {
        SKPicture picture = drawing?.Value ?? throw new InvalidOperationException($"Sprite {Name} is not a drawing.");
        return Picture.Paint(width, height, canvas =>
        {
            canvas.Scale(width / Size.X, height / Size.Y);
            canvas.DrawPicture(picture);
        });
    }

    /// <summary>A copy in which every pixel has been passed through a filter.</summary>
    public Sprite Recolored(Func<Color, Color> filter)
    {
        var (width, height) = ((int)Size.X, (int)Size.Y);
        return FromTexture(new Texture(width, height, () =>
        {
            byte[] pixels = Texture?.Pixels.ToArray() ?? Rasterise(width, height).Pixels[..(width * height * 4)];
            foreach (ref uint pixel in MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()))
            {
                Color stored = Color.Unpack(pixel);
                Color changed = filter(stored.A == 0 ? stored : Color.From(stored.Vector / stored.A).WithAlpha(stored.A));
                pixel = Color.From(changed.Vector * changed.A).WithAlpha(changed.A).Packed;
            }

            return pixels;
        }), Name);
    }

    public override string ToString() => Name;

    private static SKPicture Parse(string document)
    {
        // Only the recorded drawing is kept; the parsed document is many times its size.
        lock (Reading) return SKSvg.CreateFromSvg(document).Picture ?? throw new FormatException("The SVG draws nothing.");
    }
}

[Flags]
public enum SpriteStyle
{
    /// <summary>The image's colour multiplies the drawing.</summary>
    Plain = 0,

    /// <summary>
    /// Drawn in greys: mid grey takes the image's colour, darker greys its shades, lighter ones its highlights.
    /// </summary>
    Shaded = 1,

    /// <summary>Has no transparent pixel and stretches to its rectangle, so what it covers need not be drawn.</summary>
    Opaque = 2,

    /// <summary>Has no proportions of its own, like a gradient.</summary>
    Stretched = 4,
}
