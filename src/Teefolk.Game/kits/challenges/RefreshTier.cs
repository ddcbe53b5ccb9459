namespace Tovari.ChallengeKit;

/// <summary>A few challenges drawn from a pool and kept until the tier expires.</summary>
public sealed class RefreshTier
{
    public enum Tier
    {
        Daily,
        Weekly,
        Season,
    }

    /// <summary>The challenge that only players who are offered the pre-game boost can complete.</summary>
    public const string BoostChallengeId = "boostCardsPregame";

    public string saveKey = "daily";
    public long expirationPeriodHours = 24;

    /// <summary>The tier also ends with the season pass, when that comes first.</summary>
    public bool expiresWithSeason = true;

    public int challengeCount = 3;
    public List<ChallengePoolEntry> pool = [];

    public List<Challenge> current { get; } = [];

    /// <summary>The stored challenges of a later version, written back until the tier is drawn anew.</summary>
    internal List<Challenge.JSON> later { get; } = [];
    public bool expired => Clock.UtcNow >= expirationCurrent;
    public TimeSpan timeRemaining => expirationCurrent - Clock.UtcNow;

    /// <summary>When the tier expires, in UTC.</summary>
    public DateTime expirationCurrent
    {
        get => expiresWithSeason && SeasonPassManager.ready && SeasonPassManager.current.dateExpires < field
            ? SeasonPassManager.current.dateExpires
            : field;
        set;
    }

    public void Refresh()
    {
        current.Clear();
        later.Clear();
        var draws = DebugEnvironment.current.ignoreMaxCountPerTier ? pool.Count : challengeCount;
        for (var i = 0; i < draws; i++)
            AddChallengeFromPool();
        expirationCurrent = Clock.UtcNow.AddHours(expirationPeriodHours);

        ChallengeManager.TriggerTierRefreshEvent(this);
        Log.Info($"Refreshed challenge tier {saveKey}.");
        ChallengeManager.SaveState(this);
        Alerts.Set(Alerts.NewMissions);
    }

    public void AddChallengeFromPool()
    {
        if (WeightedDraw.From(pool.Where(entry => CanDraw(entry.challenge.id)), entry => entry.weight) is { } chosen)
            current.Add(chosen.Draw());
        else
            Log.Warning($"Could not add challenge from {saveKey} pool. No challenges of a unique type found.");
    }

    private bool CanDraw(string id) =>
        !current.Exists(drawn => drawn.id == id) && (id != BoostChallengeId || ABTestManager.TestingPreroundBoostRV);
}
