namespace Teefolk.Engine;

/// <summary>Reads a starting value, then hands it back with the eased progress at every step.</summary>
internal sealed class ValueTween<T>(TweenOwner owner, Func<T> read, float seconds, Action<T, float> apply) : Tween(owner)
    where T : struct
{
    private T start;

    private protected override float CycleSeconds { get; } = Math.Max(seconds, 0);

    private protected override void Begin() => start = read();

    private protected override void Show(float time) =>
        apply(start, time >= CycleSeconds ? 1 : Ease.Evaluate(time / CycleSeconds, Overshoot));
}
