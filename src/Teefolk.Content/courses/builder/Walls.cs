/*
 * Builds the border of a deck from one closed edge: a rail where no opening lies, a plinth or open
 * lip below, and stilts down to whatever is underneath. Add walks the rim post by post and lets
 * Sweep stretch a profile from each post to the next. The last step asks for post rim.Count, so
 * Rim has to accept an index one past its end.
 */
namespace Teefolk.Content;

/// <summary>The rails and plinth round a mini-golf deck.</summary>
internal static class Walls
{
    private const float Spacing = 1.2f;
    private const int PostsPerColour = 3;
    private const int PostsPerStilt = 6;
    private const float PlinthDepth = 2.6f;

    /// <summary>Outward and up from the deck's edge. The top is a ridge, so no ball stays on it.</summary>
    private static readonly Vector2[] Rail =
        [new(-0.18f, -0.3f), new(-0.18f, 0.6f), new(0.3f, 0.92f), new(0.78f, 0.6f), new(0.78f, -0.3f)];

    private static readonly Vector2[] Plinth = [new(0.6f, -0.3f), new(0.6f, -PlinthDepth)];
    private static readonly Vector2[] OpenEdge = [new(-0.3f, -0.05f), new(0.1f, -0.08f), new(0.6f, -PlinthDepth)];

    public static void Add(MeshBuilder mesh, CoursePlan course, Land deck, Vector3[] edge, CourseTheme theme, ShadowMap shadows)
    {
        var rim = new Rim(edge, Spacing);
        bool IsRailed(int post) => !deck.Openings.Exists(opening => opening.Contains(rim[post].XZ));

        for (int post = 0; post < rim.Count; post++)
        {
            mesh.Paint(theme.Walls[post / PostsPerColour % theme.Walls.Length]);
            if (IsRailed(post))
            {
                Sweep(mesh, rim, post, Rail);
                shadows.Cast(rim.Offset(post, 0.3f, 0).XZ + ShadowMap.Slant * 0.7f, radius: 0.95f);
            }

            // The piece from this post is railed or open as a whole, so a rail starts or ends at
            // the next post, and the capsule closes it there.
            if (IsRailed(post) != IsRailed(post + 1))
                mesh.Capsule(rim.Offset(post + 1, 0.35f, -0.3f), rim.Offset(post + 1, 0.35f, 0.8f), 0.6f, sides: 8);

            mesh.Paint(theme.Strata[post / PostsPerColour % 2]);
            Sweep(mesh, rim, post, IsRailed(post) ? Plinth : OpenEdge);
            if (post % PostsPerStilt == 0) AddStilt(mesh, course, deck, rim.Offset(post, -0.1f, -PlinthDepth + 0.5f), theme);
        }
    }

    private static void AddStilt(MeshBuilder mesh, CoursePlan course, Land deck, Vector3 top, CourseTheme theme)
    {
        var below = course.Lands.Find(land => land != deck && land.Outline.Contains(top.XZ));
        // On a floating course with no land below, the foot equals the top, so the height test
        // drops the stilt. Otherwise the foot goes 0.5 into the ground.
        float foot = below?.LevelAt(top.Z) ?? (course.Floats ? top.Y : CoursePlan.SeaLevel);
        if (top.Y - foot > 0.5f) mesh.Paint(theme.Walls[^1].Darker(0.2f)).Cylinder(top with { Y = foot - 0.5f }, top, 0.55f, 6);
    }

    private static void Sweep(MeshBuilder mesh, Rim rim, int post, ReadOnlySpan<Vector2> profile)
    {
        for (int i = 0, previous = 0; i < profile.Length; i++)
        {
            // The run between the neighbouring profile points, clamped at both ends, is turned a
            // quarter to give the normal. The rail's first run of (0, 0.9) points inward over the
            // deck.
            var run = profile[Math.Min(i + 1, profile.Length - 1)] - profile[Math.Max(i - 1, 0)];
            int here =
                mesh.AddVertex(rim.Offset(post, profile[i].X, profile[i].Y), Vector3.Up * run.X - rim.Outward(post) * run.Y);
            mesh.AddVertex(rim.Offset(post + 1, profile[i].X, profile[i].Y), Vector3.Up * run.X - rim.Outward(post + 1) * run.Y);
            if (i > 0)
            {
                // Vertices come in pairs, this post's and then the next one's, so here + 1 is the
                // far partner.
                mesh.AddTriangle(previous, here, here + 1);
                mesh.AddTriangle(previous, here + 1, previous + 1);
            }

            previous = here;
        }
    }
}
