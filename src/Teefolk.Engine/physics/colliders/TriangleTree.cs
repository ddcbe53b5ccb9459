using System.Runtime.CompilerServices;

namespace Teefolk.Engine;

internal interface ITriangleVisitor
{
    bool Wants(in Bounds bounds);

    void Visit(in Triangle triangle, int index);
}

/// <summary>
/// A mesh's triangles sorted into nested boxes. It is built once for a mesh and never changes, so a course, its copy in
/// the shot preview and every app in the process share one, and a mesh that moves costs no rebuilding.
/// </summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;

    private static readonly ConditionalWeakTable<Mesh, TriangleTree> Built = [];

    private readonly Item[] items;

    // In depth-first order: a branch's first child follows it, and Next is where to go on when it is passed over.
    private readonly Branch[] branches;

    private TriangleTree(Mesh mesh)
    {
        var all = new List<Item>(mesh.TriangleCount);
        for (int i = 0; i < mesh.TriangleCount; i++)
        {
            Vector3 Corner(int corner) => mesh.Vertices[mesh.Indices[3 * i + corner]].Position;
            var triangle = new Triangle(Corner(0), Corner(1), Corner(2));
            if (triangle.Cross.LengthSquared() > 1e-14f) all.Add(new(triangle, i));
        }
        items = [.. all];
        var found = new List<Branch>(items.Length);
        Split(0, items.Length, found);
        branches = [.. found];
    }

    public static TriangleTree Of(Mesh mesh) => Built.GetValue(mesh, static mesh => new TriangleTree(mesh));

    public void Walk<T>(ref T visitor) where T : struct, ITriangleVisitor
    {
        for (int at = 0; at < branches.Length;)
        {
            ref readonly var branch = ref branches[at];
            if (!visitor.Wants(branch.Bounds))
            {
                at = branch.Next;
                continue;
            }
            foreach (ref readonly var item in items.AsSpan(branch.First, branch.Count))
            {
                if (visitor.Wants(item.Triangle.Bounds)) visitor.Visit(item.Triangle, item.Index);
            }
            at++;
        }
    }

    private void Split(int first, int count, List<Branch> found)
    {
        var span = items.AsSpan(first, count);
        Bounds bounds = Bounds.Empty, centers = Bounds.Empty;
        foreach (ref readonly var item in span)
            (bounds, centers) = (bounds.Including(item.Triangle.Bounds), centers.Including(item.Center));

        int at = found.Count;
        found.Add(default);
        if (count > LeafSize)
        {
            int below = Partition(span, centers);
            Split(first, below, found);
            Split(first + below, count - below, found);
        }
        found[at] = new(bounds, first, count > LeafSize ? 0 : count, found.Count);
    }

    /// <summary>Moves the items on the low side of the middle of the longest axis to the front, and counts them.</summary>
    private static int Partition(Span<Item> span, Bounds centers)
    {
        var size = centers.Size;
        int axis = size.X > size.Y && size.X > size.Z ? 0 : size.Y > size.Z ? 1 : 2, below = 0;
        float middle = centers.Center[axis];
        for (int i = 0; i < span.Length; i++)
        {
            if (span[i].Center[axis] >= middle) continue;
            (span[i], span[below]) = (span[below], span[i]);
            below++;
        }
        return below == 0 || below == span.Length ? span.Length / 2 : below;
    }

    private readonly record struct Item(Triangle Triangle, int Index)
    {
        public Vector3 Center => (Triangle.A + Triangle.B + Triangle.C) / 3;
    }

    private readonly record struct Branch(Bounds Bounds, int First, int Count, int Next);
}
