namespace Teefolk.Game;

/// <summary>Names the card or skin that was just received.</summary>
public sealed class SeasonPassRewardPopup : Component
{
    public required Node popup;
    public required Label itemNameText;
    public required Image itemIcon;

    protected override void OnCreate()
    {
        Singleton.Set(this);
        Close();
    }

    /// <summary>Does nothing on a screen without the popup.</summary>
    public static void Show(string itemName, Sprite? icon)
    {
        if (Singleton.Of<SeasonPassRewardPopup>() is not { } instance)
            return;
        instance.itemNameText.Text = itemName;
        instance.itemIcon.Sprite = icon;
        instance.popup.Active = true;
    }

    public void Close() => popup.Active = false;
}
