using System.Buffers.Binary;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using LiteNetLib.Layers;
using Teefolk.Relay.Messages;

namespace Teefolk.Workbench;

/// <summary>
/// Floods a real relay process on loopback with every kind of datagram that its transport knows, shaped right and
/// wrong, and with every message of the relay's own, from one source and from many. Meanwhile an honest player in a room
/// pings it. Each flood must leave the relay's memory as it found it, under a ceiling throughout, its honest player
/// answered and its log a summary line every few seconds at most, beside the first few events of each connected source,
/// which are told a line each as a game's are.
/// </summary>
internal static class FloodSoak
{
    private const long Mebibyte = 1 << 20;
    private const long MostMemory = 200 * Mebibyte;
    private const long MemoryGivenBack = 20 * Mebibyte;
    private const int Pings = 10;
    private const int ManySources = 256;
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan LinePeriod = TimeSpan.FromSeconds(5);

    public static Command Create()
    {
        var seconds = new Option<double>("--seconds") { Description = "How long each flood lasts", DefaultValueFactory = _ => 10 };
        var senders = new Option<int>("--senders") { Description = "Threads that send each flood", DefaultValueFactory = _ => 2 };
        var only = new Option<string[]>("--kind") { Description = "Only the floods whose name holds one of these" };
        var command = new Command("flood", "Flood a relay with every kind of datagram and message") { seconds, senders, only };
        command.SetAction(given =>
        {
            var wanted = given.GetValue(only) ?? [];
            var floods = Floods().Where(flood => wanted.Length == 0 || wanted.Any(flood.Name.Contains)).ToList();
            return Run(floods, TimeSpan.FromSeconds(given.GetValue(seconds)), given.GetValue(senders)) ? 0 : 1;
        });
        return command;
    }

    /// <summary>One kind of flood: what each datagram is, given a random source and the relay's port.</summary>
    private sealed record Flood(string Name, Func<Random, byte[]> Datagram, bool FreshPorts = false, bool AsPeer = false);

    private static bool Run(List<Flood> floods, TimeSpan length, int senders)
    {
        using var relay = GameProcess.StartRelay(out int port);
        var relayAt = new IPEndPoint(IPAddress.Loopback, port);
        byte[] greeting = Caught(relayAt, Protocol.Greeting);
        using var honest = new HonestPlayer(port);
        int failed = 0;
        Console.WriteLine("flood, sources, sent per s, MiB before, most, after, s to give back, pings answered, log lines");
        foreach (var flood in floods)
        {
            foreach (bool many in (bool[])[false, true])
            {
                var result = Soak(relay, honest, flood with { Datagram = Shaped(flood, greeting) }, relayAt, many, length, senders);
                Console.WriteLine(result);
                if (!result.Passed) failed++;
            }
        }
        Console.WriteLine($"{floods.Count} kinds of flood, {failed} failed");
        return failed == 0;
    }

    /// <summary>A connection request of the game's own, as a real one is made, with its version and time to be changed.</summary>
    private static Func<Random, byte[]> Shaped(Flood flood, byte[] greeting) =>
        flood.Name.StartsWith("game's request", StringComparison.Ordinal)
            ? random =>
            {
                byte[] request = [.. greeting];
                BinaryPrimitives.WriteInt64LittleEndian(request.AsSpan(5), random.NextInt64());
                if (flood.Name.EndsWith("sign", StringComparison.Ordinal)) request = [.. request, 1];
                return request;
            }
    : flood.Datagram;

    private static Result Soak(GameProcess relay, HonestPlayer honest, Flood flood, IPEndPoint relayAt, bool many, TimeSpan length, int senders)
    {
        honest.Settle();
        int linesBefore = relay.Lines.Count;
        long before = relay.MemoryBytes, most = before;
        long sent = 0;
        var clock = Stopwatch.StartNew();
        var threads = new List<Thread>();
        for (int each = 0; each < senders; each++)
        {
            int seed = each;
            threads.Add(new Thread(() =>
            {
                long mine = flood.AsPeer ? FloodAsPeer(relayAt, flood, many, seed, length) : FloodAsStranger(relayAt, flood, many, seed, length);
                Interlocked.Add(ref sent, mine);
            })
            { IsBackground = true });
        }
        foreach (var thread in threads) thread.Start();

        // One ping in each tenth of the flood, each given the rest of its tenth to be answered in.
        int answered = 0;
        var slot = length / Pings;
        for (int ping = 0; ping < Pings; ping++)
        {
            var due = slot * (ping + 1);
            if (honest.Answers(due - clock.Elapsed)) answered++;
            most = Math.Max(most, relay.MemoryBytes);
            if (due > clock.Elapsed) Thread.Sleep(due - clock.Elapsed);
        }
        foreach (var thread in threads) thread.Join();
        double seconds = clock.Elapsed.TotalSeconds;

        var settling = Stopwatch.StartNew();
        long after;
        do
        {
            Thread.Sleep(200);
            honest.Settle();
            after = relay.MemoryBytes;
            most = Math.Max(most, after);
        }
        while (after > before + MemoryGivenBack && settling.Elapsed < Settling);
        int lines = relay.Lines.Count - linesBefore;
        int sources = !many ? 1 : flood.AsPeer ? senders : ManySources;

        // Each connected source's first few events are told a line each, as an honest game's are.
        int toldAtOnce = flood.AsPeer ? sources * new RelayOptions().EventsToldAtOnce : 0;
        int allowed = toldAtOnce + 1 + (int)Math.Ceiling((clock.Elapsed.TotalSeconds + settling.Elapsed.TotalSeconds) / LinePeriod.TotalSeconds);
        return new Result(flood.Name, sources, sent / seconds, before, most, after, settling.Elapsed, answered,
            lines, allowed, relay.Lines.TakeLast(lines).ToList());
    }

    private sealed record Result(
        string Flood, int Sources, double PerSecond, long Before, long Most, long After, TimeSpan Settled, int Answered, int Lines,
        int LinesAllowed, List<string> Said)
    {
        public bool Passed => Most <= MostMemory && After <= Before + MemoryGivenBack && Answered >= Pings - 1 && Lines <= LinesAllowed;

        public override string ToString()
        {
            string figures = string.Create(CultureInfo.InvariantCulture,
                $"{Flood}, {Sources}, {PerSecond:0}, {Before / (double)Mebibyte:0}, {Most / (double)Mebibyte:0}, "
                + $"{After / (double)Mebibyte:0}, {Settled.TotalSeconds:0.0}, {Answered}/{Pings}, {Lines}");
            return Passed ? figures : $"{figures}  FAILED\n    {string.Join("\n    ", Said.Take(6))}";
        }
    }

    /// <summary>Sends from one source, two sockets a thread, or from a loopback address of each of many.</summary>
    private static long FloodAsStranger(IPEndPoint relayAt, Flood flood, bool many, int thread, TimeSpan length)
    {
        var random = new Random(thread);
        var sockets = Enumerable.Range(0, many ? ManySources : 2).Select(i => Bound(many ? AddressOf(i) : IPAddress.Parse("127.0.0.2"))).ToList();
        var samples = Enumerable.Range(0, 512).Select(_ => flood.Datagram(random)).ToArray();
        var clock = Stopwatch.StartNew();
        long sent = 0;
        while (clock.Elapsed < length)
        {
            for (int i = 0; i < 64; i++, sent++)
            {
                var socket = sockets[(int)(sent % sockets.Count)];
                if (flood.FreshPorts && sent % 64 == 0)
                {
                    var address = ((IPEndPoint)socket.LocalEndPoint!).Address;
                    socket.Dispose();
                    socket = sockets[(int)(sent % sockets.Count)] = Bound(address);
                }
                try { socket.SendTo(samples[sent % samples.Length], relayAt); }
                catch (SocketException) { }
            }
        }
        foreach (var socket in sockets) socket.Dispose();
        return sent;
    }

    /// <summary>
    /// Connects as a game does and then sends its datagrams down the connection, again whenever it is dropped: every
    /// thread from one address, or each from an address of its own that the other floods don't use.
    /// </summary>
    private static long FloodAsPeer(IPEndPoint relayAt, Flood flood, bool many, int thread, TimeSpan length)
    {
        var random = new Random();
        var samples = Enumerable.Range(0, 512).Select(_ => flood.Datagram(random)).ToArray();
        var listener = new EventBasedLiteNetListener();
        var socket = new LiteNetManager(listener) { AutoRecycle = true, IPv6Enabled = false };
        socket.Start(new IPAddress([127, 0, 0, (byte)(many ? 4 + thread : 3)]), IPAddress.IPv6Loopback, 0);
        var clock = Stopwatch.StartNew();
        long sent = 0;
        LiteNetPeer? relay = null;
        while (clock.Elapsed < length)
        {
            socket.PollEvents();
            if (relay is not { ConnectionState: ConnectionState.Connected })
            {
                if (relay is null or { ConnectionState: ConnectionState.Disconnected }) relay = socket.Connect(relayAt, Protocol.Greeting);
                Thread.Sleep(10);
                continue;
            }
            for (int i = 0; i < 64; i++, sent++)
            {
                var packet = samples[sent % samples.Length];
                bool fits = packet.Length <= relay.GetMaxSinglePacketSize(DeliveryMethod.Unreliable);
                relay.Send(packet, (sent & 1) == 0 || !fits ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
            }
            Thread.Sleep(1);
        }
        socket.Stop();
        return sent;
    }

    private static Socket Bound(IPAddress address)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { Blocking = true };
        socket.Bind(new IPEndPoint(address, 0));
        return socket;
    }

    private static IPAddress AddressOf(int source) => new([127, 1, (byte)(source / 250), (byte)(1 + source % 250)]);

    private static IEnumerable<Flood> Floods()
    {
        // The transport's kinds of datagram, by their number.
        const byte Unreliable = 0, Channeled = 1, ReliableMerged = 2, Ack = 3, Ping = 4, Pong = 5, ConnectRequest = 6,
            ConnectAccept = 7, Disconnect = 8, Unconnected = 9, MtuCheck = 10, MtuOk = 11, Broadcast = 12, Merged = 13,
            ShutdownOk = 14, PeerNotFound = 15, InvalidProtocol = 16, Nat = 17, Empty = 18;
        const byte Fragment = 0x80;
        const int TransportVersion = 13;

        static byte[] Of(Random random, byte kind, int least, int most)
        {
            byte[] datagram = new byte[random.Next(least, most + 1)];
            random.NextBytes(datagram);
            datagram[0] = kind;
            return datagram;
        }

        static byte[] Request(Random random, int version, int size)
        {
            byte[] request = Of(random, ConnectRequest, size, size);
            BinaryPrimitives.WriteInt32LittleEndian(request.AsSpan(1), version);
            if (request.Length > 17) request[17] = 16;
            return request;
        }

        yield return new("random bytes", random => Of(random, (byte)random.Next(256), 1, 1400));
        yield return new("requests of another version", random => Request(random, random.Next(14, int.MaxValue), random.Next(18, 600)));
        yield return new("requests of another version, fresh ports", random => Request(random, 12, 60), FreshPorts: true);
        yield return new("requests of every size", random => Request(random, TransportVersion, random.Next(18, 1400)));
        yield return new("game's request", null!, FreshPorts: true);
        yield return new("game's request with the sign", null!, FreshPorts: true);
        yield return new("accepts", random => Of(random, ConnectAccept, 1, 60));
        yield return new("disconnects", random => Of(random, Disconnect, 1, 200));
        yield return new("pings", random => Of(random, Ping, 3, 3));
        yield return new("pongs", random => Of(random, Pong, 11, 11));
        yield return new("mtu probes", random => Of(random, random.Next(2) == 0 ? MtuCheck : MtuOk, 500, 1400));
        yield return new("merged", random => Of(random, Merged, 3, 1400));
        yield return new("reliable merged", random => Of(random, ReliableMerged, 4, 1400));
        yield return new("fragments", random => Of(random, Channeled | Fragment, 10, 1400));
        yield return new("acks", random => Of(random, Ack, 4, 40));
        yield return new("unreliable and channeled", random => Of(random, random.Next(2) == 0 ? Unreliable : Channeled, 1, 1400));
        yield return new("the rest", random => Of(random, (byte)(random.Next(2) == 0 ? Unconnected : Broadcast), 1, 400));
        yield return new("the rest of the replies", random => Of(random,
            new[] { ShutdownOk, PeerNotFound, InvalidProtocol, Nat, Empty }[random.Next(5)], 1, 400));
        yield return new("relay messages", Messages, AsPeer: true);
        yield return new("relay garbage", random => Of(random, (byte)random.Next(256), 1, 2000), AsPeer: true);
    }

    /// <summary>One of the relay's messages, made up, or several in one packet.</summary>
    private static byte[] Messages(Random random)
    {
        int id = Protocol.ObjectId(random.Next(4), random.Next(1, 100));
        Message[] kinds =
        [
            new Hello(Protocol.Version), new Ping(random.Next()), new EnterLobby(""), new SetScene("Flood"),
            new Join($"F{random.Next(1000)}", "", JoinRule.JoinOrCreate, 4, true, new Dictionary<string, int>()),
            new Spawn(id, "Ball", 0, 0, false, new int[random.Next(64)]), new StateChange(id, [(0, random.Next())]),
            new Despawn(id), new TakeOver(id), new PoseSample(id, [1, 2, 3]), new SetOpen(false), new MasterSilent(0),
            new Call(id, 0, 0, From.AnyPeer, To.All, 0, [1, 2]),
        ];
        var wire = new WireWriter();
        for (int i = random.Next(1, 8); i > 0; i--) wire.Message(kinds[random.Next(kinds.Length)]);
        return wire.Written.ToArray();
    }

    /// <summary>The connection request that a socket sends, caught on its way out and never sent.</summary>
    private static byte[] Caught(IPEndPoint relayAt, string greeting)
    {
        var catcher = new Catcher();
        var socket = new LiteNetManager(new EventBasedLiteNetListener(), catcher) { IPv6Enabled = false };
        socket.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        socket.Connect(relayAt, greeting);
        SpinWait.SpinUntil(() => catcher.Request is not null, TimeSpan.FromSeconds(5));
        socket.Stop();
        return catcher.Request ?? throw new InvalidOperationException("The transport sent no connection request.");
    }

    private sealed class Catcher() : PacketLayerBase(0)
    {
        public volatile byte[]? Request;

        public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) => length = 0;

        public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
        {
            Request ??= data.AsSpan(offset, length).ToArray();
            length = 0;
        }
    }

    /// <summary>A game in a room of its own that pings the relay and waits for the answer.</summary>
    private sealed class HonestPlayer : IDisposable
    {
        private readonly UdpConnection connection;
        private readonly List<Message> heard = [];
        private int stamp;

        public HonestPlayer(int port)
        {
            connection = new UdpConnection(RelayAddress.Local with { Port = port });
            if (!SpinWait.SpinUntil(() => connection.Receive() is null && connection.State == LinkState.Open, TimeSpan.FromSeconds(10)))
                throw new InvalidOperationException($"The honest player could not connect: {connection.State}.");
            Send(new Hello(Protocol.Version), new Join("", "", JoinRule.JoinOrCreate, 4, false, new Dictionary<string, int>()));
            if (!SpinWait.SpinUntil(() => Read().OfType<CaughtUp>().Any(), TimeSpan.FromSeconds(10)))
                throw new InvalidOperationException("The honest player found no room.");
        }

        /// <summary>Keeps its room from closing for silence and its connection from timing out.</summary>
        public void Settle()
        {
            Send(new SetScene("Honest"));
            Read().ToList();
        }

        public bool Answers(TimeSpan patience)
        {
            int mine = ++stamp;
            Send(new Ping(mine), new SetScene("Honest"));
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < patience)
            {
                if (Read().OfType<Pong>().Any(pong => pong.Stamp == mine)) return true;
                Thread.Sleep(1);
            }
            return false;
        }

        public void Dispose() => connection.Dispose();

        private void Send(params Message[] messages)
        {
            var wire = new WireWriter();
            foreach (var message in messages) wire.Message(message);
            connection.Send(wire.Written, reliable: true);
        }

        private IEnumerable<Message> Read()
        {
            while (connection.Receive() is { } packet)
            {
                if (Relay.Messages.Message.TryDecode(packet, heard)) foreach (var message in heard) yield return message;
            }
        }
    }
}
