namespace Teefolk.Game;

/// <summary>
/// Arranges the markers of the scene between rounds, so that the players stand in tidy tiers whichever locations they hold,
/// and frames them: the camera comes back and down until every platform, golfer and name lies between the display's pieces
/// above and below, so that neither the round's count nor the verdict of a player who is out lies over one who is still in.
/// </summary>
public sealed class LineUp : Component
{
    /// <summary>How far the camera may come back for the most players.</summary>
    private const float FurthestBack = 40;

    private const float BackStep = 0.25f;

    /// <summary>The share of the view kept clear at either side.</summary>
    private const float SideMargin = 0.02f;

    /// <summary>About a marker: the rock under the platform, the platform with the golfer at the ball's side, and the name overhead.</summary>
    private static readonly Vector3 StandMin = new(-1.8f, -2.1f, -2.6f), StandMax = new(1.8f, 4.2f, 2.6f);

    /// <summary>In the order in which the tee-off table counts them.</summary>
    public required List<Node> markers;

    public required float spacing;

    /// <summary>From one tier to the one behind it.</summary>
    public required Vector3 tierStep;

    /// <summary>What looks at the line-up; it keeps its heading and comes no nearer than where it was put.</summary>
    public Camera? view;

    /// <summary>The shares of the screen's height, from the bottom, between which the line-up is seen.</summary>
    public float lowest, highest = 1;

    protected override void OnCreate()
    {
        if (PlayersManager.Instance is not { } players) return;

        var remaining = players.GetRemainingPlayers().Select(player => player.id).ToList();
        var slots = Enumerable.Range(0, PlayersManager.MaxPlayers)
            .Where(slot => players.teeOffMappings[slot] is { occupied: true } mapping && remaining.Contains(mapping.playerId));
        var tiers = slots.Chunk(remaining.Count > 4 ? 3 : 2).ToList();
        var stands = new List<Vector3>();
        foreach (var (tier, slotsOfTier) in tiers.Index())
        {
            foreach (var (column, slot) in slotsOfTier.Index())
            {
                var across = Vector3.Right * spacing * (column - (slotsOfTier.Length - 1) / 2f);
                var marker = markers[players.shuffledTeeOffIndices[slot]];
                marker.LocalPosition = across + tierStep * (tier - (tiers.Count - 1) / 2f);
                stands.Add(marker.Position);
            }
        }

        Frame(stands);
    }

    /// <summary>
    /// From where the camera was put, back along its heading until the stands fit between the display's pieces, and up or down
    /// so that they lie in the middle of the room between them.
    /// </summary>
    private void Frame(List<Vector3> stands)
    {
        if (view is null || stands.Count == 0) return;

        var points = stands.SelectMany(Corners).ToList();
        var (camera, start) = (view.Node, view.Node.Position);
        for (var back = 0f; back <= FurthestBack; back += BackStep)
        {
            var (low, high) = (-FurthestBack, FurthestBack);
            for (var halving = 0; halving < 30; halving++)
            {
                var lift = (low + high) / 2;
                camera.Position = start - camera.Forward * back + camera.Up * lift;
                var (bottom, top) = Span(points);
                if ((bottom + top) / 2 > (lowest + highest) / 2) low = lift;
                else high = lift;
            }

            if (Fits(points)) return;
        }

        camera.Position = start;
    }

    private (float Bottom, float Top) Span(List<Vector3> points)
    {
        var (bottom, top) = (float.MaxValue, float.MinValue);
        foreach (var point in points)
        {
            var seen = view!.WorldToViewport(point).Y;
            (bottom, top) = (MathF.Min(bottom, seen), MathF.Max(top, seen));
        }

        return (bottom, top);
    }

    private bool Fits(List<Vector3> points) => points.TrueForAll(point =>
        view!.WorldToViewport(point) is { Z: > 0 } seen && seen.Y >= lowest && seen.Y <= highest
        && seen.X >= SideMargin && seen.X <= 1 - SideMargin);

    private static IEnumerable<Vector3> Corners(Vector3 stand) => Enumerable.Range(0, 8).Select(corner => stand + new Vector3(
        (corner & 1) == 0 ? StandMin.X : StandMax.X, (corner & 2) == 0 ? StandMin.Y : StandMax.Y,
        (corner & 4) == 0 ? StandMin.Z : StandMax.Z));
}
