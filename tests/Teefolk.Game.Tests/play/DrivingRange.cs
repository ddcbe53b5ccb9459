/*
 * Builds a small practice hole that the ball and golfer tests share, and offers steps for one
 * shot: hit, wait for landing or rest, and tee up again. The constructor launches an app without a
 * scene, lays out the field, adds the nested practice hole with camera and controls, and returns
 * once the golfer is aiming, so a test can hit at once. Hit comes before Landing or Rest, which
 * run the game until the ball reports that moment. Disposing the range disposes its app.
 */
using Teefolk.Content;
using Teefolk.Testing;

namespace Teefolk.Game.Tests;

/// <summary>
/// The real golfer, ball, camera and controls on one flat field of a single surface, with the tee at its origin.
/// </summary>
internal sealed class DrivingRange : IDisposable
{
    /// <summary>
    /// The field's height in the world. Positions given to layOut are relative to the field, while
    /// those read from the ball or golfer are in the world and include it.
    /// </summary>
    public const float Height = 100;

    /// <summary>
    /// Half the floor's width: it spans 300 by 300, so the green at 140 is still on it and a ball
    /// beyond 150 has nothing under it.
    /// </summary>
    private const float Reach = 150;

    private readonly Hole hole;

    /// <param name="layOut">Adds to the field before it comes to life.</param>
    public DrivingRange(Material? ground = null, bool bot = false, string? cohort = null, Action<Node>? layOut = null)
    {
        Game = TestApp.Launch(scene: null, new TestOptions { Cohort = cohort });
        Game.Run(1);
        ground ??= CourseMaterials.Fairway;
        var floor = new MeshBuilder().Box(Vector3.Down, new Vector3(2 * Reach, 2, 2 * Reach)).Build();
        Field = new Node("Field")
        {
            new Node("Floor") { new MeshRenderer(floor, ground), new MeshCollider(floor) }.OnLayer(Layers.Terrain),
            new Node("Marker") { new TeeOffLocation() },
            new Node("Green") { new Pin().As(out var pin), new Green { pin = pin }.As(out var green) }.At(0, 0, 140),
        }.At(0, Height, 0);
        // A green surface alone is not enough for tests of putting. This volume covers the whole
        // floor, so the ball counts as on the green wherever it lies.
        if (ground == CourseMaterials.Green) Field.Add(Volume(Tags.Green, Vector3.Zero, new Vector3(2 * Reach)));
        layOut?.Invoke(Field);

        Map = new Map
        {
            saveId = "Range",
            gameMode = Map.GameMode.Race,
            build = new(() => throw new NotSupportedException()),
            picture = new(Stamps.Square),
            greenGameObject = Field,
        };
        hole = new Hole(bot)
        {
            map = Map,
            green = green,
            teeOffTemplate = MatchContent.TeeOff,
            golferTemplate = PlayTemplates.Golfer,
            ballTemplate = PlayTemplates.Ball,
        };
        Game.Add(new Node("Range") { Field.With(Map), CameraRig.Build(practice: true), ShotControls.Build(), hole });
        // The golfer is spawned by the hole as the game runs, and Golfer and Ball may be used only
        // once it exists.
        Game.RunUntil(() => hole.Player is { state: PlayerController.State.AimingDirection });
        Game.Step(2);
    }

    public TestApp Game { get; }
    public Node Field { get; }
    public Map Map { get; }
    public PlayerController Golfer => hole.Player!;
    public GolfBall Ball => Golfer.golfBall!;

    public static Node Volume(string tag, Vector3 at, Vector3 size) =>
        new Node(tag) { new BoxCollider(size) { IsTrigger = true } }.Tagged(tag).At(at);

    /// <summary>Swings with a velocity as it was aimed, and waits for the club to meet the ball.</summary>
    public void Hit(Vector3 aimed, float accuracy = 0)
    {
        // The golfer may scale the aim before storing it, so the ball need not leave with this
        // velocity. It must be set before the swing starts, and the ball is struck only later in
        // that swing, hence the wait.
        Golfer.SetShotVelocity(aimed);
        Golfer.WindUp(1, Ball.onGreen);
        Golfer.TakeShot(accuracy);
        Game.RunUntil(() => Ball.hit, seconds: 2);
    }

    public Vector3 Landing() => When(() => Ball.collided);

    public Vector3 Rest() => When(() => Ball.stopped);

    /// <summary>Puts the ball back on the tee, ready for another shot.</summary>
    public void TeeUp()
    {
        // The shot is closed before the ball is moved. The golfer's own position serves as the
        // tee, so this holds only while the golfer has not walked after the ball.
        Ball.NextShot();
        Ball.TeleportToPosition(Golfer.Node.Position);
        Golfer.AimDirection();
        Game.Step(6);
    }

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Gives the ball's place when the condition is first seen to hold, without its height. If it
    /// holds already, the answer is where the ball is now.
    /// </summary>
    private Vector3 When(Func<bool> moment)
    {
        Game.RunUntil(moment);
        return Ball.Node.Position.Flat;
    }

    private sealed class Hole(bool bot) : PracticeHole
    {
        public PlayerController? Player => golfer;

        protected override string sessionName => "Range";

        protected override string placeName => "range";

        /// <summary>
        /// Goes straight to aiming, the state that the range's constructor waits for.
        /// </summary>
        protected override void OnOverviewDone() => golfer!.AimDirection();

        protected override PlayerController SpawnGolfer(NetworkRunner runner, TeeOff teeOff, GolfBall ball)
        {
            // Ball and bot flag are set before the spawn completes, so the golfer has both from
            // its start.
            var player = runner.Spawn<PlayerController>(
                golferTemplate, beforeSpawn: spawned => (spawned.golfBall, spawned.isBot) = (ball, bot));
            // A bot gets no link to the aiming input, so only a player's golfer follows the
            // controls.
            if (!bot) Scenes.Find<AimerInput>()!.Link(player);
            return player;
        }
    }
}
