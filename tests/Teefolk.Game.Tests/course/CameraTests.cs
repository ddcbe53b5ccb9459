using Teefolk.Content;

namespace Teefolk.Game.Tests;

public sealed class CameraTests
{
    [Theory]
    [InlineData(false, 0.3f)]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    public void While_aiming_the_ball_lies_in_the_joystick_and_the_whole_line_is_in_view(bool putt, float power)
    {
        using var range = new DrivingRange(putt ? CourseMaterials.Green : null);
        range.Game.PullBack(power);
        range.Game.Run(1);

        var ball = Camera.Main!.WorldToScreen(range.Ball.Node.Position).XY;
        Assert.InRange(Vector2.Distance(ball, range.Game.Controls.joystickContainer.Position.XY), 0, 0.015f * Screen.Height);
        Assert.All((putt ? range.Golfer.aimerPut : range.Golfer.aimer).aimerLine.Points, AssertInView);
    }

    [Fact]
    public void The_chase_never_loses_a_hooked_drive()
    {
        using var range = new DrivingRange();
        range.Game.Run(2);
        range.Hit(new Vector3(0, 17, 17), accuracy: 0.6f);

        range.Game.RunUntil(() =>
        {
            AssertInView(range.Ball.Node.Position);
            return range.Ball.stopped;
        });
    }

    [Fact]
    public void Big_shakes_are_capped_and_die_away_without_leaving_an_offset()
    {
        using var game = new Testing.TestApp();
        var shake = game.Spawn(new CameraShake());
        shake.BigShake();
        shake.BigShake();
        Assert.Equal(10, shake.shakeAmount);

        game.Step(66);
        Assert.NotEqual(Vector3.Zero, shake.GetShakeOffset());
        game.Step();
        Assert.Equal(Vector3.Zero, shake.GetShakeOffset());
    }

    [Fact]
    public void Every_obstacle_before_the_ball_is_see_through_until_the_view_clears()
    {
        using var range = new DrivingRange();
        range.Game.Run(2);
        var glass = new Material();
        var walls = new[] { -2f, -4f }.Select(z => range.Game.Add(new Node("Wall")
        {
            new MeshRenderer(new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build()),
            new BoxCollider(new Vector3(4, 20, 0.5f)),
            new AutoTransparent { transparentMaterial = glass },
        }.At(0, DrivingRange.Height, z))).ToList();

        range.Game.Run(0.5f);
        Assert.All(walls, wall => Assert.Same(glass, wall.Require<MeshRenderer>().Material));

        walls[0].Position += Vector3.Right * 20;
        range.Game.Run(0.6f);
        Assert.NotSame(glass, walls[0].Require<MeshRenderer>().Material);
    }

    private static void AssertInView(Vector3 point)
    {
        var seen = Camera.Main!.WorldToViewport(point);
        Assert.InRange(seen.X, 0, 1);
        Assert.InRange(seen.Y, 0, 1);
    }
}
