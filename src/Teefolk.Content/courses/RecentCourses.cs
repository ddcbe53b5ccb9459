namespace Teefolk.Content;

/// <summary>
/// Holds the geometry of the courses that an app built last: enough for the menu's grounds and the rounds of a match. An
/// older one is let go, and worked out again if its course comes round, so that a long session does not keep every
/// course that it has seen. Geometry depends on no app, so apps that build the same course share it while any holds it.
/// </summary>
internal sealed class RecentCourses
{
    public const int Kept = 4;

    private readonly LinkedList<CourseGeometry> latest = new();
    private readonly Lock gate = new();

    /// <summary>Those of the app that is current on this thread; none when no app is, as then nothing keeps them.</summary>
    public static RecentCourses? OfCurrentApp => App.IsAnyCurrent ? App.Shared<RecentCourses>() : null;

    /// <summary>Keeps the geometry as the latest. Safe from any thread, as a course is worked out on another.</summary>
    public CourseGeometry Keep(CourseGeometry geometry)
    {
        lock (gate)
        {
            latest.Remove(geometry);
            latest.AddFirst(geometry);
            if (latest.Count > Kept) latest.RemoveLast();
        }
        return geometry;
    }
}
