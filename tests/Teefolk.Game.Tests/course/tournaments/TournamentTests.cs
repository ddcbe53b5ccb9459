/*
 * Covers the trophy ladder: which tournament and iteration a trophy count falls in, which reward
 * opens at which slot, how redeemed flags are stored and mended, and how the pager shows it all. A
 * tournament's entry cost is the sum of the iterations before it, and its five slots divide its
 * own cost evenly. Flags are read at start-up, so the tests on storage write the preference
 * through RestartWith and then look at the ladder that results.
 */
namespace Teefolk.Game.Tests;

// The ladder begins: meadow, 100 trophies once; lagoon, 150 twice; harvest, 200 twice. Each has five reward slots.
public sealed class TournamentTests : IDisposable
{
    private const string Key = "tournaments.rewards";

    private readonly TestApp game = Saves.Fresh(Saves.TournamentCohort);

    private static TournamentMapProvider Ladder => TournamentMapProvider.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Lagoon's second iteration starts at 100 + 150 = 250, so 399 is its last trophy and 400 opens
    /// harvest. Counts below zero stay on the first rung, and huge ones on the last.
    /// </summary>
    [Theory]
    [InlineData(-5, "meadow", "", 0)]
    [InlineData(99, "meadow", "", 0)]
    [InlineData(100, "lagoon", "I", 100)]
    [InlineData(399, "lagoon", "II", 250)]
    [InlineData(400, "harvest", "I", 400)]
    [InlineData(1_000_000, "crown", "X", 6050)]
    public void TrophiesPlaceThePlayerOnTheLadder(int trophies, string id, string suffix, int entryCost)
    {
        var (tournament, iteration) = Ladder.GetTournament(trophies);
        Assert.Equal((id, suffix, entryCost),
            (tournament.saveId, tournament.GetSuffix(iteration), Ladder.GetTournamentCost(tournament, iteration)));
    }

    [Fact]
    public void AMapOpensAtItsSlotAndIsAPrizeOnlyOnce()
    {
        var lagoon = Ladder.tournaments[1];
        var map = Assert.IsType<RewardSpecificMap>(lagoon.GetReward(2, 0)).map;
        Assert.Same(lagoon.cardPack, Assert.IsType<RewardPack>(lagoon.GetReward(2, 1)).cardPackInfo);
        Assert.Equal("<color=#7DF3E1>Lagoon Cup</color>", Ladder.GetTotalCostString(map));

        // Lagoon starts at 100 and its slots are 150 / 5 = 30 apart, so the third opens at 100 +
        // 90 = 190. One trophy less must not do.
        PlayerProfile.Instance.AddTrophies(189, false);
        Assert.False(Ladder.IsMapAvailable(map));
        PlayerProfile.Instance.AddTrophies(1, false);
        Assert.True(Ladder.IsMapAvailable(map));
    }

    [Fact]
    public void HandWrittenFlagsLoadAndAreWrittenInLadderOrder()
    {
        // Keys match in any case, a suffix that is no number counts as the first iteration, and a
        // name not on the ladder is dropped. Short lists are filled with 0, long ones cut to five,
        // and the 2 is written back as 1.
        game.RestartWith(Key, """{"Lagoon.1":[0,2],"retired":[1],"meadow.x":[1,0,0,0,1,1]}""");
        Ladder.SaveTournaments();

        Assert.Equal("""{"meadow":[1,0,0,0,1],"lagoon.1":[0,1,0,0,0]}""", Prefs.GetString(Key));
    }

    // At 30 trophies only meadow's first slot, at 20, has been reached, and so paid.
    [Theory]
    [InlineData("[1,0", "10000")]
    [InlineData("[1, 2]", "10000")]
    [InlineData("""{"lagoon.7":[1],"meadow":[1]}""", "10000")]
    [InlineData("""{"meadow":[1,"x"],"lagoon":[0]}""", "10000")]
    [InlineData("""{"meadov":[1,0,0,0,0]}""", "10000")]
    [InlineData("""{"meadow":[1,0,0,1,0]}""", "10010")]
    public void LostFlagsCountTheRewardsThatTheTrophiesReachedAsPaidAndNoOther(string text, string meadow)
    {
        PlayerProfile.Instance.AddTrophies(30, false);
        game.RestartWith(Key, text);
        // Not each row has to log an error, so one is expected only where it was logged.
        if (game.Logs.Any(log => log.Level == LogLevel.Error))
            game.ExpectError("Failed to load reward data for tournaments");

        // The flags as mended must also be what the next start reads.
        game.Restart();
        var flags = Ladder.tournaments[0].rewardsByIteration[0].Select(reward => reward.redeemed ? '1' : '0');
        Assert.Equal(meadow, string.Concat(flags));
        Assert.All(Ladder.tournaments.Skip(1).SelectMany(tournament => tournament.rewardsFlat),
            reward => Assert.False(reward.redeemed));
    }

    [Fact]
    public void ThePagerOpensAtThePlayersTournamentAndLocksTheNext()
    {
        PlayerProfile.Instance.AddTrophies(280, false);
        var pager = TournamentWidgets.Ladder();
        game.Show(Ui.Group().With(TournamentWidgets.CurrentCard(pager.Panel.Show), pager));
        game.Tap("Lagoon Cup II");
        game.Run(1);

        var cards = pager.GetAllInChildren<UITournament>();
        // The second lagoon iteration runs from 250 to 400, so 280 trophies fill (280 - 250) / 150
        // = 0.2 of the bar.
        Assert.Equal(("280", "400", 0.2f),
            (cards[1].lblTrophiesCurrent.Text, cards[1].lblTrophiesNeeded.Text, cards[1].bar.Fraction));
        Assert.False(game.Sees("Reach 400 trophies to unlock."));
        game.Tap("Right");
        game.Run(1);
        Assert.True(game.Sees("Reach 400 trophies to unlock."));
    }
}
