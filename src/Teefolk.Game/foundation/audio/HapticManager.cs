/*
 * Passes haptic requests to the device while the player's stored switch is on. Callers go through
 * Instance, and the fixed impacts and ContinuousHaptic all end in Vibrate, the one place that
 * checks the switch.
 */
namespace Teefolk.Game;

/// <summary>Haptic feedback and its switch.</summary>
public sealed class HapticManager : Component
{
    public const float LightStrength = 0.3f;
    public const float MediumStrength = 0.6f;
    public const float HeavyStrength = 1;

    private const string EnabledKey = "haptic";
    private const float ImpactSeconds = 0.02f;

    /// <summary>Made on first use.</summary>
    public static HapticManager Instance =>
        Singleton.Of<HapticManager>() ?? Scenes.Kept.Add(new Node(nameof(HapticManager))).Add(new HapticManager());

    public bool hapticEnabled
    {
        // Haptics count as enabled until a choice has been stored.
        get => Prefs.GetBool(EnabledKey, true);
        set => Prefs.SetBool(EnabledKey, value);
    }

    protected override void OnCreate() => Singleton.Claim(this);

    public void EnableHaptic() => hapticEnabled = true;

    public void DisableHaptic() => hapticEnabled = false;

    public void HapticLight() => Vibrate(LightStrength, ImpactSeconds);

    public void HapticMedium() => Vibrate(MediumStrength, ImpactSeconds);

    public void HapticHeavy() => Vibrate(HeavyStrength, ImpactSeconds);

    /// <summary>
    /// Vibrate takes the strength before the seconds, so the first two arguments change places
    /// here.
    /// </summary>
    public void ContinuousHaptic(float duration, float intensity, float sharpness) => Vibrate(intensity, duration, sharpness);

    private void Vibrate(float strength, float seconds, float sharpness = 1)
    {
        if (hapticEnabled) Device.Current.Vibrate(strength, seconds, sharpness);
    }
}
