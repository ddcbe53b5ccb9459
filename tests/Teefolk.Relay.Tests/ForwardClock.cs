namespace Teefolk.Relay.Tests;

/// <summary>Real time, which a test may run forward at once so as not to wait for what the relay waits for.</summary>
internal sealed class ForwardClock : TimeProvider
{
    private long ahead;

    public override long GetTimestamp() => base.GetTimestamp() + Interlocked.Read(ref ahead);

    public void Advance(double seconds) => Interlocked.Add(ref ahead, (long)(seconds * TimestampFrequency));
}
