using Tovari.Attributes;

namespace Teefolk.Game;

/// <summary>The debug switches and overrides. All are off in a player's game; only the forced language outlives a run.</summary>
public sealed partial class DebugEnvironment
{
    private const string LanguageKey = "debug.device.lang";

    [ReadOnly, ExplanationText("Switched on the publisher's debug screen.")]
    public bool allowDebugPanel;

    [LargeHeader("Read as the game runs, until it quits.", "Switches")]
    public bool alwaysUnlockTimers;
    public bool freeCardUpgrades;
    public bool loadRewardsAsUnredeemed;
    [CustomLabel("Deal every challenge")] public bool ignoreMaxCountPerTier;
    public bool forceTutorial;

    [SubHeader("In a match")]
    public bool disableBots;
    public bool overrideWind;
    [EnableIf(nameof(overrideWind))] public float windForce;
    public bool overrideRoundsWon;
    [EnableIf(nameof(overrideRoundsWon))] public int roundsWonCount;
    public bool overrideMapSelection;

    [LargeHeader("Written into the save by Apply.", "Overrides")]
    public bool overrideCoins;
    [EnableIf(nameof(overrideCoins))] public int coinAmount = 1_000_000;
    public bool overrideGems;
    [EnableIf(nameof(overrideGems))] public int gemAmount = 10_000;
    public bool overrideTrophies;
    [EnableIf(nameof(overrideTrophies))] public int trophyAmount = 1000;
    public bool overrideSeasonPassStars;
    [EnableIf(nameof(overrideSeasonPassStars))] public int seasonPassStarAmount = 100;
    public bool overrideBaseBotDifficulty;
    [EnableIf(nameof(overrideBaseBotDifficulty))] public float baseBotDifficulty = 0.4f;

    [Separator]
    public bool unlockAllSkins;
    public bool unlockAllEquipment;
    public bool resetAllEquipment;
    public bool resetMapUnlocks;

    public static DebugEnvironment current => App.Shared<DebugEnvironment>();

    [ExplanationText("Takes effect at the next start.")]
    public LanguageUtils.LanguageName forceLanguage
    {
        get => (LanguageUtils.LanguageName)Prefs.GetInt(LanguageKey) is var stored && Enum.IsDefined(stored) ? stored : default;
        set => Prefs.SetInt(LanguageKey, (int)value);
    }
}
