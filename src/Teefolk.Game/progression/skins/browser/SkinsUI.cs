namespace Teefolk.Game;

/// <summary>The showroom's button, and its bar of emote kinds.</summary>
public sealed class SkinsUI : Component
{
    public required ButtonUI selectButtonUI;
    public required NavBar emotesNavBar;
    public Color selectedColor, selectColor, lockedColor;

    protected override void OnStart() => HideEmotesNavBar();

    public void ShowEmotesNavBar() => emotesNavBar.Node.Active = true;

    public void HideEmotesNavBar() => emotesNavBar.Node.Active = false;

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
