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

    /// <summary>A stranger who makes the game first, with its code and no ticket, keeps out none of the friends.</summary>
    [Fact]
    public void AGameMadeWithoutATicketTakesTheFriendsAsBefore()
    {
        var (ann, bob) = (Member(), Member());
        var tickets = new[] { TicketOf(ann), TicketOf(bob) };
        var stranger = Enter("GAME", null);
        ann.Leave();
        bob.Leave();

        Assert.All(tickets, ticket => Assert.Null(Enter("GAME", ticket).Refusal));
        Assert.Null(stranger.Refusal);
    }

    /// <summary>
    /// A member first into the party's game, with its ticket or none, that asks for a seat for itself alone: its friends
    /// who come on theirs are seated all the same, and nobody else is.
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
        game.Say(game.PlayerOf(Switchboard.Caller.PlayerSerial));

        var friends = new[] { ann, bob, cat }.Select(friend => Enter("GAME", TicketOf(friend))).ToList();
        foreach (var friend in friends) friend.Say(friend.PlayerOf(Switchboard.Caller.PlayerSerial));

        Assert.All(friends, friend => Assert.Null(friend.Refusal));
        Assert.NotNull(Enter("GAME", null).Refusal);
    }

    /// <summary>
    /// A member who races connections of its own into the party's game to take its friends' seats: with no ticket, as an
    /// older game comes, or with tickets it gathered by leaving the party and joining it again. A smaller party's game is
    /// listed, for strangers to make up its number, but not from the seats of the friends on their way.
    /// A member who stays in the party while it races into a listed game is not yet known there: another device at its
    /// address may be making a game of its own.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AMemberTakesNoSeatInThePartysGameThatAFriendNeeds(bool gathersTickets, bool listed)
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

        if (listed) member.Leave();
        var racers = gathered.Select(ticket => Enter("GAME", ticket, listed, source: Attacker)).ToList();
        foreach (var racer in racers.Where(racer => racer.Refusal is null)) racer.Say(racer.PlayerOf(Switchboard.Caller.PlayerSerial));
        var entered = friends.Select(friend => Enter("GAME", TicketOf(friend), listed)).ToList();

        Assert.All(entered, friend => Assert.Null(friend.Refusal));
        Assert.Equal(4 - friends.Count, entered[0].Heard.OfType<Spawn>().Count(spawn => spawn.IsPlayerObject));
    }

    private Switchboard.Caller Member(string? source = null)
    {
        var member = board.Greet(source).Say(Switchboard.JoinOf("PARTY") with { Properties = Properties(party: 1) });
        return member.Say(member.PlayerOf(Switchboard.Caller.PlayerSerial));
    }

    private Switchboard.Caller Enter(string game, int? ticket, bool listed = false, string? source = null)
    {
        var properties = Properties(party: 0);
        if (ticket is { } given) properties[Protocol.TicketProperty] = given;
        return board.Greet(source).Say(Switchboard.JoinOf(game) with { Properties = properties, IsListed = listed });
    }

    private static int TicketOf(Switchboard.Caller member) =>
        member.Heard.OfType<Joined>().Single().Session.Properties[Protocol.TicketProperty];

    private static Dictionary<string, int> Properties(int party) => new() { [Protocol.PartyProperty] = party, ["skill"] = 60 };
}
