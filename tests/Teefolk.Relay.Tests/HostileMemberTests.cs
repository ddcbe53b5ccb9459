namespace Teefolk.Relay.Tests;

/// <summary>
/// A member of the party whose game has been changed to turn the relay's rules against its friends: none of them may lose
/// a seat, or be kept out of the room, by what it says.
/// </summary>
public sealed class HostileMemberTests
{
    private static readonly RelayOptions Options = new() { PlayerTemplates = new HashSet<string> { "Player" }, IdleSeconds = 1000 };

    private readonly Switchboard board = new(Options);

    /// <summary>What only the relay tells, said by a member as if it were the relay, reaches nobody.</summary>
    [Fact]
    public void NewsOfTheRelaysOwnSaidByAMemberReachesNobody()
    {
        var (master, friend, liar) = (board.Seat(), board.Seat(), board.Seat());
        friend.Forget();
        liar.Say(new MasterChanged(liar.Index), new PlayerLeft(master.Index, liar.Index), new Refused(ShutdownReason.Kicked),
            new Joined(new SessionInfo("ROOM", "", 3, 4, true, new Dictionary<string, int>()), friend.Index, liar.Index, 1));
        Run(Options.ArrivalSeconds + 1, [master, friend, liar]);

        Assert.DoesNotContain(friend.Heard, message => message is not Pong);
        Assert.All(new[] { master, friend, liar }, member => Assert.Null(member.Refusal));
    }

    /// <summary>
    /// A player brought and taken away again leaves a seat that nobody sees. Two of them kept a friend out, so the member
    /// must bring one again within the arrival time, as a newcomer must.
    /// </summary>
    [Fact]
    public void AMemberWhoTakesItsPlayerAwayHoldsNoSeatAndIsDroppedUnlessItBringsOneAgain()
    {
        var (friend, hider, returner) = (board.Seat(maxPlayers: 3), board.Seat(maxPlayers: 3), board.Seat(maxPlayers: 3));
        foreach (var member in new[] { hider, returner })
            member.Say(new Despawn(Protocol.ObjectId(member.Index, Switchboard.Caller.PlayerSerial)));

        var late = board.Seat(maxPlayers: 3);
        Assert.Null(late.Refusal);
        Run(Options.ArrivalSeconds - 1, [friend, hider, returner, late]);
        returner.Say(returner.PlayerOf(1));
        Run(2, [friend, hider, returner, late]);

        Assert.Equal(ShutdownReason.Kicked, hider.Refusal);
        Assert.All(new[] { friend, returner, late }, member => Assert.Null(member.Refusal));
        Assert.Equal(ShutdownReason.SessionFull, board.Seat(maxPlayers: 3).Refusal);
    }

    /// <summary>
    /// Connections that join and never bring a player, from one source, as many as a room takes and again as soon as
    /// the relay drops them: a friend arriving at any moment still finds a place.
    /// </summary>
    [Fact]
    public void ASourceThatFillsTheRoomWithMembersWhoBringNoPlayerKeepsOutNoFriend()
    {
        const string Attacker = "attacker";
        var members = new List<Switchboard.Caller> { board.Seat("PARTY"), board.Seat("PARTY", source: Attacker) };
        var hollow = new List<Switchboard.Caller>();
        for (double second = 0; second < 30; second += 0.5)
        {
            hollow.RemoveAll(caller => caller.Refusal is not null);
            while (hollow.Count < 8 && board.TryDial(Attacker) is { } caller)
                hollow.Add(caller.Say(new Hello(Protocol.Version), Switchboard.JoinOf("PARTY")));
            if (second is 5 or 15) members.Add(board.Seat("PARTY"));
            Run(0.5, [.. members, .. hollow]);
        }

        Assert.Equal(4, members.Count);
        Assert.All(members, member => Assert.Null(member.Refusal));
    }

    /// <summary>Friends behind one address with a changed game among them, as four windows and an intruder on one machine.</summary>
    [Fact]
    public void FriendsWhoHaveBroughtTheirPlayersLeaveTheirAddressRoomForOneMore()
    {
        var friends = Enumerable.Range(0, 3).Select(_ => board.Seat("PARTY", source: "home")).ToList();
        var hollow = board.Join("PARTY", source: "home");

        Assert.Null(board.Seat("PARTY", source: "home").Refusal);
        Assert.Null(hollow.Refusal);
    }

    /// <summary>
    /// A member has one player object, its own; the master alone makes the bots'. Copies of the member, a player made
    /// for a friend, and a bot made by another are refused and reach nobody, nor a newcomer, and take no seat.
    /// </summary>
    [Fact]
    public void AMemberHasOnePlayerObjectAndNoneIsMadeForAnother()
    {
        var (master, friend, forger) = (board.Seat(), board.Seat(), board.Seat());
        var bot = new Spawn(Protocol.ObjectId(master.Index, 5), "Player", master.Index, Protocol.NoPlayer, false, []);
        friend.Forget();
        Spawn[] forged =
        [
            forger.PlayerOf(1),
            forger.PlayerOf(2) with { IsPlayerObject = false },
            forger.PlayerOf(3) with { InputAuthority = Protocol.NoPlayer, IsPlayerObject = false },
        ];
        forger.Say(forged);
        master.Say(master.PlayerOf(1), master.PlayerOf(2) with { InputAuthority = friend.Index }, bot);

        Assert.Equal([bot.Id], friend.Heard.OfType<Spawn>().Select(spawn => spawn.Id));
        var newcomer = board.Seat();
        Assert.Equal(3, newcomer.Heard.OfType<Spawn>().Count(spawn => spawn.IsPlayerObject));
        Assert.Contains(bot.Id, newcomer.Heard.OfType<Spawn>().Select(spawn => spawn.Id));
        Assert.All(new[] { master, friend, forger, newcomer }, member => Assert.Null(member.Refusal));
    }

    /// <summary>Time passes in half seconds, in which each member pings as a game does.</summary>
    private void Run(double seconds, IReadOnlyList<Switchboard.Caller> members)
    {
        for (double run = 0; run < seconds; run += 0.5)
        {
            foreach (var member in members.Where(member => member.Refusal is null)) member.Say(new Ping(0));
            board.Wait(0.5);
        }
    }
}
