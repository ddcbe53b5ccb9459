namespace Teefolk.Netcode;

/// <summary>How a value lies in 32-bit words. Reading copes with any words at all, since another peer wrote them.</summary>
public sealed class Codec<T>(int words, Codec<T>.Reader read, Codec<T>.Writer write)
{
    public delegate T Reader(ReadOnlySpan<int> words, NetworkRunner runner);

    public delegate void Writer(Span<int> words, T value);

    public int Words => words;

    public T Read(ReadOnlySpan<int> from, NetworkRunner runner) => read(from[..words], runner);

    public void Write(Span<int> to, T value) => write(to[..words], value);
}
