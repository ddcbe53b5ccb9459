/*
 * Checks the way between a game and its relay, from reading an address to closing a socket. Some
 * tests need no socket: they pass bytes, text or the time straight to the code, or run peers over
 * a simulated network whose clock moves only in Advance. The rest use real UDP on loopback, with
 * ports chosen by the system so that they do not clash, and must poll, as packets there arrive in
 * their own time. For that they share the helpers at the end: Send writes messages to a link, Read
 * drains what has arrived, and Await and Until poll until something holds or time runs out.
 */
using System.Net;
using LiteNetLib.Utils;

namespace Teefolk.Relay.Tests;

public sealed class TransportTests
{
    /// <summary>
    /// A null host marks text that must be refused, and its port is then not looked at. Without a
    /// port the default applies, brackets around an IPv6 address are taken off, and 70000 fails
    /// because a port ends at 65535.
    /// </summary>
    [Theory]
    [InlineData("relay.example:9000", "relay.example", 9000)]
    [InlineData("10.0.0.7", "10.0.0.7", Protocol.DefaultPort)]
    [InlineData("[::1]:9000", "::1", 9000)]
    [InlineData("host:70000", null, 0)]
    [InlineData("host:", null, 0)]
    [InlineData(":9000", null, 0)]
    [InlineData("two words:1", null, 0)]
    public void AddressesAreReadOrRefused(string text, string? host, int port)
    {
        Assert.Equal(host is not null, RelayAddress.TryParse(text, out var address));
        if (host is not null) Assert.Equal(new RelayAddress(host, port), address);
    }

    [Fact]
    public void TheSimulatedNetworkLosesOnlyUnreliablePacketsAndRepeatsForASeed()
    {
        var run = Run(seed: 1);

        // All 400 scenes must come, once each and in order, although the network loses packets.
        Assert.Equal(
            Enumerable.Range(0, 400).Select(i => $"S{i}"), run.Select(r => r.Message).OfType<SetScene>().Select(s => s.Scene));
        // Of 400 pings, 15 to 60 may go without a reply, so the range fails both when nothing is
        // lost and when far too much is.
        Assert.InRange(run.Count(r => r.Message is Pong), 340, 385);
        // The entries hold the time as well as the message, so a seed must repeat the delays and
        // not only the losses.
        Assert.Equal(run, Run(seed: 1));
        Assert.NotEqual(run, Run(seed: 2));

        static List<(double At, Message Message)> Run(int seed)
        {
            // These members spawn nothing, which the relay would otherwise hold against them
            // before the run is over.
            var options = new RelayOptions { ArrivalSeconds = double.PositiveInfinity };
            var network = new MemoryNetwork(NetworkConditions.Poor, seed, options);
            var (speaker, listener) = (Join(network), Join(network));
            var heard = new List<(double, Message)>();
            // Sending stops after 400 steps. The other 200, over three seconds at 60 a second, let
            // delayed and repeated packets arrive.
            for (int i = 0; i < 600; i++)
            {
                if (i < 400) Send(speaker, new SetScene($"S{i}"));
                if (i < 400) Send(listener, new Ping(i));
                network.Advance(1 / 60.0);
                heard.AddRange(Read(listener).Where(m => m is SetScene or Pong).Select(m => (network.Now, m)));
            }
            return heard;
        }

        // Gives the link a second to open before speaking and two more for the relay's answer.
        // There is nothing to poll for, since nothing happens on this network between calls to
        // Advance.
        static IRelayConnection Join(MemoryNetwork network)
        {
            var connection = network.AddMachine().Connect("");
            network.Advance(1);
            Send(connection, new Hello(Protocol.Version), Switchboard.JoinOf("ROOM"));
            network.Advance(2);
            return connection;
        }
    }

    /// <summary>Datagrams from a stranger by their first bytes, padded with zeros to their length.</summary>
    [Theory]
    [InlineData(new byte[] { 31 }, 40, "Unreadable")]
    [InlineData(new byte[] { 1 }, 3, "Unreadable")]
    [InlineData(new byte[] { 1 }, 4, "Unsolicited")]
    [InlineData(new byte[] { 0x80 }, 7, "Unreadable")]
    [InlineData(new byte[] { 0x81, 0, 0, 0, 0, 0, 0, 0, 2, 0 }, 10, "Unsolicited")]
    [InlineData(new byte[] { 0x81, 0, 0, 0, 0, 0, 2, 0, 2, 0 }, 10, "Unreadable")]
    [InlineData(new byte[] { 0x81, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, 10, "Unreadable")]
    [InlineData(new byte[] { 0x81, 0, 0, 0, 0, 0, 0, 0, 0xFF, 0 }, 10, "Unreadable")]
    [InlineData(new byte[] { 6, 13, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 16 }, 40, "Read")]
    [InlineData(new byte[] { 6, 14, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 16 }, 40, "OtherVersion")]
    [InlineData(new byte[] { 6, 13, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 16 }, 20, "Unreadable")]
    [InlineData(new byte[] { 6, 13, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 17 }, 40, "Unreadable")]
    public void TheIntakeReadsWhatTheTransportCouldAndNoMore(byte[] start, int length, string verdict)
    {
        // A length shorter than the given bytes would make the array size negative and throw, so
        // each row's length must be at least that of its start.
        byte[] datagram = [.. start, .. new byte[length - start.Length]];

        // The lookup that always gives null makes every sender a stranger. A new Intake for each
        // row keeps one row from using up the share of another. The verdict comes as a string, and
        // Enum.Parse throws on a name that Verdict lacks, so a misspelt row fails.
        Assert.Equal(Enum.Parse<Verdict>(verdict), new Intake(_ => null).Judge(new IPEndPoint(IPAddress.Loopback, 1), datagram, now: 0));
    }

    [Fact]
    public void AStrangerIsReadOnlyWithinItsSourcesShareAndOthersStillAre()
    {
        var intake = new Intake(_ => null);
        // The same 40 bytes that the cases above expect to be Read, so that any other verdict here
        // comes from the share and not from the content.
        byte[] request = [6, 13, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 16, .. new byte[22]];
        int Read(string address, int port, int count, double now) => Enumerable.Range(0, count)
            .Count(_ => intake.Judge(new IPEndPoint(IPAddress.Parse(address), port), request, now) == Verdict.Read);

        // A source that has been quiet may send two seconds' worth at once.
        int burst = (int)(2 * Intake.StrangerDatagramsPerSecond);
        // The first port takes the whole burst and leaves the second nothing: the share belongs to
        // the address, so changing ports gains nothing.
        Assert.Equal(burst, Read("10.0.0.1", 1, 10 * burst, now: 0) + Read("10.0.0.1", 2, burst, now: 0));
        Assert.Equal(burst, Read("10.0.0.2", 1, 10 * burst, now: 0));
        // Two addresses in one /64 also split a single burst.
        Assert.Equal(burst, Read("2001:db8::1", 1, burst, 0) + Read("2001:db8::2", 1, burst, 0));
        // One second later, one second's worth has come back, not the full burst.
        Assert.Equal((int)Intake.StrangerDatagramsPerSecond, Read("10.0.0.1", 3, burst, now: 1));
        // A source with its share untouched still gets no further with a datagram that is no
        // request.
        Assert.Equal(Verdict.Unsolicited, intake.Judge(new IPEndPoint(IPAddress.Parse("10.0.0.3"), 1), [4, 0, 0], now: 1));
    }

    /// <summary>
    /// Requests at a household's address beyond its share, from a sender who never reads a reply: those that ask for a
    /// token are answered only as far as the relay has asks to spare, and a made-up token spares nothing, while the
    /// household's own request with the token it was given is read all the same.
    /// </summary>
    [Fact]
    public void AForgerSpendsAHouseholdsShareButNotWhatItsTokenOpens()
    {
        var proof = new AddressProof(TimeProvider.System);
        var intake = new Intake(_ => null) { Proof = proof };
        byte[] header = [6, 13, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 16, .. new byte[16]];
        byte[] RequestWith(ReadOnlySpan<byte> token) => [.. header, .. AddressProof.Request(token)];
        var home = new IPEndPoint(IPAddress.Parse("10.0.0.1"), 4000);
        int Read(byte[] request, int count, int port) => Enumerable.Range(0, count)
            .Count(_ => intake.Judge(new IPEndPoint(home.Address, port), request, now: 0) == Verdict.Read);

        int share = (int)(2 * Intake.StrangerDatagramsPerSecond), asks = (int)(2 * Intake.AsksBeyondSharePerSecond);
        // Must come first: it uses up the share of the address, so that the requests below are
        // judged beyond it.
        Assert.Equal(share, Read([.. header, .. NetDataWriter.FromString(Protocol.Greeting).CopyData()], 4 * share, port: 1));
        // Requests with an empty token are read until the asks run out. Those with a made-up token
        // must add nothing to that sum.
        Assert.Equal(asks, Read(RequestWith([]), 2 * asks, port: 2) + Read(RequestWith(new byte[16]), share, port: 3));
        // What Ask gives for home ends with the token, which is cut off here and sent back from
        // the same address and port. It is read although share and asks are both spent.
        Assert.Equal(1, Read(RequestWith(proof.Ask(home).AsSpan(^AddressProof.TokenBytes..)), 1, home.Port));
        // A token is good only for the port it was given to, even at the same address.
        Assert.Equal(0, Read(RequestWith(proof.Ask(home).AsSpan(^AddressProof.TokenBytes..)), 1, home.Port + 1));
    }

    [Fact]
    public void TwoPeersMeetOverUdpAndHearWhenTheRelayStops()
    {
        var log = new List<string>();
        var relay = UdpRelay.TryStart(new IPEndPoint(IPAddress.Loopback, 0), new RelayOptions { Log = log.Add })!;
        // A port already taken gives null, not an exception, which lets a caller go on to use the
        // relay that is there.
        Assert.Null(UdpRelay.TryStart(new IPEndPoint(IPAddress.Loopback, relay.Port), new RelayOptions()));
        using var connector = new UdpConnector(new Dictionary<string, RelayAddress>(), localPort: relay.Port);
        var (first, second) = (Join(connector), Join(connector));
        // As many words as an object may have, all different, so that a lost, repeated or swapped
        // stretch would show in the comparison.
        int[] words = [.. Enumerable.Range(1_000_000, Protocol.MaxObjectWords)];

        Send(first, new Spawn(Protocol.ObjectId(0, 1), "Lamp", 0, 0, false, words));
        Assert.Equal(words, Await<Spawn>(second).Words);
        first.Dispose();
        Assert.Equal(new PlayerLeft(0, 1), Await<PlayerLeft>(second));
        relay.Dispose();

        // Receive comes first in the condition, so packets still waiting are drained before the
        // state is judged.
        Until(() => second.Receive() is null && second.State == LinkState.Lost);
        // Cuts each line before the room's name. Player 1, who was there when the relay stopped,
        // has no line for leaving.
        Assert.Equal(["Player 0 joined", "Player 1 joined", "Player 0 left"], log.Select(line => line[..line.IndexOf(" ROOM")]));

        // Nobody listens now, so the next connection brings a relay of its own.
        Join(connector);

        // Speaks only once the link is open, and returns after CaughtUp, so the first to call it
        // is player 0 and the second player 1. Packets that arrive before the link opens are
        // thrown away.
        static IRelayConnection Join(UdpConnector connector)
        {
            var connection = connector.Connect("");
            Until(() => connection.Receive() is null && connection.State == LinkState.Open);
            Send(connection, new Hello(Protocol.Version), Switchboard.JoinOf("ROOM"));
            Await<CaughtUp>(connection);
            return connection;
        }
    }

    [Fact]
    public void ARelayWithNoRoomRefusesWithoutEverSeemingOpen()
    {
        using var relay = UdpRelay.TryStart(new IPEndPoint(IPAddress.Loopback, 0), new RelayOptions { MaxPeers = 0 })!;
        using var connection = new UdpConnection(RelayAddress.Local with { Port = relay.Port });

        // Stops at the first state after Connecting, so a connection that opened even briefly
        // before the refusal could be caught as Open and fail the assertion.
        Until(() => connection.Receive() is null && connection.State != LinkState.Connecting);

        Assert.Equal(LinkState.Refused, connection.State);
    }

    [Fact]
    public void APortOnThisMachineHeldByAProgramThatIsNoRelayIsToldAsSuch()
    {
        // Holds the port and never answers. The connector can neither reach a relay there nor
        // start one of its own, and after half a second it must report Occupied.
        using var stranger = new System.Net.Sockets.UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)stranger.Client.LocalEndPoint!).Port;
        using var connector = new UdpConnector(new Dictionary<string, RelayAddress>(), localPort: port, connectSeconds: 0.5);

        using var connection = connector.Connect("");
        Until(() => connection.Receive() is null && connection.State != LinkState.Connecting);

        Assert.Equal(LinkState.Occupied, connection.State);
        // The test itself holds the port, so the holder is the same user.
        Assert.False(PortHolders.HeldByAnotherUser(new IPEndPoint(IPAddress.Loopback, port)));
    }

    [Fact]
    public void TheSocketTableNamesWhoHoldsAPortWhereTheRelayWouldBe()
    {
        // The rows differ in local address, port and uid, and the uid is what Users returns. The
        // row of uid 0 is on another port and that of 1002 on another address, so neither may
        // appear.
        const string table = """
              sl  local_address rem_address   st tx_queue rx_queue tr tm->when retrnsmt   uid  timeout inode ref pointer drops
             1234: 0100007F:6B44 00000000:0000 07 00000000:00000000 00:00000000 00000000  1000        0 40001 2 0 0
             1235: 00000000:6B44 00000000:0000 07 00000000:00000000 00:00000000 00000000  1001        0 40002 2 0 0
             1236: 0100007F:6B25 00000000:0000 07 00000000:00000000 00:00000000 00000000     0        0 40003 2 0 0
             1237: 0700000A:6B44 00000000:0000 07 00000000:00000000 00:00000000 00000000  1002        0 40004 2 0 0
            """;
        const string table6 = """
              sl  local_address                         remote_address                        st tx_queue rx_queue tr tm->when retrnsmt   uid  timeout inode ref pointer drops
             1240: 00000000000000000000000001000000:6B44 00000000000000000000000000000000:0000 07 00000000:00000000 00:00000000 00000000  1003        0 40005 2 0 0
             1241: 0000000000000000FFFF00000100007F:6B44 00000000000000000000000000000000:0000 07 00000000:00000000 00:00000000 00000000  1004        0 40006 2 0 0
             1242: 00000000000000000000000000000000:6B44 00000000000000000000000000000000:0000 07 00000000:00000000 00:00000000 00000000  1005        0 40007 2 0 0
             1243: B80D0120000000000000000001000000:6B44 00000000000000000000000000000000:0000 07 00000000:00000000 00:00000000 00000000  1006        0 40008 2 0 0
            """;
        var loopback = new IPEndPoint(IPAddress.Loopback, Protocol.DefaultPort);

        // Another user's socket on the machine's other address holds nothing that a relay on loopback needs.
        Assert.Equal([1000L, 1001L], PortHolders.Users(table, loopback));
        // An IPv4 relay is blocked by the IPv6 socket on the mapped loopback address, 1004, and by
        // the one on all addresses, 1005, but not by the one on IPv6's own loopback, 1003.
        Assert.Equal([1004L, 1005L], PortHolders.Users(table6, loopback));
        Assert.Equal([1003L, 1005L], PortHolders.Users(table6, new IPEndPoint(IPAddress.IPv6Loopback, Protocol.DefaultPort)));
        Assert.Empty(PortHolders.Users(table, new IPEndPoint(IPAddress.Loopback, 9)));
        // A row with too few fields is passed over instead of throwing.
        Assert.Empty(PortHolders.Users("sl local_address\nbroken line", loopback));
    }

    /// <summary>
    /// Goes through an Outbox, so the test has no say in whether a message travels reliably. The
    /// outbox is new each time, and Flush is needed for the messages to leave.
    /// </summary>
    internal static void Send(ILink link, params Message[] messages)
    {
        var outbox = new Outbox(link);
        foreach (var message in messages) outbox.Add(message);
        outbox.Flush();
    }

    /// <summary>
    /// Runs only as far as the caller enumerates, and takes packets off the connection as it goes.
    /// It ends when none is waiting or one cannot be decoded. One list serves all packets, which
    /// relies on TryDecode emptying it first; otherwise earlier messages would be repeated.
    /// </summary>
    internal static IEnumerable<Message> Read(IRelayConnection connection)
    {
        var messages = new List<Message>();
        while (connection.Receive() is { } packet && Message.TryDecode(packet, messages))
        {
            foreach (var message in messages) yield return message;
        }
    }

    /// <summary>
    /// Waits for the first message of a type and discards what came before it, as well as the rest
    /// of its packet. Later packets stay on the connection, so awaited messages must be asked for
    /// in the order they arrive.
    /// </summary>
    internal static T Await<T>(IRelayConnection connection) where T : Message
    {
        T? found = null;
        Until(() => (found ??= Read(connection).OfType<T>().FirstOrDefault()) is not null);
        return found!;
    }

    /// <summary>
    /// Calls the condition over and over, so it may do work such as receiving. The 20 seconds are
    /// spent only when it never holds, and the test then fails.
    /// </summary>
    internal static void Until(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(20)));
}
