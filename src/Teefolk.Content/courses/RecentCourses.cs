namespace Teefolk.Content;

/// <summary>
/// Holds the geometry of the courses built last, for every app in the process: enough for the menu's grounds and the
/// rounds of a match. An older one is let go, and worked out again if its course comes round, so that a long session
/// does not keep every course that it has seen.
/// </summary>
internal static class RecentCourses
{
    public const int Kept = 4;

    private static readonly LinkedList<CourseGeometry> Latest = new();
    private static readonly Lock Gate = new();

    public static void Keep(CourseGeometry geometry)
    {
        lock (Gate)
        {
            Latest.Remove(geometry);
            Latest.AddFirst(geometry);
            if (Latest.Count > Kept) Latest.RemoveLast();
        }
    }
}
