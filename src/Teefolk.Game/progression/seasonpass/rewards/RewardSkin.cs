namespace Tovari.SeasonPassKit;

/// <summary>A spin of the skin reel.</summary>
public sealed class RewardSkin : Reward
{
    public override void Redeem(Vector3? collectFrom = null)
    {
        Log.Info("Redeemed reward for random skin.");
        base.Redeem(collectFrom);
        CardPackScene.OweSkinSpin();
        CardPackScene.OpenFrom(SceneStateManager.FromType.MenuSeasonPass);
    }

    protected override (Sprite? picture, string text) Describe() => (icon, Localization.GetTranslation("Shop.RandomSkin"));
}
