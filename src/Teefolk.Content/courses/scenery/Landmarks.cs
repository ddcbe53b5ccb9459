/*
 * Draws buildings, boats and other landmarks out of simple shapes and turns them into props.
 * Solid, Ornament and Rocking are the usual ways from a drawing or model to a Prop, while Lantern
 * and HotAirBalloon build their own because they add a glow or a drift. Crate, Gable and Faceted
 * are drawing helpers that add to the builder they are given and return nothing. Many shapes start
 * below y = 0, so that they still meet ground that is not quite level. Details on a wall are set
 * slightly in front of it, since surfaces in one plane would flicker.
 */
namespace Teefolk.Content;

/// <summary>Buildings and monuments that give a course a face. Each looks along its own +z.</summary>
internal static partial class Landmarks
{
    private const int White = 0xFFF8EC, Red = 0xE8483F, Wood = 0xA9713F, DarkWood = 0x6E4526, Slate = 0x566A94;
    private const int Sandstone = 0xF2C879, Gold = 0xFFC933, Snow = 0xF7FBFF, Window = 0x8FDCFF;

    /// <summary>
    /// Has to stay above Lantern, whose initialiser passes it on at once: static initialisers run
    /// in textual order, and a later field would still be null.
    /// </summary>
    private static readonly Model LampPost = Model.Grounded(mesh => mesh
        .Paint(Slate).Lathe([new(0.55f, -0.3f), new(0.2f, 1), new(0.16f, 5), new(0.6f, 5.2f)], 6)
        .Paint(0xFFEC8A).Lathe([new(0.5f, 5.2f), new(0.75f, 6.4f)], 6)
        .Paint(Slate).Cone(new(0, 6.4f, 0), new(0, 7.2f, 0), 1, 0, 6));

    public static Prop Lantern { get; } = Prop.Around(LampPost, () => Prop.Building("Lantern", LampPost).With(new Node("Glow")
    {
        new WorldSprite(Stamps.Glow) { Size = new(7), Color = Color.Hex(0xFFD977), Glows = true, FacesCamera = true },
        new Flash { flashPeriod = 2.4f, opacityMin = 0.5f, opacityMax = 0.9f },
    }.At(0, 5.8f, 0)));

    public static Prop Barn { get; } = Solid(mesh =>
    {
        mesh.Paint(Red).Box(new(0, 1.6f, 0), new(7, 5.2f, 8));
        Gable(mesh, new(0, 4.2f, 0), new(7, 3, 8), Red, Slate);
        // The layers of the door step forward from the wall at z = 4: white frame to 4.1, red
        // panel to 4.15, braces to 4.2. BothSides mirrors the one slanted plank into a cross.
        mesh.Paint(White).Box(new(0, 1.5f, 4), new(3.6f, 3.6f, 0.2f)).Cylinder(new(0, 5, 3.9f), new(0, 5, 4.12f), 0.75f, 10);
        mesh.Paint(0xB5322E).Box(new(0, 1.4f, 4.05f), new(3, 3.1f, 0.2f));
        mesh.Paint(White).BothSides(side =>
            side.At(new(0, 1.5f, 4.15f), new(0, 0, 45), brace => brace.Box(Vector3.Zero, new(0.3f, 4.1f, 0.1f))));
        mesh.Paint(0xDCE3EE).Cylinder(new(5, -1, -1.5f), new(5, 6.5f, -1.5f), 1.7f)
            .Paint(Slate).Dome(new(5, 6.5f, -1.5f), new(1.85f));
    });

    public static Prop BeachHut { get; } = Solid(mesh =>
    {
        mesh.Paint(DarkWood).Around(4, post => post.Cylinder(new(2, -1, 2), new(2, 1.2f, 2), 0.25f, 5));
        mesh.Paint(Wood).Box(new(0, 1.2f, 0), new(5.6f, 0.35f, 5.6f));
        mesh.Paint(0x3CC9C6).Box(new(0, 2.8f, 0), new(4.2f, 3, 4.2f))
            .Paint(DarkWood).Box(new(0, 2.5f, 2.1f), new(1.3f, 2.2f, 0.15f));
        mesh.Paint(0xF0C45E).Cone(new(0, 4, 0), new(0, 6, 0), 4.3f, 1.7f, 8)
            .Paint(0xFFDA7A).Cone(new(0, 5.8f, 0), new(0, 7.6f, 0), 2.3f, 0, 8);
        mesh.Paint(0xFF6B81)
            .At(new(3.1f, 1.6f, 1.5f), new(0, 0, 12), board => board.Ellipsoid(Vector3.Zero, new(0.14f, 2, 0.6f), 8));
    });

    public static Prop Lighthouse { get; } = Solid(mesh =>
    {
        // A band starts with the radius and height at which the one below ends: band 0 ends at
        // 2.56 and 1.6, just where band 1 begins. The last ends at y = 12, where the gallery sits.
        for (int band = 0; band < 5; band++)
            mesh.Paint(band % 2 == 0 ? Red : White)
                .Lathe([new(2.8f - band * 0.24f, band * 2.6f - 1), new(2.56f - band * 0.24f, band * 2.6f + 1.6f)], 14);
        mesh.Paint(Slate).Cylinder(new(0, 12, 0), new(0, 12.5f, 0), 2.3f)
            .Paint(0xFFEC8A).Cylinder(new(0, 12.5f, 0), new(0, 14.3f, 0), 1.25f, 8);
        mesh.Paint(Red).Cone(new(0, 14.3f, 0), new(0, 16.2f, 0), 1.9f)
            .Paint(DarkWood).Box(new(0, 0.8f, -2.55f), new(1.1f, 2, 0.4f));
    });

    public static Prop Pyramid { get; } = Solid(mesh => mesh.At(Vector3.Zero, new(0, 45, 0), turned =>
    {
        // Faceted puts its corners on the axes, so the enclosing 45 degree turn makes the flat
        // sides face along x and z. The first step narrows from 11 to 9.4 and the next starts at
        // 9.2, which leaves a small ledge that the step's lid covers.
        for (int course = 0; course < 5; course++)
        {
            turned.Paint(course % 2 == 0 ? Sandstone : 0xE3AE5C);
            Faceted(turned, 11 - course * 1.8f, 9.4f - course * 1.8f, course * 2 - 1, course * 2 + 1);
        }

        Faceted(turned.Paint(Gold), 2, 0, 9, 11.4f);
    }));

    public static Prop Obelisk { get; } = Solid(mesh => mesh.At(Vector3.Zero, new(0, 45, 0), turned =>
    {
        Faceted(turned.Paint(0xD9A152), 1.9f, 1.7f, -1, 1);
        Faceted(turned.Paint(Sandstone), 1.25f, 0.85f, 1, 8);
        // The shaft is about 0.98 wide at this height, so a radius of 1.05 lets the coloured band
        // stand out from it.
        Faceted(turned.Paint(0x25B5C4), 1.05f, 1, 5.8f, 6.6f);
        Faceted(turned.Paint(Gold), 0.85f, 0, 8, 9.4f);
    }));

    public static Prop RockArch { get; } = Solid(mesh =>
    {
        // Nine points over half an ellipse run from one foot at y = -1 over a crown at 9 to the
        // other foot. Neighbouring capsules share a point and its girth, which falls from 2.6 at
        // the feet to 1.4 at the crown. Math.Min(i, 7 - i) mirrors the colours about the middle.
        Vector3 Along(int i) => new(Maths.Direction(i * 22.5f) * new Vector2(7, 10) - Vector2.UnitY, 0);
        for (int i = 0; i < 8; i++)
        {
            float Girth(int at) => 1.4f + MathF.Abs(at - 4) * 0.3f;
            mesh.Paint(Math.Min(i, 7 - i) % 2 == 0 ? 0xD9683F : 0xEE9659)
                .Capsule(Along(i), Along(i + 1), Girth(i), Girth(i + 1), 6);
        }
    });

    public static Prop Igloo { get; } = Solid(mesh =>
    {
        // The directions serve as pairs of radius and height, so arcs of 20 degrees from -10 to 90
        // make a dome: the last radius is 0, which closes the top.
        for (int course = 0; course < 5; course++)
        {
            mesh.Paint(course % 2 == 0 ? Snow : 0xD5EBFB)
                .Lathe([Maths.Direction(course * 20 - 10) * 4.2f, Maths.Direction(course * 20 + 10) * 4.2f], 14);
        }

        mesh.Paint(Snow).Cylinder(new(0, 0.3f, 3), new(0, 0.3f, 5.4f), 1.9f)
            .Paint(0x36497F).Cylinder(new(0, 0.3f, 5), new(0, 0.3f, 5.45f), 1.3f);
    });

    public static Prop Snowman { get; } = Solid(mesh =>
    {
        mesh.Paint(Snow).Sphere(new(0, 1.3f, 0), 1.8f).Sphere(new(0, 3.5f, 0), 1.3f).Sphere(new(0, 5.2f, 0), 1);
        mesh.Paint(Red).Torus(new(0, 4.45f, 0), 0.85f, 0.26f, 10)
            .Paint(0xFF8A1F).Cone(new(0, 5.2f, 0.9f), new(0, 5.1f, 2), 0.2f, 0, 6);
        // The button is drawn after BothSides has ended, since it lies on the middle line and
        // needs no mirror image.
        mesh.Paint(0x2E3350).Cylinder(new(0, 5.9f, 0), new(0, 6.05f, 0), 1.15f).Cylinder(new(0, 6, 0), new(0, 7.1f, 0), 0.7f)
            .BothSides(side => side.Sphere(new(0.35f, 5.5f, 0.85f), 0.13f, 5)).Sphere(new(0, 3.7f, 1.25f), 0.15f, 5);
        mesh.Paint(DarkWood).BothSides(side => side.Cylinder(new(1.1f, 3.7f, 0), new(2.8f, 4.8f, 0), 0.1f, 4));
    });

    public static Prop Cupcake { get; } = Solid(mesh =>
    {
        // Fourteen pleats leave no gaps: at the foot they are about 1.12 apart and 1.3 thick, at
        // the rim 1.48 apart and 1.7 thick. Fewer or thinner ones would open slits.
        mesh.Paint(0x58C7F3).Around(14, pleat => pleat.Cone(new(2.5f, -0.5f, 0), new(3.3f, 3.4f, 0), 0.65f, 0.85f, 5));
        mesh.Paint(0xFFF0F6).Torus(new(0, 3.9f, 0), 2.9f, 1.3f).Paint(0xFFB3D6).Torus(new(0, 5.5f, 0), 1.8f, 1.15f);
        mesh.Paint(0xFFF0F6).Sphere(new(0, 6.6f, 0), 1.5f).Paint(0xF02B55).Sphere(new(0, 8.6f, 0), 0.9f);
    });

    public static Prop Candle { get; } = Solid(mesh =>
    {
        for (int band = 0; band < 6; band++)
            mesh.Paint(band % 2 == 0 ? 0x58C7F3 : White)
                .Cylinder(new(0, band * 1.2f - 0.3f, 0), new(0, band * 1.2f + 0.9f, 0), 0.7f, 10);
        mesh.Paint(0xFFB52E).Lathe([new(0, 7), new(0.55f, 7.5f), new(0.45f, 8.1f), new(0, 9.1f)], 8);
    });

    public static Prop Crates { get; } = Solid(mesh =>
    {
        Crate(mesh, new(-1.4f, 1.1f, 0), 0x3E9BE0);
        Crate(mesh, new(1.4f, 1.1f, 0.3f), Red);
        mesh.At(new(0, 3.6f, 0), new(0, 20, 0), top => Crate(top, Vector3.Zero, Gold));
    });

    public static Prop ClockTower { get; } = Solid(mesh =>
    {
        mesh.Paint(0xC9684A).Box(new(0, 4, 0), new(4.6f, 10, 4.6f)).Paint(0xF3DDB5).Box(new(0, 11.4f, 0), new(5.4f, 5, 5.4f));
        // The radius of 4.6 reaches to the corners, so the roof's sides are about 3.25 from the
        // middle and overhang the 2.7 of the clock storey.
        mesh.Paint(0x3FA69A).At(Vector3.Zero, new(0, 45, 0), roof => Faceted(roof, 4.6f, 0, 13.9f, 18.5f));
        mesh.Paint(DarkWood).Box(new(0, 1.3f, 2.3f), new(1.7f, 3, 0.2f))
            .Cylinder(new(0, 11.4f, 2.6f), new(0, 11.4f, 2.8f), 2.1f, 18);
        mesh.Paint(White).Cylinder(new(0, 11.4f, 2.6f), new(0, 11.4f, 2.9f), 1.8f, 18)
            .Paint(Window).Box(new(0, 6, 2.3f), new(1, 1.8f, 0.2f));
        mesh.Paint(DarkWood).Cylinder(new(0, 11.4f, 3), new(0, 12.9f, 3), 0.13f, 4)
            .Cylinder(new(0, 11.4f, 3), new(-1, 11, 3), 0.16f, 4);
    });

    public static Prop Sailboat { get; } = Rocking(new Model(mesh =>
    {
        mesh.Paint(Red).At(new(0, 1, 0), new(180, 0, 0), hull => hull.Dome(Vector3.Zero, new(1.8f, 1.7f, 4.2f)));
        mesh.Paint(0xE9BE80).Cylinder(new(0, 1, 0.4f), new(0, 8.4f, 0.4f), 0.13f, 5)
            .Ellipsoid(new(0, 1, 0), new(1.6f, 0.12f, 3.9f));
        // The sails lie in the plane x = 0, where mirroring moves nothing and just gives the
        // triangles a second face, seen from the other side.
        mesh.BothSides(side => side
            .Paint(White).Face(new(0, 1.9f, 0.2f), new(0, 8.2f, 0.2f), new(0, 1.9f, -3.6f))
            .Paint(Gold).Face(new(0, 1.7f, 3.7f), new(0, 7.4f, 0.6f), new(0, 1.7f, 0.6f)));
    }));

    public static Prop Freighter { get; } = Rocking(new Model(mesh =>
    {
        mesh.Paint(0x2C4A8F).RoundedBox(new(0, 1, 0), new(8, 5, 26), 2)
            .Paint(Red).RoundedBox(Vector3.Zero, new(8.2f, 1.6f, 26.2f), 0.8f);
        mesh.Paint(White).RoundedBox(new(0, 6, -8.5f), new(6, 6, 4.5f), 0.5f)
            .Paint(Window).Box(new(0, 7.6f, -8.5f), new(6.1f, 1, 3.4f));
        mesh.Paint(Red).Cylinder(new(0, 9, -9), new(0, 11.5f, -9), 1, 8);
        int[] cargo = [Gold, Red, 0x3E9BE0, 0x3CC98A, Red];
        // The remainder by 2 picks the column, and the whole-number division i % 8 / 2 picks the
        // row, 0 to 3, at z = -3, 0.2, 3.4 and 6.6. Crates 8 to 10 start the rows again, 2.5
        // higher, on top of the first layer.
        for (int i = 0; i < 11; i++)
            Crate(mesh, new(i % 2 * 2.8f - 1.4f, i < 8 ? 4.8f : 7.3f, i % 8 / 2 * 3.2f - 3), cargo[i % 5]);
    }), degrees: 1.5f);

    /// <summary>Giant sprinkles, pressed flat into a ring of icing 20 round its place.</summary>
    public static Prop SprinkleRing { get; } = Ornament(new Model(mesh =>
    {
        int[] colours = [White, Gold, 0xFF4F8B, 0x9A6BFF];
        for (int i = 0; i < 30; i++)
        {
            // Steps of 12 degrees close the circle after 30. The fraction of i * 0.618 scatters
            // the distance between 16.5 and 22.5 without a visible pattern: i = 1 gives about 20.2
            // and i = 2 about 17.9.
            var at = Maths.Direction(i * 12) * (16.5f + i * 0.618f % 1 * 6);
            mesh.Paint(colours[i % colours.Length]).At(at.AtHeight(0), Vector3.Up * i * 71,
                sprinkle => sprinkle.Capsule(Vector3.Left, Vector3.Right, 0.42f, sides: 6), new Vector3(1, 0.25f, 1));
        }
    }));

    public static Prop SlalomGate(int colour) => Ornament(new Model(mesh => mesh
        .Paint(colour).Box(new(0, 3.2f, 0), new(2.4f, 1.5f, 0.08f))
        .Paint(Gold).BothSides(side => side.Cylinder(new(1.2f, -1, 0), new(1.2f, 4.3f, 0), 0.11f, 5))));

    public static Prop TeeMarker { get; } = Ornament(Model.Grounded(mesh => mesh
        .Paint(White).Cone(new(0, 0.5f, 0), new(0, -0.2f, 0), 0.28f, 0.05f, 6).Paint(Red).Sphere(new(0, 0.75f, 0), 0.42f, 8)));

    public static Prop HotAirBalloon(int colour)
    {
        var model = new Model(mesh =>
        {
            Vector2[] envelope = [new(0.9f, 2.4f), new(3, 5), new(4.1f, 7.5f), new(3.8f, 10), new(2.3f, 11.8f), new(0, 12.4f)];
            // Six points make five bands, and the two-point slices share their end points, so no
            // gap opens between the colours. The order is white, colour, gold, colour, white.
            for (int band = 0; band < envelope.Length - 1; band++)
                mesh.Paint(band == 2 ? Gold : band % 2 == 0 ? White : colour).Lathe(envelope[band..(band + 2)]);
            mesh.Paint(Wood).Cone(Vector3.Zero, Vector3.Up, 0.7f, 0.9f, 6)
                .Around(3, rope => rope.Cylinder(new(0.8f, 1, 0), new(0.9f, 2.5f, 0), 0.06f, 3));
        });
        return new Prop(() => Prop.Part("HotAirBalloon", model)
            .With(new Move { sideToSideDirection = new(5, 2, 0), sideToSideSpeed = 0.15f, moving = true }));
    }

    public static void Crate(MeshBuilder mesh, Vector3 centre, int colour) => mesh
        .Paint(colour).Box(centre, new(2.5f))
        .Paint(Color.Hex(colour).Darker(0.22f))
        .Box(centre + Vector3.Up * 1.1f, new(2.65f, 0.35f, 2.65f)).Box(centre + Vector3.Down * 1.1f, new(2.65f, 0.35f, 2.65f));

    /// <summary>A pitched roof with its two end walls, its ridge along z.</summary>
    public static void Gable(MeshBuilder mesh, Vector3 eaves, Vector3 size, int wall, int roof) =>
        mesh.At(eaves, Vector3.Zero, top => top.Around(2, half =>
    {
        // Around draws one end wall and one roof slab, then both again half a turn on. For a size
        // of 6 by 3.2 the pitch is about 47 degrees and the span 4.39. The slab is hung from the
        // ridge and runs from 0.15 behind it, which seals the joint, to 0.55 beyond the eaves.
        float pitch = MathF.Atan2(size.Y, size.X / 2) * Maths.RadToDeg, span = new Vector2(size.X / 2, size.Y).Length();
        half.Paint(wall).Face(new(size.X / 2, 0, size.Z / 2), new(0, size.Y, size.Z / 2), new(-size.X / 2, 0, size.Z / 2));
        half.Paint(roof).At(new(0, size.Y, 0), new(0, 0, -pitch),
            slab => slab.Box(new(span / 2 + 0.2f, 0.1f, 0), new(span + 0.7f, 0.35f, size.Z + 0.9f)));
    }));

    /// <summary>A four-sided frustum with crisp edges and a lid; the radii reach to its corners.</summary>
    private static void Faceted(MeshBuilder mesh, float footRadius, float topRadius, float foot, float top) =>
        mesh.Around(4, side =>
    {
        // With a top radius of 0 the last two corners coincide and the side becomes a triangle, so
        // the lid, which would have no area, is left out. The underside is not drawn.
        side.Face(new(0, foot, footRadius), new(footRadius, foot, 0), new(topRadius, top, 0), new(0, top, topRadius));
        if (topRadius > 0) side.Face(new(0, top, 0), new(0, top, topRadius), new(topRadius, top, 0));
    });

    private static Prop Solid(Action<MeshBuilder> draw) => Prop.Solid(Model.Grounded(draw));

    private static Prop Ornament(Model model) => new(() => Prop.Part("Ornament", model)) { Shadow = model };

    /// <summary>
    /// The axis lies mostly along z, the length of a boat, so it rolls from side to side with a
    /// little pitching. The model is shared, while the factory gives an instance its own Rock.
    /// </summary>
    private static Prop Rocking(Model model, float degrees = 6) => new(() =>
        Prop.Part("Boat", model).With(new Rock { rockAxis = new(0.4f, 0, 1), rockMagnitude = degrees, rockSpeed = 1.3f }));
}
