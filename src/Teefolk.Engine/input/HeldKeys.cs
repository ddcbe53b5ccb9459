namespace Teefolk.Engine;

/// <summary>The keys, and the second mouse button, that count for as long as they are down.</summary>
[Flags]
public enum HeldKey { None = 0, W = 1, A = 2, S = 4, D = 8, Space = 16, LeftShift = 32, SecondButton = 64 }

/// <summary>The current app's <see cref="HeldKey"/>s as they stand in this step.</summary>
public static class HeldKeys
{
    public static bool IsHeld(HeldKey key) => (App.Current.Input.HeldKeys & key) != 0;

    /// <summary>It went down since the last step, even if it is up again.</summary>
    public static bool WentDown(HeldKey key) => (App.Current.Input.FreshKeys & key) != 0;
}
