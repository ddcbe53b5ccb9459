/*
 * Stores the chain as one JSON record under saveKey and restores it. LoadState rebuilds the
 * completed flags, the count, the current course and the points, in that order, because each step
 * reads the ones before it. SaveState writes the same four values and runs after every change of
 * points. A record that does not deserialize goes through Salvage, and with nothing usable the
 * chain starts from an empty state.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Teefolk.Game;

public sealed partial class CourseManager
{
    public string saveKey = "courses";

    public void LoadState()
    {
        var saved = StoredJson.Read(saveKey, CoursesJsonContext.Default.CoursesJSON, "Failed to parse the saved courses.",
            Salvage) ?? new();

        courses.ForEach(course => course.completed = saved.completedCourseIds.Contains(course.id));
        // Such an id is lost at the next SaveState, which lists known courses, but the completion
        // it stood for stays in the saved count.
        foreach (var id in saved.completedCourseIds.Where(id => GetCourseById(id) is null))
            Log.Warning($"Course with id '{id}' could not be found in CourseManager. Ignoring save entry.");

        // The tutorial stands for the first course.
        completionCount = Math.Max(0, saved.completedCoursesCount);
        // The completed check keeps the count from rising again once the first course has been
        // saved as completed.
        if (TutorialManager.completed && !courses[0].completed)
        {
            courses[0].completed = true;
            completionCount++;
        }

        currentCourse = LoadCurrentCourse(saved.currentCourseId);
        // The saved course may have just been completed by the tutorial step above. When all are
        // completed the chain is repeating, and a completed current course is normal.
        if (currentCourse.completed && !completedAllCourses)
            currentCourse = GetNextCourse();
        // Points are kept only below what completes the current course; any more would complete courses on their own.
        heldPoints = Math.Clamp(saved.currentCoursePoints, 0, Math.Max(0, currentCourse.pointRequirementDynamic - 1));
        // Loading is not a gain, so the screens have no change to animate.
        lastChange = null;
    }

    public Course LoadCurrentCourse(string courseId)
    {
        if (GetCourseById(courseId) is { } course)
            return course;
        // An empty id is what a fresh state holds, so it gets no warning.
        if (courseId.Length > 0)
            Log.Warning(
                $"Course with id '{courseId}' could not be found in CourseManager. Setting current course to first uncompleted.");
        return GetNextCourse();
    }

    public void SaveState()
    {
        var saved = new CoursesJSON
        {
            completedCourseIds = [.. courses.Where(course => course.completed).Select(course => course.id)],
            completedCoursesCount = completionCount,
            currentCourseId = currentCourse.id,
            currentCoursePoints = points,
        };
        Log.Info(StoredJson.Write(saveKey, saved, CoursesJsonContext.Default.CoursesJSON));
    }

    /// <summary>
    /// Reloads at once, so memory matches the emptied store. If the tutorial is completed, the
    /// first course still counts: the count comes out as 1 and the second course is current.
    /// </summary>
    public void ClearState()
    {
        Prefs.Delete(saveKey);
        LoadState();
    }

    /// <summary>What still reads of a damaged state: a lost count is the courses that it still names.</summary>
    private static CoursesJSON Salvage(JsonElement record)
    {
        List<string> completed = StoredJson.Texts(record, "completedCourseIds");
        return new()
        {
            completedCourseIds = completed,
            completedCoursesCount = StoredJson.Int(record, "completedCoursesCount") ?? completed.Count,
            currentCourseId = StoredJson.Text(record, "currentCourseId") ?? "",
            currentCoursePoints = StoredJson.Int(record, "currentCoursePoints") ?? 0,
        };
    }

    /// <summary>The stored state of the chain.</summary>
    public sealed class CoursesJSON
    {
        /// <summary>
        /// Without this a missing property would silently keep its default; now deserialization
        /// fails and Salvage can recover the rest.
        /// </summary>
        [JsonRequired]
        public List<string> completedCourseIds { get; set; } = [];

        [JsonRequired]
        public int completedCoursesCount { get; set; }

        [JsonRequired]
        public string currentCourseId { get; set; } = "";

        [JsonRequired]
        public int currentCoursePoints { get; set; }
    }

    [JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
    [JsonSerializable(typeof(CoursesJSON))]
    private sealed partial class CoursesJsonContext : JsonSerializerContext;
}
