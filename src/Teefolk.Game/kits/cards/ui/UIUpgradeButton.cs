/*
 * Turns the result of CardActions.Check into the look of an upgrade button. Redraw picks text,
 * icon, fill and colour from that one result, and SetUsable applies whether it can be pressed. It
 * carries out no upgrade itself; UICard listens to the button's clicks. With showAsMeter the
 * result is fixed to NotEnoughDuplicates, so the same drawing serves as a progress meter.
 */
using static Tovari.CardKit.Card.CardUpgradeResult;

namespace Tovari.CardKit.UI;

/// <summary>Offers a card's next upgrade, or says what it still lacks: duplicates, coins, trophies or the card itself.</summary>
public sealed class UIUpgradeButton : Component
{
    public required Sprite sprCoin, sprCard;
    public required Button button;
    public required ButtonUI uiButton;
    public required Label labelPrimary, labelTop;
    public required Image icon, fillImage;
    public Color colDisabled = Color.Grey, colEnabled = Color.White, colFree = Color.Green;

    /// <summary>Always show the duplicates, and never act.</summary>
    public bool showAsMeter;

    public void Redraw(Card card)
    {
        var result = showAsMeter ? NotEnoughDuplicates : CardActions.Check(card);
        // A meter skips the check and so cannot get ReachedMax; this line keeps it shown even
        // then.
        Node.Active = result != ReachedMax;
        bool isFree = result == CanUpgrade && DebugEnvironment.current.freeCardUpgrades;
        // The step is what this one level takes: with reqDuplicates at 30 and 10 required for the
        // present level it is 20, so 5 spare reads 5/20 and fills a quarter.
        int spare = card.spareDuplicates, step = card.reqDuplicates - card.GetDuplicatesRequired(card.upgradeCount);

        // CanUpgrade and NotEnoughCurrency both reach the last arm, where PriceText chooses
        // between the free text and the number.
        labelPrimary.Text = result switch
        {
            NotEnoughDuplicates => $"{spare}/{step}",
            NotYetObtained => Localization.GetTranslation("Card.NotAcquired"),
            PlayerLevelTooLow => Localization.Format("Card.ReachTrophies", card.requiredLevel),
            Exclusive => Localization.GetTranslation("Card.SeasonPass"),
            _ => CardActions.PriceText(card),
        };
        bool isOwned = result is NotEnoughDuplicates or NotEnoughCurrency or CanUpgrade;
        labelTop.Active = isOwned && !showAsMeter;
        icon.Active = isOwned && !isFree;
        icon.Sprite = result == NotEnoughDuplicates ? sprCard : sprCoin;
        fillImage.Active = result == NotEnoughDuplicates;
        // A step of zero or less has no meaningful fraction and counts as full. The cast keeps the
        // division from being done in whole numbers.
        fillImage.FillAmount = step > 0 ? (float)spare / step : 1;
        SetUsable(result == CanUpgrade);
        // A meter cannot be pressed, yet it keeps the enabled colour so that it does not look like
        // a refused upgrade.
        uiButton.SetButtonColor(isFree ? colFree : result == CanUpgrade || showAsMeter ? colEnabled : colDisabled);
    }

    private void SetUsable(bool usable)
    {
        button.Interactable = usable;
        if (usable)
        {
            uiButton.Enable();
            uiButton.EnableGlare();
        }
        else
        {
            uiButton.DisableGlare();
            uiButton.Disable(dim: false);
        }
    }
}
