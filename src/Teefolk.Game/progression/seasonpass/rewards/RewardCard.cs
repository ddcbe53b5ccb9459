/*
 * Adds copies to a card's count, saves the card and shows it in the popup.
 */
namespace Tovari.SeasonPassKit;

/// <summary>Copies of one card.</summary>
public sealed class RewardCard(string cardId = "none", int amount = 1) : Reward
{
    public string cardId = cardId;
    public int amount = amount;

    /// <summary>
    /// Looked up again at each use, so GetById must return the same object each time for Save to
    /// store the raised count.
    /// </summary>
    private Card card =>
        DeckManager.Instance.GetById(cardId) ?? throw new InvalidOperationException($"There is no card '{cardId}'.");

    public override void Redeem(Vector3? collectFrom = null)
    {
        Log.Info($"Redeemed reward for one card ({cardId} x{amount}).");
        base.Redeem(collectFrom);
        card.count += amount;
        card.Save();
        SeasonPassRewardPopup.Show(card.displayName, card.icon);
    }

    protected override (Sprite? picture, string text) Describe() => (card.icon, $"{ShownNumbers.Whole(amount)} {card.displayName}");
}
