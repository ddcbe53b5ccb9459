/*
 * Grants rewards, adding each to the screen's running totals and to the system that keeps it: the
 * profile, the season pass or the card pack queue. CalculateProgressionRewards turns the rounds
 * won into trophies and stars and passes them to the Give methods.
 */
namespace Teefolk.Game;

// The profile's change events stay off here: flying icons count the displays up.
public sealed partial class RewardUIManager
{
    private const int CasualTrophiesPerRound = 10;

    /// <summary>
    /// Indexed by rounds won, so roundsWon must lie from 0 to 3: 1 gives -15 and 3 gives 30.
    /// </summary>
    private static ReadOnlySpan<int> TournamentTrophiesByRoundsWon => [-30, -15, 15, 30];

    public static void GiveTrophies(int count)
    {
        var profile = PlayerProfile.Instance;
        givenTrophies += count;
        profile.AddTrophies(count, false);
        Log.Info($"[Rewards] Trophies: {givenTrophies - count} + {count} = {givenTrophies} ({profile.trophies})");

        // Measures from before all the trophies counted so far, not just this grant: from 100, two
        // grants of 30 report 100 to 130 and then 100 to 160.
        var (before, after) = (profile.trophies - givenTrophies, profile.trophies);
        LeaderboardManager.ReportTrophyInfo(before, after);
        if (!ABTestManager.TestingWeeklyLeaderboard)
            return;

        var leagues = LeagueManager.Instance;
        if (leagues.GetIdxForTrophies(after) > leagues.GetIdxForTrophies(before))
            RankUpPopup.rankToShow = leagues.GetLeageNameForTrophies(after);
        // The count may be negative, which lowers the pending score.
        if (!ABTestManager.TestingWagerMode)
            profile.QueueWeeklyScore(count);
    }

    public static void GiveStars(int count)
    {
        givenStars += count;
        // The stars are still counted for display when there is no season pass to receive them.
        if (!SeasonPassManager.ready)
            return;
        SeasonPassManager.current.currency += count;
        SeasonPassManager.SaveProgress();
    }

    public static void GiveCoins(int count)
    {
        givenCoins += count;
        PlayerProfile.Instance.AddCoins(count, false);
    }

    /// <summary>Without a description the packs open as basic packs.</summary>
    public static void GiveCardPack(int count, CardPackInfo? info)
    {
        givenCardPacks += count;
        CardPackScene.QueueCardPack(info, count);
    }

    private static void CalculateProgressionRewards()
    {
        GiveTrophies(ABTestManager.TestingTournamentProgression
            ? TournamentTrophiesByRoundsWon[roundsWon]
            : CasualTrophiesPerRound * roundsWon);
        GiveStars(roundsWon);
    }
}
