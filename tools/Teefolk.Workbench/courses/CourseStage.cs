namespace Teefolk.Workbench;

/// <summary>A course by itself, with a camera to look at it.</summary>
internal static class CourseStage
{
    /// <summary>Runs until the rings have grown in.</summary>
    public static (Map Map, Node Camera) Set(TestApp game, CourseDesign course)
    {
        var camera = game.Add(new Node("Camera") { new Camera() }.At(0, 125, -25));
        var map = game.Add(course.Build()).Require<Map>();
        map.SetupGreens(seed: 0);
        game.Run(2.5f);
        return (map, camera);
    }
}
