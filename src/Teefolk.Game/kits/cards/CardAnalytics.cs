/*
 * Forwards deck events to analytics. OnStart keeps the node across loads and subscribes three
 * static handlers to the DeckManager, which passes the card concerned to two of them. Those two
 * ask KindOf for the label that goes into the event's name.
 */
namespace Teefolk.Game;

/// <summary>Reports finds, upgrades and changes of equipment for as long as the game runs.</summary>
public sealed class CardAnalytics : Component
{
    protected override void OnStart()
    {
        Node.KeepAcrossLoads();
        DeckManager.Instance.OnEquipmentChange += ReportEquipmentChange;
        DeckManager.Instance.OnCardUpgrade += ReportCardUpgrade;
        DeckManager.Instance.OnCardCountChange += ReportCardCountChange;
    }

    public static void ReportEquipmentChange() => Analytics.Design("EquipmentChange");

    public static void ReportCardUpgrade(Card card)
    {
        // KindOf gives null for a card that is neither a ball nor a club; that drops this event
        // only, and both resource sinks below are still sent.
        if (KindOf(card) is { } kind) Analytics.Design($"Upgrade:{kind}:{card.id}");
        Analytics.Resource(ResourceFlow.Sink, "Cards", card.GetDuplicatesRequiredTier(card.upgradeCount), "UpgradeCard", card.id);
        Analytics.Resource(ResourceFlow.Sink, "Coins", card.GetCurrencyCostInt(card.upgradeCount), "UpgradeCard", card.id);
    }

    public static void ReportCardCountChange(Card card)
    {
        if (card.newlyAcquired && KindOf(card) is { } kind)
            Analytics.Design($"Find:{kind}:{card.id}", PlayerProfile.Instance.gamesPlayed);
    }

    private static string? KindOf(Card card) => card switch
    {
        CardBall => "Ball",
        CardClub => "Card",
        _ => null,
    };
}
