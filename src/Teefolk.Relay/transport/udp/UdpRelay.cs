using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Teefolk.Relay;

/// <summary>A <see cref="RelayServer"/> on a UDP port, run by a thread of its own until disposed.</summary>
public sealed class UdpRelay : IDisposable
{
    private const int MaxPeersPerAddress = 32;
    private const int MaxUnsentPackets = 8192;
    private const int BusyMilliseconds = 1;
    private const int IdleMilliseconds = 20;

    private readonly RelayServer server;
    private readonly LiteNetManager socket;
    private readonly Dictionary<IPAddress, int> peersByAddress = [];
    private readonly Thread thread;
    private volatile bool stopping;

    private UdpRelay(RelayOptions options)
    {
        var listener = new EventBasedLiteNetListener();
        listener.ConnectionRequestEvent += Admit;
        listener.PeerDisconnectedEvent += (remote, _) => Release(remote);
        server = new RelayServer(options);
        listener.NetworkReceiveEvent += (remote, data, _) =>
        {
            if (remote.Tag is Peer peer) server.Receive(peer, data.GetRemainingBytesSpan());
        };
        socket = Udp.CreateSocket(listener);
        thread = new Thread(Run) { Name = "Relay", IsBackground = true };
    }

    public int Port => socket.LocalPort;

    /// <summary>Starts serving; port 0 takes a free one. Null when the address can't be listened on.</summary>
    public static UdpRelay? TryStart(IPEndPoint address, RelayOptions options)
    {
        if (!CanBind(address)) return null;

        var relay = new UdpRelay(options);
        bool six = address.AddressFamily == AddressFamily.InterNetworkV6;
        // The transport always opens an IPv4 socket; beside one IPv6 address it stays on loopback.
        var four = !six ? address.Address : address.Address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback;
        relay.socket.IPv6Enabled = six;
        if (!relay.socket.Start(four, six ? address.Address : IPAddress.IPv6Loopback, address.Port)) return null;
        relay.thread.Start();
        return relay;
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        socket.Stop(true);
    }

    /// <summary>Asked first because the transport prints a stack trace when its own attempt fails.</summary>
    private static bool CanBind(IPEndPoint address)
    {
        try
        {
            using var probe = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            probe.Bind(address);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private void Run()
    {
        var clock = Stopwatch.StartNew();
        while (!stopping)
        {
            socket.PollEvents();
            server.Update(clock.Elapsed.TotalSeconds);
            socket.TriggerUpdate();
            Thread.Sleep(server.PeerCount > 0 ? BusyMilliseconds : IdleMilliseconds);
        }
    }

    private void Admit(LiteConnectionRequest request)
    {
        var address = request.RemoteEndPoint.Address;
        bool crowded = !IPAddress.IsLoopback(address) && peersByAddress.GetValueOrDefault(address) >= MaxPeersPerAddress;
        if (crowded)
        {
            request.RejectForce();
        }
        else if (request.AcceptIfKey(Protocol.Greeting) is { } remote)
        {
            remote.Tag = server.Accept(new Link(remote));
            if (remote.Tag is null)
            {
                remote.Disconnect();
                return;
            }

            peersByAddress[address] = peersByAddress.GetValueOrDefault(address) + 1;

            // The transport says yes before it has noted the peer, and hangs up on one who is quick to speak. So a peer
            // waits for this sign.
            remote.Send("!"u8, Udp.Method(reliable: true));
        }
    }

    private void Release(LiteNetPeer remote)
    {
        if (remote.Tag is not Peer peer) return;
        remote.Tag = null;
        server.Remove(peer);
        if (--peersByAddress[remote.Address] == 0) peersByAddress.Remove(remote.Address);
    }

    private sealed class Link(LiteNetPeer remote) : ILink
    {
        public void Send(ReadOnlySpan<byte> packet, bool reliable)
        {
            // A peer that acknowledges nothing would otherwise hold the relay's memory.
            if (reliable && remote.GetPacketsCountInReliableQueue(ordered: true) > MaxUnsentPackets) remote.Disconnect();
            else remote.Send(packet, Udp.Method(reliable));
        }

        public void Dispose() => remote.Disconnect();
    }
}
