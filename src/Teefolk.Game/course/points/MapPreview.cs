/*
 * Spawns the current course's preview prefab under its own node at start and again whenever a
 * course completes. The old copy is destroyed first, and a course without a prefab leaves no
 * preview.
 */
namespace Teefolk.Game;

/// <summary>Holds the preview of the current course.</summary>
public sealed class MapPreview : Component
{
    public Node? minimap { get; private set; }

    protected override void OnEnable() => CourseManager.Instance.OnCourseComplete += OnCourseComplete;

    protected override void OnDisable() => Singleton.Of<CourseManager>()?.OnCourseComplete -= OnCourseComplete;

    protected override void OnStart() => ShowCurrentCourse();

    private void OnCourseComplete(Course completedCourse) => ShowCurrentCourse();

    private void ShowCurrentCourse()
    {
        minimap?.Destroy();
        minimap = CourseManager.Instance.currentCourse.prefabPreview?.Spawn(Node);
    }
}
