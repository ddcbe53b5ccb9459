using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tovari.ChallengeKit;

public sealed partial class ChallengeManager
{
    private const string DefinitionsPath = "Challenges/";

    public string saveKey = "challenges";

    private readonly Dictionary<string, Challenge> definitions = [];

    /// <summary>Loads every tier, then draws anew those that are expired, missing or unreadable.</summary>
    public static void LoadState()
    {
        if (instance is not { } manager)
            return;

        manager.LoadDefinitions();
        foreach (var tier in manager.tiers)
            manager.Load(tier);
        foreach (var tier in manager.tiers.Where(tier => tier.expired))
            tier.Refresh();

        // A challenge whose card no longer exists has picked another, which must last.
        SaveState();
    }

    public static void SaveState(RefreshTier? onlyThisTier = null)
    {
        if (instance is not { } manager)
            return;

        foreach (var tier in onlyThisTier is null ? manager.tiers : [onlyThisTier])
        {
            var saved = new RefreshTierJSON
            {
                expiration = ((SerialDateTime)tier.expirationCurrent).ToFileTimeUtc(),
                current = [.. tier.current.Select(challenge => challenge.Serialize())],
            };
            var text = StoredJson.Write(manager.KeyOf(tier), saved, TierJsonContext.Default.RefreshTierJSON);
            Log.Info($"Saved the {tier.saveKey} challenges to the preference store under {manager.KeyOf(tier)}.\n{text}");
        }
    }

    public static void ClearState()
    {
        if (instance is not { } manager)
            return;

        foreach (var tier in manager.tiers)
            Prefs.Delete(manager.KeyOf(tier));
        LoadState();
    }

    private string KeyOf(RefreshTier tier) => $"{saveKey}.{tier.saveKey}";

    private void LoadDefinitions()
    {
        definitions.Clear();
        foreach (var definition in Resources.LoadAll<Challenge>(DefinitionsPath))
        {
            if (!definitions.TryAdd(definition.id, definition))
                Log.Warning(
                    $"Failed to load {definition.name}. Id {definition.id} conflicts with {definitions[definition.id].name}.");
        }
    }

    private void Load(RefreshTier tier)
    {
        var saved = StoredJson.Read(KeyOf(tier), TierJsonContext.Default.RefreshTierJSON,
            $"Failed to parse the saved {tier.saveKey} challenges.", Salvage) ?? new();

        tier.expirationCurrent = DateTime.FromFileTimeUtc(saved.expiration);
        tier.current.Clear();
        foreach (var record in saved.current)
        {
            if (definitions.GetValueOrDefault(record.id)?.Clone() is not { } challenge)
            {
                Log.Warning($"Could not load challenge with id {record.id}. No matching definition found with that id.");
                continue;
            }

            challenge.Deserialize(record);
            KeepInRange(challenge);
            tier.current.Add(challenge);
        }
    }

    /// <summary>
    /// Holds a stored challenge's numbers to what could have been drawn: a goal of at least one, and no more stars than any
    /// pool pays.
    /// </summary>
    private void KeepInRange(Challenge challenge)
    {
        var mostStars = tiers.SelectMany(tier => tier.pool).Select(entry => entry.maximumReward).DefaultIfEmpty(0).Max();
        (challenge.requirement, challenge.reward, challenge.progress) =
            (Math.Max(1, challenge.requirement), Math.Clamp(challenge.reward, 0, mostStars), Math.Max(0, challenge.progress));
    }

    /// <summary>The challenges of a damaged tier that still read, as long as its expiration does.</summary>
    private static RefreshTierJSON? Salvage(JsonElement record) =>
        record.ValueKind == JsonValueKind.Object && record.TryGetProperty("expiration", out var expiration)
        && expiration.TryGetInt64(out var fileTime) && RefreshTierJSON.IsDate(fileTime)
            ? new RefreshTierJSON
            {
                expiration = fileTime,
                current = [.. StoredJson.ReadableEntries(record, "current", TierJsonContext.Default.ChallengeJSON)],
            }
            : null;

    /// <summary>The stored form of one tier.</summary>
    public sealed class RefreshTierJSON : IJsonOnDeserialized
    {
        /// <summary>A file time in UTC: 100-nanosecond intervals since 1601.</summary>
        public long expiration { get; set; }

        public List<Challenge.JSON> current { get; set; } = [];

        void IJsonOnDeserialized.OnDeserialized()
        {
            StoredJson.RefuseNulls(current);
            if (!IsDate(expiration))
                throw new JsonException("The expiration is not a date.");
        }

        internal static bool IsDate(long fileTime) =>
            fileTime >= 0 && fileTime <= DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc).ToFileTimeUtc();
    }

    [JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
    [JsonSerializable(typeof(RefreshTierJSON))]
    [JsonSerializable(typeof(Challenge.JSON), TypeInfoPropertyName = "ChallengeJSON")]
    private sealed partial class TierJsonContext : JsonSerializerContext;
}
