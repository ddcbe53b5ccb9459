/*
 * Gives the debug panel live access to saved values: each property reads the current value and
 * writes a new one straight through. Apply sends the switched-on overrides through these same
 * properties and then runs the chosen unlocks and resets. DebugManager calls it at the start and
 * the publisher's page calls it when the panel is allowed or forbidden, so an override left on is
 * written again each time.
 */
using Tovari.Attributes;

namespace Teefolk.Game;

// What reaches into the player's save.
public sealed partial class DebugEnvironment
{
    private static PlayerProfile profile => PlayerProfile.Instance;

    /// <summary>
    /// Built anew on each use, balls before clubs. The loops below walk this copy, not the deck's
    /// own collections.
    /// </summary>
    private static IEnumerable<Card> equipment =>
        [.. DeckManager.Instance.GetAllInCategory("ball"), .. DeckManager.Instance.GetAllInCategory("club")];

    [LargeHeader("Changes the save at once.", "Player"), CustomLabelAndValue("Coins")]
    public int currentCoins { get => profile.coins; set => profile.SetCoins(Math.Max(value, 0), true); }

    /// <summary>
    /// AddGems takes a difference, so the wanted total is turned into one. With 300 gems held, 1000
    /// adds 700, and -5 counts as 0 and takes away 300.
    /// </summary>
    [CustomLabelAndValue("Gems")]
    public int currentGems { get => profile.gems; set => profile.AddGems(Math.Max(value, 0) - profile.gems, true); }

    [CustomLabelAndValue("Trophies")]
    public int currentTrophies
    {
        get => profile.trophies;
        set => profile.AddTrophies(Math.Max(value, 0) - profile.trophies, true);
    }

    [CustomLabelAndValue("Season stars")]
    public int currentSeasonStars
    {
        get => SeasonPassManager.current.currency;
        set
        {
            // Assigning the currency is followed by SaveProgress, so that the new count is part of
            // what is saved.
            SeasonPassManager.current.currency = Math.Max(value, 0);
            SeasonPassManager.SaveProgress();
        }
    }

    [CustomLabelAndValue("Bot difficulty", separator: true)]
    public float currentBaseBotDifficulty
    {
        get => Prefs.GetFloat(BotBaseDifficulty.Key);
        set => Prefs.SetFloat(BotBaseDifficulty.Key, value);
    }

    /// <summary>Carries out every override that is switched on.</summary>
    [MediumSpacer]
    public void Apply()
    {
        // Without a DebugManager there is no button to switch, and the rest still runs.
        DebugManager.instance?.hiddenDebugButton.Active = allowDebugPanel;
        if (overrideCoins) currentCoins = coinAmount;
        if (overrideGems) currentGems = gemAmount;
        if (overrideTrophies) currentTrophies = trophyAmount;
        if (overrideSeasonPassStars) currentSeasonStars = seasonPassStarAmount;
        if (unlockAllSkins) UnlockAllSkins();
        if (unlockAllEquipment) UnlockAllEquipment();
        // Comes after the unlock, so with both switched on the reset has the last word.
        if (resetAllEquipment) ResetAllEquipment();
        if (resetMapUnlocks) ResetMapUnlocks();
        if (overrideBaseBotDifficulty) currentBaseBotDifficulty = baseBotDifficulty;
    }

    public void UnlockAllSkins() => SkinManager.Instance.UnlockAll();

    public void UnlockAllEquipment()
    {
        // Cards already acquired are passed over and gain no extra copy. The deck is saved once,
        // after the loop.
        foreach (var card in equipment.Where(card => !card.acquired)) card.AddOne();
        DeckManager.Instance.SaveState();
    }

    [WarningMessage("Cards and their upgrades are lost for good.")]
    public void ResetAllEquipment()
    {
        foreach (var card in equipment)
        {
            card.Reset();
            // Follows the card's own reset, so the default is equipped in its fresh state.
            if (card.equippedByDefault) DeckManager.Instance.EquipSingleInCategory(card);
        }
        DeckManager.Instance.SaveState();
    }

    public void ResetMapUnlocks() => RandomMapSelector.Instance.serializer.ClearSaveData();

    /// <summary>
    /// Not part of Apply, so it runs only when called by itself.
    /// </summary>
    public void RefreshChallengeTiers() => ChallengeManager.ForceRefreshAll();
}
