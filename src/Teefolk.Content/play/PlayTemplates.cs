namespace Teefolk.Content;

/// <summary>The networked objects that every player brings to a course.</summary>
public static class PlayTemplates
{
    public static Template<PlayerController> Golfer { get; } = new(GolferTemplate.Build) { Name = "Net/Golfer" };

    public static Template<GolfBall> Ball { get; } = new(BallTemplate.Build) { Name = "Net/Ball" };
}
