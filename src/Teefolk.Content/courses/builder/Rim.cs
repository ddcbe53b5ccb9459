namespace Teefolk.Content;

/// <summary>A closed edge of a land as evenly spaced posts, each knowing which way is out.</summary>
internal sealed class Rim
{
    private readonly Vector3[] points;
    private readonly Vector3[] outwards;

    /// <param name="edge">Runs with the land on its right.</param>
    /// <param name="spacing">The wanted distance between posts.</param>
    public Rim(Vector3[] edge, float spacing)
    {
        float Length(int i) => Vector3.Distance(edge[i], edge[(i + 1) % edge.Length]);

        float total = Enumerable.Range(0, edge.Length).Sum(Length), passed = 0;
        points = new Vector3[Math.Max(8, Maths.RoundToInt(total / spacing))];
        for (int post = 0, i = 0; post < points.Length; post++)
        {
            float along = total * post / points.Length;
            while (passed + Length(i) <= along) passed += Length(i++);
            points[post] = Vector3.Lerp(edge[i], edge[(i + 1) % edge.Length], (along - passed) / Length(i));
        }

        outwards = [.. points.Select((_, post) => Vector3.Cross(this[post + 1] - this[post + Count - 1], Vector3.Up).Normalized)];
    }

    public int Count => points.Length;

    /// <summary>Indices wrap round.</summary>
    public Vector3 this[int post] => points[post % Count];

    public Vector3 Outward(int post) => outwards[post % Count];

    /// <summary>The point that far out from a post and that far above it.</summary>
    public Vector3 Offset(int post, float outward, float up) => this[post] + Outward(post) * outward + Vector3.Up * up;

    /// <summary>Joins two rings of vertices that follow this rim, the first above or inside the second.</summary>
    public void Stitch(MeshBuilder mesh, Func<int, int> upper, Func<int, int> lower)
    {
        int[] above = [.. Enumerable.Range(0, Count).Select(upper)], below = [.. Enumerable.Range(0, Count).Select(lower)];
        for (int post = 0; post < Count; post++)
        {
            int next = (post + 1) % Count;
            mesh.AddTriangle(above[post], below[post], below[next]);
            mesh.AddTriangle(above[post], below[next], above[next]);
        }
    }
}
