using System.Globalization;
using System.Net;
using LiteNetLib;
using LiteNetLib.Layers;

namespace Teefolk.Relay;

/// <summary>
/// Sits in the transport's path to keep from it the datagrams that its <see cref="Intake"/> turns down, and counts those
/// and the ones that the transport itself could not read, by where they came from. It tells of them in one line every
/// few seconds at most: a flood must cost neither a line each nor the time to write one. Dispose it with its socket.
/// </summary>
internal sealed class BadDatagrams : PacketLayerBase, IDisposable
{
    private const long ReportMilliseconds = 5000;
    private const int SourcesNamed = 3;

    /// <summary>
    /// How the transport begins what it says of a datagram that it cannot read, for what the intake can't tell before it
    /// reads: the parts of a packet that disagree, a probe of the wrong size, a kind that comes out of turn. It is told the
    /// sender of a datagram as it arrives but never told when the datagram has been read, so only these are charged to it;
    /// what the transport says of its socket or threads, after any datagram, is charged to nobody.
    /// </summary>
    internal static readonly string[] DatagramComplaints =
        ["[MTU] Broken packet", "Fragment", "Invalid Fragment", "Invalid fragment", "Error! Unexpected packet type"];

    private static readonly (Verdict Verdict, string Name)[] Kinds =
    [
        (Verdict.Unreadable, "unreadable"), (Verdict.OtherVersion, "connection requests of another version"),
        (Verdict.Usurping, "connection requests at a connected peer's address"),
        (Verdict.BeyondShare, "beyond their source's share"), (Verdict.Refused, "connection requests refused"),
    ];

    /// <summary>A summary of at least this many tells of a flood, whose end the relay marks.</summary>
    private const long FloodDatagrams = 10_000;

    // The transport's complaints name no source, and it makes them on the thread that is reading the datagram.
    [ThreadStatic] private static BadDatagrams? reading;
    [ThreadStatic] private static IPEndPoint? from;
    [ThreadStatic] private static bool isCounted;

    // The transport has one log for the whole process. It is ours while a socket of ours is open, and what it was before
    // is put back when the last one closes. What is said on a thread that reads nothing goes to the newest open socket.
    private static readonly Lock sockets = new();
    private static readonly List<BadDatagrams> open = [];
    private static INetLogger? before;

    private readonly Action<string> log;
    private readonly TimeProvider clock;
    private readonly Intake intake;
    private readonly Lock gate = new();
    private readonly long[] byVerdict = new long[Enum.GetValues<Verdict>().Length];
    private long count;
    private long total;
    private long countSince;
    private long nextReport;
    private long nextForgetting;
    private bool isFlooded;
    private volatile bool floodEnded;
    private string? complaint;
    private int complaints;
    private string? joined;
    private bool isJoinedFlood;

    /// <param name="clock">Whose time the summaries keep: the relay's, which its tests run forward.</param>
    /// <param name="intake">What judges each datagram first; by default one that knows no connected peer's request.</param>
    public BadDatagrams(Action<string> log, TimeProvider? clock = null, Intake? intake = null) : base(0)
    {
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
        this.intake = intake ?? new Intake(_ => null);
        lock (sockets)
        {
            if (open.Count == 0) (before, NetDebug.Logger) = (NetDebug.Logger, new Listener());
            open.Add(this);
        }
    }

    public void Dispose()
    {
        lock (sockets)
        {
            if (open.Remove(this) && open.Count == 0) (NetDebug.Logger, before) = (before, null);
        }
    }

    private long Milliseconds => clock.GetTimestamp() * 1000 / clock.TimestampFrequency;

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        (reading, from, isCounted) = (this, endPoint, false);
        lock (gate)
        {
            var verdict = intake.Judge(endPoint, data.AsSpan(0, length), Milliseconds / 1000.0);
            if (verdict == Verdict.Read) return;
            if (verdict != Verdict.Unsolicited) Count(verdict);
        }
        length = 0;
    }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length) =>
        (reading, from) = (this, null);

    /// <summary>Counts a datagram that the relay found it could not read, though the transport could, or turned down.</summary>
    public void Ignore(IPEndPoint sender, Verdict verdict = Verdict.Unreadable)
    {
        lock (gate)
        {
            intake.Ignore(sender);
            Count(verdict);
        }
    }

    /// <summary>
    /// Whether a flood has ended since the last call: a summary's worth of time has passed without a datagram ignored,
    /// nor a summary of the relay's that tells of a flood.
    /// </summary>
    public bool TakeFloodEnded()
    {
        bool ended = floodEnded;
        floodEnded = false;
        return ended;
    }

    /// <summary>A connection has ended: the transport keeps nothing of it any more.</summary>
    public void Forget(LiteNetPeer peer)
    {
        lock (gate) intake.Forget(peer);
    }

    /// <summary>
    /// Adds the relay's own summary to the next line, so that a flood of datagrams and of what its connections do adds
    /// one line each few seconds, not one of each; a summary that tells of a flood is one as a flood of datagrams is, and
    /// ends as one does. Call it from the thread that calls <see cref="Report"/>.
    /// </summary>
    public void Join(string summary, bool isFlood = false)
    {
        joined = joined is null ? summary : $"{joined}; {summary}";
        isJoinedFlood |= isFlood;
    }

    /// <summary>Writes what has been counted, when it is time to. Call it often, from the thread that owns the log.</summary>
    public void Report()
    {
        long now = Milliseconds;
        if (now < nextReport) return;

        string? datagrams = null, said = null;
        lock (gate)
        {
            if (now >= nextForgetting)
            {
                intake.Forget(quietSince: (now - ReportMilliseconds) / 1000.0);
                nextForgetting = now + ReportMilliseconds;
            }
            if (count == 0 && complaints == 0)
            {
                if (isFlooded && !isJoinedFlood) (isFlooded, floodEnded) = (false, true);
                if (joined is null) return;
            }
            isFlooded |= count >= FloodDatagrams || isJoinedFlood;
            var (sources, most) = intake.TakeIgnored(SourcesNamed);
            if (count > 0) datagrams = Summary(now, sources, most);
            if (complaints > 0) said = $"The transport said \"{complaint}\" {complaints} times";
            (count, complaints, complaint) = (0, 0, null);
            Array.Clear(byVerdict);
        }
        nextReport = now + ReportMilliseconds;
        string? relay = joined;
        (joined, isJoinedFlood) = (null, false);
        if (datagrams is not null || relay is not null) log(relay is null ? datagrams! : datagrams is null ? relay : $"{datagrams}; {relay}");
        if (said is not null) log(said);
    }

    private string Summary(long now, int sources, List<(string Source, long Ignored)> most)
    {
        string kinds = string.Join(", ", Kinds.Where(kind => byVerdict[(int)kind.Verdict] > 0)
            .Select(kind => string.Create(CultureInfo.InvariantCulture, $"{byVerdict[(int)kind.Verdict]} {kind.Name}")));
        string named = string.Join(", ",
            most.Select(source => string.Create(CultureInfo.InvariantCulture, $"{source.Source} ({source.Ignored})")));
        long seconds = Math.Max(1, (now - countSince) / 1000);
        return string.Create(CultureInfo.InvariantCulture,
            $"Ignored {count} datagrams ({kinds}) from {sources} sources in {seconds} s, most from {named}; {total} in all");
    }

    private static bool IsAboutADatagram(string text)
    {
        foreach (string start in DatagramComplaints)
        {
            if (text.StartsWith(start, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>
    /// Counts a datagram that was not read. Hold the gate. It costs its sender nothing more: anyone may put a peer's address
    /// and port on a datagram, so what can't be read, however much of it comes, never costs that peer its connection.
    /// </summary>
    private void Count(Verdict verdict)
    {
        if (count++ == 0) countSince = Milliseconds;
        total++;
        byVerdict[(int)verdict]++;
    }

    private void Note(string text, object[] args, IPEndPoint? sender)
    {
        lock (gate)
        {
            if (sender is null || !IsAboutADatagram(text))
            {
                // The transport speaks of its socket only once it has done with the datagram it was reading.
                from = null;
                complaint = args.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, args);
                complaints++;
                return;
            }

            // One datagram may bring several complaints.
            if (isCounted) return;
            isCounted = true;
            intake.Ignore(sender);
            Count(Verdict.Unreadable);
        }
    }

    private sealed class Listener : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
            lock (sockets)
            {
                // A thread goes on reading for its socket only while that socket is open.
                if (reading is { } socket && open.Contains(socket)) socket.Note(str, args, from);
                else open.LastOrDefault()?.Note(str, args, sender: null);
            }
        }
    }
}
