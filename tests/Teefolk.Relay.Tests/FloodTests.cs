using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using static Teefolk.Relay.Tests.TransportTests;

namespace Teefolk.Relay.Tests;

/// <summary>A real relay on loopback against peers that send what can't be read, or never acknowledge.</summary>
public sealed class FloodTests
{
    private const int Rounds = 200;
    private const int StrayDatagramsPerRound = 100;

    /// <summary>
    /// What the relay refuses before the transport reads it, and what only the transport can tell once it has: the relay
    /// learns of those from the transport's complaints, so a version that words one otherwise fails here.
    /// </summary>
    public static TheoryData<string> Spoils => ["header", "fragment", "unfinished", "probe", "mismatch", "repeat", "kind"];

    [Theory]
    [MemberData(nameof(Spoils))]
    public void UnreadableDatagramsCostAFewLinesAndNobodyItsSeat(string spoil)
    {
        var log = new ConcurrentQueue<string>();
        var clock = new ForwardClock();
        using var relay = UdpRelay.TryStart(
            new IPEndPoint(IPAddress.Loopback, 0), new RelayOptions { Log = log.Enqueue, Clock = clock })!;
        using var connector = new UdpConnector(new Dictionary<string, RelayAddress>(), localPort: relay.Port);
        var (speaker, listener) = (Join(connector), Join(connector));
        int ball = Protocol.ObjectId(0, 1);
        Send(speaker, new Spawn(ball, "Ball", 0, 0, false, [0]));
        using var garbler = Seat(new RawPeer(relay.Port, "ROOM"));
        garbler.Spoiling = spoil switch
        {
            "header" => SpoilEvery,
            "fragment" => SpoilFragments,

            "unfinished" => Unfinished(),
            "probe" => datagram => Respell(datagram, Probe),
            "mismatch" => datagram => Refragment(datagram, (part, total) => (part, part == 0 ? total : total + 1)),
            "repeat" => datagram => Refragment(datagram, (_, total) => (0, total)),
            _ => datagram => Respell(datagram, Empty),
        };
        using var stranger = new UdpClient(new IPEndPoint(IPAddress.Parse("127.0.0.2"), 0));
        var relayAt = new IPEndPoint(IPAddress.Loopback, relay.Port);
        byte[] junk = [RawPeer.NoKind, .. Enumerable.Range(0, 40).Select(i => (byte)i)];
        int poses = 0;

        long begun = clock.GetTimestamp();
        for (int round = 0; round < Rounds; round++)
        {
            for (int i = 0; i < StrayDatagramsPerRound; i++) stranger.Send(junk, relayAt);
            garbler.SendRaw(new byte[3000]);
            garbler.Update();
            Send(speaker, new PoseSample(ball, [round]));
            poses += Read(listener).OfType<PoseSample>().Count();
            Thread.Sleep(1);
        }

        // The next summary is due a few seconds after the first, which the relay's clock skips.
        clock.Advance(5);
        Until(() =>
        {
            garbler.Update();
            poses += Read(listener).OfType<PoseSample>().Count();
            return log.Count(IsSummary) >= 2;
        });
        double seconds = clock.GetElapsedTime(begun).TotalSeconds;

        // The first datagram is told of at once, and the rest of the flood in the next summary, the garbler's among it.
        Assert.InRange(poses, Rounds / 2, Rounds);
        var summaries = log.Where(IsSummary).ToList();
        Assert.InRange(summaries.Count, 2, 2 + (int)(seconds / 5));
        Assert.Contains("127.0.0.2 (", summaries[1]);
        Assert.Contains(summaries, summary => summary.Contains("127.0.0.1 (", StringComparison.Ordinal));

        // Anyone may put a peer's address and port on what can't be read, so it costs the peer nothing. A garbler that
        // spoils every datagram spoils its acknowledgements too, and may go for that.
        if (spoil != "header")
        {
            Assert.True(garbler.IsConnected);
            Assert.DoesNotContain(log, line => line.StartsWith("Dropped the peer", StringComparison.Ordinal));
        }
        Assert.InRange(InAll(summaries[1]), Rounds, 2 * Rounds * StrayDatagramsPerRound);
        Assert.Null(Read(speaker).OfType<Refused>().FirstOrDefault());
    }

    [Fact]
    public void AConnectionFloodFromOneAddressLeavesRoomForAnother()
    {
        const int Flood = 200;
        var options = new RelayOptions { MaxRooms = Flood / 4 };
        using var relay = UdpRelay.TryStart(new IPEndPoint(IPAddress.Loopback, 0), options)!;
        var flood = Enumerable.Range(0, Flood).Select(i => new RawPeer(relay.Port, $"F{i}", manual: true)).ToList();
        var clock = Stopwatch.StartNew();
        Until(() =>
        {
            foreach (var peer in flood) peer.Update();
            return flood.All(peer => peer.IsSeated || peer.IsRefused);
        });

        using var friend = Seat(new RawPeer(relay.Port, "PARTY", from: IPAddress.Parse("127.0.0.2")));

        // Requests beyond the source's share wait for their repeats, by which time a room or so more is allowed.
        Assert.InRange(flood.Count(peer => peer.IsSeated), 1, options.RoomBurst + 1 + (int)(clock.Elapsed.TotalSeconds * options.RoomsPerSecond));
        foreach (var peer in flood) peer.Dispose();
    }

    [Fact]
    public void AConnectionKeepsItsRelayWhateverComesFromTheRelaysAddressThatCantBeRead()
    {
        var log = new List<string>();
        var spoiler = new Spoiler();
        var listener = new EventBasedLiteNetListener();
        LiteNetPeer? peer = null;
        listener.ConnectionRequestEvent += request =>
        {
            peer = request.Accept();
            peer.Send("!"u8, DeliveryMethod.ReliableOrdered);
        };
        var relay = new LiteNetManager(listener, spoiler) { AutoRecycle = true, IPv6Enabled = false };
        relay.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        using var connection = new UdpConnection(RelayAddress.Local with { Port = relay.LocalPort }, log.Add);
        Until(() =>
        {
            relay.PollEvents();
            return connection.Receive() is null && connection.State == LinkState.Open;
        });

        // Anyone may put the relay's address on a datagram.
        spoiler.Spoiling = SpoilEvery;
        for (int i = 0; i < 200; i++)
        {
            peer!.Send(new byte[20], DeliveryMethod.Unreliable);
            relay.PollEvents();
            connection.Receive();
            Thread.Sleep(1);
        }
        spoiler.Spoiling = null;
        peer!.Send("?"u8, DeliveryMethod.ReliableOrdered);
        byte[]? heard = null;
        Until(() =>
        {
            relay.PollEvents();
            heard ??= connection.Receive();
            return heard is not null || connection.State == LinkState.Lost;
        });
        relay.Stop();

        Assert.Equal("?"u8.ToArray(), heard);
        Assert.Single(log, line => line.StartsWith("Ignored", StringComparison.Ordinal));
    }

    /// <summary>
    /// A sender with the household's address that never reads a reply spends what the household's older games may open,
    /// and the household's own game is let in beside it all the same, every time: whether the forger sends a hundred
    /// requests a second, well within what a source may send, or a flood that spends all of the address's share, and
    /// whether its requests ask for a token or not.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(100, true)]
    [InlineData(3000, false)]
    [InlineData(3000, true)]
    public void AForgerAtAHouseholdsAddressKeepsNoneOfItsGamesOut(int perSecond, bool asking)
    {
        const int Games = 5;
        var options = new RelayOptions { ArrivalSeconds = double.PositiveInfinity };
        using var relay = UdpRelay.TryStart(new IPEndPoint(IPAddress.Loopback, 0), options)!;
        var relayAt = new IPEndPoint(IPAddress.Loopback, relay.Port);
        byte[] request = BlindRequest(relayAt, asking);
        using var done = new CancellationTokenSource();

        // Steadily, each from a port of its own, as a request at a connected peer's address is never read.
        var forger = new Thread(() =>
        {
            var clock = Stopwatch.StartNew();
            for (long sent = 0; !done.IsCancellationRequested && clock.Elapsed.TotalSeconds < 60; Thread.Sleep(1))
            {
                for (; sent < clock.Elapsed.TotalSeconds * perSecond; sent++)
                {
                    using var from = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
                    BinaryPrimitives.WriteInt64LittleEndian(request.AsSpan(5), sent + 1);
                    from.Send(request, relayAt);
                }
            }
        })
        { IsBackground = true };
        forger.Start();

        // The forger alone, until the address's older games would be refused. One that asks for tokens spends nothing of
        // what they may open, but a flood of any kind keeps them out, as it does any sender that shows nothing.
        Thread.Sleep(600);
        using var older = new RawPeer(relay.Port, "OLD");
        Until(() =>
        {
            older.Update();
            return asking || older.IsRefused;
        });

        var waits = new List<TimeSpan>();
        for (int game = 0; game < Games; game++)
        {
            using var connection = new UdpConnection(RelayAddress.Local with { Port = relay.Port });
            var clock = Stopwatch.StartNew();
            Until(() => connection.Receive() is null && connection.State != LinkState.Connecting);
            waits.Add(clock.Elapsed);
            Assert.Equal(LinkState.Open, connection.State);
            Send(connection, new Hello(Protocol.Version), Switchboard.JoinOf($"HOME{game}"));
            Assert.Equal($"HOME{game}", Await<Joined>(connection).Session.Name);
        }
        done.Cancel();
        forger.Join();

        Assert.All(waits, wait => Assert.InRange(wait.TotalSeconds, 0, 1));
    }

    /// <summary>
    /// Unreliable packets carry no sequence, so anyone who puts a player's address and port on a datagram can send one as
    /// that player's: packets that can't be read, and more than a player may send, cost the player nothing but those
    /// packets, where they once cost it its seat.
    /// </summary>
    [Fact]
    public void UnreliablePacketsAtAPlayersAddressCostItNothing()
    {
        using var relay = UdpRelay.TryStart(new IPEndPoint(IPAddress.Loopback, 0), new RelayOptions { ArrivalSeconds = double.PositiveInfinity })!;
        using var player = Seat(new RawPeer(relay.Port, "ROOM"));
        byte[] junk = [.. Enumerable.Repeat((byte)0xFF, 1000)];
        for (int i = 0; i < 400; i++) player.SendUnreliable(junk);
        player.Send(new Ping(7));
        Until(() =>
        {
            player.Update();
            return player.IsRefused || player.Heard.OfType<Pong>().Any();
        });

        Assert.False(player.IsRefused);
    }

    /// <summary>
    /// A connection request as a game that knows nothing of tokens sends it, or as one that asks for a token does, caught
    /// on its way out.
    /// </summary>
    private static byte[] BlindRequest(IPEndPoint relayAt, bool asking = false)
    {
        const int ConnectRequest = 6;
        byte[]? caught = null;
        var catcher = new Spoiler
        {
            Spoiling = datagram =>
            {
                if ((datagram[0] & RawPeer.KindBits) == ConnectRequest) caught ??= datagram.ToArray();
                return false;
            },
        };
        var socket = new LiteNetManager(new EventBasedLiteNetListener(), catcher) { IPv6Enabled = false };
        socket.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        if (asking) socket.Connect(relayAt, AddressProof.Request([]));
        else socket.Connect(relayAt, Protocol.Greeting);
        Until(() => caught is not null);
        socket.Stop();
        return caught!;
    }

    /// <summary>A tight bound is met long before the deaf peers' silence is; a loose one lets their silence tell.</summary>
    [Theory]
    [InlineData(16 * 1024, "let too much go unacknowledged")]
    [InlineData(256 * 1024, "stopped acknowledging")]
    public void PeersThatNeverAcknowledgeAreDroppedAndHoldLittleMeanwhile(int bound, string why)
    {
        const int Deaf = 3;
        var log = new ConcurrentQueue<string>();
        var clock = new ForwardClock();
        var options = new RelayOptions { Log = log.Enqueue, MaxUnacknowledgedBytes = bound, Clock = clock };
        using var relay = UdpRelay.TryStart(new IPEndPoint(IPAddress.Loopback, 0), options)!;
        using var connector = new UdpConnector(new Dictionary<string, RelayAddress>(), localPort: relay.Port);
        var speaker = Join(connector);
        int ball = Protocol.ObjectId(0, 1);
        Send(speaker, new Spawn(ball, "Ball", 0, 0, false, new int[50]));
        var deaf = Enumerable.Range(0, Deaf).Select(_ => Seat(new RawPeer(relay.Port, "ROOM"))).ToList();
        foreach (var peer in deaf) peer.Spoiling = datagram => (datagram[0] & RawPeer.KindBits) != RawPeer.Acknowledgement;
        long most = 0;

        // About 40 kB a second to each of them, well inside what a peer may send.
        for (int round = 0; deaf.Any(peer => peer.IsConnected); round++)
        {
            Assert.True(round < 2000, "The deaf peers were kept.");
            Send(speaker, new StateChange(ball, [.. Enumerable.Range(0, 50).Select(i => (i, round))]));
            foreach (var peer in deaf) peer.Update();
            most = Math.Max(most, relay.UnacknowledgedBytes);
            Thread.Sleep(10);

            // The loose bound waits for the deaf peers' silence, which the relay's clock runs through five times as fast.
            if (why == "stopped acknowledging") clock.Advance(0.04);
        }

        var heard = new List<Message>();
        Until(() =>
        {
            heard.AddRange(Read(speaker));
            return heard.OfType<PlayerLeft>().Count() == Deaf;
        });

        Assert.InRange(most, 1, (Deaf + 1) * bound);
        Assert.Equal(Deaf, log.Count(line => line.EndsWith(why, StringComparison.Ordinal)));
        Assert.DoesNotContain(heard, message => message is Refused);
        foreach (var peer in deaf) peer.Dispose();
    }

    private static bool SpoilEvery(Span<byte> datagram)
    {
        datagram[0] = RawPeer.NoKind;
        return true;
    }

    /// <summary>Claims that each fragment belongs to a message of no fragments.</summary>
    private static bool SpoilFragments(Span<byte> datagram) => Refragment(datagram, (part, _) => (part, 0));

    /// <summary>
    /// Parts of packets that never come whole, which the transport would keep for as long as the peer stays. Their
    /// numbers are none that the peer used before, so that they agree with all that came.
    /// </summary>
    private static Spoiler.Spoil Unfinished()
    {
        int fragments = 0;
        return datagram =>
        {
            if ((datagram[0] & RawPeer.FragmentFlag) == 0) return true;
            int part = fragments++;
            BinaryPrimitives.WriteUInt16LittleEndian(datagram[4..], (ushort)(1000 + part / 60));
            return Refragment(datagram, (_, _) => (part % 60, 64));
        };
    }

    private const byte Probe = 10, Empty = 18;

    /// <summary>Gives the large datagrams, the fragments, another kind.</summary>
    private static bool Respell(Span<byte> datagram, byte kind)
    {
        if ((datagram[0] & RawPeer.FragmentFlag) != 0) datagram[0] = kind;
        return true;
    }

    /// <summary>Numbers each fragment otherwise: its part, and the count of parts of its message.</summary>
    private static bool Refragment(Span<byte> datagram, Func<int, int, (int Part, int Total)> number)
    {
        const int PartAt = 6, TotalAt = 8;
        if ((datagram[0] & RawPeer.FragmentFlag) == 0) return true;
        var (part, total) = number(
            BinaryPrimitives.ReadUInt16LittleEndian(datagram[PartAt..]), BinaryPrimitives.ReadUInt16LittleEndian(datagram[TotalAt..]));
        BinaryPrimitives.WriteUInt16LittleEndian(datagram[PartAt..], (ushort)part);
        BinaryPrimitives.WriteUInt16LittleEndian(datagram[TotalAt..], (ushort)total);
        return true;
    }

    private static bool IsSummary(string line) => line.StartsWith("Ignored", StringComparison.Ordinal);

    /// <summary>The count at the end of a summary line, or zero.</summary>
    private static long InAll(string line)
    {
        const string Ending = " in all";
        if (!line.EndsWith(Ending, StringComparison.Ordinal)) return 0;
        string head = line[..^Ending.Length];
        return long.Parse(head[(head.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture);
    }

    private static RawPeer Seat(RawPeer peer)
    {
        Until(() =>
        {
            peer.Update();
            return peer.IsSeated;
        });
        return peer;
    }

    private static IRelayConnection Join(UdpConnector connector)
    {
        var connection = connector.Connect("");
        Until(() => connection.Receive() is null && connection.State == LinkState.Open);
        Send(connection, new Hello(Protocol.Version), Switchboard.JoinOf("ROOM"));
        Await<CaughtUp>(connection);
        return connection;
    }
}
