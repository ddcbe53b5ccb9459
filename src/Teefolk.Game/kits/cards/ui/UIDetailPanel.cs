namespace Tovari.CardKit.UI;

/// <summary>One card at large: what it does, what its next upgrade adds, and the buttons that equip and upgrade it.</summary>
public sealed class UIDetailPanel : Component
{
    public required Panel menu;
    public required Label title, description, upgradeLevel, duplicateCount, lblEquip, upgradeCost;
    public required Image icon, background;
    public required Button btnEquip, btnUpgrade;
    public required UIAttributeHolder attributeHolder;
    public required Layout layoutGroup;
    public required IReadOnlyList<Node> backgroundPatterns;
    public Button? btnClose;

    /// <summary>Stands in for the upgrade button, to say what is still lacking.</summary>
    public UIUpgradeButton? upgradeMeter;
    public Color equipColor = Color.White, equippedColor = Color.Grey;

    public Card? card { get; private set; }

    protected override void OnStart()
    {
        btnEquip.Clicked += Equip;
        btnUpgrade.Clicked += Upgrade;
        btnClose?.Clicked += Hide;
    }

    /// <summary>A card that has been looked at is no longer new.</summary>
    public void Show(Card card)
    {
        this.card = card;
        card.newlyAcquired = false;
        Draw(card);
        btnUpgrade.Node.Active = CardActions.Check(card) == Card.CardUpgradeResult.CanUpgrade;
        upgradeCost.Text = CardActions.PriceText(card);
        upgradeMeter?.Redraw(card);
        if (btnUpgrade.Node.Active) upgradeMeter?.Node.Active = false;
        menu.Show();
        RebuildLayout();
    }

    public void Hide() => menu.Hide();

    public void Equip()
    {
        if (card is null) return;
        CardActions.Equip(card, icon);
        Draw(card);
    }

    public void Upgrade()
    {
        if (card is not null && CardActions.Upgrade(card, icon)) Show(card);
    }

    public void RebuildLayout() => layoutGroup.Rect.LayOutNow();

    private void Draw(Card shown)
    {
        attributeHolder.Clear();
        shown.DrawDetailPanel(this);
        (btnEquip.Node as Graphic)?.Color = btnEquip.Interactable ? equipColor : equippedColor;
    }
}
