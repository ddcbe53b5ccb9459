/*
 * Watches the manager's last change and replays it on the current card. AnimateProgress first
 * shows the final course, then starts CoAnimate, which goes back to the first completed course and
 * works forward through Fill and ChangeCard. The manager's state is already final by then, so the
 * earlier steps are worked out from the change record. ChangeCard replaces the card that Fill
 * animates, so the two must run in turn.
 */
namespace Teefolk.Game;

/// <summary>Plays the last change of course points, sliding a card out and in for each course completed on the way.</summary>
public sealed class CoursesUI : Component
{
    public required Template<CourseProgressUI> prefabCourseProgress;
    public required CourseProgressUI currentCourseProgress;

    /// <summary>Points per second.</summary>
    public float pointAnimationRate = 50;

    public float minAnimationDuration = 0.5f, maxAnimationDuration = 1;

    private Routine? coAnimateProgress;
    private CourseManager.CourseProgress? shownChange;

    private static CourseManager manager => CourseManager.Instance;

    protected override void OnStart() => AnimateProgress();

    protected override void OnFrame()
    {
        // Compares references: each setting of the points makes a new record, so equal gains still
        // play. Of several changes within a frame, the last is shown.
        if (manager.lastChange != shownChange)
            AnimateProgress();
    }

    public void AnimateProgress()
    {
        coAnimateProgress?.Stop();
        shownChange = manager.lastChange;
        currentCourseProgress.SetCourse(manager.currentCourse, manager.completionCount);
        if (shownChange is not null)
            coAnimateProgress = StartRoutine(CoAnimate(shownChange, manager.currentCourse));
    }

    private IEnumerable<Wait> CoAnimate(CourseManager.CourseProgress change, Course final)
    {
        var completed = change.completedCourses;
        // The course is the same before and after, as when a chain of two repeats its second
        // course, so the card stays.
        if (completed.Count == 0 || completed[0] == final)
        {
            var points = completed.Count == 0 ? change.pointsTotalGain : change.pointsCurrent;
            yield return Fill(change.pointsPrevious, change.pointsCurrent, points);
            yield break;
        }

        // The count already includes this change. With a count of 5 after two completions, the
        // cards read 3, 4 and 5.
        var firstNumber = manager.completionCount - completed.Count;
        currentCourseProgress.SetCourse(completed[0], firstNumber);
        var required = completed[0].pointRequirementDynamic;
        yield return Fill(change.pointsPrevious, required, required - change.pointsPrevious);

        // The first card is already on screen, and the final course gets its own card below.
        // Indexing comes before the skip, so positions still match the numbers.
        foreach (var (position, course) in completed.Index().Skip(1).Where(entry => entry.Item != final))
        {
            yield return ChangeCard(course, firstNumber + position);
            yield return Fill(0, course.pointRequirementDynamic, course.pointRequirementDynamic);
        }

        yield return ChangeCard(final, manager.completionCount);
        yield return Fill(0, change.pointsCurrent, change.pointsCurrent);
    }

    /// <summary>
    /// At 50 points per second, 10 points would take 0.2 s and is raised to 0.5, 40 takes 0.8, and
    /// 200 is cut from 4 to 1.
    /// </summary>
    private Wait Fill(int from, int to, int points) => Wait.For(currentCourseProgress.CoAnimateChange(
        from, to, Math.Clamp(points / pointAnimationRate, minAnimationDuration, maxAnimationDuration)));

    private Wait ChangeCard(Course course, int number)
    {
        var width = this.Rect.Width;
        var old = currentCourseProgress.Node;
        old.TweenLocalX(-width, 0.2f).OnComplete(old.Destroy);

        var card = currentCourseProgress = prefabCourseProgress.Spawn(Node);
        card.SetCourse(course, number);
        // SetCourse has put the course's real progress on the slider, which is full for a
        // completed course; the fill has to start from 0.
        card.SetSlider(0);
        card.Node.LocalPosition = card.Node.LocalPosition with { X = width };
        card.Node.TweenLocalX(0, 0.4f).Eased(Ease.OutBack);
        return card.title.PunchScale(0.15f, 0.3f).After(0.38f).Finished;
    }
}
