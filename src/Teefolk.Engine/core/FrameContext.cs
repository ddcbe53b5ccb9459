using System.Collections.Concurrent;

namespace Teefolk.Engine;

/// <summary>Brings awaited tasks back to the frame thread, whichever thread completed them.</summary>
internal sealed class FrameContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        // What is posted meanwhile waits for the next step, so a loop that yields cannot hold the frame.
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
            Guard.Run(work, static work => work.Callback(work.State));
    }
}
