/*
 * Builds the scene that shows the line-up between rounds, with its banners, buttons and
 * celebration. The camera is made before the markers because LineUp needs it as its view, and the
 * interface pieces before PlayersUI, which receives them all. The celebration and the continue
 * button start switched off.
 */
namespace Teefolk.Content;

/// <summary>Between rounds: the players line up on floating platforms, and those who are out drop into the sea.</summary>
internal static class PlayersScene
{
    private static readonly Vector3 StageCentre = new(0, 100, 0);

    /// <summary>
    /// Used twice: to place the billboard, and in Markers to work out the highest part of the
    /// screen open to the line-up.
    /// </summary>
    private const float BillboardTop = 170;
    /// <summary>
    /// Places both verdict banners and sets the lower limit of the line-up. With a banner height of
    /// 280, that limit is 670 plus a medium space, divided by the reference height.
    /// </summary>
    private const float VerdictBottom = 390;

    /// <summary>
    /// Continue is wired in Set, after PlayersUI exists, because the button is created earlier than
    /// the object that handles its click.
    /// </summary>
    public static Node Build() => new("Players")
    {
        SkyStage.Build().At(StageCentre),
        new Node("Camera") { new Camera() }.At(StageCentre + new Vector3(0, 5.4f, -15)).Turned(15, 0, 0).As(out var camera),
        Markers(camera.Require<Camera>()).At(StageCentre),
        Celebration().As(out var celebration),
        new Canvas("Players", CanvasOrder.Screen)
        {
            Ui.Header("", width: 900).Top(BillboardTop).As(out var billboard),
            Ui.Button("t:Game.Leave", MatchScenes.Leave, Palette.Red, size: ButtonSize.Small)
                .TopLeft(Space.Large, Space.Large).As(out var leave),
            Banners.Placed(out var place).Sounding(Sounds.Swoosh).Bottom(VerdictBottom).As(out var eliminated),
            Banners.Won().Bottom(VerdictBottom).As(out var won),
            Ui.Button("t:Common.Continue", size: ButtonSize.Large).WithGlare().Bottom(Hud.ButtonHeight).Inactive()
                .As(out var onward),
        },
        new PlayersUI
        {
            billboardText = billboard.Label.Set(label => label.RichText = false),
            placeText = place,
            eliminatedContainer = eliminated,
            wonContainer = won,
            continueButton = onward,
            leaveButton = leave,
            camera = camera,
            celebration = celebration,
        }.Set(ui => onward.OnClick(ui.Continue)),
    };

    /// <summary>
    /// Turned so that a golfer, who stands side-on to the shot, faces the camera, and seen between the billboard and the verdict
    /// of a player who is out.
    /// </summary>
    private static Node Markers(Camera view)
    {
        // The list must be made at once. It is used both as child nodes and as LineUp's markers,
        // and a lazy query would create a second set of nodes when read again, leaving LineUp to
        // move markers outside the scene.
        var markers = Enumerable.Range(0, PlayersManager.MaxPlayers)
            .Select(index => new Node($"Tee {index:00}") { new TeeOffLocation() }.Turned(0, 90, 0))
            .ToList();
        return new Node("LineUp")
        {
            markers,
            new LineUp
            {
                markers = markers,
                spacing = 4,
                tierStep = new(0, 4.4f, 4),
                view = view,
                lowest = (VerdictBottom + Banners.Height + Space.Medium) / Canvas.ReferenceHeight,
                highest = 1 - (BillboardTop + Ui.HeaderHeight + Space.Medium) / Canvas.ReferenceHeight,
            },
        };
    }

    /// <summary>
    /// Inactive as a whole, so confetti and fireworks wait together until the node is switched on
    /// through PlayersUI's reference.
    /// </summary>
    private static Node Celebration() => new Node("Celebration")
    {
        new Node("Confetti")
        {
            new ParticleEmitter
            {
                // At 45 a second and 4.5 seconds of life, about 200 pieces are in the air once the
                // flow is steady, besides the opening burst of 40.
                Rate = 45,
                Burst = 40,
                Texture = Stamps.Square,
                Facing = ParticleFacing.Tumbling,
                Area = new(9, 2, 7),
                Direction = Vector3.Down,
                Speed = (0.5f, 2),
                Gravity = 2.5f,
                Drag = 0.8f,
                Lifetime = 4.5f,
                Size = (0.12f, 0.18f),
                Stretch = 1.6f,
                Spin = (200, 500),
                SizeOverLife = ParticleEmitter.Steady,
                ColorOverLife = ParticleEmitter.FadeOut,
                Palette = [Palette.Yellow, Palette.Pink, Palette.Green, Palette.White, Palette.Purple, Palette.Orange],
            },
        }.At(0, 7, 1),
        new Node("Fireworks") { new GameOverEffect { effectPrefab = new(Firework) } }
            .At(0, 0.5f, 4).Scaled(new Vector3(1.6f, 0.4f, 1)),
    }.Inactive();

    /// <summary>
    /// Passed to GameOverEffect as a function that makes one firework, not as a finished node.
    /// </summary>
    private static Node Firework() => new("Firework")
    {
        new ParticleEmitter
        {
            // The stars come from the burst alone, as no rate is set. A spread up to 180 degrees
            // lets them leave in all directions instead of a cone.
            Burst = 26,
            Duration = 0,
            Texture = Stamps.Star,
            Spread = (0, 180),
            Speed = (4, 6),
            Drag = 2.5f,
            Gravity = 2,
            Lifetime = (0.7f, 1.1f),
            Size = (0.5f, 0.8f),
            Spin = 200,
        },
        new OneShotEffect(),
    };
}
