/*
 * Checks which offer an OfferManager picks, when a single offer is available, and that the game's
 * own offers sell correctly in the menu. The tests on picking launch the app, replace its manager
 * through Install with one holding a few made-up offers, and call GetOffer or ShowOffer on it. The
 * later tests tap the real buttons and compare the profile's balances before and after. Launching
 * comes first throughout, because the manager and the profile are reached through their Instance
 * properties.
 */
namespace Teefolk.Game.Tests;

public sealed class OfferTests
{
    private static PlayerProfile Profile => PlayerProfile.Instance;

    [Fact]
    public void TheHighestPriorityWinsAndEqualsTakeTurnsByChance()
    {
        using var game = TestApp.Launch(null);
        var offers = Install(
            () => new Offer { saveId = "low", priority = 2, tags = ["a"] },
            () => new Offer { saveId = "heads", priority = 5, tags = ["b"] },
            () => new Offer { saveId = "tails", priority = 5, tags = ["b"] });

        // Both fives match tag b and outrank low, which matches only a. With even chances 200
        // picks give about 100 each, with a standard deviation near 7, so 75 to 125 leaves room
        // for luck.
        var picks = Enumerable.Range(0, 200).CountBy(_ => offers.GetOffer(Offer.Type.Popup, "a", "b")!.saveId).ToDictionary();
        Assert.Equal(["heads", "tails"], picks.Keys.Order());
        Assert.InRange(picks["heads"], 75, 125);
        Assert.Equal("low", offers.GetOffer(Offer.Type.Popup, "other", "a")!.saveId);
        // An empty tag list matches none of these tagged offers. The check after it finds nothing
        // because all three are popups, the type an offer has unless told otherwise.
        Assert.Null(offers.GetOffer(Offer.Type.Popup, []));
        Assert.Null(offers.GetOffer(Offer.Type.Insert, null));
    }

    [Fact]
    public void APopupHoldsBackInsertsBrieflyAndPopupsLongerAcrossRestarts()
    {
        using var game = TestApp.Launch(null);
        // The minutes add up to 0, 9, 30, 30 and 60 since the first popup. The insert is refused
        // at 9 because its wait is 10 minutes, and allowed at 30. The popup is refused at 30
        // because its wait is an hour, and allowed at exactly 60, so the insert picked in between
        // does not start that hour anew.
        Assert.NotNull(PickAfter(0, Offer.Type.Popup));
        Assert.Null(PickAfter(9, Offer.Type.Insert));
        Assert.Null(PickAfter(21, Offer.Type.Popup));
        Assert.NotNull(PickAfter(0, Offer.Type.Insert));
        Assert.NotNull(PickAfter(30, Offer.Type.Popup));

        Offer? PickAfter(int minutes, Offer.Type type)
        {
            game.Options.Clock.Advance(TimeSpan.FromMinutes(minutes));
            // Restarting before each pick means the time of the last popup has to come from saved
            // state. Install must follow, as it replaces the manager of the running app.
            game.Restart();
            var offers = Install(() => new Offer(), () => new Offer { type = Offer.Type.Insert });
            (offers.globalOfferCooldown, offers.globalPopupCooldown) = (TimeSpan.FromMinutes(10), TimeSpan.FromHours(1));
            return offers.GetOffer(type, null);
        }
    }

    [Fact]
    public void AnOfferIsBlockedOnlyWhileItsBlockerIsAvailableAndAnUnreadableTimeCountsAsNever()
    {
        using var game = TestApp.Launch(null);
        // A lists itself as well as B, and must not be blocked by its own name.
        var offers = Install(
            () => new Offer { saveId = "A", priority = 9, disableWhenOffersAvailable = ["A", "B"] },
            () => new Offer { saveId = "B", cooldownShown = TimeSpan.FromHours(1) });

        // B is available at first and so blocks A despite A's higher priority. Showing B starts
        // its one-hour cooldown, which makes it unavailable and lets A through.
        Assert.Equal("B", offers.ShowOffer(Offer.Type.Popup, offers.Node, null)!.saveId);
        game.Step();
        Assert.Equal("A", offers.GetOffer(Offer.Type.Popup, null)!.saveId);
        // Text that is no time is read as never shown, so B is available again and blocks A once
        // more.
        Prefs.SetString("offer.B.lastShown", "the other day");
        Assert.Equal("B", offers.GetOffer(Offer.Type.Popup, null)!.saveId);
    }

    [Fact]
    public void BoundsAreInclusiveAndEachConditionLooksAtThePlayer()
    {
        using var game = TestApp.Launch(null);
        Profile.AddCoins(100, false);
        Profile.ReportResult(won: true, points: 0);
        Prefs.SetFloat(BotBaseDifficulty.Key, 0.4f);
        LocalPublisher.Instance.IsRewardedVideoAvailable = false;

        // The player sits exactly on these limits, with 100 coins, one win and difficulty 0.4, so
        // a strict comparison in any of them would fail here.
        Assert.True(new GolfOffer
        {
            onlyOverCoins = 100,
            onlyUnderCoins = 100,
            onlyOverWins = 1,
            onlyUnderDifficulty = 0.4f,
            onlyDuringSeason = true,
            onlyNotPurchasedSP = true,
            onlyWorkingOnDailies = true,
        }.IsAvailable(null));
        // Each offer sets a single condition that the player just fails, such as 101 coins against
        // 100, so a refusal can only come from that condition.
        Assert.All<GolfOffer>(
        [
            new() { onlyOverCoins = 101 }, new() { onlyUnderCoins = 99 },
            new() { onlyOverGems = 1 }, new() { onlyOverTrophies = 1 },
            new() { onlyAfterTotalPlayTime = TimeSpan.FromMinutes(1) }, new() { onlyAfterSessionCount = 2 },
            new() { onlyAfterDaysPlayed = 2 }, new() { onlyUnderWins = 0 }, new() { onlyOverDifficulty = 0.5f },
            new() { onlyDuringPreSeason = true }, new() { onlyPurchasedSP = true }, new() { onlyOverSPPercent = 0.5f },
            new() { onlyCompletedDailies = true }, new() { onlyOverSkinPercent = 0.5f }, new() { onlyWithRVAvailable = true },
        ], offer => Assert.False(offer.IsAvailable(null)));
    }

    [Fact]
    public void TheMenuOffersItsCohortAOneTimeGiftThatStaysOpenUntilItIsPaidFor()
    {
        using var game = TestApp.Launch(null, new() { Cohort = "OfferPopups" });
        game.OpenMenu();
        game.Tap("Watch");
        // Closing the ad early must pay nothing and leave the offer open, or the second tap on
        // Watch would find no button.
        game.CloseAd();
        game.Run(1);
        Assert.Equal(0, Profile.coins);
        game.Tap("Watch");
        game.WatchAd();
        game.Run(3);
        Assert.Equal((150, 10, "150"), (Profile.coins, Profile.gems, StatusBar.Instance!.coinsText.Text));
        Assert.Null(Scenes.Find<Offer>(includeInactive: true));

        // Neither a new day nor a restart may bring the gift back once it has been paid out.
        game.Options.Clock.Advance(TimeSpan.FromDays(1));
        game.Restart();
        game.OpenMenu();
        Assert.Null(Scenes.Find<Offer>());
    }

    [Fact]
    public void EveryOfferOfTheGameTakesItsPriceOnceAndGivesSomething()
    {
        using var game = TestApp.LaunchMenu();
        foreach (var offer in OfferManager.Instance.offers)
        {
            game.OpenMenu();
            Profile.SetCoins(1000, true);
            // Gems are brought to 100 by adding the difference, which may be negative.
            Profile.AddGems(100 - Profile.gems, true);
            var shown = OfferManager.Instance.ForceSpecificOffer(offer);
            var (packs, spins) = (CardPackScene.packCount, CardPackScene.owedSkinSpins);
            game.Tap(shown.btnPurchase!.Node);
            // A second tap on the same spot tries to buy again. It goes by position, since the
            // button may no longer accept a tap by then.
            game.TapAt(shown.btnPurchase.Rect.ScreenArea.Center);
            if (offer.purchaseType == PurchaseType.RV)
            {
                game.WatchAd();
                game.TapAt(shown.btnPurchase.Rect.ScreenArea.Center);
                Assert.False(game.ShowsAd, "An offer on its way out was sold again.");
            }

            // The price is added back, so only what the offer gave remains. With a price of 30
            // gems, one purchase leaves 70 and yields 70 - 100 + 30 = 0, while paying twice leaves
            // 40 and yields -30, which fails the check for losses.
            int coinsGained = Profile.coins - 1000 + (offer.purchaseType == PurchaseType.Coins ? offer.purchasePrice : 0);
            int gemsGained = Profile.gems - 100 + (offer.purchaseType == PurchaseType.Gems ? offer.purchasePrice : 0);
            int[] gains = [coinsGained, gemsGained, CardPackScene.packCount - packs, CardPackScene.owedSkinSpins - spins];
            Assert.True(offer.countAccepted == 1 && gains.Min() >= 0 && gains.Max() > 0, offer.saveId);
            game.Run(1);
        }
    }

    [Fact]
    public void TheGamesOffersNameOnlyEachOtherAndNeverBlockInACircle()
    {
        using var game = TestApp.Launch(null);
        var blockers = OfferManager.Instance.offers
            .ToDictionary(offer => offer.saveId, offer => offer.disableWhenOffersAvailable);
        // Keeps the walk below from passing merely because there were few or no offers to follow.
        Assert.True(blockers.Count >= 4);
        foreach (string id in blockers.Keys) Follow([id]);

        // Walks depth first along the blockers, with chain holding the ids from the start to the
        // current offer. If A blocks on B and B on A, the chain [A, B] meets A again and fails. An
        // id that belongs to no offer fails too, because the dictionary lookup throws.
        void Follow(string[] chain)
        {
            // An offer naming itself is left out, as that does not block it.
            foreach (string next in blockers[chain[^1]].Except([chain[^1]]))
            {
                Assert.DoesNotContain(next, chain);
                Follow([.. chain, next]);
            }
        }
    }

    /// <summary>
    /// Replaces the running manager with one that knows only the given offers. It takes factories
    /// because a template builds its node on demand, and one offer object could not serve several
    /// nodes. The old manager is destroyed first so that the two do not exist side by side.
    /// </summary>
    private static OfferManager Install(params Func<Offer>[] offers)
    {
        OfferManager.Instance.Node.DestroyNow();
        var manager = new OfferManager { templates = [.. offers.Select(make => new Template<Offer>(() => new Node { make() }))] };
        Scenes.Kept.Add(new Node { manager });
        return manager;
    }
}
