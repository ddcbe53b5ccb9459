using System.Globalization;

namespace Teefolk.Game;

/// <summary>
/// An instant in the save, written as the time on the player's wall with its offset, so that a wait measures real time
/// across a change of time zone or of daylight saving. A text without an offset, as older saves hold, is a time on the
/// wall of the zone the player is in now.
/// </summary>
public static class StoredInstant
{
    // No zone is a day or more away from UTC, so an instant within these has a time on every wall.
    private static readonly long Earliest = TimeSpan.TicksPerDay, Latest = DateTime.MaxValue.Ticks - TimeSpan.TicksPerDay;

    /// <summary>The text of a UTC instant.</summary>
    public static string Write(DateTime utc) => OnTheWall(utc).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>
    /// A UTC instant as the time on the player's wall, with its offset. The first and last days of the calendar stand for
    /// any time before or after them.
    /// </summary>
    public static DateTimeOffset OnTheWall(DateTime utc) => TimeZoneInfo.ConvertTime(
        new DateTimeOffset(Math.Clamp(utc.Ticks, Earliest, Latest), TimeSpan.Zero), Clock.Zone);

    /// <summary>The UTC instant of a text that either form holds; false for any other text.</summary>
    public static bool TryRead(string text, out DateTime utc)
    {
        utc = default;
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var parsed)) return false;
        if (parsed.Kind == DateTimeKind.Unspecified)
        {
            utc = Clock.ToUtc(parsed);
            return true;
        }
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var instant))
            return false;
        utc = instant.UtcDateTime;
        return true;
    }
}
