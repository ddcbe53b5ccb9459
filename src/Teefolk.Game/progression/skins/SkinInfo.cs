namespace Teefolk.Game;

/// <summary>One of the looks that a golfer can wear.</summary>
public sealed partial class SkinInfo
{
    /// <summary>What the save knows the skin by. The network carries its catalogue index instead.</summary>
    public required int id { get; init; }

    public required string displayName { get; init; }
    public required SkinInfoRarity rarity { get; init; }

    /// <summary>The model: a skeleton with an <see cref="Animator"/> and <see cref="SkinReferences"/>.</summary>
    public required Template prefab { get; init; }

    public required Sprite icon { get; init; }
}
