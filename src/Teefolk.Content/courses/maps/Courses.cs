using static Teefolk.Content.Shape;

namespace Teefolk.Content;

/// <summary>Every course of the game. Each starts at the origin and runs along +z; see docs/adding-a-course.md.</summary>
public static partial class Courses
{
    /// <summary>The first hole: one easy drive and a putt, with nothing to go wrong.</summary>
    public static CourseDesign Tutorial { get; } = Race("Tutorial", Themes.Meadow, course =>
    {
        course.Island(Band((0, -2, 19), (0, 30, 27), (0, 58, 31)).Ragged(), hills: 0.8f)
            .Slope((7, 2), (24, 0))
            .Tees(0, 0, count: 1)
            .Fairway(Band((0, 12, 6), (-2, 26, 10), (0, 42, 11)))
            .Bunker(Oval(-19, 46, 3.5f, 6, turn: -20))
            .Pond(Oval(18, 28, 4.5f, 7))
            .Green(Oval(0, 55, 14, 15), pin: (0, 55))
            .Mound(0, 80, radius: 14, height: 2.5f);
        course.Put(Props.Windmill, -16, 75, turn: -15);
        course.Put(Landmarks.Barn, 19, 72, turn: 215);
    });

    /// <summary>A flat range with every kind of ground, for watching one bot.</summary>
    public static CourseDesign Playground { get; } = Race("Playground", Themes.Meadow, course =>
        course.Island(Box(0, 60, 70, 160, corner: 16))
            .Tees(0, 0, count: 1)
            .Fairway(Box(0, 58, 34, 96, corner: 10))
            .Bunker(Oval(-23, 56, 4, 10))
            .Pond(Oval(25, 70, 4.5f, 10))
            .Green(Disc(0, 112, 15), pin: (0, 112)));

    /// <summary>The courses of a match, in the order in which the trophy road unlocks them.</summary>
    public static IReadOnlyList<CourseDesign> All =>
    [
        CloverRun, Bullseye, GardenPath, IslandHop, MapleFork, OldMill, TripleAtoll, Sidewinder,
        PipeDream, GlacierSlide, HarvestFair, PinballParlour, CrescentCove, Crater, PharaohsGate, WindmillRidge,
        IceFloes, Bobsled, DonutDash, Clockworks, CraneHarbour, CakeTiers, GaleBridge, MesaSteps,
    ];

    /// <summary>What a new player gets first.</summary>
    public static IReadOnlyList<CourseDesign> Onboarding => [CloverRun, Bullseye, GardenPath];

    private static CourseDesign Race(string id, CourseTheme theme, Action<CoursePlan> layOut) =>
        new(id, Map.GameMode.Race, theme, layOut);

    private static CourseDesign Target(string id, CourseTheme theme, Action<CoursePlan> layOut) =>
        new(id, Map.GameMode.Target, theme, layOut);

    private static CourseDesign MiniGolf(string id, CourseTheme theme, Action<CoursePlan> layOut) =>
        new(id, Map.GameMode.MiniGolf, theme, layOut);
}
