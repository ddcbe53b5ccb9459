namespace Teefolk.Game;

/// <summary>The wheel of skins behind its curtains. The winner is fixed when the wheel is filled.</summary>
public sealed class SkinsReel : Component
{
    public const int DuplicateGems = 5;

    /// <summary>
    /// A skin does not come again within this many slots, so the catalogue must be able to drop one more than this.
    /// </summary>
    public const int SlotsWithoutRepeat = 5;

    public required Template<SkinLoot> skinLootPrefab;
    public required Reel reel;
    public required int skinsCount;
    public required List<Curtain> curtains;
    public required FocusCameraOn skinsReelFocusCam1, skinsReelFocusCam2;

    private readonly List<SkinInfo> skins = [];
    private int selectedIndex;

    public delegate void OnGotSkinDelegate(LootItem lootItem);

    public IReadOnlyList<SkinInfo> slotSkins => skins;

    public SkinInfo skinToUnlock => skins[selectedIndex];

    public void GetRandomSkin(OnGotSkinDelegate getSkinCallback, bool openCurtainsInstant) =>
        StartRoutine(CoGetRandomSkin(getSkinCallback, openCurtainsInstant));

    public void Spin()
    {
        var braking = Rng.Value < 0.5f ? Reel.SlowDownSpeed.Slow : Reel.SlowDownSpeed.SlowWithSnap;
        reel.Spin(selectedIndex, braking, minSpinTime: Rng.Range(0.2f, 0.5f));
    }

    public void OpenCurtains(bool openCurtainsInstant) => curtains.ForEach(curtain => curtain.Open(openCurtainsInstant));

    public void CloseCurtains() => curtains.ForEach(curtain => curtain.Close(closeCurtainsInstant: false));

    protected override void OnStart() => AddSkinLootItems();

    private void AddSkinLootItems()
    {
        for (int slot = 0; slot < skinsCount; slot++)
        {
            var skin = Draw(until: drawn => !skins.TakeLast(SlotsWithoutRepeat).Contains(drawn));

            // The last slot comes round to sit next to the first.
            if (slot > 0 && slot == skinsCount - 1 && skin == skins[0]) skin = Draw(until: drawn => drawn != skins[0]);
            skins.Add(skin);
        }
        selectedIndex = Rng.Range(0, skinsCount);
    }

    private static SkinInfo Draw(Func<SkinInfo, bool> until)
    {
        while (true)
        {
            if (SkinManager.Instance.DropRandom() is { } skin && until(skin)) return skin;
        }
    }

    private static void ShowConsolation(SkinLoot item)
    {
        Log.Info($"Awarding {DuplicateGems} consolation gems for duplicate skin.");
        item.indicatorDuplicateGemsCount.Text = "+" + ShownNumbers.Whole(DuplicateGems);
        if (StatusBar.Instance is not { } bar || Camera.Main is not { } camera) return;
        var from = camera.WorldToScreen(item.indicatorDuplicateGemsIcon.Position) with { Z = 0 };
        CollectEffects.Instance.CollectGems(DuplicateGems, bar.gemsText, from, bar.gemsContainer);
    }

    private IEnumerable<Wait> CoGetRandomSkin(OnGotSkinDelegate onGotSkin, bool openCurtainsInstant)
    {
        if (openCurtainsInstant) OpenCurtains(true);

        // Most packs hold no skin, so the golfers are built only now; a frame late, in case this component has yet to start.
        yield return Wait.Frame;
        reel.InitializeReel(skins.ConvertAll(SpawnSlot));
        yield return Wait.Seconds(0.5f);
        if (!openCurtainsInstant)
        {
            skinsReelFocusCam1.Focus();
            yield return Wait.Seconds(0.5f);
            OpenCurtains(false);
            yield return Wait.Seconds(1.3f);
        }
        skinsReelFocusCam2.Focus();
        yield return Wait.Seconds(0.5f);
        Spin();
        yield return Wait.Seconds(0.5f);
        yield return Wait.While(reel.IsMoving);
        yield return Wait.Seconds(0.5f);

        var item = reel.GetSelected().Require<SkinLoot>();
        bool newSkin = GrantPrize(item);
        onGotSkin(item);
        yield return Wait.Seconds(1.1f);
        if (!newSkin) ShowConsolation(item);
        CloseCurtains();
    }

    private Node SpawnSlot(SkinInfo skin)
    {
        var item = skinLootPrefab.Spawn(reel.Node);
        item.LoadSkin(skin);
        return item.Node;
    }

    /// <summary>Gems too are credited here, before the player can leave. True for a skin that is new.</summary>
    private bool GrantPrize(SkinLoot item)
    {
        CardPackScene.SettleSkinSpin();
        if (SkinManager.Instance.IsUnlocked(skinToUnlock))
        {
            PlayerProfile.Instance.AddGems(DuplicateGems, false);
            item.ShowDuplicateIndicator();
            return false;
        }
        SkinManager.Instance.Unlock(skinToUnlock);
        item.ShowNewIndicator();
        SoundManager.Instance.PlayFanfareSound();
        EffectsManager.Instance.SpawnConfetti(item.Node.Position + Vector3.Back * 3, Vector3.One);
        return true;
    }
}
