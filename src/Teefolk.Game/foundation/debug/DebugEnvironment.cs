/*
 * Holds three kinds of setting on one shared object: switches the game reads as it runs, overrides
 * that wait for Apply, and properties backed by Prefs that last beyond a run. DebugMember finds
 * public members here by name, so renaming one breaks a panel row that still uses the old name.
 */
using Tovari.Attributes;

namespace Teefolk.Game;

/// <summary>The debug switches and overrides, all off in a player's game. Only those read at the start outlive a run.</summary>
public sealed partial class DebugEnvironment
{
    private const string LanguageKey = "debug.device.lang";
    private const string TutorialKey = "debug.forceTutorial";
    private const string UnredeemedKey = "debug.loadRewardsAsUnredeemed";

    /// <summary>
    /// Needed to open the panel but not to close it: DebugManager tests it only while the panel is
    /// hidden. Apply must follow a change, since it shows or hides the invisible button.
    /// </summary>
    [LargeHeader("Read as the game runs, until it quits.", "Switches")]
    [ReadOnly, ExplanationText("Switched on the publisher's debug screen.")]
    public bool allowDebugPanel;

    public bool alwaysUnlockTimers;
    public bool freeCardUpgrades;
    [CustomLabel("Deal every challenge")] public bool ignoreMaxCountPerTier;

    [SubHeader("In a match")]
    public bool disableBots;
    public bool overrideWind;
    [EnableIf(nameof(overrideWind))] public float windForce;
    public bool overrideRoundsWon;
    [EnableIf(nameof(overrideRoundsWon))] public int roundsWonCount;
    public bool overrideMapSelection;

    /// <summary>
    /// Each amount is a new total, not an addition: 1,000,000 coins replaces whatever is held. It
    /// does nothing until its switch is on and Apply runs.
    /// </summary>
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

    /// <summary>
    /// Readers and writers must go through this shared object, as a setting made on another
    /// instance would not be seen here.
    /// </summary>
    public static DebugEnvironment current => App.Shared<DebugEnvironment>();

    [LargeHeader("Kept until they are switched back.", "At the next start")]
    public bool forceTutorial
    {
        // Reading heeds the stored value only in a debug run, while writing stores it in any run.
        // A value set earlier can therefore read as false.
        get => IsKeptOn(TutorialKey);
        set => Prefs.SetBool(TutorialKey, value);
    }

    public bool loadRewardsAsUnredeemed
    {
        get => IsKeptOn(UnredeemedKey);
        set => Prefs.SetBool(UnredeemedKey, value);
    }

    public LanguageUtils.LanguageName forceLanguage
    {
        // The language is stored as its number, so renumbering the enumeration changes what a
        // saved choice means. A number that matches no defined language gives the default, as does
        // a run without debug.
        get => Device.Current.IsDebug && (LanguageUtils.LanguageName)Prefs.GetInt(LanguageKey) is var stored && Enum.IsDefined(stored)
            ? stored
            : default;
        set => Prefs.SetInt(LanguageKey, (int)value);
    }

    // An ordinary run has no panel to switch these off again, so it does not heed them.
    private static bool IsKeptOn(string key) => Device.Current.IsDebug && Prefs.GetBool(key);
}
