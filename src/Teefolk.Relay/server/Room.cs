namespace Teefolk.Relay;

/// <summary>One session: its players, its clock, and the authority and last state of every object.</summary>
internal sealed class Room(
    Join request, string region, Source maker, RelayOptions options, double createdAt, PartyGames parties, RelayLog log)
{
    private const int MaxHeldCalls = 16;

    /// <summary>
    /// How long a master may take to bring its player before one who has leads instead. Friends who arrive together may
    /// have their players arrive in any order, and the first of them is already at work.
    /// </summary>
    private const double LeadArrivalSeconds = 3;

    private readonly List<Peer> members = [];
    private readonly OrderedDictionary<int, Entry> objects = [];

    /// <summary>
    /// Since when each member has reported the master silent, with no gap longer than a report holds, and when it last did.
    /// </summary>
    private readonly Dictionary<Peer, (double Since, double Last)> complaints = [];

    private int seats = request.MaxPlayers;
    private int nextIndex;
    private Peer? creator;
    private Peer? lead;
    private double leadSince;
    private bool isOpen = true;
    private string scene = "";
    private double? lastSpoken;

    public string Name => request.Name;
    public string Region => region;
    public Source Maker => maker;
    public IReadOnlyList<Peer> Members => members;
    public bool IsListed => request.IsListed;

    /// <summary>A party, whose members are given tickets to its games.</summary>
    public bool IsParty => request.Properties.GetValueOrDefault(Protocol.PartyProperty) == 1;

    public double CreatedAt => createdAt;

    public bool IsEmpty => members.Count == 0;
    public SessionInfo Info => new(Name, region, members.Count, seats, isOpen, request.Properties);

    /// <summary>
    /// Why nobody can join now, if so. A seat is held by a member whose player is here; one who has yet to bring it may
    /// never do so, and must not keep a friend out meanwhile, so the room takes a few more members than it seats. A party's
    /// game keeps a seat for each of its members on the way, whom anyone else would keep out.
    /// </summary>
    public ShutdownReason? Refusal =>
        Taken >= seats || members.Count >= 2 * seats ? ShutdownReason.SessionFull
        : IndexRefusal ?? (isOpen ? null : ShutdownReason.SessionClosed);

    /// <summary>Why even one for whom a seat is kept can't join: the room has seen as many joins as it can number.</summary>
    public ShutdownReason? IndexRefusal => nextIndex >= Protocol.MaxPlayerIndices ? ShutdownReason.SessionFull : null;

    public int Seats => seats;

    /// <summary>
    /// Seats as many as its party has, however few the game's first arrival asked: whoever made the party's game must
    /// not choose to keep the friends out of it.
    /// </summary>
    public void SeatAsMany(int asked) => seats = Math.Max(seats, Math.Min(asked, Protocol.MaxPlayers));

    /// <summary>
    /// Why nobody from that source can join now. One source keeps at most as many members waiting for their players as
    /// there are seats, so that connections that never bring one leave the others a place for every free seat; friends
    /// behind one address who have brought theirs take nothing from it.
    /// </summary>
    public ShutdownReason? RefusalFor(Source source) =>
        Refusal ?? (members.Count(member => member.Source == source && !member.HasSpawned) >= seats
            ? ShutdownReason.SessionFull
            : null);

    /// <summary>
    /// Who leads: the first to arrive, until someone whose player is here takes over from one whose player is not, or the
    /// others pass the lead on from one who has left undone what only it may do.
    /// </summary>
    private Peer Master => lead!;

    private int Seated => members.Count(member => member.HasSpawned);

    /// <summary>The seats held, and those kept for the party's members on their way.</summary>
    public int Taken => Seated + parties.Kept(this);

    /// <summary>
    /// Passes the lead on when most households of those who have held a seat for the whole wait report its master: from
    /// one who has said nothing but pings all that time, on their reports of the last moment, and from any other on
    /// reports that have gone on all that time, whatever it says meanwhile. The connections of one source are one
    /// household, as the relay's limits count them, so that no member outvotes a friend with connections of its own.
    /// Nobody loses a seat by it, and whoever leads later is given the same wait.
    /// </summary>
    public void ReviewLead(double now)
    {
        if (lead is { HasSpawned: false } && now - lead.AwaitedSince > LeadArrivalSeconds
            && members.Find(member => member.HasSpawned) is { } seated)
        {
            PassLead(seated, now);
        }

        double wait = options.MasterWaitSeconds;
        if (lead is null || now - leadSince < wait) return;

        bool isSilent = now - lead.LastSpoke >= wait;
        int households = 0, reporting = 0;
        foreach (var household in members.Where(member => member != lead && member.HasSpawned && now - member.PlayerSince >= wait)
                     .GroupBy(member => member.Source.Household))
        {
            households++;
            int reports = household.Count(member => complaints.TryGetValue(member, out var complaint)
                && now - complaint.Last <= Protocol.ComplaintSeconds && (isSilent || now - complaint.Since >= wait));
            if (2 * reports > household.Count()) reporting++;
        }
        if (reporting > 0 && 2 * reporting > households && HeirAfter(lead) is { } heir) PassLead(heir, now);
    }

    /// <summary>
    /// Whether it is time to close the room because nobody in it speaks. Pings keep only a connection alive, and every
    /// game that is played says something at once.
    /// </summary>
    public bool IsSilent(double now) =>
        lastSpoken is { } spoken ? now - spoken > options.SilentRoomSeconds : now - createdAt > options.IdleSeconds;

    public int TickAt(double now) => 1 + (int)((now - createdAt) * Protocol.TicksPerSecond);

    /// <param name="ticketFor">What the newcomer, numbered, may enter the party's games with, if this is a party.</param>
    public void Add(Peer peer, double now, Func<Peer, int>? ticketFor = null)
    {
        peer.Room = this;
        peer.Index = nextIndex++;
        (peer.AwaitedSince, peer.PlayerId) = (now, null);
        members.Add(peer);
        if (lead is null) (creator, lead, leadSince) = (peer, peer, now);
        Broadcast(new PlayerJoined(peer.Index), except: peer);

        var info = Info;
        if (ticketFor?.Invoke(peer) is { } given && info.Properties.Count < Protocol.MaxProperties)
            info = info with { Properties = new Dictionary<string, int>(info.Properties) { [Protocol.TicketProperty] = given } };
        peer.Send(new Joined(info, peer.Index, Master.Index, TickAt(now)));
        foreach (var member in members)
        {
            if (member != peer) peer.Send(new PlayerJoined(member.Index));
        }
        foreach (var entry in objects.Values) peer.Send(entry.State with { StateAuthority = entry.Authority });
        peer.Send(new CaughtUp());
        if (scene != "") peer.Send(new SetScene(scene));
    }

    /// <summary>Tells the others who the newcomer was before, in a packet of its own that an older peer drops alone.</summary>
    public void TellReturned(Peer peer, int former)
    {
        foreach (var member in members.Where(member => member != peer))
        {
            member.Flush();
            member.Send(new PlayerReturned(peer.Index, former));
            member.Flush();
        }
    }

    public void Remove(Peer peer, double now)
    {
        bool wasHost = request.Rule == JoinRule.CreateOnly && peer == creator;
        complaints.Remove(peer);
        peer.Room = null;
        members.Remove(peer);
        if (IsEmpty) return;

        if (peer == lead)
        {
            (lead, leadSince) = (members.Find(member => member.HasSpawned) ?? members[0], now);
            complaints.Clear();
        }

        foreach (var entry in objects.Values)
        {
            if (entry.Owner == peer) entry.Owner = null;
        }
        // Whoever came to share the session goes on without its creator, whatever rule that one came by.
        var left = new PlayerLeft(peer.Index, Master.Index);
        foreach (var member in members)
            member.Send(wasHost && member.Rule == JoinRule.JoinOnly ? new Refused(ShutdownReason.SessionClosed) : left);
    }

    /// <summary>
    /// Applies a member's message and passes it on. False when the member had no right to it, which counts for nothing:
    /// a master can't keep the lead by saying what is refused.
    /// </summary>
    public bool Handle(Peer peer, Message message, double now)
    {
        if (!Apply(peer, message, now)) return false;
        lastSpoken = peer.LastSpoke = now;
        return true;
    }

    private bool Apply(Peer peer, Message message, double now)
    {
        switch (message)
        {
            case SetOpen open when peer == Master:
                isOpen = open.IsOpen;
                break;
            case SetScene change when peer == Master:
                scene = change.Scene;
                break;
            case Spawn spawn when MaySpawn(peer, spawn):
                objects.Add(spawn.Id, new Entry(spawn) { Owner = peer });
                if (IsPlayerOf(peer, spawn)) (peer.PlayerId, peer.PlayerSince) = (spawn.Id, now);
                break;
            case StateChange change when OwnedBy(peer, change.Id) is { } entry && change.TryApply(entry.State.Words):
                break;
            case Despawn despawn when OwnedBy(peer, despawn.Id) is not null:
                objects.Remove(despawn.Id);
                // A member whose player is gone holds no seat, and must bring one again as a newcomer must.
                if (despawn.Id == peer.PlayerId) (peer.PlayerId, peer.AwaitedSince) = (null, now);
                break;
            case PoseSample pose when OwnedBy(peer, pose.Id) is not null:
                break;
            case InputSample input when peer != Master:
                Master.Send(input with { Sender = peer.Index });
                return true;
            case MasterSilent silent:
                if (silent.Master != Master.Index || peer == Master) return false;
                double since = complaints.TryGetValue(peer, out var before) && now - before.Last <= Protocol.ComplaintSeconds
                    ? before.Since
                    : now;
                complaints[peer] = (since, now);
                return true;
            case TakeOver takeOver:
                return peer == Master && HandOver(takeOver.Id, peer);
            case Call call:
                return Route(call with { Sender = peer.Index }, peer);
            default:
                return false;
        }
        Broadcast(message, except: peer);
        return true;
    }

    /// <summary>The game's own player object for this member, which every game spawns on arrival.</summary>
    private bool IsPlayerOf(Peer peer, Spawn spawn) =>
        spawn is { IsPlayerObject: true } && spawn.InputAuthority == peer.Index && IsPlayerTemplate(spawn.Template);

    private bool IsPlayerTemplate(string template) => options.PlayerTemplates is not { } templates || templates.Contains(template);

    /// <summary>
    /// Whether the spawn may stand for a player, whom every peer lists: a player object, or an object of a player
    /// template. A member has one player object, its own, and the master makes the bots'; any other would show the member
    /// twice, or in a friend's place, or take a bot's, so it is refused and passed on to nobody.
    /// </summary>
    private bool MayStandForAPlayer(Peer peer, Spawn spawn)
    {
        if (spawn.IsPlayerObject)
        {
            return spawn.InputAuthority == peer.Index
                && !objects.Any(entry => entry.Value.State.IsPlayerObject && Protocol.SpawnerOf(entry.Key) == peer.Index)
                && (!IsPlayerOf(peer, spawn) || Taken < seats || parties.HoldsKeptSeat(this, peer));
        }
        return options.PlayerTemplates is not { } templates || !templates.Contains(spawn.Template)
            || spawn.InputAuthority == Protocol.NoPlayer && peer == Master;
    }

    /// <summary>The next member after this one, in the order they came, whose player is here.</summary>
    private Peer? HeirAfter(Peer peer)
    {
        int at = members.IndexOf(peer);
        for (int i = 1; i < members.Count; i++)
        {
            var next = members[(at + i) % members.Count];
            if (next.HasSpawned) return next;
        }
        return null;
    }

    /// <summary>
    /// The old master keeps its seat and its own player; what it held for everyone is let go, for the heir to take over.
    /// The news travels in a packet of its own, which a peer of an earlier version drops alone.
    /// </summary>
    private void PassLead(Peer heir, double now)
    {
        var old = Master;
        (lead, leadSince) = (heir, now);
        complaints.Clear();
        log.Tell(old.Source, RelayEvent.PassedLead, $"Player {old.Index} passed the lead of {Info} to player {heir.Index}", now);
        foreach (var (id, entry) in objects)
        {
            if (entry.Owner != old || entry.State.InputAuthority == old.Index) continue;
            entry.Owner = null;
            Broadcast(new AuthorityChanged(id, Protocol.NoPlayer));
        }
        foreach (var member in members)
        {
            member.Flush();
            member.Send(new MasterChanged(heir.Index));
            member.Flush();
        }
    }

    private bool MaySpawn(Peer peer, Spawn spawn) =>
        spawn.Id > 0 && Protocol.SpawnerOf(spawn.Id) == peer.Index && !objects.ContainsKey(spawn.Id)
        && spawn.StateAuthority == peer.Index
        && (spawn.InputAuthority == peer.Index || spawn.InputAuthority == Protocol.NoPlayer || peer == Master)
        && objects.Count < options.MaxObjectsPerRoom
        && objects.Values.Sum(entry => entry.State.Words.Length) + spawn.Words.Length <= options.MaxWordsPerRoom
        && objects.Values.Count(entry => entry.Owner == peer) < options.MaxObjectsPerPeer
        && MayStandForAPlayer(peer, spawn);

    private Entry? OwnedBy(Peer peer, int id) => objects.TryGetValue(id, out var entry) && entry.Owner == peer ? entry : null;

    private bool HandOver(int id, Peer heir)
    {
        if (!objects.TryGetValue(id, out var entry) || entry.Owner is not null) return false;
        entry.Owner = heir;
        Broadcast(new AuthorityChanged(id, heir.Index));
        while (entry.HeldCalls.TryDequeue(out var call)) heir.Send(call);
        return true;
    }

    private bool Route(Call call, Peer sender)
    {
        if (!objects.TryGetValue(call.Id, out var entry) || !call.IsAllowed(entry.Authority, entry.State.InputAuthority))
            return false;

        if (call.Target == To.All) Broadcast(call, except: sender);
        else if (entry.Owner is not null) entry.Owner.Send(call);
        else if (entry.HeldCalls.Count < MaxHeldCalls) entry.HeldCalls.Enqueue(call);
        return true;
    }

    private void Broadcast(Message message, Peer? except = null)
    {
        foreach (var member in members)
        {
            if (member != except) member.Send(message);
        }
    }

    private sealed class Entry(Spawn state)
    {
        /// <summary>The spawn message, its words kept up to date.</summary>
        public Spawn State => state;

        public Peer? Owner { get; set; }

        public int Authority => Owner?.Index ?? Protocol.NoPlayer;

        /// <summary>Calls to the authority made while there is none; its heir gets them.</summary>
        public Queue<Call> HeldCalls { get; } = new();
    }
}
