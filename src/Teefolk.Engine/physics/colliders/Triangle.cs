namespace Teefolk.Engine;

internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C) : IConvex
{
    // A ray aimed exactly at a shared edge must not slip between the two triangles.
    private const float EdgeTolerance = 1e-4f;

    public Bounds Bounds => new Bounds(A, A).Including(B).Including(C);

    /// <summary>Points out of the front; its length is twice the area.</summary>
    public Vector3 Cross => Vector3.Cross(B - A, C - A);

    public Triangle Scaled(Vector3 scale) => new(A * scale, B * scale, C * scale);

    public Nearness Nearest(Vector3 point)
    {
        // Measured from the point itself, which keeps the precision far from the origin.
        Vector3 a = A - point, b = B - point, c = C - point, cross = Cross;
        bool pastAB = Vector3.Dot(Vector3.Cross(a, B - A), cross) < 0;
        bool pastBC = Vector3.Dot(Vector3.Cross(b, C - B), cross) < 0;
        bool pastCA = Vector3.Dot(Vector3.Cross(c, A - C), cross) < 0;
        if (!(pastAB || pastBC || pastCA))
        {
            var normal = Vector3.Normalize(cross);
            float height = -Vector3.Dot(a, normal);
            return height >= 0 ? new(normal, height) : new(-normal, -height);
        }

        var nearest = a;
        if (pastAB) TryEdge(a, b, ref nearest);
        if (pastBC) TryEdge(b, c, ref nearest);
        if (pastCA) TryEdge(c, a, ref nearest);
        float distance = nearest.Length();
        return new(distance > 0 ? -nearest / distance : Vector3.Normalize(cross), distance);
    }

    /// <summary>How far along a ray its front is met, or infinity.</summary>
    public float Raycast(Vector3 origin, Vector3 direction)
    {
        Vector3 ab = B - A, ac = C - A, offset = origin - A;
        var across = Vector3.Cross(direction, ac);
        float facing = Vector3.Dot(ab, across);
        if (facing <= 0) return float.PositiveInfinity;

        var along = Vector3.Cross(offset, ab);
        float u = Vector3.Dot(offset, across) / facing, v = Vector3.Dot(direction, along) / facing;
        float distance = Vector3.Dot(ac, along) / facing;
        return u >= -EdgeTolerance && v >= -EdgeTolerance && u + v <= 1 + EdgeTolerance && distance >= 0
            ? distance
            : float.PositiveInfinity;
    }

    private static void TryEdge(Vector3 from, Vector3 to, ref Vector3 nearest)
    {
        var edge = to - from;
        var point = from + edge * Maths.Clamp01(-Vector3.Dot(from, edge) / edge.LengthSquared());
        if (point.LengthSquared() < nearest.LengthSquared()) nearest = point;
    }
}
