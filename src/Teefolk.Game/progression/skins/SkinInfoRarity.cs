namespace Teefolk.Game;

/// <summary>How a class of skins is shown, and how often each of them is drawn.</summary>
public sealed class SkinInfoRarity(SkinInfoRarity.Rarity rarity, Color color, int dropWeight)
{
    public enum Rarity { Common, Rare, Epic, Legendary, Special, SeasonPass, Starting, All }

    public Rarity rarity { get; } = rarity;
    public Color color { get; } = color;
    public Material material { get; } = new() { Color = color, Gloss = 0.5f };
    public int dropWeight { get; } = dropWeight;
    public string rarityName => Localization.GetTranslation($"Rarity.{rarity}");
}
