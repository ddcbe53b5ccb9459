using System.Text.Json.Serialization;

namespace Tovari.CardKit;

/// <summary>
/// An upgradeable attribute of a card. A collective one follows the card's level; a discrete one has a level of its own
/// that some of the card's upgrades raise.
/// </summary>
public abstract class UpProperty(string id, bool collective)
{
    private int level;

    public string id { get; } = id;
    public bool collective { get; } = collective;

    /// <summary>The number of steps, or -1 for no limit.</summary>
    public int maxUpgradeCount { get; set; } = -1;

    public int upgradeCount
    {
        get => level;
        set => level = collective
            ? throw new InvalidOperationException("Cannot set upgradeCount of a collective UpProperty. "
                + "It may only be set by changing its Card's upgradeCount.")
            : value;
    }

    public bool maxedOut => upgradeCount >= maxUpgradeCount;

    public DiscreteJSON Serialize() => new() { id = id, upgrades = upgradeCount };

    internal void FollowCard(int cardLevel) => level = cardLevel;

    internal static T Copy<T>(T attribute) where T : UpProperty => (T)attribute.MemberwiseClone();

    /// <summary>The stored level of one discrete attribute.</summary>
    public sealed class DiscreteJSON
    {
        [JsonRequired]
        public string id { get; set; } = "";

        [JsonRequired]
        public int upgrades { get; set; }
    }
}
