/*
 * Switching the node on and calling ScaleIn both restart the same tween from startScale; only the
 * first waits for the delay.
 */
namespace Teefolk.Game;

/// <summary>Scales its node in whenever it is switched on.</summary>
public sealed class ScaleOnEnable : Component
{
    public Vector3 startScale;
    public Vector3 targetScale = Vector3.One;
    public float duration = 0.3f;
    public float delay;
    public Ease ease = Ease.OutBack;

    private Tween? scaling;

    protected override void OnEnable() => ScaleInAfter(delay);

    public void ScaleIn() => ScaleInAfter(0);

    private void ScaleInAfter(float seconds)
    {
        scaling?.Kill();
        // Set before the delay runs, so the node waits at startScale.
        Node.LocalScale = startScale;
        scaling = Node.TweenScale(targetScale, duration).Eased(ease).After(seconds);
    }
}
