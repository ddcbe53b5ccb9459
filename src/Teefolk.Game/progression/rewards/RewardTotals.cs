namespace Teefolk.Game;

/// <summary>
/// What outlives the reward screen: the match's result on its way in, and what the screen granted on its way out. Each
/// grant is made to the profile in the frame in which it is counted here. The profile's change events stay off: flying
/// icons count the displays up.
/// </summary>
public sealed class RewardTotals
{
    private const int CoinsPerRound = 50;
    private const int CasualTrophiesPerRound = 10;

    /// <summary>The chance that a round pays a card pack instead of coins.</summary>
    public const float PackChance = 0.3f;

    /// <summary>The rounds that the local player got through in the last match.</summary>
    public int roundsWon;

    public int roundsTotal = 3;

    /// <summary>Negative after a loss under tournament progression.</summary>
    public int givenTrophies;

    public int givenStars, givenCoins, givenCardPacks, givenMaps;

    public static RewardTotals current => App.Shared<RewardTotals>();

    public int finalRound => roundsTotal - 1;
    public bool wonMatch => roundsWon == roundsTotal;
    public bool canDoubleReward => givenTrophies > 0 || givenCoins > 0 || givenCardPacks > 0;

    private static ReadOnlySpan<int> TournamentTrophiesByRoundsWon => [-30, -15, 15, 30];

    /// <summary>The coins for getting through a round, counted from 1.</summary>
    public static int GetCoinAmt(int round) => CoinsPerRound * round;

    public void Clear() => givenTrophies = givenStars = givenCoins = givenCardPacks = givenMaps = 0;

    /// <summary>What the result is worth whatever the layout: trophies by the rounds won, and a star for each.</summary>
    public void GiveProgression()
    {
        GiveTrophies(ABTestManager.TestingTournamentProgression
            ? TournamentTrophiesByRoundsWon[roundsWon]
            : CasualTrophiesPerRound * roundsWon);
        GiveStars(roundsWon);
    }

    public void GiveTrophies(int count)
    {
        var profile = PlayerProfile.Instance;
        givenTrophies += count;
        profile.AddTrophies(count, false);
        Log.Info($"[Rewards] Trophies: {givenTrophies - count} + {count} = {givenTrophies} ({profile.trophies})");

        var (before, after) = (profile.trophies - givenTrophies, profile.trophies);
        LeaderboardManager.ReportTrophyInfo(before, after);
        if (!ABTestManager.TestingWeeklyLeaderboard)
            return;

        var leagues = LeagueManager.Instance;
        if (leagues.GetIdxForTrophies(after) > leagues.GetIdxForTrophies(before))
            RankUpPopup.rankToShow = leagues.GetLeageNameForTrophies(after);
        if (!ABTestManager.TestingWagerMode)
            profile.QueueWeeklyScore(count);
    }

    public void GiveStars(int count)
    {
        givenStars += count;
        if (!SeasonPassManager.ready)
            return;
        SeasonPassManager.current.currency += count;
        SeasonPassManager.SaveProgress();
    }

    public void GiveCoins(int count)
    {
        givenCoins += count;
        PlayerProfile.Instance.AddCoins(count, false);
    }

    /// <summary>Without a description the packs open as basic packs.</summary>
    public void GiveCardPack(int count, CardPackInfo? info)
    {
        givenCardPacks += count;
        CardPackScene.QueueCardPack(info, count);
    }
}
