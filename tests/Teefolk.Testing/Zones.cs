namespace Teefolk.Testing;

/// <summary>Time zones for the test clock, which starts on Wednesday 10 March 2027 at noon UTC.</summary>
public static class Zones
{
    /// <summary>"UTC+7" and the like; "spring", where the clocks go forward at 14:00 that day, from UTC to UTC+1;
    /// "autumn", where they go back at 15:00, from UTC+1 to UTC.</summary>
    public static TimeZoneInfo Named(string name) => name switch
    {
        "spring" => WithSummer(name, new(2027, 3, 10, 14, 0, 0), new(2027, 10, 30, 3, 0, 0)),
        "autumn" => WithSummer(name, new(2027, 1, 1, 2, 0, 0), new(2027, 3, 10, 15, 0, 0)),
        _ => Fixed(name, TimeSpan.FromHours(int.Parse(name[3..]))),
    };

    private static TimeZoneInfo Fixed(string name, TimeSpan offset) =>
        TimeZoneInfo.CreateCustomTimeZone(name, offset, name, name);

    private static TimeZoneInfo WithSummer(string name, DateTime forward, DateTime back)
    {
        static TimeZoneInfo.TransitionTime At(DateTime local) =>
            TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, local.Hour, 0, 0), local.Month, local.Day);
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(new(2020, 1, 1), new(2040, 1, 1), TimeSpan.FromHours(1),
            At(forward), At(back));
        return TimeZoneInfo.CreateCustomTimeZone(name, TimeSpan.Zero, name, name, name + " summer", [rule]);
    }
}
