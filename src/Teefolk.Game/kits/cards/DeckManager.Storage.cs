using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tovari.CardKit;

public sealed partial class DeckManager
{
    public string definitionsPath = "Cards/";
    public string saveKey = "cards";

    // Cards and equipped ids of a later version, written back as they were read so that it still finds them.
    private readonly List<Card.CardJSON> laterCards = [];
    private readonly List<string> laterEquipment = [];

    /// <summary>Makes a fresh instance of every definition. The equipment is left alone.</summary>
    public void LoadDefinitions(string? path = null)
    {
        cardsById.Clear();
        var loaded = new List<Card>();
        foreach (var definition in Resources.LoadAll<Card>(string.IsNullOrEmpty(path) ? definitionsPath : path))
        {
            if (cardsById.TryGetValue(definition.id, out var earlier))
                Log.Error($"Two cards share the same id ({earlier.name}, {definition.name}).");

            var card = definition.Clone();
            card.RestoreCount(card.unlockedByDefault ? 1 : 0);
            if (card.nextUpgradePropertyIndex == -1)
                card.nextUpgradePropertyIndex = card.GetRandomAttributeIndexForUpgrade();
            if (ABTestManager.TestingTournamentProgression)
                (card.upgradeCostCurrency, card.upgradeReqDuplicates) = (upgradeCostCurrency, upgradeReqDuplicates);
            loaded.Add(card);
            cardsById[card.id] = card;
        }

        cards = [.. loaded.OrderBy(card => card.requiredLevel)];
    }

    /// <summary>Applies the saved deck, and equips the default card of every category that it leaves empty.</summary>
    public void LoadState()
    {
        if (cards.Count == 0)
            LoadDefinitions();

        var salvaged = false;
        var saved = StoredJson.Read(saveKey, DeckJsonContext.Default.DeckJSON, "Failed to parse the saved deck.", record =>
        {
            salvaged = true;
            return Salvage(record);
        }) ?? new();
        laterCards.Clear();

        // A count out of range is damage too: the record is kept aside, and saved held. Every card is restored.
        var held = false;
        foreach (var card in saved.cards)
            held |= !Restore(card);
        if (held)
        {
            Prefs.KeepAside(saveKey);
            salvaged = true;
        }

        equipment.Clear();
        laterEquipment.Clear();
        foreach (var id in saved.equipment)
        {
            if (cardsById.TryGetValue(id, out var card))
            {
                equipment.Add(card);
                continue;
            }

            Log.Warning($"Could not load equipped card with id '{id}': no matching instance found. It is kept as it is.");
            laterEquipment.Add(id);
        }

        foreach (var card in cards)
        {
            if (card.equippedByDefault && GetFirstEquippedInCategory(card.category) is null)
                equipment.Add(card);
        }

        // The damaged record is kept aside; the cards that could be read are saved without it.
        if (salvaged)
            SaveState();
        OnEquipmentChange?.Invoke();
    }

    public void SaveState()
    {
        var saved = new DeckJSON
        {
            cards = [.. cards.Where(card => card.acquired).Select(card => card.Serialize()), .. laterCards],
            equipment = [.. laterEquipment, .. equipment.Select(card => card.id)],
        };
        Log.Info($"{saveKey}: {StoredJson.Write(saveKey, saved, DeckJsonContext.Default.DeckJSON)}");
    }

    public void ClearState()
    {
        Prefs.Delete(saveKey);
        LoadDefinitions();
        LoadState();
        shared.onReload?.Invoke();
    }

    public void Clear()
    {
        cards = [];
        cardsById.Clear();
        equipment.Clear();
    }

    /// <summary>Applies a card's record; false when one of its counts had to be held to its range.</summary>
    private bool Restore(Card.CardJSON saved)
    {
        if (!cardsById.TryGetValue(saved.id, out var card))
        {
            Log.Warning($"Could not load card with id '{saved.id}': no matching definition found. It is kept as it is.");
            laterCards.Add(saved);
            return true;
        }

        // Each count is held to what the card can reach, so that a damaged record cannot make the replay below endless.
        var discreteCount = card.GetDiscreteAttributes().Count;
        var upgrades = Math.Clamp(saved.upgrades, 0, card.maxUpgradeCount);
        card.RestoreCount(Math.Max(0, saved.count));
        card.upgradeCount = upgrades;
        card.lastSeenPossibleUpgrade = Math.Clamp(saved.lastSeenPosUpgr, 0, card.maxUpgradeCount + 1);
        var held = upgrades != saved.upgrades || saved.count < 0 || card.lastSeenPossibleUpgrade != saved.lastSeenPosUpgr;
        foreach (var savedAttribute in saved.attributes)
        {
            if (card.GetAttributeById(savedAttribute.id) is { collective: false } attribute)
            {
                attribute.upgradeCount = Math.Clamp(savedAttribute.upgrades, 0, Math.Max(0, attribute.maxUpgradeCount));
                held |= attribute.upgradeCount != savedAttribute.upgrades;
            }
            else
                Log.Error(
                    $"Could not load attribute with id {savedAttribute.id} on card {card.id}: no matching attribute found.");
        }

        card.nextUpgradePropertyIndex = saved.nextUpgrade >= 0 && saved.nextUpgrade < discreteCount
            ? saved.nextUpgrade
            : card.GetRandomAttributeIndexForUpgrade();

        // A record from before the card had attributes: replay its upgrades so that it gets their steps.
        if (saved.attributes.Count == 0 && discreteCount > 0)
        {
            card.upgradeCount = 0;
            while (card.upgradeCount < upgrades)
                card.Upgrade(withUserIntention: false);
        }
        return !held;
    }

    /// <summary>Each card and equipped id of a damaged deck that still reads.</summary>
    private DeckJSON Salvage(JsonElement record) => new()
    {
        cards = [.. (StoredJson.Entries(record, "cards") ?? []).Select(SalvageCard).OfType<Card.CardJSON>()],
        equipment = StoredJson.Texts(record, "equipment"),
    };

    /// <summary>
    /// A card whose record still tells which card it is. A lost count or level is the least that the rest proves: the
    /// copies that the level took, and a level for each attribute step.
    /// </summary>
    private Card.CardJSON? SalvageCard(JsonElement entry)
    {
        if (StoredJson.TryRead(entry, DeckJsonContext.Default.CardJSON) is { } intact)
            return intact;
        if (StoredJson.Text(entry, "id") is not { } id || !cardsById.TryGetValue(id, out var card))
            return null;

        List<UpProperty.DiscreteJSON> attributes =
            [.. StoredJson.ReadableEntries(entry, "attributes", DeckJsonContext.Default.DiscreteJSON)];
        var upgrades = StoredJson.Int(entry, "upgrades")
            ?? attributes.Sum(attribute => Math.Clamp(attribute.upgrades, 0, card.maxUpgradeCount));
        return new()
        {
            id = id,
            count = StoredJson.Int(entry, "count")
                ?? card.GetDuplicatesRequired(Math.Clamp(upgrades, 0, card.maxUpgradeCount)) + 1,
            upgrades = upgrades,
            lastSeenPosUpgr = StoredJson.Int(entry, "lastSeenPosUpgr") ?? 0,
            nextUpgrade = StoredJson.Int(entry, "nextUpgrade") ?? -1,
            attributes = attributes,
        };
    }

    /// <summary>The stored deck.</summary>
    public sealed class DeckJSON : IJsonOnDeserialized
    {
        [JsonRequired]
        public List<Card.CardJSON> cards { get; set; } = [];

        [JsonRequired]
        public List<string> equipment { get; set; } = [];

        void IJsonOnDeserialized.OnDeserialized() => StoredJson.RefuseNulls<object>([.. cards, .. equipment]);
    }

    [JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
    [JsonSerializable(typeof(DeckJSON))]
    [JsonSerializable(typeof(Card.CardJSON), TypeInfoPropertyName = "CardJSON")]
    [JsonSerializable(typeof(UpProperty.DiscreteJSON), TypeInfoPropertyName = "DiscreteJSON")]
    private sealed partial class DeckJsonContext : JsonSerializerContext;
}
