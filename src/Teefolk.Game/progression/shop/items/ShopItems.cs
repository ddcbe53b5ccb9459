using static Teefolk.Game.SceneStateManager;

namespace Tovari.ShopKit;

/// <summary>Hands over coins that were paid for; they fly from its node.</summary>
public sealed class ShopBuyCoins : Component
{
    public void GiveCoins(int amt)
    {
        new Goods(coins: amt).Give(FromType.MenuShop, Node.Position);
        Brimlet.TrackCustomEvent($"BuyCoins:{amt}");
        Analytics.Resource(ResourceFlow.Source, "Coins", amt, "BuyCoins", "Shop");
    }
}

/// <summary>Hands over a gold pack that was paid for.</summary>
public sealed class ShopBuyPack : Component
{
    public const int Price = 40;

    public required CardPackInfo goldCardPackInfo;

    public void GivePack()
    {
        new Goods(pack: goldCardPackInfo).Give(FromType.MenuShop);
        Brimlet.TrackCustomEvent("BuyGoldPack");
        Analytics.Resource(ResourceFlow.Sink, "Gems", Price, "BuyPack", "Shop");
    }
}

/// <summary>Hands over a spin of the skin reel that was paid for.</summary>
public sealed class ShopSkinButton : Component
{
    public const int Price = 55;

    /// <summary>Covers the item once there is no skin left to win.</summary>
    public required Node soldOutCover;

    protected override void OnEnable() => soldOutCover.Active = SkinManager.Instance.AllSkinsUnlocked();

    public void GiveSkin()
    {
        new Goods(skinSpin: true).Give(FromType.MenuShop);
        Brimlet.TrackCustomEvent("BuySkinSpin");
        Analytics.Resource(ResourceFlow.Sink, "Gems", Price, "Skin", "Shop");
    }
}

/// <summary>Hands over coins, gems and a pack for a rewarded video.</summary>
public sealed class SpecialOfferRVBundle : Component
{
    public required CardPackInfo cardPackInfo;
    public int numCoins;
    public int numGems;

    /// <summary>The screen that the pack leads back to once it is opened.</summary>
    public FromType origin = FromType.MenuHome;

    public Goods contents => new(numCoins, numGems, cardPackInfo);

    public void Give(bool shouldGive)
    {
        if (shouldGive) contents.Give(origin);
    }
}
