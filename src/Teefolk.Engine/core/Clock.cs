namespace Teefolk.Engine;

/// <summary>The current app's wall clock and time zone.</summary>
public static class Clock
{
    public static DateTime UtcNow => App.Current.Settings.WallClock.GetUtcNow().UtcDateTime;

    /// <summary>The time on the player's wall. Convert it with <see cref="ToUtc"/>, which knows the app's zone.</summary>
    public static DateTime Now => ToLocal(UtcNow);

    public static TimeZoneInfo Zone => App.Current.Settings.WallClock.LocalTimeZone;

    public static DateTime ToLocal(DateTime utc) =>
        Shift(utc, Zone.GetUtcOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)), DateTimeKind.Unspecified);

    public static DateTime ToUtc(DateTime local) =>
        Shift(local, -Zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified)), DateTimeKind.Utc);

    private static DateTime Shift(DateTime time, TimeSpan by, DateTimeKind kind) =>
        new(Math.Clamp(time.Ticks + by.Ticks, 0, DateTime.MaxValue.Ticks), kind);
}
