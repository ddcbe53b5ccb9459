/*
 * Turns a shape and a height function into a triangle mesh, then cuts further shapes into the same
 * surface and hands back the rims of chosen faces. All refinement runs through SplitEdges: a
 * callback adds a point on an edge or answers -1, and Divide rebuilds the faces round it. The
 * constructor's order matters, because the height passes add points only, while Cut also extends
 * Normals and distances and needs one of each per point. Each Cut refills distances, so IsInside
 * speaks for the last shape cut.
 */
using System.Runtime.CompilerServices;

namespace Teefolk.Content;

/// <summary>
/// A watertight sheet of triangles that is cut along outlines. It starts as a coarse lattice and is divided only where
/// the ground bends or an outline curves; an edge is always split in both its triangles, so there is no crack to see or
/// for a ball to catch on.
/// </summary>
internal sealed class Sheet
{
    /// <summary>Three corners, clockwise from above, and what was painted on them.</summary>
    public readonly record struct Face(int A, int B, int C, int Paint);

    private const float Cell = 3.5f;
    private const float RowHeight = Cell * 0.866f;
    private const float ShortestEdge = 0.3f;
    /// <summary>
    /// Corners nearer than this count as lying on the outline, so Cross does not split off a sliver
    /// beside them.
    /// </summary>
    private const float OnOutline = 0.004f;
    private const float HeightTolerance = 0.035f;
    private const int HeightPasses = 2;
    private const int OutlinePasses = 4;

    /// <summary>
    /// From an edge, packed by Key with its lower point first, to the point that splits it. Holds
    /// for one SplitEdges pass.
    /// </summary>
    private readonly Dictionary<long, int> splits = [];
    /// <summary>
    /// Signed distance of each point from the shape being cut, negative inside, in step with
    /// Points.
    /// </summary>
    private readonly List<float> distances = [];
    private readonly Vector2 origin;

    public Sheet(Shape outline, Func<Vector2, float> height, float tolerance)
    {
        origin = outline.Min - new Vector2(Cell * 1.03f);
        LayLattice(outline, height);
        for (int pass = 0; pass < HeightPasses; pass++) SplitEdges(_ => true, (a, b) => FollowHeight(a, b, height));
        SmoothNormals();
        Cut(outline, paint: 0, tolerance);
        // Needs the distances that the cut above has just left. The points stay, so the remaining
        // faces keep valid indices.
        Faces.RemoveAll(face => !IsInside(face));
    }

    public List<Vector3> Points { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<Face> Faces { get; private set; } = [];

    public Vector2 Flat(int point) => new(Points[point].X, Points[point].Z);

    /// <summary>
    /// Which strip of the lattice a face lies in, in each of its three directions. Mowing follows these for free.
    /// </summary>
    public (int Row, int Left, int Right) StripsOf(Face face)
    {
        // The centre of a face lies within its strips, while a corner may sit on a border. A
        // centre at (2.5, 1.4) gives row 1, left 1 and right 3.
        var at = ((Flat(face.A) + Flat(face.B) + Flat(face.C)) / 3 - origin) / new Vector2(Cell, RowHeight);
        return (Maths.FloorToInt(at.Y), Maths.FloorToInt(at.X - at.Y / 2), Maths.FloorToInt(at.X + at.Y / 2));
    }

    /// <summary>Cuts along the shape's outline, to within the tolerance, and paints what lies inside.</summary>
    public void Cut(Shape shape, int paint, float tolerance)
    {
        const float Reach = Cell * 1.5f;
        distances.Clear();
        for (int i = 0; i < Points.Count; i++) distances.Add(Snap(shape.DistanceUpTo(Flat(i), Reach)));

        // One corner is enough: flat edges are at most 3.5 long, so a face that the outline passes
        // through has each corner nearer than 5.25.
        bool IsClose(Face face) => MathF.Abs(distances[face.A]) < Reach;
        int firstNew = 0;
        for (int pass = 0; pass < OutlinePasses && firstNew < Points.Count; pass++)
        {
            // After the first pass only faces with a corner from the previous pass are looked at
            // again, and the loop ends when a pass adds no point.
            int settled = firstNew;
            firstNew = Points.Count;
            SplitEdges(face => IsClose(face) && Math.Max(face.A, Math.Max(face.B, face.C)) >= settled,
                (a, b) => FollowCurve(a, b, shape, tolerance));
        }

        // Comes after the curve passes and puts a zero-distance point on each edge that still
        // changes sides, so the sum in IsInside can tell the sides apart.
        SplitEdges(IsClose, (a, b) => Cross(a, b, shape));
        for (int i = 0; i < Faces.Count; i++)
            if (IsInside(Faces[i])) Faces[i] = Faces[i] with { Paint = paint };
    }

    /// <summary>The closed edges of the given faces, each running with the faces on its right.</summary>
    public List<Vector3[]> Rims(Func<Face, bool> include)
    {
        var edges = new HashSet<long>();
        foreach (var face in Faces.Where(include))
        {
            // An edge shared by two included faces runs opposite ways in them and cancels out;
            // what is left is the border.
            Toggle(face.A, face.B);
            Toggle(face.B, face.C);
            Toggle(face.C, face.A);
        }

        var next = new SortedDictionary<int, int>();
        foreach (long edge in edges) next[(int)(edge >> 32)] = (int)edge;

        var rims = new List<Vector3[]>();
        while (next.Count > 0)
        {
            var rim = new List<Vector3>();
            // Removing each edge as it is followed ends the walk back at its start, which is not
            // repeated in the rim.
            for (int at = next.Keys.First(); next.Remove(at, out int following); at = following) rim.Add(Points[at]);
            if (rim.Count > 2) rims.Add([.. rim]);
        }

        return rims;

        void Toggle(int from, int to)
        {
            if (!edges.Remove(Key(to, from))) edges.Add(Key(from, to));
        }
    }

    /// <summary>
    /// The uint cast keeps the sign of the lower half from spilling into the upper. Order counts:
    /// Rims relies on it, and SplitEdges sorts the ends first.
    /// </summary>
    private static long Key(int from, int to) => ((long)from << 32) | (uint)to;

    private static float Snap(float distance) => MathF.Abs(distance) < OnOutline ? 0 : distance;

    /// <summary>
    /// A face with all three corners on the outline sums to 0 and counts as outside.
    /// </summary>
    private bool IsInside(Face face) => distances[face.A] + distances[face.B] + distances[face.C] < 0;

    private void LayLattice(Shape outline, Func<Vector2, float> height)
    {
        int columns = (int)(outline.Size.X / Cell) + 4, rows = (int)(outline.Size.Y / RowHeight) + 4;
        var index = new int[columns * rows];
        for (int i = 0; i < index.Length; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // Odd rows shift by half a cell; with rows 0.866 of a cell apart the triangles come
            // out nearly equilateral.
            var point = origin + new Vector2((column + row % 2 * 0.5f) * Cell, row * RowHeight);
            // The margin of 4.9 exceeds an edge's 3.5, so a triangle that touches the shape keeps
            // all its corners. Points left out are marked -1.
            index[i] = outline.Distance(point) < Cell * 1.4f ? Points.Count : -1;
            if (index[i] >= 0) Points.Add(new Vector3(point.X, height(point), point.Y));
        }

        for (int row = 0; row < rows - 1; row++)
        {
            for (int at = row * columns; at < (row + 1) * columns - 1; at++)
            {
                int near = index[at], nearRight = index[at + 1], far = index[at + columns], farRight = index[at + columns + 1];
                // The diagonal flips from row to row to follow the half-cell shift, and both
                // triangles stay clockwise.
                Add(near, far, row % 2 == 0 ? nearRight : farRight);
                Add(nearRight, row % 2 == 0 ? far : near, farRight);
            }
        }

        void Add(int a, int b, int c)
        {
            // The OR is negative as soon as one corner is -1, which drops the triangle.
            if ((a | b | c) >= 0) Faces.Add(new Face(a, b, c, 0));
        }
    }

    private void SmoothNormals()
    {
        var sums = new Vector3[Points.Count];
        foreach (var (a, b, c, _) in Faces)
        {
            // Left unnormalised, the cross product grows with the face's area, so large faces
            // weigh more in the sum.
            var normal = Vector3.Cross(Points[b] - Points[a], Points[c] - Points[a]);
            sums[a] += normal;
            sums[b] += normal;
            sums[c] += normal;
        }

        foreach (var sum in sums) Normals.Add(sum == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(sum));
    }

    private int FollowHeight(int a, int b, Func<Vector2, float> height)
    {
        var middle = (Points[a] + Points[b]) / 2;
        float y = height(new Vector2(middle.X, middle.Z));
        // With ends at heights 0 and 1 and ground at 0.6 between them, the error of 0.1 exceeds
        // 0.035 and a point goes in at 0.6.
        if (MathF.Abs(y - middle.Y) < HeightTolerance) return -1;
        Points.Add(middle with { Y = y });
        return Points.Count - 1;
    }

    private int FollowCurve(int a, int b, Shape shape, float tolerance)
    {
        float length = Vector2.Distance(Flat(a), Flat(b)), chord = (distances[a] + distances[b]) / 2;
        // If the outline touched this edge, the ends' distances would add up to no more than its
        // length, so a mean above 0.6 of it rules that out.
        if (length < ShortestEdge || MathF.Abs(chord) > length * 0.6f) return -1;
        float middle = shape.Distance((Flat(a) + Flat(b)) / 2);
        // On an edge 3.5 long with ends at -1 and 1, a middle at 0.4 is 0.4 off the chord and
        // below 1.225, so a tolerance of 0.1 splits it.
        bool bendsHere = MathF.Abs(middle - chord) >= tolerance && MathF.Abs(middle) <= length * 0.35f;
        return bendsHere ? Insert(a, b, 0.5f, Snap(middle)) : -1;
    }

    private int Cross(int a, int b, Shape shape)
    {
        float from = distances[a], to = distances[b];
        if (from * to >= 0) return -1;

        // One step of false position puts the new point on the outline rather than on its chord.
        float t = from / (from - to), there = shape.Distance(Vector2.Lerp(Flat(a), Flat(b), t));
        // From -1 to 2 the first guess is t = 1/3. If the distance there is -0.5, the crossing
        // lies further on, at 1/3 + 2/3 * 0.2, about 0.47.
        t = there * from > 0 ? t + (1 - t) * there / (there - to) : t * from / (from - there);
        return Insert(a, b, t, 0);
    }

    private int Insert(int a, int b, float t, float distance)
    {
        // The point stays on the existing edge, height included, so cutting never changes the form
        // of the ground.
        Points.Add(Vector3.Lerp(Points[a], Points[b], t));
        Normals.Add(Vector3.Lerp(Normals[a], Normals[b], t));
        distances.Add(distance);
        return Points.Count - 1;
    }

    /// <summary>
    /// Offers each edge of the chosen faces to <paramref name="split"/>, which adds a point on it or answers -1.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SplitEdges(Func<Face, bool> choose, Func<int, int, int> split)
    {
        splits.Clear();
        var touched = new bool[Points.Count];
        foreach (var face in Faces)
        {
            if (!choose(face)) continue;
            Offer(face.A, face.B);
            Offer(face.B, face.C);
            Offer(face.C, face.A);
        }

        if (splits.Count == 0) return;
        // Each split edge adds one face to each triangle beside it, at most two, so the list need
        // not grow.
        var faces = new List<Face>(Faces.Count + splits.Count * 2);
        // All faces are searched, not just the chosen ones, so a neighbour that was not chosen is
        // divided along the shared edge too.
        foreach (var face in Faces) Divide(face, Find(face.A, face.B), Find(face.B, face.C), Find(face.C, face.A), faces);
        Faces = faces;

        void Offer(int a, int b)
        {
            long key = Key(Math.Min(a, b), Math.Max(a, b));
            // The flags spare most lookups. An edge answered with -1 is offered again from its
            // other face, so split must not add a point when it refuses.
            if (touched[a] && touched[b] && splits.ContainsKey(key)) return;
            int point = split(a, b);
            if (point < 0) return;
            splits[key] = point;
            touched[a] = touched[b] = true;
        }

        int Find(int a, int b) =>
            touched[a] && touched[b] && splits.TryGetValue(Key(Math.Min(a, b), Math.Max(a, b)), out int point) ? point : -1;
    }

    private void Divide(Face face, int ab, int bc, int ca, List<Face> into)
    {
        var (a, b, c, paint) = face;
        if (ab < 0 && bc < 0 && ca < 0)
        {
            into.Add(face);
        }
        else if (ab >= 0 && bc >= 0 && ca >= 0)
        {
            into.AddRange([new(a, ab, ca, paint), new(ab, b, bc, paint), new(ca, bc, c, paint), new(ab, bc, ca, paint)]);
        }
        else if (ab < 0 || ca >= 0)
        {
            // Turn the face until its first edge is split and its last is whole.
            Divide(new Face(b, c, a, paint), bc, ca, ab, into);
        }
        else if (bc < 0)
        {
            into.AddRange([new(a, ab, c, paint), new(ab, b, c, paint)]);
        }
        else
        {
            into.Add(new Face(ab, b, bc, paint));
            // The shorter diagonal of the remaining quad gives the less slender pair of triangles.
            if (Vector3.DistanceSquared(Points[a], Points[bc]) < Vector3.DistanceSquared(Points[ab], Points[c]))
                into.AddRange([new(a, ab, bc, paint), new(a, bc, c, paint)]);
            else
                into.AddRange([new(a, ab, c, paint), new(ab, bc, c, paint)]);
        }
    }
}
