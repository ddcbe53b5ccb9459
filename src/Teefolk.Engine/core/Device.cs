namespace Teefolk.Engine;

/// <summary>What the game asks of the machine that it runs on.</summary>
public interface IDevice
{
    /// <summary>The system's language tag, such as "en-GB" or "zh-CN".</summary>
    string Language { get; }

    /// <summary>Whether the developer's tools are open to the player.</summary>
    bool IsDebug { get; }

    string Clipboard { get; set; }

    void OpenUrl(string url);

    /// <summary>Haptic feedback, strength from 0 to 1. A desktop has none.</summary>
    void Vibrate(float strength, float seconds, float sharpness = 1) { }
}

/// <summary>A machine without a desktop, which remembers what was asked of it.</summary>
public sealed class HeadlessDevice : IDevice
{
    public string Language { get; init; } = "en";
    public bool IsDebug { get; init; }
    public string Clipboard { get; set; } = "";
    public string? LastUrl { get; private set; }
    public (float Strength, float Seconds)? LastVibration { get; set; }

    public void OpenUrl(string url) => LastUrl = url;

    public void Vibrate(float strength, float seconds, float sharpness) => LastVibration = (strength, seconds);
}

/// <summary>The current app's machine.</summary>
public static class Device
{
    public static IDevice Current => App.Current.Settings.Device;
}

/// <summary>The 9:16 view, in pixels from its bottom left.</summary>
public static class Screen
{
    public static Vector2 Size => App.Current.ScreenSize;
    public static float Width => Size.X;
    public static float Height => Size.Y;
}
