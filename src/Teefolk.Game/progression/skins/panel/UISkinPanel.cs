/*
 * Builds one card per listed skin when it starts, and puts the preview back to the equipped skin
 * each time it is enabled, so a skin tried on earlier isn't still shown.
 */
using Rarity = Teefolk.Game.SkinInfoRarity.Rarity;

namespace Teefolk.Game;

/// <summary>Lists the skins as cards under its node: the unlocked first, each group by rarity.</summary>
public sealed class UISkinPanel : Component
{
    /// <summary>
    /// Also acts as a filter: a skin whose rarity is missing here gets no card, so a new rarity
    /// must be added.
    /// </summary>
    private static readonly IReadOnlyList<Rarity> Order =
        [Rarity.Starting, Rarity.Common, Rarity.Rare, Rarity.Epic, Rarity.Legendary, Rarity.Special, Rarity.SeasonPass];

    public required Template<UISkinCard> prefabCard;

    protected override void OnEnable()
    {
        Alerts.Clear("Player/Skin");
        Brimlet.TrackCustomEvent("ShowSkinMenu");
        PreviewEquipped();
    }

    protected override void OnStart() => FillCards();

    /// <summary>
    /// Skins of equal rarity keep their given order: rare A, common B, rare C become B, A, C.
    /// </summary>
    public static List<SkinInfo> GetSortedSkins(List<SkinInfo> skins) =>
        [.. Order.SelectMany(rarity => skins.Where(skin => skin.rarity.rarity == rarity))];

    public void FillCards()
    {
        Node.DestroyChildren();
        GetSortedSkins(SkinManager.Instance.GetUnlockedSkins()).ForEach(SetupCard);
        GetSortedSkins(SkinManager.Instance.GetLockedSkins()).ForEach(SetupCard);
        PreviewEquipped();
    }

    public void SetupCard(SkinInfo card) => prefabCard.Spawn(Node).SetSkinReference(card);

    private static void PreviewEquipped() => SkinManager.Instance.EquipPreview(SkinManager.Instance.GetCurrentSkin());
}
