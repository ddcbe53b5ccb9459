namespace Tovari.CardKit;

// Copies are never used up: the duplicates that a level requires are a running total.
public partial class Card
{
    public enum CardUpgradeResult
    {
        NotEnoughDuplicates,
        NotEnoughCurrency,
        CanUpgrade,
        ReachedMax,
        NotYetObtained,
        PlayerLevelTooLow,
        Exclusive,
    }

    /// <summary>The card is maxed from this level on, once its discrete attributes are too.</summary>
    public int collectiveMaxUpgradeCount = 5;

    public int startingAttributeUpgrades;
    public Curve upgradeCostCurrency = DefaultCostCurve();
    public Curve upgradeReqDuplicates = DefaultDuplicatesCurve();

    /// <summary>The card's level, from 0. Screens show one more.</summary>
    public int upgradeCount
    {
        get;
        set
        {
            field = Math.Max(0, value);
            foreach (var attribute in GetAttributes().Where(attribute => attribute.collective))
                attribute.FollowCard(field);
            deck?.TriggerUpgradeEvent(this);
        }
    }

    /// <summary>The highest level: the collective maximum, or one level for each step of the discrete attributes.</summary>
    public int maxUpgradeCount =>
        Math.Max(collectiveMaxUpgradeCount, GetDiscreteAttributes().Sum(attribute => Math.Max(0, attribute.maxUpgradeCount)));

    public float costCurrency => GetCurrencyCost(upgradeCount + 1);
    public int reqDuplicates => GetDuplicatesRequired(upgradeCount + 1);
    public int reqDuplicatesTier => GetDuplicatesRequiredTier(upgradeCount + 1);

    /// <summary>All the duplicates needed to stand at a level.</summary>
    public int GetDuplicatesRequired(int toLevel)
    {
        var total = 0;
        for (var level = 1; level <= toLevel; level++)
            total += GetDuplicatesRequiredTier(level);
        return total;
    }

    /// <summary>The duplicates that one level adds to the requirement.</summary>
    public int GetDuplicatesRequiredTier(int toLevel) =>
        toLevel <= 0 ? 0 : (int)MathF.Floor(upgradeReqDuplicates.Evaluate(toLevel));

    public float GetCurrencyCost(int toLevel) => toLevel <= 0 ? 0 : upgradeCostCurrency.Evaluate(toLevel);

    public int GetCurrencyCostInt(int toLevel) => (int)MathF.Round(GetCurrencyCost(toLevel));

    public CardUpgradeResult CheckUpgrade(float currency, int playerLevel)
    {
        if (!acquired && exclusive)
            return CardUpgradeResult.Exclusive;
        if (!acquired)
            return playerLevel < requiredLevel ? CardUpgradeResult.PlayerLevelTooLow : CardUpgradeResult.NotYetObtained;
        if (upgradeCount >= collectiveMaxUpgradeCount && AreDiscreteAttributesMaxedOut())
            return CardUpgradeResult.ReachedMax;
        if (DebugEnvironment.current.freeCardUpgrades)
            return CardUpgradeResult.CanUpgrade;
        if (duplicates < reqDuplicates)
            return CardUpgradeResult.NotEnoughDuplicates;
        return currency < costCurrency ? CardUpgradeResult.NotEnoughCurrency : CardUpgradeResult.CanUpgrade;
    }

    public bool CanUpgrade(float currency, int playerLevel) =>
        CheckUpgrade(currency, playerLevel) == CardUpgradeResult.CanUpgrade;

    /// <summary>Raises the level and one discrete attribute. The caller has checked the card and taken the coins.</summary>
    public void Upgrade(bool withUserIntention)
    {
        if (withUserIntention)
            ChallengeManager.Trigger("cardUpgrade");
        upgradeCount++;
        UpgradeRandomDiscreteAttribute();
    }

    internal static Curve DefaultCostCurve() => Curve.Linear((1, 100), (5, 1000));

    internal static Curve DefaultDuplicatesCurve() => Curve.Linear((1, 2), (5, 16));
}
