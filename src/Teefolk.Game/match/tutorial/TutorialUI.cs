/*
 * Switches the tutorial's captions on and off and pulses the shot verdicts. It keeps no record of
 * the current step: TutorialManager calls the show and hide methods as its state changes, so a
 * caption stays up until its own hide method is called.
 */
namespace Teefolk.Game;

/// <summary>The tutorial's captions, and the button that leads on to the first match.</summary>
public sealed class TutorialUI : Component
{
    public required Node goal;
    public required Node continueButton;
    public required Node windContainer;
    public required Node takeShotHelper;
    public required Node meterHelper;
    public required Node endOfShotContainer;
    public required Pulse perfect;
    public required Pulse great;
    public required Pulse hook;
    public required Pulse slice;

    public void Continue()
    {
        UINetworkActions.PlaySingleplayer();
        HapticManager.Instance.HapticMedium();
    }

    public void ShowContinueButton()
    {
        continueButton.Active = true;
        // Shrunk to nothing first, so that the tween has a size to grow from each time the button
        // is shown.
        continueButton.LocalScale = Vector3.Zero;
        continueButton.TweenScale(Vector3.One, 0.25f).Eased(Ease.OutBack);
    }

    public void HideContinueButton() => continueButton.Active = false;

    public void ShowTakeShotButton() => takeShotHelper.Active = true;

    public void HideTakeShotButton() => takeShotHelper.Active = false;

    public void ShowMeterHelper() => meterHelper.Active = true;

    public void HideMeterHelper() => meterHelper.Active = false;

    /// <summary>
    /// The goal and the closing caption trade places in one step, so these two methods never leave
    /// both showing.
    /// </summary>
    public void ShowEndOfShotContainer() => (endOfShotContainer.Active, goal.Active) = (true, false);

    public void HideEndOfShotContainer() => (endOfShotContainer.Active, goal.Active) = (false, true);

    public void ShowWind() => windContainer.Active = true;

    public void HideWind() => windContainer.Active = false;

    public void Perfect() => perfect.SinglePulse();

    public void Great() => great.SinglePulse();

    public void Hook() => hook.SinglePulse();

    public void Slice() => slice.SinglePulse();

    /// <summary>
    /// Hides what the scene may have left active. A continue button or wind display shown before
    /// this runs is hidden again.
    /// </summary>
    protected override void OnStart()
    {
        HideContinueButton();
        HideWind();
    }
}
