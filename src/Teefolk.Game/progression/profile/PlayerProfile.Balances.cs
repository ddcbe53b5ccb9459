/*
 * Keeps the coins, gems, trophies and weekly score in memory and mirrors them to Prefs.
 * LoadBalances fills them once from OnCreate; after that the Add, Use and Set methods change the
 * value first, store it next and raise the change event last, so a listener reads the new balance.
 * Weekly score takes two steps: QueueWeeklyScore gathers it as pending, and
 * ApplyPendingWeeklyScore later moves it into the week's score. The Clear methods reset values and
 * remove their keys.
 */
namespace Teefolk.Game;

// A caller passes triggerEvent false when flying icons will count the display up instead.
public sealed partial class PlayerProfile
{
    public const string CoinsKey = "coins";

    private const string TotalCoinsKey = "totalCoins";
    private const string GemsKey = "gems";
    private const string TrophiesKey = "trophies";
    private const string WeeklyScoreKey = "weeklyScore";
    private const string PendingWeeklyScoreKey = "weeklyScore.pending";

    /// <summary>
    /// Backs weeklyScore, so that LoadBalances can fill it without the write and the log line of
    /// the setter.
    /// </summary>
    private int currentWeeklyScore;

    public delegate void OnCoinsChangedDelegate();
    public delegate void OnGemsChangedDelegate();
    public delegate void OnTrophiesChangedDelegate();
    public delegate void OnWeeklyScoreChangedDelegate();

    public event OnCoinsChangedDelegate? OnCoinsChanged;
    public event OnGemsChangedDelegate? OnGemsChanged;
    public event OnTrophiesChangedDelegate? OnTrophiesChanged;
    public event OnWeeklyScoreChangedDelegate? OnWeeklyScoreChanged;

    /// <summary>
    /// Assigning this, gems or trophies directly changes memory alone, with no write and no event,
    /// until Save or the matching method stores it.
    /// </summary>
    public int coins { get; set; }

    /// <summary>All coins ever added.</summary>
    public int totalCoins { get; set; }

    public int gems { get; set; }
    public int trophies { get; set; }

    /// <summary>The score of the current podium week.</summary>
    public int weeklyScore
    {
        get => currentWeeklyScore;
        set
        {
            currentWeeklyScore = value;
            Prefs.SetInt(WeeklyScoreKey, value);
            Log.Info($"[Podium] Set weekly score to {value}.");
        }
    }

    /// <summary>Weekly score that was earned but that the podium has not shown yet.</summary>
    public int pendingWeeklyScore { get; private set; }

    /// <summary>
    /// Only this method raises totalCoins; spending and SetCoins leave it alone.
    /// </summary>
    public void AddCoins(int amt, bool triggerEvent)
    {
        totalCoins = Sum(totalCoins, amt);
        Prefs.SetInt(TotalCoinsKey, totalCoins);
        SetCoins(Sum(coins, amt), triggerEvent);
    }

    /// <summary>Spends without asking: the caller tests the balance first.</summary>
    public void UseCoins(int amt, bool triggerEvent) => SetCoins(coins - amt, triggerEvent);

    /// <summary>
    /// Stores amt as given, without the bounds that Sum applies, so the caller must pass zero or
    /// more.
    /// </summary>
    public void SetCoins(int amt, bool triggerEvent)
    {
        coins = amt;
        Prefs.SetInt(CoinsKey, coins);
        if (triggerEvent)
            TriggerCoinChangeEvent();
    }

    public void AddGems(int amt, bool triggerEvent)
    {
        // Sum also takes the negative amounts from UseGems and stops at zero: 5 gems and -8 give
        // 0, not -3.
        gems = Sum(gems, amt);
        Prefs.SetInt(GemsKey, gems);
        if (triggerEvent)
            TriggerGemChangeEvent();
    }

    /// <summary>Spends without asking: the caller tests the balance first.</summary>
    public void UseGems(int amt, bool triggerEvent) => AddGems(-amt, triggerEvent);

    public void AddTrophies(int amt, bool triggerEvent)
    {
        trophies = Sum(trophies, amt);
        Prefs.SetInt(TrophiesKey, trophies);
        if (triggerEvent)
            TriggerTrophiesChangeEvent();
    }

    public void SubtractTrophies(int amt, bool triggerEvent) => AddTrophies(-amt, triggerEvent);

    public void AddWeeklyScore(int amt, bool triggerEvent)
    {
        // The sum is made in long so that it can't wrap around, and the setter stores it. Losses
        // may take it below zero: 10 and -15 give -5.
        weeklyScore = (int)Math.Clamp((long)weeklyScore + amt, int.MinValue, int.MaxValue);
        if (triggerEvent)
            TriggerWeeklyChangeEvent();
    }

    /// <summary>
    /// Adds the score's own negative, so a score of -5 gets 5 added and ends at 0.
    /// </summary>
    public void ResetWeeklyScore(bool triggerEvent) => AddWeeklyScore(-weeklyScore, triggerEvent);

    public void QueueWeeklyScore(int amt)
    {
        pendingWeeklyScore = (int)Math.Clamp((long)pendingWeeklyScore + amt, int.MinValue, int.MaxValue);
        Prefs.SetInt(PendingWeeklyScoreKey, pendingWeeklyScore);
        Log.Info($"[Podium] Queuing {amt} weekly score");
    }

    public void ApplyPendingWeeklyScore()
    {
        Log.Info($"[Podium] Confirmed pending {pendingWeeklyScore} weekly score");
        // The pending amount must be added before it is zeroed. Listeners run inside this call and
        // still see the old pending value.
        AddWeeklyScore(pendingWeeklyScore, true);
        pendingWeeklyScore = 0;
        Prefs.Delete(PendingWeeklyScoreKey);
    }

    public void TriggerCoinChangeEvent() => OnCoinsChanged?.Invoke();

    public void TriggerGemChangeEvent() => OnGemsChanged?.Invoke();

    public void TriggerTrophiesChangeEvent() => OnTrophiesChanged?.Invoke();

    public void TriggerWeeklyChangeEvent() => OnWeeklyScoreChanged?.Invoke();

    public void ClearCurrency()
    {
        // SetCoins writes a 0 under the key, so the key can be deleted only afterwards. The same
        // holds for the gems below.
        SetCoins(0, true);
        Prefs.Delete(CoinsKey);
        UseGems(gems, true);
        Prefs.Delete(GemsKey);
    }

    public void ClearTrophies()
    {
        trophies = 0;
        Prefs.Delete(TrophiesKey);
        TriggerTrophiesChangeEvent();
        // The setter writes the key again, so the delete has to follow it.
        weeklyScore = 0;
        Prefs.Delete(WeeklyScoreKey);
        TriggerWeeklyChangeEvent();
    }

    public void Save()
    {
        Prefs.SetInt(TrophiesKey, trophies);
        Prefs.SetInt(CoinsKey, coins);
        Prefs.SetInt(GemsKey, gems);
        Prefs.SetInt(WeeklyScoreKey, weeklyScore);
    }

    // A balance is never below zero, and stops at the largest that can be stored. A week's score may fall below.
    private static int Sum(int balance, int amt) => (int)Math.Clamp((long)balance + amt, 0, int.MaxValue);

    /// <summary>
    /// Negative stored balances are raised to zero, but the two weekly scores are taken as they are
    /// because they may be negative.
    /// </summary>
    private void LoadBalances()
    {
        trophies = Math.Max(0, Prefs.GetInt(TrophiesKey));
        coins = Math.Max(0, Prefs.GetInt(CoinsKey));
        totalCoins = Math.Max(0, Prefs.GetInt(TotalCoinsKey));
        gems = Math.Max(0, Prefs.GetInt(GemsKey));
        currentWeeklyScore = Prefs.GetInt(WeeklyScoreKey);
        pendingWeeklyScore = Prefs.GetInt(PendingWeeklyScoreKey);
    }
}
