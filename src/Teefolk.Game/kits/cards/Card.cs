using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tovari.CardKit;

/// <summary>
/// A collectible card. The assets under "Cards/" are definitions; the deck clones each into an instance that carries the
/// player's copies and upgrades, and the rest of the game works with those.
/// </summary>
public partial class Card
{
    public string name = "";
    public string id = "notset";
    public string category;

    public UpString description = new("desc", "No description.", upgradesWithCard: false);
    public UpObject<Sprite> icon = new("icon", upgradesWithCard: false);
    public UpColor backgroundColor = new("bgColor", upgradesWithCard: false);
    public int backgroundPatternIndex;

    public bool unlockedByDefault;
    public bool equippedByDefault;

    /// <summary>The trophies needed before the card can be drawn.</summary>
    public int requiredLevel;

    /// <summary>Never drawn until it has been obtained elsewhere, such as from the season pass.</summary>
    public bool exclusive;

    public bool newlyAcquired;

    /// <summary>The level number for which the upgrade alert was last raised.</summary>
    public int lastSeenPossibleUpgrade;

    private int copies;

    public Card() => category = GetType().Name.ToLowerInvariant();

    public Card? definition { get; private set; }
    public bool isDefinition => definition is null;
    public bool isInstance => definition is not null;
    public bool acquired => count > 0;
    public int duplicates => Math.Max(0, count - 1);
    public string displayName => StringUtils.Capitalize(Localization.GetTranslation($"Card.{id}.Name"));

    public int dropWeight
    {
        get => exclusive && !acquired ? 0 : field;
        set;
    } = 1;

    /// <summary>The copies owned. The first acquisition also grants the starting upgrades and the duplicates they take.</summary>
    public int count
    {
        get => copies;
        set
        {
            if (copies == 0)
            {
                newlyAcquired = true;
                Alerts.Set($"Player/{category}/New");
                nextUpgradePropertyIndex = GetRandomAttributeIndexForUpgrade();
                for (var i = 0; i < startingAttributeUpgrades; i++)
                    Upgrade(withUserIntention: false);
                value += GetDuplicatesRequired(upgradeCount) + 1;
            }

            copies = value;
            deck?.TriggerCountChangeEvent(this);
        }
    }

    private static DeckManager? deck => Singleton.Of<DeckManager>();

    public void AddOne() => count++;

    /// <summary>Back to the state of a fresh install.</summary>
    public void Reset()
    {
        RestoreCount(unlockedByDefault ? 1 : 0);
        upgradeCount = 0;
        ResetDiscreteAttributes();
    }

    public void Save() => DeckManager.Instance.SaveState();

    public void Equip() => DeckManager.Instance.Equip(this);

    public void Unequip() => DeckManager.Instance.Unequip(this);

    /// <summary>An instance of a definition, or a snapshot of an instance.</summary>
    public Card Clone()
    {
        var copy = (Card)MemberwiseClone();
        copy.CopyAttributes();
        copy.definition = definition ?? this;
        copy.name = copy.definition.name + (isDefinition ? " (Instance)" : " (Clone)");
        return copy;
    }

    public CardJSON Serialize() => new()
    {
        id = id,
        count = count,
        upgrades = upgradeCount,
        lastSeenPosUpgr = lastSeenPossibleUpgrade,
        nextUpgrade = nextUpgradePropertyIndex,
        attributes = [.. GetDiscreteAttributes().Select(attribute => attribute.Serialize())],
    };

    public override string ToString() => $"{id} ({count} instances, {upgradeCount} upgrades)";

    /// <summary>Sets the copies without treating them as acquired just now.</summary>
    internal void RestoreCount(int owned) => copies = owned;

    /// <summary>The stored record of one owned card.</summary>
    public sealed class CardJSON : IJsonOnDeserialized
    {
        [JsonRequired]
        public string id { get; set; } = "";

        [JsonRequired]
        public int count { get; set; }

        [JsonRequired]
        public int upgrades { get; set; }

        [JsonRequired]
        public int lastSeenPosUpgr { get; set; }

        [JsonRequired]
        public int nextUpgrade { get; set; } = -1;

        [JsonRequired]
        public List<UpProperty.DiscreteJSON> attributes { get; set; } = [];

        /// <summary>What a later version stores beside, kept with a card that this version does not know.</summary>
        [JsonExtensionData]
        public Dictionary<string, JsonElement>? later { get; set; }

        void IJsonOnDeserialized.OnDeserialized() => StoredJson.RefuseNulls(attributes);
    }
}
