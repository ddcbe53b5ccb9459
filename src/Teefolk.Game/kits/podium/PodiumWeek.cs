namespace Tovari.PodiumLeaderboardKit;

/// <summary>A podium week, from Sunday 00:00 to Saturday's last second on the player's wall clock.</summary>
public readonly record struct PodiumWeek(int index)
{
    private const int Days = 7;

    private static readonly DateTime FirstSunday = new(2023, 1, 1);

    public static PodiumWeek now => Containing(Clock.Now);

    public DateTime begin => FirstSunday.AddDays(Days * index);
    public DateTime end => begin.AddDays(Days).AddSeconds(-1);

    public static PodiumWeek Containing(DateTime localTime) => new((int)Math.Floor((localTime - FirstSunday).TotalDays / Days));
}
