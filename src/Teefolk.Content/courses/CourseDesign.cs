namespace Teefolk.Content;

/// <summary>One course: its declarations, and the map that is built from them.</summary>
public sealed class CourseDesign
{
    private readonly Action<CoursePlan> layOut;
    private readonly Lazy<Texture> icon;
    private readonly Lock gate = new();

    // Weak, so that a course that is no longer among the recent ones is worked out again when it comes round, not kept.
    private readonly WeakReference<CourseGeometry?> geometry = new(null);

    public CourseDesign(string id, Map.GameMode mode, CourseTheme theme, Action<CoursePlan> layOut)
    {
        (Id, Mode, Theme, this.layOut) = (id, mode, theme, layOut);
        icon = new(() => CourseIcons.Load(id));
    }

    public string Id { get; }
    public Map.GameMode Mode { get; }
    public CourseTheme Theme { get; }

    /// <summary>The course from above.</summary>
    public Rect Area => Geometry().Area;

    public CoursePlan Plan()
    {
        var plan = new CoursePlan(Mode);
        layOut(plan);
        return plan;
    }

    /// <summary>The light template that providers hold.</summary>
    public Map Template() => new()
    {
        saveId = Id,
        gameMode = Mode,
        picture = icon,
        build = new Template<Map>(Build),
        prepare = () => Prepare(),
    };

    /// <summary>
    /// Works out the geometry, which depends on no app, on another thread. A build that comes sooner waits for it.
    /// </summary>
    public Task Prepare()
    {
        var recent = RecentCourses.OfCurrentApp;
        return Task.Run(() => Kept(Geometry(), recent).Complete());
    }

    /// <summary>The whole map, ready to be added to a scene. Only the first call in a while works out its geometry.</summary>
    public Node Build() => new CourseNodes(Kept(Geometry(), RecentCourses.OfCurrentApp)).Build(Template());

    /// <summary>The same course with nothing worked out yet, for measuring a first build.</summary>
    public CourseDesign Unbuilt() => new(Id, Mode, Theme, layOut);

    public override string ToString() => Id;

    private CourseGeometry Geometry()
    {
        CourseGeometry? worked;
        lock (gate)
        {
            if (!geometry.TryGetTarget(out worked) || worked is null)
                geometry.SetTarget(worked = new CourseGeometry(Plan(), Theme, seed: Id.Sum(letter => letter)));
        }
        return worked;
    }

    private static CourseGeometry Kept(CourseGeometry geometry, RecentCourses? recent) => recent?.Keep(geometry) ?? geometry;
}
