using System.Diagnostics;
using System.Net;
using LiteNetLib;
using Teefolk.Relay.Messages;

namespace Teefolk.Workbench;

/// <summary>
/// Fills a real relay process, held to two cores, with busy rooms over loopback, and times poses through one of them.
/// The time includes the trip through this process's own sockets, so it is an upper bound on what the relay adds. Each
/// room's players share an address of their own, as a household does, since the relay limits what one address may open.
/// </summary>
internal sealed class RelayBenchmark : IBenchmark
{
    private const int Rooms = 250;
    private const int PlayersPerRoom = 4;
    private const int SendsPerSecond = 20;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    public IEnumerable<Figure> Measure()
    {
        using var relay = GameProcess.StartRelay(out int port, OperatingSystem.IsLinux() ? ["taskset", "--cpu-list", "0,1"] : []);

        var peers = Enumerable.Range(0, Rooms * PlayersPerRoom).Select(i => new BusyPeer(port, i)).ToArray();
        var clock = Stopwatch.StartNew();
        var crowd = Task.Factory.StartNew(() =>
            Drive(peers[PlayersPerRoom..], clock, WarmUp + Measured), TaskCreationOptions.LongRunning);

        var timed = peers[..PlayersPerRoom];
        Drive(timed, clock, WarmUp);
        foreach (var peer in timed) peer.Delays.Clear();
        var busyBefore = relay.ProcessorTime;
        Drive(timed, clock, WarmUp + Measured);
        double cores = (relay.ProcessorTime - busyBefore) / Measured;
        crowd.Wait();

        int seated = peers.Count(peer => peer.IsSeated);
        foreach (var peer in peers) peer.Dispose();
        if (seated < peers.Length)
            throw new InvalidOperationException($"Only {seated} of {peers.Length} peers kept their seats.");

        var delays = timed.SelectMany(peer => peer.Delays).Order().ToArray();
        return
        [
            new($"relay.{Rooms}-rooms.delay.median", delays[delays.Length / 2], "ms"),
            new($"relay.{Rooms}-rooms.delay.p99", delays[delays.Length * 99 / 100], "ms"),
            new($"relay.{Rooms}-rooms.load", cores, "cores"),
        ];
    }

    private static void Drive(BusyPeer[] peers, Stopwatch clock, TimeSpan until)
    {
        while (clock.Elapsed < until)
        {
            foreach (var peer in peers) peer.Update(clock);
            Thread.Yield();
        }
    }

    /// <summary>Sends what a player with a flying ball does: a pose and a change of state, 20 times a second.</summary>
    private sealed class BusyPeer : ILink
    {
        private readonly LiteNetManager socket;
        private readonly LiteNetPeer relay;
        private readonly Outbox outbox;
        private readonly List<Message> inbox = [];
        private int ball;
        private double nextSend;
        private double lastUpdate;

        public BusyPeer(int port, int number)
        {
            var listener = new EventBasedLiteNetListener();
            socket = new LiteNetManager(listener) { AutoRecycle = true, IPv6Enabled = false };
            int room = number / PlayersPerRoom;
            socket.StartInManualMode(HouseholdOf(room), IPAddress.IPv6Loopback, 0);
            relay = socket.Connect(new IPEndPoint(IPAddress.Loopback, port), Protocol.Greeting);
            outbox = new Outbox(this);
            nextSend = Random.Shared.NextDouble();
            bool hasGreeted = false;
            listener.NetworkReceiveEvent += (_, data, _) =>
            {
                if (hasGreeted)
                {
                    Hear(data.GetRemainingBytesSpan());
                    return;
                }

                hasGreeted = true;
                outbox.Add(new Hello(Protocol.Version));
                outbox.Add(new Join($"ROOM{room}", "", JoinRule.JoinOrCreate, PlayersPerRoom, true,
                    new Dictionary<string, int>()));
            };
        }

        public List<double> Delays { get; } = [];

        /// <summary>An address of loopback's own for each room, none of them ending in 0 or 255.</summary>
        private static IPAddress HouseholdOf(int room) =>
            new([127, 0, (byte)(1 + room / (byte.MaxValue - 1)), (byte)(1 + room % (byte.MaxValue - 1))]);

        public bool IsSeated => ball != 0 && relay.ConnectionState == ConnectionState.Connected;

        private static int Microseconds => (int)(Stopwatch.GetElapsedTime(0).Ticks / TimeSpan.TicksPerMicrosecond);

        public void Update(Stopwatch clock)
        {
            socket.PollEvents();
            double now = clock.Elapsed.TotalSeconds;
            if (now < nextSend) return;

            nextSend += 1.0 / SendsPerSecond;
            if (ball != 0)
            {
                outbox.Add(new PoseSample(ball, [Microseconds, 0, 12_345, 100_250, 54_321, int.MaxValue]));
                outbox.Add(new StateChange(ball, [(0, Microseconds)]));
            }
            outbox.Flush();
            socket.ManualUpdate((float)(now - lastUpdate) * 1000);
            lastUpdate = now;
        }

        public void Send(ReadOnlySpan<byte> packet, bool reliable) =>
            relay.Send(packet, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);

        public void Dispose() => socket.Stop();

        private void Hear(ReadOnlySpan<byte> packet)
        {
            Message.TryDecode(packet, inbox);
            foreach (var message in inbox)
            {
                if (message is PoseSample pose) Delays.Add((Microseconds - pose.Words[0]) / 1000.0);
                if (message is not Joined joined) continue;
                ball = Protocol.ObjectId(joined.Player, 1);
                outbox.Add(new Spawn(ball, "Ball", joined.Player, joined.Player, false, new int[20]));
            }
        }
    }
}
