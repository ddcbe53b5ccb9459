namespace Teefolk.Game;

/// <summary>Says which maps exist, which the player can be given now, and what each costs in trophies.</summary>
public abstract class MapProvider : Component
{
    protected MapProgressionSerializer progression => Node.Require<MapProgressionSerializer>();

    /// <summary>Called once, when the selector chooses this provider.</summary>
    public virtual void Init() { }

    public abstract IReadOnlyList<Map> GetAllMaps();

    public virtual IReadOnlyList<Map> GetAvailableMaps() => [.. GetAllMaps().Where(IsMapAvailable)];

    public virtual IReadOnlyList<Map> GetMapsForReel() => GetAllMaps();

    public abstract bool IsMapAvailable(Map map);

    public abstract int GetTotalCost(Map map);

    public virtual string GetTotalCostString(Map map) => $"{GetTotalCost(map)}";

    /// <summary>A map that trophies have unlocked but that was never played; free maps never count.</summary>
    public virtual Map? GetFirstAvailableUnplayedMap() =>
        GetAllMaps().FirstOrDefault(map => IsMapAvailable(map) && progression.GetPlayCount(map) == 0 && GetTotalCost(map) > 0);
}
