/*
 * Takes several apps on a poor simulated network through the life of a party: meeting by code or
 * link, moving to a game together and coming back. xUnit creates the class anew for each test, so
 * the network belongs to one test and Dispose ends it. Launch, Read and Use leave their app in
 * use, and Manager is looked up in that app each time. JoinParty goes straight to the manager,
 * while Enter and Follow take a player's way, through the popup or a link.
 */
using Teefolk.Relay.Messages;

namespace Teefolk.Game.Tests;

public sealed class PartyTests : IDisposable
{
    private readonly TestNetwork network = new(NetworkConditions.Poor);

    private static NetworkManager Manager => NetworkManager.Instance;

    public void Dispose() => network.Dispose();

    [Fact]
    public void FriendsMeetByCodeAndLinkGetReadyAndLandInOneGameThenBackInTheParty()
    {
        var (ann, bob, cat) = (AtTheMenu("Ann"), AtTheMenu("Bob"), AtTheMenu("Cat"));
        OpenPartyPopup(ann).Tap("Create party");
        WaitForParty(ann, members: 1);
        ann.Tap("Copy");
        string code = ann.Options.Device.Clipboard;
        // Codes are shown in capitals, without I, O, Z or 0, and a party's has five characters
        // where the game's below has seven.
        Assert.Matches("^[A-HJ-NP-Y1-9]{4}U$", code);
        ann.Tap("Invite");
        network.Run(1);
        ann.Tap("Copy invite");
        string invite = ann.Options.Device.Clipboard;
        Assert.Single(ann.EventNames, "SharedPartyCode");
        Assert.Equal($"Come play Teefolk with me! The game code is {code}. teefolk://play?code={code}", invite);

        // Bob types the code in small letters and Cat follows the last word of the invitation,
        // which is the link. Both must reach the same party.
        Enter(bob, code.ToLowerInvariant());
        Follow(cat, invite.Split(' ')[^1]);
        foreach (var app in network.Apps) WaitForParty(app, members: 3);
        Assert.All(["Ann", "Bob", "Cat", code], text => Assert.True(cat.Sees(text)));

        foreach (var app in network.Apps) app.Tap("Ready");
        network.RunUntil(() => bob.Sees("2"));
        // A second tap takes Cat's readiness back while the countdown runs. Four seconds later
        // nobody may have left and the countdown must be gone.
        cat.Tap("Ready");
        network.Run(4);
        Assert.True(bob.Read(() => Manager.waitingWithParty) && !bob.Sees("Starting in"));

        cat.Tap("Ready");
        network.RunUntilAll(() => Manager.playingWithParty && GolfNetworkManager.Instance.humanCount == 3);
        Assert.Matches("^.{6}U$", Manager.session!.code);

        foreach (var app in network.Apps) app.Read(() => Manager.LeaveSession("")).Forget();
        // Waiting for the empty game code matters as much as the head count: until then the party
        // still holds the move it has just made.
        network.RunUntilAll(() => Manager is { party.gameCode: "", playerCount: 3 } && Manager.partyCode == code);

        ann.Tap("Exit");
        network.RunUntil(() => ann.Sees("Left party."));
        WaitForParty(bob, members: 2);

        // Once told, the reason does not greet every later visit to the menu.
        network.Run(6);
        ann.Read(() => Scenes.Load("MenuScene"));
        network.Run(1);
        Assert.False(ann.Sees("Left party."));
    }

    [Fact]
    public void BadCodesAFullPartyAndAMissingRelayAreExplainedAtTheMenu()
    {
        // Four members fill the party, so the valid code used further down is refused for want of
        // a seat.
        for (int i = 0; i < 4; i++) network.Launch(null);
        string code = network.GatherParty();
        var late = AtTheMenu("Late");

        Follow(late, "teefolk://play");
        Follow(late, "teefolk://play?code=no%20way");
        Enter(late, "A-B");
        network.Run(1);
        Assert.True(late.Sees("Failed to join: that is not a valid code."));
        // Bad codes are turned down on the player's own machine, before any connection is made.
        Assert.Equal(0, network.MachineOf(late).ConnectionsMade);

        Follow(late, $"teefolk://play?code={code}");
        ExpectAtTheMenu("Failed to join: game full.");

        // A refusal that the game has no words of its own for is explained all the same.
        late.Read(() => Manager.matchmaker.playerCountMax = Protocol.MaxPlayers + 1);
        Follow(late, "teefolk://play?code=NEWCU");
        ExpectAtTheMenu("Failed to connect.");
        late.Read(() => Manager.matchmaker.playerCountMax = 4);
        // The next case expects the same words, so the old message must go first, or it would pass
        // for the new one.
        network.RunUntil(() => !late.Sees("Failed to connect."));

        network.Network.KillRelay();
        Follow(late, $"teefolk://play?code={code}");
        ExpectAtTheMenu("Failed to connect.");

        void ExpectAtTheMenu(string reason)
        {
            // The reason may show while the menu still loads, so the wait also asks for an idle
            // loader before the scene is compared.
            network.RunUntil(() => late.Sees(reason) && !Manager.loader.loading, seconds: 10);
            Assert.Equal(("MenuScene", ""), (Scenes.Active.Name, Manager.partyCode));
        }
    }

    [Fact]
    public void NobodyMovesOnAForgedAcknowledgementButALeaverHoldsNobodyBack()
    {
        var (owner, silent) = (network.Launch(null), network.Launch(null));
        network.GatherParty();
        // A frozen member cannot acknowledge the game's code, so the owner's move has to wait for
        // it.
        network.Freeze(silent);
        owner.Use();
        Manager.MatchmakeParty();
        // The owner acknowledges in the name of player 1. If that counted, the party would be gone
        // three seconds later.
        Manager.party!.RpcAckGameCode(PlayerRef.FromIndex(1));
        network.Run(3);
        Assert.True(owner.Read(() => Manager.waitingWithParty));

        // Once the silent member is gone there is nobody left to wait for, and the move goes
        // ahead.
        network.Vanish(silent);

        network.RunUntilAll(() => Manager.playingWithParty, seconds: 10);
    }

    /// <summary>
    /// A member who was here when the code came calls nothing off, nor does one who left the party and came back before
    /// it: the relay knows it for the member it was, but that one was gone before the move.
    /// </summary>
    [Theory]
    [InlineData(false), InlineData(true)]
    public void OnlyAMemberBackFromTheGameCallsThePartysMoveOff(bool cameBackBeforeTheCode)
    {
        var (owner, member) = (network.Launch(null), network.Launch(null));
        string code = network.GatherParty();
        if (cameBackBeforeTheCode)
        {
            member.Read(() => Manager.LeaveSession("")).Forget();
            // The owner must see the member go before it returns; otherwise the count of 2 below
            // could be the old one.
            network.RunUntil(() => owner.Read(() => Manager.playerCount == 1));
            JoinParty(member, code);
            // Waits until the runner links the last player in the list to an earlier one, since
            // this case is about a member known to have been here before.
            network.RunUntil(() => owner.Read(() => Manager.playerCount == 2 && Manager.runner!.FormerlyOf(Manager.runner.Players[^1]) != PlayerRef.None));
        }

        owner.Use();
        Manager.MatchmakeParty();
        string game = Manager.party!.gameCode;

        member.Use();
        // The call names the right game and comes from a real member, yet it must change nothing:
        // the party still lands in that very game.
        Manager.party!.RpcForgetGame(game);

        network.RunUntilAll(() => Manager.playingWithParty, seconds: 10);
        Assert.Equal(game, Manager.session!.code);
    }

    /// <summary>A game kept to the party, where a stranger who heard its code finds a free seat and still no way in.</summary>
    [Fact]
    public void APartysUnlistedGameTakesItsMembersAndNoStrangerWithItsCode()
    {
        // Set on each app, so it does not matter which of them opens the game.
        for (int i = 0; i < 3; i++) network.Launch(null).Read(() => Manager.listsGames = false);
        network.GatherParty();
        foreach (var app in network.Apps) app.Read(() => Manager.player!.ready = true);
        network.RunUntilAll(() => Manager.playingWithParty && GolfNetworkManager.Instance.humanCount == 3);

        var stranger = network.AddStranger(network.Apps[0].Read(() => Manager.session!.code), isParty: false);
        network.Run(2);

        Assert.Equal(ShutdownReason.SessionClosed, stranger.Heard.OfType<Refused>().Single().Reason);
        // Checked again after the refusal, to show that the stranger's attempt cost none of the
        // three their place.
        network.RunUntilAll(() => Manager.playingWithParty && GolfNetworkManager.Instance.humanCount == 3);
    }

    [Fact]
    public void FriendsWhoJoinAtOnceSeeThePlatesInOneOrder()
    {
        var owner = network.Launch(null);
        // An empty code asks for a new party; its real code can be read once the party exists.
        owner.Read(() => Manager.StartNamedSession(Session.Type.Party, "")).Forget();
        network.RunUntil(() => owner.Read(() => Manager.party is not null));
        string code = owner.Read(() => Manager.partyCode);
        var friends = Enumerable.Range(0, 3).Select(_ => network.Launch(null)).ToList();
        // The joins are started without waiting in between, so the friends arrive in whatever
        // order the network makes of it.
        foreach (var friend in friends) friend.Read(() => Manager.StartNamedSession(Session.Type.Party, code)).Forget();
        network.RunUntilAll(() => Manager.playerCount == 4 && Scenes.FindAll<PlayerPlate>().Count == 4);

        // Each app's plates become one string in the order they are found, so a single distinct
        // string means one shared order.
        var orders = network.Apps.Select(app =>
            app.Read(() => string.Join(", ", Scenes.FindAll<PlayerPlate>().Select(plate => plate.nameLabel.Text))));
        Assert.Single(orders.Distinct());
    }

    [Fact]
    public void FriendsOnTheWayToThePartysGameSeeAllOfTheParty()
    {
        foreach (var name in (string[])["Ann", "Bob", "Cat"])
        {
            network.Launch(null);
            // The app just launched is the one in use, so the name goes to its profile.
            PlayerProfile.Instance.SetNickname(name);
        }
        network.GatherParty();
        var (ann, bob, cat) = (network.Apps[0], network.Apps[1], network.Apps[2]);
        ann.Use();
        Manager.MatchmakeParty();
        network.RunUntil(() => cat.Read(() => Manager.loader.loading));
        // Frozen after its loading has begun, Cat is on the way to the game but does not arrive.
        network.Freeze(cat);

        // Before anyone is in the game, and while one still loads, the others show the whole party.
        network.RunUntil(() => bob.Read(() => Scenes.Active.Name == SessionScreens.Staging));
        // Sorted, because only completeness matters here; the order is compared between Ann and
        // Bob further down.
        Assert.Equal(["Ann", "Bob", "Cat"], PlateNames(bob).Order());
        network.RunUntil(() => ann.Read(() => Manager.playerCount) == 2 && bob.Read(() => Manager.playerCount) == 2);
        Assert.Equal(PlateNames(ann), PlateNames(bob));
        // Only two players are in the game by now, so the third plate must be that of Cat, who is
        // still loading.
        Assert.Equal(3, PlateNames(ann).Count);

        network.Freeze(cat, false);
        // Bots may have joined meanwhile, so the count can be above three, but each player must
        // have a plate.
        network.RunUntilAll(() => Manager.playerCount >= 3 && Scenes.FindAll<PlayerPlate>().Count == Manager.playerCount);
        Assert.Single(network.Apps.Select(app => string.Join(", ", PlateNames(app))).Distinct());
    }

    [Fact]
    public void AStrangerWhoSaysNothingHoldsNeitherASeatNorTheLeadNorAPlateOfTheOwnerWhoLeft()
    {
        var (owner, bob) = (network.Launch(null), network.Launch(null));
        string code = JoinParty(owner, "");
        // The stranger arrives before Bob and so would be next in line if the lead went by arrival
        // alone.
        var stranger = network.AddStranger(code, isParty: true);
        network.RunUntil(() => stranger.IsIn);
        JoinParty(bob, code);
        owner.Read(() => Manager.player!.ready = true);
        network.Run(1);

        network.Quit(owner);
        network.Run(1);
        // Bob's own plate is the one left: neither the owner who quit nor the silent stranger may
        // have one.
        Assert.Single(bob.Read(() => Scenes.FindAll<PlayerPlate>()));

        var friends = Enumerable.Range(0, 3).Select(_ => network.Launch(null)).ToList();
        // The stranger gets eight seconds to lose its seat. Bob and the three friends need all
        // four, so the last could not join otherwise.
        network.Run(8);
        foreach (var friend in friends) JoinParty(friend, code);
        Assert.False(stranger.IsIn);
        network.RunUntilAll(() => Manager is { playerCount: 4, party: not null } && Scenes.FindAll<PlayerPlate>().Count == 4);
        Assert.True(bob.Read(() => Manager.isSessionOwner));

        foreach (var app in network.Apps) app.Read(() => Manager.player!.ready = true);
        network.RunUntilAll(() => Manager.playingWithParty && GolfNetworkManager.Instance.humanCount == 4);
    }

    [Fact]
    public void APartyThatOutlivedItsMoveStartsAfreshWhenAMemberReturnsButNotWhenAStrangerComes()
    {
        var (mover, straggler) = (network.Launch(null), network.Launch(null));
        string code = network.GatherParty();
        var stale = straggler.Read(() => Manager.party!);
        // Switched off, the straggler's party object does not act on the move, so the party lives
        // on after the mover has gone.
        stale.Enabled = false;
        mover.Use();
        var (likeness, colour) = (Manager.player!.likeness, Manager.player!.color);
        Manager.MatchmakeParty();
        network.RunUntil(() => mover.Read(() => Manager.playingWithParty));
        string firstGame = Manager.session!.code;

        // One who heard the code joins once the party has gone, follows it to its game and comes back first, looking
        // just like the member who went ahead.
        // It takes the name and the colour of the member who went ahead.
        var name = mover.Read(() => PlayerProfile.Instance.nickname);
        var stranger = network.Launch(null);
        PlayerProfile.Instance.SetNickname(name);
        JoinParty(stranger, code);
        network.RunUntil(() => stranger.Read(() => Manager.playingWithParty));
        stranger.Read(() => Manager.LeaveSession("")).Forget();
        network.RunUntil(() => stranger.Read(() => Manager is { waitingWithParty: true, party: not null }));
        stranger.Use();
        Manager.player!.RpcSetColor(colour);
        network.Run(3);
        // Makes sure that the disguise is complete; without it, the next check would say nothing
        // about telling the two apart.
        Assert.Equal(likeness, stranger.Read(() => Manager.player!.likeness));
        // The stranger's arrival must leave the move in place. Only the mover's return, below,
        // empties this code.
        Assert.Equal(firstGame, stale.gameCode);
        network.Quit(stranger);

        mover.Use();
        Manager.LeaveSession("").Forget();
        network.RunUntil(() => stale.gameCode == "");
        // Switched on again only after the code is gone, so the straggler does not follow the old
        // move.
        stale.Enabled = true;
        network.Run(2);
        // Acknowledgements of the first move must be cleared too, or they could count towards the
        // next one.
        Assert.All(network.Apps, app =>
            Assert.True(app.Read(() => Manager.waitingWithParty && !Manager.players.Any(p => p.gameCodeForPartyAck))));

        foreach (var app in network.Apps) app.Read(() => Manager.player!.ready = true);
        // A new code shows that the party made a fresh move instead of repeating the first.
        network.RunUntilAll(() => Manager.playingWithParty && Manager.session!.code != firstGame);
    }

    [Fact]
    public void AFriendWhoLoadsSlowlyLosesTheSeatToNeitherABotNorAStranger()
    {
        for (int i = 0; i < 4; i++) network.Launch(null);
        network.GatherParty();
        // The tuple is evaluated from left to right, so the stranger is launched last, as a fifth
        // app outside the party.
        var (owner, slow, stranger) = (network.Apps[0], network.Apps[3], network.Launch(null));
        owner.Use();
        Manager.MatchmakeParty();
        network.RunUntil(() => slow.Read(() => Manager.loader.loading));
        // The slow friend stops in the middle of loading, which leaves a seat that the searching
        // stranger or a bot might take.
        network.Freeze(slow);
        network.Run(1);
        stranger.Read(() => Manager.FindAndJoinSession()).Forget();
        network.Run(2);
        network.Freeze(slow, false);

        network.RunUntil(() => slow.Read(() => Manager is { playingWithParty: true, session.startedGame: true }));

        // The last Read left the slow friend's app in use, so this counts as that friend sees it.
        // Four members of the party leave no seat for anyone else.
        Assert.Equal(4, GolfNetworkManager.Instance.players.Count(player => player.inMainParty));
    }

    [Fact]
    public void APartyFindsTogetherAgainWhenItsRelayRestarts()
    {
        var (ann, bob) = (network.Launch(null), network.Launch(null));
        string code = network.GatherParty();
        var first = ann.Read(() => Manager.party);

        network.Network.RestartRelay();

        // Being two again is not enough, as that also held before the restart. The party object
        // must be a new one, and Ann's old one must be gone.
        network.RunUntilAll(() =>
            Manager.party is { } party && party != first && Manager.playerCount == 2 && !first.Exists(), seconds: 10);
        Assert.True(bob.Sees("Lost connection to server.") && bob.Sees(code));
    }

    [Fact]
    public void PlayersWhoSearchAtOnceLandInOneGameAndBotsFillTheRest()
    {
        for (int i = 0; i < 2; i++)
        {
            network.Launch(null, new TestOptions { Cohort = "Multiplayer" });
            PlayerProfile.Instance.gamesPlayed = 4;
            UINetworkActions.Play();
        }

        network.RunUntilAll(() => Manager.session is { startedGame: true });

        // Two humans among four players on both apps: they share one game, and bots hold the other
        // seats.
        Assert.All(network.Apps, app =>
            Assert.Equal((2, 4), app.Read(() => (GolfNetworkManager.Instance.humanCount, Manager.playerCount))));
    }

    [Fact]
    public void ASearchGoesOnWhenTheListedGameClosesFirstAndAGamesCodeIsNoPartys()
    {
        var (host, seeker) = (network.Launch(null), network.Launch(null));
        host.Use();
        // With both limits at 600, no bot joins during the test, so the host's game cannot fill up
        // and start.
        GolfNetworkManager.Instance.minTimeBetweenBots = GolfNetworkManager.Instance.maxTimeBetweenBots = 600;
        Manager.StartNamedSession(Session.Type.GameMulti, "OPEN").Forget();
        network.Run(2);

        Follow(seeker, "teefolk://play?code=OPEN");
        // The game really exists under this code, but a link leads only to parties, so it is
        // refused as invalid.
        network.RunUntil(() => seeker.Sees("Failed to join: that is not a valid code."));
        network.Run(2);

        seeker.Read(() => Manager.FindAndJoinSession()).Forget();
        network.RunUntil(() => seeker.Read(() => Manager.connectionStatus == ConnectionStatus.Starting));
        // Unplugged after it has chosen the game, the seeker cannot get its request through until
        // the host has closed the session.
        network.MachineOf(seeker).IsPluggedIn = false;
        host.Read(() => Manager.runner!).SetSessionOpen(false);
        network.Run(1);
        network.MachineOf(seeker).IsPluggedIn = true;

        network.RunUntil(() => seeker.Read(() => Manager.session is not null), seconds: 5);
        // The seeker owns the session, so it has opened a game of its own and not entered the
        // host's.
        Assert.Equal((true, SessionScreens.Staging), (Manager.isSessionOwner, Scenes.Active.Name));
        // Proves that the seeker did try the closed game and was refused before it went on.
        Assert.Contains(seeker.Logs, entry => entry.Message.StartsWith("Shutdown - SessionClosed", StringComparison.Ordinal));
    }

    private static List<string> PlateNames(TestApp app) =>
        app.Read(() => Scenes.FindAll<PlayerPlate>().Select(plate => plate.nameLabel.Text).ToList());

    /// <summary>Returns the party's code once the app is in it.</summary>
    private string JoinParty(TestApp app, string code)
    {
        var joining = app.Read(() => Manager.StartNamedSession(Session.Type.Party, code));
        // The finished task and the party object are both needed, since callers use Manager.party
        // right afterwards.
        network.RunUntil(() => joining.IsCompleted && app.Read(() => Manager.party is not null), seconds: 10);
        return app.Read(() => Manager.partyCode);
    }

    private static void Follow(TestApp app, string text)
    {
        Assert.True(DeepLink.TryParse(text, out var link));
        // A link acts on the app in use, so the switch has to come before Activate.
        app.Use();
        DeepLinks.Activate(link);
    }

    private TestApp AtTheMenu(string name)
    {
        var app = network.Launch("MenuScene", new TestOptions { Prepare = _ => Prefs.SetBool("hasSetName", true) });
        // The nickname goes into the app's own profile, so it is set after the launch, while the
        // preference is already there when the menu loads.
        PlayerProfile.Instance.SetNickname(name);
        network.Run(1);
        return app;
    }

    private TestApp OpenPartyPopup(TestApp app)
    {
        app.Tap("Party");
        network.Run(1);
        return app;
    }

    private void Enter(TestApp app, string code)
    {
        OpenPartyPopup(app).Tap("Field");
        app.Type(code);
        app.Tap("Join");
    }

    private void WaitForParty(TestApp app, int members)
    {
        // Waits for the loader as well as the head count, because callers go on to tap buttons and
        // read texts in the party's scene.
        network.RunUntil(() =>
            app.Read(() => Manager is { party: not null, loader.loading: false } && Manager.playerCount == members));
        network.Run(0.5f);
        // Running the network may leave another app in use, so this one is chosen again for the
        // caller.
        app.Use();
    }
}
