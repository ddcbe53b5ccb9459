/*
 * Builds the rocky sides of a piece of land, and the surf at its foot, into a mesh. Add hangs a
 * lip from the edge, then hands AddBands one of two profiles: a taper for a floating island with
 * no land beneath, or a flared wall down to the sea or the lower land. A profile turns a post on
 * the rim and a depth t, from 0 at the top to 1 at the foot, into a point. AddSurf runs separately
 * but shares Flare, so that the foam reaches past the foot.
 */
namespace Teefolk.Content;

/// <summary>The sides of an island: a lip of turf over bands of rock that stand in the sea or taper away in the air.</summary>
internal static class Cliffs
{
    private const float BandHeight = 1.7f;
    private const float LipHeight = 0.55f;
    private const float Flare = 1.5f;

    public static void Add(MeshBuilder mesh, CoursePlan course, Land land, Vector3[] edge, CourseTheme theme)
    {
        bool hasBeach = land.Paints.Exists(paint => paint.Ground == Ground.Beach);
        AddLip(mesh, new Rim(edge, 2), hasBeach ? theme with { Rough = theme.Sand } : theme);

        var rim = new Rim(edge, 3.8f);
        var centre = land.Outline.Centre;
        float top = edge.Max(point => point.Y);
        // Only the land's centre is tested, and the strict comparison keeps the land out of its
        // own footings.
        float[] footings = [.. course.Lands
            .Where(other => other.LevelAt(centre.Y) < land.LevelAt(centre.Y) && other.Outline.Contains(centre))
            .Select(other => other.LevelAt(centre.Y))];
        if (course.Floats && footings.Length == 0)
        {
            float[] reach = [.. Enumerable.Range(0, rim.Count).Select(post => ReachInward(land.Outline, rim, post))];
            AddBands(mesh, rim, theme, bands: 7, (post, t) =>
                rim.Offset(post, -reach[post] * t * t * t, -LipHeight - (5 + reach[post] * 0.5f) * t * (0.7f + 0.6f * t)));
        }
        else
        {
            // A floating course gets here only with a footing, so Min has something to choose
            // from.
            float foot = (course.Floats ? footings.Min() : CoursePlan.SeaLevel) - 0.6f;
            // With the edge at 100 over the sea, the foot is at 93.4 and 6.6 / 1.7 rounds to 4
            // bands.
            AddBands(mesh, rim, theme, Math.Clamp(Maths.RoundToInt((top - foot) / BandHeight), 2, 8), (post, t) =>
                rim.Offset(post, Flare * t * t, 0) with { Y = float.Lerp(rim[post].Y - LipHeight, foot, t) });
        }
    }

    /// <summary>Surf and shallows round an island that stands in the sea.</summary>
    public static void AddSurf(MeshBuilder mesh, Vector3[] edge, CourseTheme theme)
    {
        var rim = new Rim(edge, 2.6f);
        // Both strips ask Surf about the same posts, so shallows and foam meet without a gap.
        rim.Stitch(mesh, post => At(post, Surf(post), theme.Shallows.WithAlpha(0.85f)),
            post => At(post, 8, theme.Shallows.WithAlpha(0)));
        rim.Stitch(mesh, post => At(post, -1, Color.White), post => At(post, Surf(post), Color.White.WithAlpha(0.9f)));

        float Surf(int post) => Flare + 0.1f + 0.9f * Noise.At(rim[post].XZ / 3);

        int At(int post, float outward, Color colour) =>
            mesh.AddVertex(rim.Offset(post, outward, 0) with { Y = CoursePlan.SeaLevel + 0.08f }, Vector3.Up, color: colour);
    }

    private static void AddLip(MeshBuilder mesh, Rim rim, CourseTheme theme)
    {
        var hem = Color.Lerp(theme.Rough, theme.Rough * theme.Shade, 0.5f);
        rim.Stitch(mesh, post => At(post, -0.7f, -0.1f, 0, theme.Rough), post => At(post, 0.3f, -0.14f, 0.5f, theme.Rough));
        rim.Stitch(mesh, post => At(post, 0.3f, -0.14f, 0.5f, theme.Rough),
            post => At(post, 0.5f, -0.85f - 0.55f * Noise.Hash(post, rim.Count), 2, hem));

        int At(int post, float outward, float up, float lean, Color colour) =>
            mesh.AddVertex(rim.Offset(post, outward, up), Vector3.Up + rim.Outward(post) * lean, color: colour);
    }

    private static void AddBands(MeshBuilder mesh, Rim rim, CourseTheme theme, int bands, Func<int, float, Vector3> profile)
    {
        for (int band = 0; band < bands; band++)
        {
            for (int post = 0; post < rim.Count; post++)
            {
                // Each face has its own four vertices and a single normal, which keeps the rock
                // faceted. Neighbours still meet, because Crag depends on post and ring alone.
                Vector3 a = Crag(post, band), b = Crag(post, band + 1), c = Crag(post + 1, band + 1), d = Crag(post + 1, band);
                var normal = Vector3.Cross(c - a, d - b);
                mesh.Paint(theme.Strata[band % theme.Strata.Length].Darker(0.09f * Noise.Hash(post, band)));
                int first = mesh.AddVertex(a, normal), opposite = mesh.AddVertex(c, normal);
                mesh.AddTriangle(first, mesh.AddVertex(b, normal), opposite);
                mesh.AddTriangle(first, opposite, mesh.AddVertex(d, normal));
            }
        }

        Vector3 Crag(int post, int ring)
        {
            // Wrapping the post closes the wall. Ring 0 takes no noise and sits 0.45 inside the
            // rim, tucked behind the lip.
            post %= rim.Count;
            float rough = ring == 0 ? 0 : 1;
            return profile(post, ring / (float)bands)
                + rim.Outward(post) * (rough * (0.9f * Noise.Hash(post, 0) + 0.35f * Noise.Hash(post, ring)) - 0.45f)
                + Vector3.Up * rough * 0.4f * Noise.Signed(rim[post].XZ / 7 + new Vector2(ring));
        }
    }

    /// <summary>How far in from a post the middle of the land lies.</summary>
    private static float ReachInward(Shape outline, Rim rim, int post)
    {
        const float Stride = 2;
        float Depth(float inward) => -outline.Distance(rim.Offset(post, -inward, 0).XZ);

        // Steps inward while a stride of 2 gains more than 0.5 of depth. Across a disc of radius 9
        // the depth runs 0, 2, 4, 6, 8 and is 8 again at 10, so the reach is 8.
        float reach = 0;
        while (Depth(reach + Stride) > Depth(reach) + Stride / 4) reach += Stride;
        return reach;
    }
}
