namespace Teefolk.Content;

/// <summary>One course: its declarations, and the map that is built from them.</summary>
public sealed class CourseDesign
{
    private readonly Action<CoursePlan> layOut;
    private readonly Lazy<CourseGeometry> geometry;
    private readonly Lazy<Texture> icon;

    public CourseDesign(string id, Map.GameMode mode, CourseTheme theme, Action<CoursePlan> layOut)
    {
        (Id, Mode, Theme, this.layOut) = (id, mode, theme, layOut);
        geometry = new(() => new CourseGeometry(Plan(), theme, seed: id.Sum(letter => letter)));
        icon = new(() => CourseIcons.Load(id));
    }

    public string Id { get; }
    public Map.GameMode Mode { get; }
    public CourseTheme Theme { get; }

    /// <summary>The course from above.</summary>
    public Rect Area => geometry.Value.Area;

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
    public Task Prepare() => Task.Run(() => geometry.Value.Complete());

    /// <summary>The whole map, ready to be added to a scene. Only the first call works out its geometry.</summary>
    public Node Build() => new CourseNodes(geometry.Value).Build(Template());

    /// <summary>The same course with nothing worked out yet, for measuring a first build.</summary>
    public CourseDesign Unbuilt() => new(Id, Mode, Theme, layOut);

    public override string ToString() => Id;
}
