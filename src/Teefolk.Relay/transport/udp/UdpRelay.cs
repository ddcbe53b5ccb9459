using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Teefolk.Relay;

/// <summary>A <see cref="RelayServer"/> on a UDP port, run by a thread of its own until disposed.</summary>
public sealed class UdpRelay : IDisposable
{
    private const int BusyMilliseconds = 1;
    private const int IdleMilliseconds = 20;
    private const double CheckSeconds = 0.5;
    private const int HouseholdPrefixBytes = 8;
    private const int RequestTimeAt = 5;

    /// <summary>Connections that showed nothing of their address may hold this part of the relay's peers, a half.</summary>
    private const int UnshownShare = 2;

    /// <summary>What a refused connection is told, which a game of any version takes for a refusal.</summary>
    private static readonly byte[] Refusal = [0];

    private readonly RelayServer server;
    private readonly RelayOptions options;
    private readonly LiteNetManager socket;
    private readonly BadDatagrams bad;
    private readonly AddressProof proof;
    private readonly Dictionary<IPEndPoint, Link> links = new(Udp.EndPoints);
    private readonly Thread thread;
    private long started;
    private long unacknowledgedBytes;
    private int unshown;
    private volatile bool stopping;

    private UdpRelay(RelayOptions options)
    {
        this.options = options;
        var listener = new EventBasedLiteNetListener();
        listener.ConnectionRequestEvent += Admit;
        listener.PeerDisconnectedEvent += (remote, _) => Release(remote);
        listener.DeliveryEvent += (_, link) => ((Link)link).Acknowledged();
        server = new RelayServer(options);
        listener.NetworkReceiveEvent += (remote, data, method) =>
        {
            if (remote.Tag is Peer peer) server.Receive(peer, data.GetRemainingBytesSpan(), reliable: method == DeliveryMethod.ReliableOrdered);
        };
        proof = new AddressProof(options.Clock);
        var intake = new Intake(remote => (remote.Tag as Peer)?.Link is Link link ? link.RequestTime : null) { Proof = proof };
        bad = new BadDatagrams(options.Log, options.Clock, intake);
        server.Summaries = bad.Join;
        socket = Udp.CreateSocket(listener, bad);
        thread = new Thread(Run) { Name = "Relay", IsBackground = true };
    }

    public int Port => socket.LocalPort;

    /// <summary>The reliable bytes that the relay's peers have yet to acknowledge, in all.</summary>
    public long UnacknowledgedBytes => Interlocked.Read(ref unacknowledgedBytes);

    /// <summary>Seconds since the relay started, on its own clock.</summary>
    private double Now => options.Clock.GetElapsedTime(started).TotalSeconds;

    /// <summary>Starts serving; port 0 takes a free one. Null when the address can't be listened on.</summary>
    public static UdpRelay? TryStart(IPEndPoint address, RelayOptions options)
    {
        if (!CanBind(address)) return null;

        var relay = new UdpRelay(options);
        bool six = address.AddressFamily == AddressFamily.InterNetworkV6;
        // The transport always opens an IPv4 socket; beside one IPv6 address it stays on loopback.
        var four = !six ? address.Address : address.Address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback;
        relay.socket.IPv6Enabled = six;
        relay.started = options.Clock.GetTimestamp();
        if (!relay.socket.Start(four, six ? address.Address : IPAddress.IPv6Loopback, address.Port))
        {
            relay.bad.Dispose();
            return null;
        }
        relay.thread.Start();
        return relay;
    }

    /// <summary>
    /// The source that an address's connections count against: the address itself, or the /64 of an IPv6 one, since a
    /// household is given a whole /64 and may speak from any address in it. Connections that have shown that they read
    /// what is sent to their address count against a source of their own (<see cref="AddressProof"/>).
    /// </summary>
    public static string SourceOf(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return address.ToString();

        Span<byte> bytes = stackalloc byte[16];
        address.TryWriteBytes(bytes, out _);
        bytes[HouseholdPrefixBytes..].Clear();
        return $"{new IPAddress(bytes)}/{HouseholdPrefixBytes * 8}";
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        socket.Stop(true);
        bad.Dispose();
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
        double nextCheck = 0;
        while (!stopping)
        {
            socket.PollEvents();
            double now = Now;
            server.Update(now);
            socket.TriggerUpdate();
            bad.Report();
            if (now >= nextCheck)
            {
                nextCheck = now + CheckSeconds;
                Check(now);
            }
            Thread.Sleep(server.PeerCount > 0 ? BusyMilliseconds : IdleMilliseconds);
        }
    }

    /// <summary>Drops the peers that stop acknowledging what they are sent.</summary>
    private void Check(double now)
    {
        // What a flood made the relay and its transport allocate waits for the collector, which may not come by for a long
        // time once it is over; so the relay gives it back then.
        if (bad.TakeFloodEnded()) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        foreach (var link in links.Values)
        {
            if (link.OldestUnacknowledged < now - Protocol.TimeoutSeconds) link.Drop("stopped acknowledging");
        }
    }

    private void Admit(LiteConnectionRequest request)
    {
        var sender = request.RemoteEndPoint;
        if (!AddressProof.TryRead(request.Data, out bool canAnswer, out var token))
        {
            request.RejectForce();
            bad.Ignore(sender);
            return;
        }

        // Asking costs the relay nothing that it keeps, and the intake bounds how often a source may be asked.
        bool isShown = !token.IsEmpty && proof.Admits(sender, token);
        if (canAnswer && !isShown)
        {
            request.RejectForce(proof.Ask(sender));
            return;
        }

        // Connections that have shown nothing could all be a forger's, from addresses of its choosing, so they may take
        // only part of the relay.
        var link = new Link(this) { RequestTime = RequestTimeOf(request), IsShown = isShown };
        string source = SourceOf(sender.Address);
        if (!isShown && unshown >= options.MaxPeers / UnshownShare || !server.MayAccept(source, isShown))
        {
            // Told in the summary of what was ignored, as a flood of requests is.
            request.RejectForce(Refusal);
            bad.Ignore(sender, Verdict.Refused);
            return;
        }
        if (server.Accept(link, source, isShown) is not { } peer)
        {
            request.RejectForce(Refusal);
            return;
        }

        if (request.Accept() is not { } remote)
        {
            server.Remove(peer);
            return;
        }
        link.Remote = remote;
        remote.Tag = peer;
        links[remote] = link;
        if (!isShown) unshown++;

        // The transport says yes before it has noted the peer, and hangs up on one who is quick to speak. So a peer
        // waits for this sign.
        remote.Send("!"u8, Udp.Method(reliable: true));
    }

    /// <summary>The time that the request carries, which its sender's repeats of it carry too.</summary>
    private static long? RequestTimeOf(LiteConnectionRequest request) =>
        request.Data.RawData is { } raw && raw.Length >= RequestTimeAt + sizeof(long)
            ? BinaryPrimitives.ReadInt64LittleEndian(raw.AsSpan(RequestTimeAt))
            : null;

    private void Release(LiteNetPeer remote)
    {
        bad.Forget(remote);
        if (remote.Tag is not Peer peer) return;
        remote.Tag = null;
        server.Remove(peer);
        if (!links.Remove(remote, out var link)) return;
        link.Forget();
        if (!link.IsShown) unshown--;
    }

    private sealed class Link(UdpRelay relay) : ILink
    {
        private readonly Queue<(int Bytes, double SentAt)> unacknowledged = new();
        private int unacknowledgedBytes;
        private bool isDropped;

        public LiteNetPeer? Remote { get; set; }

        /// <summary>The time that its connection request carried, which only its own repeats of it carry too.</summary>
        public long? RequestTime { get; init; }

        /// <summary>Whether it showed that it reads what is sent to its address.</summary>
        public bool IsShown { get; init; }

        /// <summary>When the oldest reliable packet that waits for its acknowledgement left; infinity if none waits.</summary>
        public double OldestUnacknowledged => unacknowledged.TryPeek(out var oldest) ? oldest.SentAt : double.PositiveInfinity;

        public void Send(ReadOnlySpan<byte> packet, bool reliable)
        {
            if (Remote is null || isDropped) return;
            if (!reliable)
            {
                Remote.Send(packet, DeliveryMethod.Unreliable);
                return;
            }

            // A peer that acknowledges nothing would otherwise hold the relay's memory for as long as it pings.
            if (unacknowledgedBytes + packet.Length > relay.options.MaxUnacknowledgedBytes)
            {
                Drop("let too much go unacknowledged");
                return;
            }
            Remote.SendWithDeliveryEvent(packet, DeliveryMethod.ReliableOrdered, this);
            unacknowledged.Enqueue((packet.Length, relay.Now));
            Count(packet.Length);
        }

        /// <summary>Packets are acknowledged in the order they were sent, near enough for the sums to hold.</summary>
        public void Acknowledged()
        {
            if (unacknowledged.TryDequeue(out var packet)) Count(-packet.Bytes);
        }

        public void Drop(string why)
        {
            if (isDropped) return;
            isDropped = true;
            string line = $"Dropped the peer at {Remote}, which {why}";
            if (Remote?.Tag is Peer peer) relay.server.Tell(peer, RelayEvent.Dropped, line);
            else relay.options.Log(line);
            Remote?.Disconnect();
        }

        /// <summary>The connection has ended: nothing it sent waits any more.</summary>
        public void Forget()
        {
            Count(-unacknowledgedBytes);
            unacknowledged.Clear();
        }

        public void Dispose() => Remote?.Disconnect();

        private void Count(int bytes)
        {
            unacknowledgedBytes += bytes;
            Interlocked.Add(ref relay.unacknowledgedBytes, bytes);
        }
    }
}
