namespace Teefolk.Game;

/// <summary>The skin catalogue: which skins are unlocked, which is worn and which is being tried on.</summary>
public sealed class SkinManager : Component
{
    private const string EquippedKey = "skinID";
    private const string PreviewKey = "skinIDPreview";
    private const int SecondStartingSkin = 14;

    /// <summary>Every peer must have the same skins in the same order: the index is what travels.</summary>
    public required IReadOnlyList<SkinInfo> skinInfos;

    /// <summary>The base character that any skin is shown on.</summary>
    public required Template<SkinLoader> character;

    private Unlocks unlocks = null!;

    public delegate void OnEquipDelegate(SkinInfo skinInfo);

    public delegate void OnEquipPreviewDelegate(SkinInfo skinInfo);

    public event OnEquipDelegate? OnEquip;
    public event OnEquipPreviewDelegate? OnEquipPreview;

    public static SkinManager Instance => Singleton.Require<SkinManager>();

    public int skinIndex { get; private set; }
    public int skinPreviewIndex { get; private set; }

    public int GetSkinsCount() => skinInfos.Count;

    /// <summary>An index outside the catalogue gives the nearer end.</summary>
    public SkinInfo GetSkin(int index) => skinInfos[Math.Clamp(index, 0, skinInfos.Count - 1)];

    public int GetSkinIndex(SkinInfo? skinInfo) => IndexOrZero(skin => skin == skinInfo);

    public int GetIndexFromID(int id) => IndexOrZero(skin => skin.id == id);

    public SkinInfo GetCurrentSkin() => GetSkin(skinIndex);

    public SkinInfo GetPreviewSkin() => GetSkin(skinPreviewIndex);

    public bool IsEquipped(SkinInfo skinInfo) => skinInfo == GetCurrentSkin();

    public bool IsPreviewing(SkinInfo skinInfo) => skinInfo == GetPreviewSkin();

    public bool IsPreviewEquipped() => skinPreviewIndex == skinIndex;

    public bool IsUnlocked(int index) => unlocks.IsUnlocked(index);

    public bool IsUnlocked(SkinInfo skinInfo) => IsUnlocked(GetSkinIndex(skinInfo));

    public bool NoSkinsUnlocked() => unlocks.Indices(thatAreUnlocked: true).Count == 0;

    /// <summary>A skin of weight 0 is only ever given as a reward: no spin, pack or random prize can bring it.</summary>
    public static bool CanDrop(SkinInfo skinInfo) => skinInfo.rarity.dropWeight > 0;

    public int GetDroppableCount() => skinInfos.Count(CanDrop);

    /// <summary>The locked skins that a spin, a pack or a random prize could still bring.</summary>
    public int SkinsRemaining() => GetLockedSkins().Count(CanDrop);

    /// <summary>True once a draw could only bring a skin that the player owns.</summary>
    public bool AllSkinsUnlocked() => SkinsRemaining() == 0;

    public List<SkinInfo> GetUnlockedSkins() => unlocks.Indices(thatAreUnlocked: true).ConvertAll(GetSkin);

    public List<SkinInfo> GetLockedSkins() => unlocks.Indices(thatAreUnlocked: false).ConvertAll(GetSkin);

    /// <summary>The skin index for each display position.</summary>
    public List<int> GetSortedUnlockedIndices() => unlocks.Sorted(skinIndex);

    public void Unlock(SkinInfo skinInfo) => Unlock(GetSkinIndex(skinInfo));

    public void Unlock(int index)
    {
        if (unlocks.IsInRange(index) && !IsUnlocked(index)) Alerts.Set("Player/Skin/New");
        unlocks.Unlock(index);
    }

    /// <summary>Lasts until the game is closed.</summary>
    public void UnlockAll() => unlocks.UnlockAll();

    public void Equip(int index)
    {
        Log.Info($"Equip skin index {index}");
        if (unlocks.IsInRange(index)) Equip(skinInfos[index]);
    }

    public void Equip(SkinInfo skinInfo)
    {
        Log.Info($"Check skin unlocked {IsUnlocked(skinInfo)}");
        if (!IsUnlocked(skinInfo)) return;

        skinIndex = GetSkinIndex(skinInfo);
        Prefs.SetInt(EquippedKey, GetCurrentSkin().id);
        OnEquip?.Invoke(skinInfo);
        Brimlet.TrackCustomEvent($"EquipSkin:{skinInfo.displayName}");
    }

    /// <summary>Tries a skin on, locked or not.</summary>
    public void EquipPreview(SkinInfo skinInfo)
    {
        skinPreviewIndex = GetSkinIndex(skinInfo);
        Prefs.SetInt(PreviewKey, GetPreviewSkin().id);
        OnEquipPreview?.Invoke(skinInfo);
    }

    /// <summary>Wears the skin that is being tried on, if it is unlocked.</summary>
    public void EquipPreview() => Equip(skinPreviewIndex);

    /// <summary>A random locked index, or 0 when nothing is locked.</summary>
    public int GetUnlockSkinIndex() => unlocks.Indices(thatAreUnlocked: false) is { Count: > 0 } locked ? Rng.Pick(locked) : 0;

    public int GetRandomSkinIndex(bool excludePlayerSkin) =>
        excludePlayerSkin ? (skinIndex + Rng.Range(1, skinInfos.Count)) % skinInfos.Count : Rng.Range(0, skinInfos.Count);

    public SkinInfo GetRandomSkin(bool excludePlayerSkin) => GetSkin(GetRandomSkinIndex(excludePlayerSkin));

    /// <summary>A draw over the whole catalogue by rarity weight; null when no skin has any.</summary>
    public SkinInfo? DropRandom()
    {
        int roll = Rng.Range(0, skinInfos.Sum(skin => skin.rarity.dropWeight));
        return skinInfos.FirstOrDefault(skin => (roll -= skin.rarity.dropWeight) < 0);
    }

    public Node InstantiateSkin() => InstantiateSkin(skinIndex);

    /// <summary>A character in the active scene that wears the skin.</summary>
    public Node InstantiateSkin(int index)
    {
        var loader = character.Spawn();
        loader.LoadSkin(GetSkin(index));
        return loader.Node;
    }

    public Node InstantiateRandomSkin(bool excludePlayerSkin) => GetRandomSkin(excludePlayerSkin).prefab.Spawn();

    protected override void OnCreate()
    {
        if (!Singleton.Claim(this)) return;
        skinIndex = GetIndexFromID(Prefs.GetInt(EquippedKey));
        unlocks = new Unlocks(skinInfos.Count, index => $"skin{skinInfos[index].id}Unlocked", 0, SecondStartingSkin);
    }

    private int IndexOrZero(Func<SkinInfo, bool> matches) => skinInfos.Index().FirstOrDefault(entry => matches(entry.Item)).Index;
}
