/*
 * Pops a fill bar in and out by tweening its node's scale; callers drive the fill, and hiding
 * empties it at once, before the bar has shrunk.
 */
namespace Teefolk.Game;

/// <summary>A bar that fills with the back swing of a swiped shot.</summary>
public sealed class MeterWindUp : Component
{
    public required Image fill;

    public float GetPercent() => fill.FillAmount;

    public void SetPercent(float percent) => fill.FillAmount = percent;

    public void Show()
    {
        // Ends a shrink still running from Hide, which would pull against this one.
        Node.KillTweens();
        Node.TweenScale(Vector3.One, 0.2f).Eased(Ease.OutBack);
    }

    public void Hide()
    {
        SetPercent(0);
        Node.KillTweens();
        Node.TweenScale(Vector3.Zero, 0.1f);
    }

    public void DelayedHide(float delay) => CallLater(delay, Hide);

    protected override void OnCreate()
    {
        SetPercent(0);
        Node.LocalScale = Vector3.Zero;
    }
}
