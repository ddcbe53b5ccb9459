/*
 * Registers the loot scenes and supplies the parts that the pack and chest scenes have in common:
 * a camera with its backdrop, the on-screen controls, a pedestal and the animation layer. Those
 * scenes call the helpers while they build and wire the remaining buttons to their own components.
 * Performance fixes the state and trigger names, so both scenes can be driven in the same way
 * whatever their clips show. OwedShortcut stands apart and makes a button with a counting badge.
 */
namespace Teefolk.Content;

/// <summary>The scenes in which loot is revealed, and what they share.</summary>
public static class LootContent
{
    public const string KeysScene = "KeysScene";

    /// <summary>Narrower than on the course, so that flat cards keep their shape across the picture.</summary>
    private const float FieldOfView = 45;

    /// <summary>
    /// Hands over the build methods themselves and not their results, so that registering creates
    /// no nodes.
    /// </summary>
    public static void Register(Catalog catalog)
    {
        catalog.Scene(CardPackScene.SceneName, PackScene.Build);
        catalog.Scene(Chest.SceneName, ChestScene.Build);
        catalog.Scene(KeysScene, ChestScene.Keys);
    }

    /// <summary>
    /// The order matters: the component needs the badge's label, and the shortcut needs the
    /// component's Open. The component is then added to the shortcut, so they share one node.
    /// </summary>
    public static Captioned OwedShortcut()
    {
        var badge = Ui.Badge().TopRight(-Space.Small, -Space.Small);
        var owed = new OwedLootButton { countText = badge.Label };
        return Ui.Shortcut(Icons.Gift, "t:Loot.Open", owed.Open, Palette.Green).Named("OwedLoot").With(badge, owed);
    }

    /// <summary>A camera that carries its own backdrop: a slowly turning sunburst with drifting twinkles.</summary>
    internal static Node Camera(Color glow, Color depth) => new("Camera")
    {
        new Camera { FieldOfView = FieldOfView, Background = depth, Near = 1 },
        new Atmosphere { FogStart = 1000, FogEnd = 2000, ToSun = new(-0.45f, 0.6f, -0.65f), Shade = new(0.68f, 0.64f, 0.86f) },
        new Node("Sunburst") { new MeshRenderer(Sunburst(glow, depth), Material.Bright), new Turning(new(0, 0, 5)) }
            .At(0, 0, 110),
        new Node("Twinkles")
        {
            new ParticleEmitter
            {
                // At a distance of 100, a view of 45 degrees spans 2 * 100 * tan(22.5°), about 83
                // units, which the area's longer side of 84 just covers.
                Texture = Stamps.Sparkle, Color = Color.White.WithAlpha(0.55f), Burst = 10, Rate = 7, IsLocal = true,
                Area = new(46, 84, 0), Speed = (0.5f, 2), Size = (1, 2.8f), Lifetime = (1.5f, 3),
            },
        }.At(0, 0, 100),
    };

    /// <summary>The balances, the items-left counter and the buttons. The caller wires the open and next buttons.</summary>
    internal static Canvas Controls(out LootUI lootUI, out ThemeButton open, out ThemeButton next)
    {
        // The three buttons share one size and one spot, so any two shown together would cover
        // each other. LootUI gets a reference to each.
        static ThemeButton Main(string text, Color color) =>
            Ui.Button(text, color: color, size: ButtonSize.Large).Bottom(Space.Huge);

        (open, next) = (Main("t:Loot.Open", Palette.Yellow).WithGlare(), Main("t:Loot.Next", Palette.Blue));
        var collect = Main("t:Common.Collect", Palette.Green).WithGlare();
        // Starts hidden. LootUI receives both its label and the whole counter, so the number and
        // the visibility can be set apart.
        var left = Ui.Counter(Icons.Cards).Set(it => it.Width = 190).Inactive();
        lootUI = new LootUI
        {
            openButton = open,
            nextButton = next,
            collectButton = collect,
            cardCountText = left.Label,
            cardCountCanvas = left,
        };
        // Collect is wired here because its action needs nothing but LootUI, which has to exist by
        // then.
        return new Canvas("Controls", CanvasOrder.Screen)
        {
            Ui.Balances(left),
            open,
            next,
            collect.OnClick(lootUI.NextScene),
            lootUI,
        };
    }

    /// <summary>A round platform whose top is at the origin.</summary>
    internal static Node Pedestal(float radius) => new Node("Pedestal")
    {
        new MeshRenderer(new MeshBuilder()
            .Paint(Palette.Gold).Torus(new(0, -0.05f, 0), 1, 0.055f, 40)
            .Paint(Palette.White).Disc(default, 1, 40)
            .Paint(Palette.Navy).Lathe([new(0, -0.75f), new(0.6f, -0.62f), new(0.94f, -0.3f), new(1, -0.05f)], 40)
            .Build()),
    }.Scaled(radius);

    /// <summary>
    /// Arrive runs on into Idle, and the triggers lead to Open and MoveOff. With reopens, Open
    /// returns to Idle, as the chest needs, whose clip shuts the lid again. The pack passes false,
    /// since its Open clip ends with the strip torn off and shrunk to nothing.
    /// </summary>
    internal static AnimationLayer Performance(
        AnimationClip arrive, AnimationClip idle, AnimationClip open, AnimationClip leave, bool reopens) => new(
        [new("Arrive", arrive), new("Idle", idle), new("Open", open), new("MoveOff", leave)],
        [
            new(null, "Open") { Trigger = "Open", FadeSeconds = 0.08f },
            new(null, "MoveOff") { Trigger = "MoveOff" },
            new("Arrive", "Idle") { After = 1 },
            .. reopens ? [new Transition("Open", "Idle") { After = 1 }] : Array.Empty<Transition>(),
        ]);

    /// <summary>
    /// A flat disc whose colours fade from the glow at the hub to the depth at the edge. After the
    /// hub, each spoke adds an inner and an outer vertex, so the matching vertex of the spoke
    /// before is always two indices back.
    /// </summary>
    private static Mesh Sunburst(Color glow, Color depth)
    {
        const int Spokes = 96;
        // Seen from 110 units away, a view of 45 degrees reaches 110 * tan(22.5°), about 46, from
        // its middle, so the disc's edge lies beyond it.
        const float Radius = 56;
        var mesh = new MeshBuilder();
        int hub = mesh.AddVertex(default, Vector3.Back, color: glow.Lighter(0.25f));
        // Includes the last step on purpose: spoke 96 repeats the place and the shade of spoke 0
        // and so closes the ring.
        for (int i = 0; i <= Spokes; i++)
        {
            var way = new Vector3(Maths.Direction(-360f * i / Spokes), 0);
            // Four spokes bright and four dimmed, by turns, give 12 rays of each kind.
            float dimming = i % 8 < 4 ? 0 : 0.16f;
            int inner = mesh.AddVertex(way * Radius * 0.3f, Vector3.Back, color: Color.Lerp(glow, depth, 0.1f + dimming));
            int outer = mesh.AddVertex(way * Radius, Vector3.Back, color: Color.Lerp(glow, depth, 0.88f + dimming));
            // The first spoke has none before it to join to.
            if (i == 0) continue;
            mesh.AddTriangle(hub, inner - 2, inner);
            mesh.AddTriangle(inner - 2, outer - 2, outer);
            mesh.AddTriangle(inner - 2, outer, inner);
        }
        return mesh.Build();
    }
}
