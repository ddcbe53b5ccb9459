/*
 * Builds the meshes of low plants and ornaments from a few painted primitives in code. Fixed
 * designs are single shared models, while those that take a colour make a new model at each call,
 * so a caller should keep the result to share its mesh. Drawing waits until a model's mesh is
 * first asked for. Many profiles start a little below zero, which sinks the foot into the ground
 * and hides gaps on a slope.
 */
namespace Teefolk.Content;

/// <summary>Low scenery, which a ball passes through.</summary>
internal static class Plants
{
    public static Model Bush(int leaves, int? berries = null) => Model.Grounded(mesh =>
    {
        mesh.Paint(leaves).Dome(new(0, -0.1f, 0), new(1.15f, 1.3f, 1.15f), 7).Dome(new(1, -0.1f, 0.3f), new(0.8f, 0.9f, 0.8f), 6);
        // The centres lie just under the surface of the larger dome, so that only a cap of each
        // berry shows.
        if (berries is { } colour) mesh.Paint(colour).Around(3, berry => berry.Sphere(new(0.72f, 0.75f, 0), 0.17f, 4));
    });

    public static Model Rock(int stone) => Model.Grounded(mesh => mesh.Paint(stone)
        .Lathe([new(1, -0.2f), new(0.95f, 0.5f), new(0.5f, 0.95f), new(0, 1)], 5)
        .At(new(1.1f, 0, 0.4f), new(0, 40, 0), pebble => pebble.Lathe([new(0.55f, -0.2f), new(0.4f, 0.4f), new(0, 0.5f)], 5)));

    public static Model Flowers(int petals) =>
        new(mesh => mesh.Around(3, flower => flower.At(new(0.55f, 0.3f, 0), new(0, 0, -18), head =>
    {
        head.Paint(petals).Around(5, petal =>
            petal.Face(Vector3.Zero, new(-0.11f, 0.04f, 0.21f), new(0, 0.06f, 0.32f), new(0.11f, 0.04f, 0.21f)));
        // The disc lies 0.05 up, where the petals have hardly begun to rise, so it covers the
        // point at which they meet.
        head.Paint(0xFFC928).Disc(Vector3.Up * 0.05f, 0.09f, 6);
    })));

    /// <summary>
    /// A lathe profile lists radius and height. The last step of the cup goes from 1.15 back down
    /// to 1 at the axis, which leaves the flower hollow on top.
    /// </summary>
    public static Model Tulip(int petals) => new(mesh => mesh
        .Paint(0x36A648).Lathe([new(0.38f, -0.1f), new(0.05f, 0.6f)], 3)
        .Paint(petals).Lathe([new(0, 0.45f), new(0.48f, 0.8f), new(0.36f, 1.15f), new(0, 1)], 5));

    public static Model[] Tulips { get; } = [Tulip(0xFF4757), Tulip(0xFFD93B), Tulip(0xFF8FC7), Tulip(0xA97BFF)];

    public static Model Sheaf { get; } = new(mesh =>
        mesh.Paint(0xFFD966).Lathe([new(0.5f, -0.1f), new(0.25f, 0.8f), new(0.6f, 1.4f), new(0, 1.7f)], 5));

    public static Model Fern { get; } =
        Model.Grounded(mesh => mesh.Paint(0x2BB566).Around(5, leaf => Frond(leaf, 1.7f, 1.5f, 1.1f)));

    public static Model BarrelCactus { get; } = Model.Grounded(mesh => mesh
        .Paint(0x63BD6B).Ellipsoid(new(0, 0.45f, 0), new(0.6f, 0.7f, 0.6f), 6)
        .Paint(0xFFD23F).Sphere(new(0, 1.15f, 0), 0.2f, 4));

    public static Model Pumpkin { get; } = Model.Grounded(mesh => mesh
        .Paint(0xFF8A1F).Ellipsoid(new(0, 0.5f, 0), new(0.85f, 0.6f, 0.85f), 8)
        .Paint(0x4F8A35).Lathe([new(0.14f, 1), new(0.08f, 1.4f)], 4));

    public static Model Toadstool { get; } = Model.Grounded(mesh => mesh
        .Paint(0xFFF3DC).Lathe([new(0.25f, -0.1f), new(0.18f, 0.6f)], 5)
        .Paint(0xF0433A).Dome(new(0, 0.55f, 0), new(0.62f, 0.45f, 0.62f), 7));

    public static Model Bollard { get; } = Model.Grounded(mesh => mesh
        .Paint(PropColours.Navy).Lathe([new(0.55f, -0.1f), new(0.36f, 0.8f)], 7)
        .Paint(PropColours.Yellow).Ellipsoid(new(0, 0.9f, 0), new(0.6f, 0.26f, 0.6f), 7));

    /// <summary>
    /// The band's radius of 0.68 just exceeds the barrel's widest, 0.66, or the wood would hide it.
    /// The lid lies 0.05 below the rim and is slightly wider than the wall there, so no gap is
    /// left.
    /// </summary>
    public static Model Barrels { get; } = Model.Grounded(mesh => mesh.BothSides(side => side.At(new(0.7f, 0, 0), Vector3.Zero,
        barrel => barrel
            .Paint(PropColours.Wood).Lathe([new(0.5f, -0.1f), new(0.66f, 0.7f), new(0.5f, 1.4f)], 7)
            .Paint(PropColours.Navy).Lathe([new(0.68f, 0.6f), new(0.68f, 0.8f)], 7)
            .Paint(0xE8B878).Disc(Vector3.Up * 1.35f, 0.52f, 7))));

    public static Model Gumdrop(int colour) => Model.Grounded(mesh =>
        mesh.Paint(colour).Lathe([new(0.9f, -0.1f), new(0.78f, 0.8f), new(0.48f, 1.25f), new(0, 1.4f)], 8));

    public static Model Sprinkles { get; } = new(mesh =>
    {
        int[] colours = [0xFFFFFF, 0xFFE14D, 0x4DD4FF, 0xA66BFF];
        for (int i = 0; i < colours.Length; i++)
        {
            // The roll of 90 degrees lays the upright spindle on its side. Steps of 95 and 67
            // degrees keep the four from looking evenly set.
            mesh.Paint(colours[i]).At((Maths.Direction(i * 95) * 1.1f).AtHeight(0.05f), new(0, i * 67, 90),
                sprinkle => sprinkle.Lathe([new(0, -0.44f), new(0.13f, -0.32f), new(0.13f, 0.32f), new(0, 0.44f)], 4));
        }
    });

    /// <summary>An arching, creased leaf along +x, visible from both sides.</summary>
    public static void Frond(MeshBuilder mesh, float length, float rise, float droop)
    {
        // Neither rise nor droop is a height in itself: the tip ends at 1.1 * rise - 0.9 * droop.
        // The fern's 1.5 and 1.1 put it 0.66 above the root, and the palm's 1 and 2.3 put it 0.97
        // below.
        Vector3 Spine(float t) => new(length * t, 2 * rise * t - (rise + droop) * t * t * 0.9f, 0);
        Vector3 near = Spine(0.35f), far = Spine(0.7f), tip = Spine(1);
        foreach (float side in new[] { 1f, -1f })
        {
            // The edges hang below the spine, which makes the crease. They exist only at the two
            // middle points, so the leaf narrows to nothing at root and tip.
            var edge = new Vector3(0, -0.08f, 0.2f * side) * length;
            Blade(Vector3.Zero, near, near + edge);
            Blade(near, far + edge, near + edge);
            Blade(near, far, far + edge);
            Blade(far, tip, far + edge);
        }

        // Adds the triangle in both windings. This also spares the loop from swapping corners for
        // the mirrored side.
        void Blade(Vector3 a, Vector3 b, Vector3 c) => mesh.Face(a, b, c).Face(a, c, b);
    }
}
