/*
 * Adds ready-made solids to the vertices and triangles that the builder is gathering. Round shapes
 * mostly come down to Lathe: they list a profile, often with Arc, and At or Along puts the result
 * in place. Lathe and RoundedBox lay their vertices in rows of equal length, which Stitch then
 * joins, so a row must be complete and in sequence before it is stitched. The public methods
 * return the builder, so calls can be chained.
 */
namespace Teefolk.Engine;

public sealed partial class MeshBuilder
{
    private const int DefaultSides = 12;

    // A profile that turns by more than about 50 degrees gets a crisp edge there.
    private const float SmoothCosine = 0.64f;

    public MeshBuilder Box(Vector3 center, Vector3 size)
    {
        ReadOnlySpan<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        var half = size / 2;
        for (int face = 0; face < 6; face++)
        {
            float side = face < 3 ? 1 : -1;
            var middle = center + axes[face % 3] * half * side;
            // Only u changes sign with the side. That keeps u cross v pointing out of the box, so
            // opposite faces both wind the right way.
            var u = axes[(face + 1) % 3] * half * side;
            var v = axes[(face + 2) % 3] * half;
            Face(middle - u - v, middle + u - v, middle + u + v, middle - u + v);
        }
        return this;
    }

    /// <summary>A box whose edges and corners are rounded off.</summary>
    public MeshBuilder RoundedBox(Vector3 center, Vector3 size, float radius)
    {
        const int PerCorner = 3;
        // The corner centres lie this far from the middle. A radius above half the size leaves 0
        // here, and the shape then grows past its size: size 1 with radius 0.6 comes out 1.2
        // across.
        var core = Vector3.Max(size / 2 - new Vector3(radius), Vector3.Zero);
        int first = vertices.Count, columns = 4 * PerCorner + 1, rows = 2 * PerCorner + 2;
        for (int row = 0; row < rows; row++)
        {
            // The first and last rows close the flat bottom and top.
            int ring = Math.Clamp(row - 1, 0, 2 * PerCorner - 1);
            // Rings 0 to 5 rise at -90, -45, 0, 0, 45 and 90 degrees. The level one comes twice,
            // once for the lower corners and once for the upper, and the upright walls span the
            // gap.
            var rise = Maths.Direction(90f * (ring - ring / PerCorner) / (PerCorner - 1) - 90);
            for (int column = 0; column < columns; column++)
            {
                // The 13th column wraps to corner 0 and repeats the first, which closes the loop.
                int corner = column / PerCorner % 4;
                var way = Maths.Direction(90 * corner + 90f * (column % PerCorner) / (PerCorner - 1));
                var normal = new Vector3(way.X * rise.X, rise.Y, way.Y * rise.X);
                var side = new Vector3(corner is 0 or 3 ? 1 : -1, ring < PerCorner ? -1 : 1, corner < 2 ? 1 : -1);
                // Without x and z the whole row falls on the middle of the flat face, like a pole.
                if (row == 0 || row == rows - 1) side *= Vector3.UnitY;
                AddVertex(center + core * side + normal * radius, normal);
            }
        }
        Stitch(first, rows, columns);
        return this;
    }

    public MeshBuilder Sphere(Vector3 center, float radius, int sides = DefaultSides) => Ellipsoid(center, new(radius), sides);

    /// <summary>
    /// A unit half circle, stretched by the radii. The default 12 sides give 8 steps of 22.5
    /// degrees, which Lathe smooths; fewer than 6 sides give steps of 60 or more, which it leaves
    /// as edges.
    /// </summary>
    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, int sides = DefaultSides) =>
        At(center, Vector3.Zero, mesh => mesh.Lathe([.. Arc(0, 1, -90, 90, Math.Max(2, sides * 2 / 3))], sides), radii);

    /// <summary>The upper half of an ellipsoid, closed underneath.</summary>
    public MeshBuilder Dome(Vector3 center, Vector3 radii, int sides = DefaultSides) =>
        At(center, Vector3.Zero, mesh => mesh.Lathe([Vector2.Zero, .. Arc(0, 1, 0, 90, Math.Max(2, sides / 3))], sides), radii);

    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, int sides = DefaultSides) =>
        Cone(from, to, radius, radius, sides);

    /// <summary>A closed cone, cut short unless <paramref name="toRadius"/> is zero.</summary>
    public MeshBuilder Cone(Vector3 from, Vector3 to, float fromRadius, float toRadius = 0, int sides = DefaultSides)
    {
        float length = Vector3.Distance(from, to);
        // With a zero toRadius the last two points coincide, and Lathe skips the step between
        // them.
        return Along(from, to, [Vector2.Zero, new(fromRadius, 0), new(toRadius, length), new(0, length)], sides);
    }

    /// <summary>A rod with round ends centred on the two points, which may differ in thickness.</summary>
    public MeshBuilder Capsule(Vector3 from, Vector3 to, float radius, float? toRadius = null, int sides = DefaultSides)
    {
        int steps = Math.Max(2, sides / 4);
        return Along(from, to,
            [.. Arc(0, radius, -90, 0, steps), .. Arc(Vector3.Distance(from, to), toRadius ?? radius, 0, 90, steps)], sides);
    }

    /// <summary>A ring that lies flat.</summary>
    public MeshBuilder Torus(Vector3 center, float radius, float thickness, int sides = 16) => At(center, Vector3.Zero,
        mesh => mesh.Lathe([.. Arc(0, thickness, -180, 180, 8).Select(point => point + new Vector2(radius, 0))], sides));

    /// <summary>A flat circle that faces up.</summary>
    public MeshBuilder Disc(Vector3 center, float radius, int sides = 24) =>
        At(center, Vector3.Zero, mesh => mesh.Lathe([new(radius, 0), Vector2.Zero], sides));

    /// <summary>Spins a profile of (radius, height) points, listed from the bottom up the outside, about the y axis.</summary>
    public MeshBuilder Lathe(Vector2[] profile, int sides = DefaultSides)
    {
        // The step's direction turned a quarter clockwise: (1, 0) to (1, 2) faces (1, 0). The
        // order of the points therefore decides which side is the outside. Past either end the
        // result is zero.
        Vector2 Outward(int from) => from < 0 || from + 1 >= profile.Length
            ? Vector2.Zero
            : new Vector2(profile[from + 1].Y - profile[from].Y, profile[from].X - profile[from + 1].X).Normalized;

        void Ring(int index, Vector2 normal)
        {
            // One vertex more than there are sides: the last shares the first one's place but has
            // u = 1, so the texture does not run backwards across the seam.
            for (int side = 0; side <= sides; side++)
            {
                var way = Maths.Direction(360f * side / sides);
                AddVertex((way * profile[index].X).AtHeight(profile[index].Y), (way * normal.X).AtHeight(normal.Y),
                    new((float)side / sides, 1 - (float)index / (profile.Length - 1)));
            }
        }

        bool joined = false;
        for (int i = 0; i + 1 < profile.Length; i++)
        {
            var (own, next) = (Outward(i), Outward(i + 1));
            if (own == Vector2.Zero) continue;
            // After a smooth joint the ring that ended the last strip also starts this one; after
            // a crease the same points are laid again with their own normal.
            if (!joined) Ring(i, own);
            // At the end, or before a step of no length, next is zero and so is the product, which
            // counts as a crease. A cylinder's three strips thus take 6 rings, and a default
            // sphere's eight share 9.
            joined = Vector2.Dot(own, next) > SmoothCosine;
            Ring(i + 1, joined ? own + next : own);
            Stitch(vertices.Count - 2 * (sides + 1), 2, sides + 1);
        }
        return this;
    }

    /// <summary>
    /// Angle 0 is the outermost point and 90 the top, so rising angles suit Lathe's order. Steps
    /// must be at least 1, as it divides.
    /// </summary>
    private static IEnumerable<Vector2> Arc(float height, float radius, float fromDegrees, float toDegrees, int steps) =>
        Enumerable.Range(0, steps + 1)
            .Select(i => new Vector2(0, height) + Maths.Direction(float.Lerp(fromDegrees, toDegrees, (float)i / steps)) * radius);

    /// <summary>
    /// Nothing is scaled, so the profile itself must span the distance between the points.
    /// </summary>
    private MeshBuilder Along(Vector3 from, Vector3 to, Vector2[] profile, int sides) =>
        Within(Matrix4x4.Pose(from, Quaternion.FromTo(Vector3.UnitY, to - from), Vector3.One),
            mesh => mesh.Lathe(profile, sides));

    /// <summary>Joins rows of vertices into a surface, leaving out the triangles that collapse at a pole.</summary>
    private void Stitch(int first, int rows, int columns)
    {
        // Points within 0.00001 of each other count as one, which leaves room for rounding at a
        // pole.
        bool Apart(int a, int b) => Vector3.DistanceSquared(vertices[a].Position, vertices[b].Position) > 1e-10f;

        for (int row = 0; row + 1 < rows; row++)
        {
            for (int low = first + row * columns, end = low + columns - 1; low < end; low++)
            {
                int high = low + columns;
                // Each triangle needs its own row's edge to have length: under a top pole only the
                // second remains, above a bottom pole only the first.
                if (Apart(high, high + 1)) AddTriangle(low, high, high + 1);
                if (Apart(low, low + 1)) AddTriangle(low, high + 1, low + 1);
            }
        }
    }
}
