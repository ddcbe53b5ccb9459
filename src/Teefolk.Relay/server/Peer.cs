namespace Teefolk.Relay;

/// <summary>The relay's record of one connection.</summary>
public sealed class Peer
{
    /// <summary>Malformed packets that a peer may send in a few seconds. The network spoils one now and then, not more.</summary>
    private const int MaxMalformed = 10;

    private readonly Outbox outbox;
    private readonly List<Peer> unflushed;
    private Allowance messages;
    private Allowance bytes;
    private Allowance malformed = new(MaxMalformed / Protocol.TimeoutSeconds);
    private Allowance unreliableMessages;
    private Allowance unreliableBytes;

    internal Peer(ILink link, Source source, RelayOptions options, List<Peer> unflushed, double now)
    {
        Link = link;
        Source = source;
        outbox = new Outbox(link);
        this.unflushed = unflushed;
        messages = new Allowance(options.MessagesPerSecond);
        bytes = new Allowance(options.BytesPerSecond);
        unreliableMessages = new Allowance(options.MessagesPerSecond);
        unreliableBytes = new Allowance(options.BytesPerSecond);
        LastHeard = now;
    }

    internal ILink Link { get; }
    internal Source Source { get; }
    internal bool HasGreeted { get; set; }
    internal bool IsDismissed { get; set; }
    internal double LastHeard { get; set; }
    internal Lobby? Lobby { get; set; }
    internal Room? Room { get; set; }
    internal int Index { get; set; } = Protocol.NoPlayer;

    /// <summary>When its room last accepted something from the peer other than a ping.</summary>
    internal double LastSpoke { get; set; }

    /// <summary>How the peer asked to enter its room; only a host's clients depend on the host.</summary>
    internal JoinRule Rule { get; set; }

    /// <summary>When the peer last left a room.</summary>
    internal double LeftAt { get; set; }

    /// <summary>Its player object in its room, which every game spawns on arrival; only that holds a seat.</summary>
    internal int? PlayerId { get; set; }

    /// <summary>The peer has its player in its room, and so holds a seat.</summary>
    internal bool HasSpawned => PlayerId is not null;

    /// <summary>When its room began to wait for its player: as it entered, or as it took its player away.</summary>
    internal double AwaitedSince { get; set; }

    /// <summary>When its player arrived, from which its seat counts as held.</summary>
    internal double PlayerSince { get; set; }

    internal bool TrySpend(int messageCount, int byteCount, double now) =>
        messages.TrySpend(messageCount, now) && bytes.TrySpend(byteCount, now);

    /// <summary>What unreliable packets may cost, apart from the reliable stream, since anyone can send them as the peer's.</summary>
    internal bool TrySpendUnreliable(int messageCount, int byteCount, double now) =>
        unreliableMessages.TrySpend(messageCount, now) && unreliableBytes.TrySpend(byteCount, now);

    internal bool TrySpendMalformed(double now) => malformed.TrySpend(1, now);

    internal void Send(Message message)
    {
        if (outbox.IsEmpty) unflushed.Add(this);
        outbox.Add(message);
    }

    internal void Flush() => outbox.Flush();
}
