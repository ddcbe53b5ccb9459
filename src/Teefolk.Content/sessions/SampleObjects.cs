/*
 * Defines the templates that the samples spawn over the network, and the island they play on.
 * Networked wraps a build function so that the finished node gets its name and a NetworkObject.
 * Session, Player, Bot and Figure are used by other classes; Player and Bot are descriptors that
 * point on to a character template, and characters point on to two kinds of projectile.
 * SampleContent registers the whole list through All, so a new template must be added there as
 * well.
 */
namespace Teefolk.Content;

/// <summary>The things in the network kit's samples.</summary>
internal static class SampleObjects
{
    /// <summary>
    /// Serves both as the limit given to CharacterMotor and as the base of the island's size. The
    /// island's radius is one larger, 13 against 12, which leaves a rim beyond the motor's limit.
    /// </summary>
    private const float ArenaRadius = 12;
    private const float ShotRadius = 0.3f;

    /// <summary>A bean two units tall about its middle, white so that it takes its player's colour.</summary>
    private static readonly Lazy<Mesh> Bean = new(() => new MeshBuilder()
        .Capsule(new(0, -0.4f, 0), new(0, 0.4f, 0), 0.6f)
        .Paint(Palette.Ink).BothSides(side => side.Ellipsoid(new(0.22f, 0.45f, 0.53f), new(0.09f, 0.16f, 0.08f))).Build());

    /// <summary>
    /// Built once on first use and shared by both kinds of shot. ShotRadius also sizes the thrown
    /// shot's collider, so the shape seen and the shape that collides agree.
    /// </summary>
    private static readonly Lazy<Mesh> Pellet = new(() => new MeshBuilder().Sphere(default, ShotRadius).Build());

    public static Template Session { get; } = Networked("Session", () => new Node { new Session() });
    /// <summary>
    /// Static initialisers run in the order they are written, so Character is still null at this
    /// point. The lambda reads it later, when a player is built; passing the value directly would
    /// capture null. Bot depends on the same delay.
    /// </summary>
    public static Template Player { get; } = Networked("Player", () => Descriptor(Character!));
    public static Template Bot { get; } = Networked("Bot", () => Descriptor(BotCharacter!));
    public static Template Figure { get; } = Networked("Figure", () => BeanFigure(out _));

    private static Template Character { get; } = Networked("Character", BuildCharacter);
    private static Template BotCharacter { get; } =
        Networked("BotCharacter", () => BuildCharacter().With(new BotInputProvider()));

    /// <summary>
    /// Moved by its own component and synchronised by PoseSync, with no body or collider, unlike
    /// Thrown, which has both and uses BodySync.
    /// </summary>
    private static Template Straight { get; } =
        Networked("Projectile", () => Shot(Palette.Yellow).With(new PoseSync(), new NetworkProjectile()));

    private static Template Thrown { get; } = Networked("PhysicsProjectile", () =>
        Shot(Palette.Pink).With(new SphereCollider(ShotRadius), new Body(), new BodySync(), new NetworkProjectilePhysics()));

    public static Template[] All => [Session, Player, Bot, Figure, Character, BotCharacter, Straight, Thrown];

    public static Node Island()
    {
        const float Radius = ArenaRadius + 1;
        // The slab runs from one below zero up to zero, so the ground's surface lies at height 0.
        // The same mesh serves as the collider. The rock beneath starts at radius 12.6, tucked 0.4
        // inside the slab's edge.
        var top = new MeshBuilder().Cylinder(Vector3.Down, Vector3.Zero, Radius, 48).Build();
        var rock = new MeshBuilder().Cone(Vector3.Down, Vector3.Down * 12, Radius - 0.4f, 3, 24).Build();
        return new Node("Island")
        {
            new MeshRenderer(top, new Material { Pattern = Pattern.Checks, Color = Palette.Green }),
            new MeshCollider(top) { Material = new PhysicsMaterial(Friction: 0.3f, Bounce: 0.7f) },
            new Node("Rock") { new MeshRenderer(rock, new Material { Pattern = Pattern.Strata, Color = Palette.Bronze }) },
        }.OnLayer(Layers.Terrain);
    }

    /// <summary>
    /// The NetworkObject goes on after build has returned, so the other components are already in
    /// place. The node is called "Player", for example, and its template "Sample/Player".
    /// </summary>
    private static Template Networked(string name, Func<Node> build) =>
        new(() => build().Named(name).With(new NetworkObject())) { Name = "Sample/" + name };

    private static Node Descriptor(Template character) => new() { new PlayerDescriptor { characterTemplate = character } };

    private static Node BeanFigure(out MeshRenderer renderer) =>
        new() { new MeshRenderer(Bean.Value, Material.Glossy).As(out renderer), new BlobShadow(0.8f), new PoseSync() };

    private static Node Shot(Color color) => new() { new MeshRenderer(Pellet.Value, Material.Glossy) { Tint = color } };

    /// <summary>
    /// The body's renderer and the name label are passed to NetworkCharacter, which can then change
    /// them. The tag floats at 1.6, which is 0.6 above the bean's top at 0.4 + 0.6 = 1.
    /// </summary>
    private static Node BuildCharacter()
    {
        var node = BeanFigure(out var body);
        var tag = Canvas.InWorld("Tag", 400, 80).With(Ui.Name("", TextSize.Title).Fill().As(out var name));
        node.Add(new Node("Overhead") { new FaceCamera { reverseDirection = true }, tag }.At(0, 1.6f, 0));
        return node.With(
            new CharacterMotor { arenaRadius = ArenaRadius }.As(out var motor),
            new NetworkCharacter
            {
                projectileTemplate = Straight,
                physicsProjectileTemplate = Thrown,
                motor = motor,
                body = body,
                nameLabel = name,
            });
    }
}
