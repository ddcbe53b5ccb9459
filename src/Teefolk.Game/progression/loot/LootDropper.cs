/*
 * Works in two ways that share dropCount and the coin counter. A pack is rolled whole by
 * PresetLootItems, after SetCardPackInfo has set the ranges, and then handed out by
 * DropFromPreset. A chest rolls one item per call to Drop. Both end in the same Drop methods,
 * which spawn the item and mostly pass through Report, so a preset pack is credited before its
 * first item is shown.
 */
namespace Teefolk.Game;

/// <summary>Rolls what a pack or a chest holds. Making an item credits it; every range leaves out its maximum.</summary>
public sealed class LootDropper : Component
{
    private const float ChestCoinChance = 0.3f;
    private const string Source = "Pack";

    public int minCoinDrop = 1, maxCoinDrop = 2;
    public int minEquipmentCount = 5, maxEquipmentCount = 10;
    public float skinDropChance;
    public required Template<EquipmentLoot> equipmentLootPrefab;
    public required Template<CoinLoot> coinLootPrefab;
    public required Template<GemLoot> gemLootPrefab;
    public required Template<SkinInsertLoot> skinInsertLootPrefab;
    public int cardCount = 3;
    public int coinMinPerDrop = 50, coinMaxPerDrop = 200;
    public float dropGemsChange;
    public int gemMinPerDrop = 50, gemMaxPerDrop = 200;

    private int coinDropCount;
    private int dropCount;

    /// <summary>The pack's contents in opening order; null where no card could be drawn.</summary>
    public IReadOnlyList<LootItem?> presetLootItems { get; private set; } = [];

    public void SetCardPackInfo(CardPackInfo info)
    {
        (cardCount, skinDropChance, dropGemsChange) = (info.cardCount, info.skinDropChance, info.gemDropChance);
        (minEquipmentCount, maxEquipmentCount) = (info.minEquipmentCount, info.maxEquipmentCount);
        (minCoinDrop, maxCoinDrop) = (info.minCoinDrop, info.maxCoinDrop);
        (coinMinPerDrop, coinMaxPerDrop) = (info.coinMinPerDrop, info.coinMaxPerDrop);
        (gemMinPerDrop, gemMaxPerDrop) = (info.gemMinPerDrop, info.gemMaxPerDrop);
    }

    public void PresetLootItems()
    {
        bool gems = Rng.Value < dropGemsChange;
        int currencyDrops = Rng.Range(minCoinDrop, maxCoinDrop);
        bool skin = !SkinManager.Instance.AllSkinsUnlocked() && Rng.Value < skinDropChance;
        int copies = Rng.Range(minEquipmentCount, maxEquipmentCount);

        // Currency and a skin take places from the cards. With cardCount 3, one currency drop and
        // no skin, two stacks are left, each starting at one copy.
        int[] stacks = [.. Enumerable.Repeat(1, Math.Max(0, cardCount - currencyDrops - (skin ? 1 : 0)))];
        // Hands the remaining copies to random stacks: 7 copies over 2 stacks leaves 5 to scatter.
        // Without stacks the copies are dropped, and with too few, each stack keeps its one.
        for (int spare = copies - stacks.Length; spare > 0 && stacks.Length > 0; spare--) stacks[Rng.Range(0, stacks.Length)]++;
        List<LootItem?> items = [.. stacks.Select(DropEquipment)];

        for (int i = 0; i < currencyDrops; i++)
        {
            int place = Rng.Range(0, items.Count + 1);
            // Gems replace the first currency drop, so a pack without currency drops has none.
            items.Insert(place, gems && i == 0 ? DropGems(Rng.Range(gemMinPerDrop, gemMaxPerDrop)) : DropSomeCoins());
        }
        // Goes in last, so that no random insertion can push it from second place.
        if (skin) items.Insert(Math.Min(1, items.Count), DropSkin());
        presetLootItems = items;
    }

    /// <summary>
    /// Null past the end as well as for a card that couldn't be drawn.
    /// </summary>
    public LootItem? DropFromPreset() => presetLootItems.ElementAtOrDefault(dropCount++);

    /// <summary>One opening of a chest.</summary>
    public LootItem? Drop()
    {
        dropCount++;
        float draw = Rng.Value;
        // The same draw serves both tests. With a skin chance of 0.1, a second opening that draws
        // 0.05 gives a skin and 0.2 gives coins, while 0.5 gives cards.
        if (dropCount == 2 && draw < skinDropChance && !SkinManager.Instance.AllSkinsUnlocked()) return DropSkin();
        // Here maxCoinDrop is a cap that can be reached: at 2, two coin drops are allowed. Cards
        // come one or two at a time.
        return draw < ChestCoinChance && coinDropCount < maxCoinDrop ? DropSomeCoins() : DropEquipment(Rng.Range(1, 3));
    }

    public LootItem? DropEquipment(int count)
    {
        if (DeckManager.Instance.PeekRandomCard(PlayerProfile.Instance.trophies) is not { } card) return null;
        // Credited here because EquipmentLoot, unlike coins and gems, adds nothing in SetCount.
        card.count += count;
        DeckManager.Instance.SaveState();

        // A snapshot, so that two stacks of one card each show the count as it then stood.
        var item = equipmentLootPrefab.Spawn();
        item.uiCard.SetCardReference(card.Clone());
        return Report(item, count, "Cards", card.id);
    }

    public LootItem DropCoins(int count)
    {
        coinDropCount++;
        return Report(coinLootPrefab.Spawn(), count, "Coins", "CoinsFromPack");
    }

    public LootItem DropGems(int count) => Report(gemLootPrefab.Spawn(), count, "Gems", "GemsFromPack");

    /// <summary>
    /// Skips Report, so no count is set and no analytics event is sent from here.
    /// </summary>
    public LootItem DropSkin() => skinInsertLootPrefab.Spawn();

    public void AddEquipmentCount(int count) =>
        (minEquipmentCount, maxEquipmentCount) = (minEquipmentCount + count, maxEquipmentCount + count);

    /// <summary>
    /// Fractions are cut off: 50 times 1.25 becomes 62. Call it before rolling, as items already
    /// made keep their counts.
    /// </summary>
    public void MultiplyCoins(float multiplier) =>
        (coinMinPerDrop, coinMaxPerDrop) = ((int)(coinMinPerDrop * multiplier), (int)(coinMaxPerDrop * multiplier));

    private static LootItem Report(LootItem item, int count, string currency, string itemId)
    {
        // For coins and gems this call is what credits the player, so it must run once per item.
        item.SetCount(count);
        Analytics.Resource(ResourceFlow.Source, currency, count, Source, itemId);
        return item;
    }

    private LootItem DropSomeCoins() => DropCoins(Rng.Range(coinMinPerDrop, coinMaxPerDrop));
}
