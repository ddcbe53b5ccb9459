using System.Globalization;

namespace Tovari.CardKit.UI;

/// <summary>The player's upgrade of a card, as the slots and the detail panel offer it.</summary>
internal sealed class CardUpgradeAction
{
    /// <summary>The second half of a double click must not buy the next level too.</summary>
    private const float PauseSeconds = 0.5f;

    private float readyAt;

    public static Card.CardUpgradeResult Check(Card card) =>
        card.CheckUpgrade(PlayerProfile.Instance.coins, PlayerProfile.Instance.trophies);

    public static string PriceText(Card card) =>
        DebugEnvironment.current.freeCardUpgrades && Check(card) == Card.CardUpgradeResult.CanUpgrade
        ? Localization.GetTranslation("Shop.Free")
        : Price(card).ToString("N0", CultureInfo.InvariantCulture);

    /// <param name="face">Celebrates the upgrade.</param>
    public static bool Run(Card card, Node face)
    {
        var action = App.Shared<CardUpgradeAction>();
        if (Time.RealNow < action.readyAt || Check(card) != Card.CardUpgradeResult.CanUpgrade) return false;
        action.readyAt = Time.RealNow + PauseSeconds;

        if (!DebugEnvironment.current.freeCardUpgrades) PlayerProfile.Instance.UseCoins(Price(card), true);
        card.Upgrade(true);
        DeckManager.Instance.SaveState();

        face.KillTweens(complete: true);
        face.PunchScale(0.25f, PauseSeconds);
        SoundManager.Instance.PlayFanfareSound();
        HapticManager.Instance.HapticLight();
        return true;
    }

    private static int Price(Card card) => (int)MathF.Floor(card.costCurrency);
}
