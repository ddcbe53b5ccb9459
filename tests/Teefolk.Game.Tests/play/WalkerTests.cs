/*
 * Checks that a walker ignores its input until Play is called, then turns to face the input, walks
 * and falls off the platform.
 */
namespace Teefolk.Game.Tests;

public sealed class WalkerTests
{
    [Fact]
    public void AWalkerWaitsUntilPlayThenTurnsWalksAndFallsOffTheEdge()
    {
        using var game = new TestApp();
        // The platform's top lies at 0 and its edges at 10, so the sphere of radius 1 rests at
        // height 1 and has left the ground once X is past 10.
        game.Add(new Node { new BoxCollider(new(20, 1, 20)) }.At(0, -0.5f, 0));
        var walker =
            new PlayerControllerBase { nameText = new Label(""), moveSpeed = 5, moveForce = 20, rotateTowardsSpeed = 360 };
        var node = game.Add(new Node { new SphereCollider(1) { Material = new(0, 0) }, new Body(), walker }.At(0, 1, 0));
        walker.MoveInDirection(Vector2.UnitX);
        game.Run(1);
        Assert.Equal(new Vector3(0, 1, 0), node.Position);

        walker.Play();
        game.Run(1);
        Assert.InRange(walker.averageVel.X, 4, 5);
        Assert.InRange(Vector3.Angle(node.Forward, Vector3.Right), 0, 1);

        game.RunUntil(() => walker.state == PlayerControllerBase.State.FellOff, seconds: 4);
        Assert.True(node.Position.X > 10);
    }
}
