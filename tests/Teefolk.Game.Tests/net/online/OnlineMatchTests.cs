/*
 * Plays matches between apps on one simulated network and checks that the peers agree, both during
 * play and after it. An OnlineMatch gets a seed, an array with one cohort entry for each human,
 * and the modes to play. PlayUntil brings it to a phase on a given peer and Finish plays it out;
 * with HumansShoot off, the humans only stand by. Tests then read one peer at a time, or compare a
 * player's own object with the copy that another peer holds.
 */
using static Teefolk.Game.Map.GameMode;

namespace Teefolk.Game.Tests;

/// <summary>Whole matches at 150 ms round trip, 30 ms jitter and 5 % loss. <c>soak online</c> plays many more.</summary>
public sealed class OnlineMatchTests
{
    [Theory]
    [InlineData(2, null)]
    [InlineData(3, "TwoRoundsMultiplayer")]
    [InlineData(4, null)]
    public void AllPeersAgreeOnEveryMapWindScoreEliminationAndTheWinner(int humans, string? lastCohort)
    {
        // For three humans this gives null, null and the named cohort, so only the last one
        // differs.
        using var match = new OnlineMatch(seed: humans, [.. new string?[humans - 1], lastCohort], Target, Race, MiniGolf);

        match.Finish();

        var witness = match.WitnessOf(match.Guest);
        Assert.NotNull(witness.Winner);
        // Peers would also agree on a match in which nobody scored, so a first-round score other
        // than 0 is required.
        Assert.Contains(witness.Facts, fact =>
            fact.Key.StartsWith("round 1 score", StringComparison.Ordinal) && fact.Value != "0");
    }

    [Fact]
    public void PlayersWhoTieInTargetRoundsArePlacedAlikeOnEveryPeer()
    {
        using var match = new OnlineMatch(seed: 3, new string?[4], Target) { TieInTargetRounds = true };

        // Nothing is asserted afterwards: that Finish runs through without a failure is the whole
        // check.
        match.Finish();
    }

    [Fact]
    public void AnotherPlayersBallFliesWithoutJumpsAndRestsWhereItsOwnerSeesIt()
    {
        using var match = new OnlineMatch(seed: 1, new string?[2], Race);
        match.PlayUntil(match.Guest, MatchPhase.Shooting);
        var own = match.Guest.Read(() => GolfNetworkManager.Instance.player!);
        // Both objects stand for one player: the guest's own, and the master's copy found by the
        // same id.
        var seen = match.Master.Read(() => GolfNetworkManager.Instance.GetPlayerById(own.id)!);
        var (ball, copy) = (own.golfBall!, seen.golfBall!);
        match.Network.RunUntil(() => copy.hit);
        // No further shot may start, or the recorded path would hold more than one flight.
        match.HumansShoot = false;
        Assert.Equal(PlayerController.State.TakingShot, seen.plyCont!.state);

        var path = new List<Vector3>();
        match.Network.Stepped += () => path.Add(copy.Node.Position);
        match.Network.RunUntil(() => ball.stopped);
        // The copy trails its owner's ball, so it gets time to come to rest as well.
        match.Network.Run(1.5f);

        // A ball that never moved would pass the check for jumps, so the path must first cover a
        // real distance.
        Assert.InRange(Vector3.Distance(path[0], path[^1]), 20, 100);
        // Each point is paired with the next, so points a, b and c give the distances ab and bc,
        // and the longest counts.
        Assert.InRange(path.Zip(path.Skip(1), Vector3.Distance).Max(), 0, 1.5f);
        Assert.InRange(Vector3.Distance(ball.Node.Position, copy.Node.Position), 0, 0.001f);
    }

    [Fact]
    public void AnotherPlayersGolferMakesEveryMoveThatItsOwnerSees()
    {
        using var match = new OnlineMatch(seed: 2, new string?[2], Race);
        match.PlayUntil(match.Guest, MatchPhase.Countdown);
        var own = match.Guest.Read(() => GolfNetworkManager.Instance.player!);
        var seen = match.Master.Read(() => GolfNetworkManager.Instance.GetPlayerById(own.id)!);
        HashSet<string> ownMoves = [], seenMoves = [];
        // Sets ignore how long or how often a move shows, which may differ between peers because
        // of the network.
        match.Network.Stepped += () => (_, _) = (ownMoves.Add(MoveOf(own)), seenMoves.Add(MoveOf(seen)));

        match.Network.RunUntil(() => own.plyCont!.state == PlayerController.State.Won, seconds: 120);
        match.Network.Run(2);

        Assert.Superset(new HashSet<string> { "GolfDrive held", "GolfDrive" }, seenMoves);
        Assert.Equal(ownMoves.Order(), seenMoves.Order());
        Assert.True(seen.plyCont!.dancing);

        static string MoveOf(GolfPlayerDescriptor player)
        {
            var animator = player.plyCont!.humanoidAnimationControl.skin.animator!;
            // A stopped animator counts as a move of its own, so a copy that skips the held swing
            // is noticed.
            return animator.StateName() + (animator.Speed == 0 ? " held" : "");
        }
    }

    [Fact]
    public void AnEliminatedPlayerWatchesSwitchesAndLeavesAndTheWinnerFindsThemInTheParty()
    {
        using var match = new OnlineMatch(seed: 1, new string?[4], Target, Race);
        string party = match.Master.Read(() => NetworkManager.Instance.partyCode);
        match.PlayUntil(match.Master, MatchPhase.PlayersScene);
        match.HumansShoot = false;
        match.PlayUntil(match.Master, MatchPhase.Shooting);
        match.Network.Run(2);
        // Single also demands that exactly one of the humans is out.
        var loser = match.Apps.Single(app => !app.Read(() => PlayersManager.Instance!.IsMainPlayerRemaining()));

        var watched = new HashSet<string>();
        for (int i = 0; i < 3; i++)
        {
            string name = loser.Read(() => GolfCameraController.Instance!.player!.playerDesc!.username);
            // Add returns false for a name already seen, so the three rounds must show three
            // different players.
            Assert.True(watched.Add(name) && loser.VisibleTexts().Any(text => text.Contains(name, StringComparison.Ordinal)));
            loser.TapAt(Screen.Size / 2);
            match.Network.Run(0.5f);
        }

        GoToTheParty(loser);
        match.HumansShoot = true;
        // The loser has left for the party and will not see the end of the match, so only the
        // others are waited for.
        var players = match.Apps.Where(app => app != loser).ToList();
        match.Network.RunUntil(() => players.TrueForAll(app => match.WitnessOf(app).HasSeenTheEnd), seconds: 600);
        players.ForEach(GoToTheParty);
        match.Network.RunUntilAll(() => NetworkManager.Instance is { waitingWithParty: true, playerCount: 4 });
        Assert.Equal(party, NetworkManager.Instance.session!.code);

        void GoToTheParty(TestApp app)
        {
            app.Tap("Continue");
            app.TapOnUntil(() => Scenes.Active.Name == SessionScreens.Party || NetworkManager.Instance.loader.loading);
        }
    }

    [Fact]
    public void ADecidedMatchStillPaysOutWhenTheRelayDiesBeforeAnyoneHasGoneOn()
    {
        using var match = new OnlineMatch(seed: 1, new string?[2], MiniGolf);
        match.Finish();

        match.Network.Network.KillRelay();
        match.Network.Run(10);

        Assert.All(match.Apps, app => Assert.Equal(MatchScenes.Rewards, app.Read(() => Scenes.Active.Name)));
        // Reaching the rewards scene is not enough: somebody must really have been given trophies.
        Assert.Contains(match.Apps, app => app.Read(() => PlayerProfile.Instance.trophies) > 0);
    }

    [Fact]
    public void WhenTheRelayDiesEveryoneIsAtTheMenuWithTheReasonAndTheSaveIntact()
    {
        using var match = new OnlineMatch(seed: 1, new string?[2], Race);
        foreach (var app in match.Apps)
        {
            app.Use();
            PlayerProfile.Instance.SetNickname("Keeper");
        }
        match.PlayUntil(match.Master, MatchPhase.Shooting);
        match.Network.Run(3);

        match.Network.Network.KillRelay();
        match.Network.RunUntilAll(() =>
            NetworkManager.Instance.loader is { currentScenePath: "MenuScene", loading: false }, seconds: 10);
        match.Network.Run(0.5f);

        Assert.All(match.Apps, app =>
        {
            Assert.True(app.Use().Sees("Lost connection to server."));
            Assert.Empty(NetworkManager.Instance.partyCode);
            // After a restart the name can only come from the save, not from memory.
            app.Restart();
            Assert.Equal("Keeper", PlayerProfile.Instance.nickname);
        });
    }
}
