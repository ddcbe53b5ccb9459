/*
 * Checks the extras that a player gets for watching a video: boosters before shooting, a revive
 * after a defeat and a boost before the match. AtTheBoosters, Beaten and AtTheBoostScreen each
 * bring a game to the point where one of them is offered. A test then taps the offer, ends the
 * video with WatchAd or CloseAd, and checks the shot, the player's state or the next round. The
 * offers depend on the cohort, InGameRVs for those in a match and RVBundle for the one before it.
 */
using State = Teefolk.Game.PlayerController.State;

namespace Teefolk.Game.Tests;

public sealed class RewardedMatchTests
{
    /// <summary>
    /// Filtering keeps this order, so the expected strings in the test data have to list the
    /// boosters in the same one.
    /// </summary>
    private static readonly string[] AllBoosters = ["Max Power", "Perfect Aim", "No Wind"];

    private static PlayerController Main => PlayersManager.Instance!.mainPlayer!;

    [Theory]
    [InlineData(Map.GameMode.Race, 3, "Max Power, Perfect Aim, No Wind")]
    [InlineData(Map.GameMode.Race, 0.09f, "Max Power, Perfect Aim")]
    [InlineData(Map.GameMode.Target, 3, "Perfect Aim, No Wind")]
    [InlineData(Map.GameMode.Target, 0, "Perfect Aim")]
    [InlineData(Map.GameMode.MiniGolf, 3, "Max Power")]
    public void OnlyTheBoostersThatMatterAreOfferedAndOnlyUntilShootingBegins(
        Map.GameMode mode, float wind, string offered)
    {
        using var game = AtTheBoosters(mode, wind);
        // A wind of 0.09 is too weak for No Wind to be offered. Target never offers Max Power, and
        // MiniGolf offers nothing but that, even with the wind set to 3.
        Assert.Equal(offered, string.Join(", ", AllBoosters.Where(game.CanTap)));

        game.RunUntilRound(RoundManager.State.Shooting);
        Assert.DoesNotContain(AllBoosters, game.CanTap);
    }

    [Theory]
    [InlineData("Max Power")]
    [InlineData("Perfect Aim")]
    [InlineData("No Wind")]
    public void AWatchedBoosterCostsNoPlayingTimeAndChangesTheShot(string booster)
    {
        // A strong wind, so that a shot without No Wind is sure to carry some.
        using var game = AtTheBoosters(Map.GameMode.Race, wind: 6);
        game.Tap(booster);
        game.WatchAd();
        // If the clock ran on during the video, shooting would have begun by now.
        Assert.NotEqual(RoundManager.State.Shooting, game.Round.state);

        game.PullBack(1);
        // Without Perfect Aim, waits until the arrow has swung more than 20 degrees off centre, so
        // the release is clearly inaccurate. Otherwise a lucky shot could look like the booster's
        // work.
        game.RunUntil(() => booster == "Perfect Aim" || Meter.AngleInRange(game.Controls.meter.arrow.LocalEulerAngles.Z) > 20);
        game.ReleaseAt(Input.Pointer);
        var ball = Main.golfBall!;
        game.RunUntil(() => ball.hit);
        game.Step();

        var powered = booster == "Max Power";
        // Max Power multiplies the full speed by 1.4: 24 becomes 33.6.
        Assert.Equal(powered ? 33.6f : 24, Main.shotVelocity.Length(), tolerance: 0.3f);
        Assert.Equal((powered, powered), (ball.maxPowerTrail.Active, CameraShake.Main!.shakeAmount > 1));
        // The value is zero for a perfect shot and grows with the error, in spite of its name.
        Assert.Equal(booster == "Perfect Aim", Main.accuracyPercentage == 0);
        Assert.Equal(booster == "No Wind", ball.localWindForce == Vector3.Zero);
    }

    [Fact]
    public void SpeedLinesEndWithAPoweredShotThatNeverLands()
    {
        using var game = AtTheBoosters(Map.GameMode.Race, wind: 0);
        game.Tap("Max Power");
        game.WatchAd();
        game.ShootAtPin();
        Assert.True(GameManager.Instance!.speedParticles.IsPlaying);

        // Ends the round with the ball still in flight, so no landing can stop the speed lines.
        Main.RoundOver(stopGolfBall: true);

        Assert.False(GameManager.Instance.speedParticles.IsPlaying);
    }

    [Fact]
    public void ABoosterVideoClosedEarlyGrantsNothingAndTheGameGoesOn()
    {
        using var game = AtTheBoosters(Map.GameMode.Race, wind: 0);
        game.Tap("Max Power");
        game.CloseAd();
        game.Step(2);

        // The offer stands after a video that was closed, so the player can try again until
        // shooting begins.
        Assert.True(game.CanTap("Max Power") && !BoosterManager.Instance!.usingMaxPower);
        game.RunUntilRound(RoundManager.State.Shooting);
    }

    [Fact]
    public void AReviveTakenInTheLastSecondStillLeadsToTheNextRound()
    {
        using var game = Beaten("Save Yourself?");
        // The video then lasts beyond the countdown's end, which must not put the player out while
        // it is being watched.
        game.RunUntil(() => GameManager.Instance!.gameUI.loseRV.countdownText.Text == "1");
        game.Tap("Revive");
        game.WatchAd();

        game.RunUntilRound(RoundManager.State.Shooting);

        Assert.Equal(State.AimingDirection, Main.state);
        // A game counts as played once the player is out of it, and the revive has prevented that.
        Assert.Equal(0, PlayerProfile.Instance.gamesPlayed);
    }

    [Theory]
    [InlineData("decline")]
    [InlineData("close the video")]
    [InlineData("wait")]
    public void WithoutAWatchedReviveThePlayerIsOut(string choice)
    {
        using var game = Beaten("Save Yourself?");
        if (choice != "wait") game.Tap(choice == "decline" ? "Common.NoThanks" : "Revive");
        if (choice == "close the video") game.CloseAd();

        // Without a tap the offer has to run out by itself, so that case gets more time.
        game.RunUntil(() => Main.state == State.Eliminated, seconds: choice == "wait" ? 10 : 7);
    }

    [Fact]
    public void ALostFinalCanBePlayedAgainOnTheSameCourse()
    {
        using var game = TestApp.LaunchMatch(new TestOptions { Cohort = "InGameRVs" }, Map.GameMode.Race);
        // Sends the player through each round up to the final. Waiting for RoundOver first keeps
        // the next wait from stopping in the round that is still being shot.
        while (!game.Round.IsFinalRound())
        {
            Main.Qualified();
            game.RunUntilRound(RoundManager.State.RoundOver);
            game.RunUntilRound(RoundManager.State.Shooting);
        }

        var course = RandomMapSelector.Instance.currentMapInstance!.saveId;
        // Lifts the fixed choice of map, so that meeting the same course again is due to the retry
        // and not to this setting.
        DebugEnvironment.current.overrideMapSelection = false;
        game.RunUntil(() => game.Sees("Retry Finals?"), seconds: 300);
        game.Tap("Revive");
        game.WatchAd();
        game.RunUntilRound(RoundManager.State.Shooting);

        Assert.Equal(course, RandomMapSelector.Instance.currentMapInstance!.saveId);
        Assert.True(game.Round.IsFinalRound());
        game.ShootAtPin();
    }

    [Fact]
    public void AWatchedBoostLiftsClubAndBallByOneLevelForOneGame()
    {
        using var game = AtTheBoostScreen();
        var club = DeckManager.Instance.GetFirstEquippedWithType<CardClub>()!;
        // What one level adds to the club's power. The offer's bar and the boosted shot are both
        // measured against it.
        var step = club.power.GetValue(1) - club.power.value;
        var powerRow = Scenes.Find<PreRoundRVManager>()!.clubUICard.Node.Find("Power")!.Require<Tovari.CardKit.UI.UIAttribute>();
        var powers = DeckManager.Instance.GetAttributeRange<CardClub>("power")!;
        // The bar covers the whole range of power among clubs, so a level worth 0.1 in a range of
        // 0.5 moves the fill by 0.2.
        Assert.Equal(step / powers.range, powerRow.fillUpgrade!.FillAmount - powerRow.fillCurrent!.FillAmount, tolerance: 1e-4f);
        Assert.StartsWith("+", powerRow.comparison!.Text);
        // Showing the offer must not grant anything yet.
        Assert.Equal(0, PreRoundRVManager.powerBoost);

        game.Tap("Boost");
        game.WatchAd();
        Assert.True(step > 0 && PreRoundRVManager.accuracyBoost > 0 && PreRoundRVManager.windResistenceBoost > 0);
        game.ChooseCourses(Map.GameMode.Race);
        game.Tap("Play");
        game.RunUntilRound(RoundManager.State.Shooting);
        Main.SetShotVelocity(Vector3.Forward * 20);
        // Power works as a factor around 1: with a power of 1 and a step of 0.1, the speed is 20 *
        // (1 + 0.2 * 0.1) = 20.4.
        Assert.Equal(20 * (1 + 0.2f * (club.power + step - 1)), Main.shotVelocity.Z, tolerance: 0.002f);

        game.PlayMatch(shoots: false);
        // The boost is held in statics, so it has to be cleared after the match or the next one
        // would get it too.
        Assert.Equal(0, PreRoundRVManager.powerBoost);
    }

    [Fact]
    public void ABoostVideoClosedEarlyLeavesTheWayIntoAPlainGame()
    {
        using var game = AtTheBoostScreen();
        game.Tap("Boost");
        game.CloseAd();

        game.Tap("Play");
        game.RunUntilRound(RoundManager.State.Shooting);

        Assert.Equal(0, PreRoundRVManager.powerBoost);
        Assert.DoesNotContain("PregameBoost:Watched", game.EventNames);
    }

    private static TestApp AtTheBoosters(Map.GameMode mode, float wind)
    {
        var game = TestApp.Launch(scene: null, new TestOptions { Cohort = "InGameRVs" });

        // The very first round has no wind.
        PlayerProfile.Instance.ReportResult(won: true, points: 1);
        (DebugEnvironment.current.overrideWind, DebugEnvironment.current.windForce) = (true, wind);
        game.ChooseCourses(mode);
        UINetworkActions.PlaySingleplayer();
        // The manager may not exist yet while the match is loading, so the condition has to allow
        // for null.
        game.RunUntil(() => BoosterManager.Instance?.boosterContainer.Active == true);
        game.Run(1.5f);
        return game;
    }

    private static TestApp Beaten(string caption)
    {
        var game = TestApp.LaunchMatch(new TestOptions { Cohort = "InGameRVs" }, Map.GameMode.Race);
        // The player never shoots while the bots play on, so it is beaten sooner or later and the
        // caption comes up.
        game.RunUntil(() => game.Sees(caption), seconds: 300);
        return game;
    }

    private static TestApp AtTheBoostScreen()
    {
        var named = new TestOptions { Cohort = "RVBundle", Prepare = _ => Prefs.SetInt("hasSetName", 1) };
        var game = TestApp.Launch("MenuScene", named);
        game.Tap("Play");
        game.Run(1.5f);
        // Makes sure that Play has opened the offer and has not started a match behind it.
        Assert.Null(GolfNetworkManager.Instance.session);
        return game;
    }
}
