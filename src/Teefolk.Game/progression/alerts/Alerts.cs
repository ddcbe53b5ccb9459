namespace Teefolk.Game;

/// <summary>
/// The slash-separated paths that light the badges on buttons. They live in memory only: their owners raise them again
/// as they load.
/// </summary>
public static class Alerts
{
    public const string NewSeason = "SeasonPass/New";
    public const string NewMissions = "SeasonPass/Missions/New";
    public const string ClaimMissions = "SeasonPass/Missions/Claim";
    public const string ClaimSeasonRewards = "SeasonPass/Rewards/Claim";
    public const string PodiumExpired = "Social/WeeklyPodium/Expired";

    private static List<string> alerts => App.Shared<Statics>().alerts;

    public static void Set(string alertId)
    {
        var path = alertId.ToLowerInvariant();
        if (!alerts.Contains(path))
            alerts.Add(path);
        Log.Info($"[Alerts] Set '{path}'\n{ToString()}");
    }

    /// <summary>Clears the path and everything below it.</summary>
    public static void Clear(string alertId)
    {
        alerts.RemoveAll(raised => IsWithin(raised, alertId));
        Log.Info($"[Alerts] Cleared '{alertId.ToLowerInvariant()}'\n{ToString()}");
    }

    /// <summary>Whether the path or anything below it is raised.</summary>
    public static bool Check(string alertId)
    {
        foreach (var raised in alerts)
        {
            if (IsWithin(raised, alertId))
                return true;
        }

        return false;
    }

    public static new string ToString() => "Current Alerts:" + string.Concat(alerts.Select(path => "\n- " + path));

    private static bool IsWithin(string raised, string path) =>
        raised.StartsWith(path, StringComparison.OrdinalIgnoreCase)
            && (raised.Length == path.Length || raised[path.Length] == '/');

    private sealed class Statics
    {
        public readonly List<string> alerts = [];
    }
}
