/*
 * Models the pack as two meshes, the pouch and the strip above the tear line, so that the strip
 * can fly off by itself. Meshes joins the two under one node, which Wrapping turns into a picture
 * and Build completes with a sticker and a PackLook. Showcase puts a built pack into a swaying
 * view. The meshes are built once and shared, and the foil's hue comes from the material, so the
 * pouch's own vertices stay white or slightly darkened.
 */
namespace Teefolk.Content;

/// <summary>The foil pouch that cards come in, standing on its origin and facing -z.</summary>
public static class PackModel
{
    public const float Height = 7.2f;

    /// <summary>
    /// Also the name by which the pack scene's clips find the strip.
    /// </summary>
    internal const string Strip = "Strip";

    private const float Width = 5;
    /// <summary>
    /// The pouch ends and the strip begins here, which leaves the strip 0.85 high.
    /// </summary>
    private const float TearHeight = 6.35f;
    private const float Bulge = 0.62f;
    private const int PicturePixels = 256;

    private static readonly Lazy<Mesh> Pouch = new(BuildPouch);
    private static readonly Lazy<Mesh> TornStrip = new(() => Crimp(new MeshBuilder(), Height - TearHeight).Build());

    /// <summary>A pack's foil, and its picture for lists and popups.</summary>
    public static (Material Foil, Sprite Picture) Wrapping(string name, Color color)
    {
        var foil = Material.Glossy with { Color = color, Gloss = 0.35f };
        var view = new SnapshotView(PicturePixels, PicturePixels) { Angles = new(4, 14, 8), Outline = 6 };
        return (foil, Sprite.FromTexture(Snapshot.Of(() => Meshes(foil), view), name));
    }

    /// <summary>A swaying view of the pack that a match would now earn.</summary>
    public static Image Showcase() => ModelView.Of(height: Height * 1.12f, pixels: 192, model: () => new Node("Showcase")
    {
        Build(out var look).At(0, -Height / 2, 0).Turned(0, 180, 0)
            .With(new Twirl { speed = 1.5f, angle = 5, twirlOnEnable = true }),
        new SetCardPackVisuals { look = look },
    });

    public static Node Build(out PackLook look)
    {
        var model = Meshes(Material.Glossy with { Color = Palette.Blue });
        var sticker = Ui.Icon(null, 150).Rotated(-12);
        model.Add(Canvas.InWorld("Sticker", 150, 150).At(1.35f, 1.75f, -Bulge - 0.1f).With(sticker));
        // The strip has a renderer of its own, so the look needs both for the two parts to change
        // foil together.
        look = new PackLook(model.Require<MeshRenderer>(), model.Find(Strip)!.Require<MeshRenderer>(), sticker);
        return model;
    }

    private static Node Meshes(Material foil) => new("Model")
    {
        new MeshRenderer(Pouch.Value, foil, Material.Glossy),
        new Node(Strip) { new MeshRenderer(TornStrip.Value, foil) }.At(0, TearHeight, 0),
    };

    private static Mesh BuildPouch()
    {
        const float Foot = 0.6f;
        var mesh = Crimp(new MeshBuilder(), Foot);
        mesh.Around(2, side => Cushion(side, Foot, TearHeight));

        // The trimmings go to the second material, so that the foil's colour does not tint them.
        mesh.SubMesh = 1;
        // The front of the badge. The disc starts 0.3 behind it, because the foil curves away
        // towards the disc's edge and would leave a gap, and the star lies 0.02 in front of the
        // disc's face.
        var badge = new Vector3(0, (Foot + TearHeight) / 2 + 0.15f, -Bulge);
        return mesh
            .Paint(Palette.Gold).Capsule(new(-Width / 2, Foot, 0), new(Width / 2, Foot, 0), 0.15f, sides: 8)
            .Capsule(new(-Width / 2, TearHeight, 0), new(Width / 2, TearHeight, 0), 0.15f, sides: 8)
            .Around(2, side => side
                .Paint(Palette.Navy).Cylinder(badge + Vector3.Forward * 0.3f, badge + Vector3.Back * 0.05f, 1.5f, 32)
                .Paint(Color.White).At(badge, new(90, 0, 0), ring => ring.Torus(default, 1.52f, 0.13f, 32))
                .Paint(Palette.Gold).Star(badge + Vector3.Back * 0.07f, 1.25f))
            .Build();
    }

    /// <summary>One swollen side of the pouch, with pale diagonal bands.</summary>
    private static void Cushion(MeshBuilder mesh, float bottom, float top)
    {
        const int Cells = 22;
        Vector3 Surface(float u, float v)
        {
            // Rises from 0 at either edge to 1 in the middle. The floor of 0 is needed because the
            // normals sample just outside the range: t = -0.02 gives 1 - 1.04^4, about -0.17,
            // whose square root is not a number.
            static float Swell(float t) => MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow(2 * t - 1, 4)));
            float waist = 1 - 0.05f * MathF.Sin(v * MathF.PI);
            return new((u - 0.5f) * Width * waist, float.Lerp(bottom, top, v), -Bulge * Swell(u) * Swell(v));
        }

        int Corner(int column, int row, bool pale)
        {
            const float Step = 0.02f;
            float u = (float)column / Cells, v = (float)row / Cells;
            // The slopes are measured 0.02 to either side. Upward crossed with rightward gives -z,
            // out of the front, so swapping the two would turn the light inside out.
            var normal = Vector3.Cross(Surface(u, v + Step) - Surface(u, v - Step), Surface(u + Step, v) - Surface(u - Step, v));
            // Adds a new vertex on each call, so that neighbouring triangles can differ in shade
            // with a sharp edge between them.
            return mesh.AddVertex(Surface(u, v), normal, color: Color.White.Darker(pale ? 0 : 0.12f));
        }

        for (int cell = 0; cell < Cells * Cells; cell++)
        {
            var (row, column) = Math.DivRem(cell, Cells);
            // The bands follow row minus column. Each cell is split along its diagonal, and the
            // lower half counts one less, so it matches the upper half of the cell beneath and the
            // band's edge runs straight instead of in steps. Adding Cells keeps the remainder from
            // going negative: the smallest value is 0 - 21 + 22 - 1 = 0.
            bool above = (row - column + Cells) % 8 < 4, below = (row - column + Cells - 1) % 8 < 4;
            mesh.AddTriangle(Corner(column, row, above), Corner(column, row + 1, above), Corner(column + 1, row + 1, above));
            mesh.AddTriangle(Corner(column, row, below), Corner(column + 1, row + 1, below), Corner(column + 1, row, below));
        }
    }

    /// <summary>The ribbed seal along the top or the bottom.</summary>
    private static MeshBuilder Crimp(MeshBuilder mesh, float height)
    {
        const int Ribs = 14;
        const float Radius = Width / Ribs / 2;
        for (int rib = 0; rib < Ribs; rib++)
        {
            // The middles run from -2.32 to 2.32. The ribs are 1.15 times as thick as their share
            // of the width, so neighbours overlap. The height must exceed two radii, about 0.36,
            // or a rib's ends would change places.
            float x = (2 * rib + 1) * Radius - Width / 2;
            mesh.Capsule(new(x, Radius, 0), new(x, height - Radius, 0), Radius * 1.15f, sides: 6);
        }
        return mesh;
    }
}
