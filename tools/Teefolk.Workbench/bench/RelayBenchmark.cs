using System.Diagnostics;
using System.Net;
using LiteNetLib;
using Teefolk.Relay.Messages;

namespace Teefolk.Workbench;

/// <summary>
/// Fills a real relay process, held to two cores, with busy rooms over loopback, and times poses through one of them.
/// The time includes the trip through this process's own sockets, so it is an upper bound on what the relay adds. Each
/// room's players share an address of their own, as a household does, since the relay limits what one address may open.
/// <para>
/// The load is offered on a clock: each player's sends fall due 20 times a second whatever the machine does, from
/// threads enough to keep up, on cores other than the relay's. What was offered is told beside what was sent and what
/// arrived, and a run whose sends fell behind says so.
/// </para>
/// </summary>
internal sealed class RelayBenchmark : IBenchmark
{
    private const int PlayersPerRoom = 4;
    private const int SendsPerSecond = 20;
    private const int MessagesPerSend = 2;
    private const int PeersPerThread = 100;
    private const int RelayCores = 2;

    /// <summary>A send this late has fallen behind its clock.</summary>
    private const double LateSeconds = 0.005;

    /// <summary>The share of late sends past which the run did not offer what it meant to.</summary>
    private const double MostLate = 0.01;

    private static readonly int[] Sizes = [50, 250, 1000];
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(10);

    public IEnumerable<Figure> Measure() => Sizes.SelectMany(Measure);

    private static IEnumerable<Figure> Measure(int rooms)
    {
        string[] launcher = OperatingSystem.IsLinux() ? ["taskset", "--cpu-list", $"0-{RelayCores - 1}"] : [];
        using var relay = GameProcess.StartRelay(out int port, launcher);
        KeepOffRelayCores();

        var peers = Enumerable.Range(0, rooms * PlayersPerRoom).Select(i => new BusyPeer(port, i)).ToArray();
        var clock = Stopwatch.StartNew();
        var threads = peers.Chunk(PeersPerThread).Select(slice => new Thread(() => Drive(slice, clock, WarmUp + Measured))
        {
            IsBackground = true,
            Priority = ThreadPriority.AboveNormal,
        }).ToList();
        foreach (var thread in threads) thread.Start();

        SpinWait.SpinUntil(() => clock.Elapsed >= WarmUp);
        foreach (var peer in peers) peer.BeginMeasuring();
        var busyBefore = relay.ProcessorTime;
        SpinWait.SpinUntil(() => clock.Elapsed >= WarmUp + Measured);
        double cores = (relay.ProcessorTime - busyBefore) / Measured;
        foreach (var thread in threads) thread.Join();

        int seated = peers.Count(peer => peer.IsSeated);
        foreach (var peer in peers) peer.Dispose();
        if (seated < peers.Length) Console.Error.WriteLine($"relay.{rooms}-rooms: only {seated} of {peers.Length} peers kept their seats");

        double seconds = Measured.TotalSeconds;
        double offered = peers.Length * SendsPerSecond * MessagesPerSend;
        double sent = peers.Sum(peer => peer.Sent) * MessagesPerSend / seconds;
        double arrived = peers.Sum(peer => peer.Heard) / seconds;
        double late = peers.Sum(peer => peer.Late) / (double)Math.Max(1, peers.Sum(peer => peer.Sent));
        if (late > MostLate || sent < offered * (1 - MostLate))
        {
            Console.Error.WriteLine(FormattableString.Invariant(
                $"relay.{rooms}-rooms: could not keep up: {late:P1} of the sends were late and {sent:0} of {offered:0} messages a second left"));
        }

        var delays = peers[..PlayersPerRoom].SelectMany(peer => peer.Delays).Order().ToArray();
        string name = $"relay.{rooms}-rooms";
        return
        [
            new($"{name}.seated", seated, "peers"),
            new($"{name}.offered", offered, "messages/s"),
            new($"{name}.sent", sent, "messages/s"),
            new($"{name}.relayed", arrived, "messages/s"),
            new($"{name}.late", late * 100, "%"),
            new($"{name}.delay.median", delays[delays.Length / 2], "ms"),
            new($"{name}.delay.p99", delays[delays.Length * 99 / 100], "ms"),
            new($"{name}.load", cores, "cores"),
        ];
    }

    /// <summary>Keeps this process's threads from the relay's cores, so that neither measures the other.</summary>
    private static void KeepOffRelayCores()
    {
        if (!OperatingSystem.IsLinux() || Environment.ProcessorCount <= RelayCores + 1) return;
        long all = (1L << Math.Min(Environment.ProcessorCount, 62)) - 1;
        Process.GetCurrentProcess().ProcessorAffinity = (nint)(all & ~((1L << RelayCores) - 1));
    }

    /// <summary>Serves its peers, and sleeps until the next of them is due.</summary>
    private static void Drive(BusyPeer[] peers, Stopwatch clock, TimeSpan until)
    {
        while (clock.Elapsed < until)
        {
            double next = double.PositiveInfinity;
            foreach (var peer in peers) next = Math.Min(next, peer.Update(clock.Elapsed.TotalSeconds));
            double wait = next - clock.Elapsed.TotalSeconds;
            Thread.Sleep(TimeSpan.FromSeconds(Math.Clamp(wait, 0.0005, 0.002)));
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
        private bool isMeasuring;

        public BusyPeer(int port, int number)
        {
            var listener = new EventBasedLiteNetListener();
            socket = new LiteNetManager(listener) { AutoRecycle = true, IPv6Enabled = false };
            int room = number / PlayersPerRoom;
            socket.StartInManualMode(HouseholdOf(room), IPAddress.IPv6Loopback, 0);
            relay = socket.Connect(new IPEndPoint(IPAddress.Loopback, port), Protocol.Greeting);
            outbox = new Outbox(this);

            // Spread over the period, so that the rooms don't all send at once.
            nextSend = (double)number / (PlayersPerRoom * 1000) % (1.0 / SendsPerSecond) + 1;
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

        /// <summary>Sends made, and of them late, and messages heard, since measuring began.</summary>
        public long Sent { get; private set; }

        public long Late { get; private set; }

        public long Heard { get; private set; }

        /// <summary>An address of loopback's own for each room, none of them ending in 0 or 255.</summary>
        private static IPAddress HouseholdOf(int room) =>
            new([127, 0, (byte)(1 + room / (byte.MaxValue - 1)), (byte)(1 + room % (byte.MaxValue - 1))]);

        public bool IsSeated => ball != 0 && relay.ConnectionState == ConnectionState.Connected;

        private static int Microseconds => (int)(Stopwatch.GetElapsedTime(0).Ticks / TimeSpan.TicksPerMicrosecond);

        public void BeginMeasuring()
        {
            (Sent, Late, Heard) = (0, 0, 0);
            Delays.Clear();
            isMeasuring = true;
        }

        /// <summary>Reads what has come and sends what is due. Returns when the next send falls due.</summary>
        public double Update(double now)
        {
            socket.PollEvents();
            socket.ManualUpdate((float)(now - lastUpdate) * 1000);
            lastUpdate = now;
            if (now < nextSend) return nextSend;

            // Due on the clock, however late this is: a send that the machine delayed is not put off further.
            if (isMeasuring && ball != 0)
            {
                Sent++;
                if (now - nextSend > LateSeconds) Late++;
            }
            nextSend += 1.0 / SendsPerSecond;
            if (ball != 0)
            {
                outbox.Add(new PoseSample(ball, [Microseconds, 0, 12_345, 100_250, 54_321, int.MaxValue]));
                outbox.Add(new StateChange(ball, [(0, Microseconds)]));
            }
            outbox.Flush();
            socket.ManualUpdate(0);
            return nextSend;
        }

        public void Send(ReadOnlySpan<byte> packet, bool reliable) =>
            relay.Send(packet, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);

        public void Dispose() => socket.Stop();

        private void Hear(ReadOnlySpan<byte> packet)
        {
            Message.TryDecode(packet, inbox);
            foreach (var message in inbox)
            {
                if (isMeasuring && message is PoseSample or StateChange) Heard++;
                if (message is PoseSample pose) Delays.Add((Microseconds - pose.Words[0]) / 1000.0);
                if (message is not Joined joined) continue;
                ball = Protocol.ObjectId(joined.Player, 1);
                outbox.Add(new Spawn(ball, "Ball", joined.Player, joined.Player, false, new int[20]));
            }
        }
    }
}
