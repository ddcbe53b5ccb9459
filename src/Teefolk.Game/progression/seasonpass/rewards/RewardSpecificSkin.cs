/*
 * Unlocks one given skin and names it in the popup, after the base call has marked the reward.
 */
namespace Tovari.SeasonPassKit;

/// <summary>One named skin.</summary>
public sealed class RewardSpecificSkin(SkinInfo skinInfo) : Reward
{
    public SkinInfo skinInfo = skinInfo;

    public override void Redeem(Vector3? collectFrom = null)
    {
        base.Redeem(collectFrom);
        SkinManager.Instance.Unlock(skinInfo);
        SeasonPassRewardPopup.Show(skinInfo.displayName, skinInfo.icon);
    }

    /// <summary>
    /// Keeps Draw from looking up a default icon.
    /// </summary>
    public override bool HasCustomIcon() => true;

    protected override (Sprite? picture, string text) Describe() => (skinInfo.icon, skinInfo.displayName);
}
