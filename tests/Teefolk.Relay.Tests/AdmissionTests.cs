namespace Teefolk.Relay.Tests;

public sealed class AdmissionTests
{
    [Theory]
    [InlineData("FULL", "eu", JoinRule.JoinOrCreate, ShutdownReason.SessionFull)]
    [InlineData("SHUT", "", JoinRule.JoinOrCreate, ShutdownReason.SessionClosed)]
    [InlineData("FULL", "", JoinRule.CreateOnly, ShutdownReason.SessionNameInUse)]
    [InlineData("NEW", "", JoinRule.JoinOnly, ShutdownReason.SessionNotFound)]
    [InlineData("NEW", "", JoinRule.JoinOrCreate, ShutdownReason.RelayFull)]
    [InlineData("NEW", "us", JoinRule.JoinOrCreate, ShutdownReason.InvalidRegion)]
    [InlineData("A\nB", "", JoinRule.JoinOrCreate, ShutdownReason.InvalidArguments)]
    public void AJoinThatCannotBeMetIsRefusedWithItsReason(string name, string region, JoinRule rule, ShutdownReason reason)
    {
        var board = new Switchboard(new RelayOptions { Region = "eu", MaxRooms = 2 });
        board.Seat("FULL", maxPlayers: 1);
        board.Join("SHUT").Say(new SetOpen(false));

        Assert.Equal(reason, board.Greet().Say(Switchboard.JoinOf(name, region, rule: rule)).Refusal);
    }

    [Fact]
    public void AnotherVersionIsToldSoWhateverElseItSendsAndThenHungUpOn()
    {
        var board = new Switchboard();
        byte[] packet = [.. new WireWriter().Message(new Hello(Protocol.Version + 1)).Written, 0xFF, 0xFF];

        var caller = board.Dial().Say(packet).Say(Switchboard.JoinOf("ROOM"));
        board.Wait(Protocol.TimeoutSeconds + 1);

        Assert.Equal([new Refused(ShutdownReason.IncompatibleVersion)], caller.Heard);
        Assert.True(caller.WasHungUpOn);
        Assert.Equal((0, 0), (board.Relay.PeerCount, board.Relay.RoomCount));
    }

    [Fact]
    public void AFlooderAndAFrozenPeerAreKickedWhileASteadyOneStays()
    {
        var board = new Switchboard(
            new RelayOptions { MessagesPerSecond = 10, IdleSeconds = 20, ArrivalSeconds = double.PositiveInfinity });
        var (steady, flooder, frozen) = (board.Join(), board.Join(), board.Join());
        steady.Spawn(1);

        flooder.Say(Enumerable.Repeat(new Ping(0), 60));
        Assert.Equal(ShutdownReason.Kicked, flooder.Refusal);
        for (int second = 0; second < 22; second++)
        {
            steady.Say(Enumerable.Repeat(new Ping(0), 9));
            board.Wait(1);
        }

        Assert.Equal(ShutdownReason.Kicked, frozen.Refusal);
        Assert.Equal([1, 2], steady.Heard.OfType<PlayerLeft>().Select(left => left.Player));
        Assert.Null(steady.Refusal);
    }

    [Fact]
    public void APeerThatKeepsSendingMalformedPacketsIsKickedAndOneThatSlipsIsNot()
    {
        var board = new Switchboard();
        var (slip, garbler) = (board.Join(), board.Join());
        byte[] garbage = [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF];

        slip.Say(garbage);
        for (int i = 0; i < 20; i++) garbler.Say(garbage);

        Assert.Equal(ShutdownReason.Kicked, garbler.Refusal);
        Assert.Null(slip.Refusal);
    }

    [Fact]
    public void TheLobbyListsWhatCanBeJoinedInItsRegionFullestFirst()
    {
        var board = new Switchboard();
        foreach (string name in new[] { "ONE", "TWO", "TWO", "" }) board.Join(name, "eu");
        var full = board.Join("FULL", "eu", maxPlayers: 1);
        full.Say(full.PlayerOf(1));
        board.Join("SHUT", "eu").Say(new SetOpen(false));
        board.Join("GONE", "eu").Leave();
        board.Join("ABROAD", "jp");
        board.Greet().Say(Switchboard.JoinOf("SECRET", "eu") with { IsListed = false });

        var listed = board.Greet().Say(new EnterLobby("eu")).Heard.OfType<SessionList>().Single().Sessions;

        Assert.Equal([("TWO", 2, 60), ("ONE", 1, 60)], listed.Select(s => (s.Name, s.PlayerCount, s.Properties["skill"])));
    }

    [Fact]
    public void SearchersChooseInTurnSoTheSecondSeesTheGameOfTheFirst()
    {
        var board = new Switchboard();
        Switchboard.Caller Search() => board.Greet().Say(new EnterLobby(""));
        var (first, dawdler, third) = (Search(), Search(), Search());
        Assert.Empty(dawdler.Heard);

        first.Say(Switchboard.JoinOf("GAME"));
        Assert.Equal("GAME", dawdler.Heard.OfType<SessionList>().Single().Sessions.Single().Name);
        Assert.Empty(third.Heard);

        board.Wait(1);
        Assert.NotEmpty(third.Heard);
    }

    [Fact]
    public void ACrowdOfDawdlersCannotKeepASearcherFromTheList()
    {
        var board = new Switchboard();
        var searchers = Enumerable.Range(0, 30).Select(_ => board.Greet().Say(new EnterLobby(""))).ToList();

        for (int second = 0; second < 4; second++) board.Wait(1);

        Assert.NotEmpty(searchers[^1].Heard);
    }
}
