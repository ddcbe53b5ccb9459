namespace Teefolk.Content;

/// <summary>The showroom's roundabout: a tower and a canopy that stand in the sea, and decks that rise round them.</summary>
internal static class Carousel
{
    private const float RingRadius = 9;
    private const float RingHalfHeight = 0.5f;
    private const float TowerRadius = 3.3f, CanopyRadius = 9.8f, EaveY = 6.2f;
    private const int Flaps = 48;

    /// <summary>Deep enough for the sea to cover a ring and everyone on it.</summary>
    private const float SunkenLevel = -4.8f;

    // A ring tints its deck and its drum as it turns, so these are painted in greys.
    private static readonly Model Deck = new(mesh => mesh
        .Gores(48, Color.White, Color.White, new(1.06f, 0.5f), new(1.06f, 1), new(0.76f, 1))
        .Gores(48, Color.White, Color.White.Darker(0.16f), new(0.76f, 1), new(0.3f, 1)));

    private static readonly Model Drum = new(mesh => mesh
        .Gores(96, Color.White, Color.White.Darker(0.2f), new(1.09f, -2), new(1.09f, 0.6f), new(1, 0.6f)));

    private static readonly Model Pavilion = new(DrawPavilion);

    private static readonly Model Sea =
        new(mesh => mesh.Paint(Themes.Meadow.Water).Lathe([new(900, 0), new(100, 0), Vector2.Zero], 12));

    public static Node Build() => new("Carousel")
    {
        new Node("Camera") { new Camera { FieldOfView = 50 } }.At(0, 4.8f, -RingRadius - 11.5f).Turned(8.5f, 0, 0),
        new Node("Sea") { new MeshRenderer(Sea.Mesh, CourseMaterials.Water) },
        new Node("Pavilion") { new MeshRenderer(Pavilion.Mesh, Material.Plain, Material.Bright), new Turning(Vector3.Up * 3) },
        new Node("Limelight") { new WorldSprite(Stamps.Glow) { Size = new(6), Color = Palette.Gold } }.At(0, 3, -TowerRadius - 1),
    };

    /// <param name="spacing">Degrees between two characters.</param>
    public static ScrollRing Ring(float spacing, float openingSpeed)
    {
        var ring = new ScrollRing
        {
            ringSurface = new MeshRenderer(Deck.Mesh),
            ring2Surface = new MeshRenderer(Drum.Mesh),
            angleSpacing = spacing,
            autoRotateSpeed = openingSpeed,
        };
        new Node("Ring") { ring, ring.ringSurface, ring.ring2Surface }
            .At(0, SunkenLevel, 0).Scaled(new Vector3(RingRadius, RingHalfHeight, RingRadius));
        return ring;
    }

    private static void DrawPavilion(MeshBuilder mesh)
    {
        mesh.Gores(24, Palette.Teal, Fairground.Cream.Darker(0.08f), new(TowerRadius, -1), new(TowerRadius, EaveY))
            .Paint(Palette.Gold).Torus(Vector3.Up * 0.85f, TowerRadius, 0.25f, 24)
            .Torus(Vector3.Up * EaveY, CanopyRadius, 0.14f, Flaps)
            .Gores(Flaps, Palette.Red, Fairground.Cream, new(CanopyRadius, EaveY), new(5, EaveY + 3.6f), new(0.1f, EaveY + 10));

        float width = MathF.Tau * CanopyRadius / Flaps;
        for (int flap = 0; flap < Flaps; flap++)
        {
            mesh.Paint(flap % 2 == 0 ? Palette.Red : Fairground.Cream).At(default, new(0, 360f * flap / Flaps, 0), edge =>
                edge.Scallop(new(0, EaveY, -CanopyRadius), width, drop: 0.8f));
        }

        // The sun never reaches the underside, which would look muddy if it were shaded.
        mesh.SubMesh = 1;
        mesh.Gores(Flaps, Palette.Red.Darker(0.35f), Fairground.Cream.Darker(0.3f), new(0.1f, EaveY), new(CanopyRadius, EaveY))
            .Paint(Fairground.Cream).Around(2 * Flaps, bulb => bulb.Sphere(new(0, EaveY, -CanopyRadius - 0.16f), 0.1f, 6));
    }
}
