/*
 * Carries packets between a peer and the relay in simulated time, through one queue for each
 * direction. The peer's side runs when the peer calls Send, Receive or Dispose; the relay's side
 * runs in ServeRelay, which the network calls on each Advance. There the relay accepts the peer,
 * then takes its packets, until a goodbye or a timeout finishes the connection and the network
 * drops it.
 */
namespace Teefolk.Relay;

/// <summary>Both ends of one simulated connection. A break shorter than the timeout only holds reliable packets up.</summary>
internal sealed class MemoryConnection : IRelayConnection
{
    private readonly MemoryNetwork network;
    private readonly MemoryConnector machine;
    private readonly Lane up;
    private readonly Lane down;
    private readonly double dialledAt;
    private RelayServer? relay;
    private Peer? peer;
    private double lastContact;

    public MemoryConnection(MemoryNetwork network, MemoryConnector machine)
    {
        this.network = network;
        this.machine = machine;
        up = new Lane(this, outgoing: true);
        down = new Lane(this, outgoing: false);
        dialledAt = lastContact = network.Now;
    }

    public LinkState State { get; private set; }

    /// <summary>The relay's end is gone; the peer's end may still have packets to read.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>
    /// A relay restarted after it accepted this peer is another object, so the connection stays
    /// broken and runs into its timeout.
    /// </summary>
    private bool IsWhole => machine.IsPluggedIn && network.Relay is not null && (relay is null || relay == network.Relay);

    public void Send(ReadOnlySpan<byte> packet, bool reliable) => up.Send(packet, reliable);

    public void Dispose()
    {
        // Before the relay has accepted, there is no peer to remove, so it can end at once; later
        // the relay must first take the goodbye or time out.
        if (State == LinkState.Connecting) IsFinished = true;
        State = LinkState.Lost;
        up.Dispose();
    }

    public byte[]? Receive()
    {
        var packet = State == LinkState.Open ? down.Take() : null;
        if (down.HasEnded) State = LinkState.Lost;
        return packet;
    }

    /// <summary>Does the relay's side of the work that is due.</summary>
    public void ServeRelay()
    {
        if (IsFinished) return;
        if (IsWhole) lastContact = network.Now;

        // lastContact stands still during a break, so this measures the break so far, and is zero
        // while whole.
        if (network.Now - lastContact > (peer is null ? Protocol.ConnectSeconds : Protocol.TimeoutSeconds))
        {
            Finish(State == LinkState.Connecting ? LinkState.Unreachable : LinkState.Lost);
        }
        else if (peer is not null)
        {
            while (up.Take() is { } packet) relay!.Receive(peer, packet);
            if (up.HasEnded) Finish(LinkState.Lost);
        }
        else if (IsWhole && network.Now >= dialledAt + network.Conditions.RoundTrip)
        {
            relay = network.Relay!;
            peer = relay.Accept(down, machine.Name);
            if (peer is null) Finish(LinkState.Refused);
            else State = LinkState.Open;
        }
    }

    private void Finish(LinkState state)
    {
        State = state;
        IsFinished = true;
        if (peer is not null) relay!.Remove(peer);
    }

    /// <summary>The packets on their way in one direction. A null packet is the sender's goodbye.</summary>
    private sealed class Lane(MemoryConnection connection, bool outgoing) : ILink
    {
        private readonly PriorityQueue<byte[]?, (double Arrival, long Order)> packets = new();
        private double lastReliableArrival;
        private long order;

        public bool HasEnded { get; private set; }

        public void Send(ReadOnlySpan<byte> packet, bool reliable)
        {
            // Metered before loss is decided, so lost packets count too.
            connection.machine.Count(packet.Length, reliable, outgoing);
            if (reliable || connection.IsWhole) Enqueue(packet.ToArray(), reliable);
        }

        public void Dispose() => Enqueue(null, reliable: true);

        public byte[]? Take()
        {
            if (HasEnded || !connection.IsWhole) return null;
            if (!packets.TryPeek(out var packet, out var due) || due.Arrival > connection.network.Now) return null;
            packets.Dequeue();
            // Null also means that nothing is due, so callers tell a goodbye by HasEnded.
            HasEnded = packet is null;
            return packet;
        }

        private void Enqueue(byte[]? packet, bool reliable)
        {
            if (connection.network.Arrival(reliable) is not { } arrival) return;
            // Keeps reliable packets in order: if one arrives at 1.20 and the next draws 1.15, the
            // next also waits until 1.20. Others may overtake.
            if (reliable) arrival = lastReliableArrival = Math.Max(arrival, lastReliableArrival);
            // PriorityQueue promises no order among equal priorities, so the running number
            // settles ties.
            packets.Enqueue(packet, (arrival, order++));
        }
    }
}
