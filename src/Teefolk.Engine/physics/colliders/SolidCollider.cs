namespace Teefolk.Engine;

/// <summary>A collider with an inside. Only these can be triggers or give a loose body its form.</summary>
public abstract class SolidCollider : Collider, IConvex
{
    /// <summary>In the node's space.</summary>
    public Vector3 Center { get; init; }

    /// <summary>Half the size of the box that holds the shape, before scaling.</summary>
    internal abstract Vector3 Extents { get; }

    /// <summary>The extents in world units, as of the last time <see cref="Collider.Bounds"/> was read.</summary>
    private protected Vector3 Half => Extents * Vector3.Abs(Scale);

    private protected override Bounds ScaledBounds => Bounds.Around(Center * Scale, 2 * Half);

    Nearness IConvex.Nearest(Vector3 point) => Nearest(point);

    internal override void FindNear(Vector3 center, float reach, List<Nearness> found)
    {
        if (Nearest(center) is var near && near.Distance < reach) found.Add(near);
    }

    internal override float Sweep(Vector3 start, Vector3 path, float radius) => ConvexSweep.Sphere(this, start, path, radius);

    /// <summary>Whether a sphere overlaps the shape anywhere along a local path.</summary>
    internal bool Touches(Vector3 start, Vector3 path, float radius)
    {
        float length = path.Length();
        for (float gone = 0; ;)
        {
            float gap = Nearest(length > 0 ? start + path * (gone / length) : start).Distance - radius;
            if (gap <= 0) return true;
            if (gone + gap > length || float.IsNaN(gap + length)) return false;
            gone = MathF.Min(length, gone + MathF.Max(gap, radius / 8));
        }
    }

    private protected abstract Nearness NearestToOffset(Vector3 offset);

    private protected override bool Raycast(
        Vector3 origin, Vector3 direction, float maxDistance, out Nearness hit, out int triangle)
    {
        const float JustOutside = 1e-4f;
        var near = Nearest(origin);
        float distance =
            near.Distance <= 0 ? maxDistance : ConvexSweep.Approach(this, origin, direction, JustOutside, maxDistance, ref near);
        (hit, triangle) = (new(near.Normal, distance), -1);
        return distance < maxDistance;
    }

    private protected static Nearness Away(Vector3 offset, float radius) =>
        offset.Length() is var length and > 0 ? new(offset / length, length - radius) : new(Vector3.UnitY, -radius);

    /// <summary>The nearest point of an upright shape, given how far outside its side and its nearer end the point is.</summary>
    private protected static Nearness SideOrEnd(Nearness side, float height, float halfHeight)
    {
        var end = new Nearness(Vector3.UnitY * Maths.Sign(height), MathF.Abs(height) - halfHeight);
        if (side.Distance > 0 && end.Distance > 0) return Away(side.Normal * side.Distance + end.Normal * end.Distance, 0);
        return side.Distance > end.Distance ? side : end;
    }

    private Nearness Nearest(Vector3 point) => NearestToOffset(point - Center * Scale);
}
