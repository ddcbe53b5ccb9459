/*
 * Draws what Skins tells it to and makes no choices of its own. The name plate and the emote bar
 * are switched together, so that one shows while the other is hidden, and the three button states
 * share one helper that sets text and colour.
 */
namespace Teefolk.Game;

/// <summary>The showroom's button, and over it the nearest skin's name or the bar of emote kinds.</summary>
public sealed class SkinsUI : Component
{
    public required ButtonUI selectButtonUI;
    public required NavBar emotesNavBar;
    public required Image namePlate;
    public required Label displayNameText, rarityText;
    public Color selectedColor, selectColor, lockedColor;

    protected override void OnStart() => HideEmotesNavBar();

    public void ShowName(SkinInfo skin) =>
        (displayNameText.Text, rarityText.Text, namePlate.Color) = (skin.displayName, skin.rarity.rarityName, skin.rarity.color);

    public void ShowEmotesNavBar() => (emotesNavBar.Node.Active, namePlate.Active) = (true, false);

    public void HideEmotesNavBar() => (emotesNavBar.Node.Active, namePlate.Active) = (false, true);

    /// <summary>
    /// Disabled because there is nothing left to choose, but not dimmed, which sets it apart from a
    /// locked item.
    /// </summary>
    public void SetButtonSelected() => Dress("Generic.Selected", selectedColor).Disable(dim: false);

    public void SetButtonSelect() => Dress("Equipment.Select", selectColor).Enable();

    public void SetButtonLocked() => Dress("Common.Locked", lockedColor).Disable(dim: true);

    private ButtonUI Dress(string key, Color color)
    {
        selectButtonUI.SetButtonText(Localization.GetTranslation(key));
        selectButtonUI.SetButtonColor(color);
        return selectButtonUI;
    }
}
