/*
 * Builds one small landscape in code and takes a single picture of it. Sampler assembles the
 * camera, the ground and one node for each other kind of renderer, and Slab makes the ground from
 * boxes that differ in pattern, colour and size.
 */
namespace Teefolk.Workbench;

/// <summary>Every pattern and kind of renderer in one picture, for whoever changes a shader.</summary>
internal sealed class MaterialShots : IShotList
{
    public IEnumerable<Shot> Shots() =>
    [
        new("materials", null, (game, snap) =>
        {
            game.Add(Sampler());
            // Gives the particle emitter time to fill the air with stars; on the first frame there
            // would be few or none.
            game.Run(2);
            snap();
        }),
    ];

    /// <summary>
    /// The upper slabs are 0.6 thick around y = -0.3, so their tops lie at 0, where the ring and
    /// the stars are placed. Their undersides at -0.6 rest on the strata block, which reaches down
    /// to -8.6, just under the water's surface at -8.5. Moving one slab means moving its
    /// neighbours.
    /// </summary>
    private static Node Sampler() => new("Sampler")
    {
        new Node("Camera") { new Camera() }.At(0, 8, -14).Turned(14, 0, 0),
        Slab(Pattern.Water, 0x2FB8E8, new(0, -9, 0), new(2000, 1, 2000)),
        Slab(Pattern.Strata, 0xC98B5A, new(0, -4.6f, 22), new(8.2f, 8, 46)),
        Slab(Pattern.Stripes, 0x6FD24A, new(-2, -0.3f, 12), new(4, 0.6f, 26)),
        Slab(Pattern.Tufts, 0x3FA53E, new(2, -0.3f, 7), new(4, 0.6f, 16)),
        Slab(Pattern.Sand, 0xF6E3A8, new(2, -0.3f, 20), new(4, 0.6f, 10)),
        Slab(Pattern.Checks, 0x8FE35C, new(0, -0.3f, 35), new(8, 0.6f, 20)),
        new Node("Ball")
        {
            new MeshRenderer(new MeshBuilder().Paint(0xFF5A5F).Sphere(default, 1, 24).Build(), Material.Glossy),
            new Outline(),
            new BlobShadow(1.2f),
        }.At(-2, 1.5f, 3),
        new Node("Ring") { new GroundProjector(Stamps.Ring) { Size = 3.5f } }.At(1, 0, 12),
        new Node("Stars") { new ParticleEmitter { Rate = 20, Speed = 6, Gravity = 6, Size = 0.8f, Texture = Stamps.Star } }
            .At(2, 0, 5),
        new Node("Line") { new Line { Texture = Stamps.Dots, Points = { new(0, 0.3f, 0), new(-1, 4, 12), new(0, 0, 30) } } },
    };

    private static Node Slab(Pattern pattern, int color, Vector3 center, Vector3 size) => new(pattern.ToString())
    {
        new MeshRenderer(new MeshBuilder().Box(center, size).Build(),
            new Material { Pattern = pattern, Color = Color.Hex(color) }),
    };
}
