namespace Tovari.ShopKit;

/// <summary>What a free item, a bundle or an offer holds.</summary>
public sealed record Goods(int coins = 0, int gems = 0, CardPackInfo? pack = null, int packs = 1, bool skinSpin = false)
{
    /// <summary>Credits everything at once. Currencies then fly to their counters; packs and spins open their scene.</summary>
    public void Give(SceneStateManager.FromType origin, Vector3? from = null)
    {
        if (coins > 0)
        {
            PlayerProfile.Instance.AddCoins(coins, false);
            PurchaseCollectEffects.CollectCoins(coins, from);
        }
        if (gems > 0)
        {
            PlayerProfile.Instance.AddGems(gems, false);
            PurchaseCollectEffects.CollectGems(gems, from);
        }
        if (pack is not null) CardPackScene.QueueCardPack(pack, packs);
        if (skinSpin) CardPackScene.OweSkinSpin();
        if (pack is not null || skinSpin) CardPackScene.OpenFrom(origin);
    }
}
