/*
 * Offers game events to the challenges that the daily, weekly and season tiers currently hold, and
 * saves the state when one of them accepts. Callers use static methods; those that need the tiers
 * go through the single claimed instance and do nothing, or return false or null, while there is
 * none. Progress and refresh notices go out through static events whose handlers live in a shared
 * object. A season pass that becomes available redraws the tiers, while the periodic check only
 * lights the badge.
 */
namespace Tovari.ChallengeKit;

/// <summary>Holds the daily, weekly and season challenges, and passes the game's events to them.</summary>
public sealed partial class ChallengeManager : Component
{
    public delegate void OnChallengeProgressDelegate(Challenge challenge);
    public delegate void OnTierRefreshDelegate(RefreshTier tier);

    /// <summary>
    /// Handlers are kept in Statics rather than in the component, so a screen can subscribe whether
    /// or not a manager exists.
    /// </summary>
    public static event OnChallengeProgressDelegate OnChallengeProgress
    {
        add => shared.onChallengeProgress += value;
        remove => shared.onChallengeProgress -= value;
    }

    public static event OnTierRefreshDelegate OnTierRefresh
    {
        add => shared.onTierRefresh += value;
        remove => shared.onTierRefresh -= value;
    }

    public required RefreshTier daily;
    public required RefreshTier weekly;
    public required RefreshTier season;

    /// <summary>Real seconds between checks for an expired tier.</summary>
    public float refreshPeriod = 60;

    public static bool ready => instance is not null;

    public IReadOnlyList<RefreshTier> tiers => [daily, weekly, season];
    /// <summary>
    /// Builds a new list on each read, so a tier's own list can change during a loop over this one
    /// without breaking it.
    /// </summary>
    public IReadOnlyList<Challenge> current => [.. daily.current.Union(weekly.current).Union(season.current)];

    /// <summary>
    /// When tiers share a challenge id, the daily entry is kept over the weekly one, and the weekly
    /// over the season one.
    /// </summary>
    public IReadOnlyList<Challenge> pool =>
        [.. tiers.SelectMany(tier => tier.pool).Select(entry => entry.challenge).DistinctBy(challenge => challenge.id)];

    private static ChallengeManager? instance => Singleton.Of<ChallengeManager>();
    private static Statics shared => App.Shared<Statics>();

    protected override void OnCreate()
    {
        if (!Singleton.Claim(this))
            return;

        // What the pools offer depends on the cohort.
        ABTestManager.OnReady += LoadState;
        StartRoutine(CoWatchExpiry());
        SeasonPassManager.OnAvailabilityChange += NewSeason;
    }

    protected override void OnStart()
    {
        AlertNewMissions();
        AlertClaimMissions();
    }

    protected override void OnDestroy() => SeasonPassManager.OnAvailabilityChange -= NewSeason;

    public static RefreshTier? GetTier(RefreshTier.Tier tier) => tier switch
    {
        RefreshTier.Tier.Daily => instance?.daily,
        RefreshTier.Tier.Weekly => instance?.weekly,
        RefreshTier.Tier.Season => instance?.season,
        _ => null,
    };

    public static bool Trigger(string eventId) => Trigger(new CEGeneric(eventId));

    /// <summary>Offers an event to every current challenge, and tells whether it mattered to any.</summary>
    public static bool Trigger(CEGeneric ev)
    {
        if (instance is null)
            return false;

        var accepted = false;
        // The |= does not short-circuit, so later challenges still see an event that an earlier
        // one accepted. Accepting need not mean progress: CHoleOut accepts a round start for its
        // flags alone, and that also leads to a save.
        foreach (var challenge in instance.current)
            accepted |= challenge.Handle(ev);

        Log.Info($"[ChallengeEvent] {ev}{(accepted ? " accepted" : "")}");
        if (accepted)
            SaveState();
        return accepted;
    }

    public static void ForceRefreshAll()
    {
        foreach (var tier in instance?.tiers ?? [])
            tier.Refresh();
    }

    public static void AlertNewMissions()
    {
        if (instance is not null && SeasonPassManager.current.available && instance.tiers.Any(tier => tier.expired))
            Alerts.Set(Alerts.NewMissions);
    }

    public static void AlertClaimMissions()
    {
        if (instance is not null && SeasonPassManager.current.available && instance.current.Any(challenge => challenge.claimable))
            Alerts.Set(Alerts.ClaimMissions);
    }

    public static void TriggerProgressEvent(Challenge challenge) => shared.onChallengeProgress?.Invoke(challenge);

    public static void TriggerTierRefreshEvent(RefreshTier tier) => shared.onTierRefresh?.Invoke(tier);

    /// <summary>
    /// Redraws the tiers even if they have not expired. A pass that becomes unavailable changes
    /// nothing here.
    /// </summary>
    public void NewSeason(SeasonPass pass, bool available)
    {
        if (available)
            ForceRefreshAll();
    }

    // Only the badge is lit here. An expired tier is drawn anew when its list is on screen, or at the next launch.
    private IEnumerable<Wait> CoWatchExpiry()
    {
        while (true)
        {
            // The wait comes first, as OnStart makes the initial check.
            yield return Wait.RealSeconds(refreshPeriod);
            AlertNewMissions();
        }
    }

    private sealed class Statics
    {
        public OnChallengeProgressDelegate? onChallengeProgress;
        public OnTierRefreshDelegate? onTierRefresh;
    }
}
