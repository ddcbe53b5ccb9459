/*
 * Decodes an element on each read and encodes it on each write, with no copy kept, so a struct
 * changed after reading must be set back.
 */
using System.Collections;

namespace Teefolk.Netcode;

/// <summary>A view of a fixed number of elements in a component's shared words.</summary>
public sealed class ReplicatedArray<T>(Memory<int> words, Codec<T> codec, NetworkRunner runner) : IReadOnlyList<T>
{
    public int Length => words.Length / codec.Words;

    int IReadOnlyCollection<T>.Count => Length;

    public T this[int index]
    {
        // Elements lie end to end: with three-word elements, index 2 starts at word 6.
        get => codec.Read(words.Span[(index * codec.Words)..], runner);
        set => codec.Write(words.Span[(index * codec.Words)..], value);
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < Length; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
