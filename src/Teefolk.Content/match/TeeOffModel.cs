namespace Teefolk.Content;

/// <summary>
/// A player's platform: a mat with a rim in the player's colour, long enough for the ball and the golfer to its left.
/// The rock underneath is buried on a course, and shows when the platform floats between rounds.
/// </summary>
internal static class TeeOffModel
{
    private const float DeckHeight = 0.06f;
    private const float BallRadius = 0.25f;

    private static readonly Vector3 Centre = new(-0.9f, 0, 0);
    private static readonly Vector3 Oval = new(1, 1, 0.8f);

    private static readonly Lazy<Mesh> Deck = new(() => Slab(new MeshBuilder().Paint(0x8BE05A), 1.4f, 0, DeckHeight)
        .Paint(0xFFFFFF).Disc(new(0, DeckHeight + 0.01f, 0), 0.42f)
        .Paint(0x6FCB45).Disc(new(0, DeckHeight + 0.02f, 0), 0.33f)
        .Build());

    private static readonly Lazy<Mesh> Rim = new(() => Slab(new MeshBuilder(), 1.6f, -0.4f, DeckHeight / 2).Build());

    private static readonly Lazy<Mesh> Rock = new(() => new MeshBuilder().At(Centre, Vector3.Zero, rock => rock
        .Paint(0xC98A56).Cone(new(0, -0.4f, 0), new(0, -0.9f, 0), 1.5f, 1.3f, sides: 9)
        .Paint(0xA86B45).Cone(new(0, -0.9f, 0), new(0, -1.4f, 0), 1.2f, 0.8f, sides: 7)
        .Paint(0x86553E).Cone(new(0, -1.4f, 0), new(0.1f, -2, 0), 0.7f, 0.1f, sides: 6), Oval).Build());

    public static Node Build() => new("TeeOff")
    {
        new NetworkObject(),
        new PoseSync(),
        new Node("Deck") { new MeshRenderer(Deck.Value).As(out var deck) },
        new Node("Rim") { new MeshRenderer(Rim.Value, Material.Glossy).As(out var rim) },
        new Node("Rock") { new MeshRenderer(Rock.Value) },
        new Node("Tee").At(0, BallRadius, 0).As(out var tee),
        new TeeOff { eliminatedMesh = deck, rimMesh = rim, eliminatedMeshColor = Palette.Red, teePos = tee, playerPos = tee },
    };

    private static MeshBuilder Slab(MeshBuilder mesh, float radius, float bottom, float top) =>
        mesh.At(Centre, Vector3.Zero, oval => oval.Cylinder(new(0, bottom, 0), new(0, top, 0), radius, sides: 32), Oval);
}
