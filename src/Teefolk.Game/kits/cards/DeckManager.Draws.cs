/*
 * Picks cards by weighted chance. The peeks narrow the candidates and share one trophy gate, and
 * the draws pass a peek's result to Grant, which lets null through.
 */
namespace Tovari.CardKit;

// A player level is a trophy count. Peeking leaves the counts alone; drawing grants a copy.
public sealed partial class DeckManager
{
    public Card? PeekRandomCard(int playerLevel) => Peek(cards, playerLevel);

    public Card? DrawRandomCard(int playerLevel) => Grant(PeekRandomCard(playerLevel));

    /// <summary>
    /// A card drops out once its duplicates reach the requirement for its
    /// collectiveMaxUpgradeCount.
    /// </summary>
    public Card? PeekNonMaxedCard(int playerLevel) =>
        Peek(cards.Where(card => card.duplicates < card.GetDuplicatesRequired(card.collectiveMaxUpgradeCount)), playerLevel);

    public Card? DrawNonMaxedCard(int playerLevel) => Grant(PeekNonMaxedCard(playerLevel));

    public T? PeekRandomCardWithType<T>(int playerLevel) where T : Card => Peek(cards.OfType<T>(), playerLevel);

    /// <summary>
    /// The gate is inclusive: a card with requiredLevel 100 can come up at 100 trophies, not at 99.
    /// </summary>
    private static T? Peek<T>(IEnumerable<T> candidates, int playerLevel) where T : Card =>
        WeightedDraw.From(candidates.Where(card => playerLevel >= card.requiredLevel), card => card.dropWeight);

    private static Card? Grant(Card? card)
    {
        card?.AddOne();
        return card;
    }
}
