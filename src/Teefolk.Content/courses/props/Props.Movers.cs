/*
 * Builds the moving obstacles from two layers: static models, each meshed once and shared, and
 * props whose callbacks assemble new nodes, colliders and drivers for every copy placed. Static
 * initializers run from top to bottom, so a model handed straight to Prop.Around must be declared
 * above the prop that uses it. Around takes footprint and baked shadow from the still part; props
 * made with a bare new have neither, so their Radius is 0. Colliders repeat the measurements of
 * their models by hand, so a change to a mesh must be carried over to its prop.
 */
using static Teefolk.Content.PropColours;

namespace Teefolk.Content;

// Obstacles that move. Their colliders are slippery, so that they shed a ball instead of carrying it round.
internal static partial class Props
{
    private const int Snow = 0xF2FBFF;

    /// <summary>
    /// Ends at the value it starts from, so one sweep can follow another without a jump.
    /// </summary>
    private static readonly Curve ThereAndBack = Curve.Smooth((0, 0), (0.5f, 1), (1, 0));

    /// <summary>
    /// The foot starts at -1 to stay buried where the ground is uneven. The axle at height 10.2
    /// reaches z -3.6, and Windmill hangs the sails on it at z -3.5; move them together.
    /// </summary>
    private static readonly Model MillTower = Model.Grounded(mesh =>
    {
        mesh.Paint(0xB9BFCF).Lathe([new(3.3f, -1), new(3.1f, 1.2f), new(2.9f, 1.2f)], 10)
            .Paint(White).Lathe([new(2.9f, 1.2f), new(1.9f, 10)], 10);
        mesh.Paint(Red).Lathe([new(0, 9.6f), new(2.5f, 9.6f), new(2.1f, 11.2f), new(0, 13.2f)], 10);
        mesh.Paint(DarkWood).Box(new(0, 1.1f, -2.9f), new(1.4f, 2.6f, 0.7f))
            .Cylinder(new(0, 10.2f, 0), new(0, 10.2f, -3.6f), 0.35f, 6);
    });

    /// <summary>
    /// The side walls leave a doorway from x -3.8 to 3.8, and the beam's underside is at 2.9.
    /// Building collides with this very mesh, so the opening drawn here is the one a ball goes
    /// through. MillGate puts the sails on the axle at 6.6, where their tips pass 0.1 above the
    /// ground.
    /// </summary>
    private static readonly Model MillHouse = Model.Grounded(mesh =>
    {
        mesh.Paint(0xB9BFCF).BothSides(side => side.Box(new(4.7f, 0.2f, 0), new(1.8f, 5.6f, 5.4f)));
        mesh.Paint(White).Box(new(0, 4.4f, 0), new(11.2f, 2.8f, 5.4f));
        Landmarks.Gable(mesh, new(0, 5.8f, 0), new(11.2f, 3.8f, 5.4f), White, Red);
        mesh.Paint(DarkWood).Box(new(0, 3.1f, 0), new(11.5f, 0.4f, 5.7f))
            .Cylinder(new(0, 6.6f, 0), new(0, 6.6f, -3.8f), 0.35f, 6);
        mesh.Paint(Blue).BothSides(side => side.Box(new(3.6f, 4.6f, 0), new(1.2f, 1.3f, 5.6f)));
    });

    /// <summary>
    /// The four sails are laid out flat around the y axis, then tipped 90 degrees to stand upright
    /// and turn about z. Each is 6.5 long, which sets how high a mill's hub must be.
    /// </summary>
    private static readonly Model MillSails = new(mesh => mesh
        .Paint(Red).Sphere(Vector3.Zero, 0.7f, 8)
        .At(Vector3.Zero, new(90, 0, 0), wheel => wheel.Around(4, sail => sail
            .Paint(DarkWood).Box(new(3.25f, -0.12f, 0), new(6.5f, 0.25f, 0.25f))
            .Paint(0xFFEFC9).Box(new(3.2f, 0, 0), new(3.4f, 0.12f, 1.8f))
            .Paint(Red).Box(new(5.65f, 0, 0), new(1.5f, 0.12f, 1.8f)))));

    /// <summary>
    /// The pivot is the origin and the arm points along +z, so turning the node swings the tip and
    /// leaves the near end in place.
    /// </summary>
    private static readonly Model FlipperArm = new(mesh => mesh
        .Paint(Yellow).Capsule(new(0, 0.35f, 0), new(0, 0.35f, 5), 0.75f, 0.4f, 10)
        .Paint(Navy).Cylinder(Vector3.Zero, new(0, 1.25f, 0), 0.35f, 8));

    /// <summary>
    /// The blue band stands 0.03 proud of the stone and the arrows 0.02 proud of the band, so that
    /// no two faces share a plane and flicker.
    /// </summary>
    private static readonly Model StoneBlock = Model.Grounded(mesh =>
    {
        mesh.Paint(0xF2C879).RoundedBox(new(0, 0.9f, 0), new(3.6f, 2, 1.8f), 0.2f)
            .Paint(0x22AFC2).Box(new(0, 1, 0), new(3.66f, 0.9f, 1.86f));
        mesh.Paint(White).BothSides(side => side.Face(new(0.4f, 0.65f, -0.95f), new(0.4f, 1.35f, -0.95f), new(1.3f, 1, -0.95f)));
    });

    /// <summary>
    /// The posts go down to -2.6 so that they still meet falling ground. The beam's height of 7.9
    /// is repeated in Hanging as the pivot of what swings below it.
    /// </summary>
    private static readonly Model Gantry = Model.Grounded(mesh => mesh
        .Paint(Wood).BothSides(side => side.Cone(new(7.9f, -2.6f, 0), new(7.5f, 8.2f, 0), 0.65f, 0.4f, 6))
        .Paint(DarkWood).Cylinder(new(-8.2f, 7.9f, 0), new(8.2f, 7.9f, 0), 0.35f, 6));

    /// <summary>
    /// Modelled downwards from its pivot at the origin. Hung at 7.9, the yellow ends of radius 1.02
    /// come down to 7.9 - 6.8 - 1.02 = 0.08 above the ground, so a longer handle would dig in.
    /// </summary>
    private static readonly Model MalletHead = new(mesh => mesh
        .Paint(DarkWood).Cylinder(Vector3.Zero, new(0, -6.8f, 0), 0.16f, 6)
        .Paint(Red).Cylinder(new(-1.3f, -6.8f, 0), new(1.3f, -6.8f, 0), 0.95f)
        .Paint(Yellow).BothSides(side => side.Cylinder(new(1.1f, -6.8f, 0), new(1.6f, -6.8f, 0), 1.02f)));

    /// <summary>
    /// Also hangs from its origin: the ball's lowest point is 7.9 - 6.5 - 1.3 = 0.1 above the
    /// ground at rest.
    /// </summary>
    private static readonly Model PendulumBob = new(mesh => mesh
        .Paint(Steel).Cylinder(Vector3.Zero, new(0, -6, 0), 0.1f, 5).Paint(Yellow).Sphere(new(0, -6.5f, 0), 1.3f, 14));

    private static readonly Model Hand = new(mesh => mesh
        .Paint(Navy).Box(new(0, 0.35f, 2), new(0.6f, 0.7f, 9)).Cone(new(0, 0.35f, 5.8f), new(0, 0.35f, 8.2f), 0.9f, 0, 4)
        .Paint(Yellow).Cylinder(Vector3.Zero, new(0, 0.9f, 0), 1).Sphere(new(0, 0.4f, -2.5f), 0.7f, 8));

    private static readonly Model Dial =
        new(mesh => mesh.Paint(Navy).Around(12, hour => hour.Box(new(0, 0, 7.6f), new(0.35f, 0.04f, 1.1f))));

    /// <summary>
    /// The arms end at 5.8, hence the two crossed bars of 11.6 in Turnstile. There step / 2 rounds
    /// down, so each angle comes twice (-90, -90, -180, -180, up to -360), and the repeat is the
    /// wait.
    /// </summary>
    private static readonly Model TurnstileArms = new(mesh => mesh
        .Paint(Yellow).Cylinder(Vector3.Zero, new(0, 1.1f, 0), 1.2f)
        .Around(4, arm => arm
            .Paint(White).Box(new(0, 0.4f, 2.5f), new(0.55f, 0.7f, 3))
            .Paint(Red).Box(new(0, 0.4f, 4.9f), new(0.6f, 0.75f, 1.8f))));

    private static readonly Model BuoyBody = new(mesh => mesh
        .Paint(Red).Sphere(new(0, 0.9f, 0), 1.05f)
        .Paint(White).Torus(new(0, 0.9f, 0), 0.95f, 0.2f, 12).Cylinder(new(0, 1.8f, 0), new(0, 4.4f, 0), 0.05f, 3)
        .Paint(Yellow).Ellipsoid(new(0, 5.3f, 0), new(0.9f, 1.1f, 0.9f), 10));

    /// <summary>
    /// Faces -z, towards the tees. The white body is set forward of the navy one so that it shows
    /// only as a belly.
    /// </summary>
    private static readonly Model Penguin = new(mesh => mesh
        .Paint(Navy).Capsule(new(0, 0.9f, 0), new(0, 2, 0), 1.05f, 0.75f)
        .Paint(White).Capsule(new(0, 0.9f, -0.3f), new(0, 1.9f, -0.28f), 0.83f, 0.55f)
        .Paint(0xFF9526).Cone(new(0, 1.95f, -0.7f), new(0, 1.9f, -1.3f), 0.2f, 0, 5)
        .BothSides(side => side.Paint(Navy).Sphere(new(0.24f, 2.2f, -0.7f), 0.1f, 5)
            .Capsule(new(0.85f, 1.5f, 0), new(1.35f, 0.8f, 0), 0.2f, 0.12f, 5)));

    /// <summary>
    /// Three crags of different heights overlap to make one berg. The tallest peaks at 16.5, which
    /// is also where the capsule in Iceberg ends.
    /// </summary>
    private static readonly Model Berg = Model.Grounded(mesh =>
    {
        Crag(mesh, Vector3.Zero, radius: 5, height: 17);
        Crag(mesh, new(3, 0, -1), radius: 3.4f, height: 10);
        Crag(mesh, new(-3, 0, -1.5f), radius: 3, height: 7);
        mesh.Paint(Snow).Disc(new(0, 0.12f, -0.5f), 6.6f, 9);
    });

    private static readonly Model CraneTower = Model.Grounded(mesh =>
    {
        mesh.Paint(0x9AA3B5).Box(Vector3.Zero, new(3.8f, 2, 3.8f));
        mesh.Paint(Yellow).Around(4, side =>
        {
            side.Box(new(0.9f, 9, 0.9f), new(0.35f, 17, 0.35f));
            // The braces zigzag: an even bay climbs from x -0.9 to 0.9 and an odd one goes back,
            // each starting where the last ended. Six bays of 2.7 go from height 1 to 17.2, just
            // under the tops of the posts.
            for (int bay = 0; bay < 6; bay++)
                side.Cylinder(new(bay % 2 * 1.8f - 0.9f, 1 + bay * 2.7f, 0.9f),
                    new(0.9f - bay % 2 * 1.8f, 3.7f + bay * 2.7f, 0.9f), 0.13f, 3);
        });
    });

    /// <summary>
    /// The origin is the point it turns about, on top of the tower. The load hangs at z 16.5 and y
    /// -6.6, and Crane centres its sphere collider there.
    /// </summary>
    private static readonly Model CraneJib = new(mesh =>
    {
        mesh.Paint(Yellow).Box(new(0, 1.4f, 6), new(1, 0.9f, 23))
            .Paint(Red).RoundedBox(new(0, 0.6f, 0), new(2.8f, 2.6f, 3.2f), 0.4f);
        mesh.Paint(0x8FDCFF).Box(new(0, 0.7f, 0.7f), new(2.9f, 1, 1.2f))
            .Paint(0x9AA3B5).Box(new(0, 0.8f, -5), new(2, 2.2f, 2.2f));
        mesh.Paint(Navy).Cylinder(new(0, 1, 16.5f), new(0, -5, 16.5f), 0.09f, 4)
            .Cylinder(new(0, 5, 0), new(0, 1.8f, 15), 0.08f, 3)
            .Cylinder(new(0, 5, 0), new(0, 1.8f, -5), 0.08f, 3).Cylinder(new(0, 1.5f, 0), new(0, 5.1f, 0), 0.2f, 4);
        mesh.At(new(0, -6.6f, 16.5f), Vector3.Zero, load => Landmarks.Crate(load, Vector3.Zero, Blue), new Vector3(1.5f));
    });

    /// <summary>Its sails face the tee.</summary>
    public static Prop Windmill { get; } = Prop.Around(MillTower, () =>
        Prop.Building("Windmill", MillTower).With(Sails(degreesPerStep: 0.6f).At(0, 10.2f, -3.5f)));

    /// <summary>A mill that straddles a lane six wide; its sails sweep the doorway.</summary>
    public static Prop MillGate { get; } = Prop.Around(MillHouse, () =>
        Prop.Building("MillGate", MillHouse).With(Sails(degreesPerStep: 0.75f).At(0, 6.6f, -3.7f)));

    /// <summary>
    /// Rocking about the forward axis swings the head from side to side across the course. The box
    /// is centred on the head alone, so the handle stops nothing.
    /// </summary>
    public static Prop Mallet { get; } = Hanging(() => Prop.Shiny("Mallet", MalletHead).With(Shadow(1.6f).At(0, -7.4f, 0)).With(
        new BoxCollider(new Vector3(3.2f, 1.9f, 1.9f)) { Center = new(0, -6.8f, 0), Material = CourseMaterials.Slippery },
        new Rock { rockAxis = Vector3.Forward, rockMagnitude = 36, rockSpeed = 1.7f }));

    /// <summary>
    /// Unlike the mallet it is a physics body on a hinge: a gentle sideways force keeps it going,
    /// drag holds it back and the joint stops it at 45 degrees.
    /// </summary>
    public static Prop WreckingBall { get; } = Hanging(
        () => Prop.Shiny("Pendulum", PendulumBob).With(Shadow(1.5f).At(0, -7.4f, 0)).With(
        new Body { Drag = 0.35f },
        new Joint { HingeAxis = Vector3.Forward, Limit = 45 },
        new SphereCollider(1.3f) { Center = new(0, -6.5f, 0), Material = CourseMaterials.Slippery },
        new AddSwayForce { forceDirection = Vector3.Right * 1.8f, swaySpeed = 1.2f, forceMode = ForceMode.Acceleration }));

    /// <summary>
    /// The rotation is on the hand, a child of the dial, so the hour marks stay still while it
    /// sweeps over them.
    /// </summary>
    public static Prop ClockHand { get; } = new(() => Prop.Part("Clock", Dial).With(Prop.Shiny("Hand", Hand).With(
        Bar(new(0, 0.4f, 2.4f), new(0.7f, 1.2f, 10.8f)),
        new CapsuleCollider(1, 3) { Material = CourseMaterials.Slippery },
        new NetRotateContinuous { rotation = Vector3.Up * 55 })));

    /// <summary>Makes a quarter turn, waits, and makes another.</summary>
    public static Prop Turnstile { get; } = new(() => Prop.Shiny("Turnstile", TurnstileArms).With(
        Bar(Vector3.Up * 0.4f, new(0.6f, 1.2f, 11.6f)),
        Bar(Vector3.Up * 0.4f, new(11.6f, 1.2f, 0.6f)),
        new CapsuleCollider(1.2f, 3.4f) { Material = CourseMaterials.Slippery },
        new NetRotate { waypoints = [.. Enumerable.Range(2, 8).Select(step => Quaternion.Euler(0, step / 2 * -90, 0))] }));

    /// <summary>Held upright by its balloon while the breeze tugs at it.</summary>
    public static Prop Buoy { get; } = Tethered("Buoy", BuoyBody, spring: 0, () =>
    [
        new AddForce { force = Vector3.Up * 16, forceMode = ForceMode.Acceleration },
        new AddSwayForce { forceDirection = new Vector3(1.6f, 0, 0.8f), swaySpeed = 1.1f, forceMode = ForceMode.Acceleration },
    ]);

    /// <summary>A penguin that totters on the spot.</summary>
    public static Prop Wobbler { get; } = Tethered("Wobbler", Penguin, spring: 40, () =>
    [
        new AddRandomForces
        {
            // The pushes come in opposite pairs of equal strength, so none of the directions is
            // favoured; the spring of 40 brings the penguin upright again.
            forceDirections = [Vector3.Left * 3, Vector3.Right * 3, Vector3.Forward * 2, Vector3.Back * 2],
            forceFrequency = 0.9f,
            forceMode = ForceMode.VelocityChange,
        },
    ]);

    /// <summary>
    /// Tall adds no collider, so a plain box stands in for the lattice of the tower. Jib and load
    /// turn together from -55 to 45 degrees and back. The load's sphere is centred at 18 - 6.6 =
    /// 11.4 and reaches down to 9.1, so it meets balls in flight, not rolling ones.
    /// </summary>
    public static Prop Crane { get; } = Prop.Around(CraneTower, () => Prop.Tall("Crane", CraneTower)
        .With(new BoxCollider(new Vector3(2.2f, 18, 2.2f)) { Center = Vector3.Up * 9, Material = CourseMaterials.Timber })
        .With(Prop.Tall("Jib", CraneJib).At(0, 18, 0).With(Shadow(2.4f).At(0, -8, 16.5f)).With(
            new SphereCollider(2.3f) { Center = new(0, -6.6f, 16.5f), Material = CourseMaterials.Slippery },
            new Crane { rotateCurve = ThereAndBack, startAngle = -55, endAngle = 45, speed = 0.11f })));

    /// <summary>Snaps round by <paramref name="swing"/> degrees every few seconds and eases back.</summary>
    public static Prop Flipper(float swing) => new(() => new Node("Flipper")
    {
        Prop.Shiny("Arm", FlipperArm).With(
            Bar(new(0, 0.4f, 2.4f), new(1, 1.2f, 5.8f)),
            new RotateAlongCurve
            {
                rotateCurve = Curve.Linear((0, 0), (0.5f, 0), (0.56f, 1), (0.75f, 1), (1, 0)),
                rotateSpeed = 0.4f,
                rotateVector = Vector3.Up * swing,
                local = true,
            }),
    });

    /// <summary>
    /// The reach scales the direction of travel, so a negative one sends the block the other way
    /// first.
    /// </summary>
    public static Prop SlidingBlock(float reach) => new(() => Prop.Tall("SlidingBlock", StoneBlock).With(
        Bar(Vector3.Up * 0.9f, new(3.6f, 2, 1.8f)),
        new Move { sideToSideDirection = Vector3.Right * reach, sideToSideSpeed = 1.3f, moving = true }));

    /// <summary>
    /// A reach of 7 lists the waypoints as x 7 then -7, and -7 lists them the other way round,
    /// which lets two bergs move in opposition. The motion sits on the inner node and leaves Drift
    /// to the course's placing.
    /// </summary>
    public static Prop Iceberg(float reach) => new(() => new Node("Drift")
    {
        Prop.Tall("Iceberg", Berg).With(
            new CapsuleCollider(3, 19) { Center = Vector3.Up * 7, Material = CourseMaterials.Slippery },
            new NetOscillate { waypoints = [Vector3.Right * reach, Vector3.Left * reach], speed = 0.16f }),
    });

    /// <summary>
    /// The size is in full edge lengths and the centre is relative to the node that carries it, so
    /// the bar moves with that node.
    /// </summary>
    private static BoxCollider Bar(Vector3 centre, Vector3 size) =>
        new(size) { Center = centre, Material = CourseMaterials.Slippery };

    /// <summary>
    /// Two crossed bars do for four sails, since each spans a pair from tip to tip: 12.9 against
    /// the 13 drawn.
    /// </summary>
    private static Node Sails(float degreesPerStep) => Prop.Tall("Sails", MillSails).With(
        Bar(Vector3.Zero, new(12.9f, 1.8f, 0.3f)),
        Bar(Vector3.Zero, new(1.8f, 12.9f, 0.3f)),
        new Rotate { zSpeed = degreesPerStep });

    /// <summary>Tells the player where a load that swings through the air really is.</summary>
    private static Node Shadow(float radius) => new("Shadow") { new BlobShadow(radius) { LayerMask = 1 << Layers.Terrain } };

    /// <summary>The beam is as high as the camera, so it would fill the view long before it hid the ball.</summary>
    private static Prop Hanging(Func<Node> pendulum) => Prop.Around(Gantry, () => Prop.Tall("Gantry", Gantry)
        .With(new Canopy { centre = Vector3.Up * 7.9f, radius = 9 })
        .With(pendulum().At(0, 7.9f, 0)));

    /// <summary>A crooked spire of ice in flat facets, with snow on top.</summary>
    private static void Crag(MeshBuilder mesh, Vector3 foot, float radius, float height)
    {
        // Each corner depends only on its side and tier, so neighbouring faces that ask for the
        // same corner get the same point and the surface has no cracks.
        const int Sides = 6, Tiers = 3;
        Vector3 Corner(int side, int tier)
        {
            // The modulo gives side 6 the same chance as side 0, which closes the ring. Adding the
            // height makes crags of different heights differ in shape.
            float chance = Noise.Hash(side % Sides, tier + (int)height), up = tier / (float)Tiers;
            // Each tier is turned half a side, 30 degrees, against the one below, so the facets
            // interlock. The factor 1 - up * up narrows the tiers as 1, 0.89, 0.56 and 0, which
            // draws the last ring together into a point.
            var outward = Maths.Direction(360f * (side + tier * 0.5f) / Sides) * radius * (1 - up * up) * (0.7f + 0.35f * chance);
            // Only the middle tiers get an uneven height. The peak must not, or its six corners
            // would lie at different heights and tear it open. The 0.5 taken off sinks the foot
            // into the ground.
            return foot + outward.AtHeight(height * (tier % Tiers == 0 ? up : up + 0.22f * (chance - 0.5f)) - 0.5f);
        }

        // The two lower tiers have two triangles a side and the top has one, so a crag has 12 + 12
        // + 6 = 30 faces.
        for (int tier = 0; tier < Tiers; tier++)
        {
            for (int side = 0; side < Sides; side++)
            {
                bool isTop = tier == Tiers - 1;
                mesh.Paint(isTop ? Snow : 0x6CCBFA).Face(Corner(side, tier), Corner(side, tier + 1), Corner(side + 1, tier));
                // Both upper corners are the peak here, so the second triangle would have no area.
                if (isTop) continue;
                mesh.Paint(tier == 0 ? 0x97DEFF : 0xC2EEFF)
                    .Face(Corner(side + 1, tier), Corner(side, tier + 1), Corner(side + 1, tier + 1));
            }
        }
    }

    /// <summary>
    /// Drivers is a function because Build runs once for each copy placed, and each copy needs
    /// components of its own. With a spring of 0 the joint does nothing to right the body, so the
    /// drivers must: Buoy pulls upwards, while Wobbler relies on its spring.
    /// </summary>
    private static Prop Tethered(string name, Model model, float spring, Func<Component[]> drivers) =>
        Prop.Around(model, () => Prop.Shiny(name, model).With(
            new Body { Drag = 1.2f, AngularDrag = 1.2f },
            new Joint { Limit = 30, Spring = spring },
            new CapsuleCollider(1.05f, 3) { Center = Vector3.Up * 0.9f, Material = CourseMaterials.Slippery })
            .With(drivers()));
}
