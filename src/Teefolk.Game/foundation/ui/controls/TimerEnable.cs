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

    /// <summary>UTC, so that the cooldown lasts as long in real time wherever the player is.</summary>
    public DateTime nextTime { get; private set; }

    public int adsUsed { get; private set; }

    public bool IsAvailable => nextTime <= Clock.UtcNow || DebugEnvironment.current.alwaysUnlockTimers;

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
            Save();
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

    public void CalcNextTime() => nextTime = Clock.UtcNow.AddHours(timerHours);

    public void Save() => Prefs.SetString(playerPref, StoredInstant.Write(nextTime));

    /// <summary>
    /// A new button, or one whose stored time cannot be read, is available at once; none waits longer than its period.
    /// </summary>
    public void Load()
    {
        adsUsed = Prefs.GetInt(AdsUsedKey);
        nextTime = StoredInstant.TryRead(Prefs.GetString(playerPref), out var time)
            ? StoredInstant.NoLaterThan(time, TimeSpan.FromHours(timerHours))
            : Clock.UtcNow;

        // In the form with the offset from now on, so that an older save's wall time is read in the zone it was made in.
        Save();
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
