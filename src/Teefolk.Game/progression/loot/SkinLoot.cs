/*
 * Shows one skin on the reel and remembers which. SkinsReel fills the slot through LoadSkin while
 * building the reel, then turns on one of the two indicators where the reel stops, depending on
 * whether that skin was already unlocked.
 */
namespace Teefolk.Game;

/// <summary>One slot of the skin reel: a golfer with its name and rarity.</summary>
public sealed class SkinLoot : LootItem
{
    public required SkinLoader skinLoader;
    public required Label displayNameText, rarityText;
    public required MeshRenderer rarityMeshRenderer;
    public int rarityMRMaterialIndex;
    public required Node indicatorNew, indicatorDuplicate;
    public required Label indicatorDuplicateGemsCount;
    public required Image indicatorDuplicateGemsIcon;

    /// <summary>
    /// Null until LoadSkin runs.
    /// </summary>
    private SkinInfo? skinInfo;

    public void LoadSkin(SkinInfo skinInfo)
    {
        this.skinInfo = skinInfo;
        skinLoader.LoadSkin(skinInfo);
        (displayNameText.Text, rarityText.Text) = (Localization.Resolve(skinInfo.displayName), skinInfo.rarity.rarityName);
        // Replaces one material and leaves the others; the index must lie within the renderer's
        // materials.
        rarityMeshRenderer.Materials[rarityMRMaterialIndex] = skinInfo.rarity.material;
    }

    public SkinInfo? GetSkinInfo() => skinInfo;

    public void ShowNewIndicator() => indicatorNew.Active = true;

    public void ShowDuplicateIndicator() => indicatorDuplicate.Active = true;
}
