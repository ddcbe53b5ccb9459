using System.Buffers;

namespace Teefolk.Engine;

/// <summary>A picture: premultiplied RGBA bytes, top row first (v = 0), made when first asked for.</summary>
public class Texture
{
    /// <summary>
    /// Lends the buffers of transient pictures, of those painted for the canvases and of the samples that snapshots are
    /// painted in. Unlike the shared pool, it never drops them when memory is collected, which would make a picture's next
    /// painting a large object again.
    /// </summary>
    internal static readonly ArrayPool<byte> Lender = ArrayPool<byte>.Create(maxArrayLength: 16 << 20, maxArraysPerBucket: 2);

    private readonly Lazy<byte[]>? kept;
    private readonly SpanAction<byte, int>? paintInto;

    public Texture(int width, int height, Func<byte[]> paint)
    {
        (Width, Height) = (width, height);
        kept = new(paint);
    }

    /// <summary>
    /// A large picture that is quickly made again, such as one decoded from a file: its pixels are not kept, but painted
    /// afresh whenever they are read. The painter is given room for <c>width × height × 4</c> bytes to fill.
    /// </summary>
    public Texture(int width, int height, Action<Span<byte>> paint)
    {
        (Width, Height) = (width, height);
        paintInto = (pixels, _) => paint(pixels);
    }

    public int Width { get; }
    public int Height { get; }
    public bool Repeats { get; init; }

    /// <summary>Without detail that could shimmer in the distance, so it is read the cheap way, without mipmaps.</summary>
    public bool IsSoft { get; init; }

    /// <summary>Whether its pixels are painted for each reader rather than kept.</summary>
    public bool IsTransient => paintInto is not null;

    /// <summary>The pixels; a transient picture's are painted into a new array, which the caller may keep.</summary>
    public byte[] Pixels
    {
        get
        {
            if (kept is not null) return kept.Value;
            var pixels = new byte[ByteCount];
            paintInto!(pixels, 0);
            return pixels;
        }
    }

    private int ByteCount => Width * Height * 4;

    /// <summary>Raise it after changing <see cref="Pixels"/>, so that the picture is uploaded again.</summary>
    public int Version { get; set; }

    /// <summary>
    /// Hands the pixels to <paramref name="use"/>. A transient picture is painted into a buffer lent for the call alone, so
    /// that a picture shown now and then, and uploaded again each time, leaves no garbage behind.
    /// </summary>
    public void Read<TState>(TState state, ReadOnlySpanAction<byte, TState> use)
    {
        if (kept is not null)
        {
            use(kept.Value, state);
            return;
        }

        byte[] lent = Lender.Rent(ByteCount);
        try
        {
            var pixels = lent.AsSpan(0, ByteCount);
            paintInto!(pixels, 0);
            use(pixels, state);
        }
        finally
        {
            Lender.Return(lent);
        }
    }
}
