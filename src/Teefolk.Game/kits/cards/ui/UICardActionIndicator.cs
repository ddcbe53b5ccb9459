/*
 * Decides at start whether a badge is lit for the player's cards; afterwards it changes through
 * Set and Clear. NoteNewUpgrades stores on each card the level it has announced, so one possible
 * upgrade does not light the badge at every start.
 */
namespace Tovari.CardKit.UI;

/// <summary>Lights a badge when, as it starts, some card is new or has newly become upgradeable.</summary>
public sealed class UICardActionIndicator : Component
{
    public required Node notification;
    public bool notifyForNew = true;
    public bool notifyForUpgrade = true;

    protected override void OnStart()
    {
        // With notifyForUpgrade off, the method is not called, so no upgrade is marked as seen.
        bool upgradeable = notifyForUpgrade && NoteNewUpgrades();
        notification.Active = upgradeable || (notifyForNew && DeckManager.Instance.GetAll().Any(card => card.newlyAcquired));
    }

    public void Set() => notification.Active = true;

    public void Clear() => notification.Active = false;

    private static bool NoteNewUpgrades()
    {
        // The list is fixed here because the loop changes the very field that the filter reads.
        var unseen = DeckManager.Instance.GetAll()
            .Where(card => CardActions.Check(card) == Card.CardUpgradeResult.CanUpgrade)
            .Where(card => card.lastSeenPossibleUpgrade <= card.upgradeCount)
            .ToList();
        foreach (var card in unseen)
        {
            // A card at level 2 stores 3 and stays quiet until its upgradeCount reaches 3.
            card.lastSeenPossibleUpgrade = card.upgradeCount + 1;
            Log.Info($"{card} can be newly upgraded");
        }
        DeckManager.Instance.SaveState();
        return unseen.Count > 0;
    }
}
