/*
 * Keeps a doubly linked list directly in the words, with no state outside them. Reading an index
 * walks the links from the head, while adding and removing rewrite only the entry, its neighbours
 * and the header. After and Before treat link 0 as the header, so the ends of the list need no
 * special cases. Counts and links are clamped on use, which keeps every access within the words.
 */
using System.Collections;

namespace Teefolk.Netcode;

/// <summary>
/// A view of a bounded list in a component's shared words. It is linked, so a removal sends a few words and not the
/// whole tail: a header of count, head and tail, then entries of previous, next and the element. Links count from 1.
/// </summary>
public sealed class ReplicatedList<T>(Memory<int> words, Codec<T> codec, NetworkRunner runner) : IReadOnlyList<T>
{
    private const int HeaderWords = 3, LinkWords = 2;
    private const int CountWord = 0, HeadWord = 1, TailWord = 2;
    private const int PreviousWord = 0, NextWord = 1;
    private const int NoEntry = 0;

    public int Capacity => (words.Length - HeaderWords) / (LinkWords + codec.Words);

    public int Count => Math.Clamp(Header[CountWord], 0, Capacity);

    private Span<int> Header => words.Span;

    public T this[int index]
    {
        get => codec.Read(Entry(LinkAt(index))[LinkWords..], runner);
        set => codec.Write(Entry(LinkAt(index))[LinkWords..], value);
    }

    public void Add(T item)
    {
        if (Count == Capacity) throw new InvalidOperationException($"The list is full at {Capacity} elements.");

        // Takes the lowest entry not on the chain, so entries freed by a removal are reused and
        // storage order can differ from list order.
        int link = 1;
        while (IsInUse(link)) link++;
        int tail = Header[TailWord];
        (Entry(link)[PreviousWord], Entry(link)[NextWord]) = (tail, NoEntry);
        codec.Write(Entry(link)[LinkWords..], item);
        // In an empty list the tail is 0, and this sets the head.
        After(tail) = link;
        Header[TailWord] = link;
        Header[CountWord] = Count + 1;
    }

    public void RemoveAt(int index)
    {
        var entry = Entry(LinkAt(index));
        // With links 1, 2, 3, removing index 1 points entry 1 at 3 and entry 3 back at 1. Both
        // links are read from the entry, so it can be cleared only afterwards.
        After(entry[PreviousWord]) = entry[NextWord];
        Before(entry[NextWord]) = entry[PreviousWord];
        entry.Clear();
        Header[CountWord] = Count - 1;
    }

    public bool Remove(T item)
    {
        int index = IndexOf(item);
        if (index >= 0) RemoveAt(index);
        return index >= 0;
    }

    public int IndexOf(T item)
    {
        for (int i = 0; i < Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(this[i], item)) return i;
        }
        return -1;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    /// <summary>
    /// All zeros is a valid empty list: no count, head or tail.
    /// </summary>
    public void Clear() => words.Span.Clear();

    public IEnumerator<T> GetEnumerator()
    {
        // Each step walks from the head again and rereads the count, so removing the current
        // element makes the loop skip the next.
        for (int i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private ref int After(int link) => ref link == NoEntry ? ref Header[HeadWord] : ref Entry(link)[NextWord];

    private ref int Before(int link) => ref link == NoEntry ? ref Header[TailWord] : ref Entry(link)[PreviousWord];

    /// <summary>
    /// With one-word elements an entry is 3 words, so link 2 starts at word 6.
    /// </summary>
    private Span<int> Entry(int link) =>
        words.Span.Slice(HeaderWords + (Math.Clamp(link, 1, Capacity) - 1) * (LinkWords + codec.Words), LinkWords + codec.Words);

    private int LinkAt(int index)
    {
        // The unsigned cast turns a negative index into a huge one, so one comparison covers both
        // ends.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
        int link = NoEntry;
        // The first step goes from the header to the head, hence index + 1 steps.
        for (int i = 0; i <= index; i++) link = After(link);
        return link;
    }

    private bool IsInUse(int link)
    {
        for (int i = 0; i < Count; i++)
        {
            if (LinkAt(i) == link) return true;
        }
        return false;
    }
}
