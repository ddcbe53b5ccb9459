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
        }));
}
