namespace Teefolk.Game;

/// <summary>The debug switches and overrides. All are off in a player's game; only the forced language outlives a run.</summary>
public sealed partial class DebugEnvironment
{
    private const string LanguageKey = "debug.device.lang";

    public bool allowDebugPanel;

    // Read by the game while it runs.
    public bool alwaysUnlockTimers;
    public bool freeCardUpgrades;
    public bool loadRewardsAsUnredeemed;
    public bool disableBots;
    public bool ignoreMaxCountPerTier;
    public bool forceTutorial;
    public bool overrideWind;
    public float windForce;
    public bool overrideMapSelection;
    public bool overrideRoundsWon;
    public int roundsWonCount;

    // Written into the player's save when the environment is applied.
    public bool overrideCoins;
    public int coinAmount = 1_000_000;
    public bool overrideGems;
    public int gemAmount = 10_000;
    public bool overrideTrophies;
    public int trophyAmount = 1000;
    public bool overrideSeasonPassStars;
    public int seasonPassStarAmount = 100;
    public bool overrideBaseBotDifficulty;
    public float baseBotDifficulty = 0.4f;
    public bool unlockAllSkins;
    public bool unlockAllEquipment;
    public bool resetAllEquipment;
    public bool resetMapUnlocks;

    public static DebugEnvironment current => App.Shared<DebugEnvironment>();

    public LanguageUtils.LanguageName forceLanguage
    {
        get => (LanguageUtils.LanguageName)Prefs.GetInt(LanguageKey) is var stored && Enum.IsDefined(stored) ? stored : default;
        set => Prefs.SetInt(LanguageKey, (int)value);
    }
}
