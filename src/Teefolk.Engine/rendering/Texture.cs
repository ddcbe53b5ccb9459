namespace Teefolk.Engine;

/// <summary>A picture: premultiplied RGBA bytes, top row first (v = 0), made when first asked for.</summary>
public class Texture(int width, int height, Func<byte[]> paint)
{
    private readonly Func<byte[]> paint = paint;
    private readonly Lazy<byte[]> pixels = new(paint);

    public int Width { get; } = width;
    public int Height { get; } = height;
    public bool Repeats { get; init; }

    /// <summary>Without detail that could shimmer in the distance, so it is read the cheap way, without mipmaps.</summary>
    public bool IsSoft { get; init; }

    /// <summary>For a large picture that is quickly made again: its pixels are not kept, but painted for each asker.</summary>
    public bool IsTransient { get; init; }

    public byte[] Pixels => IsTransient ? paint() : pixels.Value;

    /// <summary>Raise it after changing <see cref="Pixels"/>, so that the picture is uploaded again.</summary>
    public int Version { get; set; }
}
