/*
 * Turns the UTC clock into a period number and seeds a shuffle with it, so devices with the same
 * map list and settings draw the same maps. Init, or a getter called with recalculate, fills the
 * current and next rotations; until then both are empty and no map is available. Availability
 * reads the stored rotation, so it changes only at a rebuild, not at the moment a period ends.
 */
namespace Teefolk.Game;

/// <summary>A handful of maps that changes with the clock, the same on every device.</summary>
public sealed class RotationalMapProvider : MapProvider
{
    private static readonly DateTime Epoch = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public required IReadOnlyList<Map> allMaps;
    public float minutesPerRotation = 1140;
    public required int rotationMapCount;
    public required int primaryTypeCount;
    public required Map.GameMode[] primaryTypeFilter;
    public required Map.GameMode[] secondaryTypeFilter;

    private List<Map> currentRotation = [];
    private List<Map> nextRotation = [];
    private int lastSeed = int.MinValue;

    public static RotationalMapProvider? Instance => Singleton.Of<RotationalMapProvider>();

    private double periodsElapsed => (Clock.UtcNow - Epoch).TotalMinutes / minutesPerRotation;

    public override void Init() => RegenerateLists();

    public override IReadOnlyList<Map> GetAllMaps() => allMaps;

    public override IReadOnlyList<Map> GetAvailableMaps() => [.. currentRotation];

    public override bool IsMapAvailable(Map map) => currentRotation.Contains(map);

    public override int GetTotalCost(Map map) => 0;

    public IReadOnlyList<Map> GetCurrentRotation(bool recalculate)
    {
        if (recalculate) RegenerateLists();
        return currentRotation;
    }

    public IReadOnlyList<Map> GetNextRotation(bool recalculate)
    {
        if (recalculate) RegenerateLists();
        return nextRotation;
    }

    /// <summary>Rebuilds both rotations when a later period has begun; turning the clock back brings no old one back.</summary>
    public void RegenerateLists()
    {
        var (current, next) = GenerateSeeds();
        // The starting value of int.MinValue lets the first call through; later calls in the same
        // period keep the lists as they are.
        if (lastSeed >= current) return;
        (currentRotation, nextRotation, lastSeed) = (GenerateRotations(current), GenerateRotations(next), current);
    }

    /// <summary>
    /// The cast drops the fraction: at 1140 minutes a period, 2850 minutes after the epoch is 2.5
    /// periods, giving seeds 2 and 3.
    /// </summary>
    public (int current, int next) GenerateSeeds() => ((int)periodsElapsed, (int)periodsElapsed + 1);

    public List<Map> GenerateRotations(int seed)
    {
        var generator = new SubtractiveRandom(seed);
        // Both shuffles draw from one generator, so swapping their order would change the maps
        // that a seed yields.
        var primary = Shuffled(primaryTypeFilter, generator);
        var secondary = Shuffled(secondaryTypeFilter, generator);
        Log.Info($"secondaryMaps count {secondary.Count}");
        Log.Info($"_rotationMapCount {rotationMapCount}");
        Log.Info($"_primaryTypeCount {primaryTypeCount}");
        return [.. primary.Take(primaryTypeCount), .. secondary.Take(rotationMapCount - primaryTypeCount)];
    }

    /// <summary>
    /// At 2.5 periods of 1140 minutes, half a period is left: 570 minutes, shown as 09:30:00.
    /// </summary>
    public string GetTimeToNextSeed() =>
        TimeSpan.FromMinutes(minutesPerRotation * (1 - periodsElapsed % 1)).ToString(@"hh\:mm\:ss");

    protected override void OnCreate()
    {
        if (Instance is null) Singleton.Set(this);
    }

    private List<Map> Shuffled(Map.GameMode[] modes, SubtractiveRandom generator)
    {
        // The sort is stable, so maps of one mode keep their list order and the shuffle starts
        // from the same sequence for the same list.
        List<Map> maps = [.. allMaps.Where(map => modes.Contains(map.gameMode)).OrderBy(map => map.gameMode)];
        maps.Shuffle(generator);
        return maps;
    }
}
