/*
 * Plants a course, leaving out its decks: it settles where trees stand and merges the low plants
 * into meshes. The constructor does all the work, land by land. Points are scattered over a grid,
 * those without room are dropped, and the rest become tree poses or geometry in mesh builders that
 * the lands share. The builders are turned into meshes once, after the last land. Trees and shrubs
 * also cast into the shadow map that is handed in.
 */
namespace Teefolk.Content;

/// <summary>
/// Where the trees, shrubs and grass of a course grow. It depends on position alone, so every peer plants alike.
/// </summary>
internal sealed class Planting
{
    public readonly record struct Sapling(Tree Tree, Vector3 Position, float Turn, float Scale);

    private const float TreeSpacing = 5.6f;
    private const float ShrubSpacing = 5;
    private const float LitterSpacing = 7.5f;
    private const float TuftSpacing = 3.4f;
    private const float BedSpacing = 1.8f;

    /// <summary>On land in play, trees and shrubs keep to a belt this wide along the coast.</summary>
    private const float CoastBelt = 10;

    /// <summary>Small things are merged in strips of this length, so that those behind the camera cost nothing.</summary>
    private const float StripLength = 45;

    private readonly CoursePlan course;
    private readonly CourseTheme theme;
    private readonly ShadowMap shadows;
    private readonly SortedDictionary<int, MeshBuilder> strips = [];

    public Planting(CoursePlan course, CourseTheme theme, ShadowMap shadows)
    {
        (this.course, this.theme, this.shadows) = (course, theme, shadows);
        foreach (var land in course.Lands.Where(land => land.Kind != Land.Use.Deck))
        {
            // Room is checked against paint, higher land and props but not against other plants,
            // so the order of these calls neither opens nor closes a spot.
            PlantTrees(land);
            PlantShrubs(land);
            foreach (var (bed, rows) in land.Beds) PlantBed(land, bed, rows);
            if (land.Kind != Land.Use.Skerry) PlantGroundCover(land);
        }

        Undergrowth = [.. strips.Values.Select(strip => strip.Build())];
    }

    public List<Sapling> Trees { get; } = [];

    /// <summary>Sub-mesh 0 is shrubs and litter; sub-mesh 1, where there is one, is grass that bends.</summary>
    public Mesh[] Undergrowth { get; }

    /// <summary>
    /// Uses the finer digits of the draw, since callers keep only low draws and a plain share of
    /// the range would favour the first choices. A draw of 0.5 gives 498, which among four choices
    /// is index 2. An empty array would divide by zero.
    /// </summary>
    private static T Pick<T>(T[] choices, float draw) => choices[(int)(draw * 997) % choices.Length];

    /// <summary>A jittered grid over the land, with a number from 0 to 1 for each point.</summary>
    private static IEnumerable<(Vector2 Point, float Inland, float Draw)> Spots(Land land, float spacing, float margin)
    {
        // The spacing doubles as a seed: 5.6 gives 5600 and 3.4 gives 3400. Two kinds of plant
        // with the same spacing would land on the same points.
        int salt = (int)(spacing * 1000);
        // The cast rounds toward zero, so a negative minimum needs the extra step back: -10 / 5.6
        // is -1.8, which is cast to -1 and starts at -2, below the outline.
        for (int row = (int)(land.Outline.Min.Y / spacing) - 1; row * spacing < land.Outline.Max.Y; row++)
        {
            for (int column = (int)(land.Outline.Min.X / spacing) - 1; column * spacing < land.Outline.Max.X; column++)
            {
                var jitter = new Vector2(Noise.Hash(column + salt, row), Noise.Hash(column, row + salt));
                var point = (new Vector2(column + (row & 1) * 0.5f, row) + jitter * 0.55f) * spacing;
                float inland = -land.Outline.Distance(point);
                if (inland > margin) yield return (point, inland, Noise.Hash(column - salt, row - salt));
            }
        }
    }

    private void PlantTrees(Land land)
    {
        bool inPlay = land.Kind == Land.Use.Island;
        foreach (var (point, inland, draw) in Spots(land, TreeSpacing, margin: 1.6f))
        {
            bool inGrove = land.Groves.Exists(grove => grove.Contains(point));
            // With a woodland of 0.6, a skerry has a fixed chance of 0.72. Where the noise is 0.5,
            // land in play also gets 0.6 * (0.6 + 0.6) = 0.72, and other land 0.36.
            float chance = theme.Woodland
                * (land.Kind == Land.Use.Skerry ? 1.2f : (inPlay ? 0.6f : 0) + 1.2f * Noise.At(point / 17));
            // A grove skips the chance, the coast belt and the line of play, but not the checks
            // for room and clearings. The line of play is judged by how much the distance to the
            // coast changes one unit further along y: nearly 1 at the ends of an island, nearly 0
            // along its sides. Without greens the maximum is null, the comparison is false and no
            // spot is in line.
            if (!inGrove && (draw > chance || (inPlay && (inland > CoastBelt || IsInLineOfPlay(land, point))))) continue;
            if (!IsFree(land, point, inGrove ? 2 : 2.8f) || course.Clearings.Exists(clearing => clearing.Contains(point)))
                continue;

            var tree = Pick(theme.Trees, draw);
            // Kept draws are bunched below the chance, so the remainder of a large multiple
            // spreads them again. A draw of 0.5 gives a scale of about 1.05, between 0.8 and 1.25,
            // and a turn of 59.5 degrees, between -60 and 60.
            float scale = 0.8f + draw * 131 % 0.45f;
            var sapling = new Sapling(tree, point.AtHeight(land.HeightAt(point)), draw * 7919 % 120 - 60, scale);
            Trees.Add(sapling);
            shadows.Cast(tree.Model.Mesh,
                Matrix4x4.Pose(sapling.Position, Quaternion.Euler(0, sapling.Turn, 0), new Vector3(scale)));
        }
    }

    /// <summary>
    /// Balls fly over the coast that lies before and beyond a fairway; only the sides of an island are for trees.
    /// </summary>
    private bool IsInLineOfPlay(Land land, Vector2 point) => point.Y < course.Greens.Max(green => (float?)green.Pin.Y) + 4
        && point.Y > 0 && MathF.Abs(land.Outline.Distance(point + Vector2.UnitY) - land.Outline.Distance(point)) > 0.62f;

    private void PlantShrubs(Land land)
    {
        foreach (var (point, inland, draw) in Spots(land, ShrubSpacing, margin: 1.1f))
        {
            // An island takes draws up to 0.6 within 3.5 of its coast and, further in, only a draw
            // of exactly 0. Other land takes draws up to 0.22 at any depth.
            if (draw > (land.Kind == Land.Use.Island ? inland < 3.5f ? 0.6f : 0 : 0.22f) || !IsFree(land, point, 1.6f)) continue;
            var shrub = Pick(theme.Shrubs, draw);
            float scale = 0.75f + draw * 131 % 0.55f;
            Strew(shrub, land, point, draw, scale);
            shadows.Cast(point + ShadowMap.Slant * scale, shrub.Radius * scale * 0.85f);
        }
    }

    private void PlantBed(Land land, Shape bed, Model[] rows)
    {
        for (int row = 0; row * BedSpacing < bed.Size.Y; row++)
        {
            for (int column = 0; column * BedSpacing < bed.Size.X; column++)
            {
                var point = bed.Min + new Vector2(column + row % 2 * 0.5f, row) * BedSpacing;
                // Distance is negative inside a shape, so this keeps plants at least 0.6 within
                // the bed, and off spots that belong to another land or are no longer soil.
                if (bed.Distance(point) > -0.6f || course.LandAt(point) != land || land.GroundAt(point) != Ground.Soil) continue;
                Strew(rows[row % rows.Length], land, point, Noise.Hash(column, row), scale: 1);
            }
        }
    }

    private void PlantGroundCover(Land land)
    {
        foreach (var (point, _, draw) in theme.Litter.Length > 0 ? Spots(land, LitterSpacing, margin: 1.5f) : [])
        {
            if (draw < 0.7f && IsFree(land, point, 1.3f)) Strew(Pick(theme.Litter, draw), land, point, draw, 1.2f);
        }

        if (theme.Tufts is not { } tips) return;
        foreach (var (point, _, draw) in Spots(land, TuftSpacing, margin: 0.6f))
        {
            if (draw > 0.75f || !IsFree(land, point, 0.2f)) continue;
            var strip = StripAt(point, subMesh: 1);
            var root = point.AtHeight(land.HeightAt(point) - 0.05f);
            for (int blade = -1; blade <= 1; blade++)
            {
                // The three blades fan out 35 degrees apart. With a draw of 0.5 the middle one is
                // 0.675 tall and upright, while the outer two are 0.535 tall and lean out by 0.42.
                var across = Maths.Direction(draw * 997 % 100 - 50 + blade * 35).AtHeight(0);
                var tip = root + across * blade * 0.42f + Vector3.Up * (0.5f + draw * 0.35f - Math.Abs(blade) * 0.14f);
                strip.AddTriangle(
                    strip.AddVertex(root + across * (blade * 0.12f - 0.13f), Vector3.Up, Vector2.Zero, theme.Rough.Darker(0.12f)),
                    strip.AddVertex(tip, Vector3.Up, Vector2.UnitY, tips),
                    strip.AddVertex(root + across * (blade * 0.12f + 0.13f),
                        Vector3.Up, Vector2.Zero, theme.Rough.Darker(0.12f)));
            }
        }
    }

    private void Strew(Model model, Land land, Vector2 point, float draw, float scale) => StripAt(point, subMesh: 0)
        .At(point.AtHeight(land.HeightAt(point)), Vector3.Up * draw * 7919, mesh => mesh.Add(model.Mesh), new Vector3(scale));

    private MeshBuilder StripAt(Vector2 point, int subMesh)
    {
        int index = Maths.FloorToInt(point.Y / StripLength);
        if (!strips.TryGetValue(index, out var strip)) strips[index] = strip = new MeshBuilder { SubMesh = 1 };
        // Grass and shrubs share a builder, so the sub-mesh is set at each request; ask for the
        // strip again before adding the other kind.
        strip.SubMesh = subMesh;
        return strip;
    }

    /// <summary>Plain rough, with that much room from all paint, props and higher land.</summary>
    private bool IsFree(Land land, Vector2 point, float room)
    {
        foreach (var (shape, ground) in land.Paints)
        {
            float gap = ground == Ground.Beach ? 0.1f : room;
            if (shape.DistanceUpTo(point, gap) < gap) return false;
        }

        foreach (var other in course.Lands)
        {
            float gap = room + 0.9f;
            // Land at the same level does not count, which also keeps a land from blocking itself.
            if (other.LevelAt(point.Y) > land.LevelAt(point.Y) && other.Outline.DistanceUpTo(point, gap) < gap) return false;
        }

        foreach (var placed in course.Placements)
        {
            if (Vector2.Distance(placed.Position.XZ, point) < placed.Prop.Radius + room) return false;
        }

        return true;
    }
}
