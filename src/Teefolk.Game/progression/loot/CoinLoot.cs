namespace Teefolk.Game;

/// <summary>Coins. They are credited at once and silently; the counter catches up when the item is revealed.</summary>
public sealed class CoinLoot : LootItem
{
    public override void SetCount(int count)
    {
        base.SetCount(count);
        PlayerProfile.Instance.AddCoins(count, false);
        DeckManager.Instance.CheckForNewlyUpgradeable();
    }

    protected override void OnRevealed()
    {
        if (StatusBar.Instance is { } bar)
            CollectEffects.Instance.CollectCoinsLarge(count, bar.coinsText, screenPosition, bar.coinsContainer);
    }
}
