namespace Teefolk.Game;

/// <summary>The gauge of a coin pot, which players pay into and which drains to a counter.</summary>
public sealed class PiggyUI : Component
{
    private const float NoOverride = -1;
    private const float SettledSpeed = 0.01f;
    private const float ContributionSeconds = 0.4f;

    /// <summary>Where contributed coins fly to and drained coins start from.</summary>
    public required Node collectionPoint;

    public required Label lblCoinsInPot;

    /// <summary>Slides up into view by its own height as the pot fills.</summary>
    public required RectNode rectFill;

    public float fillSmoothTime = 1;
    public long amount;
    public long capacity = 1;

    /// <summary>A fill to show in place of the real one, or -1.</summary>
    public float fillVisualOverride = NoOverride;

    private float fillVelocity;
    private double shownAmount = double.NaN;

    public float fillPercentage
    {
        get => rectFill.Offset.Y / rectFill.Height + 1;
        set => rectFill.Offset = rectFill.Offset with { Y = (value - 1) * rectFill.Height };
    }

    public float desiredFill =>
        Maths.Clamp01(fillVisualOverride != NoOverride ? fillVisualOverride : capacity == 0 ? 1 : (float)amount / capacity);

    protected override void OnFrame()
    {
        fillPercentage = Maths.SmoothDamp(fillPercentage, desiredFill, ref fillVelocity, fillSmoothTime, Time.Delta);
        var shown = MathF.Abs(fillVelocity) > SettledSpeed ? (double)fillPercentage * capacity : amount;
        if (shown != shownAmount)
            lblCoinsInPot.Text = StringUtils.AbbreviateNumber(shownAmount = shown, ceil: true);
    }

    /// <summary>Springs the gauge into place.</summary>
    public Routine Show(float duration)
    {
        Node.Active = true;
        return StartRoutine(CoShow(duration));
    }

    public void SetAmountImmediate(long amount)
    {
        this.amount = amount;
        fillPercentage = desiredFill;
    }

    public void ResetVisualOverride() => fillVisualOverride = NoOverride;

    /// <summary>After a delay in real time, flies coins in from a golfer on the players screen.</summary>
    public void Contribute(PlayerController plyCont, long coins, float delay)
    {
        if (Node.IsLive)
            StartRoutine(CoContribute(plyCont, coins, delay));
    }

    public void ContributeFrom(Vector3 screenPoint, long coins)
    {
        CollectEffects.Instance.CollectCoinsSetScales((int)coins, null, screenPoint, collectionPoint, 1, 0.5f,
            ContributionSeconds);
        amount += coins;
    }

    public void Drain(Node destination, Label? text, long coinsToDrain, float duration, float visualOverride = NoOverride)
    {
        CollectEffects.Instance.CollectCoins((int)coinsToDrain, text, collectionPoint.Position, destination, duration);
        amount -= coinsToDrain;
        if (visualOverride != NoOverride)
            fillVisualOverride = visualOverride;
    }

    private IEnumerable<Wait> CoShow(float duration)
    {
        var rest = this.Rect.Offset;
        this.Rect.Offset = rest with { Y = this.Rect.Height };
        yield return this.Rect.TweenOffset(rest, duration).Eased(Ease.OutElastic, 0.1f).Finished;
    }

    private IEnumerable<Wait> CoContribute(PlayerController golfer, long coins, float delay)
    {
        yield return Wait.RealSeconds(delay);
        PlayersManager.Instance?.AttachUI();
        if (Node.IsLive && golfer.Exists() && Scenes.Find<PlayersUI>() is not null && Camera.Main is { } camera)
            ContributeFrom(camera.WorldToScreen(golfer.Node.Position) with { Z = 0 }, coins);
    }
}
