namespace Tovari.SeasonPassKit;

/// <summary>
/// A spin of the skin reel. Once every skin that can drop is owned, the spin could only end in a duplicate, so the tier
/// pays what the shop asks for a spin, in gems.
/// </summary>
public sealed class RewardSkin : Reward
{
    private static RewardGems? instead =>
        SkinManager.Instance.AllSkinsUnlocked() ? new RewardGems(ShopSkinButton.Price) { Save = null } : null;

    public override void Redeem(Vector3? collectFrom = null)
    {
        if (instead is { } gems)
        {
            base.Redeem(collectFrom);
            gems.Redeem(collectFrom);
            return;
        }

        Log.Info("Redeemed reward for random skin.");
        base.Redeem(collectFrom);
        CardPackScene.OweSkinSpin();
        CardPackScene.OpenFrom(SceneStateManager.FromType.MenuSeasonPass);
    }

    public override void Draw(Image image, Label label)
    {
        if (instead is { } gems) gems.Draw(image, label);
        else base.Draw(image, label);
    }

    protected override (Sprite? picture, string text) Describe() => (icon, Localization.GetTranslation("Shop.RandomSkin"));
}
