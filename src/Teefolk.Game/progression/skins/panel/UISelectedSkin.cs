/*
 * Keeps a 3D model, labels and a button in line with the skin being tried on. OnCreate builds the
 * model's view and finds the loader in it; after that, the base class calls Redraw on enabling and
 * on each equip or preview event.
 */
namespace Teefolk.Game;

/// <summary>Shows the skin that is being tried on, with the button that equips it.</summary>
public sealed class UISelectedSkin : SkinDisplay
{
    public required UI3DRenderer view;

    /// <summary>Holds the <see cref="SkinLoader"/> that wears the skin.</summary>
    public required Template model;
    public required Label displayNameText, rarityText;
    public required Image rarityBackground;
    public required Button btnUse;
    public required Node selected, locked;

    private SkinLoader? skinLoader;

    protected override void OnCreate()
    {
        btnUse.Clicked += Equip;
        skinLoader = view.Setup(model).GetInChildren<SkinLoader>(includeInactive: true);
    }

    public override void Redraw()
    {
        var skins = SkinManager.Instance;
        var skin = skins.GetPreviewSkin();
        // Redraw also runs when the skin is merely equipped, so the model is loaded again only if
        // it differs from the one worn.
        if (skinLoader?.currentSkinInfo != skin) skinLoader?.LoadSkin(skin);
        (displayNameText.Text, rarityText.Text, rarityBackground.Color) =
            (skin.displayName, skin.rarity.rarityName, skin.rarity.color);
        selected.Active = skins.IsPreviewEquipped();
        locked.Active = !selected.Active && !skins.IsUnlocked(skin);
        // Just one of the three is active: the selected mark wins, then the lock, and the button
        // is left for an unlocked skin not yet equipped.
        btnUse.Node.Active = !selected.Active && !locked.Active;
    }

    public static void Equip()
    {
        Log.Info("Equip preview skin");
        SkinManager.Instance.EquipPreview();
    }

    public static void GetNewSkins() => GoToShop.OpenShop(ShopUI.Section.PacksAndSkins);
}
