namespace Teefolk.Game;

public sealed partial class Map
{
    public List<TeeOffArea> teeOffAreas = [];

    /// <summary>A random one of the groups that have a free platform.</summary>
    public TeeOffArea? GetAvailableTeeOffArea() => PickArea(teeOffAreas.FindAll(area => area.HasAvailableTeeOff()));

    public TeeOffArea? GetRandomTeeOffArea() => PickArea(teeOffAreas);

    private static TeeOffArea? PickArea(List<TeeOffArea> areas) => areas.Count == 0 ? null : Rng.Pick(areas);
}
