/*
 * Holds the player's name and match statistics, loading them when the component is created and
 * storing them as matches are reported. OnCreate claims the single instance, reads the name,
 * balances and statistics, and ends by committing the stored play session. From then on
 * ReportResult and the smaller Report methods count in memory and write to Prefs at once.
 * AddVictoryCoins turns the current league into a prize and passes it to AddCoins.
 */
namespace Teefolk.Game;

/// <summary>The player's record on this device. Every change is written to the preference store as it happens.</summary>
public sealed partial class PlayerProfile : Component
{
    public const string playerNamePrefKey = "nickname";

    private const float DefaultBaseDifficulty = 0.4f;
    private const float LatestMatchWeight = 0.25f;

    public static PlayerProfile Instance => Singleton.Require<PlayerProfile>();
    public static bool ready => Singleton.Of<PlayerProfile>() is not null;

    /// <summary>
    /// Also the starting value of winRate when none is stored or the stored one is out of range.
    /// </summary>
    public float targetWinRate = 0.6f;

    public string nickname { get; set; } = "";
    public int wins { get; set; }

    /// <summary>Consecutive wins when positive, consecutive losses when negative.</summary>
    public int streak { get; set; }

    /// <summary>A moving average from 0 to 1 that favours recent matches.</summary>
    public float winRate { get; set; }

    /// <summary>
    /// Assigning it changes memory only; ReportResult writes it with the next finished match.
    /// </summary>
    public float baseDifficulty { get; set; }
    public int gamesPlayed { get; set; }
    public int boostersUsed { get; set; }
    public int totalPoints { get; set; }
    public int playerRefreshes { get; set; }
    public int levelsSpawned { get; set; }

    protected override void OnCreate()
    {
        // An instance that fails to claim the place stops here, before it can write a guest name
        // or commit a session.
        if (!Singleton.Claim(this))
            return;

        LoadNickname();
        LoadBalances();
        streak = Prefs.GetInt("streak");
        // The range test also rejects NaN, which would otherwise persist through every later
        // average.
        winRate = Prefs.GetFloat("winRate", targetWinRate) is var rate && rate is >= 0 and <= 1 ? rate : targetWinRate;
        baseDifficulty = Prefs.GetFloat("baseDifficulty", DefaultBaseDifficulty) is var difficulty && float.IsFinite(difficulty)
            ? difficulty
            : DefaultBaseDifficulty;
        gamesPlayed = Math.Max(0, Prefs.GetInt("gamesPlayed"));
        wins = Math.Max(0, Prefs.GetInt("wins"));
        boostersUsed = Math.Max(0, Prefs.GetInt("boostersUsed"));
        playerRefreshes = Math.Max(0, Prefs.GetInt("playerRefreshes"));
        totalPoints = Math.Max(0, Prefs.GetInt("totalPoints"));
        levelsSpawned = Math.Max(0, Prefs.GetInt("levelsSpawned"));
        // Counts the session that the last run left in Prefs, if there is one, and then starts a
        // new one over its keys.
        CommitSession();
    }

    /// <summary>Reads the stored name, or makes a guest name and keeps it for later runs.</summary>
    public void LoadNickname()
    {
        if (Prefs.HasKey(playerNamePrefKey))
            nickname = Prefs.GetString(playerNamePrefKey);
        else
            SetNickname(NameGenerator.GetDefaultName());
    }

    public void SetNickname(string nickname)
    {
        this.nickname = nickname;
        Prefs.SetString(playerNamePrefKey, nickname);
    }

    /// <summary>Records one finished match.</summary>
    public void ReportResult(bool won, int points)
    {
        gamesPlayed++;
        wins += won ? 1 : 0;
        // A change of outcome drops the old run first: a win after -3 gives 1, and a loss after 4
        // gives -1.
        streak = won ? Math.Max(streak, 0) + 1 : Math.Min(streak, 0) - 1;
        // The latest match weighs a quarter and the past three quarters: from 0.6 a win gives 0.25
        // + 0.45 = 0.7, and a loss gives 0.45.
        winRate = (won ? LatestMatchWeight : 0) + (1 - LatestMatchWeight) * winRate;
        totalPoints += points;

        Prefs.SetFloat("winRate", winRate);
        Prefs.SetInt("streak", streak);
        Prefs.SetFloat("baseDifficulty", baseDifficulty);
        Prefs.SetInt("gamesPlayed", gamesPlayed);
        Prefs.SetInt("wins", wins);
        Prefs.SetInt("totalPoints", totalPoints);
    }

    public void ReportBoosterUsed() => Prefs.SetInt("boostersUsed", ++boostersUsed);

    public void ReportRefresh() => Prefs.SetInt("playerRefreshes", ++playerRefreshes);

    public void ReportLevelSpawned() => Prefs.SetInt("levelsSpawned", ++levelsSpawned);

    /// <summary>The share of all matches won, from 0 to 1.</summary>
    public float CalcOverallWinPercent() => gamesPlayed == 0 ? 0 : (float)wins / gamesPlayed;

    /// <summary>
    /// In league number 2 this is 4 + 3 = 7 coins, so a change to the trophy formula moves the
    /// coins too.
    /// </summary>
    public int GetVictoryCoins() => GetVictoryTrophies() + 3;

    public int GetVictoryTrophies() => 2 * LeagueManager.Instance.GetCurrentLeagueNumber();

    public void AddVictoryCoins() => AddCoins(GetVictoryCoins(), true);
}
