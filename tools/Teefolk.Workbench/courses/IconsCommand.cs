/*
 * Renders each chosen course into a WebP icon named after its id, creating the target folder if
 * needed. One studio serves all courses, while each gets its own game, stage and camera. The
 * upright screenshot is saved under the icon's own path first, then read back, cropped, scaled and
 * written over.
 */
using System.CommandLine;
using SkiaSharp;

namespace Teefolk.Workbench;

/// <summary><c>icons DIR [names]</c>: renders each course's icon from the course itself.</summary>
internal static class IconsCommand
{
    private const int PictureHeight = 1820;
    private const int Quality = 88;

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "The game's are in src/Teefolk.Content/courses/icons" };
        var names = new Argument<string[]>("names")
        {
            Description = "Only courses whose id holds one of these",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var command = new Command("icons", "Render the courses' icons") { folder, names };
        command.SetAction(given =>
        {
            var courses = Discovery.Pick(Courses.All, course => course.Id, given.GetValue(names) ?? [], "course");
            if (courses.Count == 0) return 1;
            given.GetRequiredValue(folder).Create();
            using var studio = new Studio(PictureHeight);
            foreach (var course in courses)
                Render(course, studio, Path.Combine(given.GetRequiredValue(folder).FullName, $"{course.Id}.webp"));
            return 0;
        });
        return command;
    }

    private static void Render(CourseDesign course, Studio studio, string path)
    {
        using var game = studio.Launch(scene: null);
        var (map, camera) = CourseStage.Set(game, course);
        var pin = map.GetFurthestGreen()!.Node.Position;
        // A showcase given by the plan wins; otherwise the mode decides how far towards the
        // furthest green to look and how wide a stretch to show. In a race with the pin at z 200,
        // the subject lies at z 132.
        var (x, z, span) = course.Plan().Showcase ?? course.Mode switch
        {
            Map.GameMode.Race => (course.Area.Center.X, pin.Z * 0.66f, 104),
            Map.GameMode.Target => (course.Area.Center.X, pin.Z * 0.86f, 80),
            _ => (course.Area.Center.X, pin.Z * 0.62f, 60),
        };
        var subject = new Vector3(x, CoursePlan.GroundLevel + 3, z);
        // The turn must come first, because the camera backs away from the subject along its new
        // forward direction. A wider span or a smaller half extent moves it further off: span 80
        // and half extent 0.5 give a distance of 80.
        camera.Turned(30, -18, 0).At(subject - camera.Forward * span / 2 / camera.Require<Camera>().HalfExtent.X);
        foreach (var sign in map.Node.GetAllInChildren<PrizeSign>()) sign.Node.Active = false;
        // The camera's distance grows with the span, so the fog's start is pushed back by as much
        // to keep it from veiling the course.
        Atmosphere.Current.FogStart += span;

        // The window is upright, so the icon is a band across its middle.
        studio.SavePicture(game, path);
        using var picture = SKImage.FromEncodedData(File.ReadAllBytes(path));
        // The band has the icon's proportions at the picture's full width: for an icon twice as
        // wide as high, a picture 800 wide gives a band 400 high.
        float band = picture.Width * CourseIcons.Height / (float)CourseIcons.Width;
        using var icon = SKSurface.Create(new SKImageInfo(CourseIcons.Width, CourseIcons.Height));
        icon.Canvas.DrawImage(picture, SKRect.Create(0, (picture.Height - band) / 2, picture.Width, band),
            SKRect.Create(CourseIcons.Width, CourseIcons.Height), new SKSamplingOptions(SKFilterMode.Linear));
        using var image = icon.Snapshot();
        File.WriteAllBytes(path, image.Encode(SKEncodedImageFormat.Webp, Quality).ToArray());
        Console.WriteLine(path);
    }
}
