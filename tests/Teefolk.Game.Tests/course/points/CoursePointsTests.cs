/*
 * Checks how points complete a chain of courses, how that progress is saved and recovered, and how
 * the course screen plays it back. Chain spawns a manager with courses a, b and c, which reads the
 * "courses" preference as it starts, so tests that need a stored state write it first. Setting the
 * points is what completes courses and raises the completion event, so listeners and the rollover
 * switch must be in place before that.
 */
namespace Teefolk.Game.Tests;

public sealed class CoursePointsTests : IDisposable
{
    private readonly TestApp game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each course here costs 100. With rollover, 610 pays for six courses and leaves 10, and the
    /// chain goes round as b, c after its first pass. Without it, 250 completes only a and the
    /// other 150 are lost; a negative total ends at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 250, "c", 50, "a,b")]
    [InlineData(false, 250, "b", 0, "a")]
    [InlineData(false, -5, "a", 0, "")]
    [InlineData(true, 610, "c", 10, "a,b,c,b,c,b")]
    public void PointsCompleteCoursesAndTheChainRepeatsWithoutItsFirst(bool rollover, int points, string current, int left,
        string completed)
    {
        var chain = Chain();
        var announced = new List<string>();
        chain.OnCourseComplete += course => announced.Add(course.id);
        chain.allowPointRollover = rollover;
        chain.points = points;

        Assert.Equal((current, left, completed), (chain.currentCourse.id, chain.points, string.Join(",", announced)));
    }

    [Fact]
    public void AHandWrittenStateLoadsAndIsWrittenBackAlike()
    {
        const string saved = """{"completedCourseIds":["a"],"completedCoursesCount":1,"currentCourseId":"c","currentCoursePoints":40}""";
        Prefs.SetString("courses", saved);
        var chain = Chain();
        chain.SaveState();

        // The stored current course moves up to follow the completed ones, so c comes before b.
        Assert.Equal(["a", "c", "b"], chain.courses.Select(course => course.id));
        Assert.Equal((0.4f, saved), (chain.currentCourse.completion, Prefs.GetString("courses")));
    }

    [Fact]
    public void AStateThatLostAMemberKeepsTheCoursesItStillNames()
    {
        // Lacks currentCoursePoints. The error is logged and the text kept aside, but the course
        // and count still load, with points at 0.
        const string damaged = """{"completedCourseIds":["a","b"],"completedCoursesCount":2,"currentCourseId":"c"}""";
        Prefs.SetString("courses", damaged);
        var chain = Chain();
        game.ExpectError("Failed to parse the saved courses");

        Assert.Equal((damaged, "c", 2, 0), (Saves.KeptAside("courses"), chain.currentCourse.id, chain.completionCount,
            chain.points));
    }

    [Fact]
    public void AnUnreadableStateIsKeptAsideAndTheTutorialCountsAsTheFirstCourse()
    {
        Prefs.SetString("courses", "{oops");
        Prefs.SetBool("tutorialCompleted", true);
        var chain = Chain();
        game.ExpectError("Failed to parse the saved courses");

        // With nothing readable, the finished tutorial stands for course a, so b is current and
        // one course counts as completed.
        Assert.Equal(("{oops", "b", 1), (Saves.KeptAside("courses"), chain.currentCourse.id, chain.completionCount));
    }

    [Fact]
    public void StoredCountsOutOfRangeCompleteNothingByThemselves()
    {
        Prefs.SetString("courses",
            """{"completedCourseIds":[],"completedCoursesCount":-3,"currentCourseId":"a","currentCoursePoints":2000000000}""");
        var chain = Chain();
        var announced = new List<string>();
        chain.OnCourseComplete += course => announced.Add(course.id);
        // The listener is attached after loading, so it is the count of 1 that shows loading
        // completed nothing and that -3 was not used as the starting count.
        chain.points++;

        Assert.Equal(("a", 1), (string.Join(",", announced), chain.completionCount));
    }

    [Fact]
    public void TheScreenPlaysEachCompletedCourseInTurn()
    {
        using var screen = TestApp.Launch(CoursePointsScreen.SceneName);
        CourseManager.Instance.allowPointRollover = true;
        screen.Step();
        // Pays for the first two courses, at 50 and 75, and leaves 30 towards the third, which
        // needs 100. The screen must show the three stages in that order.
        CourseManager.Instance.points = 50 + 75 + 30;

        foreach (var label in (string[])["50/50", "75/75", "30/100"])
            screen.RunUntil(() => screen.Sees(label), 3);
        Assert.Equal("2. " + CourseManager.Instance.currentCourse.displayName,
            Assert.Single(Scenes.FindAll<CourseProgressUI>()).title.Text);
    }

    private CourseManager Chain() =>
        game.Spawn(new CourseManager { courses = [.. "abc".Select(id => new Course { id = $"{id}", displayName = $"{id}" })] });
}
