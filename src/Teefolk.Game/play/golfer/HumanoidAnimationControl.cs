namespace Teefolk.Game;

/// <summary>
/// Turns what a golfer does into commands for its skin's animator. A swing is a clip frozen further back the harder the player
/// pulls, and let run when the shot is taken.
/// </summary>
public sealed class HumanoidAnimationControl : Component
{
    private const int LookingUpState = 200;
    private const int NormalLayer = 1;
    private const int ActionLayer = 2;
    private const float LayerFadeSeconds = 0.3f;

    // Where in each clip the club rests at the ball, and how far before that lies the top of the back swing.
    private const float DriveAtBall = 0.114f;
    private const float DriveBackSwing = 0.034f;
    private const float PuttAtBall = 0.4f;
    private const float PuttBackSwing = 0.08f;

    public required Skin skin;

    public float windUpPercent { get; private set; }

    private Animator? animator => skin.animator;

    public void Idle() => Stand(Skin.IdleState);

    public void IdleLookUp() => Stand(LookingUpState);

    /// <summary>Addresses the ball.</summary>
    public void GolfDriveIdle() => Trigger("GolfDriveIdle");

    public void GolfDrive() => Trigger("GolfDrive");

    public void GolfChip() => Trigger("GolfChip");

    public void GolfPutt() => Trigger("GolfPutt");

    public void WindUp(float percent, bool putt)
    {
        windUpPercent = Maths.Clamp01(percent);
        animator?.Speed = 0;
        if (putt) animator?.Play("GolfPutt", PuttAtBall - PuttBackSwing * percent);
        else animator?.Play("GolfDrive", DriveAtBall - DriveBackSwing * percent);
    }

    public void GolfDriveFromWindUp() => animator?.Speed = 1 + windUpPercent;

    public void GolfPuttFromWindUp() => GolfDriveFromWindUp();

    public void Celebrate() => skin.Celebrate(0);

    public void Defeat() => skin.Defeat(0);

    public void SwitchToNormalAnimatorLayer() => SetActionWeight(0);

    public void SwitchToActionAnimatorLayer() => SetActionWeight(1);

    public void SmoothSwitchToNormalAnimatorLayer() => StartRoutine(CoFadeActionWeight(1, 0));

    public void SmoothSwitchToActionAnimatorLayer() => StartRoutine(CoFadeActionWeight(0, 1));

    public void StopUpperBodyAction() => SmoothSwitchToNormalAnimatorLayer();

    public void SetSkin(Skin skin)
    {
        StopRoutines();
        this.skin = skin;
    }

    // Both restore the speed: a wind-up that was never let go has left it at 0.
    private void Stand(int state)
    {
        animator?.Speed = 1;
        animator?.SetInt(Skin.StateParameter, state);
    }

    private void Trigger(string trigger)
    {
        animator?.Speed = 1;
        animator?.SetTrigger(trigger);
    }

    private void SetActionWeight(float weight)
    {
        animator?.SetLayerWeight(NormalLayer, 1 - weight);
        animator?.SetLayerWeight(ActionLayer, weight);
    }

    private IEnumerable<Wait> CoFadeActionWeight(float from, float to)
    {
        for (var start = Time.Now; Time.Now - start <= LayerFadeSeconds;)
        {
            SetActionWeight(Maths.Lerp(from, to, (Time.Now - start) / LayerFadeSeconds));
            yield return Wait.Frame;
        }

        SetActionWeight(to);
    }
}
