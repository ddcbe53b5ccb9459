namespace Teefolk.Game;

public enum CardPackType
{
    Basic,
    Gold,
    Tournament,
    WeeklyPodium,
}

/// <summary>What a kind of card pack holds and how it looks. Every range leaves out its maximum.</summary>
public sealed class CardPackInfo
{
    public const string ResourceFolder = "CardPacks/";

    /// <summary>The asset's name in <see cref="ResourceFolder"/>, by which the stored queue remembers it.</summary>
    public required string name;

    public required CardPackType cardPackType;
    public Material? mat;
    public Sprite? icon;
    public Sprite? sticker;

    /// <summary>The items in the pack: card stacks, coin and gem drops and the skin insert together.</summary>
    public int cardCount;

    public float skinDropChance;
    public int coinMinPerDrop, coinMaxPerDrop;

    /// <summary>The number of drops that are coins or gems.</summary>
    public int minCoinDrop, maxCoinDrop;

    public int gemMinPerDrop, gemMaxPerDrop;
    public float gemDropChance;

    /// <summary>The card copies in all of the pack's stacks.</summary>
    public int minEquipmentCount, maxEquipmentCount;

    public required string displayName
    {
        get => Localization.Resolve(field);
        set;
    }

    public override string ToString() => name;
}
