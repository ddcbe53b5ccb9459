/*
 * Drives balls through the stepped physics world and checks speeds, positions and the events that
 * a Listener records. The cases cover bouncing, rolling, moving colliders, thin triggers, force
 * modes and extreme input. Each test gets its own app, and most of them place a floor whose top is
 * at height 100, so a resting ball's centre is at 100 + Radius.
 */
namespace Teefolk.Engine.Tests;

public sealed class BallTests : IDisposable
{
    private const float Radius = PhysicsRigs.BallRadius;

    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void NoSpeedGetsABallOutOfAClosedRoom() => Assert.Equal(0, PhysicsRigs.EscapesFromRoom(app, balls: 10_000));

    /// <summary>
    /// A bounce scales the speed, and height goes with the square of speed: at 0.6 a drop of 10
    /// should rise to about 3.6.
    /// </summary>
    [Theory]
    [InlineData(0.4f), InlineData(0.6f), InlineData(0.9f)]
    public void ABallReboundsToTheSquareOfItsBounce(float bounce)
    {
        app.Add(PhysicsRigs.Floor(cells: 4));
        var ball = AddBall(new(0.3f, 110 + Radius, 0.2f), new PhysicsMaterial(0, bounce));

        // The first wait ends once the ball has bounced, the second at the top of its rebound,
        // where the height is measured.
        app.RunUntil(() => ball.Velocity.Y > 0);
        app.RunUntil(() => ball.Velocity.Y <= 0);

        Assert.InRange((ball.Node.Position.Y - 100 - Radius) / 10 / (bounce * bounce), 0.95f, 1.05f);
    }

    [Fact]
    public void ASlidingBallSettlesToFiveSeventhsAndRollsOverSeamsWithoutAHop()
    {
        app.Add(PhysicsRigs.Floor(cells: 100));
        var ball = AddBall(new(-40, 100 + Radius, -30));
        var listener = ball.Node.Add(new Listener());
        // The starting speed is 14. Friction turns sliding into rolling, which leaves a solid ball
        // 5/7 of it, or 10.
        ball.Velocity = new(11.2f, 0, 8.4f);

        for (int i = 0; i < 400; i++)
        {
            app.Step();
            Assert.InRange(ball.Velocity.Y, -0.01f, 0.01f);
        }

        Assert.Equal(10, ball.Velocity.Length(), 0.02f);
        // A single enter and no exit means that crossing from one floor triangle to the next did
        // not count as a new contact.
        Assert.Equal(["contact enter"], listener.Heard);
    }

    [Theory]
    [InlineData(1), InlineData(5), InlineData(15), InlineData(30)]
    public void AThinTurningBladeStrikesARestingBallFromEveryStart(float degreesPerStep)
    {
        app.Add(PhysicsRigs.Floor(cells: 4));
        // Shifting the start by 1.7 degrees moves the places where the blade stops relative to the
        // ball. At 30 degrees a step the blade travels about 1.6 units at the ball's distance, far
        // more than its thickness of 0.05, so testing its resting poses alone would miss.
        for (int start = 0; start < 20; start++)
        {
            var ball = AddBall(new(3, 100 + Radius, 0));
            var blade = app.Add(new Node { new BoxCollider(new(0.05f, 1, 4)) { Center = new(0, 0, 2) } }.At(0, 100.5f, 0)
                .Turned(0, start * 1.7f, 0));
            for (float turned = 0; turned < 130; turned += degreesPerStep)
            {
                app.Step();
                blade.Rotate(new(0, degreesPerStep, 0));
            }
            // The blade sweeps from forward towards right, so it meets the ball from the +Z side
            // and must drive it towards -Z.
            Assert.True(ball.Node.Position.Z < -0.1f, $"missed from {start}");
            // Both go at once, so that the next start does not meet a leftover blade or ball.
            blade.DestroyNow();
            ball.Node.DestroyNow();
        }
    }

    [Fact]
    public void AMovingMeshCarriesABallAndCannotPressItThroughAWall()
    {
        app.Add(PhysicsRigs.Floor(cells: 4));
        app.Add(new Node { new MeshCollider(new MeshBuilder().Box(default, new(0.1f, 9, 9)).Build()) }.At(3, 100, 0));
        var pusher = app.Add(new Node { new MeshCollider(new MeshBuilder().Box(default, Vector3.One).Build()) }.At(-2, 100, 0)
            .Scaled(new Vector3(2, 8, 8)));
        var ball = AddBall(new(0, 100 + Radius, 0));

        // The pusher is 2 wide after scaling and ends at about x = 1.6, which puts its leading
        // face at 2.6. The wall's near face is at 2.95, so the ball's centre must lie between the
        // two.
        while (pusher.Position.X < 1.55f)
        {
            pusher.Position += Vector3.Right * 0.1f;
            app.Step();
        }

        Assert.InRange(ball.Node.Position.X, 2.6f, 2.95f);
    }

    [Fact]
    public void AThinTriggerIsEnteredAndLeftAtAnySpeedAndAKinematicBallSetsItOffToo()
    {
        var listener = new Listener();
        app.Add(new Node { new PrismTrigger([new(0, -5), new(0.02f, -5), new(0.02f, 5), new(0, 5)], -9, 9), listener });
        // Even at speed 20 the ball covers 6 units in 0.3 seconds and gets clear of the trigger.
        // At 160 it moves over 2.6 units a step, past a trigger 0.02 thick.
        for (int speed = 20; speed <= 160; speed += 10)
        {
            AddBall(new(-3, 0, 0)).Velocity = Vector3.Right * speed;
            app.Run(0.3f);
            Assert.Equal(["trigger enter", "trigger exit"], listener.Heard);
            listener.Heard.Clear();
        }

        // This ball stays inside the trigger, so an enter comes without an exit.
        AddBall(Vector3.Zero).IsKinematic = true;
        app.Run(0.3f);
        Assert.Equal(["trigger enter"], listener.Heard);
    }

    /// <summary>
    /// With mass 2 and steps of 1/60 second, a push of 60 gives 60 / 2 / 60 = 0.5 as a force, 60 /
    /// 60 = 1 as an acceleration, 60 / 2 = 30 as an impulse and 60 as a velocity change.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.5f), InlineData(ForceMode.Acceleration, 1), InlineData(ForceMode.Impulse, 30),
        InlineData(ForceMode.VelocityChange, 60)]
    public void ForceModesDifferInMassAndTime(ForceMode mode, float speed)
    {
        var ball = AddBall(Vector3.Zero);
        (ball.Mass, ball.UsesGravity) = (2, false);
        ball.AddForce(Vector3.Right * 60, mode);
        // The second step shows that the push acts once and is not repeated.
        app.Step(2);
        Assert.Equal(speed, ball.Velocity.X, 1e-4f);
    }

    [Theory]
    [InlineData(float.NaN, 1), InlineData(float.PositiveInfinity, 1), InlineData(1e30f, 1), InlineData(1e12f, 1),
        InlineData(5, 0)]
    public void NoVelocityOrScaleHangsTheStepOrLosesTheBall(float speed, float scale)
    {
        app.Add(PhysicsRigs.Floor(cells: 4));
        app.Add(new Node { new BoxCollider(Vector3.One) { IsTrigger = true } }.At(2, 100, 0));
        var ball = AddBall(new(0, 100 + Radius, 0));
        ball.Node.Scaled(scale);

        ball.Velocity = new(speed, 0, 0);
        app.Run(1);

        // One NaN or infinite component makes the whole sum non-finite, so a single check covers
        // position and rotation.
        Assert.True(float.IsFinite(ball.Node.Position.Length() + ball.Node.Rotation.Length()));
    }

    private Body AddBall(Vector3 position, PhysicsMaterial? material = null) =>
        app.Add(PhysicsRigs.Ball(position, material)).Require<Body>();

    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        protected override void OnContactEnter(Contact contact) => Heard.Add("contact enter");

        protected override void OnContactExit(Collider other) => Heard.Add("contact exit");

        protected override void OnTriggerEnter(Collider other) => Heard.Add("trigger enter");

        protected override void OnTriggerExit(Collider other) => Heard.Add("trigger exit");
    }
}
