/*
 * Holds a box as its lowest and highest corners and answers point, box and line queries against
 * them. A box around many points is built from Empty by repeated Including, which returns a new
 * box and leaves the old one alone. The faces belong to the box, so touching counts for Contains,
 * Overlaps and Crosses.
 */
namespace Teefolk.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing; including a point gives just that point.</summary>
    public static Bounds Empty => new(new(float.MaxValue), new(float.MinValue));

    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => Size / 2;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector3 point) => ClosestPoint(point) == point;

    public bool Overlaps(in Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.MinNative(Vector3.MaxNative(point, Min), Max);

    public Bounds Including(Vector3 point) => new(Vector3.MinNative(Min, point), Vector3.MaxNative(Max, point));

    public Bounds Including(in Bounds other) => new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));

    /// <summary>Whether the straight line from one point to another passes through the box.</summary>
    public bool Crosses(Vector3 from, Vector3 to)
    {
        float enter = 0, leave = 1;
        var way = to - from;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = from[axis], step = way[axis], low = Min[axis], high = Max[axis];
            // Dividing by so small a step would be useless; such a line is between these two faces
            // for its whole length or not at all.
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < low || start > high) return false;
                continue;
            }

            // Fractions of the way at which the line meets the two faces: going from -1 to 3
            // against 0..1 gives 0.25 and 0.5.
            float near = (low - start) / step, far = (high - start) / step;
            if (near > far) (near, far) = (far, near);
            (enter, leave) = (MathF.Max(enter, near), MathF.Min(leave, far));
            if (enter > leave) return false;
        }

        return true;
    }

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>The smallest box along the axes that holds this one after a transform.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var half = Extents;
        // Each matrix row is where one axis goes, and absolute values add up to the furthest
        // corner: half sizes of 1 turned 45 degrees about y reach 1.41 along x.
        var reach = Vector4.Abs(matrix.X) * half.X + Vector4.Abs(matrix.Y) * half.Y + Vector4.Abs(matrix.Z) * half.Z;
        return Around(Vector3.Transform(Center, matrix), 2 * reach.AsVector3());
    }
}
