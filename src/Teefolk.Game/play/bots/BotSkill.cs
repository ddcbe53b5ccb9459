/*
 * Supplies the numbers that make a bot strong or weak. DrawStarting picks a strength for the
 * match, Effective adapts it to the mode and experiments on each update of the bot, and
 * DrawAccuracy turns the result into a meter error when the shot is taken. Hurried replaces the
 * starting strength while the main player has already won.
 */
namespace Teefolk.Game;

/// <summary>How well bots play, on a scale from 0 (weak) to 1.</summary>
public static class BotSkill
{
    private const float Weakest = 0.1f;
    private const float StrongestAtStart = 0.9f;
    private const float Strongest = 0.95f;
    private const float DefaultBase = 0.3f;
    private const float MiniGolfDifficulty = 0.23f;
    private const float TournamentHandicap = 0.15f;
    private const float MishitChance = 0.35f;
    private const float Mishit = 0.5f;

    /// <summary>A bot's strength for a match. Against a lone human it follows that player's progress.</summary>
    public static float DrawStarting(bool alone)
    {
        if (alone && Tournament.current is { } tournament) return RangeIn(tournament).random;

        // With a stored base of 0.3 a lone player meets 0.2 to 0.4; in company the range is 0.2 to
        // 0.8.
        var (middle, spread) = alone ? (BotBaseDifficulty.Stored(DefaultBase), 0.1f) : (0.5f, 0.3f);
        return Maths.Clamp(middle + Rng.Range(-spread, spread), Weakest, StrongestAtStart);
    }

    /// <summary>Half way to perfect.</summary>
    public static float Hurried(float difficulty) => Maths.Clamp(Maths.Lerp(difficulty, 1, 0.5f), Weakest, Strongest);

    public static float Effective(float difficulty, Map.GameMode mode)
    {
        if (ABTestManager.TestingTournamentProgression)
        {
            // The handicap fades as skill rises: 0.3 becomes 0.3 - 0.15 * 0.7 = 0.195, while 0.9
            // loses only 0.015.
            return Maths.Clamp(difficulty - TournamentHandicap * (1 - Maths.Clamp01(difficulty)), Weakest, Strongest);
        }

        return mode == Map.GameMode.MiniGolf && !ABTestManager.TestingBetterMiniGolfAI ? MiniGolfDifficulty : difficulty;
    }

    /// <summary>Where the bot stops its imaginary meter.</summary>
    public static float DrawAccuracy(float difficulty, Map.GameMode mode, bool onGreen)
    {
        var bound = (1 - difficulty) * (mode == Map.GameMode.Target ? 1.5f : 1);
        if (ABTestManager.TestingTournamentProgression) bound = Maths.Clamp(1.1f * bound, 0.05f, 0.95f);

        var error = Rng.Range(-bound, bound);
        if (mode == Map.GameMode.MiniGolf || (onGreen && ABTestManager.TestingMiniGolf)) return 0;
        // A mishit replaces the error even where the bound is smaller: at difficulty 0.8 it comes
        // in 7% of shots and lands at 0.5 to either side.
        if (Rng.Value >= MishitChance * (1 - difficulty)) return error;

        return Rng.Range(-10, 10) >= 0 ? Mishit : -Mishit;
    }

    /// <summary>The tournament's range, moving toward the next one's as the player earns the trophies of this tier.</summary>
    private static RangeFloat RangeIn(Tournament tournament)
    {
        var own = new RangeFloat(tournament.botDifficultyMin, tournament.botDifficultyMax);
        if (RandomMapSelector.Instance.providerTournament is not { } provider) return own;
        // The last tournament has no successor, and one missing from the list leaves the sequence
        // empty; both keep their own range.
        if (provider.tournaments.SkipWhile(other => other != tournament).ElementAtOrDefault(1) is not { } next) return own;

        var (reached, iteration) = provider.GetCurrentTournament();
        var tierEnd = provider.GetTotalTournamentCost(reached, iteration);
        var tierStart = tierEnd - provider.GetAdditionalTournamentCost(reached);
        // With a total of 500 and a tier cost of 200 the tier runs from 300 to 500, so 350
        // trophies give 0.25.
        var progress = Maths.InverseLerp(tierStart, tierEnd, PlayerProfile.Instance.trophies);
        return new RangeFloat(
            Maths.Lerp(own.minimum, next.botDifficultyMin, progress), Maths.Lerp(own.maximum, next.botDifficultyMax, progress));
    }
}
