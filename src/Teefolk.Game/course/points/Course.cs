namespace Teefolk.Game;

/// <summary>A link in the course-point chain: gather its points to unlock the next.</summary>
public sealed class Course
{
    public required string id;
    public required string displayName;
    public Map? prefabMap;
    public Template? prefabPreview;

    /// <summary>At least 1.</summary>
    public int pointRequirement = 100;

    public bool completed;

    /// <summary>Once the chain repeats, every course asks for as much as the last.</summary>
    public int pointRequirementDynamic => manager.completedAllCourses ? manager.lastCoursePointRequirement : pointRequirement;

    public bool current => manager.currentCourse == this;
    public float completion => pointRequirementDynamic == 0 ? 0 : Math.Clamp((float)pointProgess / pointRequirementDynamic, 0, 1);
    public int unlockOrder => manager.courses.IndexOf(this);

    public int pointProgess
    {
        get => current ? manager.points : completed ? pointRequirementDynamic : 0;
        set
        {
            if (current)
                manager.points = value;
            else
                Log.Error($"Attempted to change progress on course '{id}' when it is not the current course "
                    + $"('{manager.currentCourse.id}').");
        }
    }

    private static CourseManager manager => CourseManager.Instance;
}
