using Teefolk.Content;
using State = Teefolk.Game.PlayerController.State;

namespace Teefolk.Game.Tests;

public sealed class ShotControlTests
{
    [Theory]
    [InlineData("fairway", 0.5f, 12, 45)]
    [InlineData("fairway", 1.4f, 24, 45)]
    [InlineData("rough", 1, 19.2f, 45)]
    [InlineData("sand", 1, 14.4f, 45)]
    [InlineData("green", 0.5f, 15.6f, 0)]
    public void The_pull_and_the_lie_set_the_launch(string lie, float pull, float speed, float degreesUp)
    {
        using var range = new DrivingRange(lie switch
        {
            "rough" => CourseMaterials.Rough,
            "sand" => CourseMaterials.Sand,
            "green" => CourseMaterials.Green,
            _ => CourseMaterials.Fairway,
        });

        range.Game.PullBack(pull);

        Assert.Equal(speed, range.Golfer.shotVelocity.Length(), tolerance: 0.05f);
        Assert.Equal(degreesUp, Vector3.Angle(range.Golfer.shotVelocity, Vector3.Forward), tolerance: 0.5f);
        Assert.Equal(lie != "green", range.Game.Controls.meter.Showing());
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0.8f)]
    public void A_feeble_or_upward_pull_is_taken_back(float pull)
    {
        using var range = new DrivingRange();
        range.Game.PullBack(pull);
        range.Game.LetGo();
        range.Game.Run(1);

        Assert.True(range.Game.CanShoot);
        Assert.False(range.Golfer.aimer.IsShowing());
    }

    [Fact]
    public void Pulling_to_the_left_aims_right_and_the_edge_of_the_screen_keeps_turning()
    {
        using var range = new DrivingRange();
        range.Game.PullBack(0.7f, sideways: -0.3f);
        Assert.True(range.Golfer.shotVelocity.X > 1);
        Assert.Equal(0, range.Golfer.Node.Forward.X, tolerance: 1e-4f);

        range.Game.MoveTo(Input.Pointer with { X = 0.1f * Screen.Width });
        var before = range.Golfer.Node.EulerAngles.Y;
        range.Game.Step(10);

        Assert.Equal(10 * 0.15f * Screen.Width * 0.005f, range.Golfer.Node.EulerAngles.Y - before, tolerance: 0.01f);
    }

    [Fact]
    public void A_drag_that_starts_away_from_the_ball_only_looks_around()
    {
        using var range = new DrivingRange();
        range.Game.RunUntil(() => range.Game.CanShoot);

        range.Game.Drag(Screen.Size * new Vector2(0.7f, 0.8f), Screen.Size * new Vector2(0.3f, 0.5f));
        range.Game.Run(1);

        Assert.Equal(50, range.Golfer.Node.EulerAngles.Y, tolerance: 0.5f);
        Assert.True(range.Game.CanShoot);
    }

    [Fact]
    public void The_arrow_at_release_is_the_shots_accuracy()
    {
        using var range = new DrivingRange();
        range.Game.PullBack(1);
        var arrow = range.Game.Controls.meter.arrow;
        range.Game.RunUntil(() => Meter.AngleInRange(arrow.LocalEulerAngles.Z) is > -24 and < -21);

        range.Game.ReleaseAt(Input.Pointer);
        range.Game.RunUntil(() => range.Ball.hit);

        Assert.Equal(-0.5f, range.Golfer.accuracyPercentage, tolerance: 0.08f);
    }

    [Fact]
    public void A_round_lost_between_release_and_swing_stays_lost()
    {
        using var range = new DrivingRange();
        range.Game.PullBack(1);
        range.Game.LetGo();

        range.Golfer.Rpc_Lost(2);
        range.Game.Run(1);

        Assert.Equal((State.Lost, false), (range.Golfer.state, range.Ball.hit));
    }

    [Fact]
    public void A_swipe_pushes_the_ball_only_while_it_flies()
    {
        using var range = new DrivingRange();
        range.Game.Run(1);
        var (left, right) = (Screen.Size * new Vector2(0.2f, 0.7f), Screen.Size * new Vector2(0.8f, 0.7f));

        range.Hit(new Vector3(0, 16, 16));
        range.Game.Drag(left, right, frames: 15);
        Assert.InRange(range.Landing().X, 3, 12);

        var sideways = range.Ball.GetVelocity().X;
        range.Game.Drag(left, right, frames: 15);
        Assert.True(range.Ball.GetVelocity().X <= sideways);
    }

    [Fact]
    public void Holding_then_swiping_up_shoots_in_the_swipe_scheme()
    {
        using var range = new DrivingRange();
        range.Game.RunUntil(() => range.Game.CanShoot);
        range.Golfer.Aim();
        var finger = Screen.Size * new Vector2(0.5f, 0.1f);
        range.Game.PressAt(finger);
        range.Game.Run(2);

        for (var frame = 0; frame < 10; frame++) range.Game.MoveTo(finger += new Vector2(2, 20));
        range.Game.RunUntil(() => range.Ball.hit, seconds: 2);

        Assert.Equal(24, range.Golfer.shotVelocity.Length(), tolerance: 0.05f);
        Assert.Equal(-0.3f, range.Golfer.accuracyPercentage, tolerance: 0.01f);
    }

    [Fact]
    public void A_swipe_hint_waits_for_its_first_point_and_then_loops()
    {
        using var game = new Testing.TestApp();
        var hint = game.Spawn(new ControlsSwipeHelper { hand = new Node("Hand") });
        hint.Show();
        game.Step(5);

        hint.AddSwipePosition(Vector3.Right * 100);
        game.RunUntil(() => hint.hand.LocalPosition.X == 100, seconds: 0.9f);
        game.Step();

        Assert.Equal(Vector3.Zero, hint.hand.LocalPosition);
    }
}
