/*
 * Makes a resource at the first lookup of its source and stamps it with the current frame at every
 * lookup. EndFrame advances the frame and, at each tenth, disposes of resources whose stamp is too
 * old. Callers therefore look a resource up in each frame that uses it.
 */
namespace Teefolk.Desktop;

/// <summary>Keeps a device resource for each thing that is being drawn, and releases those that no longer are.</summary>
internal sealed class ResourceCache<TSource, TResource>(int framesKept, Func<TSource, TResource> create) : IDisposable
    where TSource : class
    where TResource : IDisposable
{
    private const int FramesBetweenSweeps = 10;

    private readonly Dictionary<TSource, Slot> slots = new(ReferenceEqualityComparer.Instance);
    private int frame;

    public int Count => slots.Count;

    public TResource this[TSource source]
    {
        get
        {
            if (!slots.TryGetValue(source, out var slot)) slots[source] = slot = new Slot(create(source));
            slot.LastUsed = frame;
            return slot.Resource;
        }
    }

    /// <summary>Returns how many resources it released.</summary>
    public int EndFrame() => ++frame % FramesBetweenSweeps == 0 ? ReleaseUnusedSince(frame - framesKept) : 0;

    public void Dispose() => ReleaseUnusedSince(int.MaxValue);

    private int ReleaseUnusedSince(int since)
    {
        int released = 0;
        foreach (var (source, slot) in slots)
        {
            if (slot.LastUsed >= since) continue;
            slot.Resource.Dispose();
            // Removing an entry does not invalidate a Dictionary's enumerator, so no copy is
            // needed.
            slots.Remove(source);
            released++;
        }
        return released;
    }

    private sealed class Slot(TResource resource)
    {
        public TResource Resource => resource;
        public int LastUsed { get; set; }
    }
}
