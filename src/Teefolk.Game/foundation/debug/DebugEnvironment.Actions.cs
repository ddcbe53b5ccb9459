namespace Teefolk.Game;

// What the debug panel does to the running game and its save.
public sealed partial class DebugEnvironment
{
    public int currentCoins { get => profile.coins; set => profile.SetCoins(value, true); }
    public int currentGems { get => profile.gems; set => profile.AddGems(value - profile.gems, true); }
    public int currentTrophies { get => profile.trophies; set => profile.AddTrophies(value - profile.trophies, true); }

    public int currentSeasonStars
    {
        get => SeasonPassManager.current.currency;
        set
        {
            SeasonPassManager.current.currency = value;
            SeasonPassManager.SaveProgress();
        }
    }

    public float currentBaseBotDifficulty
    {
        get => Prefs.GetFloat(BotBaseDifficulty.Key);
        set => Prefs.SetFloat(BotBaseDifficulty.Key, value);
    }

    private static PlayerProfile profile => PlayerProfile.Instance;

    /// <summary>Carries out every override that is switched on.</summary>
    public void Apply()
    {
        DebugManager.instance?.hiddenDebugButton.Active = allowDebugPanel;
        if (overrideCoins) currentCoins = coinAmount;
        if (overrideGems) currentGems = gemAmount;
        if (overrideTrophies) currentTrophies = trophyAmount;
        if (overrideSeasonPassStars) currentSeasonStars = seasonPassStarAmount;
        if (unlockAllSkins) UnlockAllSkins();
        if (unlockAllEquipment) UnlockAllEquipment();
        if (resetAllEquipment) ResetAllEquipment();
        if (resetMapUnlocks) ResetMapUnlocks();
        if (overrideBaseBotDifficulty) currentBaseBotDifficulty = baseBotDifficulty;
    }

    public static void UnlockAllSkins() => SkinManager.Instance.UnlockAll();

    public static void UnlockAllEquipment() => ChangeCards(card => card.count = Math.Max(card.count, 1));

    public static void ResetAllEquipment() => ChangeCards(card =>
    {
        card.Reset();
        if (card.equippedByDefault) DeckManager.Instance.EquipSingleInCategory(card);
    });

    public static void ResetMapUnlocks() => RandomMapSelector.Instance.serializer.ClearSaveData();

    public static void RefreshChallengeTiers() => ChallengeManager.ForceRefreshAll();

    private static void ChangeCards(Action<Card> change)
    {
        foreach (var card in DeckManager.Instance.GetAll()) change(card);
        DeckManager.Instance.SaveState();
    }
}
