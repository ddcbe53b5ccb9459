namespace Tovari.PodiumLeaderboardKit;

public sealed partial class WeeklyLeaderboardManager
{
    /// <summary>Real time until the week's last second, across any change of daylight saving; never negative.</summary>
    public TimeSpan timeRemaining => TimeSpan.FromTicks(Math.Max(0, (Clock.ToUtc(weekEndDay) - Clock.UtcNow).Ticks));

    /// <summary>Brings the rivals up to date and shows the current week, or the final ranking of one that is over.</summary>
    public void RequestSetup(PodiumLeaderboardManager board)
    {
        var player = GetPlayerScore();
        var oldScore = Prefs.GetInt(OLD_SCORE_KEY);
        Prefs.SetInt(OLD_SCORE_KEY, player.score);

        var expired = EvalDay();
        simulator.SimulateAllScores(tableWeek, debugExtraHoursPerSim);
        board.Setup(simulator.scores, player, expired ? 0 : oldScore, current: !expired);
        if (expired)
            NotifyRewardsPopup();
    }

    public static void NotifyRewardsPopup() => Alerts.Clear(Alerts.PodiumExpired);
}
