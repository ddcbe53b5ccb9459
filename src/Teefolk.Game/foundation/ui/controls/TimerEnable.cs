using System.Globalization;

namespace Teefolk.Game;

/// <summary>
/// The cooldown of a button, kept across runs, which a few rewarded videos may bypass. It only keeps count: what a click
/// grants is the screen's business.
/// </summary>
public sealed class TimerEnable : Component
{
    private const float FullestWhileLocked = 0.97f;
    private const float FlashFade = 0.2f;
    private const float FlashHold = 1;

    /// <summary>The preference key of the time at which the cooldown ends.</summary>
    public required string playerPref;
    public required Label countdownText, lockedText, adsUsedText;
    public required Node timerContainer, enabledButton, adButton;
    public Image? fill;
    public float timerHours = 24;

    /// <summary>What the locked message begins with; a text that begins with "t:" is a translation key.</summary>
    public string lockedString = "";
    public bool showAdButton;
    public int maxAds;

    private Tween? flashSequence;
    private (long Seconds, int AdsUsed)? shown;
    private StoredWait wait = null!;

    /// <summary>UTC, so that the cooldown lasts as long in real time wherever the player is.</summary>
    public DateTime nextTime => wait.ends;

    public int adsUsed { get; private set; }

    public bool IsAvailable => wait.isOver || DebugEnvironment.current.alwaysUnlockTimers;

    public bool CanSkip => showAdButton && adsUsed < maxAds;

    private string AdsUsedKey => playerPref + "AdsUsed";

    protected override void OnStart() => Load();

    protected override void OnFrame()
    {
        bool available = IsAvailable;
        enabledButton.Active = available;
        timerContainer.Active = !available;
        adButton.Active = !available && CanSkip && Brimlet.IsRewardedVideoAvailable();
        if (!available) ShowCountdown(nextTime - Clock.UtcNow);
        else if (adsUsed != 0) SetAdsUsed(0);
    }

    public void ButtonClicked()
    {
        if (IsAvailable)
        {
            CalcNextTime();
            HapticManager.Instance.HapticMedium();
        }
        else if (CanSkip)
        {
            SetAdsUsed(adsUsed + 1);
            HapticManager.Instance.HapticMedium();
        }
        else
        {
            FlashLocked();
            HapticManager.Instance.HapticLight();
        }
    }

    /// <summary>Starts the next cooldown, and saves it.</summary>
    public void CalcNextTime() => wait.Restart();

    /// <summary>
    /// A new button, or one whose stored time cannot be read, is available at once; none waits longer than its period.
    /// </summary>
    public void Load()
    {
        adsUsed = Prefs.GetInt(AdsUsedKey);
        wait = new(playerPref, TimeSpan.FromHours(timerHours));
        wait.Load();
    }

    public void FlashLocked()
    {
        flashSequence?.Kill();
        flashSequence = Tween.Sequence(this)
            .Then(lockedText.TweenAlpha(1, FlashFade))
            .Pause(FlashHold)
            .Then(lockedText.TweenAlpha(0, FlashFade));
    }

    private void SetAdsUsed(int count) => Prefs.SetInt(AdsUsedKey, adsUsed = count);

    private void ShowCountdown(TimeSpan remaining)
    {
        var wanted = ((long)remaining.TotalSeconds, adsUsed);
        if (shown == wanted) return;
        shown = wanted;

        adsUsedText.Text = $"{maxAds - adsUsed}/{maxAds}";
        countdownText.Text = remaining.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
        lockedText.Text = $"{Localization.Resolve(lockedString)} {countdownText.Text}";
        fill?.FillAmount = (timerHours - (int)remaining.TotalHours) * FullestWhileLocked / timerHours;
    }
}
