/*
 * Builds the props that throw, blow or speed up a ball. Models, materials and the bounce animation
 * are static and shared, while a Prop wraps a factory that assembles nodes, colliders and
 * behaviours. Static initialisers run in textual order, so a model passed straight to Prop.Around
 * must stay above the property that passes it. Inside a factory, As(out ...) hands a node or
 * component to a later initialiser, which fixes their order too. Updraft and Blower both wrap Fan;
 * BoostPad multiplies its kick by the step rate, so that a force lasting one step adds the kick
 * per unit of mass.
 */
using static Teefolk.Content.PropColours;

namespace Teefolk.Content;

/// <summary>The props that act on a ball. Each works along its own +z.</summary>
internal static partial class Props
{
    /// <summary>Things that throw a ball upward lean toward the hole, so that no ball bounces on the spot for ever.</summary>
    private const float Lean = 11;

    private static readonly Model BumperBody = new(mesh =>
    {
        mesh.Paint(Navy).Cylinder(new(0, -0.5f, 0), new(0, 0.7f, 0), 0.85f).Paint(White).Torus(new(0, 0.1f, 0), 0.95f, 0.24f, 14);
        mesh.Paint(Red).Dome(new(0, 0.6f, 0), new(1.3f, 0.65f, 1.3f), 14)
            .Paint(Yellow).Dome(new(0, 1.08f, 0), new(0.65f, 0.26f, 0.65f));
    });

    private static readonly Model BalloonBody = new(mesh =>
    {
        mesh.Lathe([new(0, -2.5f), new(0.3f, -2.5f), new(0.14f, -2.2f), new(1.1f, -1.4f),
            new(1.8f, -0.3f), new(1.85f, 0.6f), new(1.2f, 1.6f), new(0, 2)]);
        mesh.Cylinder(new(0, -5, 0), new(0, -2.4f, 0), 0.05f, 3);
    });

    private static readonly Model TrampolineFrame = new(mesh =>
    {
        mesh.Paint(Steel).Around(6, leg => leg.Cylinder(new(3.7f, -1.5f, 0), new(3.7f, 0.7f, 0), 0.2f, 5));
        mesh.Paint(Blue).Torus(new(0, 0.85f, 0), 3.8f, 0.5f, 18);
    });

    private static readonly Model TrampolineBed = new(mesh => mesh
        .Paint(Navy).Disc(Vector3.Zero, 3.6f)
        .Paint(Yellow).Lathe([new(2.3f, 0.03f), new(1.8f, 0.03f)], 20).Disc(new(0, 0.03f, 0), 0.8f));

    /// <summary>
    /// The track finds its node by name, so "Bed" must match the part named in Trampoline. The
    /// swings change sign and shrink, from -0.7 through 0.45 and -0.25 to 0.1, then end on zero.
    /// Game. has to stay in front of Trampoline.BounceTrigger, since the bare name would mean the
    /// Prop property below.
    /// </summary>
    private static readonly AnimationLayer TrampolineMotion = new(
        [
            new("Rest"),
            new("Bounce", new AnimationClip(0.6f, KeyTrack.Move("Bed",
                (0, new(0, -0.7f, 0)), (0.15f, new(0, 0.45f, 0)), (0.3f, new(0, -0.25f, 0)),
                (0.45f, new(0, 0.1f, 0)), (0.6f, Vector3.Zero)))),
        ],
        new Transition(null, "Bounce") { Trigger = Game.Trampoline.BounceTrigger, FadeSeconds = 0.02f });

    private static readonly Model FanHousing = new(mesh => mesh
        .Paint(Navy).Cylinder(new(0, -1.2f, 0), Vector3.Zero, 3.2f, 18)
        .Paint(Yellow).Torus(new(0, 0.15f, 0), 3.2f, 0.42f, 18));

    private static readonly Model FanBlades = new(mesh => mesh
        .Paint(Red).Dome(new(0, 0.1f, 0), new(0.7f, 0.5f, 0.7f), 8)
        .Paint(White).Around(4, blade => blade.At(new(1.6f, 0.25f, 0), new(14, 0, 0),
            vane => vane.Ellipsoid(Vector3.Zero, new(1.2f, 0.06f, 0.65f), 8))));

    private static readonly Model BlowerStand = new(mesh => mesh
        .Paint(Steel).Cylinder(new(0, -2.5f, -1), new(0, 0.6f, -1), 0.35f, 6)
        .Paint(Snow).Dome(new(0, -2.3f, -1), new(2.6f, 0.7f, 2.6f), 9)
        .Paint(0x6FB9EC).Cone(new(0, -2.3f, -1), new(0, -3.6f, -1), 2.5f, 1.9f, 9)
        .Paint(0x7889BD).Cone(new(0, -3.6f, -1), new(0, -5.6f, -1), 1.9f, 0, 9));

    private static readonly Model PadFrame = new(mesh => mesh
        .Paint(Navy).Box(new(0, -0.05f, 0), new(3.7f, 0.18f, 6.1f)));

    /// <summary>
    /// Lies at 0.06, just over the frame's top at -0.05 + 0.09 = 0.04, so that the two surfaces do
    /// not flicker through each other.
    /// </summary>
    private static readonly Model PadFace = new(mesh => mesh
        .Face(new(-1.6f, 0.06f, -2.8f), new(-1.6f, 0.06f, 2.8f), new(1.6f, 0.06f, 2.8f), new(1.6f, 0.06f, -2.8f)));

    /// <summary>
    /// The shade repeats every 2 in y, and Repeat(...) - 1 measures the distance from the middle of
    /// a stripe. One colour fills the part within 0.45 of that middle, which is 45% of the period,
    /// with a soft edge. Subtracting 1.1 * |x| bends the stripes into a V: the middle is at y = 1
    /// for x = 0 and at 2.1 for x = 1. The scale of -3 repeats the image three times and turns the
    /// V round.
    /// </summary>
    private static readonly Material Arrows = new()
    {
        Name = "Arrows",
        Unlit = true,
        TextureScale = new Vector2(1, -3),
        Texture = Stamps.Paint(64, 64, repeats: true, shade: p => Color.Lerp(Color.Hex(0xFF6A1F), Color.Hex(0xFFEE55),
            Stamps.Edge(MathF.Abs(Maths.Repeat(p.Y - MathF.Abs(p.X) * 1.1f, 2) - 1) - 0.45f, 0.08f))),
    };

    private static readonly Material Glass = new()
    {
        Name = "Glass",
        Color = Color.Hex(0xBDF3FF, 0.25f),
        Gloss = 1,
        TwoSided = true,
    };

    private static readonly Material Tunnel = new()
    {
        Name = "Tunnel",
        Color = Color.White.WithAlpha(0.5f),
        Pattern = Pattern.Tunnel,
        Transparent = true,
        TwoSided = true,
        Unlit = true,
    };

    public static Prop Bumper { get; } = Prop.Around(BumperBody, () =>
    {
        // The bouncer's centre is at the height of a rolling ball's, so that a putt leaves it level.
        var body = Prop.Shiny("Body", BumperBody);
        return new Node("Bumper")
        {
            new Node("Bouncer") { body, new CapsuleCollider(1.15f, 3), new Bouncer { bounceForce = 19, visual = body } }
                .At(0, 0.25f, 0),
        };
    });

    /// <summary>
    /// Bed, collider and behaviour all hang on the leaning frame, so the lean reaches the throw as
    /// well as the looks. As sin 11° is about 0.19, a push along the frame's axis has about a fifth
    /// of its strength along +z.
    /// </summary>
    public static Prop Trampoline { get; } = Prop.Around(TrampolineFrame, () => new Node("Trampoline")
    {
        Prop.Shiny("Frame", TrampolineFrame).Turned(Lean, 0, 0)
            .With(Prop.Part("Bed", TrampolineBed).At(0, 0.95f, 0))
            .With(
                new Animator(TrampolineMotion).As(out var animator),
                new CylinderCollider(4.1f, 2.2f) { Material = CourseMaterials.Slippery },
                new Trampoline { force = 25, animator = animator }),
    });

    /// <summary>
    /// Fan makes its trigger reach + 1 tall and centres it (reach - 1) / 2 up, so a reach of 12
    /// spans -1 to 12 and takes in the housing. Its leaves fly at 1.4 times the reach for 0.7
    /// seconds, or 0.98 of the reach, and so show how far the push goes.
    /// </summary>
    public static Prop Updraft { get; } = Prop.Around(FanHousing, () =>
        new Node("Updraft") { Fan(force: 210, maxBoost: 30, reach: 12).At(0, 0.5f, 0).Turned(Lean, 0, 0) });

    /// <summary>A fan on its side, which makes a crosswind.</summary>
    public static Prop Blower { get; } = new(() => new Node("Blower")
    {
        Prop.Part("Stand", BlowerStand),
        Fan(force: 11, maxBoost: 6, reach: 17).At(0, 1, 0).Turned(90, 0, 0).Scaled(0.62f),
    });

    public static Prop Balloon(int colour) => new(() =>
    {
        // Made before the tree, because the bouncer that refers to it and the child node that
        // carries it must have the same emitter.
        var confetti = new ParticleEmitter
        {
            Texture = Stamps.Square,
            Facing = ParticleFacing.Tumbling,
            Palette = [Color.Hex(colour), Color.Hex(Yellow), Color.White],
            Spread = (0, 180),
            Speed = (6, 14),
            Spin = (200, 500),
            Size = 0.5f,
            Lifetime = (0.9f, 1.5f),
            Gravity = 7,
            Drag = 2.5f,
        };
        // The remainder of colour by 7 is 0 to 6, so the bobbing speed runs from 0.8 to 1.4:
        // 0xFF0000 leaves 6 and gets 1.4.
        return new Node("Balloon")
        {
            new MeshRenderer(BalloonBody.Mesh, Material.Glossy) { Tint = Color.Hex(colour) },
            new SphereCollider(2.2f) { IsTrigger = true },
            new BalloonBouncer
            {
                upforce = 20,
                oscillateSpeed = 0.8f + colour % 7 * 0.1f,
                oscillateAmount = 0.7f,
                confettiParticles = confetti,
            },
            new Node("Confetti") { confetti },
        };
    });

    /// <summary>Adds <paramref name="kick"/> to a ball's speed.</summary>
    public static Prop BoostPad(float kick) => new(() => Prop.Part("BoostPad", PadFrame)
        .With(new Node("Arrows") { new MeshRenderer(PadFace.Mesh, Arrows).As(out var arrows) })
        .With(
            new BoxCollider(new Vector3(3.2f, 1.6f, 5.6f)) { IsTrigger = true },
            new BoostPanel { force = kick * App.StepsPerSecond, maxBoost = 48, scrollSpeed = 1.6f, panelMesh = arrows },
            Sparks().As(out var sparks),
            new ParticleTrigger { particles = sparks }))
    {
        Radius = 3,
        LiesFlat = true,
    };

    /// <summary>A glass tube over a narrow lane, centred on its place.</summary>
    public static Prop Pipe(float length)
    {
        // Radius sizes the glass and the hoops, while Bore is just the width of the trigger, well
        // inside the 5.4 across the tube.
        const float Radius = 2.7f, Bore = 3.4f;
        var tube = new Model(mesh =>
            mesh.At(Vector3.Zero, new(90, 0, 0), along => along.Lathe([new(Radius, -length / 2), new(Radius, length / 2)], 14)));
        var hoops = new Model(mesh => mesh.At(Vector3.Zero, new(90, 0, 0), along =>
        {
            // Six hoops run from end to end, and the first and last, where hoop % 5 is 0, are
            // thick and pink. Dividing by 5f keeps the fraction: a length of 20 puts them at -10,
            // -6, -2, 2, 6 and 10.
            for (int hoop = 0; hoop <= 5; hoop++)
                along.Paint(hoop % 5 == 0 ? Pink : White)
                    .Torus(new(0, length * (hoop / 5f - 0.5f), 0), Radius, hoop % 5 == 0 ? 0.5f : 0.2f, 14);
        }));
        return new Prop(() =>
        {
            // Created inside the factory, so that a pipe's booster is wired to its own overlay and
            // not to that of another instance. The overlay starts inactive and relies on Fired to
            // call ShowHide. It reuses the glass mesh at 0.96 scale, which keeps the two surfaces
            // from coinciding.
            var booster = new TubeBooster { speed = 40 };
            var overlay = new TunnelShader { color1 = Color.Hex(Pink), color2 = Color.Hex(Yellow) };
            booster.Fired += overlay.ShowHide;
            return new Node("Pipe")
            {
                new BoxCollider(new Vector3(Bore, 3, length)) { IsTrigger = true },
                booster,
                Prop.Shiny("Hoops", hoops).At(0, 0.4f, 0),
                new Node("Glass") { new MeshRenderer(tube.Mesh, Glass) }.At(0, 0.4f, 0),
                new Node("Overlay") { new MeshRenderer(tube.Mesh, Tunnel), overlay }.At(0, 0.4f, 0).Scaled(0.96f).Inactive(),
            };
        });
    }

    /// <summary>
    /// Stays quiet until the pad's ParticleTrigger sets it off, as PlaysOnEnable is false. A call
    /// returns a new emitter, so pads do not share one.
    /// </summary>
    private static ParticleEmitter Sparks() => new()
    {
        PlaysOnEnable = false,
        Texture = Stamps.Sparkle,
        Palette = [Color.Hex(Yellow), Color.White],
        Glows = true,
        Rate = 120,
        Radius = (0, 1.6f),
        Spread = (0, 35),
        Speed = (4, 9),
        Size = (0.5f, 0.9f),
        Lifetime = (0.3f, 0.6f),
        SizeOverLife = ParticleEmitter.PopAndShrink,
    };

    /// <summary>Blows along its own up axis.</summary>
    private static Node Fan(float force, float maxBoost, float reach) => Prop.Shiny("Fan", FanHousing)
        .With(Prop.Part("Blades", FanBlades).As(out var blades))
        .With(
            new CylinderCollider(3.8f, reach + 1) { IsTrigger = true, Center = Vector3.Up * (reach - 1) / 2 },
            new FanProp { force = force, maxBoost = maxBoost, fanspeed = 620, fanblade = blades },
            new ParticleEmitter
            {
                Texture = Stamps.Leaf,
                Facing = ParticleFacing.Motion,
                Color = Color.White.WithAlpha(0.75f),
                ColorOverLife = ParticleEmitter.FadeInAndOut,
                Rate = 22,
                Spread = 2,
                Radius = (0.5f, 2.8f),
                Speed = reach * 1.4f,
                Lifetime = 0.7f,
                Size = 0.35f,
                Stretch = 7,
            });
}
