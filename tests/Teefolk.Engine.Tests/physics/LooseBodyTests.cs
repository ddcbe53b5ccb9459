/*
 * Checks bodies that are not balls: a tilted box must settle flat, and a hinged arm must fall
 * about its joint.
 */
namespace Teefolk.Engine.Tests;

public sealed class LooseBodyTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void ADroppedBoxComesToRestOnTheGround()
    {
        app.Add(PhysicsRigs.Floor(cells: 4));
        var box = app.Add(new Node { new BoxCollider(Vector3.One), new Body() }.At(3, 103, 2).Turned(10, 0, 20));
        app.Run(5);
        Assert.Equal(100.5f, box.Position.Y, 0.05f);
    }

    [Fact]
    public void AHingedArmSwingsDownAboutItsAxisAndKnocksABallAway()
    {
        // The box is centred 2 along X, so the arm hangs by its end from the node's origin.
        // Falling from +X, it moves towards -X at the bottom, where the ball waits.
        var arm = app.Add(new Node { new BoxCollider(new(4, 0.3f, 1)) { Center = new(2, 0, 0) },
            new Joint { HingeAxis = Vector3.Forward }, new Body() });
        var ball = app.Add(PhysicsRigs.Ball(new(0, -3, 0))).Require<Body>();
        ball.UsesGravity = false;

        app.RunUntil(() => ball.Velocity.X < -3, seconds: 2);
        Assert.Equal(Vector3.Zero, arm.Position);
        Assert.True(Vector3.Distance(Vector3.Forward, arm.Forward) < 0.01f);
    }
}
