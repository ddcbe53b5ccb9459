/*
 * Binds one card to one skin: UISkinPanel spawns it and hands it the skin, and from then on the
 * base class redraws it on equip and preview events.
 */
namespace Teefolk.Game;

/// <summary>One skin of the panel. A tap tries it on.</summary>
public sealed class UISkinCard : SkinDisplay
{
    public required Label displayName;
    public required Image equipIndicator, equipPreviewIndicator, rarityBackground, icon;
    public required Button btnPreview;
    public required Node locked;

    public SkinInfo? skinInfo { get; private set; }

    protected override void OnCreate() => btnPreview.Clicked += EquipPreview;

    public void SetSkinReference(SkinInfo skinInfo)
    {
        this.skinInfo = skinInfo;
        Redraw();
    }

    /// <summary>
    /// The card can be enabled before it has a skin; this then draws nothing, and SetSkinReference
    /// redraws once the skin is known.
    /// </summary>
    public override void Redraw() => skinInfo?.DrawSlot(this);

    public void Equip() => Use(SkinManager.Instance.Equip);

    public void EquipPreview() => Use(SkinManager.Instance.EquipPreview);

    private void Use(Action<SkinInfo> action)
    {
        if (skinInfo is null) return;
        action(skinInfo);
        HapticManager.Instance.HapticLight();
    }
}
