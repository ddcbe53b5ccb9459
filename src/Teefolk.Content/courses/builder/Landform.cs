/*
 * Builds the meshes of one land in its constructor. The ground comes first, because its rims are
 * what the walls or cliffs and the surf then follow; the ponds get flat sheets of their own.
 */
namespace Teefolk.Content;

/// <summary>The meshes of one land.</summary>
internal sealed class Landform
{
    /// <summary>How far a pond's surface lies below its banks.</summary>
    private const float PondDrop = 0.62f;

    public Landform(CoursePlan course, Land land, CourseTheme theme, ShadowMap shadows)
    {
        var ground = new GroundMesh(course, land, theme, shadows);
        MeshBuilder sides = new(), surf = new();
        foreach (var rim in ground.Rims)
        {
            if (land.Kind == Land.Use.Deck) Walls.Add(sides, course, land, rim, theme, shadows);
            else Cliffs.Add(sides, course, land, rim, theme);
            // Decks and floating courses add nothing here, so their Surf is built from an empty
            // builder.
            if (land.Kind != Land.Use.Deck && !course.Floats) Cliffs.AddSurf(surf, rim, theme);
        }

        (Land, Ground, Sides, Surf) = (land, ground.Mesh, sides.Build(), surf.Build());
        // Land.Pond hollows the bed up to 1.5 deep, so a drop of 0.62 leaves at most about 0.88 of
        // water on flat land.
        Ponds = [.. land.Ponds.Select(pond => Pond(pond, land.LevelAt(pond.Centre.Y) - PondDrop, theme))];
    }

    public Land Land { get; }
    public bool IsInPlay => Land.Kind is Land.Use.Island or Land.Use.Deck;
    public Mesh Ground { get; }

    /// <summary>The cliffs of an island, or the walls of a deck.</summary>
    public Mesh Sides { get; }
    public Mesh Surf { get; }
    public Mesh[] Ponds { get; }

    private static Mesh Pond(Shape shape, float level, CourseTheme theme)
    {
        const float ShallowsWidth = 5;
        // Though shrunk by 0.4, the sheet still ends under the bank, which has sunk only about
        // 0.11 there.
        var sheet = new Sheet(shape.Grown(-0.4f), _ => level, tolerance: 0.2f);
        var mesh = new MeshBuilder();
        foreach (var (a, b, c, _) in sheet.Faces) mesh.AddTriangle(Vertex(a), Vertex(b), Vertex(c));
        return mesh.Build();

        int Vertex(int point) => mesh.AddVertex(sheet.Points[point], Vector3.Up,
            color: Color.Lerp(theme.Shallows, theme.Water, -shape.Distance(sheet.Flat(point)) / ShallowsWidth));
    }
}
