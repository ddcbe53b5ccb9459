/*
 * Builds the tall plants, rocks and sweets that stand on a course, each as a lazily drawn model
 * with the height and radius of its crown sphere. Those two numbers are written by hand at the end
 * of a design and not measured from the mesh, so a change of shape must be matched there. They are
 * in the model's own units, before a planted tree is scaled. Trunks reach below zero so that their
 * feet stay buried on sloping ground.
 */
namespace Teefolk.Content;

/// <summary>A tall plant. A ball meets its trunk and one sphere for its crown, neither of which it can lodge in.</summary>
public sealed record Tree(Model Model, float CrownHeight, float CrownRadius);

/// <summary>The tall scenery of all themes.</summary>
internal static class Trees
{
    private const int Bark = 0x9A6238;
    private const int Sides = 8;

    public static Tree Round(int leaves) => new(Model.Grounded(mesh =>
    {
        var colour = Color.Hex(leaves);
        mesh.Paint(Bark).Lathe([new(0.7f, -0.4f), new(0.42f, 0.7f), new(0.34f, 3.4f)], 6);
        mesh.Paint(colour.Lighter(0.08f)).Ellipsoid(new(0, 5.2f, 0), new(2.4f, 2.2f, 2.4f), 9);
        mesh.Paint(colour).Sphere(new(1.6f, 3.9f, 0.4f), 1.6f, 7)
            .Sphere(new(-1.3f, 4, 1), 1.5f, 7).Sphere(new(-0.4f, 3.8f, -1.5f), 1.5f, 7);
    }), 4.7f, 2.5f);

    public static Tree Poplar(int leaves) => new(Model.Grounded(mesh =>
    {
        mesh.Paint(Bark).Lathe([new(0.45f, -0.4f), new(0.28f, 2)], 6);
        mesh.Paint(leaves)
            .Lathe([new(0, 1.3f), new(1.2f, 1.8f), new(1.7f, 3.3f), new(1.5f, 5.2f), new(0.8f, 7.2f), new(0, 8.2f)], Sides);
    }), 3.9f, 1.7f);

    public static Tree Pine(int needles, int? snow = null) => new(Model.Grounded(mesh =>
    {
        mesh.Paint(Bark).Lathe([new(0.5f, -0.4f), new(0.4f, 1.6f)], 6);
        for (int tier = 0; tier < 3; tier++)
        {
            // The tiers start at 1.3, 3.1 and 4.9 with radii of 2.6, 1.98 and 1.36. A tier's peak
            // is 3 above its foot, so it ends inside the next tier and no trunk shows between
            // them.
            float foot = 1.3f + tier * 1.8f, radius = 2.6f - tier * 0.62f;
            var colour = Color.Hex(needles).Lighter(tier * 0.06f);
            mesh.Paint(colour).Lathe([new(0, foot + 0.2f), new(radius, foot), new(radius * 0.68f, foot + 1)], Sides);
            // The cap starts slightly lower and wider than the skirt's upper edge, so it overlaps
            // like a layer of snow. Without snow it takes the skirt's colour.
            mesh.Paint(snow is { } cap ? Color.Hex(cap) : colour)
                .Lathe([new(radius * 0.72f, foot + 0.95f), new(0, foot + 3)], Sides);
        }
    }), 3.4f, 1.8f);

    public static Tree Palm(float lean) => new(Model.Grounded(mesh =>
    {
        // The trunk starts at -lean and curves back to x = 0 at joint 5, so the crown stands over
        // the tree's own position, at a height of 6.45.
        Vector3 Trunk(int joint) => new(lean * (joint * joint / 25f - 1), joint * 1.35f - 0.3f, 0);
        for (int joint = 0; joint < 5; joint++)
        {
            // The tilt follows the slope of the curve. Rings are 1.45 long but only 1.35 apart, so
            // they overlap and leave no gap where the trunk bends.
            mesh.Paint(joint % 2 == 0 ? 0xC08A52 : 0xAA7444).At(Trunk(joint), new(0, 0, -lean * joint * 3.6f),
                ring => ring.Lathe([new(0.36f - joint * 0.02f, 0), new(0.48f - joint * 0.03f, 1.45f)], 6));
        }

        mesh.At(Trunk(5), Vector3.Zero, crown =>
        {
            crown.Paint(0x7A4A26).Around(3, nut => nut.Sphere(new(0.4f, -0.3f, 0), 0.36f, 5));
            crown.Paint(0x2FB457).Around(6, frond => Plants.Frond(frond, length: 3.9f, rise: 1, droop: 2.3f));
            // Six fronds leave gaps of 60 degrees, so a turn of 30 puts the upper three midway
            // between lower ones.
            crown.Paint(0x62D455)
                .At(Vector3.Zero, new(0, 30, 0), top => top.Around(3, frond => Plants.Frond(frond, 2.7f, 1.7f, 1.2f)));
        });
    }), 6.4f, 1.7f);

    public static Tree Saguaro { get; } = new(Model.Grounded(mesh =>
    {
        mesh.Paint(0x4FB565).Capsule(Vector3.Zero, new(0, 4.8f, 0), 0.72f, sides: Sides);
        // An arm starts on the trunk's axis, which hides the joint, and runs out to an elbow from
        // which it rises by 1.6.
        foreach (var (x, y) in new[] { (1.5f, 2.1f), (-1.4f, 2.9f) })
            mesh.Cylinder(new(0, y - 0.2f, 0), new(x, y, 0), 0.42f, 6)
                .Capsule(new(x, y, 0), new(x, y + 1.6f, 0), 0.48f, sides: 6);
        mesh.Paint(0xFF6FA5).Sphere(new(0.15f, 5.55f, 0), 0.3f, 5);
    }), 3.2f, 1.3f);

    public static Tree Hoodoo { get; } = new(Model.Grounded(mesh =>
    {
        mesh.Paint(0xD9683F).Lathe([new(2, -0.4f), new(1.5f, 1.4f)], 6);
        // A band begins with the radius and height at which the one below ends. Change both
        // together, or a gap opens.
        mesh.Paint(0xF5B276).Lathe([new(1.5f, 1.4f), new(1.35f, 2.1f)], 6);
        mesh.Paint(0xE47F4A).Lathe([new(1.35f, 2.1f), new(0.8f, 4.2f)], 6);
        mesh.Paint(0xC75A3A).Lathe([new(0.8f, 4.2f), new(1.6f, 4.6f), new(1.4f, 5.4f), new(0, 5.7f)], 6);
    }), 1, 1.8f);

    public static Tree IceCrystal { get; } = new(Model.Grounded(mesh =>
    {
        Vector2[] shard = [new(0.6f, -0.4f), new(0.85f, 3), new(0, 4.4f)];
        mesh.Paint(0xA5ECFF).Lathe(shard, 5);
        mesh.Paint(0x7CCDFB)
            .Around(3, side => side.At(new(0.6f, 0, 0), new(0, 0, -28), small => small.Lathe(shard, 4), new(0.6f)));
    }), 1.2f, 1.3f);

    public static Tree Lollipop(int colour) => new(Model.Grounded(mesh =>
    {
        mesh.Paint(0xFFFFFF).Lathe([new(0.2f, -0.4f), new(0.2f, 3.6f)], 6);
        mesh.At(new(0, 5.2f, 0), new(90, 0, 0), sweet =>
        {
            // The turn of 90 degrees stands the disc upright. This profile makes only the rim, and
            // the rings below close both faces.
            sweet.Paint(colour).Lathe([new(1.55f, -0.4f), new(2.1f, -0.25f), new(2.1f, 0.25f), new(1.55f, 0.4f)], 14);
            for (int ring = 0; ring < 3; ring++)
            {
                // The rings run from 1.55 to 1.03, to 0.51 and to the axis; the maximum stops the
                // last at 0 instead of -0.01.
                float outer = 1.55f - ring * 0.52f, inner = MathF.Max(outer - 0.52f, 0);
                // The order of the points decides which way a surface faces: from rim to centre
                // for the front, from centre to rim for the back.
                sweet.Paint(ring % 2 == 0 ? 0xFFFFFF : colour)
                    .Lathe([new(outer, 0.4f), new(inner, 0.4f)], 14).Lathe([new(inner, -0.4f), new(outer, -0.4f)], 14);
            }
        });
    }), 5.2f, 1.6f);

    public static Tree CandyCane { get; } = new(Model.Grounded(mesh =>
    {
        // The straight part ends at (0, 4.45), which is 1.15 from the centre of the arc and so
        // meets its start at 180 degrees. Five steps of 42 degrees then carry the hook over to
        // -30.
        Vector3 Along(int i) => i <= 5
            ? new(0, i * 0.95f - 0.3f, 0)
            : new(Maths.Direction(180 - (i - 5) * 42) * 1.15f + new Vector2(1.15f, 4.45f), 0);
        for (int i = 0; i < 10; i++)
            mesh.Paint(i % 2 == 0 ? 0xFF4466 : 0xFFFFFF)
                .Cylinder(Vector3.Lerp(Along(i), Along(i + 1), i > 4 ? -0.18f : 0), Along(i + 1), 0.45f, 6);
    }), 4.8f, 1);
}
