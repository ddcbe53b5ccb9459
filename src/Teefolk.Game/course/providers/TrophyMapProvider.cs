namespace Teefolk.Game;

/// <summary>The trophy road: maps unlock in order, and stay unlocked when trophies are lost.</summary>
public sealed class TrophyMapProvider : MapProvider
{
    /// <summary>In place of a trophy count: the player's own.</summary>
    public const int PlayerTrophies = -1;

    public required List<Map> mapOrder;

    /// <summary>The additional trophies for each position; the last value holds for the rest of the road.</summary>
    public required int[] costPerMap;

    /// <summary>The trophy count that the menu's widget last counted up to.</summary>
    public int lastAnimatedTrophies;

    public int firstLockedIndex => mapOrder.FindIndex(map => !IsMapAvailable(map));
    public bool unlockedAllMaps => firstLockedIndex < 0;

    public override void Init() => lastAnimatedTrophies = PlayerProfile.Instance.trophies;

    public override IReadOnlyList<Map> GetAllMaps() => mapOrder;

    public override bool IsMapAvailable(Map map) => IsUnlocked(map, PlayerTrophies);

    public Map GetMap(int index) => mapOrder[Math.Clamp(index, 0, mapOrder.Count - 1)];

    public int IndexOf(Map map) => mapOrder.IndexOf(map);

    public int GetAdditionalCost(int index) => costPerMap[Math.Clamp(index, 0, costPerMap.Length - 1)];

    public int GetAdditionalCost(Map map) => GetAdditionalCost(IndexOf(map));

    public int GetAdditionalCost(string saveId) => GetAdditionalCost(IndexOf(saveId));

    public override int GetTotalCost(Map map) => CostThrough(IndexOf(map));

    public int GetTotalCost(string saveId) => CostThrough(IndexOf(saveId));

    public int GetTotalCost(int index) => GetTotalCost(GetMap(index));

    public bool IsUnlocked(Map map, int trophies) =>
        (trophies < 0 && progression.WasPreviouslyUnlocked(map)) || Resolve(trophies) >= GetTotalCost(map);

    public bool IsUnlocked(string saveId, int trophies) => IndexOf(saveId) is >= 0 and var index && IsUnlocked(index, trophies);

    public bool IsUnlocked(int index, int trophies) => IsUnlocked(GetMap(index), trophies);

    /// <summary>How far that many trophies reach along the road, whatever was unlocked before.</summary>
    public int CountUnlockedMaps(int trophies) => mapOrder.TakeWhile(map => GetTotalCost(map) <= Resolve(trophies)).Count();

    public void LogUnlockCurve() => Log.Info("[MapProg] New maps will be unlocked at the following total trophy counts:" +
        string.Concat(mapOrder.CountBy(GetTotalCost).Select(run => $"\n- x{run.Value} map(s) at {run.Key} trophies")));

    private static int Resolve(int trophies) => trophies < 0 ? PlayerProfile.Instance.trophies : trophies;

    private int IndexOf(string saveId) => mapOrder.FindIndex(map => map.saveId == saveId);

    private int CostThrough(int index) => Enumerable.Range(0, index + 1).Sum(GetAdditionalCost);
}
