/*
 * Registers the golfer and ball templates and three scenes with the catalog, each scene as a
 * function rather than a finished node.
 */
namespace Teefolk.Content;

/// <summary>The golfer and the ball, and the scenes in which one plays alone.</summary>
public static class PlayContent
{
    public const string TutorialSceneName = "TutorialScene";
    public const string BotPlaygroundSceneName = "BotPlaygroundScene";

    public static void Register(Catalog catalog)
    {
        catalog.Template(PlayTemplates.Golfer);
        catalog.Template(PlayTemplates.Ball);
        // Only an empty root, under names that PhysicsProjector defines, so that both sides agree
        // on them.
        catalog.Scene(PhysicsProjector.SceneName, () => new Node("Prediction") { new Node(PhysicsProjector.RootName) });
        catalog.Scene(TutorialSceneName, TutorialScene.Build);
        catalog.Scene(BotPlaygroundSceneName, () => BotPlaygroundScene.Build(Courses.Playground));
    }
}
