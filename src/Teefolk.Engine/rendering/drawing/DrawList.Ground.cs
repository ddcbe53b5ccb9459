namespace Teefolk.Engine;

public sealed partial class DrawList
{
    /// <summary>A mesh narrower than this is a thing, not ground: nothing is projected onto balls, golfers or flags.</summary>
    private const float LeastGroundWidth = 2.1f;

    /// <summary>A triangle gains at most one corner from each of the box's six sides.</summary>
    private const int MostCorners = 9;

    private readonly List<(MeshRenderer Renderer, Bounds Bounds)> grounds = [];
    private readonly List<TopFaces.Triangle> faces = [];

    /// <summary>
    /// Lays a texture over the ground inside a box, which <paramref name="boxToWorld"/> makes of the cube from -1 to 1.
    /// The colour's alpha fades to <paramref name="alphaAtBottom"/> of itself down the box.
    /// </summary>
    public void AddProjection(in Matrix4x4 boxToWorld, int layerMask, Color color, float alphaAtBottom = 1)
    {
        var cube = new Bounds(-Vector3.One, Vector3.One);
        var reach = cube.Transformed(boxToWorld);
        if (color.A <= 0 || !Sees(reach) || !Matrix4x4.Invert(boxToWorld, out var worldToBox)) return;

        Span<Vector3> corners = stackalloc Vector3[MostCorners];
        Span<FlatVertex> placed = stackalloc FlatVertex[MostCorners];
        foreach (var (ground, bounds) in grounds)
        {
            if ((layerMask & 1 << ground.Node.Layer) == 0 || !bounds.Overlaps(reach)) continue;
            var meshToBox = ground.Node.WorldMatrix * worldToBox;
            if (!Matrix4x4.Invert(meshToBox, out var boxToMesh)) continue;
            faces.Clear();
            TopFaces.Of(ground.Mesh).Collect(cube.Transformed(boxToMesh), faces);
            foreach (var (a, b, c) in faces)
            {
                (corners[0], corners[1], corners[2]) =
                    (Vector3.Transform(a, meshToBox), Vector3.Transform(b, meshToBox), Vector3.Transform(c, meshToBox));
                int count = ClipToCube(corners);
                for (int i = 0; i < count; i++)
                {
                    var at = corners[i];
                    var faded = color.WithAlpha(color.A * float.Lerp(alphaAtBottom, 1, (at.Y + 1) / 2));
                    placed[i] = new(Vector3.Transform(at, boxToWorld), new Vector2(1 + at.X, 1 - at.Z) / 2, Ink(faded));
                    if (i >= 2) AddTriangle(placed[0], placed[i - 1], placed[i]);
                }
            }
        }
    }

    /// <summary>
    /// Finds now, on any thread, the faces of a mesh that projections and shadows lie on, which the first frame that lays
    /// one over it would otherwise find.
    /// </summary>
    public static void PrepareGround(Mesh mesh) => TopFaces.Of(mesh);

    private void NoteGround(MeshRenderer renderer, in Bounds bounds)
    {
        if (MathF.Min(bounds.Size.X, bounds.Size.Z) < LeastGroundWidth) return;
        if (grounds.Count == 0 || grounds[^1].Renderer != renderer) grounds.Add((renderer, bounds));
    }

    /// <summary>
    /// Cuts the triangle in the first three places down to its part inside the cube, and counts the corners left.
    /// </summary>
    private static int ClipToCube(Span<Vector3> corners)
    {
        Span<Vector3> kept = stackalloc Vector3[MostCorners];
        int count = 3;
        for (int side = 0; side < 6 && count > 0; side++)
        {
            int axis = side / 2, keptCount = 0;
            float sign = side % 2 * 2 - 1;
            for (int i = 0; i < count; i++)
            {
                var (from, to) = (corners[i], corners[(i + 1) % count]);
                float fromDepth = 1 - sign * from[axis], toDepth = 1 - sign * to[axis];
                if (fromDepth >= 0 && keptCount < MostCorners) kept[keptCount++] = from;
                if (fromDepth >= 0 != toDepth >= 0 && keptCount < MostCorners)
                    kept[keptCount++] = Vector3.Lerp(from, to, fromDepth / (fromDepth - toDepth));
            }
            kept[..(count = keptCount)].CopyTo(corners);
        }
        return count;
    }
}
