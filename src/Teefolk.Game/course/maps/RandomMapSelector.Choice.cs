/*
 * GetRandomMap asks a debug list, the onboarding list, the provider and a weighted draw in turn,
 * and falls back to the provider's first map. It also advances the round number and the two played
 * flags, which FitsThisRound reads, so it should be called once per round. The maps already used
 * are added elsewhere, by MarkMapAsUsed, and leave the pool from then on. ResetAvailableMaps
 * clears this state between matches, but the onboarding index lives on in the preferences.
 */
namespace Teefolk.Game;

// The host's choice of each round's map: the first rule that yields one wins.
public sealed partial class RandomMapSelector
{
    private const string OnboardingKey = "forcedMapIndex";

    /// <summary>The maps that a new player gets first, in order.</summary>
    public IReadOnlyList<Map> onboardingMaps = [];

    private readonly List<Map> mapsUsedThisGame = [];
    private int onboardingMapIndex;
    private int roundNumber;
    private bool playedTarget;
    private bool playedMiniGolf;

    /// <summary>
    /// In the mini-golf test 20% of rolls mean target, 20% mini-golf and 60% race; otherwise it is
    /// 30% target and 70% race.
    /// </summary>
    private static float targetMapChance => ABTestManager.TestingMiniGolf ? 0.2f : 0.3f;
    private static float miniGolfMapChance => ABTestManager.TestingMiniGolf ? 0.2f : 0;

    /// <summary>Starts a match.</summary>
    public void ResetAvailableMaps()
    {
        mapsUsedThisGame.Clear();
        (roundNumber, playedTarget, playedMiniGolf) = (0, false, false);
    }

    public string GetRandomMapReference() => GetRandomMap().saveId;

    public Map GetRandomMap()
    {
        List<Map> pool = [.. provider.GetAvailableMaps().Except(mapsUsedThisGame)];
        // The rules run lazily, so an onboarding map is used up only when no debug map was found.
        // Debug and onboarding maps skip both the pool and FitsThisRound, but still set the flags
        // below.
        var map = FromDebugOverride() ?? FromOnboarding() ?? FromProvider(pool) ?? ByChance(pool) ?? provider.GetAllMaps()[0];
        roundNumber++;
        playedTarget |= map.gameMode == Map.GameMode.Target;
        playedMiniGolf |= map.gameMode == Map.GameMode.MiniGolf;
        return map;
    }

    /// <summary>A match has at most one target and one mini-golf round, and never opens with mini-golf.</summary>
    private bool FitsThisRound(Map map) => map.gameMode switch
    {
        Map.GameMode.Target => !playedTarget,
        Map.GameMode.MiniGolf => !playedMiniGolf && roundNumber > 0,
        _ => true,
    };

    private Map? FromDebugOverride()
    {
        if (DebugEnvironment.current is not { overrideMapSelection: true, mapsToSelect: [_, ..] maps }) return null;
        // The last map repeats once the list runs out: two maps give indexes 0, 1, 1 for rounds 0,
        // 1, 2.
        var map = maps[Math.Min(roundNumber, maps.Count - 1)];
        Log.Info($"[MapSel] Overriding map selection to {map.displayName}.");
        return map;
    }

    private Map? FromOnboarding()
    {
        if (onboardingMapIndex >= onboardingMaps.Count) return null;
        var map = onboardingMaps[onboardingMapIndex];
        Log.Info($"[MapSel] Selected onboarding map {map.saveId} (index {onboardingMapIndex})");
        // Stores the index of the next map, so a restart goes on from there. With three maps,
        // choosing index 2 stores 3, and later calls return null.
        Prefs.SetInt(OnboardingKey, ++onboardingMapIndex);
        return map;
    }

    /// <summary>
    /// In the progression tests this offers the first unplayed map, or null if it does not fit the
    /// round, which leaves the choice to ByChance. In the rotation test it picks evenly among the
    /// fitting maps, whatever their mode.
    /// </summary>
    private Map? FromProvider(List<Map> pool)
    {
        if (ABTestManager.TestingTournamentProgression || ABTestManager.TestingMapProgression)
        {
            if (provider.GetFirstAvailableUnplayedMap() is not { } unlocked) return null;
            Log.Info($"[MapSel] Attempting to use newly unlocked map {unlocked.displayName}.");
            return FitsThisRound(unlocked) ? unlocked : null;
        }

        if (!ABTestManager.TestingMapRotation || pool.FindAll(FitsThisRound) is not [_, ..] fitting) return null;
        var map = Rng.Pick(fitting);
        Log.Info($"[MapSel] Selected map {map.displayName} from rotation at index {pool.IndexOf(map)}.");
        return map;
    }

    private Map? ByChance(List<Map> pool)
    {
        float roll = Rng.Value;
        Log.Info($"[MapSel] Game Mode float: {roll:0.00}");
        // One roll serves both modes. At 0.2 each, 0.1 means target, 0.3 mini-golf (0.3 - 0.2 <
        // 0.2) and 0.5 race. A target roll also passes this check, so mini-golf is tried next if
        // no target map fits. Outside the test the flag is needed: 0.1 - 0.3 is below 0 and would
        // pass.
        bool rolledMiniGolf = ABTestManager.TestingMiniGolf && roll - targetMapChance < miniGolfMapChance;
        return (roll < targetMapChance ? Draw(pool, Map.GameMode.Target) : null)
            ?? (rolledMiniGolf ? Draw(pool, Map.GameMode.MiniGolf) : null)
            ?? Draw(pool, Map.GameMode.Race);
    }

    /// <summary>
    /// Null when the pool has no fitting map of the mode, which lets ByChance try the next one.
    /// </summary>
    private Map? Draw(List<Map> pool, Map.GameMode mode)
    {
        if (pool.FindAll(map => map.gameMode == mode && FitsThisRound(map)) is not [_, ..] maps) return null;
        int index = Rng.Range(0, maps.Count);
        Log.Info($"[MapSel] Selected {$"{mode}".ToLowerInvariant()} map \"{maps[index].displayName}\" (index {index}).");
        return maps[index];
    }
}
