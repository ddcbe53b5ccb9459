namespace Tovari.ShopKit;

/// <summary>An item that is free once in each period, and counts down in between. The wait outlasts a restart.</summary>
public sealed class TimedFreeButton : Component
{
    private const float FlashFade = 0.2f;
    private const float FlashHold = 1;

    public float timerHours = 1;

    /// <summary>The preference key of the time at which the item is next free.</summary>
    public string playerPref = "timedFreeButton";
    public Color colorLockedFlash = Color.Red;
    public Action? onPurchase;
    public required Node goTimerContainer;
    public required Label lblCountdown;
    public required Image imgCountdownFill;

    /// <summary>Shown in the countdown's place while the item is free.</summary>
    public Node? goAvailable;

    private Tween? flashSequence;
    private Color colorDefaultText;
    private long shownSeconds = -1;
    private StoredWait wait = null!;

    /// <summary>UTC, so that the wait lasts as long in real time wherever the player is.</summary>
    public DateTime nextAvailableTime => wait.ends;

    public bool available => wait.isOver || DebugEnvironment.current.alwaysUnlockTimers;

    protected override void OnCreate()
    {
        colorDefaultText = lblCountdown.Color;
        wait = new(playerPref, TimeSpan.FromHours(timerHours));
        wait.Load();
    }

    protected override void OnFrame()
    {
        goTimerContainer.Active = !available;
        goAvailable?.Active = available;
        var remaining = nextAvailableTime - Clock.UtcNow;
        if (available || shownSeconds == (long)remaining.TotalSeconds) return;

        shownSeconds = (long)remaining.TotalSeconds;
        lblCountdown.Text = StringUtils.TranslateTimeSpan(remaining, StringUtils.TimeFormat.TwoLargestDenominations);
        imgCountdownFill.FillAmount = 1 - (float)remaining.TotalHours / timerHours;
    }

    public void AttemptPurchase()
    {
        if (!available)
        {
            Flash();
            HapticManager.Instance.HapticLight();
            return;
        }
        wait.Restart();
        HapticManager.Instance.HapticMedium();
        onPurchase?.Invoke();
    }

    private void Flash()
    {
        flashSequence?.Kill();
        flashSequence = Tween.Sequence(this)
            .Then(lblCountdown.TweenColor(colorLockedFlash, FlashFade))
            .Pause(FlashHold)
            .Then(lblCountdown.TweenColor(colorDefaultText, FlashFade));
    }
}
