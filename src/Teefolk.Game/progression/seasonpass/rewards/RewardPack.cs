/*
 * Queues the packs and then opens the pack scene, naming the season pass menu as where it came
 * from.
 */
namespace Tovari.SeasonPassKit;

/// <summary>Card packs, opened at once. Without a description they are basic packs.</summary>
public sealed class RewardPack(CardPackInfo? info = null, int amount = 1) : Reward
{
    public CardPackInfo? cardPackInfo = info;
    public int amount = amount;

    public override void Redeem(Vector3? collectFrom = null)
    {
        Log.Info($"Redeemed reward for {amount} packs(s).");
        base.Redeem(collectFrom);
        CardPackScene.QueueCardPack(cardPackInfo, amount);
        CardPackScene.OpenFrom(SceneStateManager.FromType.MenuSeasonPass);
    }

    /// <summary>
    /// Without a description this is false, so Draw fills in the default icon that Describe falls
    /// back on.
    /// </summary>
    public override bool HasCustomIcon() => cardPackInfo is not null;

    protected override (Sprite? picture, string text) Describe() => (cardPackInfo?.icon ?? icon, ShownNumbers.Whole(amount));
}
