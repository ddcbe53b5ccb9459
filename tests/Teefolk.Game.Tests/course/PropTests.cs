/*
 * Puts balls next to course props in a stepped game world and checks the velocity or state that
 * each prop leaves behind. A typical test adds a node holding a collider and one prop component,
 * then a ball, advances by steps or seconds, and compares within a tolerance. Ball turns gravity
 * off, so a change in velocity comes from the prop. xUnit makes a new instance for each case, so
 * no world is shared between cases.
 */
namespace Teefolk.Game.Tests;

public sealed class PropTests : IDisposable
{
    private readonly TestApp game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A ball already rising at 12 gains 10 and leaves at 22, while 4 and -20 both leave at 10. The
    /// sideways 3 is kept.
    /// </summary>
    [Theory]
    [InlineData(12, 22)]
    [InlineData(4, 10)]
    [InlineData(-20, 10)]
    public void ABalloonThrowsOneBallUpAndThenIsGoneForFiveSeconds(float rising, float expected)
    {
        var confetti = new ParticleEmitter();
        var balloon = new BalloonBouncer { confettiParticles = confetti, oscillateAmount = 0 };
        game.Add(new Node { Volume(), new MeshRenderer(new MeshBuilder().Build()), confetti, balloon });
        var first = Ball(Vector3.Zero, new(3, rising, 0));
        game.Step();
        // Starts inside the same volume one step after the pop, so its unchanged velocity shows
        // that the first ball used the balloon up.
        var second = Ball(Vector3.Zero, Vector3.Down);
        game.Step();

        AssertVelocity(new(3, expected, 0), first);
        AssertVelocity(Vector3.Down, second);
        Assert.False(balloon.Node.Require<MeshRenderer>().Enabled);
        game.Run(5);
        Assert.True(balloon.isAlive && balloon.Node.Require<MeshRenderer>().Enabled);
    }

    [Fact]
    public void ABouncerAndATrampolineSetTheSpeedHoweverHardTheyAreHit()
    {
        game.Add(new Node { new SphereCollider(1), new Bouncer { bounceForce = 7, visual = game.Add(new Node()) } }.At(50, 0, 0));
        game.Add(new Node
        {
            new BoxCollider(new Vector3(9, 1, 9)) { Material = new PhysicsMaterial(0, 0) },
            new Animator(new AnimationLayer([new("Rest")])).As(out var animator),
            new Trampoline { force = 9, animator = animator },
        });
        // The first ball has 4 - 1 - 0.25 = 2.75 units to cover and the second 3 - 0.5 - 0.25 =
        // 2.25; at 40 a second both hit well within the 0.3 seconds.
        Body bounced = Ball(new(46, 0, 0), new(40, 0, 0)), sprung = Ball(new(0, 3, 0), new(2, -40, 0));
        game.Run(0.3f);

        AssertVelocity(new(-7, 0, 0), bounced);
        AssertVelocity(new(2, 9, 0), sprung);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(10, 10)]
    [InlineData(-10, -10)]
    public void ABoostPanelKicksASlowBallOnceASecond(float speed, float expected)
    {
        // Scaling by the step rate makes one step of force add 2. A resting ball is kicked at the
        // start and again a second later, giving 4 after 1.5 seconds.
        game.Add(new Node { Volume(), new BoostPanel { force = 2 * App.StepsPerSecond } });
        var ball = Ball(Vector3.Zero, Vector3.Forward * speed);
        game.Run(1.5f);

        AssertVelocity(Vector3.Forward * expected, ball);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APadSparksWhileABallIsOnItUnlessItsLayerIsIgnored(bool ignored)
    {
        var sparks = new ParticleEmitter { PlaysOnEnable = false, Rate = 10 };
        game.Add(new Node { Volume(), sparks, new ParticleTrigger { particles = sparks, ignoreLayers = ignored ? [0] : [] } });
        // At 60 a second the ball is at x = 30 after half a second, still inside the volume, and
        // at 90 a second later, outside it.
        Ball(Vector3.Zero, Vector3.Right * 60);
        game.Run(0.5f);
        Assert.Equal(!ignored, sparks.IsPlaying);

        game.Run(1);
        Assert.False(sparks.IsPlaying);
    }

    [Fact]
    public void ATubeReplacesTheVelocity()
    {
        game.Add(new Node { Volume(), new TubeBooster() }.Turned(0, 90, 0));
        Body slow = Ball(Vector3.Zero, Vector3.Up), fast = Ball(Vector3.Zero, Vector3.Back * 90);
        game.Step(2);

        AssertVelocity(new(40, 0, 0), slow);
        AssertVelocity(new(40, 0, 0), fast);
    }

    [Fact]
    public void AFanLiftsUpToItsLimitAndBlowsOnlyAHoveringBallAside()
    {
        game.Add(new Node { Volume(), new FanProp { force = 60, maxBoost = 3, fanblade = game.Add(new Node()) } });
        // Both balls start off the fan's axis, which gives the sideways push a direction. Only the
        // one at rest may be pushed along X.
        Body hovering = Ball(Vector3.Right, Vector3.Zero), crossing = Ball(Vector3.Right, Vector3.Forward * 8);
        game.Run(0.5f);

        Assert.True(hovering.Velocity.X >= 5);
        Assert.Equal(0, crossing.Velocity.X);
        Assert.InRange(crossing.Velocity.Y, 2.9f, 4.1f);
    }

    [Fact]
    public void AWaypointMoverLeavesFromWhereItStandsAndThenLoops()
    {
        var mover = game.Add(new Node { new NetOscillate { waypoints = [Vector3.Right * 10, Vector3.Right * 20] } });
        // Half-second samples lie 5 units apart. After 20 the mover turns back to 10 and then out
        // again, so its starting point at 0 is not part of the loop.
        foreach (float x in new[] { 5, 10, 15, 20, 15, 10, 15 })
        {
            game.Run(0.5f);
            Assert.Equal(x, mover.Position.X, 0.2f);
        }
    }

    [Theory]
    [InlineData("Clockworks", "Pendulum")]
    [InlineData("PipeDream", "Buoy")]
    [InlineData("GaleBridge", "Wobbler")]
    public void AJointedPropKeepsSwayingWithoutFallingOver(string course, string name)
    {
        var prop = game.Add(Courses.All.Single(candidate => candidate.Id == course).Build()).Find(name)!;
        // Lets the motion from the start settle before 300 steps of tilt are sampled.
        game.Run(10);
        float[] tilts = [.. Enumerable.Range(0, 300).Select(_ =>
        {
            game.Step();
            return Vector3.Angle(prop.Up, Vector3.Up);
        })];

        Assert.InRange(tilts.Max() - tilts.Min(), 4, 50);
        Assert.True(tilts.Min() < 15);
    }

    [Fact]
    public void ABlockThatHasSlidOverARestingBallDoesNotPressItThroughTheFloor()
    {
        game.Add(new Node { new MeshCollider(new MeshBuilder().Disc(Vector3.Zero, 50).Build()) });
        game.Add(Block());
        game.Step(5);
        // The block spans y from -0.1 to 1.9, so this ball starts inside it, resting on the floor.
        // It has to be pushed out without its centre sinking from 0.25 to below 0.2.
        var ball = Ball(new(0, 0.25f, 0), Vector3.Forward * 10);
        game.Run(0.5f);

        Assert.True(ball.Node.Position.Y > 0.2f, $"The ball is at {ball.Node.Position}.");

        static Node Block() => new()
        {
            new BoxCollider(new Vector3(4, 2, 2)) { Center = Vector3.Up * 0.9f },
            new Move { sideToSideDirection = Vector3.Right, sideToSideSpeed = 1, moving = true },
        };
    }

    /// <summary>
    /// Reaches 50 units each way, so a ball placed at the origin overlaps it at once.
    /// </summary>
    private static BoxCollider Volume() => new(new Vector3(100)) { IsTrigger = true };

    private static void AssertVelocity(Vector3 expected, Body ball) =>
        Assert.True(Vector3.Distance(expected, ball.Velocity) < 0.05f,
            $"Expected {expected}, but the ball moves at {ball.Velocity}.");

    private Body Ball(Vector3 position, Vector3 velocity) =>
        game.Add(new Node("Ball") { new Body { UsesGravity = false, Velocity = velocity }, new SphereCollider(0.25f) }
            .At(position)).Require<Body>();
}
