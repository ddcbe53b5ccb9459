namespace Teefolk.Game;

/// <summary>The course-point chain: the course being played towards and the points gathered on it.</summary>
public sealed partial class CourseManager : Component
{
    public delegate void OnCourseCompleteDelegate(Course completedCourse);

    public event OnCourseCompleteDelegate? OnCourseComplete;

    /// <summary>The chain in unlock order; at least two, since repeats leave out the first.</summary>
    public required List<Course> courses;

    /// <summary>Points beyond a completed course's requirement carry over to the next.</summary>
    public bool allowPointRollover;

    private int heldPoints;

    public static CourseManager Instance => Singleton.Require<CourseManager>();

    public Course currentCourse { get; private set; } = null!;
    public CourseProgress? lastChange { get; private set; }

    /// <summary>Courses completed so far, repeats included.</summary>
    public int completionCount { get; private set; }

    public bool completedAllCourses => courses.TrueForAll(course => course.completed);
    public int lastCoursePointRequirement => courses[^1].pointRequirement;

    /// <summary>The points on the current course. Setting them completes the courses that they reach, and saves.</summary>
    public int points
    {
        get => heldPoints;
        set
        {
            var change = lastChange = new CourseProgress
            {
                pointsPrevious = heldPoints,
                pointsPreviousNorm = currentCourse.completion,
                pointsTotalGain = value - heldPoints,
            };
            Log.Info($"Gained {change.pointsTotalGain} points towards course completion.");

            heldPoints = Math.Max(0, value);
            while (heldPoints >= currentCourse.pointRequirementDynamic)
                CompleteCurrentCourse(change);

            change.pointsCurrent = heldPoints;
            change.pointsCurrentNorm = currentCourse.completion;
            SaveState();
        }
    }

    protected override void OnCreate()
    {
        if (!Singleton.Claim(this))
            return;
        if (courses.Count == 0)
        {
            Log.Error("No courses have been defined in CourseManager.");
            return;
        }

        LoadState();
        SortCoursesByCompletion();
    }

    public Course GetNextCourse() =>
        courses.Find(course => !course.completed) ?? courses[(completionCount - 1) % (courses.Count - 1) + 1];

    public Course? GetCourseById(string id) => courses.Find(course => course.id == id);

    /// <summary>Completed courses first, then the current one, then the rest.</summary>
    public void SortCoursesByCompletion()
    {
        if (!completedAllCourses)
            courses = [.. courses.OrderBy(course => course.current ? 1 : course.completed ? 0 : 2)];
    }

    private void CompleteCurrentCourse(CourseProgress change)
    {
        var finished = currentCourse;
        Log.Info($"Completed course '{finished.id}'");
        heldPoints = allowPointRollover ? heldPoints - finished.pointRequirementDynamic : 0;
        completionCount++;
        change.completedCourses.Add(finished);
        finished.completed = true;
        currentCourse = GetNextCourse();
        Log.Info($"Unlocked course '{currentCourse.id}'");
        OnCourseComplete?.Invoke(finished);
    }

    /// <summary>One change of the points, for the screens to animate.</summary>
    public sealed class CourseProgress
    {
        public List<Course> completedCourses { get; } = [];
        public int pointsPrevious { get; init; }
        public float pointsPreviousNorm { get; init; }
        public int pointsCurrent { get; set; }
        public float pointsCurrentNorm { get; set; }
        public int pointsTotalGain { get; init; }

        public override string ToString() =>
            $"Course Progress {pointsPrevious} ({pointsPreviousNorm}) => {pointsCurrent} ({pointsCurrentNorm}) "
            + $"delta={pointsTotalGain} with completions: {string.Join(",", completedCourses.Select(course => course.id))}";
    }
}
