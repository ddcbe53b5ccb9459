using Teefolk.Content;

namespace Teefolk.Testing;

/// <summary>
/// One middling bot alone on a course, from a tee and in a wind that the seed picks: until it holes out, or for a few
/// target shots.
/// </summary>
public sealed class CourseTrial
{
    public const float LongestShotSeconds = 20;

    private const float Difficulty = 0.4f;
    private const float GiveUpSeconds = 400;
    private const int TargetShots = 5;
    private const int Rounds = 3;

    private readonly TestApp game;
    private readonly CoursePlan plan;
    private readonly BotPlaygroundManager playground;

    private CourseTrial(TestApp game, CourseDesign course, int seed, bool fromAnywhere)
    {
        (this.game, plan) = (game, course.Plan());
        Prefs.SetFloat("baseBotDifficulty", Difficulty);
        playground = game.Add(BotPlaygroundScene.Build(course)).Require<BotPlaygroundManager>();
        playground.map.SetupGreens(seed);
        playground.green = playground.map.GetFurthestGreen()!;

        var tee = Rng.Pick(playground.map.Node.GetAllInChildren<TeeOffLocation>()).Node;
        tee.SiblingIndex = 0;
        if (fromAnywhere) tee.Position = AnyLie(course);
    }

    public int Shots { get; private set; }
    public int Falls { get; private set; }
    public int Points { get; private set; }
    public float Seconds { get; private set; }

    /// <summary>Where the ball came to rest or left the course after each shot.</summary>
    public List<Vector3> Lies { get; } = [];

    /// <summary>What went wrong that no course may let happen.</summary>
    public List<string> Faults { get; } = [];

    private PlayerController Bot => playground.bot!;
    private GolfBall Ball => Bot.golfBall!;

    /// <summary>
    /// With <paramref name="fromAnywhere"/> the bot starts from any spot where a ball could lie, to find dead ends.
    /// </summary>
    public static CourseTrial Play(CourseDesign course, int seed, bool fromAnywhere = false)
    {
        using var game = TestApp.Launch(scene: null, new TestOptions { Seed = seed });
        game.Step();
        var trial = new CourseTrial(game, course, seed, fromAnywhere);
        trial.Run(course.Mode == Map.GameMode.Target, Wind.Draw(course.Mode, roundNumber: seed % Rounds, alone: false));
        return trial;
    }

    public static CourseTrial PlayFrom(CourseDesign course, Vector2 lie)
    {
        using var game = TestApp.Launch(scene: null);
        game.Step();
        var trial = new CourseTrial(game, course, seed: 0, fromAnywhere: false);
        trial.MoveTeeTo(lie);
        trial.Run(isTarget: false, wind: Vector3.Zero);
        return trial;
    }

    /// <summary>
    /// Where one true shot ends, whether the ball is lost there, and what was heard of it. A power of 24 is a full swing.
    /// </summary>
    public static (Vector3 Lie, bool IsLost, List<string> Sounds) Strike(
        CourseDesign course, Vector2 from, float heading, float power)
    {
        using var game = TestApp.Launch(scene: null);
        game.Step();
        DebugEnvironment.current.disableBots = true;
        var trial = new CourseTrial(game, course, seed: 0, fromAnywhere: false);
        trial.MoveTeeTo(from);
        game.Run(3);

        var golfer = trial.Bot;
        var direction = Quaternion.Euler(trial.Ball.onGreen ? 0 : -45, heading, 0) * Vector3.Forward;
        var heard = new List<string>();
        Mixer.Current.Started += voice => heard.Add(voice.Clip.Name);
        golfer.SetShotVelocity(direction * power);
        golfer.TakeShot(0);
        game.RunUntil(() => trial.Ball.stopped && trial.Ball.hit);
        return (trial.Ball.GetPosition(), trial.Ball.hitWater, heard);
    }

    private void MoveTeeTo(Vector2 point) => playground.map.Node.Require<TeeOffLocation>().Node.Position = plan.OnGround(point);

    private Vector3 AnyLie(CourseDesign course)
    {
        while (true)
        {
            var point = course.Area.Min + course.Area.Size * new Vector2(Rng.Value, Rng.Value);
            if (plan.LandAt(point) is not { Kind: not Land.Use.Garden } land || land.Outline.Distance(point) > -0.6f) continue;
            if (land.GroundAt(point) is Ground.Shore or Ground.Cup) continue;

            bool isBare = Physics.Raycast(new Ray(plan.OnGround(point) + Vector3.Up * 30, Vector3.Down), 31, out var hit)
                && hit.Collider.Node.Layer == Layers.Terrain;
            if (isBare) return hit.Point;
        }
    }

    private void Run(bool isTarget, Vector3 wind)
    {
        game.RunUntil(() => playground.bot is { state: PlayerController.State.AimingDirection });
        Ball.scoreShotWhenStopped = isTarget;
        Ball.SetWind(wind * RoundManager.WindScale);
        float start = Time.Now;
        while (Faults.Count == 0 && (isTarget ? Shots < TargetShots : !Ball.inHole))
        {
            if (isTarget && Shots > 0) playground.Play();
            WatchShot();
            Seconds = Time.Now - start;
            if (Seconds > GiveUpSeconds) Faults.Add($"never holed out; last lay at {Lies[^1]:0.0}");
        }
    }

    private void WatchShot()
    {
        int pointsBefore = Bot.points;
        game.RunUntil(() => !Ball.hit);
        game.RunUntil(() => Ball.hit);
        Shots++;
        for (float struck = Time.Now; !Ball.stopped && Faults.Count == 0; game.Step())
        {
            var at = Ball.Node.Position;
            if (Time.Now - struck > LongestShotSeconds) Faults.Add($"still moving at {at:0.0}");
            if (IsUnderground(at)) Faults.Add($"fell through the ground at {at:0.0}");
        }

        Lies.Add(Ball.GetPosition());
        Falls += Ball.hitWater ? 1 : 0;
        Points += Math.Max(0, Bot.points - pointsBefore);
    }

    /// <summary>Deeper than a cup and well inside the coast, yet not so deep as to be passing under a floating island.</summary>
    private bool IsUnderground(Vector3 at) =>
        !Ball.hitWater && plan.LandAt(at.XZ) is { Kind: not Land.Use.Garden } land && land.Outline.Distance(at.XZ) < -2
        && land.HeightAt(at.XZ) - at.Y is > Land.CupDepth + 0.2f and < 2.4f;
}
