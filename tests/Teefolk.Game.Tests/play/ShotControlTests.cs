/*
 * Plays shots through simulated pointer input and checks what follows: launch speed and loft,
 * accuracy, the turn of the golfer, hints, and whether the ball leaves at all. Most tests build a
 * DrivingRange, make gestures through its Game and then read its Golfer and Ball. Effects come
 * about as frames run, so a gesture is followed by Run, Step or RunUntil wherever its result takes
 * time.
 */
using Teefolk.Content;
using State = Teefolk.Game.PlayerController.State;

namespace Teefolk.Game.Tests;

public sealed class ShotControlTests
{
    /// <summary>
    /// A full pull on fairway launches at 24, so half a pull gives 12, and a pull of 1.4 still
    /// gives 24 rather than 33.6 because the pull is capped. Rough keeps 0.8 of that speed (19.2)
    /// and sand 0.6 (14.4). A green gives a flat putt at a speed of its own.
    /// </summary>
    [Theory]
    [InlineData("fairway", 0.5f, 12, 45)]
    [InlineData("fairway", 1.4f, 24, 45)]
    [InlineData("rough", 1, 19.2f, 45)]
    [InlineData("sand", 1, 14.4f, 45)]
    [InlineData("green", 0.5f, 15.6f, 0)]
    public void ThePullAndTheLieSetTheLaunch(string lie, float pull, float speed, float degreesUp)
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

    /// <summary>Smaller, the meter would sit over the golfer's hands and club as a speck.</summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.6f, true)]
    public void TheMeterComesUpOnlyOnceThePullMakesItLargeEnoughToRead(float pull, bool shown)
    {
        using var range = new DrivingRange();
        range.Game.PullBack(pull);

        var meter = range.Game.Controls.meter;
        // Dividing by showScale turns the drawn scale into a share of the meter's full size. A
        // short pull must leave it at exactly 0, not merely small.
        var size = meter.Node.LocalScale.X / meter.showScale;
        Assert.True(shown ? size >= 0.45f : size == 0, $"At a pull of {pull} the meter is drawn at {size:0.00} of its size.");
    }

    [Fact]
    public void APlayerWhoWaitsWithTheRingIsShownThePullUntilTheyPress()
    {
        using var game = TestApp.LaunchMatch(options: null, Map.GameMode.Race);
        DebugEnvironment.current.disableBots = true;
        game.RunUntil(() => game.CanShoot);
        var hint = GameManager.Instance!.controlsHelper!;

        // The two waits bracket the delay: no hint after 3 seconds, a hint after 6.
        game.Run(3);
        Assert.False(hint.showing);
        game.Run(3);
        Assert.True(hint.showing);
        game.PullBack(0.5f);
        Assert.False(hint.showing);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0.8f)]
    public void AFeebleOrUpwardPullIsTakenBack(float pull)
    {
        using var range = new DrivingRange();
        range.Game.PullBack(pull);
        range.Game.LetGo();
        range.Game.Run(1);

        Assert.True(range.Game.CanShoot);
        Assert.False(range.Golfer.aimer.IsShowing());
        Assert.Equal(1, range.Golfer.humanoidAnimationControl.skin.animator!.Speed);
    }

    [Fact]
    public void PullingToTheLeftAimsRightAndTheEdgeOfTheScreenKeepsTurning()
    {
        using var range = new DrivingRange();
        range.Game.PullBack(0.7f, sideways: -0.3f);
        Assert.True(range.Golfer.shotVelocity.X > 1);
        Assert.Equal(0, range.Golfer.Node.Forward.X, tolerance: 1e-4f);

        // Held 0.1 of the way across, the pointer turns the golfer by 0.15 of the screen's width
        // times 0.005 degrees in each frame: 0.75 degrees at a width of 1000. Beyond the edge the
        // turn grows no further, so -1 matches 0.
        Assert.Equal(0.15f * Screen.Width * 0.005f, TurnPerFrameAt(0.1f), tolerance: 1e-3f);
        Assert.Equal(TurnPerFrameAt(0), TurnPerFrameAt(-1), tolerance: 1e-3f);

        float TurnPerFrameAt(float across)
        {
            range.Game.MoveTo(Input.Pointer with { X = across * Screen.Width });
            var before = range.Golfer.Node.EulerAngles.Y;
            range.Game.Step(10);
            return (range.Golfer.Node.EulerAngles.Y - before) / 10;
        }
    }

    [Fact]
    public void ADragThatStartsAwayFromTheBallOnlyLooksAround()
    {
        using var range = new DrivingRange();
        range.Game.RunUntil(() => range.Game.CanShoot);

        range.Game.Drag(Screen.Size * new Vector2(0.7f, 0.8f), Screen.Size * new Vector2(0.3f, 0.5f));
        range.Game.Run(1);

        Assert.Equal(50, range.Golfer.Node.EulerAngles.Y, tolerance: 0.5f);
        Assert.True(range.Game.CanShoot);
    }

    [Fact]
    public void TheArrowAtReleaseIsTheShotsAccuracy()
    {
        using var range = new DrivingRange();
        range.Game.PullBack(1);
        var arrow = range.Game.Controls.meter.arrow;
        // The release waits for the arrow to pass about -22.5 degrees, which should read as an
        // accuracy of -0.5, in step with 45 degrees for a whole miss. AngleInRange comes first so
        // that the angle can be compared with negative bounds.
        range.Game.RunUntil(() => Meter.AngleInRange(arrow.LocalEulerAngles.Z) is > -24 and < -21);

        range.Game.ReleaseAt(Input.Pointer);
        range.Game.RunUntil(() => range.Ball.hit);

        Assert.Equal(-0.5f, range.Golfer.accuracyPercentage, tolerance: 0.08f);
    }

    [Theory]
    [InlineData(State.Lost)]
    [InlineData(State.AimingDirection)]
    public void ARoundThatEndsBetweenReleaseAndSwingAllowsNoShot(State verdict)
    {
        using var range = new DrivingRange();
        range.Game.PullBack(1);
        range.Game.LetGo();

        // One verdict moves the golfer to Lost, the other leaves it at AimingDirection; in both,
        // the swing already released must not reach the ball.
        if (verdict == State.Lost) range.Golfer.Rpc_Lost(2);
        else range.Golfer.RoundOver(stopGolfBall: true);
        range.Game.Run(1);

        Assert.Equal((verdict, false), (range.Golfer.state, range.Ball.hit));
    }

    [Fact]
    public void ASwipePushesTheBallOnlyWhileItFlies()
    {
        using var range = new DrivingRange();
        range.Game.Run(1);
        var (left, right) = (Screen.Size * new Vector2(0.2f, 0.7f), Screen.Size * new Vector2(0.8f, 0.7f));

        range.Hit(new Vector3(0, 16, 16));
        range.Game.Drag(left, right, frames: 15);
        Assert.InRange(range.Landing().X, 3, 12);

        // The ball has landed by now, so the same swipe may not add sideways speed; rolling may
        // lessen it, hence the inequality.
        var sideways = range.Ball.GetVelocity().X;
        range.Game.Drag(left, right, frames: 15);
        Assert.True(range.Ball.GetVelocity().X <= sideways);
    }

    [Fact]
    public void TheSameSwipeSpinsAsHardInAnyWindow()
    {
        // Both windows are 9 by 16, and the swipe covers a fifth of the width in each: 72 pixels
        // against 216. Equal drift therefore means that the swipe is measured against the window
        // and not in pixels.
        float Drift(Vector2 window)
        {
            using var range = new DrivingRange();
            App.Current.ScreenSize = window;
            range.Game.Run(1);
            range.Hit(new Vector3(0, 16, 16));
            range.Game.Drag(window * new Vector2(0.4f, 0.7f), window * new Vector2(0.6f, 0.7f), frames: 15);
            return range.Landing().X;
        }

        Assert.Equal(Drift(new(360, 640)), Drift(new(1080, 1920)), tolerance: 0.05f);
    }

    [Fact]
    public void HoldingThenSwipingUpShootsInTheSwipeScheme()
    {
        using var range = new DrivingRange();
        range.Game.RunUntil(() => range.Game.CanShoot);
        range.Golfer.Aim();
        var finger = Screen.Size * new Vector2(0.5f, 0.1f);
        range.Game.PressAt(finger);
        range.Game.Run(2);

        // Ten moves take the finger 20 pixels right and 200 up; the lean to the right gives the
        // accuracy of -0.3, while the speed is that of a full pull.
        for (var frame = 0; frame < 10; frame++) range.Game.MoveTo(finger += new Vector2(2, 20));
        range.Game.RunUntil(() => range.Ball.hit, seconds: 2);

        Assert.Equal(24, range.Golfer.shotVelocity.Length(), tolerance: 0.05f);
        Assert.Equal(-0.3f, range.Golfer.accuracyPercentage, tolerance: 0.01f);
    }

    [Fact]
    public void ASwipeHintWaitsForItsFirstPointAndThenLoops()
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
