/*
 * Cuts a land's outline into a triangulated sheet, then colours and sorts its faces into
 * sub-meshes by how the ground is grouped. The constructor does all the work in a fixed order: it
 * reads the rims of the bare sheet, cuts in the paints, adds the faces except those of cups, and
 * lines the holes left behind. The faces and cup linings go into one shared builder, so the mesh
 * is built last.
 */
namespace Teefolk.Content;

/// <summary>
/// Turns a land into its playing surface: one sub-mesh for each kind of ground, mown, shaded and with its cups sunk.
/// </summary>
internal sealed class GroundMesh
{
    /// <summary>The sub-meshes, in order.</summary>
    public enum Surface { Fairway, Green, Rough, Sand, Ice }

    private const float OutlineTolerance = 0.09f;
    private const float DeckTolerance = 0.05f;
    private const float TrimTolerance = 0.025f;
    private const float CupTolerance = 0.008f;
    private const float MowingContrast = 0.065f;

    private readonly Land land;
    private readonly CourseTheme theme;
    private readonly ShadowMap shadows;
    private readonly Land[] higherLands;
    private readonly Sheet sheet;
    private readonly MeshBuilder builder = new() { SubMesh = (int)Surface.Ice };

    public GroundMesh(CoursePlan course, Land land, CourseTheme theme, ShadowMap shadows)
    {
        (this.land, this.theme, this.shadows) = (land, theme, shadows);
        float z = land.Outline.Centre.Y;
        // Lands more than 1 unit higher, compared at the z of this land's centre and without
        // hills, will darken this one in ColorAt.
        higherLands = [.. course.Lands.Where(other => other.LevelAt(z) > land.LevelAt(z) + 1)];

        sheet = new Sheet(land.Outline, land.HeightAt, land.Kind == Land.Use.Deck ? DeckTolerance : OutlineTolerance * 2);
        Rims = sheet.Rims(_ => true);
        // Cut from lowest to highest ground, so a later cut lies on top, which matches
        // Land.GroundAt, where the highest value wins.
        foreach (var (shape, ground) in land.Paints.OrderBy(paint => paint.Ground))
            sheet.Cut(shape, (int)ground, ToleranceOf(ground));

        AddFaces();
        foreach (var rim in sheet.Rims(face => face.Paint == (int)Ground.Cup)) AddCup(rim);
        Mesh = builder.Build();
    }

    public Mesh Mesh { get; }

    /// <summary>The land's edges, for its cliffs or walls.</summary>
    public List<Vector3[]> Rims { get; }

    private static Surface SurfaceOf(Ground ground) => ground switch
    {
        Ground.Rough or Ground.Soil or Ground.Shore => Surface.Rough,
        Ground.Green or Ground.Trim or Ground.Inlay => Surface.Green,
        Ground.Sand or Ground.Beach => Surface.Sand,
        Ground.Ice => Surface.Ice,
        _ => Surface.Fairway,
    };

    private static float ToleranceOf(Ground ground) => ground switch
    {
        Ground.Cup => CupTolerance,
        Ground.Trim or Ground.Inlay => TrimTolerance,
        _ => OutlineTolerance,
    };

    private void AddFaces()
    {
        // A point has one vertex for each tone that meets there, so that colours part along crisp lines.
        var vertices = new Dictionary<int, int>(sheet.Points.Count * 2);
        foreach (var face in sheet.Faces)
        {
            // Paint 0 means that nothing was cut here, so a deck shows green and other lands show
            // rough.
            var ground = face.Paint == 0 ? land.Bare : (Ground)face.Paint;
            if (ground == Ground.Cup) continue;

            var (row, left, right) = sheet.StripsOf(face);
            // Only the lowest bit counts, which gives two alternating tones: fairway rows 0 and 1
            // are light, 2 and 3 dark, while left + right changes tone with a step in either
            // strip.
            int mown = 1 & ground switch
            {
                Ground.Fairway => row >> 1,
                Ground.Green when theme.IsBoarded => row,
                Ground.Green or Ground.TeeBox or Ground.Inlay => left + right,
                Ground.Ice => left,
                _ => 0,
            };
            builder.SubMesh = (int)SurfaceOf(ground);
            builder.AddTriangle(Vertex(face.A), Vertex(face.B), Vertex(face.C));

            int Vertex(int point)
            {
                // Packs point, ground and tone into one number: the tone takes 1 bit and the
                // ground 4, enough for values up to 15. Point 3 on dark Green (7) gives 96 + 14 +
                // 1 = 111. A longer Ground list would need a wider shift.
                int key = point << 5 | (int)ground << 1 | mown;
                if (vertices.TryGetValue(key, out int index)) return index;
                var at = sheet.Flat(point);
                var colour = ColorAt(at, ground).Darker(mown * MowingContrast);
                return vertices[key] = builder.AddVertex(sheet.Points[point], sheet.Normals[point], shadows.UvOf(at), colour);
            }
        }
    }

    private Color ColorAt(Vector2 point, Ground ground)
    {
        const float Gloom = 4;
        // Stretching the noise to -0.3..1.3 before Smooth clamps it leaves plain areas of each
        // colour: pure Rough below about 0.19, pure RoughPatches above about 0.81.
        var colour = ground == Ground.Rough
            ? Color.Lerp(theme.Rough, theme.RoughPatches, Noise.Smooth(Noise.At(point / 8) * 1.6f - 0.3f))
            : theme.ColorOf(ground).Lighter(0.07f * Noise.At(point / 13));
        foreach (var higher in higherLands)
        {
            // Stepping back along the slant finds what would shade this point from 2 units up. At
            // the higher land's edge the shade is full, 2 units away it is half, and from 4 it is
            // gone.
            float clear = higher.Outline.DistanceUpTo(point - ShadowMap.Slant * 2, Gloom) / Gloom;
            colour = Color.Lerp(colour * theme.Shade, colour, clear);
        }

        return colour;
    }

    private void AddCup(Vector3[] rim)
    {
        // The middle of the rim's bounding box, height included, so the floor's centre follows the
        // height of the ground around the cup.
        var centre = rim.Aggregate(Bounds.Empty, (bounds, point) => bounds.Including(point)).Center;
        // The whole cup takes its shadow from this single point, so no shadow edge crosses the
        // lining.
        var uv = shadows.UvOf(centre.XZ);
        builder.SubMesh = (int)Surface.Green;
        for (int i = 0; i < rim.Length; i++)
        {
            Vector3 a = rim[i], b = rim[(i + 1) % rim.Length];
            Liner(0, 0.16f, Color.White, Color.White);
            Liner(0.16f, Land.CupDepth, Color.Hex(0x3B4A45), Color.Hex(0x141C1E));
            var floor = Color.Hex(0x141C1E);
            builder.AddTriangle(At(a, Land.CupDepth, floor), At(b, Land.CupDepth, floor), At(centre, Land.CupDepth, floor));

            void Liner(float from, float to, Color top, Color bottom)
            {
                int topA = At(a, from, top), bottomB = At(b, to, bottom);
                builder.AddTriangle(topA, At(b, from, top), bottomB);
                builder.AddTriangle(topA, bottomB, At(a, to, bottom));
            }
        }

        int At(Vector3 point, float depth, Color colour) =>
            builder.AddVertex(point + Vector3.Down * depth, Vector3.Up, uv, colour);
    }
}
