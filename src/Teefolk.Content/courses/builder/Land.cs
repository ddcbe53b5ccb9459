namespace Teefolk.Content;

/// <summary>One island or deck of a course: an outline, the heights inside it and what is painted on it.</summary>
public sealed partial class Land
{
    public enum Use
    {
        /// <summary>Rough with cliffs round it.</summary>
        Island,

        /// <summary>Putting carpet with walls round it.</summary>
        Deck,

        /// <summary>Scenery only: a ball that comes down here is out.</summary>
        Garden,

        /// <summary>A garden so far off that it needs no detail.</summary>
        Skerry,
    }

    public const float CupRadius = 0.85f;
    public const float CupDepth = 1;

    private const float TrimWidth = 0.45f;

    private readonly CoursePlan course;

    internal Land(CoursePlan course, Use kind, Shape outline, float level, float hills) =>
        (this.course, Kind, Outline, this.level, this.hills) = (course, kind, outline, level, hills);

    public Use Kind { get; }
    public Shape Outline { get; }

    /// <summary>What lies where nothing is painted.</summary>
    internal Ground Bare => Kind == Use.Deck ? Ground.Green : Ground.Rough;
    internal List<(Shape Shape, Ground Ground)> Paints { get; } = [];
    internal List<Shape> Ponds { get; } = [];
    internal List<Shape> Groves { get; } = [];
    internal List<(Shape Shape, Model[] Rows)> Beds { get; } = [];
    internal List<Shape> Openings { get; } = [];

    /// <summary>The tee box with its markers, which zigzag so that a dozen golfers fit on a narrow course.</summary>
    public Land Tees(float x, float z, int? count = null)
    {
        const float Across = 1.75f, Along = 3;
        int markers = count ?? (course.Mode == Map.GameMode.Target ? 16 : 12);
        for (int i = 0; i < markers; i++)
        {
            float column = i - (markers - 1) / 2f, row = markers > 1 ? i % 2 - 0.5f : 0;
            course.TeeMarkers.Add(new Vector2(x + column * Across, z + row * Along));
        }

        var box = Shape.Box(x - 0.5f, z, MathF.Max(markers * Across + 3.4f, 11), 8.4f, corner: 3);
        levelled.Add(box);
        course.Clearings.Add(Shape.Box(x, z - 8, box.Size.X + 4, 26));
        course.Clearings.Add(Shape.Box(x, z + 10, box.Size.X + 10, 22));
        if (Kind == Use.Deck) return Inlay(Shape.Box(x - 0.5f, z, box.Size.X - 2, 7, corner: 3.4f));

        foreach (float edge in new[] { box.Min.X + 0.9f, box.Max.X - 0.9f }) course.Put(Landmarks.TeeMarker, edge, z + 3.2f);
        return Paint(box, Ground.TeeBox).Paint(box.Grown(0.7f), Ground.FirstCut);
    }

    public Land Fairway(Shape shape) => Paint(shape, Ground.Fairway).Paint(shape.Grown(1.1f), Ground.FirstCut);

    public Land Ice(Shape shape) => Paint(shape, Ground.Ice);

    /// <summary>A patch of lighter carpet with a line of trim round it. It plays the same as the rest.</summary>
    public Land Inlay(Shape shape) => Paint(shape, Ground.Inlay).Paint(shape.Grown(TrimWidth), Ground.Trim);

    /// <summary>Marks the way on a deck with an arrow at each point; a heading of 0 is +z.</summary>
    public Land Arrows(params (float X, float Z, float Heading)[] arrows)
    {
        foreach (var (x, z, heading) in arrows)
        {
            var ahead = Maths.Direction(90 - heading);
            Vector2 side = new Vector2(ahead.Y, -ahead.X) * 1.6f, tail = new Vector2(x, z) - ahead * 1.6f;
            Paint(Shape.Lane(1.1f, (tail.X - side.X, tail.Y - side.Y), (x, z), (tail.X + side.X, tail.Y + side.Y)), Ground.Trim);
        }

        return this;
    }

    public Land Bunker(Shape shape)
    {
        hollows.Add((shape, Depth: Kind == Use.Deck ? 0.05f : 0.4f, Width: 2.4f));
        return Paint(shape, Ground.Sand).Paint(shape.Grown(0.3f), Ground.Shore);
    }

    public Land Pond(Shape shape)
    {
        Ponds.Add(shape);
        levelled.Add(shape);
        hollows.Add((shape, Depth: 1.5f, Width: 2.4f));
        return Paint(shape.Grown(0.3f), Ground.Shore);
    }

    /// <summary>A level putting green with its cup.</summary>
    public Land Green(Shape shape, (float X, float Z) pin) => Green(new GreenPlan(shape, new Vector2(pin.X, pin.Z), Points: 0));

    /// <summary>A round green with scoring rings; the outermost is worth <paramref name="points"/>.</summary>
    public Land Target(float x, float z, float radius, int points) =>
        Green(new GreenPlan(Shape.Disc(x, z, radius), new Vector2(x, z), points));

    /// <summary>The cup of a deck, all of which is green.</summary>
    public Land Cup(float x, float z)
    {
        levelled.Add(Shape.Disc(x, z, 3));
        course.Greens.Add(new GreenPlan(Outline, new Vector2(x, z), Points: 0));
        return Inlay(Shape.Disc(x, z, 3)).Paint(Shape.Disc(x, z, CupRadius), Ground.Cup);
    }

    /// <summary>Sand all along the coast.</summary>
    public Land Beach(float width = 3) => Paint(Outline.Grown(3) - Outline.Grown(-width).Ragged(1.2f, 6), Ground.Beach);

    /// <summary>A tilled bed, whose rows take these plants in turn. It plays as rough.</summary>
    public Land Bed(Shape shape, params Model[] rows)
    {
        Beds.Add((shape, rows));
        return Paint(shape, Ground.Soil);
    }

    /// <summary>Trees stand close together here.</summary>
    public Land Grove(Shape shape)
    {
        Groves.Add(shape);
        return this;
    }

    /// <summary>A deck has no wall here.</summary>
    public Land Open(Shape shape)
    {
        Openings.Add(shape);
        return this;
    }

    /// <summary>What lies at a point of this land.</summary>
    public Ground GroundAt(Vector2 point)
    {
        var top = Bare;
        foreach (var (shape, ground) in Paints)
        {
            if (ground > top && shape.Contains(point)) top = ground;
        }

        return top;
    }

    private Land Green(GreenPlan green)
    {
        course.Greens.Add(green);

        // The first shot of a race faces the pin, and must not face a tree.
        var ahead = green.Pin * 0.28f;
        if (course.Mode == Map.GameMode.Race) course.Clearings.Add(Shape.Lane(26, (0, 0), (ahead.X, ahead.Y)));
        else course.KeepInView(green.Pin.X, green.Pin.Y);
        levelled.Add(green.Shape);
        return Paint(green.Shape.Grown(0.9f), Ground.Collar)
            .Paint(green.Shape, Ground.Green)
            .Paint(Shape.Disc(green.Pin.X, green.Pin.Y, CupRadius), Ground.Cup);
    }

    private Land Paint(Shape shape, Ground ground)
    {
        Paints.Add((shape, ground));
        return this;
    }
}
