/*
 * Plays the reward screen from a reported match result to the scene that Collect leads to,
 * checking both the saved balances and the texts that count up to them. Most tests go through
 * Finish, which reports the rounds won, opens the screen and waits for Collect. Rewards are
 * credited to the profile apart from the animations, so tests that compare counters let game time
 * run out first. The cohort given to Saves.Fresh decides whether the trophy rules are those of
 * leagues or of tournaments.
 */
namespace Teefolk.Game.Tests;

public sealed class RewardScreenTests
{
    private static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Outside tournaments each round won is worth 10 trophies and a loss costs nothing. In a
    /// tournament, going out after one round costs 15. A count of 99 is treated as 3 rounds, for
    /// trophies and stars alike.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "Out in round 1", 0)]
    [InlineData(null, 2, "Out in the final", 20)]
    [InlineData(null, 3, "You won!", 30)]
    [InlineData("TwoRoundsMultiplayer", 2, "You won!", 20)]
    [InlineData(Saves.TournamentCohort, 1, "Out in round 2", -15)]
    [InlineData(Saves.TournamentCohort, 99, "You won!", 30)]
    public void TheResultSetsTheTitleTrophiesAndStars(string? cohort, int roundsWon, string title, int trophies)
    {
        using var game = Saves.Fresh(cohort);
        Profile.AddTrophies(50, false);
        DebugEnvironment.current.overrideRoundsWon = true;
        DebugEnvironment.current.roundsWonCount = roundsWon;
        // Zero rounds are reported here, so the expected results can only come from the debug
        // override set above.
        Finish(game, 0);

        Assert.True(game.Sees(title));
        // The 50 starting trophies were added with false and do not enter the weekly score, which
        // moves by the match result alone and can go negative.
        Assert.Equal((50 + trophies, trophies), (Profile.trophies, Profile.pendingWeeklyScore));
        Assert.Equal(Math.Min(roundsWon, 3), SeasonPassManager.current.currency);
    }

    [Fact]
    public void AWonMatchPaysOnePackAndTheOtherRoundsInCoins()
    {
        using var game = Saves.Fresh();
        var sums = new SortedSet<int>();
        for (var match = 1; match <= 12; match++)
        {
            var before = Profile.coins;
            Finish(game, 3);
            sums.Add(Profile.coins - before);
            Assert.Equal(match, CardPackScene.packCount);
        }

        // The set keeps distinct sums, so the test fails if a match pays any other amount and also
        // if one of these three never turns up in twelve matches.
        Assert.Equal([150, 200, 250], sums);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void AWatchedVideoDoublesAllButTheStars(bool watched, int times)
    {
        using var game = Saves.Fresh();
        Finish(game, 3);
        // The single reward is already in the profile at this point, so watching the ad has to add
        // the same amount once more.
        var coins = Profile.coins;
        game.Tap("Double");
        if (watched)
            game.WatchAd();
        else
            game.CloseAd();
        game.Run(7);

        Assert.Equal((30 * times, coins * times, times, 3),
            (Profile.trophies, Profile.coins, CardPackScene.packCount, SeasonPassManager.current.currency));
        Assert.Equal(($"{Profile.coins}", $"{Profile.trophies}"),
            (StatusBar.Instance!.coinsText.Text, TrophyUI.Instance!.trophyCountText.Text));
        Assert.True(game.CanTap("Collect") && !game.CanTap("Double"));

        // Waiting out the interstitial gap makes an ad on Collect possible again. One then appears
        // for the player who closed the video, but not for the one who watched it.
        game.Run(LocalPublisher.InterstitialGapSeconds);
        game.Tap("Collect");
        game.Step(2);
        Assert.Equal(!watched, game.ShowsAd);
    }

    /// <summary>
    /// A queued pack comes first: three rounds also leave 30 weekly trophies pending, yet lead to
    /// the pack scene. Without a pack, either a pending weekly score or a week gone by leads to the
    /// podium, and with neither the menu opens.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "MenuScene")]
    [InlineData(0, 7, WeeklyPodiumUIManager.SceneName)]
    [InlineData(1, 0, WeeklyPodiumUIManager.SceneName)]
    [InlineData(3, 0, CardPackScene.SceneName)]
    public void CollectLeadsToWhateverHasNews(int roundsWon, int daysLater, string scene)
    {
        using var game = Saves.Fresh();
        LocalPublisher.Instance.IsRewardedVideoAvailable = false;
        game.Options.Clock.Advance(TimeSpan.FromDays(daysLater));
        Finish(game, roundsWon);
        // A pack won by chance would hide the destination that the row is testing.
        if (scene != CardPackScene.SceneName)
            CardPackScene.RemoveQueuedPack();

        Assert.False(game.CanTap("Double"));
        game.Tap("Collect");
        game.RunUntilScene(scene, 2);
    }

    [Fact]
    public void CrossingIntoALeagueIsAnnouncedOnce()
    {
        using var game = Saves.Fresh();
        Profile.AddTrophies(90, false);
        Finish(game, 1);
        game.Show(LeagueWidgets.RankUp());

        // One round lifts 90 trophies to 100, which enters the league. Showing the popup also
        // empties rankToShow, so a later showing has nothing to announce.
        Assert.Equal(("Bronze II", ""), (Scenes.Find<RankUpPopup>()!.lblRankTitle.Text, RankUpPopup.rankToShow));
        Assert.True(Scenes.Find<RankUpPopup>()!.panel.IsShown);
    }

    [Fact]
    public void FillingATournamentPaysItsRewardsOnceAndBringsTheNextCard()
    {
        using var game = Saves.Fresh(Saves.TournamentCohort);
        Profile.AddTrophies(75, false);
        Finish(game, 3);

        Assert.True(game.Sees("Lagoon Cup I") && game.Sees("105"));
        // A win takes 75 trophies to 105, past the end of the first tournament, so all five of its
        // reward flags are set in the record.
        Assert.Equal((10, 3), (Profile.gems, RewardUIManager.givenMaps));
        Assert.Equal("""{"meadow":[1,1,1,1,1]}""", Prefs.GetString("tournaments.rewards"));

        // Fall back into the first tournament and climb out of it again.
        Finish(game, 0);
        // The restart proves that the flags are read back from the save: 105 falls to 75 and
        // climbs to 105 again, but the gems stay at 10 and no maps are given.
        game.Restart();
        Finish(game, 3);
        Assert.Equal((105, 10, 0), (Profile.trophies, Profile.gems, RewardUIManager.givenMaps));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(null, true)]
    [InlineData(Saves.TournamentCohort, false)]
    [InlineData(Saves.TournamentCohort, true)]
    public void QuittingBeforeTheAnimationsLosesNothing(string? cohort, bool doubled)
    {
        // One run sits through the animations and the other restarts at once. Their saves can
        // match only if everything was credited up front and both fresh saves draw the same
        // rewards.
        var patient = SaveAfter(seconds: 20);

        Assert.True(patient.coins > 0 && patient.packs > 0);
        Assert.Equal(patient, SaveAfter(seconds: 0));

        (int coins, int gems, int packs, string ladder, int maps) SaveAfter(float seconds)
        {
            using var game = Saves.Fresh(cohort);
            // Starting at 75 makes the win finish a tournament in that cohort, so gems, maps and
            // the ladder record are compared as well.
            Profile.AddTrophies(75, false);
            RewardUIManager.ReportResults(3);
            game.Open(RewardUIManager.SceneName);
            if (doubled)
            {
                game.Tap("Double", patienceSeconds: 20);
                game.WatchAd();
            }
            game.Run(seconds);
            game.Restart();
            return (Profile.coins, Profile.gems, CardPackScene.packCount, Prefs.GetString("tournaments.rewards"),
                RandomMapSelector.Instance.provider.GetAvailableMaps().Count);
        }
    }

    [Fact]
    public void ATournamentRewardIsTickedWhenTheFillReachesItAndTheCountersEndOnTheBalances()
    {
        using var game = Saves.Fresh(Saves.TournamentCohort);
        Profile.AddTrophies(15, false);
        Profile.ReportResult(won: true, points: 0);
        RewardUIManager.ReportResults(3);
        game.Open(RewardUIManager.SceneName);
        var screen = RewardUIManager.manager!;

        game.RunUntil(() => game.Sees("Meadow Open"));
        // The win is already credited, but the ticks must wait for the bar, which starts from the
        // 15 trophies held before.
        Assert.DoesNotContain(screen.tournaments.current.rewards, slot => slot.imgRedeemed.Active);
        game.Run(12);

        // The bar ends at 45 trophies, which reaches the first two rewards and not the third.
        Assert.Equal([true, true, false, false, false],
            screen.tournaments.current.rewards.Select(slot => slot.imgRedeemed.Active));
        Assert.All([screen.rewardsSummary.coins.label, StatusBar.Instance!.coinsText],
            counter => Assert.Equal($"{Profile.coins}", counter.Text));
        Assert.Equal("1", ((Label)Scenes.Find<CrownCountText>()!.Node).Text);
    }

    [Fact]
    public void ALossInATournamentCanBeWonBack()
    {
        using var game = Saves.Fresh(Saves.TournamentCohort);
        Profile.AddTrophies(110, false);
        Finish(game, 0);
        Assert.True(game.Sees("-30") && game.Sees("100"));

        game.Tap("Recover");
        game.WatchAd();
        game.Run(5);
        // Recovering gives back the 30 trophies in both places, so the weekly score returns from
        // -30 to 0.
        Assert.Equal((110, 0), (Profile.trophies, Profile.pendingWeeklyScore));
        Assert.True(game.Sees("Trophies recovered!") && game.Sees("110"));
    }

    [Fact]
    public void ALossDoesNotStartTheBarAboveTheTrophiesThePlayerHad()
    {
        using var game = Saves.Fresh(Saves.TournamentCohort);
        // Ten trophies are fewer than the 30 this loss costs. A starting value found by adding the
        // full loss back to a balance that stopped at zero would show 30 instead of 10.
        Profile.AddTrophies(10, false);
        game.Open(RewardUIManager.SceneName);

        game.RunUntil(() => game.Sees("Meadow Open"));

        Assert.Equal("10", RewardUIManager.manager!.tournaments.current.lblTrophiesCurrent.Text);
    }

    [Fact]
    public void DoublingInATournamentDoublesItsOwnPack()
    {
        using var game = Saves.Fresh(Saves.TournamentCohort);
        Profile.AddTrophies(100_000, false);
        Finish(game, 3);
        var (coins, packs) = (Profile.coins, CardPackScene.packCount);
        game.Tap("Double");
        game.WatchAd();
        game.Run(2);

        // Trophies gain 30 from the win and 30 from the video. The pack at the head of the queue
        // must still be the tournament's own after doubling.
        Assert.Equal((100_060, coins * 2, packs * 2), (Profile.trophies, Profile.coins, CardPackScene.packCount));
        Assert.Equal("Tournament6", CardPackScene.PeekQueuedPack()!.name);
        Assert.True(game.CanTap("Collect"));
    }

    // The screen is made anew after every match; a drawing parsed for each showing would hold native memory until the
    // finaliser ran and take a new room in the picture atlas.
    [Fact]
    public void ShowingTheScreenAgainDrawsNoPictureAnew()
    {
        using var game = Saves.Fresh("RVBundle");
        HashSet<Sprite> Drawings()
        {
            Finish(game, 3);
            Assert.True(game.CanTap("Multiply"));
            // Sprites without a texture are the ones collected, from every scene, so they can be
            // compared between showings.
            return [.. Scenes.All.SelectMany(scene => scene.Root.Tree()).OfType<Image>().Select(image => image.Sprite).OfType<Sprite>()
                .Where(sprite => sprite.Texture is null)];
        }

        var first = Drawings();
        // Without this check, an empty first set followed by another empty one would pass
        // unnoticed.
        Assert.Contains(first, sprite => sprite.Name == "Dial");
        // Subset takes the larger set first: the second showing may use fewer drawings but none
        // that the first did not have.
        Assert.Subset(first, Drawings());
    }

    /// <summary>
    /// The result has to be reported before the screen opens. Collect becoming tappable marks the
    /// end of the main sequence, and two more seconds let the remaining movement finish.
    /// </summary>
    private static void Finish(TestApp game, int roundsWon)
    {
        RewardUIManager.ReportResults(roundsWon);
        game.Open(RewardUIManager.SceneName);
        game.RunUntil(() => game.CanTap("Collect"));
        game.Run(2);
    }
}
