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
                current = [.. tier.current.Select(challenge => challenge.Serialize()), .. tier.later],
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
            $"Failed to parse the saved {tier.saveKey} challenges.", record => Salvage(record, tier)) ?? new();

        tier.expirationCurrent = DateTime.FromFileTimeUtc(saved.expiration);
        tier.current.Clear();
        tier.later.Clear();
        var held = false;
        foreach (var record in saved.current)
        {
            if (definitions.GetValueOrDefault(record.id)?.Clone() is not { } challenge)
            {
                Log.Warning($"Could not load challenge with id {record.id}. No matching definition found with that id. "
                    + "It is kept as it is.");
                tier.later.Add(record);
                continue;
            }

            challenge.Deserialize(record);
            if (!KeepInRange(challenge))
                held = true;
            tier.current.Add(challenge);
        }

        // A number out of range is damage too: the record is kept aside, and saved held.
        if (held)
            Prefs.KeepAside(KeyOf(tier));
    }

    /// <summary>
    /// Holds a stored challenge's numbers to what could have been drawn: a goal of at least one, and no more stars than any
    /// pool pays. False when a number had to be held.
    /// </summary>
    private bool KeepInRange(Challenge challenge)
    {
        var mostStars = tiers.SelectMany(tier => tier.pool).Select(entry => entry.maximumReward).DefaultIfEmpty(0).Max();
        var read = (challenge.requirement, challenge.reward, challenge.progress);
        (challenge.requirement, challenge.reward, challenge.progress) =
            (Math.Max(1, challenge.requirement), Math.Clamp(challenge.reward, 0, mostStars), Math.Max(0, challenge.progress));
        return read == (challenge.requirement, challenge.reward, challenge.progress);
    }

    /// <summary>
    /// The challenges of a damaged tier that still read. A tier that lost its expiration but kept challenges runs a whole
    /// period from now; one that kept none is drawn anew.
    /// </summary>
    private RefreshTierJSON Salvage(JsonElement record, RefreshTier tier)
    {
        List<Challenge.JSON> kept = [.. (StoredJson.Entries(record, "current") ?? [])
            .Select(entry => SalvageChallenge(entry, tier)).OfType<Challenge.JSON>()];
        var expiration = StoredJson.Long(record, "expiration") is { } fileTime && RefreshTierJSON.IsDate(fileTime)
            ? fileTime
            : kept.Count > 0 ? Clock.UtcNow.AddHours(tier.expirationPeriodHours).ToFileTimeUtc() : 0;
        return new RefreshTierJSON { expiration = expiration, current = kept };
    }

    /// <summary>
    /// A challenge whose record still tells which challenge it is. A lost number is the hardest the tier's pool draws,
    /// and a completed challenge that lost its flag counts as redeemed, so that its stars are not paid twice.
    /// </summary>
    private Challenge.JSON? SalvageChallenge(JsonElement entry, RefreshTier tier)
    {
        if (StoredJson.TryRead(entry, TierJsonContext.Default.ChallengeJSON) is { } intact)
            return intact;
        if (StoredJson.Text(entry, "id") is not { } id || !definitions.ContainsKey(id))
            return null;

        var drawn = tier.pool.Find(each => each.challenge.id == id);
        var progress = StoredJson.Int(entry, "progress") ?? 0;
        var requirement = StoredJson.Int(entry, "requirement") ?? drawn?.maximumRequirement ?? 1;
        return new()
        {
            id = id,
            progress = progress,
            requirement = requirement,
            reward = StoredJson.Int(entry, "reward") ?? drawn?.minimumReward ?? 0,
            redeemed = StoredJson.Bool(entry, "redeemed") ?? progress >= requirement,
            data = [.. StoredJson.ReadableEntries(entry, "data", TierJsonContext.Default.Datum)],
        };
    }

    /// <summary>The stored form of one tier.</summary>
    public sealed class RefreshTierJSON : IJsonOnDeserialized
    {
        /// <summary>A file time in UTC: 100-nanosecond intervals since 1601.</summary>
        [JsonRequired]
        public long expiration { get; set; }

        [JsonRequired]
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
    [JsonSerializable(typeof(Challenge.Datum), TypeInfoPropertyName = "Datum")]
    private sealed partial class TierJsonContext : JsonSerializerContext;
}
