/*
 * Registers the startup, menu and showroom scenes in the catalog under their names. The builders
 * are passed as methods, so registering builds no nodes.
 */
namespace Teefolk.Content;

/// <summary>The scenes between the launch and a match.</summary>
internal static class MenuContent
{
    public static void Register(Catalog catalog)
    {
        catalog.Scene(GameContent.FirstScene, Startup);
        catalog.Scene(UISceneFlow.MenuSceneName, MenuScene.Build);
        catalog.Scene(ShowroomScene.Name, ShowroomScene.Build);
    }

    /// <summary>
    /// Setup is a child like the others here, so it comes with the splash picture.
    /// </summary>
    private static Node Startup() => new Canvas("Startup", CanvasOrder.Screen)
    {
        new Setup(),
        Ui.Backdrop(),
        Ui.Icon(Icons.Flag, 420).At(0, 300),
        Ui.Text("Teefolk", TextSize.Giant, Palette.Gold).At(0, -60),
        Ui.Text("t:Menu.Tagline", TextSize.Large).Band(80, -240, Space.Large),
    };
}
