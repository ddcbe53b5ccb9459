/*
 * Copies a card's state into three kinds of view: UICard, UIEquip and UIDetailPanel. The three
 * draw methods share DrawFace for the picture and levelText for the level; the last two also call
 * DrawAttributes, which a card type can override to add rows through DrawAttribute. Nothing here
 * listens for changes, so a view shows the card as it was when last drawn.
 */
namespace Tovari.CardKit;

public partial class Card
{
    /// <summary>The duplicates that past upgrades have not used up.</summary>
    public int spareDuplicates => duplicates - GetDuplicatesRequired(upgradeCount);

    /// <summary>
    /// Levels count from 0, so upgradeCount 2 shows "3". With a collective maximum of 5, level 5
    /// still shows "6" while a discrete attribute can grow.
    /// </summary>
    private string levelText => upgradeCount >= collectiveMaxUpgradeCount && AreDiscreteAttributesMaxedOut()
        ? Localization.GetTranslation("Card.Upgrades.Max")
        : $"{upgradeCount + 1}";

    public void DrawSlot(UICard slot)
    {
        slot.Node.Name = "Card " + id;
        slot.displayName.Text = displayName;
        slot.equipIndicator.Visible = DeckManager.Instance.IsEquipped(this);
        slot.equipIndicator2?.Visible = slot.equipIndicator.Visible;
        DrawFace(slot.icon, slot.background, slot.backgroundPatterns);
        // At level 0 levelText would show "1" even for a card that is not owned.
        slot.upgradeCount.Text = acquired ? levelText : "0";
        slot.canvasGroup.Alpha = 1;
        slot.locked.Active = !acquired;
        slot.canvasGroup.Interactable = slot.openDetails.Enabled = acquired;
    }

    public void DrawEquip(UIEquip slot)
    {
        slot.displayName.Text = displayName;
        DrawFace(slot.icon, slot.background, []);
        slot.upgradeCount.Text = levelText;
        DrawAttributes(slot.attributeHolder);
    }

    public void DrawDetailPanel(UIDetailPanel panel)
    {
        bool equipped = DeckManager.Instance.IsEquipped(this);
        panel.title.Text = displayName;
        panel.description.Text = Localization.Resolve(description.ToString());
        DrawFace(panel.icon, panel.background, panel.backgroundPatterns);
        panel.btnEquip.Interactable = !equipped;
        panel.lblEquip.Text = Localization.GetTranslation(equipped ? "Generic.Selected" : "Generic.Equip");
        panel.upgradeLevel.Text = upgradeCount == 0 ? "1" : levelText;
        // With 6 copies, 5 are duplicates; if level 1 required 2 of them, 3 are spare.
        panel.duplicateCount.Text = "x" + ShownNumbers.Whole(spareDuplicates);
        DrawAttributes(panel.attributeHolder);
    }

    public virtual void DrawAttributes(UIAttributeHolder attrHolder) { }

    /// <summary>Adds the row of an attribute whose texts are "Card.{stem}.Name" and "Card.{stem}.Desc".</summary>
    protected void DrawAttribute(UIAttributeHolder attrHolder, string stem, string iconKey, string fieldName) =>
        attrHolder.AddScalar(
            Localization.GetTranslation($"Card.{stem}.Name"), Localization.GetTranslation($"Card.{stem}.Desc"), iconKey, this,
            fieldName);

    private void DrawFace(Image picture, Image background, IReadOnlyList<Node> patterns)
    {
        picture.Sprite = icon.value;
        picture.Visible = picture.Sprite is not null;
        background.Color = backgroundColor.value;
        // Each pattern is set, so one left on by an earlier card goes off; an index outside the
        // list leaves none on.
        for (int i = 0; i < patterns.Count; i++)
            patterns[i].Active = i == backgroundPatternIndex;
    }
}
