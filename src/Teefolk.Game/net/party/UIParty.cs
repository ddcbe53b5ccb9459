/*
 * Polls the party's countdown every frame and shows it in whole seconds, updating the text, punch
 * and sound only when the number changes.
 */
namespace Tovari.NetplayKit;

/// <summary>Shows the seconds left once every member of the party is ready.</summary>
public sealed class UIParty : Component
{
    public required Node panelCountdown;
    public required Label labelCountdown;

    private int shownSeconds;

    protected override void OnFrame()
    {
        var remaining = NetworkManager.Instance.party is { } party ? party.allReadyCountdown.RemainingSeconds(party.Runner) : 0;
        // Rounding up keeps the panel open until time runs out: 2.1 shows 3, and 0.2 still shows
        // 1.
        var seconds = Maths.CeilToInt(remaining);
        panelCountdown.Active = seconds > 0;
        if (seconds == shownSeconds) return;

        shownSeconds = seconds;
        if (seconds == 0) return;
        labelCountdown.Text = ShownNumbers.Whole(seconds);
        labelCountdown.PunchScale(new Vector3(0.3f), 0.3f);
        SoundManager.Instance.PlaySoundHelper(SoundManager.Instance.countdownTick);
    }
}
