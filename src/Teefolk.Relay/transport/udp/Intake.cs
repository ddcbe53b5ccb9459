using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Teefolk.Relay;

/// <summary>What becomes of a datagram that has arrived.</summary>
internal enum Verdict
{
    /// <summary>The transport reads it.</summary>
    Read,

    /// <summary>No version of the transport could read it.</summary>
    Unreadable,

    /// <summary>A connection request of another version of the transport.</summary>
    OtherVersion,

    /// <summary>A connection request at the address of a connected peer, other than that peer's own.</summary>
    Usurping,

    /// <summary>More than its source may send.</summary>
    BeyondShare,

    /// <summary>A connection request that the relay turned down, since its source has opened enough for now.</summary>
    Refused,

    /// <summary>
    /// From a sender that is not a peer, and not a connection request: the relay has nothing to say to it, and what is left
    /// of a connection that has ended sends a few, so these are dropped without a word.
    /// </summary>
    Unsolicited,
}

/// <summary>
/// Judges each datagram before the transport reads it. The transport answers strangers, keeps their requests until the
/// relay has seen them and copies what it reads, so only what this lets through costs it anything: each source, an IPv4
/// address or an IPv6 /64, has a share of what it may send, as a stranger and as the peers it holds, and strangers have
/// a share in all. Only the thread that reads the socket calls it.
/// </summary>
/// <param name="acceptedAt">The time that a connected peer's own connection request carried, or null if not yet known.</param>
internal sealed class Intake(Func<LiteNetPeer, long?> acceptedAt)
{
    /// <summary>The version of its wire format that the transport puts first in a connection request.</summary>
    public const int TransportVersion = 13;

    /// <summary>A source's connections send a few hundred datagrams a second in a busy match.</summary>
    public const double PeerDatagramsPerSecond = 8192;

    /// <summary>
    /// As a stranger, a game sends a request each half second while it connects, and a few leftovers of a connection that
    /// has ended. Whoever sends requests with a household's address takes from this share too, so it is many times what
    /// the household needs: only a flood, which the log tells of, can spend it.
    /// </summary>
    public const double StrangerDatagramsPerSecond = 256;

    /// <summary>What all strangers together may send, which is many sources connecting at once.</summary>
    public const double AllStrangersPerSecond = 16384;

    /// <summary>Sources beyond this many, as from a flood of forged addresses, share one share.</summary>
    public const int MaxSources = 4096;

    /// <summary>
    /// What the transport may keep of the packets that a peer has sent in part, waiting for the rest: more than its
    /// largest packet, four times over. The transport keeps them for as long as the connection lasts.
    /// </summary>
    public const int MaxUnfinishedBytes = 4 * Protocol.MaxPacketBytes;

    public const long MaxUnfinishedBytesInAll = 64L << 20;

    /// <summary>
    /// Requests for a token that the relay answers, in all, once their source has sent more than its share: a forger
    /// can spend a household's share, but not keep it from learning a token.
    /// </summary>
    public const double AsksBeyondSharePerSecond = AllStrangersPerSecond / 4;

    private const int KindBits = 0x1F;
    private const int FragmentFlag = 0x80;
    private const int FragmentHeaderBytes = 6;
    private const int ConnectionRequestBytes = 18;

    // The transport's kinds of datagram, by their number, and the header that each must have.
    private const int Channeled = 1;
    private const int ConnectRequest = 6;
    private const int Merged = 13;
    private const int Kinds = 19;
    private static readonly int[] HeaderBytes = [1, 4, 4, 4, 3, 11, ConnectionRequestBytes, 15, 9, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1];

    private readonly Dictionary<UInt128, Share> shares = [];
    private readonly Share crowd = new(IPAddress.None);
    private readonly Dictionary<LiteNetPeer, Unfinished> unfinished = new(ReferenceEqualityComparer.Instance);
    private long unfinishedBytes;
    private Allowance strangers = new(AllStrangersPerSecond, 2 * AllStrangersPerSecond);
    private Allowance asksBeyondShare = new(AsksBeyondSharePerSecond, 2 * AsksBeyondSharePerSecond);

    /// <summary>The most fragments that the transport puts together into one packet.</summary>
    public int MaxFragments { get; init; } = Udp.MaxFragments;

    /// <summary>What tells the tokens that the relay gave; without it, a request's token spares it nothing.</summary>
    public AddressProof? Proof { get; init; }

    /// <summary>Whether the transport is to read the datagram, and why not.</summary>
    /// <param name="now">Seconds on a clock that never runs backwards.</param>
    public Verdict Judge(IPEndPoint sender, ReadOnlySpan<byte> datagram, double now)
    {
        var share = ShareOf(sender.Address);
        share.LastHeard = now;
        var verdict = Check(sender, datagram);
        if (verdict == Verdict.Read)
        {
            bool isWithinShare = sender is LiteNetPeer ? share.Peers.TrySpend(1, now) : IsWithinStrangersShare(sender, datagram, share, now);
            if (!isWithinShare || sender is LiteNetPeer peer && !TryHold(peer, datagram)) verdict = Verdict.BeyondShare;
            else if (sender is not LiteNetPeer && (datagram[0] & KindBits) != ConnectRequest) return Verdict.Unsolicited;
        }
        if (verdict != Verdict.Read) share.Ignored++;
        return verdict;
    }

    /// <summary>The connection has ended, and with it what the transport kept of its packets.</summary>
    public void Forget(LiteNetPeer peer)
    {
        if (unfinished.Remove(peer, out var held)) unfinishedBytes -= held.Bytes;
    }

    /// <summary>Counts against its source a datagram that the transport found it could not read.</summary>
    public void Ignore(IPEndPoint sender) => ShareOf(sender.Address).Ignored++;

    /// <summary>The sources that most datagrams were ignored from since the last call, with how many, and how many had any.</summary>
    public (int Sources, List<(string Source, long Ignored)> Most) TakeIgnored(int most)
    {
        var ignoring = shares.Values.Append(crowd).Where(share => share.Ignored > 0).ToList();
        var named = ignoring.OrderByDescending(share => share.Ignored).Take(most)
            .Select(share => (share == crowd ? "many others" : UdpRelay.SourceOf(share.Example), share.Ignored)).ToList();
        foreach (var share in ignoring) share.Ignored = 0;
        return (ignoring.Count, named);
    }

    /// <summary>Forgets the sources that have sent nothing since then, so that the table holds only the busy ones.</summary>
    public void Forget(double quietSince)
    {
        foreach (var (key, share) in shares)
        {
            if (share.LastHeard < quietSince && share.Ignored == 0) shares.Remove(key);
        }
    }

    /// <summary>
    /// Whether a stranger's datagram is within its source's share and all strangers'. Anyone may put a household's address
    /// on what it sends, and so spend that share, but not keep the household out: a request with the token that the relay
    /// gave its sender is charged to a share that only the sender can spend, and one that asks for a token is answered
    /// beyond the share, while the relay has asks to spare, so that its sender learns one.
    /// </summary>
    private bool IsWithinStrangersShare(IPEndPoint sender, ReadOnlySpan<byte> datagram, Share share, double now)
    {
        var token = ReadOnlySpan<byte>.Empty;
        bool isAsking = Proof is not null && (datagram[0] & KindBits) == ConnectRequest
            && AddressProof.TryRead(datagram[(ConnectionRequestBytes + datagram[ConnectionRequestBytes - 1])..], out bool canAnswer, out token)
            && canAnswer;
        if (isAsking && !token.IsEmpty && Proof!.Admits(sender, token)) return share.Shown.TrySpend(1, now);
        return share.Strangers.TrySpend(1, now) && strangers.TrySpend(1, now) || isAsking && asksBeyondShare.TrySpend(1, now);
    }

    private Verdict Check(IPEndPoint sender, ReadOnlySpan<byte> datagram)
    {
        int kind = datagram[0] & KindBits;
        if (kind >= Kinds) return Verdict.Unreadable;
        bool isFragment = (datagram[0] & FragmentFlag) != 0;
        if (datagram.Length < HeaderBytes[kind] + (isFragment ? FragmentHeaderBytes : 0)) return Verdict.Unreadable;
        if (isFragment)
        {
            if (kind != Channeled) return Verdict.Unreadable;
            int part = BinaryPrimitives.ReadUInt16LittleEndian(datagram[6..]);
            int total = BinaryPrimitives.ReadUInt16LittleEndian(datagram[8..]);
            if (total == 0 || total > MaxFragments || part >= total) return Verdict.Unreadable;
        }
        if (kind != ConnectRequest) return Verdict.Read;

        if (BinaryPrimitives.ReadInt32LittleEndian(datagram[1..]) != TransportVersion) return Verdict.OtherVersion;
        int addressBytes = datagram[ConnectionRequestBytes - 1];
        if (addressBytes is not (16 or 28) || datagram.Length < ConnectionRequestBytes + addressBytes) return Verdict.Unreadable;

        // The transport would end a connected peer's connection for a newer request at its address, which anyone could
        // send blind. Its own request again only asks to hear once more that it was accepted.
        long time = BinaryPrimitives.ReadInt64LittleEndian(datagram[5..]);
        return sender is LiteNetPeer { ConnectionState: ConnectionState.Connected } peer && acceptedAt(peer) is { } accepted
            && accepted != time
            ? Verdict.Usurping
            : Verdict.Read;
    }

    /// <summary>
    /// Notes the fragments in a peer's datagram, which a datagram of several packets may hold too, and whether the
    /// transport may keep them: false once it would keep too much of what the peer has not finished.
    /// </summary>
    private bool TryHold(LiteNetPeer peer, ReadOnlySpan<byte> datagram)
    {
        if ((datagram[0] & KindBits) != Merged) return (datagram[0] & FragmentFlag) == 0 || TryHoldFragment(peer, datagram);
        for (var rest = datagram[1..]; rest.Length > sizeof(ushort);)
        {
            int size = BinaryPrimitives.ReadUInt16LittleEndian(rest);
            rest = rest[sizeof(ushort)..];
            if (size == 0 || size > rest.Length) break;
            var packet = rest[..size];
            rest = rest[size..];
            if ((packet[0] & (FragmentFlag | KindBits)) == (FragmentFlag | Channeled) && packet.Length >= HeaderBytes[Channeled] + FragmentHeaderBytes
                && !TryHoldFragment(peer, packet))
            {
                return false;
            }
        }
        return true;
    }

    private bool TryHoldFragment(LiteNetPeer peer, ReadOnlySpan<byte> fragment)
    {
        int id = BinaryPrimitives.ReadUInt16LittleEndian(fragment[4..]);
        int part = BinaryPrimitives.ReadUInt16LittleEndian(fragment[6..]);
        int total = BinaryPrimitives.ReadUInt16LittleEndian(fragment[8..]);
        if (part >= total || total > MaxFragments) return true;
        if (!unfinished.TryGetValue(peer, out var held)) unfinished.Add(peer, held = new Unfinished());

        // A part of a packet that has come whole is a repeat, which the transport drops.
        if (held.Finished.Contains(id)) return true;
        var packet = held.ById.GetValueOrDefault(id);

        // The transport drops a part that it has, or that disagrees with the rest, and keeps nothing of it.
        var bit = UInt128.One << part;
        if (packet.Total != 0 && packet.Total != total || (packet.Parts & bit) != UInt128.Zero) return true;
        if (held.Bytes + fragment.Length > MaxUnfinishedBytes || unfinishedBytes + fragment.Length > MaxUnfinishedBytesInAll)
            return false;

        packet = (packet.Parts | bit, packet.Count + 1, total, packet.Bytes + fragment.Length);
        (held.Bytes, unfinishedBytes) = (held.Bytes + fragment.Length, unfinishedBytes + fragment.Length);
        if (packet.Count < total)
        {
            held.ById[id] = packet;
            return true;
        }
        held.ById.Remove(id);
        (held.Bytes, unfinishedBytes) = (held.Bytes - packet.Bytes, unfinishedBytes - packet.Bytes);
        held.Finish(id);
        return true;
    }

    private Share ShareOf(IPAddress address)
    {
        var key = KeyOf(address);
        if (shares.TryGetValue(key, out var share)) return share;
        if (shares.Count >= MaxSources) return crowd;
        shares.Add(key, share = new Share(address));
        return share;
    }

    /// <summary>An IPv4 address whole, or the first half of an IPv6 one, which is what a household is given.</summary>
    private static UInt128 KeyOf(IPAddress address)
    {
        Span<byte> bytes = stackalloc byte[16];
        if (address.AddressFamily == AddressFamily.InterNetwork || address.IsIPv4MappedToIPv6)
        {
            (address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address).TryWriteBytes(bytes, out _);
            return new UInt128(ulong.MaxValue, BinaryPrimitives.ReadUInt32BigEndian(bytes));
        }
        address.TryWriteBytes(bytes, out _);
        return new UInt128(BinaryPrimitives.ReadUInt64BigEndian(bytes), 0);
    }

    /// <summary>
    /// The packets that a peer has sent in part, by their number: which parts came, of how many, in how many bytes; and the
    /// numbers of the last packets that came whole, whose parts may still come again when an acknowledgement was lost.
    /// </summary>
    private sealed class Unfinished
    {
        /// <summary>A packet's number comes again only after thousands of others; its repeats come within a few.</summary>
        private const int FinishedKept = 64;

        private readonly Queue<int> finishing = new();

        public Dictionary<int, (UInt128 Parts, int Count, int Total, int Bytes)> ById { get; } = [];

        public HashSet<int> Finished { get; } = [];

        public int Bytes { get; set; }

        public void Finish(int id)
        {
            if (!Finished.Add(id)) return;
            finishing.Enqueue(id);
            if (finishing.Count > FinishedKept) Finished.Remove(finishing.Dequeue());
        }
    }

    private sealed class Share(IPAddress example)
    {
        public Allowance Strangers = new(StrangerDatagramsPerSecond, 2 * StrangerDatagramsPerSecond);
        public Allowance Peers = new(PeerDatagramsPerSecond, 2 * PeerDatagramsPerSecond);

        /// <summary>What connection requests with the token that the relay gave their sender may send.</summary>
        public Allowance Shown = new(StrangerDatagramsPerSecond, 2 * StrangerDatagramsPerSecond);

        public IPAddress Example => example;

        public double LastHeard { get; set; }

        public long Ignored { get; set; }
    }
}
