/*
 * Fills a card with the skin's own name, rarity and icon and with its present standing in
 * SkinManager; UISkinCard calls it on each redraw, so the marks keep up with equipping and trying
 * on.
 */
namespace Teefolk.Game;

public sealed partial class SkinInfo
{
    public void DrawSlot(UISkinCard slot)
    {
        var skins = SkinManager.Instance;
        slot.Node.Name = "Card " + displayName;
        slot.displayName.Text = displayName;
        slot.rarityBackground.Color = rarity.color;
        slot.icon.Sprite = icon;
        slot.equipIndicator.Visible = skins.IsEquipped(this);
        slot.equipPreviewIndicator.Visible = skins.IsPreviewing(this);
        slot.locked.Active = !skins.IsUnlocked(this);
    }
}
