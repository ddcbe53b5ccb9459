/*
 * Checks which skins and defeat emotes a player owns, may choose and can still win, and what is
 * saved of that. Each test launches its own app, some with preferences written beforehand or with
 * a restart in the middle. The managers are singletons, so Wardrobe looks its instance up on each
 * use and nothing is held across a restart.
 */
namespace Teefolk.Game.Tests;

public sealed class SkinManagerTests
{
    private static SkinManager Wardrobe => SkinManager.Instance;

    [Fact]
    public void OnlyAnUnlockedSkinCanBeWornAndBothSurviveARestart()
    {
        using var game = TestApp.Launch(null);
        Assert.Equal([0, 14], Wardrobe.GetUnlockedSkins().Select(Wardrobe.GetSkinIndex));

        // Trying on needs no ownership, but the call without an argument, which puts the previewed
        // skin on, is refused while skin 5 is locked.
        Wardrobe.EquipPreview(SkinCatalogue.All[5]);
        Wardrobe.EquipPreview();
        Assert.Equal(0, Wardrobe.skinIndex);

        Wardrobe.Unlock(5);
        Assert.True(Alerts.Check("Player/Skin/New"));
        // The preview from before the unlock still stands, so the same call now succeeds.
        Wardrobe.EquipPreview();
        Assert.Contains("EquipSkin:Riff", game.EventNames);

        game.Restart();
        // The worn skin comes first, then the owned ones, then the locked ones, of which 1 is the
        // lowest index. Finding 5 in front after the restart shows that both the unlock and the
        // choice were saved.
        Assert.Equal([5, 0, 14, 1], Wardrobe.GetSortedUnlockedIndices().Take(4));
    }

    [Theory]
    [InlineData(-1), InlineData(999)]
    public void AnIndexOutOfRangeChangesNothing(int index)
    {
        // The bad index is also saved before launch, so the test covers loading it as well as
        // passing it to the managers.
        using var game = TestApp.Launch(null, new() { Prepare = _ => Prefs.SetInt("skinID", index) });
        Wardrobe.Unlock(index);
        Wardrobe.Equip(index);
        EmoteManager.Instance.UnlockDefeat(index);

        Assert.False(Wardrobe.IsUnlocked(index) || EmoteManager.Instance.IsDefeatUnlocked(index));
        Assert.Equal((0, 2), (Wardrobe.skinIndex, Wardrobe.GetUnlockedSkins().Count));
    }

    [Fact]
    public void SkinsDropByWeightAndNeverWithoutOne()
    {
        const int Draws = 40_000;
        using var game = TestApp.Launch(null);
        // CountBy has no entry for a skin that was never drawn, hence GetValueOrDefault below,
        // which counts it as 0.
        var counts = Enumerable.Range(0, Draws).CountBy(_ => Wardrobe.DropRandom()!).ToDictionary();

        float total = SkinCatalogue.All.Sum(skin => skin.rarity.dropWeight);
        Assert.All(SkinCatalogue.All, skin =>
        {
            // A skin with a hundredth of the total weight is expected 400 times and may come 320
            // to 480 times. With a weight of 0 the range shrinks to 0 to 0, so a single drop
            // fails.
            float expected = Draws * skin.rarity.dropWeight / total;
            Assert.InRange(counts.GetValueOrDefault(skin), expected * 0.8f, expected * 1.2f);
        });
    }

    [Fact]
    public void OnceEverySkinThatCanDropIsOwnedNoSpinIsSoldPackedOrGiven()
    {
        using var game = TestApp.Launch(null);
        Assert.Equal(SkinCatalogue.All.Count(SkinManager.CanDrop), Wardrobe.SkinsRemaining());
        foreach (var skin in SkinCatalogue.All.Where(SkinManager.CanDrop)) Wardrobe.Unlock(skin);
        // Three skins cannot drop and stay locked, yet AllSkinsUnlocked is true, because it asks
        // only about those that can.
        Assert.Equal((0, true, 3), (Wardrobe.SkinsRemaining(), Wardrobe.AllSkinsUnlocked(), Wardrobe.GetLockedSkins().Count));

        game.Restart(CardPackScene.SceneName);
        var dropper = Scenes.Find<LootDropper>()!;
        // A chance of 1 would put a skin into the loot if one were left, so finding none is not
        // luck.
        dropper.skinDropChance = 1;
        dropper.PresetLootItems();
        var chest = Enumerable.Range(0, 3).Select(_ => dropper.Drop()).ToList();
        Assert.DoesNotContain(dropper.presetLootItems.Concat(chest), item => item is SkinInsertLoot);

        var shop = ShopScreen.Page();
        shop.Active = true;
        game.Show(shop);
        Assert.True(Scenes.Find<ShopSkinButton>()!.soldOutCover.Active);

        // With no skin left to win, the reward shows and pays the price of a spin in gems, and no
        // spin is added to those owed.
        var (gems, spin) = (PlayerProfile.Instance.gems, new RewardSkin { Save = null });
        var (image, label) = (new Image(), new Label());
        spin.Draw(image, label);
        spin.Redeem();
        Assert.Equal($"{ShopSkinButton.Price}", label.Text);
        Assert.Equal((gems + ShopSkinButton.Price, 0, true), (PlayerProfile.Instance.gems, CardPackScene.owedSkinSpins, spin.redeemed));
    }

    [Fact]
    public void AChosenEmoteThatIsLockedIsListedOnceAndOnlyUnlockedOnesCanBeChosen()
    {
        // Emote 3 is saved as chosen although it is locked. It leads the list and is not repeated
        // after 0, 1 and 2, while the attempt to choose the locked emote 2 changes nothing.
        using var game = TestApp.Launch(null, new() { Prepare = _ => Prefs.SetInt("defeatIndex", 3) });
        var emotes = EmoteManager.Instance;
        emotes.SetDefeatIndex(2);
        Assert.Equal([3, 0, 1, 2], emotes.GetSortedDefeatUnlockedIndices());

        emotes.UnlockDefeat(2);
        emotes.SetDefeatIndex(2);
        Assert.Equal((2, 1), (Prefs.GetInt("defeatIndex"), Prefs.GetInt("defeat2Unlocked")));
    }
}
