/*
 * Covers the season pass from star counts and tier prices to its saved record, the change of
 * seasons and the claiming of rewards. Each test starts from a fresh save, changes the pass
 * through Earn, the clock or a hand-written record, and often restarts the game so that only saved
 * state can satisfy the assertions. Tiers are indexed from zero, and stars add up across them. In
 * the current pass the first tier costs 3 stars and each later one costs one more, so 30 tiers
 * come to 525.
 */
namespace Teefolk.Game.Tests;

public sealed class SeasonPassTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no save is shared between
    /// tests.
    /// </summary>
    private readonly TestApp game = Saves.Fresh();

    /// <summary>
    /// Reads the manager afresh on each use, because a restart or a new season can replace the
    /// pass.
    /// </summary>
    private static SeasonPass Pass => SeasonPassManager.current;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With tier costs 10, 20, 20, 20, a player with 15 stars has opened tier 0 and is 5/20 into
    /// tier 1. Skipping costs 5 gems for each missing star: 15 are missing, so 75 gems.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 50)]
    [InlineData(15, 1, 0.25f, 75)]
    [InlineData(30, 2, 0, 100)]
    [InlineData(40, 2, 0.5f, 50)]
    public void StarsOpenTiersAlongTheCurve(int stars, int nextTier, float progress, int gemsToSkip)
    {
        var pass = SmallPass();
        pass.currency = stars;

        Assert.Equal((nextTier, progress, gemsToSkip),
            (pass.currentTier, pass.GetTierProgress(nextTier), pass.GetGemCostForTier(nextTier)));
        Assert.Equal(nextTier > 0, Alerts.Check(Alerts.ClaimSeasonRewards));
        // With all four tiers open, currentTier is one past the last index, and asking for the
        // cost of that tier gives int.MaxValue.
        pass.currency = 1000;
        Assert.Equal((4, int.MaxValue), (pass.currentTier, pass.GetTotalTierCost(4)));
    }

    [Fact]
    public void BeforeItsStartAPassTakesNoStarsUnlessAccessedEarly()
    {
        game.Show(SeasonScreen.Page());
        Pass.currency = 5;
        Pass.dateAvailable = Clock.UtcNow.AddDays(3.5);
        // A rise is ignored before the start date, while the drop to 3 below is accepted. That is
        // why ten more stars after early access make 13.
        Pass.currency = 10;
        Assert.Equal(5, Pass.currency);
        Pass.currency = 3;
        game.Step();
        Assert.True(game.Sees("Starts in") && game.Sees("3 days") && !game.Sees("Missions"));

        UISeasonWrapper.PurchaseEarlyAccess();
        Pass.currency += 10;
        game.Step();
        Assert.Equal((13, true, true), (Pass.currency, Pass.tracks.TrueForAll(track => track.purchased), game.Sees("Missions")));
    }

    /// <summary>
    /// Loading fits the record to the pass: the unknown track is dropped, the missing free track is
    /// added with nothing claimed, and gold's three flags are padded with 27 zeros to 30. Field
    /// order and number format must survive saving.
    /// </summary>
    [Fact]
    public void AHandWrittenRecordLoadsAndKeepsItsForm()
    {
        game.RestartWith(SeasonPassManager.saveKey, """
            {"id":"spring2027","earlyAccess":false,"currency":12,
             "tracks":[{"id":"retired","purchased":true,"rewards":[]},{"id":"gold","purchased":true,"rewards":[1,0,1]}]}
            """);
        SeasonPassManager.SaveProgress();

        var zeros = string.Concat(Enumerable.Repeat(",0", 27));
        Assert.Equal(
            $$"""{"id":"spring2027","earlyAccess":false,"currency":12,"tracks":[{"id":"free","purchased":true,"rewards":[0,0,0{{zeros}}]},"""
            + $$"""{"id":"gold","purchased":true,"rewards":[1,0,1{{zeros}}]}]}""",
            Prefs.GetString(SeasonPassManager.saveKey));
    }

    [Fact]
    public void AnUnreadableRecordIsKeptAside()
    {
        game.RestartWith(SeasonPassManager.saveKey, "{\"id\":");
        game.ExpectError("Failed to parse saved season pass json");

        Assert.Equal(("{\"id\":", true), (Saves.KeptAside(SeasonPassManager.saveKey), Pass.available));
    }

    [Fact]
    public void StarsEarnedPastTheLastTierAreHeldThereWithoutAWordOfDamage()
    {
        Pass.currency = 600;
        SeasonPassManager.SaveProgress();
        game.Restart();

        // 525 is the total for all 30 tiers, and trimming to it on load must not be logged as a
        // damaged record.
        Assert.Equal(525, Pass.currency);
        Assert.DoesNotContain(game.Logs, log => log.Message.Contains("could not be read"));
    }

    /// <summary>
    /// Unreadable stars fall back to the 12 that gold's claimed tier requires, a negative count
    /// becomes 0, and too many are cut to 525. Because the free track's flags are lost, its open
    /// tiers count as claimed: with 20 stars that is tiers 0 to 3, which cost 18.
    /// </summary>
    [Theory]
    [InlineData("\"lots\"", 12, false), InlineData("-40", 0, false), InlineData("2000000000", 525, true)]
    [InlineData("20", 20, false)]
    public void ABadValueInTheRecordCostsOnlyItselfAndNothingClaimedBecomesClaimable(string currency, int stars, bool allFree)
    {
        // Tier 2 of gold is claimed, which takes 12 stars; the free track has lost its flags. The stars of 30 tiers are 525.
        var record = $$"""
            {"id":"spring2027","earlyAccess":false,"currency":{{currency}},
             "tracks":[{"id":"gold","purchased":true,"rewards":[1,0,1]},{"id":"free","purchased":"yes"}]}
            """;
        game.RestartWith(SeasonPassManager.saveKey, record);
        game.ExpectError("Failed to parse saved season pass json");
        // A second restart checks that the repaired pass loads again and that the copy kept aside
        // is still the damaged text.
        game.Restart();

        var (gold, free) = (Pass.GetTrackById("gold")!, Pass.GetTrackById("free")!);
        Assert.Equal((stars, true, true, false), (Pass.currency, gold.purchased, gold.rewards[2].redeemed, gold.rewards[1].redeemed));
        Assert.Equal(record, Saves.KeptAside(SeasonPassManager.saveKey));
        Assert.All(free.rewards.Index(), entry => Assert.True(entry.Item.redeemed || !Pass.IsTierUnlocked(entry.Index)));
        Assert.Equal(allFree, free.rewards.TrueForAll(reward => reward.redeemed));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"id\":\"")]
    [InlineData("{\"id\":\"spring2027\",\"earlyAccess\":false,\"currency\":NaN,\"tracks\":[]}")]
    public void ARecordThatNoLongerTellsItsPassIsTheCurrentOneAndLeavesTheMissionsBe(string damage)
    {
        // Read before the damage, so the daily missions can be shown to survive a broken pass
        // record unchanged.
        var missions = Prefs.GetString("challenges.daily");
        game.RestartWith(SeasonPassManager.saveKey, damage);
        game.ExpectError("Failed to parse saved season pass json");

        Assert.Equal((damage, missions, "spring2027", 0), (Saves.KeptAside(SeasonPassManager.saveKey),
            Prefs.GetString("challenges.daily"), Pass.id, Pass.currency));
        Assert.All(Pass.tracks.SelectMany(track => track.rewards.Index()),
            reward => Assert.True(reward.Item.redeemed || !Pass.IsTierUnlocked(reward.Index)));
        // Falling back to the current pass must not be announced as a new season.
        Assert.False(Alerts.Check(Alerts.NewSeason));
    }

    [Fact]
    public void ANewSeasonStartsAfreshAndTurningTheClockBackDoesNotUndoIt()
    {
        Earn(20);
        game.Show(SeasonScreen.Page());
        // Moves the clock exactly to the expiry, where the open page must already show the next
        // season.
        game.Options.Clock.Advance(Pass.timeUntilExpired);
        game.Step(2);
        Assert.Equal(("summer2027", 0, true), (Pass.id, Pass.currency, game.Sees("Sunshine Season")));

        Earn(7);
        // Forty days back falls before this season began, yet the saved pass stays and still takes
        // a star. Going 45 days forward again must keep all 8.
        game.RestartAfter(TimeSpan.FromDays(-40));
        Earn(1);
        game.RestartAfter(TimeSpan.FromDays(45));
        Assert.Equal(("summer2027", 8), (Pass.id, Pass.currency));
    }

    /// <summary>
    /// Dates before the earliest season get that season, so 2001 and 2026 share an id, while later
    /// years each get their own. The year 9998 checks that a winter running into 9999 stays within
    /// the range of DateTime.
    /// </summary>
    [Theory]
    [InlineData(2001, "winter2026")]
    [InlineData(2026, "winter2026")]
    [InlineData(2033, "winter2033")]
    [InlineData(2090, "winter2090")]
    [InlineData(9998, "winter9998")]
    public void APassRunsWhateverTheDateAndKeepsItsMissionsToTheSeasonsEnd(int year, string id)
    {
        // Clearing the save leaves the clock alone to choose the pass.
        Prefs.DeleteAll();
        game.Options.Clock.Now = new(year, 12, 26, 0, 0, 0, TimeSpan.Zero);
        game.Restart();
        Earn(5);
        // Copied into a list so that a later refresh of the live one cannot change what is
        // compared.
        var missions = ChallengeManager.GetTier(RefreshTier.Tier.Season)!.current.ToList();
        game.Options.Clock.Advance(TimeSpan.FromDays(2));
        game.Step();

        Assert.Equal((id, true, 5), (Pass.id, Pass.available, Pass.currency));
        Assert.True(Pass.timeUntilExpired > TimeSpan.FromDays(60));
        Assert.Equal(missions, ChallengeManager.GetTier(RefreshTier.Tier.Season)!.current);
    }

    /// <summary>
    /// Gems go from 800 to 785 for the skipped tier and to 35 after the 750 for gold. The second
    /// tap on free 0 and the tap on the locked free 1 must add nothing, so coins stay at 100.
    /// </summary>
    [Fact]
    public void APlayerSkipsATierBuysTheGoldTrackAndClaimsEachRewardOnce()
    {
        var profile = PlayerProfile.Instance;
        profile.AddGems(800, true);
        game.Show(SeasonScreen.Page());

        game.Tap("15");
        Assert.Equal((785, 1), (profile.gems, Pass.currentTier));
        game.Tap(Cell("free", 0));
        game.Tap(Cell("free", 0));
        game.Tap(Cell("free", 1));
        Assert.Equal((100, 785), (profile.coins, profile.gems));

        // Tapping a reward on a track not yet bought opens the offer, so the same cell is tapped
        // again after paying.
        game.Tap(Cell("gold", 0));
        game.Run(1);
        game.Tap("750");
        game.Tap(Cell("gold", 0));
        game.Run(1);
        Assert.True(game.Sees("Royal Sceptre"));
        game.Tap("Ok");

        game.Restart();
        // Only tier 0 is open, so claiming it on both tracks is enough for fullyRedeemed.
        Assert.Equal((35, true, true),
            (PlayerProfile.Instance.gems, DeckManager.Instance.GetById("royal")!.acquired, Pass.fullyRedeemed));
    }

    [Fact]
    public void TheCounterEndsOnTheBalanceWhenGemsAreSpentWhileClaimedOnesFly()
    {
        PlayerProfile.Instance.AddGems(100, true);
        Earn(Pass.GetTotalTierCost(1));
        game.Show(Ui.Group("Menu").With(SeasonScreen.Page(), Ui.Balances()));

        game.Tap(Cell("free", 1));
        game.Tap("25");
        game.Run(4);

        // The claim adds 10 gems and the next tier costs 25: 100 + 10 - 25 = 85. The counter must
        // not finish on a total worked out before the purchase.
        Assert.Equal((85, "85"), (PlayerProfile.Instance.gems, StatusBar.Instance!.gemsText.Text));
    }

    [Fact]
    public void TheListOpensAtTheNextTier()
    {
        // The cost up to index 14 opens fifteen tiers, so the next one is the sixteenth.
        Earn(Pass.GetTotalTierCost(14));
        game.Show(SeasonScreen.Page());

        Assert.True(game.Sees("16") && game.Sees("13"));
        Assert.False(game.Sees("12"));
    }

    [Fact]
    public void EveryKindOfRewardGrantsWhatItNames()
    {
        using var ladder = Saves.Fresh(Saves.TournamentCohort);
        var provider = RandomMapSelector.Instance.provider;
        // The map count is taken before redeeming, since one named and one random map must add
        // exactly two.
        var (skin, map, mapsBefore) = (SkinCatalogue.Named("Finn"), Resources.Require<Map>("Maps/GaleBridge"),
            provider.GetAvailableMaps().Count);
        Reward[] rewards =
        [
            new RewardCoins(70), new RewardGems(9), new RewardCard("classic", 3), new RewardSpecificSkin(skin),
            new RewardSpecificMap(map), new RewardMap(), new RewardPack(PackContent.Gold, 2), new RewardSkin(),
        ];
        Array.ForEach(rewards, reward => reward.Redeem());
        Assert.Equal(SceneStateManager.FromType.MenuSeasonPass, SceneStateManager.Instance.fromType);
        ladder.Restart();

        // Singletons are fetched again after the restart, so the checks read what was saved and
        // not the objects used to redeem.
        provider = RandomMapSelector.Instance.provider;
        Assert.All(rewards, reward => Assert.True(reward.redeemed));
        // The card ends at 4 after a reward of 3, so a fresh save already holds one.
        Assert.Equal((70, 9, 4),
            (PlayerProfile.Instance.coins, PlayerProfile.Instance.gems, DeckManager.Instance.GetById("classic")!.count));
        Assert.True(SkinManager.Instance.IsUnlocked(skin));
        Assert.Equal(mapsBefore + 2, provider.GetAvailableMaps().Count);
        Assert.Contains(provider.GetAvailableMaps(), available => available.saveId == map.saveId);
        Assert.Equal((2, "Gold", true),
            (CardPackScene.packCount, CardPackScene.PeekQueuedPack()!.name, CardPackScene.unlockSkinInstant));
    }

    /// <summary>
    /// Single throws unless exactly one cell matches, so the page has to be shown before this is
    /// called.
    /// </summary>
    private static Node Cell(string track, int tier) =>
        Scenes.FindAll<UIReward>().Single(cell => cell.trackId == track && cell.tier == tier).Node;

    /// <summary>
    /// Saves at once, because tests restart the game straight afterwards and unsaved stars would be
    /// lost.
    /// </summary>
    private static void Earn(int stars)
    {
        Pass.currency += stars;
        SeasonPassManager.SaveProgress();
    }

    /// <summary>
    /// Four rewards make four tiers but the curve has two entries, so its last value repeats and
    /// the whole pass costs 70 stars.
    /// </summary>
    private static SeasonPass SmallPass() => new()
    {
        id = "small",
        dateExpires = DateTime.MaxValue,
        unlockCurve = [10, 20],
        tracks = [new Track("free", open: true) { rewards = [new(), new(), new(), new()] }],
    };
}
