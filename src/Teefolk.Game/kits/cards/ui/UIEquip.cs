/*
 * Draws the card equipped in one category, or an empty slot, and redraws on equipment changes and
 * upgrades. It attaches to the DeckManager when enabled and, if there is none yet, tries again
 * every frame. The deck field both marks the attachment and holds the object to unsubscribe from.
 */
namespace Tovari.CardKit.UI;

/// <summary>Shows the card that is equipped in a category.</summary>
public sealed class UIEquip : Component, IClickHandler
{
    public required string category;
    public required Label displayName, upgradeCount;
    public required Image background, icon;
    public required UIAttributeHolder attributeHolder;
    public Action? onClick;

    private DeckManager? deck;

    public bool attachedToDeck => deck is not null;

    protected override void OnEnable() => AttachToDeck();

    protected override void OnFrame() => AttachToDeck();

    protected override void OnDisable()
    {
        deck?.OnEquipmentChange -= OnEquip;
        deck?.OnCardUpgrade -= OnUpgrade;
        // Lets the next OnEnable attach and draw anew.
        deck = null;
    }

    public void AttachToDeck()
    {
        // The test also assigns: an attached slot leaves here, so the handlers are added once, and
        // a missing deck leaves the field null for the next try.
        if (attachedToDeck || (deck = Singleton.Of<DeckManager>()) is null) return;
        deck.OnEquipmentChange += OnEquip;
        deck.OnCardUpgrade += OnUpgrade;
        OnEquip();
    }

    public void OnEquip()
    {
        // Cleared for both outcomes, since an empty slot must not keep the last card's rows.
        attributeHolder.Clear();
        if (DeckManager.Instance.GetFirstEquippedInCategory(category) is { } card)
        {
            card.DrawEquip(this);
            return;
        }
        displayName.Text = Localization.GetTranslation("Card.None");
        (upgradeCount.Text, background.Color, icon.Sprite, icon.Visible) = ("", Color.Grey, null, false);
    }

    void IClickHandler.OnClick(PointerEvent pointer) => onClick?.Invoke();

    private void OnUpgrade(Card card) => OnEquip();
}
