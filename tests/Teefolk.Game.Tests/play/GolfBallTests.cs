/*
 * Tests the ball's flight, its reaction to hazards, ground and the hole, and its scoring. Each
 * test lays out its own driving range, adding trigger volumes or a patch of ground where needed,
 * hits with a known aim and then reads the ball or the golfer's points. Most layouts put their
 * volumes where a standard chip comes down, so the aim, the landing place and the zone size have
 * to change together.
 */
using Teefolk.Content;

namespace Teefolk.Game.Tests;

public sealed class GolfBallTests
{
    private static readonly Vector3 Chip = new(0, 10, 10);
    private static readonly Vector3 WhereChipsLand = new(0, 0, 22);
    /// <summary>
    /// Centred on the landing place, this covers Z from 12 to 32 and X from -10 to 10, which leaves
    /// room for a chip that falls a little short.
    /// </summary>
    private static readonly Vector3 LandingZone = new(20, 1, 20);

    [Theory]
    [InlineData(0.5f, -1)]
    [InlineData(-0.5f, 1)]
    public void AMissedMeterBendsTheFlight(float accuracy, int side)
    {
        using var range = new DrivingRange();
        range.Hit(Chip, accuracy);
        // A positive accuracy bends the ball towards negative X. Multiplying by the side turns
        // both cases into the same range of 2 to 5.
        Assert.InRange(range.Landing().X * side, 2, 5);
    }

    [Fact]
    public void WindMovesABallInTheAirButNeverAPutt()
    {
        float Drift(Material ground, Vector3 shot)
        {
            using var range = new DrivingRange(ground);
            range.Ball.SetWind(Vector3.Right * 50);
            range.Hit(shot);
            return range.Rest().X;
        }

        Assert.True(Drift(CourseMaterials.Fairway, Chip) > 1);
        // The putt is the chip without its height, rolled over a green with the same wind.
        Assert.Equal(0, Drift(CourseMaterials.Green, Chip.Flat), tolerance: 0.01f);
    }

    [Theory]
    [InlineData(Tags.Water, true)]
    [InlineData(Tags.FallOff, true)]
    [InlineData(Tags.Water, false)]
    public void ABallThatLeavesTheCourseStopsAndComesBackIfTheModeSaysSo(string hazard, bool comesBack)
    {
        using var range = new DrivingRange(layOut: field => field.Add(DrivingRange.Volume(hazard, WhereChipsLand, LandingZone)));
        var ball = range.Ball;
        ball.moveToHitPosIfFellOff = comesBack;
        range.Hit(Chip);
        // The name is shown first, or its absence at the end would prove nothing.
        ball.ShowNameText();

        range.Rest();
        range.Game.Run(1);

        // Its trail stays where it went in, but not its name, which would float there over nothing.
        Assert.Equal(GolfBall.GroundType.Water, ball.currGroundType);
        // GetPosition keeps the place where the ball went in, even when the node itself has gone
        // back to where it was hit from.
        Assert.InRange(ball.GetPosition().Z, 18, 22);
        Assert.Equal(comesBack, Vector3.Distance(ball.Node.Position, ball.hitPosition) < 0.01f);
        Assert.False(ball.nameText.IsLive);
    }

    [Fact]
    public void ABallHitOverTheEdgeFallsOffWithoutAnyVolume()
    {
        // A bot's aim is stored whole, where a player's is cut down, so this shot carries past the
        // edge of the floor.
        using var range = new DrivingRange(bot: true);
        range.Hit(new Vector3(0, 35, 35));
        range.Rest();
        Assert.True(range.Ball.DidHitWater());
    }

    [Fact]
    public void AHoledBallScoresThePinAndIgnoresRingsAndWater()
    {
        // All three volumes overlap. The hole's reaches 2 above the ground and the water's only
        // 0.5, so the falling ball meets the hole first; the result must be 70, without the ring's
        // 5.
        using var range = new DrivingRange(layOut: field => field.With(
            DrivingRange.Volume(Tags.Hole, WhereChipsLand, LandingZone with { Y = 4 }).With(new Pin { holeInHolePoints = 70 }),
            DrivingRange.Volume(Tags.Water, WhereChipsLand, LandingZone),
            Ring(points: 5, priority: 1)));
        range.Ball.scoreShotWhenStopped = true;

        range.Hit(Chip);
        range.Rest();

        Assert.Equal((GolfBall.GroundType.Hole, 70), (range.Ball.currGroundType, range.Golfer.points));
        Assert.InRange(range.Ball.Node.Position.Z, 17, 19);
    }

    [Fact]
    public void ARollingBallTakesOnTheGroundThatItRollsOnto()
    {
        // The sand begins 6 ahead of the tee and lies a hair above the green, so that it is the
        // upper surface there. The ball starts on the green and must stop within 4 of the sand's
        // edge.
        var patch = new MeshBuilder().Face(new(-9, 0, 6), new(-9, 0, 60), new(9, 0, 60), new(9, 0, 6)).Build();
        using var range = new DrivingRange(CourseMaterials.Green, layOut: field => field.Add(
            new Node("Bunker") { new MeshRenderer(patch, CourseMaterials.Sand), new MeshCollider(patch) }.At(0, 0.001f, 0)));

        range.Hit(Vector3.Forward * 15);

        Assert.InRange(range.Rest().Z, 6, 10);
        Assert.True(range.Ball.IsOnSand());
    }

    [Fact]
    public void GoodShotsStartAFeverThatDoublesPointsUntilTheMeterIsEmptyAndTheBallAtRest()
    {
        // The rings overlap, and only the one of highest priority counts: 60, not the sum of 75.
        using var range = new DrivingRange(layOut: field =>
            field.With(Ring(10, priority: 1), Ring(60, priority: 2), Ring(5, priority: 0)));
        var (ball, golfer) = (range.Ball, range.Golfer);
        ball.scoreShotWhenStopped = true;

        int Score()
        {
            var before = golfer.points;
            range.Hit(Chip);
            range.Rest();
            range.TeeUp();
            return golfer.points - before;
        }

        // Tuples evaluate from left to right, so the fever is read after the shot has scored. The
        // second good shot starts it, without being doubled itself.
        Assert.Equal((60, false), (Score(), ball.IsFever()));
        Assert.Equal((60, true), (Score(), ball.IsFever()));
        // The third shot begins with the meter almost empty. It still earns 2 x 60 = 120, as the
        // fever lasts until the ball rests, and the fourth is back to 60.
        range.Game.RunUntil(() => ball.GetComboPoints() < 0.08f);
        Assert.Equal((120, false), (Score(), ball.IsFever()));
        Assert.Equal(60, Score());
    }

    [Fact]
    public void ABallThatWasNeverHitScoresNothingWhenTheRoundStopsIt()
    {
        // Moved onto the tee, the ring surrounds the resting ball, so only the missing hit can
        // keep the 60 points away.
        using var range = new DrivingRange(layOut: field => field.Add(Ring(points: 60, priority: 1).At(Vector3.Zero)));
        range.Ball.scoreShotWhenStopped = true;
        range.Golfer.RoundOver(stopGolfBall: true);
        Assert.Equal(0, range.Golfer.points);
    }

    private static Node Ring(int points, int priority) => DrivingRange.Volume(Tags.GreenArea, WhereChipsLand, LandingZone)
        .With(new GreenArea { ring = new Node(), points = points, priority = priority });
}
