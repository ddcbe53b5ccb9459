namespace Teefolk.Relay;

/// <summary>
/// The relay's rules, with no socket and no clock of its own: a transport reports connections and packets, and calls
/// <see cref="Update"/> to move time on and send what has gathered. It never runs the game. Use it from one thread.
/// </summary>
public sealed class RelayServer(RelayOptions options)
{
    private const int MaxSessionName = 32;
    private const double SweepSeconds = 0.5;

    private readonly Dictionary<string, Lobby> lobbies =
        (options.Region is { } only ? [only] : Protocol.Regions).ToDictionary(region => region, _ => new Lobby());

    private readonly HashSet<Peer> peers = [];
    private readonly List<Peer> unflushed = [];
    private readonly List<Message> received = [];
    private double now;
    private double nextSweep;

    public int PeerCount => peers.Count;

    public int RoomCount { get; private set; }

    /// <summary>How many malformed packets and out-of-turn messages have been ignored.</summary>
    public long Dropped { get; private set; }

    /// <summary>Takes a new connection on; null when the relay has no room for it.</summary>
    public Peer? Accept(ILink link)
    {
        if (peers.Count >= options.MaxPeers) return null;
        var peer = new Peer(link, options, unflushed, now);
        peers.Add(peer);
        return peer;
    }

    /// <summary>The connection has ended, for whatever reason.</summary>
    public void Remove(Peer peer)
    {
        Withdraw(peer);
        peers.Remove(peer);
    }

    public void Receive(Peer peer, ReadOnlySpan<byte> packet)
    {
        if (peer.IsDismissed) return;
        if (Message.TryDecode(packet, received)) peer.LastHeard = now;
        else Dropped++;
        if (received.Exists(message => message is not Ping)) peer.LastSpoke = now;

        // Skipping part of a reliable stream would leave the room at odds with its sender, so a flood ends the visit.
        if (!peer.TrySpend(Math.Max(1, received.Count), packet.Length, now)) Dismiss(peer, ShutdownReason.Kicked);

        foreach (var message in received)
        {
            if (!peer.IsDismissed && !Handle(peer, message)) Dropped++;
        }
    }

    /// <param name="time">Seconds on a clock that never runs backwards.</param>
    public void Update(double time)
    {
        now = time;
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
                return peer.Room?.Handle(peer, message!) ?? false;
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

        if (lobby.Rooms.TryGetValue(join.Name, out var room))
        {
            if (join.Rule == JoinRule.CreateOnly) return ShutdownReason.SessionNameInUse;
            if (room.Refusal is { } refusal) return refusal;
        }
        else
        {
            if (join.Rule == JoinRule.JoinOnly) return ShutdownReason.SessionNotFound;
            if (RoomCount >= options.MaxRooms) return ShutdownReason.RelayFull;
            room = new Room(join, region, options, now);
            RoomCount++;
            if (join.Name != "") lobby.Rooms.Add(join.Name, room);
        }

        peer.Lobby?.Leave(peer);
        peer.Rule = join.Rule;
        room.Add(peer, now);
        options.Log($"Player {peer.Index} joined {room.Info}");
        return null;
    }

    /// <summary>Tells the peer why and stops listening. The link stays until the words have had time to arrive.</summary>
    private void Dismiss(Peer peer, ShutdownReason reason)
    {
        options.Log($"Turned a peer away: {reason}");
        Withdraw(peer);
        peer.Send(new Refused(reason));
    }

    private void Withdraw(Peer peer)
    {
        peer.IsDismissed = true;
        peer.LastHeard = now;
        peer.Lobby?.Leave(peer);
        if (peer.Room is not { } room) return;

        room.Remove(peer);
        options.Log($"Player {peer.Index} left {room.Info}");
        if (!room.IsEmpty) return;
        RoomCount--;
        lobbies[room.Region].Rooms.Remove(room.Name);
    }

    private bool IsStranger(Peer peer) =>
        peer is { Room.Name: not "", HasSpawned: false } && now - peer.SeatedAt > options.ArrivalSeconds;

    private void Sweep()
    {
        nextSweep = now + SweepSeconds;
        foreach (var peer in peers)
        {
            double silence = now - peer.LastHeard;
            if (peer.IsDismissed && silence > Protocol.TimeoutSeconds)
            {
                peers.Remove(peer);
                peer.Link.Dispose();
            }
            else if (silence > options.IdleSeconds || IsStranger(peer) || peer.Room?.HasLostFaithIn(peer, now) == true)
            {
                Dismiss(peer, ShutdownReason.Kicked);
            }
        }
    }
}
