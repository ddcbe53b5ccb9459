namespace Teefolk.Game;

/// <summary>The launch velocities that take a ball to a point. The ball's surfaces are tuned to agree with them.</summary>
public static class BotBallistics
{
    private const float UnreachableFlightTime = 2;

    /// <summary>On a full course a putt is hit firmly enough to reach the cup whatever the slope.</summary>
    private const float FirmPuttSpeedPerUnit = 1.4f;

    private const float SlowestFirmPutt = 5;

    public static Vector3 Putt(Vector3 from, Vector3 to, Map.GameMode mode)
    {
        var distance = Vector3.Distance(from, to);
        var speed = mode == Map.GameMode.MiniGolf
            ? PlayerController.CalcPuttPowerForDistance(distance)
            : MathF.Max(FirmPuttSpeedPerUnit * distance, SlowestFirmPutt);
        return (to - from).Normalized * speed;
    }

    /// <summary>A 45 degree shot that leans into the wind which acts on the ball.</summary>
    public static Vector3 Lob(Vector3 from, Vector3 to, Vector3 localWind)
    {
        var way = (to - from).Flat;
        var timeSquared = 2 * (way.Length() - (to.Y - from.Y)) / GolfBall.Gravity;
        var time = timeSquared > 0 ? MathF.Sqrt(timeSquared) : UnreachableFlightTime;
        var drift = localWind.Flat * (0.5f * time * time * NetworkRunner.TickLength);
        var heading = (way - drift).Normalized;

        // Half the drift is enough along the line: a softer shot is also a shorter flight.
        var distance = (way - drift.ProjectOn(heading) / 2).Length();
        return (heading + Vector3.Up) * (distance / time);
    }
}
