namespace Teefolk.Relay.Tests;

/// <summary>
/// Who holds a seat and who leads, against members whose game has been changed to take them: the most that anyone can
/// win is the lead, and only from a master who has left its part undone, never a seat.
/// </summary>
public sealed class LeadTests
{
    private static readonly RelayOptions Options = new() { PlayerTemplates = new HashSet<string> { "Player" }, IdleSeconds = 1000 };

    private readonly Switchboard board = new(Options);

    /// <summary>
    /// Honest members who have only pinged for a minute, as a party does while it chats, and newcomers who then report
    /// the master every half second for a minute. The lead passes only where the newcomers are as many as the honest.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 0)]
    [InlineData(3, 1, 0)]
    [InlineData(2, 2, 1)]
    public void ReportsNeverCostASeatAndWinTheLeadOnlyFromAsManyAsTheHonest(int honest, int newcomers, int passes)
    {
        var friends = Enumerable.Range(0, honest).Select(_ => board.Seat("PARTY")).ToList();
        var master = friends[0];
        Run(60, friends);
        var reporters = Enumerable.Range(0, newcomers).Select(_ => board.Seat("PARTY")).ToList();

        for (int tick = 0; tick < 120; tick++)
        {
            foreach (var reporter in reporters) reporter.Say(new MasterSilent(MasterOf(reporter)));
            Run(0.5, [.. friends, .. reporters]);
        }

        var everyone = friends.Concat(reporters).ToList();
        Assert.All(everyone, member => Assert.Null(member.Refusal));
        Assert.All(everyone, member => Assert.Empty(member.Heard.OfType<PlayerLeft>()));
        Assert.Equal(passes, master.Heard.OfType<MasterChanged>().Count());
        Assert.Equal(honest + newcomers, board.Relay.PeerCount);
    }

    /// <summary>
    /// Connections from one address are one household, and one vote, however many of them report, and whether or not
    /// they showed that they read what is sent there: against an idle creator and a friend who doesn't report, they win
    /// nothing, and with that friend reporting too the lead passes.
    /// </summary>
    [Theory]
    [InlineData(2, false, false, 0)]
    [InlineData(3, false, false, 0)]
    [InlineData(2, true, false, 0)]
    [InlineData(3, true, false, 0)]
    [InlineData(2, false, true, 1)]
    public void OneHouseholdsConnectionsAreOneVoter(int connections, bool someShown, bool friendReports, int passes)
    {
        var (creator, friend) = (board.Seat("PARTY", maxPlayers: 8), board.Seat("PARTY", maxPlayers: 8));
        var household = Enumerable.Range(0, connections)
            .Select(each => board.Seat("PARTY", maxPlayers: 8, source: "household", shown: someShown && each % 2 == 0)).ToList();
        List<Switchboard.Caller> everyone = [creator, friend, .. household];
        var reporters = friendReports ? [.. household, friend] : household;

        for (int tick = 0; tick < 180; tick++)
        {
            foreach (var reporter in reporters) reporter.Say(new MasterSilent(MasterOf(reporter)));
            Run(0.5, everyone);
        }

        Assert.Equal(passes, creator.Heard.OfType<MasterChanged>().Count());
        Assert.All(everyone, member => Assert.Null(member.Refusal));
    }

    /// <summary>
    /// A master that keeps the lead while it leaves the step undone, by saying now and then what the relay accepts: a
    /// change to its own object, a pose of its own ball. Most households reporting it for the whole wait pass the lead
    /// all the same; one of two reporting does not.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void AMasterThatStallsWhileItTalksLosesTheLeadToReportsThatLastTheWait(int reporting, bool passes)
    {
        var (master, ann, bob) = (board.Seat("GAME"), board.Seat("GAME"), board.Seat("GAME"));
        int own = master.Spawn(0);
        var reporters = new[] { ann, bob }.Take(reporting).ToList();

        double passedAt = double.NaN;
        for (double second = 0; second < 120 && double.IsNaN(passedAt); second += 0.5)
        {
            if (second % 35 == 0) master.Say(new StateChange(own, [(0, (int)second)]));
            if (second % 35 == 17.5) master.Say(new PoseSample(own, [1, 2, 3]));
            foreach (var reporter in reporters) reporter.Say(new MasterSilent(master.Index));
            Run(0.5, [master, ann, bob]);
            if (ann.Heard.OfType<MasterChanged>().Any()) passedAt = second;
        }

        if (!passes) Assert.True(double.IsNaN(passedAt));
        else Assert.InRange(passedAt, Options.MasterWaitSeconds - 1, Options.MasterWaitSeconds + 1);
        Assert.All(new[] { master, ann, bob }, member => Assert.Null(member.Refusal));
    }

    [Fact]
    public void AMasterSilentWhileAStepIsDueLosesTheLeadWithinTheWaitAndTheHeirTakesTheStep()
    {
        var (master, ann, bob) = (board.Seat("GAME"), board.Seat("GAME"), board.Seat("GAME"));
        int session = Protocol.ObjectId(master.Index, 1);
        master.Say(new Spawn(session, "Session", master.Index, Protocol.NoPlayer, false, [0]));
        var waiting = new[] { ann, bob };

        // Its last word comes at 10 s, and then only what the relay refuses; the others report from early on.
        const double LastWord = 10;
        double passedAt = double.NaN;
        for (double second = 0; second < 90 && double.IsNaN(passedAt); second += 0.5)
        {
            if (second == LastWord) master.Say(new StateChange(session, [(0, 1)]));
            master.Say(new TakeOver(Protocol.ObjectId(ann.Index, 7)), new MasterSilent(master.Index));
            if (second >= 20) foreach (var member in waiting) member.Say(new MasterSilent(master.Index));
            Run(0.5, [master, ann, bob]);
            if (ann.Heard.OfType<MasterChanged>().Any()) passedAt = second;
        }

        Assert.InRange(passedAt, LastWord + Options.MasterWaitSeconds - 1, LastWord + Options.MasterWaitSeconds + 1);
        Assert.All(new[] { master, bob }, member => Assert.Contains(new MasterChanged(ann.Index), member.Heard));
        Assert.Single(ann.Packets, packet => packet.Contains(new MasterChanged(ann.Index)) && packet.Length == 1);
        Assert.Contains(new AuthorityChanged(session, Protocol.NoPlayer), bob.Heard);

        bob.Forget();
        master.Say(new SetScene("Stalled"), new StateChange(session, [(0, 2)]));
        ann.Say(new TakeOver(session), new StateChange(session, [(0, 3)]), new SetScene("Round"));
        Message[] step = [new AuthorityChanged(session, ann.Index), new StateChange(session, [(0, 3)]), new SetScene("Round")];
        Assert.Equivalent(step, bob.Heard, strict: true);
        Assert.All(new[] { master, ann, bob }, member => Assert.Null(member.Refusal));
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("an unknown template")]
    [InlineData("the player template, not as its player")]
    [InlineData("a player for nobody")]
    public void AMemberWhoseGameHasNoPlayerOfItIsDroppedWithinTheArrivalTime(string spawned)
    {
        var (member, player, alone) = (board.Join(), board.Seat(), board.Join(""));
        var id = Protocol.ObjectId(member.Index, 1);
        Message? spawn = spawned switch
        {
            "an unknown template" => member.PlayerOf(1, "Bogus"),
            "the player template, not as its player" => member.PlayerOf(1) with { IsPlayerObject = false },
            "a player for nobody" => member.PlayerOf(1) with { InputAuthority = Protocol.NoPlayer },
            _ => null,
        };
        if (spawn is not null) member.Say(spawn);
        Run(Options.ArrivalSeconds + 1, [member, player, alone]);

        Assert.Equal(ShutdownReason.Kicked, member.Refusal);
        Assert.Contains(new PlayerLeft(member.Index, player.Index), player.Heard);
        Assert.Equal((null, null), (player.Refusal, alone.Refusal));
    }

    /// <summary>First into the party's game with its code, as if its host, and then bringing no player.</summary>
    [Fact]
    public void AStrangerWhoRacesIntoAGameRoomTakesNoSeatAndCannotLead()
    {
        var racer = board.Greet().Say(Switchboard.JoinOf("GAME", rule: JoinRule.CreateOnly));
        int held = Protocol.ObjectId(racer.Index, 1);
        racer.Say(new Spawn(held, "Session", racer.Index, Protocol.NoPlayer, false, [0]), racer.PlayerOf(2, "Bogus"));

        var friends = Enumerable.Range(0, 4).Select(_ => board.Seat("GAME")).ToList();
        var (first, last) = (friends[0], friends[^1]);

        // The first friend leads once the racer has had a few seconds to bring a player, as a game does at once.
        Run(4, [.. friends, racer]);
        racer.Say(new SetScene("Stranded"), new SetOpen(false), racer.PlayerOf(3));
        first.Say(new TakeOver(held), new SetScene("Round"));

        Assert.All(friends, friend => Assert.Null(friend.Refusal));
        Assert.All(friends, friend => Assert.Contains(new MasterChanged(first.Index), friend.Heard));
        Assert.Equal([new AuthorityChanged(held, first.Index), new SetScene("Round")],
            last.Heard.Where(message => message is AuthorityChanged { StateAuthority: >= 0 } or SetScene));
        Assert.Equal(ShutdownReason.SessionFull, board.Seat("GAME").Refusal);

        Run(Options.ArrivalSeconds + 1, [.. friends, racer]);
        Assert.Equal(ShutdownReason.Kicked, racer.Refusal);
        Assert.All(friends, friend => Assert.Null(friend.Refusal));
    }

    [Fact]
    public void FriendsWhosePlayersArriveOutOfOrderKeepTheFirstAsMaster()
    {
        var (first, second) = (board.Join("GAME"), board.Seat("GAME"));
        Run(1, [first, second]);
        first.Say(first.PlayerOf(1));
        Run(10, [first, second]);

        Assert.Empty(first.Heard.Concat(second.Heard).OfType<MasterChanged>());
        Assert.Equal(first.Index, second.Heard.OfType<Joined>().Single().Master);
    }

    /// <summary>Whom the member was last told leads.</summary>
    private static int MasterOf(Switchboard.Caller member) =>
        member.Heard.OfType<MasterChanged>().LastOrDefault()?.Master ?? member.Heard.OfType<Joined>().Single().Master;

    /// <summary>Time passes in half seconds, in which each member pings as a game does.</summary>
    private void Run(double seconds, IReadOnlyList<Switchboard.Caller> members)
    {
        for (double run = 0; run < seconds; run += 0.5)
        {
            foreach (var member in members) member.Say(new Ping(0));
            board.Wait(0.5);
        }
    }
}
