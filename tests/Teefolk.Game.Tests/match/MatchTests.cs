/*
 * Plays staged matches step by step and checks the places, verdicts, rewards and signs that they
 * lead to. Staged launches a match in the given modes, and the test then drives the game with Run,
 * Step and Tap until the state it wants comes up. Golfer finds a player by id, where 0 is the
 * local player and the bots have negative ids, and Qualify sends golfers through in the order
 * given. Results are read from shared singletons and statics such as PlayersManager, PlayerProfile
 * and RewardUIManager, so each test reads them while its own game is open.
 */
using static Teefolk.Game.Map.GameMode;
using static Teefolk.Game.PlayerController.State;

namespace Teefolk.Game.Tests;

/// <summary>Matches in which the bots stand still and the test decides who holes out or scores.</summary>
public sealed class MatchTests
{
    /// <summary>
    /// Looked up on each use, so it follows the match that is running now. It has a value only once
    /// a match has been launched.
    /// </summary>
    private static PlayersManager Players => PlayersManager.Instance!;

    [Fact]
    public void ARaceEndsWhenItsPlacesAreTakenAndTheLastPlayerGoesOut()
    {
        using var game = Staged(null, Race);
        // Starts far from 0.1, so the check below passes only if losing the match rewrites the
        // preference.
        Prefs.SetFloat(BotBaseDifficulty.Key, 0.8f);

        // The local player, id 0, is left out: the three bots take the three places and it comes
        // fourth.
        Qualify(game, -1, -2, -3);
        game.RunUntil(() => game.Sees("Eliminated!"), seconds: 2);
        game.RunUntil(() => game.Sees("4th"));

        Assert.Equal((1, 0), (PlayerProfile.Instance.gamesPlayed, PlayerProfile.Instance.wins));
        Assert.Equal(0.1f, Prefs.GetFloat(BotBaseDifficulty.Key));
        Assert.Contains("GameTypeFinished:Solo:0", game.EventNames);

        game.RunUntilRound(RoundManager.State.Shooting);
        // The match goes on without the local player, so the camera has to follow one of the
        // golfers still in.
        Assert.NotSame(Players.mainPlayer, GolfCameraController.Instance!.player);
        game.Tap("Continue");
        game.RunUntilScene(MatchScenes.Rewards);
        // Going out in the first round leaves no round won, even though the other golfers play on.
        Assert.Equal(0, RewardUIManager.roundsWon);
    }

    /// <summary>
    /// Between rounds, the verdict of a player who is out lies over none of those still in, nor does the count of them, and each
    /// of them shows its name clear of the others' names.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(607, 1080)]
    [InlineData(1920, 1080)]
    public void ThePlayersStillInStandClearOfTheVerdictAndTheBillboard(int width, int height)
    {
        using var game = Staged(null, Race);
        // The size is set before the scene between rounds opens, so that scene is laid out for it
        // from the start.
        game.App.ScreenSize = new(width, height);
        Qualify(game, -1, -2, -3);
        // As long a name as a guest's, for every golfer, since names of that length once met in the back tier.
        foreach (var (at, golfer) in Players.GetRemainingPlayerControllers().Index()) golfer.nameText.Text = $"Guest{40000 + at}";
        game.RunUntilScene(MatchScenes.Players);
        game.RunUntil(() => game.Sees("4th"));
        game.Run(1);

        var (camera, ui) = (Camera.Main!, Scenes.Find<PlayersUI>()!);
        var clear = new[] { ((RectNode)ui.eliminatedContainer).ScreenArea, ((RectNode)ui.billboardText.Parent!).ScreenArea };
        var still = Players.GetRemainingPlayerControllers().ToList();
        // Guards the loops below, which would pass without checking anything if no golfer were
        // left.
        Assert.Equal(3, still.Count);
        foreach (var golfer in still)
        {
            // Single fails the test unless exactly one tee-off names this golfer as its own, so a
            // missing or shared platform shows up here.
            var platform = Scenes.FindAll<TeeOff>().Single(teeOff => teeOff.playerController == golfer);
            foreach (var part in golfer.Node.GetAllInChildren<MeshRenderer>().Concat(platform.Node.GetAllInChildren<MeshRenderer>()))
            {
                var seen = camera.ScreenArea(part.Bounds);
                Assert.True(Array.TrueForAll(clear, piece => !piece.Overlaps(seen)), $"{part.Node.Path} at {seen} lies under a sign.");
            }
        }

        var names = still.Select(golfer => (golfer.nameText.Text, Seen: NameArea(camera, golfer.nameText))).ToList();
        // NameArea gives null for a hidden or shrunken name. Checking that first makes the
        // unwrapping of Seen in the pairs below valid.
        Assert.All(names, name => Assert.True(name.Seen is { }, $"{name.Text} shows no name."));
        // Pairs each name only with those after it, so three names give three pairs and none is
        // compared with itself.
        foreach (var (one, other) in names.SelectMany((one, at) => names.Skip(at + 1).Select(other => (one, other))))
        {
            Assert.False(one.Seen!.Value.Overlaps(other.Seen!.Value), $"{one.Text} at {one.Seen} meets {other.Text} at {other.Seen}.");
        }
    }

    /// <summary>Where a name is seen at its full size, or nothing where it shows none or less.</summary>
    private static Rect? NameArea(Camera camera, Label name)
    {
        if (name.WorldScale.X <= 0 || !name.IsLive || !name.Visible) return null;

        // Half the label's size in world units: a preferred size of 4 by 1 at scale 0.5 gives 1 by
        // 0.25. The X scale serves for both axes, so the label has to be scaled evenly.
        var half = name.PreferredSize * name.WorldScale.X / 2;
        // The half sizes are laid along the camera's own axes, which measures the name as if it
        // squarely faces the camera.
        var (right, up) = (camera.Node.Right * half.X, camera.Node.Up * half.Y);
        var (low, high) = (camera.WorldToScreen(name.Position - right - up).XY, camera.WorldToScreen(name.Position + right + up).XY);
        // Projection can swap which corner has the smaller coordinate on an axis, so the corners
        // are sorted per component before they make a rectangle.
        return Rect.Between(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    [Fact]
    public void TheOnlyQualifierWhenTheClockRunsOutWinsTheMatch()
    {
        using var game = Staged(null, MiniGolf);

        // One golfer leaves places free, so the round can't end early and the wait below has to
        // last until its clock runs out.
        Qualify(game, 0);
        game.RunUntil(() => game.Sees("You win!"), seconds: 60);

        // A single round was played, yet the winner is credited with all three of the match.
        Assert.Equal((3, 1), (RewardUIManager.roundsWon, PlayerProfile.Instance.wins));
        // A long wait shows that the scene stays until the player presses Continue and doesn't
        // move on by itself.
        game.Run(20);
        Assert.Equal(MatchScenes.Players, Scenes.Active.Name);

        // The only way on has to survive a press that slides off it.
        game.Drag(Scenes.Find<PlayersUI>()!.continueButton.Position.XY, Screen.Size / 2);
        game.Run(1);
        game.Tap("Continue");
        game.RunUntilScene(MatchScenes.Rewards);

        Scenes.Load(UISceneFlow.MenuSceneName);
        game.Run(1);
        // Going back to the menu after a finished match must not be reported as having left the
        // game.
        Assert.False(game.Sees(DisconnectReasons.LeftGame));
    }

    [Fact]
    public void NoWayOutOfADecidedMatchLosesItsRewards()
    {
        using var game = Staged(null, Race);
        // The player gets through the first round, so the match is still open for it and leaving
        // is offered.
        Qualify(game, 0, -1, -2);
        game.RunUntilScene(MatchScenes.Players);
        game.Run(0.2f);
        Assert.True(game.CanTap("Leave"));

        game.RunUntilRound(RoundManager.State.Shooting);
        // Two bots take both places of the second round, which puts the player out and settles its
        // rewards. From here the plain Leave button must be gone.
        Qualify(game, -1, -2);
        game.RunUntilScene(MatchScenes.Players);
        game.Run(0.2f);
        Assert.False(game.CanTap("Leave"));

        game.RunUntilRound(RoundManager.State.Shooting);
        // While the player watches the final, the settings still offer a way out, and that one has
        // to lead to the rewards with the first round counted.
        game.Tap("Settings");
        game.Tap("Leave match");
        game.RunUntilScene(MatchScenes.Rewards);
        game.Run(1);
        Assert.Equal(1, RewardUIManager.roundsWon);
        Assert.True(PlayerProfile.Instance.trophies > 0);
    }

    [Theory]
    [InlineData(null, new[] { 6, 1 }, true, 3)]
    [InlineData("TwoRoundsMultiplayer", new[] { 3, 2, 1 }, true, 2)]
    [InlineData("TwoRoundsMultiplayer", new[] { 3, 2, 1 }, false, 1)]
    public void OnlyTheWinnerGetsAWinsRewardsWhenTheHostsCohortPlaysOtherRounds(
        string? cohort, int[] hostsCutoffs, bool wins, int roundsWon)
    {
        using var game = Staged(cohort, Race);
        // Replaces the running match's schedule while the player's cohort stays as launched, as
        // when the host belongs to another cohort. A winner is paid by its own cohort's rounds: 3
        // without a cohort although the host plays only 2, and 2 with TwoRoundsMultiplayer
        // although the host lists 3. Whoever loses the final keeps the 1 round it won.
        game.Round.roundPlayerCutoff = [.. hostsCutoffs];
        Qualify(game, 0, -1);
        // Two qualifiers don't fill the first round, so it is still in Shooting here. Waiting for
        // PreGame first makes sure that the Shooting awaited next belongs to the new round.
        game.RunUntilRound(RoundManager.State.PreGame);
        game.RunUntilRound(RoundManager.State.Shooting);

        Qualify(game, wins ? 0 : -1);
        game.RunUntil(() => game.CanTap("Continue"));
        game.Run(5);

        Assert.Equal(roundsWon, RewardUIManager.roundsWon);
    }

    [Fact]
    public void TheTargetModesDisplayShowsThePlacesThatMatterAndTheWind()
    {
        using var game = Staged(null, Target);
        var strip = GameManager.Instance!.gameUI.placesUI!;
        // Ranks the golfers -3, -1, -2, 0. With three places to take, the strip shows the leader,
        // the last place that qualifies and the player's own fourth place, and leaves out the
        // second.
        foreach (var (id, points) in ((int, int)[])[(0, 10), (-1, 70), (-2, 20), (-3, 90)]) Golfer(id).points = points;
        game.Round.globalWindForce = new(-2.5f, 0, 0);

        game.Step(2);

        Assert.All(["1ST - 90", "3RD - 20", "4TH - 10 (YOU)", "Top 3 qualify", "2.5mph"], text => Assert.True(game.Sees(text)));
        Assert.Equal(strip.neutralColor, strip.middlePlaceContainer.Color);
        Assert.Equal(strip.eliminatedColor, strip.bottomPlaceContainer.Color);
        // The wind blows towards negative X, so the arrow's tip has to point mostly that way.
        Assert.True(Scenes.Find<WindArrow>()!.arrow.Up.X < -0.7f);
    }

    [Fact]
    public void TheTargetModeRanksByPointsAndBreaksTiesByArrival()
    {
        using var game = Staged(null, Target);
        // Two ties, at 50 and at 10 points. In each, the golfer listed first must get the better
        // place.
        foreach (var (id, points) in ((int, int)[])[(0, 10), (-1, 50), (-2, 50), (-3, 10)]) Golfer(id).points = points;

        game.RunUntilRound(RoundManager.State.RoundOver);

        var verdicts = Players.GetRemainingPlayerControllers().Select(golfer => (golfer.state, golfer.place));
        // Places count from zero, so 0 to 2 are the three that qualify. The local player and
        // golfer -3 both have 10 points, and the earlier one takes place 2 while the other goes
        // out with 3.
        Assert.Equal([(Won, 2), (Won, 0), (Won, 1), (Lost, 3)], verdicts);
    }

    [Fact]
    public void GolfersKeepShootingInALaterTargetRoundEvenWithoutAFreeLocation()
    {
        using var game = Staged(null, Race, Target);
        Qualify(game, 0, -1, -2);
        game.RunUntilRound(RoundManager.State.PreGame);
        game.RunUntilRound(RoundManager.State.Shooting);

        var start = Players.GetTeeOffMapping(0);
        game.PlayUntil(() => Golfer(0) is { shotsCount: 1, state: AimingDirection }, seconds: 20);
        // Between shots a golfer normally moves to another location, which is the behaviour that
        // needs a free one.
        Assert.NotEqual(start, Players.GetTeeOffMapping(0));

        // Only locations that somebody holds are left.
        foreach (var spare in Scenes.FindAll<TeeOffLocation>().Where(marker => marker.index >= 2)) spare.Node.DestroyNow();
        Players.UpdateTeeOffPositions();
        // Positions 0 and 1 are the two locations left, and both are now held. The next shot
        // therefore finds no free one, and the golfer must stay at 0 and go on shooting.
        Players.teeOffMappings[0] = start with { position = 0 };
        Players.teeOffMappings[1] = Players.teeOffMappings[1] with { position = 1 };
        game.PlayUntil(() => Golfer(0) is { shotsCount: 2, state: AimingDirection }, seconds: 20);
        Assert.Equal(0, Players.GetTeeOffMapping(0).position);
    }

    [Theory]
    [InlineData(Race)]
    [InlineData(Target)]
    public void WhenEveryoneElseHasLeftTheLastPlayerWins(Map.GameMode mode)
    {
        using var game = Staged(null, mode);

        foreach (var bot in Players.players.Where(player => player.isBot)) bot.Despawn();

        game.RunUntil(() => game.Sees("You win!"), seconds: 10);
    }

    [Fact]
    public void WhenATargetRoundIsLeftWithTwoTheSecondIsShownOut()
    {
        using var game = Staged(null, Target);
        var places = Scenes.Find<PlacesUI>()!;
        Assert.True(game.Round.GetPlayersCutoff() > 1);

        // The list is made before anyone leaves, so bots[0] remains the one bot still in the match
        // after the others despawn.
        var bots = Players.players.Where(player => player.isBot).ToList();
        foreach (var bot in bots.Skip(1)) bot.Despawn();
        Golfer(bots[0].id).points = 10;
        game.Step(2);

        // The cut-off alone would let the second through, as checked above. With two players left,
        // only the first may qualify, so the player's second place must take the colour of those
        // who are out.
        Assert.Equal(places.eliminatedColor, places.middlePlaceContainer.Color);
        Assert.True(game.Sees(Localization.GetTranslation("Game.FirstQualifies")));
    }

    [Fact]
    public void OfTwoWhoHoleOutTogetherInTheFinalTheOneSeenFirstWins()
    {
        using var game = Staged("TwoRoundsMultiplayer", Race);
        Qualify(game, 0, -1, -2);
        game.RunUntilRound(RoundManager.State.PreGame);
        game.RunUntilRound(RoundManager.State.Shooting);
        Assert.True(game.Round.IsFinalRound());

        // Qualify runs one step after each golfer, so the game sees -2 a single step before the
        // local player.
        Qualify(game, -2, 0);
        game.RunUntil(() => game.Sees("2nd"));
        game.Run(5);

        Assert.Equal(-2, Players.GetWinner()?.id);
        // The local player holed out as well, but came second: no match won, and only the first
        // round counted.
        Assert.Equal((0, 1), (PlayerProfile.Instance.wins, RewardUIManager.roundsWon));
    }

    [Fact]
    public void AWonTwoRoundMatchReportsTwoRounds()
    {
        using var game = Staged("TwoRoundsMultiplayer", Race);

        Qualify(game, 0);
        game.RunUntil(() => game.Sees("You win!"), seconds: 60);
        game.Run(5);

        // The same win in a match without a cohort reports 3, so the number comes from the
        // cohort's schedule and not from the single round played here.
        Assert.Equal(2, RewardUIManager.roundsWon);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("NoAdsFirstGame", false)]
    [InlineData("Multiplayer", false)]
    public void AnInterstitialMayHoldUpTheSecondRound(string? cohort, bool expected)
    {
        using var game = Staged(cohort, Race);
        // Lets the least time between interstitials pass, so that the gap can't be what keeps the
        // ad away.
        game.Run(LocalPublisher.InterstitialGapSeconds);
        Qualify(game, 0, -1, -2);

        // The reel opens the next round, so reaching it without an ad means that none held the
        // match up.
        game.RunUntil(() => game.ShowsAd || Scenes.Active.Name == MatchScenes.MapReel);

        Assert.Equal(expected, game.ShowsAd);
        game.RunUntilRound(RoundManager.State.Shooting);
        // Rounds count from zero, so 1 is the second. Ad or not, the match gets there with its
        // three qualifiers.
        Assert.Equal((1, 3), (game.Round.roundNumber, game.Round.GetRemainingPlayersCount()));
    }

    [Fact]
    public void TheReelIsFrostedWhileItsCardsPassFasterThanThreeASecondAndClearWhereItStops()
    {
        using var game = TestApp.Launch(null);
        UINetworkActions.PlaySingleplayer();
        game.RunUntil(() => Scenes.Find<Reel>()?.IsMoving() == true, seconds: 30);
        var frost = Scenes.Find<ReelVeil>()!;

        int frosted = 0;
        // The condition is evaluated as the game advances, so it also checks the veil and counts
        // the frosted steps along the way. It ends the run once the reel stands still.
        game.RunUntil(() =>
        {
            if (frost.TokensPerSecond > 3)
                Assert.True(frost.veil.Alpha >= 0.75f, $"{frost.TokensPerSecond} cards a second under {frost.veil.Alpha}");
            frosted += frost.veil.Alpha > 0 ? 1 : 0;
            return !frost.reel.IsMoving();
        });

        game.Run(1);
        // The count is in steps, so this asks for more than one second of frost in all. Without
        // it, a reel that never went fast would pass.
        Assert.True(frosted > App.StepsPerSecond);
        Assert.Equal(0, frost.veil.Alpha);
    }

    [Fact]
    public void TheLeaderboardRanksItsRowsAroundTheCutOffOnceItIsSetUp()
    {
        using var game = Staged(null, Target);
        var board = InGameLeaderboard.Instance!;
        board.SetupRound();
        foreach (var (id, points) in ((int, int)[])[(0, 10), (-1, 70), (-2, 20), (-3, 90)]) Golfer(id).points = points;

        game.Step(2);

        // A child without a LeaderboardPlayerUI is the dividing line. It must come after the third
        // row, where the cut-off of three falls.
        var rows = board.root.Children.Select(row => row.Get<LeaderboardPlayerUI>()?.playerScoreText.Text ?? "line");
        Assert.Equal(["90", "70", "20", "line", "10"], rows);
    }

    [Fact]
    public void ATeeOffAreaKeepsEachPlayersPlatformAndTurnsAwayTheRest()
    {
        using var game = Staged(null, Race);
        var area = game.Spawn(new TeeOffArea { teeOffs = [MatchContent.TeeOff.Spawn(new(5, 100, 0), Quaternion.Identity)] });

        // The area has a single platform, so the first golfer takes all there is and is moved onto
        // it. Asking again returns the same platform, while a second golfer gets null until the
        // first is removed.
        var platform = area.AddPlayer(Golfer(-1));
        Assert.Equal(platform!.playerPos.Position, Golfer(-1).Node.Position);
        Assert.Same(platform, area.AddPlayer(Golfer(-1)));
        Assert.Null(area.AddPlayer(Golfer(-2)));

        area.RemovePlayer(Golfer(-1));
        Assert.Same(platform, area.AddPlayer(Golfer(-2)));
    }

    [Fact]
    public void APeerThatLacksTheMapLeavesToTheMenuWithTheReason()
    {
        using var game = Staged(null, Race);
        Qualify(game, 0, -1, -2);
        game.RunUntilScene(MatchScenes.Players);

        // Announces a round on a map name that this game doesn't know, as a host with other
        // content would.
        game.Round.Rpc_PrepareRound("FromALaterVersion", 1);
        game.RunUntilScene("MenuScene");

        game.ExpectError("FromALaterVersion");
        Assert.Equal(DisconnectReasons.UnknownMap, NetworkManager.Instance.disconnectReason);
    }

    /// <summary>
    /// Launches a match with the given modes for its rounds and stops the bots from playing. The
    /// caller owns the game and has to dispose of it.
    /// </summary>
    private static TestApp Staged(string? cohort, params Map.GameMode[] modes)
    {
        var game = TestApp.LaunchMatch(new() { Cohort = cohort }, modes);
        DebugEnvironment.current.disableBots = true;
        return game;
    }

    /// <summary>
    /// Works only for an id that is in the match and has its controller. Any other ends in a null
    /// reference here or at the caller.
    /// </summary>
    private static PlayerController Golfer(int id) => GolfNetworkManager.Instance.GetPlayerById(id)!.plyCont!;

    private static void Qualify(TestApp game, params int[] ids)
    {
        foreach (var id in ids)
        {
            // The step after each golfer makes the order of the ids the order in which the game
            // sees them finish.
            Golfer(id).Qualified();
            game.Step();
        }
    }
}
