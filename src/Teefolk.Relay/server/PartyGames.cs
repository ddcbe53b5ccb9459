using System.Security.Cryptography;

namespace Teefolk.Relay;

/// <summary>
/// Who may sit in a party's game, and for whom a seat is kept there; a room itself only counts seats. Each member seated
/// in a party is given a ticket, for it alone, since a game's code is heard by whoever hears the party and passed on as
/// easily. The game that a ticket of the party first enters is the party's, however and by whomever it was made: each
/// member's seat there is kept for its ticket until it arrives or leaves the party, nobody without one takes a kept seat,
/// and closing the game or filling it refuses no member on its ticket.
/// </summary>
internal sealed class PartyGames
{
    /// <summary>Members move to the game as soon as all have heard its code; a ticket not used by then is not needed.</summary>
    private const double KeptSeconds = 30;

    /// <summary>How long a seat in the game is kept for a member who has left the party: enough to arrive.</summary>
    private const double OnTheWaySeconds = 5;

    private readonly Dictionary<int, Ticket> tickets = [];
    private readonly Dictionary<Room, List<Ticket>> given = [];
    private readonly Dictionary<Room, Claim> claims = [];

    /// <summary>The relay's time, as it last moved on.</summary>
    public double Now { get; set; }

    /// <summary>Whether a join to a game sits, and who is to leave the game for it: those who took a seat kept for it.</summary>
    /// <param name="IsWrongTicket">Refused from a game that takes only its party, which costs a guesser a try.</param>
    public readonly record struct Verdict(ShutdownReason? Refusal, IReadOnlyList<Peer> Displaced, bool IsWrongTicket = false);

    /// <summary>A new ticket for a member who has just been seated in the party, under its index there.</summary>
    public int Issue(Peer holder, Room party)
    {
        int number;
        do number = RandomNumberGenerator.GetInt32(1, int.MaxValue);
        while (tickets.ContainsKey(number));
        var ticket = new Ticket(number, holder, party, holder.Index, Now);
        tickets.Add(number, ticket);
        if (!given.TryGetValue(party, out var ofParty)) given.Add(party, ofParty = []);
        ofParty.Add(ticket);
        return number;
    }

    /// <summary>
    /// The index that a member joining the party again had when it was given that ticket, for the others to know it by:
    /// only the member itself was told the ticket. Null for a ticket of another party, or whose holder is still in it.
    /// </summary>
    public int? Returning(Room party, int? handedBack)
    {
        if (handedBack is not { } number || !tickets.TryGetValue(number, out var ticket) || ticket.Party != party
            || ticket.Holder.Room == party)
        {
            return null;
        }
        Forget(ticket);
        return ticket.HolderIndex;
    }

    /// <summary>Whether a join to a game sits, given the ticket that it brought; a new game was made by this join.</summary>
    /// <param name="asked">The seats that the join asks for, which a party's game seats up to the party's own.</param>
    public Verdict Admit(Peer peer, Room game, int? number, bool isNew, int asked)
    {
        double now = Now;
        var ticket = number is { } brought && tickets.TryGetValue(brought, out var found) && found.Admits(now) ? found : null;

        // A game made a while before any ticket came for it is somebody else's, whatever code a member has for it; so is
        // a listed one that the lobby may have shown for more than a moment, whose strangers a member must not send away.
        double claimable = game.IsListed ? OnTheWaySeconds : KeptSeconds;
        if (!claims.ContainsKey(game) && ticket is not null && (isNew || now - game.CreatedAt <= claimable))
            MakeParty(game, ticket.Party, now);
        var claim = claims.GetValueOrDefault(game);

        // An older game brings no ticket, but comes from the address that was in the party a moment before. Only a ticket
        // makes a game the party's: a game made without one at that address may be a housemate's, or the member's own
        // after it quit the party to play elsewhere.
        var standsIn = ticket is null && claim is not null ? Unclaimed(peer.Source, claim.Party, now) : null;

        var own = ticket is not null && ticket.Party == claim?.Party ? ticket : standsIn;
        if (claim is null || own is null)
        {
            if (claim is not null && !game.IsListed) return new Verdict(ShutdownReason.SessionClosed, [], IsWrongTicket: true);
            return new Verdict(game.RefusalFor(peer.Source), []);
        }

        game.SeatAsMany(Math.Min(asked, claim.Party.Seats));
        var before = own.Bearer;
        own.Bearer = peer;

        // Past the party's seats, as a member who gathered tickets is, it sits only where anyone might.
        bool isKept = Roster(game, claim, now).Contains(own);
        if ((isKept ? game.IndexRefusal : game.RefusalFor(peer.Source)) is { } refusal)
        {
            own.Bearer = before;
            return new Verdict(refusal, []);
        }

        var displaced = new List<Peer>();
        if (own == ticket)
        {
            ticket.IsSpent = true;
            // Whoever stood in for the ticket has shown not to be its holder, unless another from its address is on the way.
            if (before is not null && Unclaimed(before.Source, claim.Party, now) is { } other) other.Bearer = before;
            else if (before is not null) displaced.Add(before);
        }
        if (!isKept) return new Verdict(null, displaced);

        // Those who came without a ticket before the game was known to be the party's took seats kept for it. From a listed
        // game, which the lobby may have shown them, they leave only for the friends who have come, not for those who may.
        int over = game.Taken - Roster(game, claim, now).Count(ticket => ticket.Bearer is null) - game.Seats;
        foreach (var stranger in claim.Strangers.Where(member => member.Room == game).Reverse().ToList())
        {
            if (game.IsListed && (over <= 0 || !stranger.HasSpawned)) continue;
            displaced.Add(stranger);
            claim.Strangers.Remove(stranger);
            if (stranger.HasSpawned) over--;
        }
        return new Verdict(null, displaced);
    }

    /// <summary>
    /// Makes the game the party's. Whoever is in it already came with no ticket: each stands in for a member who has just
    /// left the party from its address, as a member's older game that arrived first does, and the others are strangers.
    /// </summary>
    private void MakeParty(Room game, Room party, double now)
    {
        var claim = new Claim(party, [.. game.Members]);
        claims.Add(game, claim);
        foreach (var member in game.Members)
        {
            if (Unclaimed(member.Source, party, now) is not { } ticket) continue;
            ticket.Bearer = member;
            claim.Strangers.Remove(member);
        }
    }

    /// <summary>The seats of the game kept for the party's members on their way, or who have yet to bring their player.</summary>
    public int Kept(Room game) => claims.TryGetValue(game, out var claim)
        ? Roster(game, claim, Now).Count(ticket => ticket.Bearer is not { HasSpawned: true })
        : 0;

    /// <summary>Whether the member came as one of the party's, to a seat kept for it.</summary>
    public bool HoldsKeptSeat(Room game, Peer member) =>
        claims.TryGetValue(game, out var claim) && Roster(game, claim, Now).Exists(ticket => ticket.Bearer == member);

    /// <summary>The member has left the game: a seat it stood in for is kept again, and one it came to on its ticket is not.</summary>
    public void Release(Peer member)
    {
        if (member.Room is not { } game || !claims.TryGetValue(game, out var claim) || !given.TryGetValue(claim.Party, out var ofParty))
            return;
        foreach (var ticket in ofParty.Where(ticket => ticket.Bearer == member)) ticket.Bearer = null;
        claim.Strangers.Remove(member);
    }

    /// <summary>The game is gone, and with it the seats kept there. A party's tickets outlive it while they admit anyone.</summary>
    public void Close(Room room) => claims.Remove(room);

    /// <summary>
    /// Forgets the tickets that admit nobody and that nobody came to; one that has admitted its holder is kept while the
    /// party lasts, for the holder's return, but only the last of them, as many as the party seats: a member who joins it
    /// again and again to spend ticket after ticket would otherwise have the relay hold every connection it made.
    /// </summary>
    public void Sweep(double now)
    {
        foreach (var ticket in tickets.Values)
        {
            if (ticket.Bearer is null && (ticket.IsSpent ? ticket.Party.IsEmpty : !ticket.IsLive(now))) Forget(ticket);
        }
        foreach (var (party, ofParty) in given)
        {
            var returnable = ofParty.Where(ticket => ticket is { IsSpent: true, Bearer: null } && ticket.Holder.Room != party).ToList();
            foreach (var ticket in returnable.Take(returnable.Count - party.Seats)) Forget(ticket);
        }
    }

    private void Forget(Ticket ticket)
    {
        tickets.Remove(ticket.Number);
        var ofParty = given[ticket.Party];
        ofParty.Remove(ticket);
        if (ofParty.Count == 0) given.Remove(ticket.Party);
    }

    private bool IsOfParty(Peer member) =>
        member.Room is { } game && claims.TryGetValue(game, out var claim)
        && given.TryGetValue(claim.Party, out var ofParty) && ofParty.Exists(ticket => ticket.Bearer == member);

    /// <summary>
    /// The party's seats in the game: the members who came on their tickets, or stood in for them, and those on their way,
    /// longest in the party first, as many as the game seats less those that strangers took after it was the party's.
    /// A member who leaves the party and joins it again to gather tickets comes after every friend.
    /// </summary>
    private List<Ticket> Roster(Room game, Claim claim, double now)
    {
        if (!given.TryGetValue(claim.Party, out var ofParty)) return [];
        int strangers = game.Members.Count(member => member.HasSpawned && !claim.Strangers.Contains(member) && !IsOfParty(member));
        return
        [
            .. ofParty.Where(ticket => ticket.Bearer is not null || ticket.IsOnTheWay(now))
                .OrderBy(ticket => ticket.Since).Take(Math.Max(0, game.Seats - strangers)),
        ];
    }

    /// <summary>A good ticket of a member from that address who has left the party, and whom nobody has come for.</summary>
    private Ticket? Unclaimed(Source source, Room party, double now) =>
        (given.GetValueOrDefault(party) ?? [])
        .Where(ticket => ticket is { Bearer: null } && ticket.Holder.Source == source && ticket.Holder.Room != ticket.Party)
        .Where(ticket => ticket.Admits(now))
        .OrderBy(ticket => ticket.Since).FirstOrDefault();

    /// <summary>A party's hold on a game, and who was in the game already when it was known to be the party's.</summary>
    private sealed record Claim(Room Party, List<Peer> Strangers);

    private sealed class Ticket(int number, Peer holder, Room party, int holderIndex, double since)
    {
        public int Number => number;

        public Peer Holder => holder;
        public Room Party => party;

        /// <summary>The index that the holder had in the party, which its friends know it by.</summary>
        public int HolderIndex => holderIndex;

        /// <summary>When its holder joined the party.</summary>
        public double Since => since;

        /// <summary>Who came to the game on it, or without a ticket from its holder's address in its place.</summary>
        public Peer? Bearer { get; set; }

        /// <summary>It has admitted its holder once, and admits nobody again.</summary>
        public bool IsSpent { get; set; }

        /// <summary>Its holder is in the party, or has just left it to play.</summary>
        public bool IsLive(double now) => holder.Room == party || holder.Room is null && now - holder.LeftAt <= KeptSeconds;

        public bool Admits(double now) => !IsSpent && IsLive(now) && holder.HasSpawned;

        /// <summary>Its holder may still come: it is in the party, or left it a moment ago, as a member does to play.</summary>
        public bool IsOnTheWay(double now) => Admits(now) && (holder.Room == party || now - holder.LeftAt <= OnTheWaySeconds);
    }
}
