/*
 * Lets a player earn one of three boosters by watching a video. The container starts hidden,
 * ShowIfRVAvailable opens it, and the Hide…Button methods lay out the buttons that suit the round.
 * Each Use method passes through Offer, which sets its flag only after a completed video and hides
 * the whole container, so the other two can no longer be chosen.
 */
namespace Teefolk.Game;

/// <summary>Offers one booster for a rewarded video before a round starts. It lasts as long as the round's scene.</summary>
public sealed class BoosterManager : Component
{
    public const float RowHeight = -475;
    private const float PairOffset = 145;

    public required Node boosterContainer;
    public required Pulse maxPowerText;
    public required Pulse perfectAccuracyText;
    public required Pulse noWindText;
    public required ButtonUI maxPowerButton;
    public required ButtonUI perfectAccuracyButton;
    public required ButtonUI noWindButton;

    /// <summary>
    /// Offer only ever sets these flags; a replay of the final clears them from outside.
    /// </summary>
    public bool usingMaxPower;
    public bool usingPerfectAccuracy;
    public bool usingNoWind;

    public static BoosterManager? Instance => Singleton.Of<BoosterManager>();

    public void ShowIfRVAvailable()
    {
        if (Brimlet.IsRewardedVideoAvailable()) boosterContainer.Active = true;
    }

    public void Hide() => boosterContainer.Active = false;

    public void UseMaxPower() => Offer("PowerBooster", maxPowerText, () => usingMaxPower = true);

    public void UsePerfectAccuracy() => Offer("AccuracyBooster", perfectAccuracyText, () => usingPerfectAccuracy = true);

    public void UseNoWind() => Offer("NoWindBooster", noWindText, () => usingNoWind = true);

    /// <summary>
    /// Power goes to x -145 and accuracy to 145, so the remaining pair stays centred.
    /// </summary>
    public void HideNoWindButton() => Arrange(maxPower: -PairOffset, accuracy: PairOffset, noWind: null);

    public void HideMaxPowerButton() => Arrange(maxPower: null, accuracy: -PairOffset, noWind: PairOffset);

    public void HideMaxPowerAndNoWindButton() => Arrange(maxPower: null, accuracy: 0, noWind: null);

    public void HideNoWindAndPerfectAccuracyButton() => Arrange(maxPower: 0, accuracy: null, noWind: null);

    protected override void OnCreate()
    {
        Singleton.Set(this);
        Hide();
    }

    private void Offer(string placement, Pulse announcement, Action grant) => Brimlet.ShowRewardedVideo(completed =>
    {
        // The video can end after the round's scene has gone, when there is nothing left to grant
        // or announce.
        if (!completed || IsDestroyed) return;

        Hide();
        GameUI.Announce(announcement.Node);
        SoundManager.Instance.PlayCollectSound();
        grant();
    }, placement);

    /// <summary>Gives each button its place in the row; one without a place is hidden.</summary>
    private void Arrange(float? maxPower, float? accuracy, float? noWind)
    {
        Place(maxPowerButton.Node, maxPower);
        Place(perfectAccuracyButton.Node, accuracy);
        Place(noWindButton.Node, noWind);

        static void Place(Node button, float? x)
        {
            button.Active = x.HasValue;
            // A hidden button is parked at x 0, which does not show while it is inactive.
            button.LocalPosition = new Vector3(x ?? 0, RowHeight, 0);
        }
    }
}
