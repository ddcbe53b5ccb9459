/*
 * Checks the roll that decides what a pack or a chest holds, apart from how it is shown.
 * PresetLootItems rolls a whole pack at once and credits it, while Drop yields a chest's items one
 * by one. The tests compare the rolled items with the dropper's limits, with the change in the
 * player's holdings and with the ranges promised by the details popup. OwnEveryCard and Holdings
 * also serve the tests of the loot scenes.
 */
namespace Teefolk.Game.Tests;

public sealed class LootRollTests
{
    /// <summary>
    /// Five places are shared out. A gem takes the place of a coin drop and a skin that of a stack,
    /// so with both there are 2 stacks, 1 coin drop, 1 gem drop and the skin. The 6 copies are
    /// spread over however many stacks remain.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 2, 0)]
    [InlineData(1, 0, 3, 1, 1)]
    [InlineData(1, 1, 2, 1, 1)]
    public void APackIsSharedOutAmongStacksCoinsGemsAndASkin(float gemChance, int skins, int stacks, int coinDrops, int gemDrops)
    {
        using var game = TestApp.Launch(CardPackScene.SceneName);
        var dropper = Dropper();
        (dropper.cardCount, dropper.minCoinDrop, dropper.maxCoinDrop) = (5, 2, 2);
        (dropper.minEquipmentCount, dropper.maxEquipmentCount, dropper.dropGemsChange, dropper.skinDropChance) =
            (6, 6, gemChance, skins);

        dropper.PresetLootItems();

        var items = dropper.presetLootItems;
        Assert.Equal(
            (stacks, coinDrops, gemDrops, skins),
            (items.OfType<EquipmentLoot>().Count(), items.OfType<CoinLoot>().Count(), items.OfType<GemLoot>().Count(),
                items.OfType<SkinInsertLoot>().Count()));
        Assert.Equal(6, items.OfType<EquipmentLoot>().Sum(stack => stack.count));
        Assert.Equal(skins == 1, items[1] is SkinInsertLoot);

        // With no skin left to win, even a chance of 1 must not put one in the pack.
        SkinManager.Instance.UnlockAll();
        dropper.PresetLootItems();
        Assert.Empty(dropper.presetLootItems.OfType<SkinInsertLoot>());
    }

    [Fact]
    public void OverManyPacksWhatIsCreditedIsWhatIsShownAndTheDetailsPopupTellsTheTruth()
    {
        const int Packs = 600;
        using var game = TestApp.Launch(CardPackScene.SceneName);
        var (dropper, info) = (Dropper(), PackContent.Gold);
        dropper.SetCardPackInfo(info);
        // Done before the first count, since the bonus for a first copy would make the holdings
        // grow by more than the pack shows.
        OwnEveryCard();
        DetailsPopup.ShowCardPack(info);
        int withSkin = 0, withGems = 0;
        List<int> copies = [], coinsWithoutGems = [];

        for (int pack = 0; pack < Packs; pack++)
        {
            var before = Holdings();
            dropper.PresetLootItems();
            var items = dropper.presetLootItems.OfType<LootItem>().ToList();
            // Adds up the labels the player sees, without the sign in front of each number.
            int Shown<T>() => items.Where(item => item is T).Sum(item => int.Parse(item.countText!.Text[1..]));

            // The roll itself pays the player, so the holdings have already changed although
            // nothing has been revealed.
            Assert.Equal((before.Coins + Shown<CoinLoot>(), before.Gems + Shown<GemLoot>(),
                before.Cards + Shown<EquipmentLoot>()), Holdings());
            Assert.Equal(info.cardCount, items.Count);
            copies.Add(Shown<EquipmentLoot>());
            // A gem drop replaces a coin drop, so packs with gems would fall below the range
            // promised for coins.
            if (Shown<GemLoot>() == 0) coinsWithoutGems.Add(Shown<CoinLoot>());
            withSkin += items.Count(item => item is SkinInsertLoot);
            withGems += items.Count(item => item is GemLoot);
            items.ForEach(item => item.Node.DestroyNow());
        }

        // Over 600 packs the standard deviation of a share is at most about 2 points, so a
        // tolerance of 6 rarely fails by chance yet still catches a wrong chance.
        Assert.Equal(Promised("Skin")[0], 100f * withSkin / Packs, tolerance: 6f);
        Assert.Equal(Promised("Gems")[0], 100f * withGems / Packs, tolerance: 6f);
        foreach (var (range, rolled) in new[] { (Promised("Equipment"), copies), (Promised("Coins"), coinsWithoutGems) })
        {
            // The extremes must stay inside the promised range and also come within a tenth of its
            // ends, so a popup that promises too much fails as well.
            Assert.InRange(rolled.Min(), range[0], range[0] * 1.1f);
            Assert.InRange(rolled.Max(), range[1] * 0.9f, range[1]);
        }

        // A range such as 2-4 gives two numbers and a percentage gives one.
        static int[] Promised(string name) =>
        [
            .. Scenes.FindAll<DetailsRow>().Single(row => row.nameText.Text == name).amountText.Text.TrimEnd('%').Split('-')
                .Select(int.Parse),
        ];
    }

    [Fact]
    public void AChestHasASkinOnlySecondAndAFewCoinDrops()
    {
        using var game = TestApp.Launch(Chest.SceneName);
        var dropper = Dropper();
        dropper.skinDropChance = 1;

        // Forty drops are far more than a chest hands out, so the limits on skins and coins must
        // hold however long the dropping goes on.
        var items = Enumerable.Range(0, 40).Select(_ => dropper.Drop()).ToList();

        Assert.Equal(items[1], Assert.Single(items.OfType<SkinInsertLoot>()));
        Assert.Equal(dropper.maxCoinDrop, items.OfType<CoinLoot>().Count());
    }

    [Fact]
    public void EveryPackKeepsWithinTheLimitsOfTheRoll()
    {
        using var game = new TestApp();

        Assert.All(Resources.LoadAll<CardPackInfo>(CardPackInfo.ResourceFolder), pack =>
        {
            // The upper count is treated as exclusive but never falls below the lower one: 1 and 3
            // give 2, and 2 and 2 also give 2.
            int mostCurrencyDrops = Math.Max(pack.minCoinDrop, pack.maxCoinDrop - 1);
            Assert.True(pack.minCoinDrop >= 1, "A gem drop needs a coin drop to stand in for.");
            Assert.True(pack.cardCount > mostCurrencyDrops + 1, "The copies need a stack, even beside a skin.");
            Assert.True(pack.cardCount <= 6, "A third row of the grid would lie behind the pack.");
            Assert.True(pack.minEquipmentCount >= pack.cardCount - pack.minCoinDrop,
                "Each stack holds at least one of the promised copies.");
            Assert.True(pack is { mat: not null, icon: not null });
        });
        // The reel keeps a skin from coming back within a number of slots, so it needs more skins
        // that can be drawn than that number.
        Assert.True(SkinCatalogue.All.Count(skin => skin.rarity.dropWeight > 0) > SkinsReel.SlotsWithoutRepeat);
    }

    /// <summary>A card's first copy comes with a bonus, which is the deck's doing and not the pack's.</summary>
    internal static void OwnEveryCard()
    {
        foreach (var card in DeckManager.Instance.GetAll()) card.AddOne();
    }

    /// <summary>
    /// A snapshot to compare before and after a payout. Cards are counted in copies over the whole
    /// deck, not in kinds.
    /// </summary>
    internal static (int Coins, int Gems, int Cards) Holdings() =>
        (PlayerProfile.Instance.coins, PlayerProfile.Instance.gems, DeckManager.Instance.GetAll().Sum(card => card.count));

    private static LootDropper Dropper() => Scenes.Find<LootDropper>()!;
}
