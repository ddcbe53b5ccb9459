/*
 * Holds one record per map id in memory and mirrors the table to a JSON file. OnCreate loads it;
 * LogPlay and ForceUnlock change a record through GetMapProgress and write the whole table at
 * once, and losing focus writes it again. The queries go through Find and leave the table as it
 * is, so asking about a map creates no record. RandomMapSelector supplies the unlocked flags
 * during a save, once its provider has been chosen.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Teefolk.Game;

/// <summary>Keeps each map's play count, and whether it has ever been unlocked, in a file.</summary>
public sealed partial class MapProgressionSerializer : Component
{
    public const string SaveFile = "mapprogression.json";

    private readonly OrderedDictionary<string, JSONMapProgress> mapData = [];

    public sealed class JSONMapProgress
    {
        public string? id { get; set; }
        public int playCount { get; set; }
        public bool unlocked { get; set; }
    }

    /// <summary>
    /// Replaces the table with what Parse gets from the file. Parse runs inside the read callback
    /// and hands its count of bad entries out through the captured local.
    /// </summary>
    public void Load()
    {
        mapData.Clear();
        var unreadable = 0;
        DataFolder.Read(SaveFile, text => Parse(text, out unreadable));
        if (unreadable > 0)
        {
            // The whole file is kept, and the maps that could be read are saved without the others.
            Log.Warning($"[MapSer] {unreadable} entries of {SaveFile} could not be read.");
            // Must come before Save, which writes to the same file name.
            DataFolder.KeepAside(SaveFile);
            Save();
        }
        LogMapData();
    }

    /// <summary>
    /// Refreshes the unlocked flags from the provider, then writes all records. Before the selector
    /// is ready, and for ids that the provider does not know, the stored flag is written back
    /// unchanged, so records of such maps survive.
    /// </summary>
    public void Save()
    {
        if (RandomMapSelector.ready)
        {
            var selector = RandomMapSelector.Instance;
            foreach (var (id, record) in mapData)
            {
                if (selector.FindMap(id) is { } map) record.unlocked = selector.IsMapAvailable(map);
            }
        }

        DataFolder.Write(SaveFile, JsonSerializer.Serialize([.. mapData.Values], Json.Default.ListJSONMapProgress));
        Log.Info($"[MapSer] Saved map data to {SaveFile}.");
    }

    /// <summary>
    /// Adds a record with 0 plays when the map has none. That alone makes IsNew true for it while
    /// this component is enabled, so read-only callers should use Find.
    /// </summary>
    public JSONMapProgress GetMapProgress(Map map) =>
        Find(map.saveId) ?? (mapData[map.saveId] = new JSONMapProgress { id = map.saveId });

    public void LogPlay(Map map)
    {
        GetMapProgress(map).playCount++;
        Save();
    }

    public void ForceUnlock(Map map)
    {
        GetMapProgress(map).unlocked = true;
        Save();
    }

    public int GetPlayCount(Map? map) => map is null ? 0 : GetPlayCount(map.saveId);

    /// <summary>
    /// A map without a record counts as 0 plays here, yet IsNew is false for it: new needs a record
    /// with 0 plays.
    /// </summary>
    public int GetPlayCount(string saveId) => Find(saveId)?.playCount ?? 0;

    public bool IsNew(Map? map) => map is not null && IsNew(map.saveId);

    /// <summary>Given as a reward and not played since.</summary>
    public bool IsNew(string saveId) => Enabled && Find(saveId) is { playCount: <= 0 };

    public bool WasPreviouslyUnlocked(Map? map) => map is not null && WasPreviouslyUnlocked(map.saveId);

    public bool WasPreviouslyUnlocked(string saveId) => Find(saveId) is { unlocked: true };

    public void LogMapData() => Log.Info("[MapSer] Current map data:" + string.Concat(mapData.Values.Select(record =>
        $"\n{record.id}: plays={record.playCount}, new={record.playCount <= 0}, unlocked={record.unlocked}")));

    public void ClearSaveData()
    {
        mapData.Clear();
        Save();
        Load();
    }

    protected override void OnCreate()
    {
        Load();
        App.Current.FocusChanged += SaveWhenLeft;
    }

    /// <summary>
    /// The application's event would otherwise keep calling, and holding on to, a destroyed
    /// component.
    /// </summary>
    protected override void OnDestroy() => App.Current.FocusChanged -= SaveWhenLeft;

    /// <summary>Reads the maps one by one; false when the text is not a list of them.</summary>
    private bool Parse(string text, out int unreadable)
    {
        // Each call starts from an empty table, so entries of two texts never mix.
        mapData.Clear();
        unreadable = 0;
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Array) return false;
            foreach (var entry in document.RootElement.EnumerateArray())
            {
                // Null entries, and those read without an id, are dropped without counting as
                // unreadable, so they do not cause the file to be set aside. When an id occurs
                // twice, the later record wins.
                if (entry.ValueKind == JsonValueKind.Null) continue;
                if (!TryReadEntry(entry, out var record)) unreadable++;
                else if (record?.id is { } id) mapData[id] = record;
            }
        }
        catch (Exception error) when (StoredJson.IsUnreadable(error))
        {
            Log.Warning($"[MapSer] Failed to load map data from {SaveFile}. {error.Message}");
            mapData.Clear();
            return false;
        }

        Log.Info($"[MapSer] Loaded map data from {SaveFile}.");
        return true;
    }

    /// <summary>
    /// Catches the error of a single entry, so one damaged record does not cost the others. A
    /// negative play count becomes 0: -3 plays reads as 0.
    /// </summary>
    private static bool TryReadEntry(JsonElement entry, out JSONMapProgress? record)
    {
        try
        {
            record = entry.Deserialize(Json.Default.JSONMapProgress);
            record?.playCount = Math.Max(0, record.playCount);
            return true;
        }
        catch (Exception error) when (StoredJson.IsUnreadable(error))
        {
            record = null;
            return false;
        }
    }

    private JSONMapProgress? Find(string saveId) => mapData.GetValueOrDefault(saveId);

    private void SaveWhenLeft(bool focused)
    {
        // An empty table is not written over the file, and before the selector is ready there are
        // no fresh flags to store.
        if (!focused && mapData.Count > 0 && RandomMapSelector.ready) Save();
    }

    [JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true)]
    [JsonSerializable(typeof(List<JSONMapProgress>))]
    [JsonSerializable(typeof(JSONMapProgress))]
    private sealed partial class Json : JsonSerializerContext;
}
