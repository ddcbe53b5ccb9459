using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tovari.SeasonPassKit;

/// <summary>Chooses the season's pass, works on a copy of it and stores the player's progress.</summary>
public sealed partial class SeasonPassManager : Component
{
    public const string saveKey = "pass.current";

    /// <summary>The pass of the season that runs at a moment in UTC. One season follows another for ever.</summary>
    public required Func<DateTime, SeasonPass> seasonAt;

    /// <summary>The pass whose id it is, or null when no season has that id.</summary>
    public required Func<string, SeasonPass?> seasonNamed;

    public List<DefaultIconEntry> defaultIcons = [];

    private SeasonPass definition = null!;
    private SeasonPass workingCopy = null!;
    private SeasonPass? lastAvailPass;

    // What still read of a damaged record, between its choosing the pass and its being applied.
    private SeasonPass.JSON? salvaged;

    public static bool ready => Singleton.Of<SeasonPassManager>() is not null;
    public static SeasonPass current => instance.workingCopy;

    private static SeasonPassManager instance => Singleton.Require<SeasonPassManager>();

    protected override void OnCreate()
    {
        if (Singleton.Claim(this))
            SelectDefinition();
    }

    protected override void OnStart()
    {
        LoadProgress();
        if (current.available)
            lastAvailPass = current;
        current.UpdateAlerts();
    }

    protected override void OnFrame()
    {
        if (workingCopy.expired)
        {
            SelectDefinition();
            LoadProgress();
            TriggerAvailabilityChangeEvent(workingCopy, workingCopy.available);
        }

        if (workingCopy != lastAvailPass && workingCopy is { earlyAccess: false, available: true })
        {
            lastAvailPass = workingCopy;
            TriggerAvailabilityChangeEvent(workingCopy, true);
        }
    }

    public static void SaveProgress()
    {
        var text = StoredJson.Write(saveKey, current.Serialize(), PassJsonContext.Default.PassRecord);
        Log.Info($"Saved the season pass to the preference store as JSON.\n{text}");
    }

    /// <summary>
    /// Applies the saved progress, or begins a new season when it belongs to another pass or there is none. A damaged
    /// record that no longer tells its pass is taken for the current one, as only the current pass's record is kept.
    /// </summary>
    public static void LoadProgress()
    {
        var saved = ReadSaved();
        var damaged = instance.salvaged is not null;
        instance.salvaged = null;
        if (saved is not null && (saved.id ?? current.id) == current.id)
        {
            // Stars out of range are damage too: the record is kept aside, and saved held.
            if (!current.Restore(saved))
            {
                Prefs.KeepAside(saveKey);
                damaged = true;
            }
            Log.Info($"Loaded progress for season pass '{current.id}'.");
            if (damaged)
                SaveProgress();
            return;
        }

        if (saved is not null)
        {
            Log.Warning($"Saved season pass progress (id={saved.id}) does not match the current season pass (id={current.id}) "
                + "and will be ignored.");
        }

        SaveProgress();
        Alerts.Set(Alerts.NewSeason);
        TriggerAvailabilityChangeEvent(current, current.available);
    }

    public static void ClearProgress()
    {
        Log.Info("Clearing and reloading all season pass progress.");
        Prefs.Delete(saveKey);
        instance.CopyDefinition();
        LoadProgress();
    }

    public static void LoadDefaultIcons()
    {
        foreach (var reward in current.tracks.SelectMany(track => track.rewards))
            reward.icon ??= GetDefaultIconForReward(reward);
    }

    /// <summary>The icon listed under the reward's class name, with or without its "Reward" prefix.</summary>
    public static Sprite? GetDefaultIconForReward(Reward reward)
    {
        var kind = reward.GetType().Name;
        return Singleton.Of<SeasonPassManager>()?.defaultIcons.Find(entry =>
            kind.Equals(entry.key, StringComparison.OrdinalIgnoreCase)
            || kind.Equals(nameof(Reward) + entry.key, StringComparison.OrdinalIgnoreCase))?.icon;
    }

    /// <summary>The stored record. A damaged one is kept aside once, and what still reads of it waits to be applied.</summary>
    private static SeasonPass.JSON? ReadSaved() =>
        instance.salvaged ?? StoredJson.Read(saveKey, PassJsonContext.Default.PassRecord,
            "Failed to parse saved season pass json.", record => instance.salvaged = Salvage(record));

    /// <summary>What still reads of a damaged record: each member and track that can be understood, and null for the rest.</summary>
    private static SeasonPass.JSON Salvage(JsonElement record) => new()
    {
        id = StoredJson.Text(record, "id"),
        earlyAccess = StoredJson.Bool(record, "earlyAccess"),
        currency = StoredJson.Int(record, "currency"),
        tracks = StoredJson.Entries(record, "tracks")?.Select(track =>
            StoredJson.TryRead(track, PassJsonContext.Default.TrackRecord) ?? new Track.JSON
            {
                id = StoredJson.Text(track, "id"),
                purchased = StoredJson.Bool(track, "purchased"),
                rewards = StoredJson.Entries(track, "rewards") is { } flags && flags.All(flag => flag.ValueKind == JsonValueKind.Number && flag.TryGetInt32(out _))
                    ? [.. flags.Select(flag => flag.GetInt32())]
                    : null,
            }).ToList(),
    };

    private void SelectDefinition()
    {
        var next = seasonAt(Clock.UtcNow);

        // Seasons only go forward. Were the clock turned back, an earlier pass would wipe this one's progress and pay again.
        var reached = ReadSaved()?.id is { } savedId && savedId != next.id ? seasonNamed(savedId) : null;
        if (reached?.dateAvailable <= next.dateAvailable)
            reached = null;

        definition = reached ?? next;
        CopyDefinition();
        if (reached is not null && Clock.UtcNow < reached.dateAvailable)
            workingCopy.dateAvailable = Clock.UtcNow;
    }

    private void CopyDefinition()
    {
        workingCopy = definition.Clone();
        LoadDefaultIcons();
    }

    public sealed record DefaultIconEntry(string key, Sprite icon);

    [JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
    [JsonSerializable(typeof(SeasonPass.JSON), TypeInfoPropertyName = "PassRecord")]
    [JsonSerializable(typeof(Track.JSON), TypeInfoPropertyName = "TrackRecord")]
    private sealed partial class PassJsonContext : JsonSerializerContext;
}
