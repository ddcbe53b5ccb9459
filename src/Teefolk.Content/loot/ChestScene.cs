/*
 * Builds two scenes as node trees: the chest that drops in, opens and sinks away, and the display
 * of keys. Build takes its controls from LootContent, wires the open button to the chest, hangs
 * the box and its lid under the stage node and hands four clips to LootContent.Performance. The
 * clips reach their nodes by name, so Stage, Box and Lid must stay the names of the nodes that
 * Build makes. The two meshes are built on first use and then shared.
 */
using static Teefolk.Engine.KeyTrack;

namespace Teefolk.Content;

/// <summary>The chest, and the key display that leads to it.</summary>
internal static class ChestScene
{
    private const string Stage = "Stage";
    private const string Box = "Box";
    private const string Lid = "Lid";
    private const int Wood = 0xB9713A;

    /// <summary>
    /// The box without its trimmings. The lid's radius and hinge follow from it, but the places of
    /// the hoops and straps along y and x are plain numbers that have to be changed by hand.
    /// </summary>
    private static readonly Vector3 Size = new(3.6f, 1.7f, 2.4f);
    private static readonly Vector3 Still = Vector3.Zero, Whole = Vector3.One;
    private static readonly Lazy<Mesh> BoxMesh = new(BuildBox), LidMesh = new(BuildLid);

    /// <summary>
    /// The third control, the next button, is discarded: only the open button gets its click
    /// handler here.
    /// </summary>
    public static Node Build()
    {
        var controls = LootContent.Controls(out var lootUI, out var open, out _);
        var chest = new Chest
        {
            lootUI = lootUI,
            startingOpenCount = 5,

            // So low that a leap ends just above the item's place in the grid.
            cardMoveToFirstTranform = new Node("Holder").At(0, -11.4f, 0).Turned(0, 180, 0),
            cardMoveToEndTranform = new Node("Grid").At(0, 9.7f, 3.5f),
            lootDropper =
                LootCards.Dropper(0.57f).Set(it => (it.maxCoinDrop, it.coinMinPerDrop, it.coinMaxPerDrop) = (2, 40, 120)),
        };
        open.OnClick(chest.Open);

        // The lid's mesh has its hinge at its own origin and reaches towards -z, so the node goes
        // on the box's upper back edge, at y 1.7 and z 1.2. As a child of the box it shares the
        // box's turns and squashes.
        var lid = new Node(Lid) { new MeshRenderer(LidMesh.Value, Material.Glossy) }.At(0, Size.Y, Size.Z / 2);
        var box = new Node(Box) { new MeshRenderer(BoxMesh.Value, Material.Glossy), new BlobShadow(2.6f), lid };
        return new Node("ChestScene")
        {
            LootContent.Camera(Palette.Teal, Palette.Night).At(0, 6.5f, -19).Turned(3.5f, 0, 0),
            new Node("Chest")
            {
                new Node(Stage) { LootContent.Pedestal(3.1f), box },
                new Animator(LootContent.Performance(Drop(), Idle(), Open(), Leave(), reopens: true)),
                chest.lootDropper,
                chest,
            },
            chest.cardMoveToFirstTranform,
            chest.cardMoveToEndTranform,
            controls,
        };
    }

    public static Node Keys()
    {
        // Collected into a list at once, so that the row and the display hold the very same icons.
        // A lazy query would make new ones each time it was walked.
        List<Image> keys = [.. Enumerable.Range(0, KeyManager.maxKeys).Select(_ => Ui.Icon(Icons.Key, 170))];
        var missing = Ui.Well().Sized(ButtonSize.Large.X, 230).Row(Space.Medium).With([.. keys]).Bottom(110);
        var open =
            Ui.Button("t:Loot.Open", color: Palette.Yellow, icon: Icons.Key, size: ButtonSize.Large).WithGlare().Bottom(130);
        // Both overlays sit at the bottom of the card and would overlap if shown together.
        var display = new KeyChestUI { keys = keys, keyOverlay = missing, openOverlay = open };
        return new Canvas("Keys", CanvasOrder.Screen)
        {
            Ui.Backdrop(Palette.Teal),
            Ui.BackButton(() => Scenes.Load(UISceneFlow.MenuSceneName)).TopLeft(Space.Large, Space.Large),
            Ui.Card().Sized(860, 1120).With(
                Ui.Rays(700).Top(Space.Large),
                Ui.Icon(Icons.Chest, 420).Top(170).PopsIn(),
                Ui.Header("t:Chest.Title").Top(-Space.Huge),
                Ui.Paragraph("t:Chest.Hint").Bottom(340),
                missing,
                open.OnClick(display.Open)),
            display,
        };
    }

    /// <summary>
    /// The fall speeds up, with 5 units in the first quarter second and 11 in the next. HitGround
    /// comes as the box touches down, the squash peaks just after it, and DoneDropping waits until
    /// the small hop has landed at 0.88.
    /// </summary>
    private static AnimationClip Drop() => new(1,
        Move(Box, (0, new(0, 16, 0)), (0.25f, new(0, 11, 0)), (0.5f, Still), (0.56f, Still), (0.72f, new(0, 0.6f, 0)),
            (0.88f, Still)),
        Turn(Box, (0, new(0, 120, 0)), (0.5f, new(0, -14, 0))),
        Scale(Box, (0.5f, Whole), (0.57f, new(1.25f, 0.7f, 1.25f)), (0.72f, new(0.95f, 1.08f, 0.95f)), (1, Whole)))
    {
        Events = [(0.5f, "HitGround"), (0.9f, "DoneDropping")],
    };

    /// <summary>
    /// Starts and ends at the -14 degrees on which Drop ends, so that neither the hand-over nor the
    /// loop makes a jump.
    /// </summary>
    private static AnimationClip Idle() => new(1.8f,
        Turn(Box, (0, new(0, -14, 0)), (1.1f, new(0, -14, 0)), (1.25f, new(0, -14, 3)), (1.4f, new(0, -14, -3)),
            (1.55f, new(0, -14, 0))),
        Turn(Lid, (1.1f, Still), (1.3f, new(9, 0, 0)), (1.55f, Still)))
    {
        Loops = true,
    };

    // The chest rests only once its item has settled, so that the items never move down in mid-flight.
    private static AnimationClip Open() => new(2,
        Turn(Box, (0, new(0, -14, 0)), (0.15f, Still), (1.2f, Still), (1.7f, new(0, -14, 0))),
        Scale(Box, (0, new(1.15f, 0.8f, 1.15f)), (0.14f, new(0.92f, 1.2f, 0.92f)), (0.4f, Whole)),
        Turn(Lid, (0, Still), (0.12f, new(115, 0, 0)), (0.3f, new(95, 0, 0)), (1.2f, new(100, 0, 0)), (1.5f, Still)))
    {
        // Comes after the lid has shut at 1.5 and the box is back at Idle's angle at 1.7, but
        // before the clip runs out at 2.
        Events = [(1.95f, "DoneOpening")],
    };

    /// <summary>
    /// Moves the stage and not the box, so that the pedestal goes down with the chest.
    /// </summary>
    private static AnimationClip Leave() => new(0.6f, Move(Stage, (0, Still), (0.12f, new(0, 0.5f, 0)), (0.6f, new(0, -16, 0))));

    /// <summary>
    /// The hoops are 0.02 larger than the wood, which keeps their faces 0.01 clear of it. The pale
    /// slab reaches from y 1.62 to 1.78, within the rim of the closed lid, so it comes into view as
    /// the lid lifts. The lock is on the -z side, towards the camera.
    /// </summary>
    private static Mesh BuildBox() => new MeshBuilder()
        .Paint(Wood).RoundedBox(Vector3.Up * Size.Y / 2, Size, 0.12f)
        .Paint(0x7A4322).Box(Vector3.Up * 0.6f, new(Size.X + 0.02f, 0.05f, Size.Z + 0.02f))
        .Box(Vector3.Up * 1.1f, new(Size.X + 0.02f, 0.05f, Size.Z + 0.02f))
        .Paint(0xFFF3A8).Box(Vector3.Up * Size.Y, new(Size.X - 0.4f, 0.16f, Size.Z - 0.4f))
        .Paint(Palette.Gold).RoundedBox(Vector3.Up * (Size.Y - 0.1f), new(Size.X + 0.2f, 0.28f, Size.Z + 0.2f), 0.1f)
        .RoundedBox(Vector3.Up * 0.12f, new(Size.X + 0.2f, 0.26f, Size.Z + 0.2f), 0.1f)
        .BothSides(side => side.RoundedBox(new(1.2f, Size.Y / 2, 0), new(0.4f, Size.Y, Size.Z + 0.16f), 0.06f))
        .RoundedBox(new(0, Size.Y - 0.3f, -Size.Z / 2), new(0.85f, 1, 0.4f), 0.18f)
        .Paint(Palette.Ink).Sphere(new(0, Size.Y - 0.2f, -Size.Z / 2 - 0.12f), 0.16f)
        .Box(new(0, Size.Y - 0.42f, -Size.Z / 2 - 0.16f), new(0.12f, 0.3f, 0.1f))
        .Build();

    /// <summary>Half a barrel, hinged at the origin.</summary>
    private static Mesh BuildLid()
    {
        float radius = Size.Z / 2;
        // These straps span x 1 to 1.4 and stand out by 0.08, in line with the straps on the box.
        var mesh = new MeshBuilder()
            .Paint(Wood).Cylinder(new(-Size.X / 2, 0, 0), new(Size.X / 2, 0, 0), radius, 20)
            .Paint(Palette.Gold).BothSides(side => side.Cylinder(new(1, 0, 0), new(1.4f, 0, 0), radius + 0.08f, 20));
        // Makes a lid of the full cylinder: what lies below the axis is pressed flat at y 0, the
        // crown comes down from 1.2 to 1.08, and the shift in z puts the hinge edge at 0 and the
        // front at -2.4.
        foreach (ref var vertex in mesh.Vertices)
            vertex.Position = new(vertex.Position.X, MathF.Max(0, vertex.Position.Y) * 0.9f, vertex.Position.Z - radius);
        // The rim and the lining reach below y 0, the lining down to -0.08, so they are added
        // after the loop that would have flattened them.
        return mesh.RoundedBox(new(0, 0.1f, -radius), new(Size.X + 0.2f, 0.28f, Size.Z + 0.2f), 0.1f)
            .Paint(Palette.Red.Darker(0.2f)).Box(new(0, -0.03f, -radius), new(Size.X - 0.4f, 0.1f, Size.Z - 0.4f))
            .Build();
    }
}
