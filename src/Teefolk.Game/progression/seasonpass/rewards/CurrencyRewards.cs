/*
 * Pays a reward out in coins or gems. Each Redeem first marks the reward through the base class,
 * which stores the flag, then adds the sum to the player's profile. Only after that, and only with
 * both a screen point and a status bar, does a flight to the counter start.
 */
namespace Tovari.SeasonPassKit;

// A flight ends by announcing the balance, which puts the counter right when the player has spent some meanwhile.

/// <summary>A sum of coins.</summary>
public sealed class RewardCoins(int amount = 100) : Reward
{
    public int amount = amount;

    public override void Redeem(Vector3? collectFrom = null)
    {
        Log.Info($"Redeemed reward for {amount} coin(s).");
        base.Redeem(collectFrom);
        // The sum is credited here with or without a flight, so the effect below only illustrates
        // it.
        PlayerProfile.Instance.AddCoins(amount, false);
        // Comes after the coins are added, so that the check can count them.
        DeckManager.Instance.CheckForNewlyUpgradeable();
        if (collectFrom is { } start && StatusBar.Instance is { } bar)
            CollectEffects.Instance.CollectCoins(amount, bar.coinsText, start, bar.coinsContainer)
                .OnFinish += PlayerProfile.Instance.TriggerCoinChangeEvent;
    }

    protected override (Sprite? picture, string text) Describe() => (icon, StringUtils.AbbreviateNumber(amount));
}

/// <summary>A sum of gems.</summary>
public sealed class RewardGems(int amount = 10) : Reward
{
    public int amount = amount;

    public override void Redeem(Vector3? collectFrom = null)
    {
        Log.Info($"Redeemed reward for {amount} gems(s).");
        base.Redeem(collectFrom);
        PlayerProfile.Instance.AddGems(amount, false);
        if (collectFrom is { } start && StatusBar.Instance is { } bar)
            CollectEffects.Instance.CollectGems(amount, bar.gemsText, start, bar.gemsContainer)
                .OnFinish += PlayerProfile.Instance.TriggerGemChangeEvent;
    }

    protected override (Sprite? picture, string text) Describe() => (icon, StringUtils.AbbreviateNumber(amount));
}
