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

    /// <summary>
    /// How far apart across the view, in the view's heights, neighbours' names stand: the longest name at its least height and
    /// the room that a name keeps to itself at its sides.
    /// </summary>
    private const float NameRoom = 0.2f;

    private const int WideningRounds = 6;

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
        var tiers = slots.Chunk(remaining.Count > 4 ? 3 : 2).Select(tier => tier.Select(slot => markers[players.shuffledTeeOffIndices[slot]]).ToList()).ToList();
        var widths = tiers.Select(_ => spacing).ToList();
        var start = view?.Node.Position;
        for (var round = 0; round < WideningRounds; round++)
        {
            if (start is { } put) view!.Node.Position = put;
            Place(tiers, widths);
            Frame(tiers.SelectMany(tier => tier.Select(marker => marker.Position)).ToList());
            if (!Widen(tiers, widths)) return;
        }
    }

    private void Place(List<List<Node>> tiers, List<float> widths)
    {
        foreach (var (tier, markersOfTier) in tiers.Index())
        {
            foreach (var (column, marker) in markersOfTier.Index())
            {
                var across = Vector3.Right * widths[tier] * (column - (markersOfTier.Count - 1) / 2f);
                marker.LocalPosition = across + tierStep * (tier - (tiers.Count - 1) / 2f);
            }
        }
    }

    /// <summary>
    /// Spreads out each tier whose neighbours stand too near across the view for their names, which keep their least height
    /// however far the camera comes back: false once every tier has room for them.
    /// </summary>
    private bool Widen(List<List<Node>> tiers, List<float> widths)
    {
        if (view is null) return false;

        var room = NameRoom * view.PixelSize.Y / view.PixelSize.X;
        var widened = false;
        foreach (var (tier, markersOfTier) in tiers.Index())
        {
            if (markersOfTier.Count < 2) continue;

            var seen = MathF.Abs(view.WorldToViewport(NameOver(markersOfTier[1])).X - view.WorldToViewport(NameOver(markersOfTier[0])).X);
            if (seen >= room) continue;

            widths[tier] *= room / MathF.Max(seen, 0.01f) * 1.05f;
            widened = true;
        }

        return widened;
    }

    private static Vector3 NameOver(Node marker) => marker.Position + new Vector3(0, StandMax.Y, 0);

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
