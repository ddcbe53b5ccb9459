namespace Teefolk.Game;

/// <summary>Offers a player who has just lost a second chance for a rewarded video, for a few seconds.</summary>
public sealed class LoseRV : Component
{
    private const float SavedPause = 1;

    public required Node loseRVContainer;
    public required Label countdownText;
    public required Label loseText;
    public required Pulse savedText;
    public int countdown = 5;

    private bool watching;

    /// <summary>The round's end waits while this is set.</summary>
    public bool countingDown { get; private set; }

    public bool CountingDown() => countingDown;

    public void Show()
    {
        var isFinal = GameManager.Instance?.roundManager?.IsFinalRound() == true;
        loseText.Text = Localization.GetTranslation(isFinal ? "Revive.RetryFinals" : "Revive.SaveYourself");
        loseRVContainer.Active = true;
        Countdown(countdown);
    }

    public void Hide() => loseRVContainer.Active = false;

    public void Countdown(int count)
    {
        StopRoutines();
        countingDown = true;
        StartRoutine(CoCount(count));
    }

    public void StopCountdown()
    {
        countingDown = false;
        StopRoutines();
    }

    public void Revive()
    {
        if (watching) return;

        watching = true;
        Brimlet.ShowRewardedVideo(ReviveCallback, "Lose");
    }

    public void ReviveCallback(bool completed)
    {
        watching = false;
        if (IsDestroyed) return;

        if (completed)
        {
            StopRoutines();

            // Saved first, then qualified: the announcer shows them in the order asked.
            GameUI.Announce(savedText.Node);
            GameManager.Instance?.Revive();
            CallLater(SavedPause, StopCountdown);
        }
        else
        {
            StopCountdown();
        }

        Hide();
    }

    public void NoThanks()
    {
        StopCountdown();
        Hide();
    }

    private IEnumerable<Wait> CoCount(int count)
    {
        for (var remaining = count; remaining > 0; remaining--)
        {
            countdownText.Text = ShownNumbers.Whole(remaining);
            SoundManager.Instance.PlaySoundHelper(SoundManager.Instance.countdownTick);
            yield return Wait.Seconds(1);
        }

        // A video outlasts the count, and the round must still be there to revive into when it ends.
        Hide();
        while (watching) yield return Wait.Frame;
        countingDown = false;
    }
}
