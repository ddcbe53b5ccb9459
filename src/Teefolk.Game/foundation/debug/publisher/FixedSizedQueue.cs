using System.Collections.Concurrent;

namespace Teefolk.Game;

/// <summary>Keeps the latest <see cref="Limit"/> items. Any thread may add to it.</summary>
public sealed class FixedSizedQueue<T>
{
    private readonly Lock gate = new();
    private ConcurrentQueue<T> queue = new();

    public int Limit { get; set; }

    public void Enqueue(T item)
    {
        queue.Enqueue(item);
        lock (gate)
        {
            while (queue.Count > Limit && queue.TryDequeue(out _))
            {
            }
        }
    }

    /// <summary>Views taken earlier go on showing the old items.</summary>
    public void Clear()
    {
        lock (gate)
            queue = new ConcurrentQueue<T>();
    }

    /// <summary>A live view, oldest first.</summary>
    public IReadOnlyCollection<T> GetReadOnlyCollection() => queue;
}
