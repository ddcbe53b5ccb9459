using System.Globalization;

namespace Teefolk.Relay;

/// <summary>
/// The relay's rules, with no socket and no clock of its own: a transport reports connections and packets, and calls
/// <see cref="Update"/> to move time on and send what has gathered. It never runs the game. Use it from one thread.
/// </summary>
public sealed class RelayServer(RelayOptions options)
{
    private const int MaxSessionName = 32;
    private const double SweepSeconds = 0.5;
    private const double ReportSeconds = 5;

    // Once all but a quarter of the rooms are taken, the rest are kept for sources that hold only a few: one flooder, or
    // a few, can't take the last room from everybody else.
    private const int ReservedShare = 4;
    private const int FewRooms = 4;

    // One source that nobody stops is otherwise enough to fill the relay's memory with sources.
    private const int SourcesPerPeer = 2;

    private readonly Dictionary<string, Lobby> lobbies =
        (options.Region is { } only ? [only] : Protocol.Regions).ToDictionary(region => region, _ => new Lobby());

    private readonly HashSet<Peer> peers = [];
    private readonly HashSet<Room> rooms = [];
    private readonly Dictionary<string, Source> sources = [];
    private readonly PartyGames parties = new();
    private readonly RelayLog log = new(options.Log);
    private readonly List<Peer> unflushed = [];
    private readonly List<Message> received = [];
    private double now;
    private double nextSweep;
    private double nextReport;

    public int PeerCount => peers.Count;

    public int RoomCount => rooms.Count;

    /// <summary>How many malformed packets and out-of-turn messages have been ignored.</summary>
    public long Dropped { get; private set; }

    /// <summary>
    /// Where the summary of each few seconds goes, with whether it tells of a flood: the log, unless a transport joins it
    /// to a summary of its own.
    /// </summary>
    internal Action<string, bool>? Summaries { private get; set; }

    /// <summary>
    /// Takes a new connection on; null when the relay has no room for it, or its source has opened too many.
    /// </summary>
    /// <param name="source">Where it comes from: the connections of one source share its limits.</param>
    /// <param name="isShown">
    /// Whether it has shown that it reads what is sent to its source. Such connections have limits of their own, which a
    /// sender that only puts the source's address on what it sends can't spend, but they are of the same household.
    /// </param>
    public Peer? Accept(ILink link, string source, bool isShown = false)
    {
        if (peers.Count >= options.MaxPeers) return null;
        string name = Source.NameOf(source, isShown);
        if (!sources.TryGetValue(name, out var from))
        {
            if (sources.Count >= options.MaxPeers * SourcesPerPeer) return null;
            sources.Add(name, from = new Source(source, isShown, options));
        }
        if (!from.TryConnect(now))
        {
            from.Refusals++;
            return null;
        }

        from.Peers++;
        var peer = new Peer(link, from, options, unflushed, now);
        peers.Add(peer);
        return peer;
    }

    /// <summary>Whether a connection from the source would be taken on now. Asking costs the source nothing.</summary>
    public bool MayAccept(string source, bool isShown = false) =>
        peers.Count < options.MaxPeers
        && (!sources.TryGetValue(Source.NameOf(source, isShown), out var from) || from.MayConnect(now));

    /// <summary>The connection has ended, for whatever reason.</summary>
    public void Remove(Peer peer)
    {
        Withdraw(peer);
        if (peers.Remove(peer)) peer.Source.Peers--;
    }

    /// <param name="reliable">
    /// Whether it came on the peer's reliable stream, which only the peer can add to; anyone who puts the peer's address
    /// on a datagram can send an unreliable packet as the peer's.
    /// </param>
    public void Receive(Peer peer, ReadOnlySpan<byte> packet, bool reliable = true)
    {
        if (peer.IsDismissed) return;
        bool isMalformed = !Message.TryDecode(packet, received);
        if (isMalformed) Dropped++;
        else if (reliable) peer.LastHeard = now;

        // Skipping part of a reliable stream would leave the room at odds with its sender, so a flood ends the visit, and
        // so does a run of garbage. An unreliable packet beyond its own allowance, or that can't be read, costs only itself.
        if (!reliable)
        {
            if (isMalformed) return;
            if (!peer.TrySpendUnreliable(received.Count, packet.Length, now))
            {
                Dropped++;
                return;
            }
        }
        else if (!peer.TrySpend(Math.Max(1, received.Count), packet.Length, now) || isMalformed && !peer.TrySpendMalformed(now))
        {
            Dismiss(peer, ShutdownReason.Kicked);
        }

        foreach (var message in received)
        {
            if (!peer.IsDismissed && !Handle(peer, message)) Dropped++;
        }
    }

    /// <param name="time">Seconds on a clock that never runs backwards.</param>
    public void Update(double time)
    {
        now = parties.Now = time;
        foreach (var lobby in lobbies.Values) lobby.Update(now);
        if (now >= nextSweep) Sweep();
        foreach (var peer in unflushed) peer.Flush();
        unflushed.Clear();
    }

    private bool Handle(Peer peer, Message message)
    {
        switch (message)
        {
            case Hello hello when !peer.HasGreeted:
                peer.HasGreeted = true;
                if (hello.Version == Protocol.Version) peer.Send(new Welcome());
                else Dismiss(peer, ShutdownReason.IncompatibleVersion);
                return true;
            case not null when !peer.HasGreeted:
                return false;
            case Ping ping:
                if (peer.Room is { } room) peer.Send(new Pong(ping.Stamp, room.TickAt(now)));
                return true;
            case EnterLobby enter when peer is { Room: null, Lobby: null }:
                if (lobbies.TryGetValue(Resolve(enter.Region), out var lobby)) lobby.Enter(peer, now);
                else Dismiss(peer, ShutdownReason.InvalidRegion);
                return true;
            case Join join when peer.Room is null:
                if (Seat(peer, join) is { } refusal) Dismiss(peer, refusal);
                return true;
            default:
                return peer.Room?.Handle(peer, message!, now) ?? false;
        }
    }

    private string Resolve(string region) => region != "" ? region : options.Region ?? Protocol.Regions[0];

    private ShutdownReason? Seat(Peer peer, Join join)
    {
        string region = Resolve(join.Region);
        if (!lobbies.TryGetValue(region, out var lobby)) return ShutdownReason.InvalidRegion;
        if (join.MaxPlayers is < 1 or > Protocol.MaxPlayers || join.Name.Length > MaxSessionName
            || !join.Name.All(char.IsAsciiLetterOrDigit))
        {
            return ShutdownReason.InvalidArguments;
        }

        // Whether a name is taken tells a code as much as a join does, so either costs a guesser a try.
        var source = peer.Source;
        if (join.Name != "" && !source.MayTryCode(now)) return Refuse(source, ShutdownReason.ConnectionRefused);
        int? ticket = join.Properties.TryGetValue(Protocol.TicketProperty, out int brought) ? brought : null;
        join = join with { Properties = join.Properties.Where(p => p.Key != Protocol.TicketProperty).ToDictionary() };
        bool isNew = !lobby.Rooms.TryGetValue(join.Name, out var room);
        if (room is not null)
        {
            if (join.Rule == JoinRule.CreateOnly) return WrongCode(source, ShutdownReason.SessionNameInUse);
        }
        else
        {
            if (join.Rule == JoinRule.JoinOnly) return WrongCode(source, ShutdownReason.SessionNotFound);
            if (!MayMakeRoom(source)) return Refuse(source, ShutdownReason.RelayFull);
            room = new Room(join, region, source, options, now, parties, log);
        }

        int? former = null;
        PartyGames.Verdict verdict = default;
        if (room.IsParty || join.Name == "")
        {
            if (!isNew && room.RefusalFor(source) is { } refusal) return refusal;
            former = room.IsParty ? parties.Returning(room, ticket) : null;
        }
        else
        {
            verdict = parties.Admit(peer, room, ticket, isNew, join.MaxPlayers);
            // A ticket keeps a game as a code keeps a party, so a wrong one costs a guesser a try.
            if (verdict.IsWrongTicket) return WrongCode(source, ShutdownReason.SessionClosed);
            if (verdict.Refusal is { } refusal)
            {
                if (isNew) parties.Close(room);
                return refusal;
            }
        }

        if (isNew)
        {
            rooms.Add(room);
            source.Rooms++;
            if (join.Name != "") lobby.Rooms.Add(join.Name, room);
        }
        peer.Lobby?.Leave(peer);
        peer.Rule = join.Rule;
        room.Add(peer, now, room.IsParty && join.Name != "" ? holder => parties.Issue(holder, room) : null);
        if (former is { } index) room.TellReturned(peer, index);
        foreach (var displaced in verdict.Displaced ?? []) Dismiss(displaced, ShutdownReason.SessionClosed);
        Tell(peer, RelayEvent.Joined, $"Player {peer.Index} joined {room.Info}");
        return null;
    }

    /// <summary>Logs what befell the peer, or counts it against its source once that has had its share of lines.</summary>
    internal void Tell(Peer peer, RelayEvent what, string line) => log.Tell(peer.Source, what, line, now);

    private bool MayMakeRoom(Source source) =>
        RoomCount < options.MaxRooms
        && (RoomCount < options.MaxRooms - options.MaxRooms / ReservedShare || source.Rooms < FewRooms)
        && source.TryMakeRoom(now);

    private ShutdownReason WrongCode(Source source, ShutdownReason reason)
    {
        source.GotCodeWrong(now);
        return reason;
    }

    private static ShutdownReason Refuse(Source source, ShutdownReason reason)
    {
        source.Refusals++;
        return reason;
    }

    /// <summary>Tells the peer why and stops listening. The link stays until the words have had time to arrive.</summary>
    private void Dismiss(Peer peer, ShutdownReason reason)
    {
        Tell(peer, RelayEvent.TurnedAway, $"Turned a peer away: {reason}");
        Withdraw(peer);
        peer.Send(new Refused(reason));
    }

    private void Withdraw(Peer peer)
    {
        peer.IsDismissed = true;
        peer.LastHeard = peer.LeftAt = now;
        peer.Lobby?.Leave(peer);
        if (peer.Room is not { } room) return;

        parties.Release(peer);
        room.Remove(peer, now);
        Tell(peer, RelayEvent.Left, $"Player {peer.Index} left {room.Info}");
        if (!room.IsEmpty) return;
        rooms.Remove(room);
        parties.Close(room);
        room.Maker.Rooms--;
        lobbies[room.Region].Rooms.Remove(room.Name);
    }

    private bool IsStranger(Peer peer) =>
        peer is { Room.Name: not "", HasSpawned: false } && now - peer.AwaitedSince > options.ArrivalSeconds;

    private void Sweep()
    {
        nextSweep = now + SweepSeconds;
        foreach (var peer in peers)
        {
            double silence = now - peer.LastHeard;
            if (peer.IsDismissed && silence > Protocol.TimeoutSeconds)
            {
                Remove(peer);
                peer.Link.Dispose();
            }
            else if (silence > options.IdleSeconds && !peer.HasGreeted)
            {
                // Nothing but a connection, as a flood of requests leaves: it is forgotten without a word.
                Remove(peer);
                peer.Link.Dispose();
            }
            else if (silence > options.IdleSeconds || IsStranger(peer))
            {
                Dismiss(peer, ShutdownReason.Kicked);
            }
        }

        foreach (var room in rooms) room.ReviewLead(now);
        parties.Sweep(now);
        foreach (var room in rooms.Where(room => room.IsSilent(now)).ToList())
        {
            log.Tell(room.Maker, RelayEvent.ClosedForSilence, $"Closed {room.Info}, in which nobody spoke", now);
            foreach (var member in room.Members.ToList()) Dismiss(member, ShutdownReason.Kicked);
        }

        if (now >= nextReport) Report();
    }

    /// <summary>Tells in one line of what the sources were refused, and of what was left out of the log for them.</summary>
    private void Report()
    {
        nextReport = now + ReportSeconds;
        var (summary, isFlood) = log.Summarize(sources.Values);
        if (summary is not null) (Summaries ?? ((line, _) => options.Log(line)))(summary, isFlood);
        foreach (var (name, source) in sources)
        {
            if (source.IsIdle(now)) sources.Remove(name);
        }
    }
}
