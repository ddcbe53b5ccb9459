/*
 * Measures a point against an upright prism by solving the ground plan in two dimensions, then
 * letting SideOrEnd bring in the height. The constructor stores the outline relative to the middle
 * of its box, which becomes Center, so that NearestToOffset can compare it with offsets from that
 * centre. One pass over the edges finds both the nearest edge and whether the point is inside.
 */
namespace Teefolk.Engine;

/// <summary>
/// A trigger with any ground plan: a closed outline of (x, z) points, drawn out between two heights. It ignores scale.
/// </summary>
public sealed class PrismTrigger : SolidCollider
{
    private readonly Vector2[] outline;

    public PrismTrigger(IEnumerable<Vector2> outline, float bottom, float top)
    {
        var box = outline.Aggregate(
            Bounds.Empty, (bounds, point) => bounds.Including(point.AtHeight(bottom)).Including(point.AtHeight(top)));
        (IsTrigger, Center, Extents) = (true, box.Center, box.Extents);
        this.outline = [.. outline.Select(point => point - box.Center.XZ)];
    }

    internal override Vector3 Extents { get; }

    private protected override Nearness NearestToOffset(Vector3 offset)
    {
        var point = offset.XZ;
        var shortest = new Vector2(LongestRay);
        bool inside = false;
        for (int i = 0, before = outline.Length - 1; i < outline.Length; before = i++)
        {
            Vector2 a = outline[before], b = outline[i], edge = b - a;
            // The floor of 1e-12 keeps a repeated point, whose edge has no length, from dividing
            // by zero.
            var away = point - a - edge * Maths.Clamp01(Vector2.Dot(point - a, edge) / MathF.Max(edge.LengthSquared(), 1e-12f));
            if (away.LengthSquared() < shortest.LengthSquared()) shortest = away;
            // Each edge crossed by a ray toward +x flips the flag, so an odd count means inside. A
            // level edge fails the height test first, so edge.Y is not zero in the division.
            inside ^= a.Y > point.Y != b.Y > point.Y && point.X < a.X + edge.X * (point.Y - a.Y) / edge.Y;
        }
        var side = Away(shortest.AtHeight(0), 0);
        // Inside, the vector from the edge points inward, so both signs turn: 0.3 from the edge
        // becomes -0.3, with the normal facing out.
        return SideOrEnd(inside ? new(-side.Normal, -side.Distance) : side, offset.Y, Extents.Y);
    }
}
