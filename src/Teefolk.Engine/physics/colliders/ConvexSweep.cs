namespace Teefolk.Engine;

internal interface IConvex
{
    /// <summary>The distance is negative inside a solid.</summary>
    Nearness Nearest(Vector3 point);
}

/// <summary>
/// Sweeps a sphere against anything convex. Along a straight path the distance to a convex shape is a convex function,
/// so Newton's method reaches the first touch from the safe side, and once the gap stops closing it never closes again.
/// </summary>
internal static class ConvexSweep
{
    // A sphere is stopped only by what it would sink this far into, so one that rolls over a seam is not stopped at all.
    private const float Bite = 0.001f;
    private const int MostSteps = 24;

    public static float Sphere<T>(T shape, Vector3 start, Vector3 path, float radius, float limit = 1) where T : IConvex
    {
        var near = shape.Nearest(start);
        return Approach(shape, start, path, MathF.Min(radius, near.Distance) - Bite, limit, ref near);
    }

    /// <summary>The fraction of the path at which the distance falls to <paramref name="stopAt"/>, or the limit.</summary>
    public static float Approach<T>(T shape, Vector3 start, Vector3 path, float stopAt, float limit, ref Nearness near)
        where T : IConvex
    {
        float time = 0;
        for (int i = 0; i < MostSteps && near.Distance - stopAt > Bite / 4; i++)
        {
            float closing = -Vector3.Dot(path, near.Normal);
            if (closing <= 0 || (time += (near.Distance - stopAt) / closing) >= limit) return limit;
            near = shape.Nearest(start + path * time);
        }
        return time;
    }
}
