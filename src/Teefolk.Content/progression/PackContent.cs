namespace Teefolk.Content;

/// <summary>The kinds of card pack.</summary>
public static class PackContent
{
    public static CardPackInfo Basic => Load("Basic");
    public static CardPackInfo Gold => Load("Gold");

    /// <summary>The weekly podium's prize for a place from 1; every place below the third gets the fourth pack.</summary>
    public static CardPackInfo Podium(int place) => Load($"Podium{place}");

    /// <summary>The pack of a tournament, by its position on the ladder from 1.</summary>
    public static CardPackInfo Tournament(int rung) => Load($"Tournament{rung}");

    public static void Register(Catalog catalog)
    {
        Pack("Basic", CardPackType.Basic, 0x3FA2FF, items: 3, copies: 4, coins: 30, skinChance: 0.08f);
        Pack("Gold", CardPackType.Gold, 0xFFB62E, items: 6, copies: 16, coins: 100, skinChance: 0.3f);

        Pack("Podium1", CardPackType.WeeklyPodium, 0xFFCB3D, items: 6, copies: 36, coins: 300, skinChance: 1);
        Pack("Podium2", CardPackType.WeeklyPodium, 0xC9D6F2, items: 6, copies: 26, coins: 200, skinChance: 0.5f);
        Pack("Podium3", CardPackType.WeeklyPodium, 0xE58F55, items: 6, copies: 18, coins: 140, skinChance: 0.3f);
        Pack("Podium4", CardPackType.WeeklyPodium, 0x6FB7D9, items: 4, copies: 7, coins: 60, skinChance: 0.1f);

        Pack("Tournament1", CardPackType.Tournament, 0x58CF4A, items: 3, copies: 4, coins: 30, skinChance: 0.08f);
        Pack("Tournament2", CardPackType.Tournament, 0x25C9C0, items: 4, copies: 6, coins: 45, skinChance: 0.1f);
        Pack("Tournament3", CardPackType.Tournament, 0xFF8A3D, items: 4, copies: 8, coins: 60, skinChance: 0.12f);
        Pack("Tournament4", CardPackType.Tournament, 0xFF6FB5, items: 5, copies: 10, coins: 75, skinChance: 0.14f);
        Pack("Tournament5", CardPackType.Tournament, 0xF2475B, items: 5, copies: 13, coins: 90, skinChance: 0.16f);
        Pack("Tournament6", CardPackType.Tournament, 0xA465FF, items: 6, copies: 16, coins: 110, skinChance: 0.2f);

        // The copies and coins given are the least; a pack holds up to half as much again.
        void Pack(string name, CardPackType type, int color, int items, int copies, int coins, float skinChance)
        {
            // A fixed number, or the shop's details would count a drop that the roll never reaches.
            int currencyDrops = items < 5 ? 1 : 2;
            var (foil, picture) = PackModel.Wrapping(name, Color.Hex(color));
            catalog.Asset(CardPackInfo.ResourceFolder + name, () => new CardPackInfo
            {
                name = name,
                displayName = type == CardPackType.WeeklyPodium ? "t:Pack.Podium" : $"t:Pack.{type}",
                cardPackType = type,
                mat = foil,
                icon = picture,
                sticker = StickerOf(type),
                cardCount = items,
                skinDropChance = skinChance,
                minEquipmentCount = copies,
                maxEquipmentCount = copies * 3 / 2,
                minCoinDrop = currencyDrops,
                maxCoinDrop = currencyDrops,
                coinMinPerDrop = coins,
                coinMaxPerDrop = coins * 3 / 2,
                gemDropChance = 0.1f * items,
                gemMinPerDrop = items,
                gemMaxPerDrop = items * 2 + 1,
            });
        }
    }

    private static Sprite? StickerOf(CardPackType type) => type switch
    {
        CardPackType.Gold => Icons.Crown,
        CardPackType.Tournament => Icons.Trophy,
        CardPackType.WeeklyPodium => Icons.Medal,
        _ => null,
    };

    private static CardPackInfo Load(string name) => Resources.Require<CardPackInfo>(CardPackInfo.ResourceFolder + name);
}
