/*
 * Opens and closes the settings drop-down and passes its buttons' actions on to the code that owns
 * them. The mute and haptics states live in their managers, and the images only mirror them. They
 * are redrawn at the start and after a toggle made here, so code that changes either state
 * elsewhere has to call the matching Update method.
 */
namespace Teefolk.Game;

/// <summary>The settings drop-down: sound, haptics, privacy, the community, and the way home from a match.</summary>
public sealed class SettingsManager : Component
{
    private const float HideDelay = 0.1f;

    public required Node settingsDropdown, privacyButton;
    public required Image soundImage, hapticsImage;
    public required Sprite soundOnSprite, soundOffSprite, hapticsOnSprite, hapticsOffSprite;
    public string communityLink = "";

    protected override void OnStart()
    {
        HideImmediately();
        UpdateSoundImage();
        UpdateHapticsImage();
    }

    public void Show()
    {
        // Drops a close that Hide has scheduled; otherwise a Show within 0.1 seconds of Hide would
        // be undone.
        CancelCalls();
        settingsDropdown.Active = true;
    }

    public void Hide() => CallLater(HideDelay, HideImmediately);

    public void HideImmediately() => settingsDropdown.Active = false;

    public void ToggleSound()
    {
        SoundManager.Instance.ToggleMute();
        UpdateSoundImage();
    }

    public void ToggleHaptics()
    {
        var haptics = HapticManager.Instance;
        haptics.hapticEnabled = !haptics.hapticEnabled;
        // Comes after the flip, so the player gets a tap on switching haptics on and none on
        // switching them off.
        if (haptics.hapticEnabled) haptics.HapticLight();
        UpdateHapticsImage();
    }

    public void UpdateSoundImage() => soundImage.Sprite = SoundManager.Instance.isMuted ? soundOffSprite : soundOnSprite;

    public void UpdateHapticsImage() =>
        hapticsImage.Sprite = HapticManager.Instance.hapticEnabled ? hapticsOnSprite : hapticsOffSprite;

    public static void ShowGDPR() => Brimlet.ShowGDPRSettings();

    public void HidePrivacyButton() => privacyButton.Active = false;

    public static void Home() => MatchScenes.Leave();

    public void CommunityLink() => Device.Current.OpenUrl(communityLink);
}
