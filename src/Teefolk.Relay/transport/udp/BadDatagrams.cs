using System.Globalization;
using System.Net;
using LiteNetLib;
using LiteNetLib.Layers;

namespace Teefolk.Relay;

/// <summary>
/// Counts the datagrams that the transport could not read, by where they came from, and tells of them in one line every
/// few seconds at most: a flood of them must cost neither a line each nor the time to write one. It sits in the
/// transport's path, changing nothing, to learn whose datagram the transport is reading when it complains. Dispose it with
/// its socket.
/// </summary>
internal sealed class BadDatagrams : PacketLayerBase, IDisposable
{
    /// <summary>A connected peer that sends more than this between two reports is dropped. An honest one sends none.</summary>
    private const int MaxPerPeer = 10;

    private const long ReportMilliseconds = 5000;
    private const int MaxSources = 1024;
    private const int SourcesNamed = 3;

    /// <summary>
    /// How the transport begins what it says of a datagram that it cannot read. It is told the sender of a datagram as it
    /// arrives but never told when the datagram has been read, so only these are charged to it; what the transport says of
    /// its socket or threads, after any datagram, is charged to nobody.
    /// </summary>
    private static readonly string[] DatagramComplaints =
        ["[NM] DataReceived", "[AC] Invalid incoming data", "[MTU] Broken packet", "Fragment", "Invalid Fragment",
            "Invalid fragment", "Error! Unexpected packet type"];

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
    private readonly Lock gate = new();
    private readonly Dictionary<IPEndPoint, int> bySource = new(Udp.EndPoints);
    private readonly List<IPEndPoint> offenders = [];
    private long count;
    private long total;
    private long countSince;
    private long nextReport;
    private string? complaint;
    private int complaints;

    /// <param name="clock">Whose time the summaries keep: the relay's, which its tests run forward.</param>
    public BadDatagrams(Action<string> log, TimeProvider? clock = null) : base(0)
    {
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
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

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) =>
        (reading, from, isCounted) = (this, endPoint, false);

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length) =>
        (reading, from) = (this, null);

    /// <summary>The peers that have sent too many since the last call.</summary>
    public void TakeOffenders(List<IPEndPoint> into)
    {
        into.Clear();
        lock (gate)
        {
            into.AddRange(offenders);
            offenders.Clear();
        }
    }

    /// <summary>Writes what has been counted, when it is time to. Call it often, from the thread that owns the log.</summary>
    public void Report()
    {
        long now = Milliseconds;
        if (now < nextReport) return;

        string? datagrams = null, said = null;
        lock (gate)
        {
            if (count == 0 && complaints == 0) return;
            if (count > 0) datagrams = Summary(now);
            if (complaints > 0) said = $"The transport said \"{complaint}\" {complaints} times";
            (count, complaints, complaint) = (0, 0, null);
            bySource.Clear();
        }
        nextReport = now + ReportMilliseconds;
        if (datagrams is not null) log(datagrams);
        if (said is not null) log(said);
    }

    private string Summary(long now)
    {
        string most = string.Join(", ", bySource.OrderByDescending(source => source.Value).Take(SourcesNamed)
            .Select(source => string.Create(CultureInfo.InvariantCulture, $"{source.Key} ({source.Value})")));
        long seconds = Math.Max(1, (now - countSince) / 1000);
        return string.Create(CultureInfo.InvariantCulture,
            $"Ignored {count} unreadable datagrams from {bySource.Count} sources in {seconds} s, most from {most}; "
            + $"{total} in all");
    }

    private static bool IsAboutADatagram(string text)
    {
        foreach (string start in DatagramComplaints)
        {
            if (text.StartsWith(start, StringComparison.Ordinal)) return true;
        }
        return false;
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
            if (count++ == 0) countSince = Milliseconds;
            total++;
            bool isKnown = bySource.TryGetValue(sender, out int sent);
            if (!isKnown && bySource.Count >= MaxSources) return;

            var source = isKnown ? sender : new IPEndPoint(sender.Address, sender.Port);
            bySource[source] = ++sent;
            if (sent == MaxPerPeer + 1) offenders.Add(source);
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
