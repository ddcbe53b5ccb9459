namespace Teefolk.Workbench;

/// <summary>Each course as the fly-over sees it, from its tees, and on the way to its last green.</summary>
internal sealed class CourseShots : IShotList
{
    public IEnumerable<Shot> Shots() =>
        Courses.All.Append(Courses.Tutorial).Select(course => new Shot($"map-{course.Id}", null, (game, snap) =>
        {
            var (map, camera) = CourseStage.Set(game, course);
            var pin = map.GetFurthestGreen()!.Node.Position;
            var tee = map.Node.GetAllInChildren<TeeOffLocation>()[0].Node.Position with { X = 0 };

            camera.At(0, 190, pin.Z - 50 - course.Area.Height * 0.55f).Forward = new Vector3(0, -1, 1.5f);
            snap("flyover");
            camera.At(tee + new Vector3(0, 7, -11)).LookAt(tee + (pin - tee).Flat.Normalized * 18);
            snap("tee");
            camera.At(pin + new Vector3(0, 11, -32)).LookAt(pin);
            snap("green");
        })).Append(Widgets);

    private static Shot Widgets => new("widgets-of-maps", null, (game, snap) =>
    {
        game.Step();
        PlayerProfile.Instance.trophies = 18;
        var locked = MapCards.ReelOption.Spawn(new Vector3(0, 1.6f, 8), Quaternion.Identity);
        var gifted = MapCards.ReelOption.Spawn(new Vector3(0, -1.6f, 8), Quaternion.Identity);
        RandomMapSelector.Instance.serializer.ForceUnlock(RandomMapSelector.Instance.GetMapById("Bobsled")!);
        locked.Draw(RandomMapSelector.Instance.GetMapById("Crater")!);
        gifted.Draw(RandomMapSelector.Instance.GetMapById("Bobsled")!);
        game.Add(new Node("Camera") { new Camera() });
        game.Step();
        snap("reel");

        game.Add(new Canvas("Widgets")
        {
            Ui.Backdrop(),
            MapWidgets.Rotation(out var panel).Top(Space.Large),
            MapWidgets.TrophyRoad().Top(340),
            MapCards.DebugPicker().Sized(Metrics.PageWidth, 0).Top(640),
            panel,
        });
        game.Run(2);
        game.Tap("Island Hop");
        game.Run(1);
        snap("menu");
        game.Tap("MapRotation");
        game.Run(1);
        snap("panel");
    })
    {
        Cohort = "MapProgression",
    };
}
