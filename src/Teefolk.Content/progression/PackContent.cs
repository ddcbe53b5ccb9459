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
        Pack("Basic", CardPackType.Basic, items: 3, copies: 4, coins: 30, skinChance: 0.08f);
        Pack("Gold", CardPackType.Gold, items: 6, copies: 16, coins: 100, skinChance: 0.3f);

        Pack("Podium1", CardPackType.WeeklyPodium, items: 8, copies: 36, coins: 300, skinChance: 1);
        Pack("Podium2", CardPackType.WeeklyPodium, items: 7, copies: 26, coins: 200, skinChance: 0.5f);
        Pack("Podium3", CardPackType.WeeklyPodium, items: 6, copies: 18, coins: 140, skinChance: 0.3f);
        Pack("Podium4", CardPackType.WeeklyPodium, items: 4, copies: 7, coins: 60, skinChance: 0.1f);

        Pack("Tournament1", CardPackType.Tournament, items: 3, copies: 4, coins: 30, skinChance: 0.08f);
        Pack("Tournament2", CardPackType.Tournament, items: 4, copies: 6, coins: 45, skinChance: 0.1f);
        Pack("Tournament3", CardPackType.Tournament, items: 4, copies: 8, coins: 60, skinChance: 0.12f);
        Pack("Tournament4", CardPackType.Tournament, items: 5, copies: 10, coins: 75, skinChance: 0.14f);
        Pack("Tournament5", CardPackType.Tournament, items: 5, copies: 13, coins: 90, skinChance: 0.16f);
        Pack("Tournament6", CardPackType.Tournament, items: 6, copies: 16, coins: 110, skinChance: 0.2f);

        // The copies and coins given are the least; a pack holds up to half as much again.
        void Pack(string name, CardPackType type, int items, int copies, int coins, float skinChance) =>
            catalog.Asset(CardPackInfo.ResourceFolder + name, () => new CardPackInfo
            {
                name = name,
                displayName = type == CardPackType.WeeklyPodium ? "t:Pack.Podium" : $"t:Pack.{type}",
                cardPackType = type,
                cardCount = items,
                skinDropChance = skinChance,
                minEquipmentCount = copies,
                maxEquipmentCount = copies * 3 / 2 + 1,
                minCoinDrop = items < 6 ? 1 : 2,
                maxCoinDrop = items < 5 ? 2 : 3,
                coinMinPerDrop = coins,
                coinMaxPerDrop = coins * 3 / 2 + 1,
                gemDropChance = 0.1f * items,
                gemMinPerDrop = items,
                gemMaxPerDrop = items * 2 + 1,
            });
    }

    private static CardPackInfo Load(string name) => Resources.Require<CardPackInfo>(CardPackInfo.ResourceFolder + name);
}
