using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Teefolk.Relay;

/// <summary>A peer's UDP connection to a relay. Name lookup and closing happen off the caller's thread.</summary>
public sealed class UdpConnection : IRelayConnection
{
    private static readonly TimeSpan Linger = TimeSpan.FromMilliseconds(200);

    /// <summary>A relay asks for a token once; more asks mean the tokens don't come back to it in time.</summary>
    private const int MaxAsks = 3;

    private readonly LiteNetManager socket;
    private readonly BadDatagrams bad;
    private readonly Queue<byte[]> arrived = new();
    private readonly int port;
    private Task<IPAddress[]>? lookup;
    private LiteNetPeer? relay;
    private int asks;
    private bool disposed;

    /// <param name="log">Hears of what the transport could not read, on the thread that calls <see cref="Receive"/>.</param>
    /// <param name="connectSeconds">How long the relay is tried before it counts as unreachable.</param>
    public UdpConnection(RelayAddress address, Action<string>? log = null, double connectSeconds = Protocol.ConnectSeconds)
    {
        var listener = new EventBasedLiteNetListener();
        listener.NetworkReceiveEvent += (_, data, _) =>
        {
            // The relay's first packet only says that it is listening.
            if (State == LinkState.Connecting) State = LinkState.Open;
            else arrived.Enqueue(data.GetRemainingBytes());
        };
        listener.ConnectionRequestEvent += request => request.RejectForce();
        listener.PeerDisconnectedEvent += (remote, info) =>
        {
            // A relay that asks for a token is answered with it at once: that shows it that this game reads what comes
            // to its address.
            if (State == LinkState.Connecting && info.Reason == DisconnectReason.ConnectionRejected && asks++ < MaxAsks
                && info.AdditionalData is { } said && AddressProof.TryReadAsk(said.GetRemainingBytesSpan(), out var token))
            {
                relay = socket?.Connect(new IPEndPoint(remote.Address, remote.Port), AddressProof.Request(token));
                return;
            }
            State = State == LinkState.Open ? LinkState.Lost
                : info.Reason is DisconnectReason.ConnectionRejected or DisconnectReason.RemoteConnectionClose ? LinkState.Refused
                : Unreachable;
        };
        bad = new BadDatagrams(log ?? (_ => { }));
        socket = Udp.CreateSocket(listener, bad, connectSeconds);
        port = address.Port;
        lookup = Task.Run(() => Dns.GetHostAddressesAsync(address.Host));
    }

    public LinkState State { get; private set; }

    /// <summary>
    /// Set where the relay is to be on this machine and its port was taken already: if nothing answers there, the port
    /// is held by a program that is no relay, and the player is told so rather than that the relay timed out.
    /// </summary>
    internal bool PortHeldElsewhere { get; init; }

    private LinkState Unreachable => PortHeldElsewhere ? LinkState.Occupied : LinkState.Unreachable;

    /// <summary>Ends when the socket is gone, shortly after <see cref="Dispose"/>.</summary>
    public Task Closing { get; private set; } = Task.CompletedTask;

    public bool IsClosed => disposed && Closing.IsCompleted;

    public byte[]? Receive()
    {
        if (disposed) return null;
        if (lookup is { IsCompleted: true }) Dial(lookup.IsCompletedSuccessfully ? lookup.Result : []);
        if (arrived.Count == 0 && socket.IsRunning)
        {
            socket.PollEvents();
            bad.Report();
        }
        return arrived.TryDequeue(out var packet) ? packet : null;
    }

    public void Send(ReadOnlySpan<byte> packet, bool reliable)
    {
        if (State != LinkState.Open) return;
        relay!.Send(packet, Udp.Method(reliable));
        socket.TriggerUpdate();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        var wait = State == LinkState.Open ? Linger : TimeSpan.Zero;
        State = LinkState.Lost;
        Closing = Task.Run(async () =>
        {
            // The last reliable packets get a moment to leave before the goodbye overtakes them.
            await Task.Delay(wait);
            socket.Stop(true);
            bad.Dispose();
        });
    }

    private void Dial(IPAddress[] addresses)
    {
        lookup = null;
        if (addresses.MinBy(address => address.AddressFamily != AddressFamily.InterNetwork) is { } address)
        {
            bool local = IPAddress.IsLoopback(address);
            socket.IPv6Enabled = address.AddressFamily == AddressFamily.InterNetworkV6;
            if (socket.Start(local ? IPAddress.Loopback : IPAddress.Any, local ? IPAddress.IPv6Loopback : IPAddress.IPv6Any, 0))
            {
                relay = socket.Connect(new IPEndPoint(address, port), AddressProof.Request([]));
            }
        }
        if (relay is null) State = Unreachable;
    }
}
