/*
 * Starts sessions in one or more apps and checks how they fill up, fail and treat calls made in
 * another player's name. A TestApp serves where one machine is enough, a TestNetwork where several
 * must meet. The tests start a session without awaiting it, then run the app or the network until
 * the outcome shows. Manager means the manager of the app in use, and Read and Use change which
 * one that is, so a test has to switch before it looks at another peer.
 */
namespace Teefolk.Game.Tests;

public sealed class SessionTests
{
    /// <summary>
    /// Looked up on each use; a stored reference would stay with one app when the test switches to
    /// another.
    /// </summary>
    private static GolfNetworkManager Manager => GolfNetworkManager.Instance;

    [Fact]
    public void BotsFillASoloGameOneByOneAndEachGetsItsOwnTeeOff()
    {
        using var game = TestApp.Launch(scene: null);
        UINetworkActions.PlaySingleplayer();

        game.RunUntil(() => Manager.playerCount == 2);
        Assert.False(Manager.session!.startedGame);
        game.RunUntil(() => Manager.session.startedGame, seconds: 3);

        // The human holds id 0 and the bots count down from -1, so the order of the list also
        // shows the order of arrival.
        Assert.Equal([0, -1, -2, -3], Manager.players.Select(player => player.id));
        Assert.Distinct(Manager.players.Select(player => PlayersManager.Instance!.GetTeeOffMapping(player.id).position));
        Assert.All(Manager.players, player => Assert.NotNull(DeckManager.Instance.GetById<CardBall>(player.equipBallId)));
        Assert.Contains("GameTypeStarted:Solo", game.EventNames);
    }

    public static TheoryData<string> Starts => ["party", "game", "search"];

    [Theory]
    [MemberData(nameof(Starts))]
    public void WithoutARelayEveryStartEndsAtTheMenuWithTheReason(string start)
    {
        using var game = TestApp.Launch(scene: null);
        (start switch
        {
            "party" => Manager.StartNamedSession(Session.Type.Party, "abcde"),
            "game" => Manager.StartNamedSession(Session.Type.GameMulti, "abcdefe"),
            _ => Manager.FindAndJoinSession(),
        }).Forget();
        game.Run(2);

        // The start may have stored a code and begun loading, so both must be cleared as well as
        // the reason being set.
        Assert.Equal(("MenuScene", false), (Scenes.Active.Name, Manager.loader.loading));
        Assert.Equal((DisconnectReasons.ConnectFailed, ""), (Manager.disconnectReason, Manager.partyCode));
    }

    [Fact]
    public void APortHeldByAnotherProgramIsToldWithTheWayRoundItForLongEnoughToReadIt()
    {
        using var game = TestApp.LaunchMenu(new TestOptions { Prepare = app => app.Provide<IRelayConnector>(new HeldPort()) });
        Manager.StartNamedSession(Session.Type.Party, "abcde").Forget();
        game.RunUntil(() => game.Sees(DisconnectReasons.PortTaken));
        Assert.Contains("--relay", DisconnectReasons.PortTaken);

        // Some twenty words, read at a slow reader's pace.
        game.Run(9);
        // The message has to last at least 9 seconds from when it is first seen and be gone after
        // 13.
        Assert.True(game.Sees(DisconnectReasons.PortTaken));
        game.Run(4);
        Assert.False(game.Sees(DisconnectReasons.PortTaken));
    }

    [Fact]
    public void AnUnknownSessionTypeEndsAtTheMenu()
    {
        using var game = TestApp.Launch(scene: null);
        // Set by hand, so that the check for false below proves the failed start clears it.
        Manager.loader.loading = true;
        Manager.StartSession(Session.Type.Invalid, null).Forget();
        game.Run(1);

        game.ExpectError("Unknown session type: Invalid");
        Assert.Equal(("MenuScene", false), (Scenes.Active.Name, Manager.loader.loading));
    }

    [Fact]
    public void AFullPartyTurnsTheNextPlayerAwayAndForgetsTheCode()
    {
        using var net = new TestNetwork();
        var (member, late) = (net.Launch(scene: null), net.Launch(scene: null));
        // With a limit of one, the member alone fills the party.
        member.Read(() => Manager).matchmaker.playerCountMax = 1;
        Manager.StartNamedSession(Session.Type.Party, "abcde").Forget();
        net.RunUntil(() => member.Read(() => Manager.waitingWithParty));

        // The code differs only in case and still means the same party, so what refuses this
        // player is the lack of a seat.
        late.Read(() => Manager).StartNamedSession(Session.Type.Party, "ABCDE").Forget();
        net.Run(5);

        late.Use();
        Assert.Equal("MenuScene", Scenes.Active.Name);
        Assert.Equal((DisconnectReasons.Full, ""), (Manager.disconnectReason, Manager.partyCode));
    }

    [Fact]
    public void OnlyTheFirstSessionListOfASearchStartsASession()
    {
        using var net = new TestNetwork();
        var searcher = net.Launch(scene: null);
        Manager.FindAndJoinSession().Forget();
        // The search has made its choice at this point, so the list handed in below comes too
        // late, although it offers a game with room.
        net.RunUntil(() => Manager.connectionStatus == ConnectionStatus.Starting);

        var other = new SessionInfo("OTHER", "us", 1, 4, true, new Dictionary<string, int> { ["party"] = 0 });
        ((INetworkCallbacks)Manager).OnSessionList(Manager.runner!, [other]);
        net.Run(2);

        // The searcher's own game has a code of six characters; "OTHER" has five, so joining it
        // would fail here.
        Assert.Matches("^.{6}$", Manager.session!.code);
        Assert.Single(searcher.Logs, entry => entry.Message.EndsWith("=> Starting", StringComparison.Ordinal));
    }

    [Fact]
    public void MatchmakingWithoutAPartyOnlyLogsAnError()
    {
        using var game = TestApp.LaunchMatch();

        Manager.MatchmakeParty();
        game.Run(1);

        game.ExpectError("no party");
        Assert.Equal(RoundManager.State.Shooting, game.Round.state);
    }

    [Fact]
    public void NobodyCanSpeakForAnotherPlayer()
    {
        using var net = new TestNetwork();
        var (host, guest) = (net.Launch(scene: null), net.Launch(scene: null));
        // The apps join one after the other, which settles that the host is player 0 and the guest
        // player 1.
        foreach (var app in net.Apps)
        {
            app.Read(() => Manager).StartNamedSession(Session.Type.GameMulti, "ABCDEFE").Forget();
            net.RunUntil(() => app.Read(() => Manager.player is not null));
        }

        net.RunUntilAll(() => Manager.session!.roundManager.state == RoundManager.State.Shooting, seconds: 60);
        // Cleared on the host, so that a flag found set later can only come from the guest's
        // calls.
        foreach (var player in host.Read(() => Manager.players)) player.loadedScene = false;
        var tableBefore = host.Read(() => PlayersManager.Instance!.teeOffMappings.ToList());

        guest.Use();
        Manager.session!.RpcFinishedLoading(PlayerRef.FromIndex(0));
        Manager.session.RpcFinishedLoading(PlayerRef.FromIndex(1));
        // The guest asks for the host, for a bot and for itself; only the last request may change
        // the host's table.
        foreach (var id in (int[])[0, -1, 1]) PlayersManager.Instance!.RPC_RequestNewTeeOffLocation(id);
        net.Run(0.5f);

        host.Use();
        Assert.Equal([1], Manager.players.Where(player => player.loadedScene).Select(player => player.id));
        Assert.Equal([1], PlayersManager.Instance!.teeOffMappings.Except(tableBefore).Select(mapping => mapping.playerId));
    }

    /// <summary>A relay port on this machine that some other program holds.</summary>
    private sealed class HeldPort : IRelayConnector, IRelayConnection
    {
        /// <summary>
        /// The state never leaves Occupied, and Connect returns this same object, so an attempt in
        /// any region meets a held port without a real one being taken.
        /// </summary>
        public LinkState State => LinkState.Occupied;

        public IRelayConnection Connect(string region) => this;

        public byte[]? Receive() => null;

        public void Send(ReadOnlySpan<byte> packet, bool reliable) { }

        public void Dispose() { }
    }
}
