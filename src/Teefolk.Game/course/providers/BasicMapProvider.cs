/*
 * Offers its whole list at zero cost, so the inherited search for an unlocked, unplayed map finds
 * none.
 */
namespace Teefolk.Game;

/// <summary>Every map, always, for nothing.</summary>
public sealed class BasicMapProvider : MapProvider
{
    public required IReadOnlyList<Map> allMaps;

    public override IReadOnlyList<Map> GetAllMaps() => allMaps;

    public override bool IsMapAvailable(Map map) => true;

    public override int GetTotalCost(Map map) => 0;
}
