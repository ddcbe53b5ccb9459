namespace Teefolk.Relay.Tests;

/// <summary>A party's game that one of its members made, and that isn't listed, takes only the party's members.</summary>
public sealed class PartyGameTests
{
    /// <summary>Those who are let in stay, while those who are not are tried after a while.</summary>
    private readonly Switchboard board = new(new RelayOptions { IdleSeconds = 1000, ArrivalSeconds = double.PositiveInfinity });

    [Fact]
    public void OnlyThePartysMembersEnterItsGameEachOnceWhileAListedOneTakesAnyone()
    {
        var (ann, bob, cat, mute) = (Member(), Member(), Member(), board.Join("PARTY"));
        var (annTicket, muteTicket) = (TicketOf(ann), TicketOf(mute));
        foreach (var member in new[] { ann, bob, cat, mute }) member.Leave();

        var game = Enter("GAME", annTicket);
        Assert.Null(game.Refusal);
        Assert.DoesNotContain(Protocol.TicketProperty, game.Heard.OfType<Joined>().Single().Session.Properties.Keys);
        Assert.Null(Enter("GAME", TicketOf(bob)).Refusal);
        Assert.All(new int?[] { null, annTicket, muteTicket, annTicket + 1 },
            ticket => Assert.Equal(ShutdownReason.SessionClosed, Enter("GAME", ticket).Refusal));

        board.Wait(60);
        Assert.Equal(ShutdownReason.SessionClosed, Enter("GAME", TicketOf(cat)).Refusal);

        var host = Member();
        var small = Enter("SMALL", TicketOf(host), listed: true);
        Assert.Equal((null, null), (small.Refusal, Enter("SMALL", null).Refusal));
    }

    /// <summary>An older game brings no ticket, but comes from the address that was in the party.</summary>
    [Fact]
    public void AMemberWhoseGameKnowsNoTicketsComesInFromWhereItWasInTheParty()
    {
        var (ann, old) = (Member(), Member(source: "home"));
        var game = Enter("GAME", TicketOf(ann));
        ann.Leave();
        old.Leave();

        Assert.Equal(ShutdownReason.SessionClosed, Enter("GAME", null, source: "elsewhere").Refusal);
        Assert.Null(Enter("GAME", null, source: "home").Refusal);
        Assert.Equal(ShutdownReason.SessionClosed, Enter("GAME", null, source: "home").Refusal);
        Assert.Null(game.Refusal);
    }

    /// <summary>
    /// Strangers from other addresses who make the party's game before its members arrive, with its code and no ticket:
    /// the game is the party's all the same, so none of them keeps a friend out. An unlisted game takes only the party,
    /// and a listed one keeps those who are left a seat.
    /// </summary>
    [Theory]
    [InlineData(4, false, 3)]
    [InlineData(2, true, 1)]
    [InlineData(3, true, 2)]
    public void StrangersWhoMakeThePartysGameFirstKeepOutNoFriend(int party, bool listed, int strangersDisplaced)
    {
        var members = Enumerable.Range(0, party).Select(_ => Member()).ToList();
        var strangers = Enumerable.Range(0, 3).Select(_ => Seated(Enter("GAME", null, listed))).ToList();
        var friends = members.Select(member => Seated(Enter("GAME", TicketOf(member), listed))).ToList();

        Assert.All(friends, friend => Assert.Null(friend.Refusal));
        Assert.All(friends, friend => Assert.Equal(4, PlayersSeenBy(friend)));
        Assert.Equal(strangersDisplaced, strangers.Count(stranger => stranger.Refusal is not null));
        Assert.NotNull(Enter("GAME", null, listed).Refusal);
    }

    /// <summary>
    /// Someone with the game's code at a friend's address, a housemate or a stranger behind the same carrier's NAT, who
    /// races into the party's game with no ticket: before the friend has left the party, or just after, as an older game
    /// of that member would come. The friend on its ticket sits, and whoever stood in its place leaves.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void OneAtAFriendsAddressWhoRacesInFirstTakesNotTheFriendsSeat(bool afterTheFriendLeft, bool listed)
    {
        var (friend, other) = (Member(source: "home"), Member());
        if (afterTheFriendLeft) friend.Leave();
        var racer = Seated(Enter("GAME", null, listed, source: "home"));
        var entered = new[] { friend, other }.Select(member => Seated(Enter("GAME", TicketOf(member), listed, source: member == friend ? "home" : null))).ToList();

        // In a listed game one who came in no friend's place sits where any stranger might.
        bool stoodIn = afterTheFriendLeft || !listed;
        Assert.All(entered, member => Assert.Null(member.Refusal));
        Assert.Equal(stoodIn ? ShutdownReason.SessionClosed : null, racer.Refusal);
        Assert.Equal(stoodIn ? 2 : 3, PlayersSeenBy(entered[^1]));
    }

    /// <summary>
    /// A game made with no ticket at the address of a member who has just left the party, by a housemate or by that member
    /// who quit the party to play elsewhere, is nobody's party's until a ticket of the party comes to it: its maker's
    /// guests are let in, the seats of the friends who stayed in the party are not kept there, and nobody is sent away
    /// from it when the member comes to the party's game on its ticket.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameMadeAtTheAddressOfAMemberOnTheWayIsNotThePartys(bool listed)
    {
        var (ann, _, _) = (Member(source: "home"), Member(), Member());
        ann.Leave();
        var own = new[] { Seated(Enter("OWN", null, listed, source: "home")) }
            .Concat(Enumerable.Range(0, 3).Select(_ => Seated(Enter("OWN", null, listed)))).ToList();
        var arrived = Seated(Enter("GAME", TicketOf(ann), source: "home"));

        Assert.All(own.Append(arrived), player => Assert.Null(player.Refusal));
        Assert.Equal(4, PlayersSeenBy(own[^1]));
    }

    /// <summary>
    /// A member first into the party's game, with its ticket or none, that asks for a seat for itself alone and closes
    /// the game as it leads: its friends who come on theirs are seated all the same, and nobody else is.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMemberWhoMakesThePartysGameTooSmallKeepsOutNoFriend(bool withTicket)
    {
        var (racer, ann, bob, cat) = (Member(), Member(), Member(), Member());
        var properties = Properties(party: 0);
        if (withTicket) properties[Protocol.TicketProperty] = TicketOf(racer);
        var game = board.Greet().Say(Switchboard.JoinOf("GAME", maxPlayers: 1) with { Properties = properties, IsListed = false });
        game.Say(game.PlayerOf(Switchboard.Caller.PlayerSerial), new SetOpen(false));

        var friends = new[] { ann, bob, cat }.Select(friend => Enter("GAME", TicketOf(friend))).ToList();
        foreach (var friend in friends) friend.Say(friend.PlayerOf(Switchboard.Caller.PlayerSerial));

        Assert.All(friends, friend => Assert.Null(friend.Refusal));
        Assert.NotNull(Enter("GAME", null).Refusal);
    }

    /// <summary>
    /// A member who races connections of its own into the party's game to take its friends' seats: with no ticket, as an
    /// older game comes, or with tickets it gathered by leaving the party and joining it again; gone from the party, or
    /// staying in it. A smaller party's game is listed, for strangers to make up its number, but not from the seats of
    /// the friends on their way. The first friend to arrive closes the game, as a master may, which keeps out no friend.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void AMemberTakesNoSeatInThePartysGameThatAFriendNeeds(bool gathersTickets, bool listed, bool staysInParty)
    {
        const string Attacker = "attacker";
        var friends = Enumerable.Range(0, listed ? 2 : 3).Select(_ => Member()).ToList();
        var member = Member(source: Attacker);
        var gathered = new List<int?>();
        for (int racer = 0; racer < 4; racer++)
        {
            gathered.Add(gathersTickets ? TicketOf(member) : null);
            if (!gathersTickets) continue;
            member.Leave();
            member = Member(source: Attacker);
        }

        if (!staysInParty) member.Leave();
        var racers = gathered.Select(ticket => Seated(Enter("GAME", ticket, listed, source: Attacker))).ToList();
        var entered = new List<Switchboard.Caller>();
        foreach (var friend in friends)
        {
            entered.Add(Seated(Enter("GAME", TicketOf(friend), listed)));
            if (entered.Count == 1) entered[0].Say(new SetOpen(false));
        }

        Assert.All(entered, friend => Assert.Null(friend.Refusal));
        int seated = PlayersSeenBy(entered[^1]);
        Assert.Equal(friends.Count + racers.Count(racer => racer.Refusal is null), seated);
        Assert.InRange(seated, friends.Count, 4);
    }

    /// <summary>
    /// A member who left the party some seconds before the others moved has gone elsewhere: it keeps no seat in the
    /// party's game, which a stranger may then take in a smaller party's listed game.
    /// </summary>
    [Fact]
    public void ASeatIsKeptOnlyForAMemberStillInThePartyOrJustGoneFromIt()
    {
        var (quitter, ann, bob) = (Member(), Member(), Member());
        quitter.Leave();
        board.Wait(10);

        var friends = new[] { ann, bob }.Select(friend => Seated(Enter("GAME", TicketOf(friend), listed: true))).ToList();
        var strangers = Enumerable.Range(0, 3).Select(_ => Seated(Enter("GAME", null, listed: true))).ToList();

        Assert.All(friends, friend => Assert.Null(friend.Refusal));
        Assert.Equal([null, null, ShutdownReason.SessionFull], strangers.Select(stranger => stranger.Refusal));
    }

    /// <summary>
    /// A member who brings its ticket to a listed game that the lobby has just shown, while friends of its own idle in the
    /// party: their seats are kept there, but a stranger leaves a listed game only for a friend who has come and finds no
    /// seat, so none of those who came from the lobby is sent away for friends who may never come.
    /// </summary>
    [Fact]
    public void ATicketSendsNoStrangerAwayFromAListedGameForFriendsWhoHaveNotCome()
    {
        var (member, _, _) = (Member(), Member(), Member());
        var strangers = Enumerable.Range(0, 3).Select(_ => Seated(Enter("LOBBY", null, listed: true))).ToList();
        board.Wait(1);

        var racer = Seated(Enter("LOBBY", TicketOf(member), listed: true));

        Assert.All(strangers.Append(racer), player => Assert.Null(player.Refusal));
        Assert.Equal(ShutdownReason.SessionFull, Enter("LOBBY", null, listed: true).Refusal);
    }

    /// <summary>
    /// A member who brings its ticket to somebody else's listed game, one that the lobby has shown for a while, as if it
    /// were the party's: the strangers there keep their seats, and the member sits only where any stranger might.
    /// </summary>
    [Fact]
    public void ATicketSendsNoStrangerAwayFromAListedGameThatIsNotTheParties()
    {
        var (member, friend) = (Member(), Member());
        var strangers = Enumerable.Range(0, 3).Select(_ => Seated(Enter("LOBBY", null, listed: true))).ToList();
        board.Wait(10);

        var racers = new[] { member, friend }.Select(each => Seated(Enter("LOBBY", TicketOf(each), listed: true))).ToList();

        Assert.All(strangers, stranger => Assert.Null(stranger.Refusal));
        Assert.Equal([null, ShutdownReason.SessionFull], racers.Select(racer => racer.Refusal));
    }

    /// <summary>
    /// A member back in the party hands back the ticket it had there, and its friends are told who it was: a ticket is
    /// known only to the member given it, where a name or a colour is anyone's to copy. A ticket admits to this once, and
    /// not while its holder is still in the party.
    /// </summary>
    [Fact]
    public void AMemberBackInThePartyIsKnownByTheTicketItWasGiven()
    {
        var (owner, ann, bob) = (Member(), Member(), Member());
        var (annTicket, bobTicket) = (TicketOf(ann), TicketOf(bob));
        Seated(Enter("GAME", annTicket)).Leave();
        ann.Leave();
        owner.Forget();

        var back = Member(ticket: annTicket);
        foreach (int copied in new[] { annTicket, bobTicket, TicketOf(back) })
        {
            var copy = Member(ticket: copied);
            Assert.Null(copy.Refusal);
            copy.Leave();
        }

        Assert.Single(owner.Packets, packet => packet is [PlayerReturned]);
        Assert.Equal([new PlayerReturned(back.Index, ann.Index)], owner.Heard.OfType<PlayerReturned>());
    }

    /// <summary>
    /// A member who joins the party again and again, each time spending its ticket in a game of its own and leaving it:
    /// the relay lets go of the connections that it has done with, but for as many as the party seats, whose friends
    /// may hand their tickets back when they come from the game.
    /// </summary>
    [Fact]
    public void AMemberWhoSpendsTicketAfterTicketLeavesTheRelayHoldingNoMoreThanThePartySeats()
    {
        const int Rounds = 40;
        var stays = Member();
        var gone = Gather(Rounds);
        board.Wait(60);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.InRange(gone.Count(left => left.IsAlive), 0, 4);
        Assert.Null(stays.Refusal);
    }

    /// <summary>Joins the party and spends the ticket so many times, and tells which connections those were.</summary>
    private List<WeakReference> Gather(int rounds)
    {
        var gone = new List<WeakReference>();
        for (int round = 0; round < rounds; round++)
        {
            var member = Member(source: "gatherer");
            var ticket = TicketOf(member);
            member.Leave();
            var game = Seated(Enter($"OWN{round}", ticket, source: "gatherer"));
            Assert.Null(game.Refusal);
            game.Leave();
            gone.Add(new WeakReference(member));
            gone.Add(new WeakReference(game));
            board.Wait(2);
        }
        return gone;
    }

    private Switchboard.Caller Member(string? source = null, int? ticket = null)
    {
        var properties = Properties(party: 1);
        if (ticket is { } given) properties[Protocol.TicketProperty] = given;
        var member = board.Greet(source).Say(Switchboard.JoinOf("PARTY") with { Properties = properties });
        return member.Say(member.PlayerOf(Switchboard.Caller.PlayerSerial));
    }

    private Switchboard.Caller Enter(string game, int? ticket, bool listed = false, string? source = null)
    {
        var properties = Properties(party: 0);
        if (ticket is { } given) properties[Protocol.TicketProperty] = given;
        return board.Greet(source).Say(Switchboard.JoinOf(game) with { Properties = properties, IsListed = listed });
    }

    /// <summary>A game brings its player as soon as it is in.</summary>
    private static Switchboard.Caller Seated(Switchboard.Caller caller) =>
        caller.Refusal is null ? caller.Say(caller.PlayerOf(Switchboard.Caller.PlayerSerial)) : caller;

    /// <summary>The players of those still in the game, as the member has been shown them, its own included.</summary>
    private static int PlayersSeenBy(Switchboard.Caller member)
    {
        var present = member.Heard.OfType<PlayerJoined>().Select(joined => joined.Player)
            .Except(member.Heard.OfType<PlayerLeft>().Select(left => left.Player)).ToHashSet();
        return 1 + member.Heard.OfType<Spawn>().Count(spawn => spawn.IsPlayerObject && present.Contains(spawn.InputAuthority));
    }

    private static int TicketOf(Switchboard.Caller member) =>
        member.Heard.OfType<Joined>().Single().Session.Properties[Protocol.TicketProperty];

    private static Dictionary<string, int> Properties(int party) => new() { [Protocol.PartyProperty] = party, ["skill"] = 60 };
}
