/*
 * Builds a small scene from a given course, with a practice camera, a putt projector and a manager
 * that gets the templates for player, tee-off, golfer and ball.
 */
namespace Teefolk.Content;

/// <summary>One bot alone on a course, for trying out the bot or the course.</summary>
public static class BotPlaygroundScene
{
    /// <summary>
    /// The order matters: the course sets ground, from which the manager takes its map and green,
    /// and the button needs the manager. The course must have at least one green.
    /// </summary>
    public static Node Build(CourseDesign course) => new("BotPlayground")
    {
        course.Build().As(out var ground),
        CameraRig.Build(practice: true),
        new PhysicsProjector { projectionBall = BallTemplate.Projection },
        new BotPlaygroundManager
        {
            map = ground.Require<Map>().As(out var map),
            green = map.GetFurthestGreen()!,
            playerTemplate = Resources.Require<Template>("Net/Player"),
            teeOffTemplate = MatchContent.TeeOff,
            golferTemplate = PlayTemplates.Golfer,
            ballTemplate = PlayTemplates.Ball,
        }.As(out var playground),
        new Canvas("Hud", CanvasOrder.Hud) { Ui.IconButton(Icons.Refresh, playground.Play).TopRight(Space.Large, Space.Large) },
    };
}
