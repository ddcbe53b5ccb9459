/*
 * Hits balls on a test range and compares where they land, roll and stop with what was foretold:
 * the launch that BotBallistics computes, the landing marker, and the line drawn for a putt. A
 * preview is read before the ball is let go, and the ball is followed afterwards, for putts by
 * AssertPuttFollows. Where one range serves several shots, TeeUp has to come between them so that
 * each starts from the tee.
 */
using Teefolk.Content;

namespace Teefolk.Game.Tests;

/// <summary>The bots' formulas and the previews only hold while the surfaces and the physics agree with them.</summary>
public sealed class ShotTuningTests
{
    [Fact]
    public void TheLandingMarkersRingsLieOnTheGroundButNotOnAWallThatTheShotStrikes()
    {
        // The wall is 1 thick and centred at 20, so its near face stands at 19.5 and an end beyond
        // 19 means that the shot met it. The end is measured from the field's position, the space
        // the wall is laid out in.
        var wall = new MeshBuilder().Box(new Vector3(0, 5, 20), new Vector3(30, 10, 1)).Build();
        using var range = new DrivingRange(layOut: field => field.Add(
            new Node("Wall") { new MeshRenderer(wall, CourseMaterials.Fairway), new MeshCollider(wall) }.OnLayer(Layers.Terrain)));
        var aimer = range.Golfer.aimer;
        aimer.raycast = true;

        foreach (var (launch, strikesTheWall) in new[] { (new Vector3(0, 8, 8), false), (new Vector3(0, 4, 40), true) })
        {
            aimer.UpdateTrajectory(range.Ball.Node.Position, launch);
            var end = aimer.GetAimerEndPosition() - range.Field.Position;
            Assert.Equal(strikesTheWall, end.Z > 19);
            Assert.Equal(!strikesTheWall, aimer.aimerEndUp!.Active);
        }
    }

    [Fact]
    public void ABotsMiniGolfPuttStopsWithinATenthOfThePlannedDistance()
    {
        using var range = new DrivingRange(CourseMaterials.Green, bot: true);
        foreach (var distance in (float[])[5, 10, 15, 20, 30, 40])
        {
            range.Hit(BotBallistics.Putt(Vector3.Zero, Vector3.Forward * distance, Map.GameMode.MiniGolf));
            Assert.InRange(range.Rest().Z, 0.9f * distance, 1.1f * distance);
            range.TeeUp();
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 0)]
    [InlineData(0, 5)]
    [InlineData(-3, -4)]
    public void ABotsFullShotLandsWithinATwentiethOfItsAimPoint(float windX, float windZ)
    {
        using var range = new DrivingRange(bot: true);
        foreach (var aim in (Vector3[])[new(0, 0, 15), new(10, 0, 35), new(-5, 0, 55), new(0, 0, 85)])
        {
            // Wind goes on the ball first because Lob takes the force from it. The wind of (-3,
            // -4) is as strong as 5 along one axis, since 9 + 16 = 25. The miss allowed below
            // grows with the shot: 0.75 at a distance of 15 and 4.25 at 85.
            range.Ball.SetWind(new Vector3(windX, 0, windZ) * 5);
            var target = aim with { Y = DrivingRange.Height };
            range.Hit(BotBallistics.Lob(range.Golfer.Node.Position, target, range.Ball.localWindForce));
            Assert.InRange(Vector3.Distance(range.Landing(), aim), 0, 0.05f * aim.Length());
            range.Rest();
            range.TeeUp();
        }
    }

    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(0.7f, 0.4f)]
    [InlineData(1, 0)]
    public void WithAPerfectMeterTheBallLandsOnTheMarker(float power, float sideways)
    {
        using var range = new DrivingRange();
        range.Game.Controls.meter.PerfectAccuracy();
        range.Game.PullBack(power, sideways);
        range.Game.Run(1);
        Assert.True(range.Golfer.aimer.aimerEnd!.Active);
        var marker = range.Golfer.aimer.GetAimerEndPosition().Flat;

        range.Game.LetGo();

        Assert.InRange(Vector3.Distance(range.Landing(), marker), 0, 1);
    }

    [Fact]
    public void APuttFollowsItsLineOffAWall()
    {
        var wall = new MeshBuilder().Box(Vector3.Zero, new Vector3(1, 2, 30)).Build();
        using var range = new DrivingRange(CourseMaterials.Green, layOut: field => field.Add(
            new Node("Wall") { new MeshCollider(wall) { Material = new PhysicsMaterial(0, 0.8f) } }.At(0, 0, 10)
                .Turned(0, 40, 0)));
        range.Game.PullBack(0.8f);
        var line = range.Golfer.aimerPut.aimerLine.Points.ToList();
        // A straight pull runs along X = 0, so an end beyond 3 proves that the line bent at the
        // wall and that the test does not pass on a plain putt.
        Assert.True(line[^1].X > 3, "The line should have glanced off the wall.");
        Assert.False(range.Golfer.aimer.IsShowing());

        AssertPuttFollows(line, range.Game, range.Ball);
    }

    [Fact]
    public void APuttFollowsItsLineInEveryRoundOfAMatch()
    {
        using var game = TestApp.LaunchMatch(options: null, Map.GameMode.MiniGolf);
        var golfer = PlayersManager.Instance!.mainPlayer!;
        // The second round repeats the putt so that anything the preview kept from the first would
        // show.
        for (var round = 0; round < 2; round++)
        {
            game.RunUntilRound(RoundManager.State.Shooting);
            game.PullBack(0.8f, sideways: 0.3f);
            var line = golfer.aimerPut.aimerLine.Points.ToList();
            Assert.True(Vector3.Distance(line[0], line[^1]) > 8);
            AssertPuttFollows(line, game, golfer.golfBall!);

            golfer.Qualified();
            game.RunUntilRound(RoundManager.State.RoundOver);
        }
    }

    [Fact]
    public void ThePuttLineEndsAtAPropThatThePreviewCannotForesee()
    {
        using var range = new DrivingRange(CourseMaterials.Green);
        // A box 1 thick at 8 has its near face at 7.5, where the line must end. It is added to the
        // running game rather than laid out with the field.
        range.Game.Add(new Node("Paddle") { new BoxCollider(new Vector3(4, 4, 1)) }.At(0, DrivingRange.Height, 8));

        range.Game.PullBack(1);

        Assert.Equal(7.5f, range.Golfer.aimerPut.GetLastPosition().Z, tolerance: 0.01f);
    }

    [Fact]
    public void WorseGroundStopsADriveSooner()
    {
        // Rolls are counted from the landing point, so a different flight does not matter. The
        // ranges expected below do not overlap, which fixes the order of the three grounds as well
        // as the length of each roll.
        var rolls = new[] { CourseMaterials.Fairway, CourseMaterials.Rough, CourseMaterials.Sand }.Select(ground =>
        {
            using var range = new DrivingRange(ground, bot: true);
            range.Hit(new Vector3(0, 17, 17));
            var landing = range.Landing();
            return range.Rest().Z - landing.Z;
        }).ToList();

        Assert.InRange(rolls[0], 6, 9);
        Assert.InRange(rolls[1], 2, 4);
        Assert.InRange(rolls[2], 0, 1.5f);
    }

    private static void AssertPuttFollows(List<Vector3> line, TestApp game, GolfBall ball)
    {
        game.LetGo();
        List<Vector3> roll = [];
        game.RunUntil(() =>
        {
            roll.Add(ball.Node.Position);
            return ball.stopped;
        });

        // Each point of the drawn line needs a recorded place of the ball within 0.05, so a ball
        // that stops short or takes another path fails.
        Assert.All(line, point => Assert.InRange(roll.Min(at => Vector3.Distance(at, point)), 0, 0.05f));
    }
}
