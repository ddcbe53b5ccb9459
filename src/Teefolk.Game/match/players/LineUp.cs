namespace Teefolk.Game;

/// <summary>
/// Arranges the markers of the scene between rounds, so that the players stand in tidy tiers whichever locations they hold.
/// </summary>
public sealed class LineUp : Component
{
    /// <summary>In the order in which the tee-off table counts them.</summary>
    public required List<Node> markers;

    public required float spacing;

    /// <summary>From one tier to the one behind it.</summary>
    public required Vector3 tierStep;

    protected override void OnCreate()
    {
        if (PlayersManager.Instance is not { } players) return;

        var remaining = players.GetRemainingPlayers().Select(player => player.id).ToList();
        var slots = Enumerable.Range(0, PlayersManager.MaxPlayers)
            .Where(slot => players.teeOffMappings[slot] is { occupied: true } mapping && remaining.Contains(mapping.playerId));
        var tiers = slots.Chunk(remaining.Count > 4 ? 3 : 2).ToList();
        foreach (var (tier, slotsOfTier) in tiers.Index())
        {
            foreach (var (column, slot) in slotsOfTier.Index())
            {
                var across = Vector3.Right * spacing * (column - (slotsOfTier.Length - 1) / 2f);
                markers[players.shuffledTeeOffIndices[slot]].LocalPosition = across + tierStep * (tier - (tiers.Count - 1) / 2f);
            }
        }
    }
}
