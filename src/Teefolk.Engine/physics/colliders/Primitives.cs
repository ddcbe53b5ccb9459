/*
 * Each shape answers how far a point lies from its surface and which way leads off it, with a
 * negative distance inside. Extents gives the unscaled half box, and NearestToOffset works from
 * Half, which applies the node's scale, on an offset taken from the shape's centre. Away and
 * SideOrEnd in the base class build the answers.
 */
namespace Teefolk.Engine;

public sealed class SphereCollider(float radius) : SolidCollider
{
    public float Radius => radius;

    internal override Vector3 Extents => new(radius);

    private protected override Nearness NearestToOffset(Vector3 offset) => Away(offset, Half.X);
}

public sealed class BoxCollider(Vector3 size) : SolidCollider
{
    internal override Vector3 Extents => size / 2;

    private protected override Nearness NearestToOffset(Vector3 offset)
    {
        var half = Half;
        var outside = offset - Vector3.Clamp(offset, -half, half);
        if (outside != Vector3.Zero) return Away(outside, 0);

        var depth = half - Vector3.Abs(offset);
        // Inside, the way out is the closest face: half (2, 1, 3) and offset (1.5, 0, 0) give
        // depths (0.5, 1, 3), so the normal is +x and the distance -0.5.
        int axis = depth.X < depth.Y && depth.X < depth.Z ? 0 : depth.Y <= depth.Z ? 1 : 2;
        var normal = Vector3.Zero;
        normal[axis] = Maths.Sign(offset[axis]);
        return new(normal, -depth[axis]);
    }
}

/// <summary>Stands along y; the height includes the round ends.</summary>
public sealed class CapsuleCollider(float radius, float height) : SolidCollider
{
    internal override Vector3 Extents => new(radius, MathF.Max(radius, height / 2), radius);

    private protected override Nearness NearestToOffset(Vector3 offset)
    {
        // Half the core segment's length: half height 2 less radius 0.5 leaves 1.5. At 0 the
        // capsule is a sphere.
        float straight = MathF.Max(0, Half.Y - Half.X);
        return Away(offset with { Y = offset.Y - Maths.Clamp(offset.Y, -straight, straight) }, Half.X);
    }
}

/// <summary>Stands along y.</summary>
public sealed class CylinderCollider(float radius, float height) : SolidCollider
{
    internal override Vector3 Extents => new(radius, height / 2, radius);

    private protected override Nearness NearestToOffset(Vector3 offset) => SideOrEnd(Away(offset.Flat, Half.X), offset.Y, Half.Y);
}
