/*
 * Builds a chain of courses unlocked by points, and the screen that shows progress along it.
 * Manager turns the first courses into chain entries with rising requirements, and Build puts that
 * manager in the scene beside a canvas with a map preview and a strip of progress cards.
 */
namespace Teefolk.Content;

/// <summary>The course-point chain and its screen, which no part of the game leads to yet.</summary>
public static class CoursePointsScreen
{
    public const string SceneName = "CoursePointsScene";

    /// <summary>
    /// An upper limit: Take gives a shorter chain if there are fewer courses.
    /// </summary>
    private const int ChainLength = 6;
    /// <summary>
    /// With a step of 25 the six requirements are 50, 75, 100, 125, 150 and 175; each is the
    /// entry's own figure, not a running total.
    /// </summary>
    private const int FirstRequirement = 50;
    private const int RequirementStep = 25;

    /// <summary>The chain follows the first maps of the trophy road.</summary>
    public static CourseManager Manager() => new()
    {
        courses =
        [
            .. Courses.All.Take(ChainLength).Select(course => Resources.Require<Map>(Map.ResourceFolder + course.Id))
                .Select((map, index) => new Game.Course
                {
                    id = map.saveId,
                    displayName = map.displayName,
                    prefabMap = map,
                    prefabPreview = new(() => Ui.Icon(Sprite.FromTexture(map.icon)).Fill().PopsIn()),
                    pointRequirement = FirstRequirement + RequirementStep * index,
                }),
        ],
    };

    /// <summary>
    /// Card is used in two ways: called once for the card shown at first, and passed as a method so
    /// that CoursesUI can have more of them built.
    /// </summary>
    public static Node Build() => new Node("Course points")
    {
        new Node("Chain") { Manager() },
        new Canvas("Course points", CanvasOrder.Screen)
        {
            Ui.Backdrop(Palette.Sky),
            Ui.Rays(1100).At(0, 260),
            Ui.Card().Sized(940, 730).At(0, 260).With(new RectNode("Preview").Fill(30, 30, 30, 40).With(new MapPreview())),
            new RectNode("Strip").BottomBand(300, 400).With(
                Card().As(out var card),
                new CoursesUI { prefabCourseProgress = new(Card), currentCourseProgress = card.Require<CourseProgressUI>() }),
            Ui.Button("t:Common.Continue", () => UISceneFlow.ReturnToMenu(suppressHaptics: false), size: ButtonSize.Large)
                .Bottom(130),
        },
    };

    /// <summary>
    /// The CourseProgressUI added last is what Build looks up with Require, so it must stay on the
    /// card's own node.
    /// </summary>
    private static Image Card() => Ui.Card().Sized(Metrics.PageWidth, 280).With(
        Ui.Title().TopBand(100, Space.Large, Space.Large).As(out var title),
        Ui.Progress(Palette.Yellow, 880, 70).Bottom(Space.Huge).As(out var bar),
        new CourseProgressUI { title = title, sliderLabel = bar.Label, slider = bar.Slider });
}
