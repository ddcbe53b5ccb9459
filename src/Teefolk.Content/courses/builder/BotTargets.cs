namespace Teefolk.Content;

/// <summary>Finds the points that bots aim at.</summary>
internal static class BotTargets
{
    private const float Spacing = 7;

    /// <summary>A full shot runs on about this far, so a bot must land it this short of where it should stop.</summary>
    private const float RunOut = 6;


    /// <summary>Where a ball may end up, relative to where a middling bot aims it.</summary>
    private static readonly Vector2[] Scatter = [new(-7, 4), new(7, 4), new(0, -4), new(0, 9), new(-4, 12), new(4, 12)];

    public static IEnumerable<Vector3> Of(CoursePlan course) => course.Mode switch
    {
        Map.GameMode.Target => course.RandomGreens.Select(choices => choices[0]).Prepend(course).SelectMany(Pins),
        Map.GameMode.MiniGolf => course.RoutePoints.Append(course.Greens[0].Pin).Select(point => BallAt(course, point)),
        _ => LandingSpots(course).Select(point => BallAt(course, point)),
    };

    private static Vector3 BallAt(CoursePlan course, Vector2 point) => course.OnGround(point) + Vector3.Up * GolfBall.Radius;

    /// <summary>Bots allow for the run by themselves when they aim at a scoring target.</summary>
    private static IEnumerable<Vector3> Pins(CoursePlan course) =>
        course.Greens.Select(green => BallAt(course, green.Pin));

    private static IEnumerable<Vector2> LandingSpots(CoursePlan course)
    {
        var pin = course.Greens[0].Pin;
        foreach (var land in course.Lands.Where(land => land.Kind == Land.Use.Island))
        {
            for (float z = MathF.Max(land.Outline.Min.Y, 20); z < MathF.Min(land.Outline.Max.Y, pin.Y - RunOut); z += Spacing)
            {
                for (float x = land.Outline.Min.X; x < land.Outline.Max.X; x += Spacing)
                {
                    var spot = new Vector2(x, z);
                    if (land.GroundAt(spot) is not (Ground.Fairway or Ground.Green)) continue;
                    if (Scatter.Append(Vector2.Zero).All(miss => IsSafe(course, land, spot + miss))) yield return spot;
                }
            }
        }

        yield return pin - new Vector2(0, RunOut);
        yield return pin;
    }

    private static bool IsSafe(CoursePlan course, Land land, Vector2 point) =>
        course.LandAt(point) == land && land.GroundAt(point) != Ground.Shore;
}
