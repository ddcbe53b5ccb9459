/*
 * Holds one struct as raw words, with the length in words as the only record of what it is. Load
 * with an empty span leaves no input, so TryGet then fails for every T.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Teefolk.Netcode;

/// <summary>One player's input for one tick: any small struct, or nothing.</summary>
public sealed class TickInput
{
    private readonly int[] words = new int[Protocol.MaxSampleWords];
    private int length;

    internal ReadOnlySpan<int> Words => words.AsSpan(0, length);

    public void Set<T>(T input) where T : unmanaged
    {
        // Throws before the length changes if T exceeds the buffer.
        MemoryMarshal.Write(MemoryMarshal.AsBytes(words.AsSpan()), in input);
        length = WordsOf<T>();
    }

    internal void Load(ReadOnlySpan<int> received)
    {
        received.CopyTo(words);
        length = received.Length;
    }

    internal bool TryGet<T>(out T input) where T : unmanaged
    {
        input = length == WordsOf<T>() ? MemoryMarshal.Read<T>(MemoryMarshal.AsBytes(Words)) : default;
        return length == WordsOf<T>();
    }

    /// <summary>
    /// Rounds up to whole words: 6 bytes take (6 + 3) / 4 = 2.
    /// </summary>
    private static int WordsOf<T>() => (Unsafe.SizeOf<T>() + sizeof(int) - 1) / sizeof(int);
}
