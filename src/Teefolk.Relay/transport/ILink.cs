namespace Teefolk.Relay;

/// <summary>One end of a connection. Disposing it tells the other end.</summary>
public interface ILink : IDisposable
{
    /// <summary>Reliable packets arrive once and in order; the others may be lost or overtaken.</summary>
    void Send(ReadOnlySpan<byte> packet, bool reliable);
}

/// <summary>
/// How a connection stands. It only ever leaves the first two states. <see cref="Occupied"/>: the relay's port on this
/// machine is held by a program that is not a relay of this user's.
/// </summary>
public enum LinkState { Connecting, Open, Unreachable, Refused, Lost, Occupied }

/// <summary>A peer's end of its connection to a relay. Packets may be sent once it is open.</summary>
public interface IRelayConnection : ILink
{
    /// <summary>As of the last <see cref="Receive"/> that found nothing.</summary>
    LinkState State { get; }

    /// <summary>The next packet that has arrived, or null. Never waits.</summary>
    byte[]? Receive();
}

/// <summary>Knows where the relays are.</summary>
public interface IRelayConnector
{
    /// <summary>Starts connecting to the relay that serves a region; blank means any. Never waits.</summary>
    IRelayConnection Connect(string region);
}
