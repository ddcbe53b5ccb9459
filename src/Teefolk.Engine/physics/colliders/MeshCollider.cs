/*
 * Answers nearness, sweep and ray queries by walking a tree of the mesh's triangles. The tree is
 * in the mesh's unscaled space, so each query divides its box or ray by the scale; nearness and
 * sweeps then scale each triangle up before measuring. Every query is a struct visitor: Wants
 * prunes by bounds, Visit tests one triangle, and the answer gathers in the visitor or in the
 * caller's list.
 */
namespace Teefolk.Engine;

/// <summary>
/// A mesh's triangles as a surface. Balls meet both sides of it, rays only the front. Its scale must be positive.
/// </summary>
public sealed class MeshCollider(Mesh mesh) : Collider
{
    private readonly TriangleTree tree = TriangleTree.Of(mesh);

    public Mesh Mesh => mesh;

    /// <summary>Sorts a mesh's triangles ahead of its first collider. Any thread may call it.</summary>
    public static void Prepare(Mesh mesh) => TriangleTree.Of(mesh);

    private protected override Bounds ScaledBounds => new(mesh.Bounds.Min * Scale, mesh.Bounds.Max * Scale);

    internal override void FindNear(Vector3 center, float reach, List<Nearness> found)
    {
        var search = new NearSearch(Unscaled(center, center, reach), Scale, center, reach, found);
        tree.Walk(ref search);
    }

    internal override float Sweep(Vector3 start, Vector3 path, float radius)
    {
        var search = new SweepSearch(Unscaled(start, start + path, radius), Scale, start, path, radius);
        tree.Walk(ref search);
        return search.Time;
    }

    /// <summary>
    /// At a scale of 2, a wall 10 away is 5 away in mesh space, but the direction is halved too, so
    /// the distance stays 10. When nothing is met, Index is still -1 and the normal means nothing.
    /// </summary>
    private protected override bool Raycast(
        Vector3 origin, Vector3 direction, float maxDistance, out Nearness hit, out int triangle)
    {
        // Scaling the direction along with the origin keeps distances in world units.
        var search = new RaySearch(origin / Scale, direction / Scale) { Distance = maxDistance };
        tree.Walk(ref search);
        (hit, triangle) = (new(Vector3.Normalize(search.Met.Scaled(Scale).Cross), search.Distance), search.Index);
        return triangle >= 0;
    }

    private Bounds Unscaled(Vector3 a, Vector3 b, float margin) =>
        new((Vector3.Min(a, b) - new Vector3(margin)) / Scale, (Vector3.Max(a, b) + new Vector3(margin)) / Scale);

    private readonly struct NearSearch(Bounds box, Vector3 scale, Vector3 center, float reach, List<Nearness> found)
        : ITriangleVisitor
    {
        public bool Wants(in Bounds bounds) => box.Overlaps(bounds);

        public void Visit(in Triangle triangle, int index)
        {
            // Overlapping boxes only make a triangle a candidate; its true distance, measured at
            // world scale, decides.
            if (triangle.Scaled(scale).Nearest(center) is var near && near.Distance < reach) found.Add(near);
        }
    }

    private struct SweepSearch(Bounds box, Vector3 scale, Vector3 start, Vector3 path, float radius) : ITriangleVisitor
    {
        public float Time = 1;

        public readonly bool Wants(in Bounds bounds) => box.Overlaps(bounds);

        /// <summary>
        /// Time goes in as the limit and never comes back larger: after a hit at 0.6, a triangle
        /// reached at 0.8 leaves it at 0.6.
        /// </summary>
        public void Visit(in Triangle triangle, int index) =>
            Time = ConvexSweep.Sphere(triangle.Scaled(scale), start, path, radius, Time);
    }

    private struct RaySearch(Vector3 origin, Vector3 direction) : ITriangleVisitor
    {
        private const float Margin = 1e-3f;

        /// <summary>
        /// A zero component becomes 1e-12, so its inverse is finite; infinity times a zero offset
        /// would be NaN and spoil the box test.
        /// </summary>
        private readonly Vector3 inverse =
            Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new(1e-12f)), direction);

        public float Distance;
        public int Index = -1;
        public Triangle Met;

        public readonly bool Wants(in Bounds bounds)
        {
            var box = bounds.Grown(Margin);
            Vector3 a = (box.Min - origin) * inverse, b = (box.Max - origin) * inverse;
            // The ray is inside from its last entry to its first exit: entries at 1, 2 and 3 with
            // exits from 5 on pass only while Distance is at least 3.
            Vector3 enter = Vector3.MinNative(a, b), leave = Vector3.MaxNative(a, b);
            return MathF.Max(MathF.Max(enter.X, enter.Y), MathF.Max(enter.Z, 0))
                <= MathF.Min(MathF.Min(leave.X, leave.Y), MathF.Min(leave.Z, Distance));
        }

        public void Visit(in Triangle triangle, int index)
        {
            if (triangle.Raycast(origin, direction) is var distance && distance <= Distance)
                (Distance, Index, Met) = (distance, index, triangle);
        }
    }
}
