using System.Net;

namespace Teefolk.Relay;

/// <summary>
/// Connects over UDP to the relays a player has named. With none named it uses the default port on loopback and, if
/// nobody listens there, listens itself: two windows on one machine meet with no set-up. No socket opens before the first use.
/// </summary>
/// <param name="relays">By region; the blank region stands for all that have no entry.</param>
/// <param name="log">Hears what each connection hears, on the thread that reads it.</param>
/// <param name="ownRelay">The rules of the relay that it starts itself, such as which objects are the game's players.</param>
/// <param name="connectSeconds">How long a relay is tried before it counts as unreachable.</param>
public sealed class UdpConnector(
    IReadOnlyDictionary<string, RelayAddress> relays, int localPort = Protocol.DefaultPort, Action<string>? log = null,
    RelayOptions? ownRelay = null, double connectSeconds = Protocol.ConnectSeconds)
    : IRelayConnector, IDisposable
{
    private readonly List<UdpConnection> connections = [];
    private UdpRelay? started;

    public IRelayConnection Connect(string region)
    {
        // Where the port is already held, it is another window's relay, and then it must be this user's own.
        bool heldElsewhere = false;
        if (relays.Count == 0)
        {
            started ??= UdpRelay.TryStart(new IPEndPoint(IPAddress.Loopback, localPort), ownRelay ?? new RelayOptions());
            heldElsewhere = started is null;
            if (heldElsewhere && PortHolders.HeldByAnotherUser(new IPEndPoint(IPAddress.Loopback, localPort))) return new Occupied();
        }

        var connection = new UdpConnection(AddressFor(region), log, connectSeconds) { PortHeldElsewhere = heldElsewhere };
        connections.RemoveAll(old => old.IsClosed);
        connections.Add(connection);
        return connection;
    }

    public RelayAddress AddressFor(string region)
    {
        foreach (string candidate in (string[])[region, "", .. Protocol.Regions])
        {
            if (relays.TryGetValue(candidate, out var address)) return address;
        }
        return RelayAddress.Local with { Port = localPort };
    }

    /// <summary>Waits for the goodbyes to leave, so that the others need not wait for a timeout.</summary>
    public void Dispose()
    {
        foreach (var connection in connections) connection.Dispose();
        Task.WaitAll(connections.Select(connection => connection.Closing));
        started?.Dispose();
    }

    private sealed class Occupied : IRelayConnection
    {
        public LinkState State => LinkState.Occupied;
        public byte[]? Receive() => null;
        public void Send(ReadOnlySpan<byte> packet, bool reliable) { }
        public void Dispose() { }
    }
}
