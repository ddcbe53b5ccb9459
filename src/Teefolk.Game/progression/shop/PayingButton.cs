namespace Tovari.ShopKit;

/// <summary>Takes a payment when the <see cref="Button"/> on its node is clicked. A double click counts once.</summary>
public abstract class PayingButton : Component
{
    private const float DoubleClickSeconds = 0.4f;

    private float lastClickedAt = float.NegativeInfinity;

    protected Button button => field ??= Node.Require<Button>();

    protected override void OnCreate() => button.Clicked += () =>
    {
        if (Time.RealNow - lastClickedAt < DoubleClickSeconds) return;
        lastClickedAt = Time.RealNow;
        Pay();
    };

    protected abstract void Pay();
}
