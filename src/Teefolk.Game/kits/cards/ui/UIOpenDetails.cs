namespace Tovari.CardKit.UI;

/// <summary>Opens the details of the slot on its node when that is clicked.</summary>
public sealed class UIOpenDetails : Component, IClickHandler
{
    public UICard uiCard => field ??= Node.Require<UICard>();

    bool IPointerHandler.TakesPointer => uiCard.parentPanel is not null;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (uiCard is not { parentPanel: { } panel, idCard: { } id } || DeckManager.Instance.GetById(id) is not { } card) return;
        panel.detailPanel.Show(card);
        SoundManager.Instance.PlayTapSound();
        HapticManager.Instance.HapticLight();
    }
}
