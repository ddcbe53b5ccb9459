namespace Teefolk.Game;

/// <summary>One flying icon: it bursts out upwards, then curves in to its target.</summary>
public sealed class CollectUI : Component
{
    public delegate void CollectCallback(float value);

    private const float FanAngle = 75;
    private const float FanVariation = 0.2f;
    private const float MaxExtraFanTime = 0.2f;
    private const float MaxTilt = 30;
    private const float GrowingShare = 0.7f;

    public bool fanOut = true;

    /// <summary>In the units of the icon's parent.</summary>
    public float fanOutAmount;
    public float fanOutTime;
    public float moveTime;
    public Vector3 startScale = Vector3.One;
    public Vector3 endScale = Vector3.One;
    public float value = 1;

    public bool collected { get; private set; }

    /// <summary>Flies to where <paramref name="end"/> is now, calls back and is destroyed. A second call does nothing.</summary>
    public void StartCollecting(Node end, CollectCallback? collectCallback)
    {
        if (collected) return;
        collected = true;

        float reach = fanOut ? fanOutAmount * (1 + Rng.Range(-FanVariation, FanVariation)) * Node.Parent!.WorldScale.Y : 0;
        var fanPoint = Node.Position + Quaternion.Euler(Collect.RandomAngles(FanAngle)) * Vector3.Up * reach;
        float fanTime = fanOutTime + Rng.Range(0, MaxExtraFanTime);

        // The two axes arrive on different eases, which bends the path.
        Tween.Sequence(this)
            .Then(Node.TweenX(fanPoint.X, fanTime))
            .With(Node.TweenY(fanPoint.Y, fanTime))
            .With(Node.TweenScale(startScale, GrowingShare * fanTime).Eased(Ease.OutSine))
            .Then(Node.TweenX(end.Position.X, moveTime).Eased(Ease.InSine))
            .With(Node.TweenY(end.Position.Y, moveTime))
            .At(GrowingShare * fanTime, Node.TweenScale(endScale, moveTime))
            .At(0, Node.TweenRotation(Collect.RandomAngles(MaxTilt), fanTime + moveTime).Eased(Ease.InExpo))
            .OnComplete(() =>
            {
                collectCallback?.Invoke(value);
                Node.Destroy();
            });
    }
}
