/*
 * Draws a card in a slot and wires its buttons. SetCardReference gives the slot its card; from
 * then on, events of DeckManager and PlayerProfile lead to Redraw while the slot is enabled. The
 * card fills in the slot through DrawSlot and DrawAttributes, and the slot adds the buttons, the
 * marks and the icon's position. Clicks go through CardActions, which does the checking and
 * paying.
 */
namespace Tovari.CardKit.UI;

/// <summary>A slot that shows one card, and follows the deck and the player's coins while it is enabled.</summary>
public sealed class UICard : Component
{
    private const float LiftPerAttribute = 8;

    public required FadeGroup canvasGroup;
    public required Label displayName, upgradeCount;
    public required Image displayNameBack, equipIndicator, background, icon;
    public required UIOpenDetails openDetails;
    public required UIUpgradeButton btnUpgrade;
    public required Node indicatorNew, burstHightlight, locked;
    public required IReadOnlyList<Node> backgroundPatterns;
    public Image? equipIndicator2;

    /// <summary>Shown on a card that is owned and not yet equipped.</summary>
    public Button? btnEquip;
    public UIAttributeHolder? attrHolder;
    public Color titleBackgroundNormal = Color.White, titleBackgroundExclusive = Color.White;
    public UICardPanel? parentPanel;

    /// <summary>
    /// The icon's offset before any lift, taken at the first draw with attributes. Later redraws
    /// start from it, or the icon would climb a little further each time.
    /// </summary>
    private Vector2? iconAnchor;
    /// <summary>
    /// Kept from OnEnable so that OnDisable unsubscribes from the same objects that were subscribed
    /// to.
    /// </summary>
    private DeckManager deck = null!;
    private PlayerProfile profile = null!;

    public Card? card { get; private set; }
    public string? idCard => card?.id;

    protected override void OnEnable()
    {
        (deck, profile) = (DeckManager.Instance, PlayerProfile.Instance);
        btnUpgrade.button.Clicked += Upgrade;
        btnEquip?.Clicked += Equip;
        DeckManager.OnReload += OnReload;
        deck.OnEquipmentChange += Redraw;
        deck.OnCardUpgrade += OnCardChange;
        deck.OnCardCountChange += OnCardChange;
        profile.OnCoinsChanged += Redraw;
        // Makes up for events that were missed while the slot was disabled.
        Redraw();
    }

    protected override void OnDisable()
    {
        btnUpgrade.button.Clicked -= Upgrade;
        btnEquip?.Clicked -= Equip;
        DeckManager.OnReload -= OnReload;
        deck.OnEquipmentChange -= Redraw;
        deck.OnCardUpgrade -= OnCardChange;
        deck.OnCardCountChange -= OnCardChange;
        profile.OnCoinsChanged -= Redraw;
    }

    /// <summary>The "new" mark goes as soon as the card has been seen, wherever that was.</summary>
    protected override void OnFrame()
    {
        // Polled, because newlyAcquired is a plain flag that other screens clear without telling
        // this slot. Active is written just when it differs.
        if (card is not null && indicatorNew.Active != card.newlyAcquired) indicatorNew.Active = card.newlyAcquired;
    }

    public void SetCardReference(Card card)
    {
        // Thrown before anything is assigned, so the slot keeps the card it had.
        if (card.isDefinition) throw new ArgumentException("UICard can only reference card instances, not definitions.");
        this.card = card;
        Redraw();
    }

    public void Redraw()
    {
        if (card is null) return;
        // Runs before the equip button is set, since that reads equipIndicator, which nothing in
        // this class changes.
        card.DrawSlot(this);
        btnUpgrade.Redraw(card);
        btnEquip?.Node.Active = card.acquired && !equipIndicator.Visible;
        indicatorNew.Active = card.newlyAcquired;
        burstHightlight.Active = card.exclusive && card.acquired;
        displayNameBack.Color = card.exclusive ? titleBackgroundExclusive : titleBackgroundNormal;
        if (attrHolder is null) return;

        attrHolder.Clear();
        card.DrawAttributes(attrHolder);
        iconAnchor ??= icon.Offset;
        // The count is known once DrawAttributes has run: three rows lift the icon by 8 * 3 = 24
        // from its anchor.
        icon.Offset = iconAnchor.Value + new Vector2(0, LiftPerAttribute * attrHolder.attributeCount);
    }

    public void Equip()
    {
        if (card is not null) CardActions.Equip(card, icon);
    }

    public void Upgrade()
    {
        if (card is not null) CardActions.Upgrade(card, icon);
    }

    private void OnCardChange(Card changed)
    {
        // The deck reports changes to any card, and the slot answers for its own.
        if (changed == card) Redraw();
    }

    /// <summary>
    /// Swaps in the deck's card with the same id after a reload. If the deck no longer finds that
    /// id, the slot stays on the card it had.
    /// </summary>
    private void OnReload()
    {
        // A pack shows snapshots of cards as they were when it was rolled; those stay as they are.
        if (card is not null && !card.name.Contains("(Clone)")
            && deck.GetById(card.id) is { } reloaded) SetCardReference(reloaded);
    }
}
