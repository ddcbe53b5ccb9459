/*
 * Grows a multiplier from nothing, flies it onto a reward's amount and swaps that text for the
 * multiplied number. Setup must run before Begin, which reads the label and delay Setup stored and
 * queues one sequence that calls Slam midway and FlyExtra at the end. The movement is display
 * only: RVMultiABCtrler credits GetExtra itself, right after Begin returns.
 */
namespace Teefolk.Game;

/// <summary>A multiplier that slams into a reward's amount and multiplies what it shows.</summary>
public sealed class RVMultiTextAnimate : Component
{
    public required Color slamColor;

    private Label targetText = null!;
    private float timeDelay;

    public int total { get; private set; }

    /// <summary>Otherwise the amount counts card packs.</summary>
    public bool isCoins { get; private set; }

    protected override void OnCreate() => Node.LocalScale = Vector3.Zero;

    public void Setup(Label targetText, float delay, int total, bool isCoins) =>
        (this.targetText, timeDelay, this.total, this.isCoins) = (targetText, delay, total, isCoins);

    /// <summary>What a multiplier adds to the amount.</summary>
    public int GetExtra(float multiplier) => (int)((multiplier - 1) * total);

    public void Begin(float multiplier)
    {
        ((Label)Node).Text = string.Create(ShownNumbers.Format, $"{multiplier}x");
        // The target's position and scale are read while the sequence is built, before the pause,
        // so the label must stay put until the slam.
        Tween.Sequence(this)
            .Pause(timeDelay)
            .Then(Node.TweenScale(1.7f, 0.6f).Eased(Ease.OutElastic))
            .Then(Node.TweenPosition(targetText.Position, 0.5f).Eased(Ease.OutSine))
            .Call(() => Slam(multiplier))
            .Then(targetText.TweenScale(targetText.LocalScale * 1.2f, 0.5f).Eased(Ease.OutElastic))
            .OnComplete(() => FlyExtra(GetExtra(multiplier)));
    }

    private void Slam(float multiplier)
    {
        // The extra is truncated just as in the credit: 15 at 2.5x adds (int)22.5 = 22 and shows
        // 37.
        targetText.Text = ShownNumbers.Whole(total + GetExtra(multiplier));
        targetText.Color = slamColor;
        Node.LocalScale = Vector3.Zero;
        SoundManager.Instance.PlayCollectSound();
    }

    private void FlyExtra(int extra)
    {
        if (!isCoins && RewardUIManager.manager is { } screen)
            CollectEffects.Instance.CollectCardPacks(extra, screen.totalPacksText, targetText.Position,
                screen.collectPanel.trCollectCardPackTo);
        else if (StatusBar.Instance is { } bar)
            CollectEffects.Instance.CollectCoins(extra, bar.coinsText, targetText.Position, bar.coinsContainer);
    }
}
