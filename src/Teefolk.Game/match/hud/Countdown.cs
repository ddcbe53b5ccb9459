namespace Teefolk.Game;

/// <summary>Counts down on a text, and may hand its last numbers to a second, more urgent countdown.</summary>
public sealed class Countdown : Component
{
    public delegate void CountdownCallback();

    public enum CountdownType
    {
        Start,
        Normal,
        Final,
    }

    public required CountdownType type;
    public required int startCount;
    public float timeBetweenCount = 1;
    public Label? countdownText;

    /// <summary>What the text stands on; it comes and goes with the text.</summary>
    public Node? backdrop;

    /// <summary>Announced when the count runs out; it carries an <see cref="Announcement"/>.</summary>
    public Node? enableGameObject;

    public Countdown? finalCountdown;
    public bool haptics;

    private CountdownCallback? countdownCallback;

    /// <summary>Stays set after the count has run out, until <see cref="StopCountdown"/>.</summary>
    public bool countingDown { get; private set; }

    public bool IsCountingDown() => countingDown;

    public void StartCountdown(CountdownCallback? callback, bool playAudio)
    {
        StopRoutines();
        ShowText();
        countdownCallback = callback;
        countingDown = true;
        StartRoutine(CoCount(playAudio));
    }

    public void StopCountdown()
    {
        countingDown = false;
        countdownCallback = null;
        StopRoutines();
        if (finalCountdown is { countingDown: true }) finalCountdown.StopCountdown();
        countdownText?.Text = "";
    }

    public void EndCountdown()
    {
        countdownCallback?.Invoke();
        ShowEnd();
        HideText();
    }

    /// <summary>What the end of the count says waits its turn among the display's other announcements.</summary>
    public void ShowEnd() => enableGameObject?.Require<Announcement>().Show();

    public void ShowText() => SetVisible(true);

    public void HideText() => SetVisible(false);

    private void SetVisible(bool visible)
    {
        countdownText?.Alpha = visible ? 1 : 0;
        backdrop?.Active = visible;
    }

    private IEnumerable<Wait> CoCount(bool playAudio)
    {
        var count = startCount;
        Show(count, playAudio);
        while (count > 0)
        {
            yield return Wait.Seconds(timeBetweenCount);
            if (count == finalCountdown?.startCount + 1)
            {
                HideText();
                finalCountdown!.StartCountdown(EndCountdown, playAudio: false);
                yield break;
            }

            Show(--count, playAudio);
        }

        EndCountdown();
    }

    private void Show(int count, bool playAudio)
    {
        countdownText?.Text = ShownNumbers.Whole(count);
        countdownText?.Get<Pulse>()?.SinglePulse();
        if (haptics) HapticManager.Instance.HapticLight();
        if (!playAudio) return;

        var sounds = SoundManager.Instance;
        sounds.PlaySoundHelper(count > 0 || count == startCount ? sounds.countdownTick : sounds.countdownTickFinal);
    }
}
