namespace Tovari.PodiumLeaderboardKit;

/// <summary>A podium week, from Sunday 00:00 to Saturday's last second on the player's wall clock.</summary>
public readonly record struct PodiumWeek(int index)
{
    private const int Days = 7;

    private static readonly DateTime FirstSunday = new(2023, 1, 1);

    /// <summary>The furthest ahead of UTC that a wall clock runs.</summary>
    private static readonly TimeSpan FurthestAhead = TimeSpan.FromHours(14);

    public static PodiumWeek now => Containing(Clock.Now);

    public DateTime begin => FirstSunday.AddDays(Days * index);
    public DateTime end => begin.AddDays(Days).AddSeconds(-1);

    /// <summary>
    /// In UTC, the first moment at which the week has begun on some wall. The week begins later in UTC on a wall further
    /// west, so a device taken west during the week finds what it began before its own wall's beginning.
    /// </summary>
    public DateTime beganAnywhere => DateTime.SpecifyKind(begin - FurthestAhead, DateTimeKind.Utc);

    public static PodiumWeek Containing(DateTime localTime) => new((int)Math.Floor((localTime - FirstSunday).TotalDays / Days));
}
