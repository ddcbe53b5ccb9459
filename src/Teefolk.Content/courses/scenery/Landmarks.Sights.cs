/*
 * Draws landmarks in code and wraps them as props, some still and some with smoke or a turning
 * wheel. The properties are set up once with the class, whereas Tent, Cottage, IceCream and
 * Parasol make a new prop for each call, so a caller that places many alike can keep the result. A
 * Paint colour holds for the shapes drawn after it until the next Paint, so the order of calls
 * matters. Shapes inside At, Around or BothSides are placed, repeated or mirrored as a group.
 */
namespace Teefolk.Content;

// The sights that set one course of a theme apart from the next.
internal static partial class Landmarks
{
    private static readonly int[] Bunting = [Red, Gold, 0x3E9BE0, 0x3CC98A];

    public static Prop Sheep { get; } = Ornament(Model.Grounded(mesh =>
    {
        mesh.Paint(Snow).Ellipsoid(new(0, 1.15f, 0), new(0.9f, 0.8f, 1.2f), 8).Sphere(new(0, 1.85f, 1.1f), 0.36f, 5);
        mesh.Paint(0x3A3550).Ellipsoid(new(0, 1.5f, 1.3f), new(0.38f, 0.42f, 0.5f), 6).BothSides(side => side
            .Cylinder(new(0.4f, -0.3f, 0.6f), new(0.4f, 0.7f, 0.6f), 0.13f, 4)
            .Cylinder(new(0.4f, -0.3f, -0.6f), new(0.4f, 0.7f, -0.6f), 0.13f, 4)
            .Cone(new(0.3f, 1.65f, 1.2f), new(0.8f, 1.5f, 1.15f), 0.14f, 0, 4));
    }));

    public static Prop Sphinx { get; } = Solid(mesh =>
    {
        mesh.Paint(Sandstone).RoundedBox(new(0, 1.4f, -1.5f), new(4.4f, 4.2f, 8), 1.2f)
            .BothSides(side => side.RoundedBox(new(1.5f, 0.4f, 3.6f), new(1.4f, 1.8f, 4.6f), 0.5f))
            .RoundedBox(new(0, 5, 1.9f), new(2.4f, 2.9f, 2.4f), 0.7f);
        // Bands of 0.75 are stacked 0.75 apart, from y = 3.5 to 6.5, and narrow from 5 to 3. Their
        // front is at z = 2.1, so the face, whose front is at 3.1, stands clear of the headdress.
        for (int band = 0; band < 5; band++)
            mesh.Paint(band % 2 == 0 ? 0x25A5D4 : Gold).Box(new(0, 3.5f + band * 0.75f, 1), new(5 - band * 0.5f, 0.75f, 2.2f));
        mesh.Paint(0x2E3350).BothSides(side => side.Box(new(0.55f, 5.4f, 3.1f), new(0.55f, 0.22f, 0.1f)));
    });

    public static Prop Ruins { get; } = Solid(mesh =>
    {
        mesh.Paint(0xE3C08A).Box(Vector3.Zero, new(10, 1.2f, 3.4f));
        mesh.Paint(0xFBEBC8).Box(new(-1.7f, 6.6f, 0), new(5.6f, 1, 2));
        // The lintel spans x from -4.5 to 1.1 with its underside at 6.1, so it rests on the two
        // columns of that height. The third, at 3.4, is a broken stump that carries nothing.
        foreach (var (x, height) in new[] { (-3.4f, 6.1f), (0, 6.1f), (3.4f, 3.2f) })
            mesh.Cone(new(x, 0.6f, 0), new(x, height, 0), 0.85f, 0.7f, 8);
    });

    public static Prop Galleon { get; } = Rocking(new Model(mesh =>
    {
        // A dome turned upside down makes the hull, open at the top; the flat ellipsoid at the
        // same height closes it as a deck.
        mesh.Paint(DarkWood).At(new(0, 3, 0), new(180, 0, 0), hull => hull.Dome(Vector3.Zero, new(3.8f, 4.4f, 10)));
        mesh.Paint(Wood).Ellipsoid(new(0, 3, 0), new(3.5f, 0.2f, 9.5f)).Cylinder(new(0, 3, 8), new(0, 5.5f, 13), 0.2f, 5);
        mesh.Paint(Red).RoundedBox(new(0, 4.2f, -5.8f), new(4.8f, 3, 4.2f), 0.4f);
        foreach (var (z, height) in new[] { (3.8f, 13f), (-1.6f, 16f) })
        {
            mesh.Paint(Wood).Cylinder(new(0, 3, z), new(0, height + 1.5f, z), 0.22f, 5);
            mesh.Paint(White).Ellipsoid(new(0, height - 6, z + 0.7f), new(4, 2.4f, 0.6f), 8)
                .Ellipsoid(new(0, height - 1.9f, z + 0.6f), new(2.8f, 1.7f, 0.5f), 8);
            mesh.Paint(0x2E3350).Box(new(0, height + 1, z - 1), new(0.06f, 1, 1.8f));
        }
    }), degrees: 3);

    /// <summary>A smoking mountain for the horizon.</summary>
    public static Prop Volcano { get; } = Smoking(new Model(mesh => mesh
        .Paint(0x5E4A70).Lathe([new(46, -2), new(26, 14), new(13, 32)], 9)
        .Paint(0xFF7A2E).Lathe([new(13, 32), new(10, 38), new(0, 35)], 9)
        .Around(4, flow => flow.Capsule(new(12, 32, 0), new(20, 20, 2), 2.4f, 1, 5))));

    /// <summary>Its wheel faces along z.</summary>
    public static Prop BigWheel { get; } = Turning(
        Model.Grounded(mesh => mesh.Paint(White).BothSides(side => side
            .Cylinder(new(5, -1, 1.3f), new(0, 11, 1), 0.35f, 5).Cylinder(new(5, -1, -1.3f), new(0, 11, -1), 0.35f, 5))),
        new Model(mesh => mesh.At(Vector3.Zero, new(90, 0, 0), wheel =>
        {
            // Drawn lying flat round y, then tipped upright by the enclosing At. The axle from -1
            // to 1 thereby meets the tops of the legs, which stand at y = 11, so hubHeight must
            // change along with them.
            wheel.Paint(Red).Torus(Vector3.Zero, 8.5f, 0.3f, 20).Paint(Gold).Cylinder(Vector3.Down, Vector3.Up, 1, 8);
            for (int car = 0; car < 12; car++)
            {
                // Twelve cars at 30 degrees fill the circle, and the four bunting colours go round
                // it exactly three times.
                var at = Maths.Direction(car * 30).AtHeight(0) * 8.5f;
                wheel.Paint(White).Cylinder(Vector3.Zero, at, 0.11f, 3).Paint(Bunting[car % Bunting.Length]).Sphere(at, 1.15f, 7);
            }
        })),
        hubHeight: 11);

    public static Prop Tent(int colour) => Solid(mesh =>
    {
        for (int stripe = 0; stripe < 12; stripe++)
        {
            // Edge 1 of a stripe has the same angle as edge 0 of the next, so the panels meet. The
            // roof starts at radius 4.2 and height 2.7, outside and a little below the wall's top
            // at 3.6 and 3, which gives it an overhang.
            Vector3 At(int edge, float radius, float y) => (Maths.Direction((stripe + edge) * 30) * radius).AtHeight(y);
            mesh.Paint(stripe % 2 == 0 ? colour : White)
                .Face(At(0, 3.6f, -1), At(0, 3.6f, 3), At(1, 3.6f, 3), At(1, 3.6f, -1))
                .Face(At(0, 4.2f, 2.7f), Vector3.Up * 6.4f, At(1, 4.2f, 2.7f));
        }

        mesh.Paint(Gold).Sphere(Vector3.Up * 6.6f, 0.4f, 6).Paint(0x3A2A4A).Box(new(0, 0.9f, 3.5f), new(1.6f, 2.6f, 0.3f));
    });

    public static Prop Cottage(int walls, int roof) => Solid(mesh =>
    {
        // The walls reach from -1 to 3.6, which is where the gable starts, and its width and depth
        // must stay those of the box. The door and windows are centred on the wall planes, so half
        // their 0.2 thickness shows.
        mesh.Paint(walls).Box(new(0, 1.3f, 0), new(6, 4.6f, 6.4f)).Box(new(1.7f, 5.6f, -1), new(1, 2.6f, 1));
        Gable(mesh, new(0, 3.6f, 0), new(6, 3.2f, 6.4f), walls, roof);
        mesh.Paint(Red).Box(new(0, 1, 3.2f), new(1.4f, 2.5f, 0.2f));
        mesh.Paint(0xFFE27A).Cylinder(new(0, 4.5f, 3.1f), new(0, 4.5f, 3.3f), 0.6f, 8).BothSides(side => side
            .Box(new(1.9f, 1.9f, 3.2f), new(1.1f, 1.1f, 0.2f)).Box(new(3, 1.9f, 0), new(0.2f, 1.1f, 2.4f)));
    });

    public static Prop IceCream(int flavour) => Solid(mesh => mesh
        .Paint(0xE9B067).Cone(new(0, -1, 0), new(0, 6, 0), 0.5f, 2.1f, 10)
        .Paint(flavour).Torus(new(0, 6.1f, 0), 1.9f, 0.55f, 12).Sphere(new(0, 7.1f, 0), 2.2f)
        .Paint(White).Sphere(new(0, 9.6f, 0), 1.7f, 10).Paint(0xF02B55).Sphere(new(0, 11.6f, 0), 0.55f, 7));

    public static Prop Parasol(int colour) => Ornament(new Model(mesh =>
    {
        mesh.Paint(colour).Box(new(0.6f, 0.02f, 1.2f), new(1.4f, 0.08f, 2.8f));
        // Only what is drawn in the callback leans, so the towel stays flat. The coloured profile
        // runs from the pole out to the rim at 2.2 and back in to 1.4, where the white cap takes
        // over.
        mesh.At(Vector3.Zero, new(0, 0, -10), leaning => leaning
            .Paint(White).Cylinder(Vector3.Down, Vector3.Up * 3.5f, 0.08f, 4).Lathe([new(1.4f, 3.3f), new(0, 3.8f)], 8)
            .Paint(colour).Lathe([new(0, 3.2f), new(2.2f, 2.8f), new(1.4f, 3.3f)], 8));
    }));

    /// <summary>
    /// The smoke starts at the model's own height, so it follows a change to the mountain. At 1.4
    /// puffs a second, living 7 seconds, about ten are in the air at once.
    /// </summary>
    private static Prop Smoking(Model mountain) => new(() => Prop.Part("Volcano", mountain).With(new Node("Smoke")
    {
        new ParticleEmitter
        {
            Texture = Stamps.Puff,
            Color = Color.Hex(0xE6D5EA),
            Rate = 1.4f,
            Speed = (3, 5),
            Lifetime = 7,
            Size = (9, 15),
        },
    }.At(0, mountain.Height, 0)));

    /// <summary>
    /// Rotate sits on the wheel's node and not on the root, so the frame stands still while the
    /// wheel turns about its hub.
    /// </summary>
    private static Prop Turning(Model frame, Model wheel, float hubHeight) =>
        Prop.Around(frame, () => Prop.Part("BigWheel", frame)
        .With(Prop.Part("Wheel", wheel).At(0, hubHeight, 0).With(new Rotate { zSpeed = 0.15f })));
}
