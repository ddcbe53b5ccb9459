/*
 * Drives the daily and weekly challenge tiers through a running game, from saved text to the claim
 * button. The usual path puts a tier's JSON under its preference key with RestartWith, lets the
 * launch parse it, and compares the live tier with the text that Stored reads back. Expiry is
 * reached by moving the game's clock, either across a restart or while the game runs on. Two tests
 * work apart from the shared game: one builds a bare tier to study the draw, the other launches a
 * player with a chosen cohort.
 */
namespace Teefolk.Game.Tests;

public sealed class ChallengeTierTests : IDisposable
{
    /// <summary>Expires at the start of 2030.</summary>
    private const string OneWinToGo = """{"expiration":135379296000000000,"current":[{"id":"winGames","progress":1,"requirement":"""
        + """2,"reward":4,"redeemed":false,"data":[]},{"id":"playWithCard","progress":0,"requirement":3,"reward":2,"redeemed":"""
        + """false,"data":[{"key":"cardId","value":"starter"}]}]}""";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each begins from fresh saves
    /// and ends with its own Dispose.
    /// </summary>
    private readonly TestApp game = Saves.Fresh();

    /// <summary>
    /// Looked up on each use, so that after a restart a test reads the tier of the running game and
    /// not one held from before.
    /// </summary>
    private static RefreshTier Daily => ChallengeManager.GetTier(RefreshTier.Tier.Daily)!;
    private static RefreshTier Weekly => ChallengeManager.GetTier(RefreshTier.Tier.Weekly)!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void AHandWrittenTierLoadsAndIsWrittenBackAlike()
    {
        game.RestartWith("challenges.daily", OneWinToGo);
        Daily.expiresWithSeason = false;
        ChallengeManager.SaveState();

        Assert.Equal("Play 3 matches with Old Trusty.", Daily.current[1].description);
        // Compared as text, so the order of the members counts as well as their values.
        Assert.Equal(OneWinToGo, Prefs.GetString("challenges.daily"));
    }

    [Fact]
    public void TiersLastTheirOwnTimeAndEndWithTheSeason()
    {
        var (daily, weekly) = (Stored("daily"), Stored("weekly"));
        // Neither 23 hours gone by nor a clock then set back three days may redraw a tier or raise
        // the alert.
        game.RestartAfter(TimeSpan.FromHours(23));
        game.RestartAfter(TimeSpan.FromDays(-3));
        Assert.Equal((daily, weekly, false), (Stored("daily"), Stored("weekly"), Alerts.Check(Alerts.NewMissions)));

        // Together with the two moves above this is 23 - 72 + 74.4 = 25.4 hours after the start:
        // past a day, well short of a week, so the daily tier is redrawn and the weekly one stays.
        game.RestartAfter(TimeSpan.FromDays(3.1));
        Assert.NotEqual(daily, Stored("daily"));
        Assert.Equal((weekly, true), (Stored("weekly"), Alerts.Check(Alerts.NewMissions)));

        // Five hours before the season ends the weekly tier has five hours left too, since the
        // season cuts it short.
        game.RestartAfter(SeasonPassManager.current.timeUntilExpired - TimeSpan.FromHours(5));
        Assert.Equal(5, Weekly.timeRemaining.TotalHours, 0.01);
        // One hour into the next season, and without a restart, the weekly tier has been drawn
        // with its full seven days.
        game.Options.Clock.Advance(TimeSpan.FromHours(6));
        game.Step();
        Assert.Equal(7, Weekly.timeRemaining.TotalDays, 0.01);
    }

    [Fact]
    public void ACardThatNoLongerExistsIsReplacedForGood()
    {
        game.RestartWith("challenges.daily", OneWinToGo.Replace("starter", "retired"));
        var picked = ((CPlayWithCard)Daily.current[1]).cardId;

        Assert.True(DeckManager.Instance.GetById(picked)!.acquired);
        // The replacement is already in the saved text though the test never calls SaveState, so a
        // later launch finds the same card.
        Assert.Contains(picked, Stored("daily"));
    }

    [Theory]
    [InlineData("{\"current\":[{")]
    [InlineData("{\"expiration\":-5}")]
    public void AnUnreadableTierIsKeptAsideAndTheOthersStillLoad(string text)
    {
        var weekly = Stored("weekly");
        game.RestartWith("challenges.daily", text);
        game.ExpectError("Failed to parse the saved daily challenges");

        Assert.Equal((text, 3, weekly), (Saves.KeptAside("challenges.daily"), Daily.current.Count, Stored("weekly")));
    }

    [Theory]
    [InlineData("\"progress\":1", "\"progres\":1", 0, false)]
    [InlineData("\"redeemed\":false,\"data\":[]", "\"redeemed\":0,\"data\":[]", 1, false)]
    [InlineData("\"progress\":1,\"requirement\":2,\"reward\":4,\"redeemed\":false",
        "\"progress\":2,\"requirement\":2,\"reward\":4,\"redeemed\":null", 2, true)]
    public void AChallengeThatCannotBeReadCostsOnlyWhatItLostAndPaysNoStarsTwice(string member, string damage, int progress,
        bool redeemed)
    {
        // The last row loses the flag of a completed challenge, whose stars may have been paid.
        var damaged = OneWinToGo.Replace(member, damage);
        game.RestartWith("challenges.daily", damaged);
        game.ExpectError("Failed to parse the saved daily challenges");
        // The second restart shows that the mended tier was itself saved, and that loading it
        // leaves the damaged copy where it was kept.
        game.Restart();

        Assert.Equal(damaged, Saves.KeptAside("challenges.daily"));
        Assert.Equal(["winGames", "playWithCard"], Daily.current.Select(challenge => challenge.id));
        Assert.Equal((progress, redeemed, "starter"), (Daily.current[0].progress, Daily.current[0].redeemed,
            ((CPlayWithCard)Daily.current[1]).cardId));
    }

    [Fact]
    public void AChallengeOfALaterVersionIsKeptUntilItsTierIsDrawnAnew()
    {
        const string later = """{"id":"eagle","progress":1,"requirement":2,"reward":4,"redeemed":false,"data":[],"birdie":true}""";
        // The closing brackets matched here occur once, at the very end, so the unknown challenge
        // becomes the third and last of the list.
        game.RestartWith("challenges.daily", OneWinToGo.Replace("]}]}", "]}," + later + "]}"));
        ChallengeManager.SaveState();

        // The unknown challenge is left out of the live list yet written back whole, with even its
        // unknown member.
        Assert.Equal(2, Daily.current.Count);
        Assert.EndsWith(later + "]}", Stored("daily"));
        Daily.Refresh();
        Assert.DoesNotContain("eagle", Stored("daily"));
    }

    [Fact]
    public void ATierDrawsEachEligibleChallengeOnceWithNumbersOnItsSteps()
    {
        // Room for four, but two can be drawn: weight 0 rules out one entry, the boost is withheld
        // here, and no challenge comes twice.
        var tier = new RefreshTier
        {
            challengeCount = 4,
            pool = [Entry("a", 1), Entry("never", 0), Entry("b", 3), Entry(RefreshTier.BoostChallengeId, 9)],
        };
        var requirements = new SortedSet<int>();
        // One draw shows one requirement, so many are needed before the five steps from 2 to 10
        // have all turned up.
        for (var i = 0; i < 40; i++)
        {
            tier.Refresh();
            Assert.Equal(["a", "b"], tier.current.Select(challenge => challenge.id).Order());
            requirements.Add(tier.current[0].requirement);
        }

        Assert.Equal([2, 4, 6, 8, 10], requirements);

        static ChallengePoolEntry Entry(string id, int weight) =>
            new()
            {
                challenge = new CGeneric { id = id },
                weight = weight,
                minimumRequirement = 2,
                stepRequirement = 2,
                maximumRequirement = 10
            };
    }

    [Theory]
    [InlineData("RVBundle", true)]
    [InlineData(null, false)]
    public void ATierDrawnAtLaunchOffersTheBoostOnlyToItsCohort(string? cohort, bool offered)
    {
        using var player = TestApp.Launch(null, new() { Cohort = cohort, Prepare = DrawWholePools });

        // Two days outlast the daily tier, so this launch has to draw a new one.
        player.RestartAfter(TimeSpan.FromDays(2));

        Assert.Equal(offered, Daily.current.Exists(challenge => challenge.id == RefreshTier.BoostChallengeId));

        // With the limit on the count lifted, whether the boost appears depends on the cohort and
        // not on the luck of the draw.
        static void DrawWholePools(App app) => DebugEnvironment.current.ignoreMaxCountPerTier = true;
    }

    [Fact]
    public void ACompletedMissionIsClaimedOnceFromItsRow()
    {
        game.RestartWith("challenges.daily", OneWinToGo);
        // The saved challenge stands at 1 of 2 wins, so this one win completes it.
        Assert.True(ChallengeManager.Trigger(new CEGameEnd(CEGameEnd.Reason.Won, 3)));
        Assert.True(Alerts.Check(Alerts.ClaimMissions));

        game.Show(SeasonScreen.Page());
        game.Tap("Missions");
        game.Tap("Claim");
        // A second claim on the same row, past the button, must add neither an event nor stars:
        // the total below is 4, the reward paid once.
        Scenes.Find<UIChallenge>()!.Redeem();
        Assert.False(Alerts.Check(Alerts.ClaimMissions));
        Assert.Single(game.EventNames, "ChallengeReward:Daily");

        game.Restart();
        Assert.Equal((4, true), (SeasonPassManager.current.currency, Daily.current[0].redeemed));
    }

    [Fact]
    public void StarsThatThePassRefusesStayClaimable()
    {
        var challenge = Daily.current[0];
        challenge.progress = challenge.requirement;
        // A pass that opens tomorrow takes no stars today, so the claim must leave the challenge
        // unredeemed.
        SeasonPassManager.current.dateAvailable = Clock.UtcNow.AddDays(1);
        challenge.Redeem();

        Assert.Equal((true, 0), (challenge.claimable, SeasonPassManager.current.currency));
    }

    [Fact]
    public void AListLeftOpenIsDrawnAnewWhenItsTimeRunsOut()
    {
        game.Show(SeasonScreen.Page());
        game.Tap("Missions");
        var before = Daily.current[0];
        game.Options.Clock.Advance(TimeSpan.FromDays(1));
        // The page stays open throughout, so the rows must take up the new challenges by
        // themselves; the first three rows are the daily ones.
        game.Step(2);

        Assert.NotSame(before, Daily.current[0]);
        Assert.Equal(Daily.current, Scenes.FindAll<UIChallenge>().Take(3).Select(row => row.challenge));
    }

    private static string Stored(string tier) => Prefs.GetString("challenges." + tier);
}
