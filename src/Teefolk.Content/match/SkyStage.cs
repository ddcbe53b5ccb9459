/*
 * Builds the sea, the fog and the floating islets that stand behind a stage. Both meshes are lazy,
 * so they are made on first use and then shared by the scenes that call Build. Positions are
 * relative to the stage, which the caller places.
 */
namespace Teefolk.Content;

/// <summary>The backdrop of the scenes between rounds: wooded islets adrift over the sea, to be seen looking along +z.</summary>
internal static class SkyStage
{
    /// <summary>
    /// Must stay below the islets' tips. The lowest tip is at -12 - 1.2 * 2.6 = -15.12, which
    /// leaves 0.88 above the water.
    /// </summary>
    private const float SeaDepth = 16;

    private static readonly Material Water = new() { Color = Color.Hex(0x2CB8F0), Pattern = Pattern.Water, PatternSize = 4 };

    /// <summary>
    /// The disc reaches far beyond the end of the fog at 320, so its rim is lost in the haze.
    /// </summary>
    private static readonly Lazy<Mesh> Sea = new(() => new MeshBuilder().Disc(Vector3.Zero, 900).Build());

    private static readonly Lazy<Mesh> Islets = new(() =>
    {
        var mesh = new MeshBuilder();
        Islet(mesh, new(-17, -3, 36), 4, Trees.Round(0x4DBE45));
        Islet(mesh, new(20, 2, 46), 4.5f, Trees.Round(0xFFA9CB));
        Islet(mesh, new(-30, 9, 85), 5.5f, Trees.Poplar(0x2C9E55));
        Islet(mesh, new(2, -2, 150), 9, Trees.Round(0x74CB3C));
        Islet(mesh, new(12.5f, -11, 21), 3, Trees.Palm(lean: 0.8f));
        Islet(mesh, new(-10.5f, -12, 13), 2.6f, Trees.Palm(lean: 0.4f));
        return mesh.Build();
    });

    public static Node Build() => new("SkyStage")
    {
        new Atmosphere { FogStart = 40, FogEnd = 320 },
        new Node("Sea") { new MeshRenderer(Sea.Value, Water) }.At(0, -SeaDepth, 0),
        new Node("Islets") { new MeshRenderer(Islets.Value) },
    };

    /// <summary>
    /// Drawn at unit size and scaled by the radius, trees included: at radius 4 the rock hangs 4.8
    /// below the grass and the first tree is scaled by 0.16 * 4 = 0.64.
    /// </summary>
    private static void Islet(MeshBuilder mesh, Vector3 position, float radius, Tree tree) =>
        mesh.At(position, Vector3.Zero, scale: new(radius), draw: islet => islet
            .Paint(0x7AD653).Dome(Vector3.Zero, new(1, 0.12f, 1), sides: 14)
            .Paint(0xC98A56).Cone(Vector3.Zero, new(0, -0.4f, 0), 0.96f, 0.8f, sides: 9)
            .Paint(0xA86B45).Cone(new(0, -0.4f, 0), new(0, -1.2f, 0), 0.74f, 0.08f, sides: 7)
            .Paint(Color.White)
            .At(new(-0.3f, 0, 0.2f), Vector3.Zero, spot => spot.Add(tree.Model.Mesh), new(0.16f))
            .At(new(0.45f, 0, -0.1f), new(0, 70, 0), spot => spot.Add(tree.Model.Mesh), new(0.11f)));
}
