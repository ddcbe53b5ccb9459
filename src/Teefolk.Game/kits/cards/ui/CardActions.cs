/*
 * Checks, prices and carries out the upgrading and equipping of a card for whichever screen asks.
 * The static methods read coins, trophies and the deck from the shared managers, so a caller
 * passes just the card and, for an action, the node to animate. Upgrade keeps its cooldown on the
 * shared instance, so a press in a slot also holds back the detail panel.
 */
namespace Tovari.CardKit.UI;

/// <summary>Equipping and upgrading a card, as the slots and the detail panel both offer them.</summary>
internal sealed class CardActions
{
    /// <summary>The second half of a double click must not buy the next level too.</summary>
    private const float PauseSeconds = 0.5f;

    private float readyAt;

    public static Card.CardUpgradeResult Check(Card card) =>
        card.CheckUpgrade(PlayerProfile.Instance.coins, PlayerProfile.Instance.trophies);

    public static string PriceText(Card card) =>
        DebugEnvironment.current.freeCardUpgrades && Check(card) == Card.CardUpgradeResult.CanUpgrade
        ? Localization.GetTranslation("Shop.Free")
        : ShownNumbers.Whole(Price(card));

    public static void Equip(Card card, Node face)
    {
        card.newlyAcquired = false;
        DeckManager.Instance.EquipSingleInCategory(card);
        DeckManager.Instance.SaveState();
        Celebrate(face);
    }

    public static bool Upgrade(Card card, Node face)
    {
        var action = App.Shared<CardActions>();
        // A refused press leaves readyAt as it was, so failed tries do not lengthen the pause.
        if (Time.RealNow < action.readyAt || Check(card) != Card.CardUpgradeResult.CanUpgrade) return false;
        action.readyAt = Time.RealNow + PauseSeconds;

        // The price is read before the card changes, so the charge matches what PriceText showed.
        if (!DebugEnvironment.current.freeCardUpgrades) PlayerProfile.Instance.UseCoins(Price(card), true);
        card.Upgrade(true);
        DeckManager.Instance.SaveState();

        SoundManager.Instance.PlayFanfareSound();
        Celebrate(face);
        return true;
    }

    private static void Celebrate(Node face)
    {
        // Completing a running punch first lets the new one start from its end state and not from
        // halfway.
        face.KillTweens(complete: true);
        face.PunchScale(0.25f, PauseSeconds);
        HapticManager.Instance.HapticLight();
    }

    /// <summary>
    /// Rounds down for both the label and the charge: a cost of 99.9 shows and takes 99.
    /// </summary>
    private static int Price(Card card) => (int)MathF.Floor(card.costCurrency);
}
