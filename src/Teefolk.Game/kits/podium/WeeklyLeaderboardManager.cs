/*
 * Ties the stored table of rivals to a week index in the preferences and compares that index with
 * the wall clock. On creation LoadTable restores the rivals' rate, then reads the table or starts
 * a new one. A finished week's table stays in place, so that its final ranking can be shown and
 * its prize queued, until ContinueFromRewards replaces it with one for the current week.
 */
namespace Tovari.PodiumLeaderboardKit;

/// <summary>Keeps the weekly podium's table, and knows when its week is over.</summary>
public sealed partial class WeeklyLeaderboardManager : Component
{
    /// <summary>
    /// Holds the player's score as of the last board setup. RequestSetup reads it to find the old
    /// rank, then overwrites it.
    /// </summary>
    public const string OLD_SCORE_KEY = "PlayerOldScore";
    public const string SIM_RATE_KEY = "LeaderboardSimRate";

    private const string WeekIndexKey = "weekIndex";
    private const string PrizeWeekKey = "podium.prizeWeek";
    private const float HoursPerWeek = 7 * 24;

    public required PlayerSimulator simulator;
    public float debugExtraHoursPerSim;

    public static WeeklyLeaderboardManager instance => Singleton.Require<WeeklyLeaderboardManager>();

    public DateTime weekBeginDay => PodiumWeek.now.begin;
    public DateTime weekEndDay => PodiumWeek.now.end;

    /// <summary>The week that the stored table belongs to; 0 when there is no table.</summary>
    public int weekIndex
    {
        get => Prefs.GetInt(WeekIndexKey);
        private set => Prefs.SetInt(WeekIndexKey, value);
    }

    private PodiumWeek tableWeek => new(weekIndex);

    protected override void OnCreate()
    {
        if (!Singleton.Claim(this))
            return;

        LoadTable();
        // The badge depends on a flag that is not known yet.
        ABTestManager.OnReady += NotifyIfExpired;
    }

    public static int CalcWeekIndex(DateTime localTime) => PodiumWeek.Containing(localTime).index;

    public bool HasWeekExpired() => EvalDay();

    /// <summary>
    /// Compares the table's week with the clock's: a table of week 120 has expired in week 121 or
    /// later. A clock set back to week 119 does not expire it.
    /// </summary>
    public bool EvalDay()
    {
        var expired = weekIndex < PodiumWeek.now.index;
        Log.Info($"Evaluating if week passed: {expired}");
        Log.Info($"Last week index: {weekIndex}, Current week Number: {PodiumWeek.now.index}");
        return expired;
    }

    /// <summary>
    /// Builds a new entry at each call, apart from the simulator's rivals. The board finds the
    /// player's card by reference, so one setup must use the same entry throughout.
    /// </summary>
    public DefaultScorable GetPlayerScore()
    {
        var entry = new DefaultScorable(PlayerProfile.Instance.nickname, PlayerProfile.Instance.weeklyScore);
        Log.Info($"[Podium] Loaded player score {entry}.");
        return entry;
    }

    /// <summary>Queues the finished week's prize. False when it has been queued before.</summary>
    public bool QueuePrizeOnce(CardPackInfo prize)
    {
        // The record is the table's week index, so this must run before ContinueFromRewards moves
        // that index on. Whether the week is over is for the caller to check.
        if (Prefs.GetInt(PrizeWeekKey) == weekIndex)
            return false;
        Prefs.SetInt(PrizeWeekKey, weekIndex);
        CardPackScene.QueueCardPack(prize, 1);
        return true;
    }

    /// <summary>Starts the new week, with rivals about as keen as the player was in the last.</summary>
    public void ContinueFromRewards(int playerScore)
    {
        // The rate comes first, because the new table copies it into each rival.
        RandomizeSimRate(playerScore);
        StartTable(PodiumWeek.now);
        Prefs.SetInt(OLD_SCORE_KEY, 0);
    }

    public void RandomizeSimRate(int weekScore)
    {
        var before = simulator.BaseRatePerHour;
        // A score of 500 draws from 470 to 550 a week, about 2.8 to 3.3 points an hour. A score of
        // 100 meets the floors and draws from 400 to 450.
        var rate = new RangeFloat(Math.Max(weekScore - 30, 400), Math.Max(weekScore + 50, 450)).random / HoursPerWeek;
        Log.Info($"[Podium] Hourly rate changed from {before:0.0} ({before * HoursPerWeek:0.0} weekly) to {rate:0.0} "
            + $"({rate * HoursPerWeek:0.0} weekly) based on player's weekly score of {weekScore}.");
        simulator.BaseRatePerHour = rate;
        Prefs.SetFloat(SIM_RATE_KEY, rate);
    }

    public void NotifyWeekChanged()
    {
        if (ABTestManager.TestingWeeklyLeaderboard)
            Alerts.Set(Alerts.PodiumExpired);
    }

    public void GenerateWeekOldSaveData()
    {
        StartTable(new PodiumWeek(PodiumWeek.now.index - 1));
        Log.Info($"Setting index to: {weekIndex}");
    }

    public void ForceWeekToExpire()
    {
        Log.Info("[Podium] Forcing week to expire.");
        // LoadTable reads the index, so it is set first. Rivals last changed after that week's end
        // gain nothing more and keep their scores.
        weekIndex = PodiumWeek.now.index - 1;
        LoadTable();
        NotifyIfExpired();
    }

    private void LoadTable()
    {
        // Restored before the table is read, since rivals made anew or mended there take this
        // rate.
        var rate = Prefs.GetFloat(SIM_RATE_KEY, simulator.DefaultBaseRatePerHour);
        simulator.BaseRatePerHour = float.IsFinite(rate) && rate >= 0 ? rate : simulator.DefaultBaseRatePerHour;
        // A week of the future, or before the first, is not one that a table was made for.
        if (weekIndex > 0 && weekIndex <= PodiumWeek.now.index)
        {
            Log.Info("Week index found, reading table");
            simulator.ReadScores(tableWeek);
            simulator.SimulateAllScores(tableWeek, debugExtraHoursPerSim);
            return;
        }

        Log.Info(Prefs.HasKey(WeekIndexKey)
            ? "Week index found, but it was invalid. Creating new table"
            : "No index found, this is first run. Creating new table");
        StartTable(PodiumWeek.now);
    }

    private void StartTable(PodiumWeek week)
    {
        // Rivals start at 0 from the week's beginning, even when the table is made midweek; the
        // next simulation gives them the hours since then.
        simulator.MakeNewTable(Clock.ToUtc(week.begin));
        weekIndex = week.index;
    }

    private void NotifyIfExpired()
    {
        if (EvalDay())
            NotifyWeekChanged();
    }
}
