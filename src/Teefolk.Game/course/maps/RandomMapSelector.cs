namespace Teefolk.Game;

/// <summary>Owns the active provider, resolves the map that the host chose, and spawns it into the round's scene.</summary>
public sealed partial class RandomMapSelector : Component
{
    private const int ReelSeed = 71278413;

    public delegate void OnMapSelectorReadyDelegate();
    public delegate void OnMapChangedDelegate();

    public required MapProgressionSerializer serializer;
    public required BasicMapProvider basicProvider;
    public required RotationalMapProvider rotationProvider;
    public required TrophyMapProvider trophyProvider;
    public required MapProvider tournamentProvider;
    public required string raceScene;
    public required string targetScene;
    public required string miniGolfScene;

    private MapProvider? chosenProvider;

    /// <summary>Raised once, when the cohort's provider has been chosen.</summary>
    public static event OnMapSelectorReadyDelegate OnReady { add => shared.onReady += value; remove => shared.onReady -= value; }

    public event OnMapChangedDelegate? OnMapChanged;

    public static RandomMapSelector Instance => Singleton.Require<RandomMapSelector>();
    public static bool ready => Singleton.Of<RandomMapSelector>()?.chosenProvider is not null;

    public MapProvider provider => chosenProvider ?? basicProvider;
    public TrophyMapProvider? providerTrophy => provider as TrophyMapProvider;

    /// <summary>The template of this round's map.</summary>
    public Map? currentMapPrefab { get; set; }

    private Map? spawnedMap;

    /// <summary>The spawned map; none once its scene is gone.</summary>
    public Map? currentMapInstance => spawnedMap.Exists() ? spawnedMap : null;

    private static Statics shared => App.Shared<Statics>();

    public Map? GetMapById(string saveId)
    {
        var map = FindMap(saveId);
        if (map is null)
            Log.Error($"Failed to retieve map with id '{saveId}' from either RandomMapSelector or MapProgressionManager.");
        return map;
    }

    public bool IsMapAvailable(Map map) => provider.IsMapAvailable(map);

    public void SelectMap(Map map)
    {
        Log.Info($"[MapSel] Selected map \"{map.displayName}\".");
        currentMapPrefab = map;
        map.prepare?.Invoke();
        OnMapChanged?.Invoke();
        MarkMapAsUsed(map);
    }

    public void MarkMapAsUsed(Map map)
    {
        Log.Info($"[MapProg] Marking map {map.displayName} as used.");
        mapsUsedThisGame.Add(map);
        serializer.LogPlay(map);
    }

    /// <summary>The scene in which the chosen map is played.</summary>
    public string? GetSceneForMap() => currentMapPrefab?.gameMode switch
    {
        Map.GameMode.Race => raceScene,
        Map.GameMode.Target => targetScene,
        Map.GameMode.MiniGolf => miniGolfScene,
        _ => null,
    };

    /// <summary>Replaces the spawned map by the chosen one. The seed draws its random greens, so peers must share it.</summary>
    public void SpawnMap(int seed = 0)
    {
        var template = currentMapPrefab ?? throw new InvalidOperationException("No map has been selected.");
        currentMapInstance?.Node.DestroyNow();
        Log.Info($"Spawning new instance of map {template.saveId}.");
        spawnedMap = template.build.Spawn();
        SetupPhysicsProjector();
        spawnedMap.SetupGreens(seed);
    }

    /// <summary>Lets go of the spawned map when it is destroyed, or it would hold its whole scene into the menu.</summary>
    public void Forget(Map map)
    {
        if (spawnedMap == map) spawnedMap = null;
    }

    /// <summary>Gives the putt preview its copy of the map's ground.</summary>
    public void SetupPhysicsProjector()
    {
        if (currentMapInstance is { } map) PhysicsProjector.instance?.SetCurrLevel(map);
    }

    /// <summary>The reel's cards, in an order that every device shares.</summary>
    public List<Map> GetMapsForReel()
    {
        List<Map> maps = [.. provider.GetMapsForReel()];
        maps.Shuffle(ReelSeed);
        return maps;
    }

    public int GetCurrentMapIndexOnReel() => Math.Max(0, GetMapsForReel().FindIndex(map => map == currentMapPrefab));

    internal Map? FindMap(string saveId) => provider.GetAllMaps().FirstOrDefault(map => map.saveId == saveId);

    protected override void OnCreate()
    {
        if (!Singleton.Claim(this)) return;
        onboardingMapIndex = Math.Max(0, Prefs.GetInt(OnboardingKey));
        if (ABTestManager.initialized) ABInit();
        else ABTestManager.OnReady += ABInit;
    }

    protected override void OnDestroy() => ABTestManager.OnReady -= ABInit;

    private void ABInit()
    {
        chosenProvider =
            ABTestManager.TestingTournamentProgression ? tournamentProvider
            : ABTestManager.TestingMapProgression ? trophyProvider
            : ABTestManager.TestingMapRotation ? rotationProvider
            : basicProvider;
        foreach (var candidate in Node.GetAllInChildren<MapProvider>()) candidate.Enabled = candidate == provider;
        provider.Init();
        Log.Info("[MapSel] Ready!");
        shared.onReady?.Invoke();

        var (all, available) = (provider.GetAllMaps(), provider.GetAvailableMaps());
        LogMaps("All", all);
        LogMaps("Available", available);
        LogMaps("Locked", [.. all.Except(available)]);
    }

    private static void LogMaps(string kind, IReadOnlyList<Map> maps) =>
        Log.Info($"[MapSel] {kind} Maps ({maps.Count}): {string.Join(", ", maps.Select(map => map.displayName))}");

    private sealed class Statics
    {
        public OnMapSelectorReadyDelegate? onReady;
    }
}
