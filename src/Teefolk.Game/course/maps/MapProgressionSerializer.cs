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

    public void Load()
    {
        mapData.Clear();
        if (DataFolder.Read(SaveFile) is { Length: > 0 } text) Parse(text);
        LogMapData();
    }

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

    protected override void OnDestroy() => App.Current.FocusChanged -= SaveWhenLeft;

    private void Parse(string text)
    {
        try
        {
            foreach (var record in JsonSerializer.Deserialize(text, Json.Default.ListJSONMapProgress) ?? [])
            {
                if (record?.id is { } id) mapData[id] = record;
            }

            Log.Info($"[MapSer] Loaded map data from {SaveFile}.");
        }
        catch (JsonException error)
        {
            Log.Warning($"[MapSer] Failed to load map data from {SaveFile}. {error.Message}");
            DataFolder.KeepAside(SaveFile);
        }
    }

    private JSONMapProgress? Find(string saveId) => mapData.GetValueOrDefault(saveId);

    private void SaveWhenLeft(bool focused)
    {
        if (!focused && mapData.Count > 0 && RandomMapSelector.ready) Save();
    }

    [JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true)]
    [JsonSerializable(typeof(List<JSONMapProgress>))]
    private sealed partial class Json : JsonSerializerContext;
}
