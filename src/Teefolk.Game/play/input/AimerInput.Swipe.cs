/*
 * Turns a held pointer into a wind-up and then a shot. While the golfer is Aiming, OnHeld calls
 * FollowSwipe, whose first slow frame sets hasSwipedBack; from then on HandleInput runs DrawBack
 * each frame to build power. A fast rise starts the swipe, and its slowing down ends it in Swing.
 * The wind-up share is the same field that the drag shot uses.
 */
namespace Teefolk.Game;

// The other way to shoot, used while a golfer is Aiming: hold to draw the club back, then swipe up.
public sealed partial class AimerInput
{
    private const float BackSwingPerSecond = 0.6f;
    private const float ShortestBackSwing = 0.1f;
    private const float ShortestSwipe = 0.1f;

    public required MeterWindUp meterWindUp;

    /// <summary>The upward speed of the pointer, in pixels a frame, that counts as a swipe.</summary>
    public float swipeUpThreshold = 6;

    private Vector2 averageSwipeVel;
    private Vector2 startSwipeUpMousePos;
    /// <summary>
    /// DrawBack keeps updating this during the upward swipe too, unless StopBackSwing was called.
    /// </summary>
    private Vector3 shotVelBeforeSwipe;
    private bool swipingUp;
    private bool hasSwipedBack;
    private bool backSwingStopped;

    public void StopBackSwing() => backSwingStopped = true;

    public void AllowBackswing() => backSwingStopped = false;

    public void StopSwipeTrace() => swipeTrace.Stop();

    public void EndShot() => StopSwing();

    public void StopSwing()
    {
        StopAim();
        windUpPercent = 0;
        hasSwipedBack = false;
        meterWindUp.Hide();
        swipeTrace.Stop();
        playerController?.SetShotVelocity(Vector3.Zero);
    }

    private void FollowSwipe(PlayerController golfer, GolfBall ball)
    {
        // Smooths out jitter by halving older movement: from rest, 8 pixels a frame gives 4, then
        // 6, which meets the default threshold on the second frame. OnHeld must update
        // lastMousePos only after this.
        averageSwipeVel = (Input.Pointer - lastMousePos + averageSwipeVel) / 2;
        var rising = averageSwipeVel.Y >= swipeUpThreshold;
        if (!swipingUp && rising)
        {
            swipingUp = true;
            swipeTrace.Show();
            startSwipeUpMousePos = Input.Pointer;
        }
        else if (!swipingUp)
        {
            if (!hasSwipedBack) meterWindUp.Show();
            hasSwipedBack = true;
        }
        else if (!rising)
        {
            swipingUp = false;
            swipeTrace.Stop();
            // The swipe has to slow while still held, since a release clears swipingUp without a
            // shot.
            if (Input.Pointer.Y - startSwipeUpMousePos.Y > ShortestSwipe * Screen.Height) Swing(golfer, ball);
        }
    }

    private void DrawBack(PlayerController golfer, GolfBall ball)
    {
        // The first frame jumps to at least 0.1; full power follows about 1.5 seconds later.
        windUpPercent = Maths.Clamp(windUpPercent + BackSwingPerSecond * Time.Delta, ShortestBackSwing, 1);
        golfer.WindUp(windUpPercent, ball.onGreen);
        meterWindUp.SetPercent(windUpPercent);

        var club = golfer.golfClub.golfClubAttributes;
        // Normalizing below lets pitch change the angle but not the speed.
        var direction = golfer.playerRotate.Forward + Vector3.Up * MathF.Tan(club.pitch * Maths.DegToRad);
        shotVelBeforeSwipe = direction.Normalized * (windUpPercent * club.power);
        golfer.SetShotVelocity(shotVelBeforeSwipe);
    }

    /// <summary>The slant of the swipe is the shot's error, and a more accurate club forgives more of it.</summary>
    private void Swing(PlayerController golfer, GolfBall ball)
    {
        if (shotVelBeforeSwipe.Length() <= 1)
        {
            StopSwing();
            return;
        }

        golfer.SetShotVelocity(shotVelBeforeSwipe);
        var swipe = Input.Pointer - startSwipeUpMousePos;
        // An accuracy of 0.5 gives 3, the same as having no card.
        var strictness = golfer.golfClub.card is { } card ? 6 * Maths.Clamp(1 - card.accuracy, 0.1f, 1) : 3;
        // FollowSwipe's length check keeps swipe.Y above zero. At strictness 3, 200 up and 20
        // right gives -0.3, negative for right as in Meter.Stop.
        golfer.TakeShot(ball.onGreen ? 0 : strictness * swipe.X / -swipe.Y);
        meterWindUp.DelayedHide(1);
        // Keeps HandleInput from running DrawBack later this frame and overwriting the shot
        // velocity.
        hasSwipedBack = false;
    }
}
