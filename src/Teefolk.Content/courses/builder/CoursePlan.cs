namespace Teefolk.Content;

/// <summary>A green as declared. With points it is a target, and its outermost ring is worth that many.</summary>
internal sealed record GreenPlan(Shape Shape, Vector2 Pin, int Points);

/// <summary>Something standing on the course, at a world position.</summary>
internal sealed record Placement(Prop Prop, Vector3 Position, Quaternion Rotation);

/// <summary>The declarations of one course. Points are (x, z); levels are heights above the usual ground level.</summary>
public sealed class CoursePlan
{
    public const float GroundLevel = 100;
    public const float SeaLevel = 94;

    /// <summary>Low enough that the cup of a deck at level 0 stays clear of it.</summary>
    private const float GardenLevel = -2.4f;
    private const float RouteStep = 6;

    internal CoursePlan(Map.GameMode mode) => Mode = mode;

    public Map.GameMode Mode { get; }

    /// <summary>The islands hang in the sky, high over the sea.</summary>
    public bool Floats { get; set; }

    /// <summary>The middle and the width of what the icon shows; without it, the icon shows the way to the last green.</summary>
    public (float X, float Z, float Width)? Showcase { get; set; }

    public List<Land> Lands { get; } = [];
    internal List<Vector2> TeeMarkers { get; } = [];
    internal List<GreenPlan> Greens { get; } = [];

    /// <summary>For each random green, the small plans that it is drawn from.</summary>
    internal List<CoursePlan[]> RandomGreens { get; } = [];
    internal List<Placement> Placements { get; } = [];
    internal List<Vector2> RoutePoints { get; } = [];
    internal List<(Shape Area, float Heading, float Power)> BotShots { get; } = [];

    /// <summary>Where no tree may stand, since it would hide the course from the tees.</summary>
    internal List<Shape> Clearings { get; } = [];

    public Land Island(Shape outline, float level = 0, float hills = 0) => Add(Land.Use.Island, outline, level, hills);

    public Land Deck(Shape outline, float level = 0) => Add(Land.Use.Deck, outline, level, hills: 0);

    public Land Garden(Shape outline, float level = GardenLevel) => Add(Land.Use.Garden, outline, level, hills: 0);

    /// <summary>
    /// An islet with a target on it, drawn for each round from three: as given, wider and cheaper, or tighter and richer.
    /// </summary>
    public void RandomTarget(float x, float z, float radius, int points, float level = 0)
    {
        KeepInView(x, z);
        RandomGreens.Add([Islet(1, points), Islet(1.12f, points - 5), Islet(0.88f, points + 10)]);

        CoursePlan Islet(float scale, int worth)
        {
            var islet = new CoursePlan(Mode) { Floats = Floats };
            islet.Island(Shape.Disc(x, z, radius * scale + 3.2f).Ragged(1.4f, 5 * scale), level)
                .Target(x, z, radius * scale, worth);
            return islet;
        }
    }

    /// <summary>Stands a prop on the land declared so far, or in the air at ground level where there is none.</summary>
    public void Put(Prop prop, float x, float z, float turn = 0, float lift = 0)
    {
        var point = new Vector2(x, z);
        if (LandAt(point) is { Kind: Land.Use.Island } island && prop.Radius > 0) island.Level(Shape.Disc(x, z, prop.Radius));

        var rotation = Quaternion.Euler(0, turn, 0);
        if (prop.LiesFlat)
            rotation = Quaternion.LookRotation(OnGround(point + (rotation * Vector3.Forward).XZ) - OnGround(point));
        Placements.Add(new Placement(prop, OnGround(point) + Vector3.Up * lift, rotation));
    }

    public void PutAfloat(Prop prop, float x, float z, float turn = 0) =>
        Placements.Add(new Placement(prop, new Vector3(x, SeaLevel, z), Quaternion.Euler(0, turn, 0)));

    /// <summary>
    /// A line for bots to putt along. Race and target courses need none: their landing spots are found for them.
    /// </summary>
    public void Route(params (float X, float Z)[] points)
    {
        RoutePoints.Add(new Vector2(points[0].X, points[0].Z));
        foreach (var (x, z) in points.Skip(1))
        {
            Vector2 from = RoutePoints[^1], to = new(x, z);
            int steps = Maths.CeilToInt(Vector2.Distance(from, to) / RouteStep);
            for (int step = 1; step <= steps; step++) RoutePoints.Add(Vector2.Lerp(from, to, step / (float)steps));
        }
    }

    /// <summary>A bot whose ball lies within the shape's bounds plays this shot instead of its own.</summary>
    public void BotShot(Shape area, float heading, float power) => BotShots.Add((area, heading, power));

    /// <summary>The highest land at a point.</summary>
    public Land? LandAt(Vector2 point)
    {
        Land? top = null;
        foreach (var land in Lands)
        {
            if (land.Outline.Contains(point) && (top is null || land.LevelAt(point.Y) > top.LevelAt(point.Y))) top = land;
        }

        return top;
    }

    public Vector3 OnGround(Vector2 point) => point.AtHeight(LandAt(point)?.HeightAt(point) ?? GroundLevel);

    /// <summary>Lets no tree grow between the tees and a target.</summary>
    internal void KeepInView(float x, float z) => Clearings.Add(Shape.Band((0, 0, 15), (x, z, 9)));

    internal void Skerry(Shape outline, float level) => Add(Land.Use.Skerry, outline, level, hills: 0);

    private Land Add(Land.Use kind, Shape outline, float level, float hills)
    {
        Lands.Add(new Land(this, kind, outline, level, hills));
        return Lands[^1];
    }
}
