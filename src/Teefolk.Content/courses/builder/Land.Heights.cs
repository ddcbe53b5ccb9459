namespace Teefolk.Content;

public sealed partial class Land
{
    private const float HillWavelength = 19;

    /// <summary>Over this distance the hills die away toward a tee, a green or a pond.</summary>
    private const float LevellingReach = 9;

    private readonly float level;
    private readonly float hills;
    private readonly List<Shape> levelled = [];
    private readonly List<(Shape Shape, float Depth, float Width)> hollows = [];
    private readonly List<Func<Vector2, float>> rises = [];
    private (float Z, float Height)[] slope = [];

    /// <summary>Raises the land by these heights along its length, easing from each to the next.</summary>
    public Land Slope(params (float Z, float Height)[] steps)
    {
        slope = steps;
        return this;
    }

    /// <summary>A round hill; a negative height makes a dip.</summary>
    public Land Mound(float x, float z, float radius, float height) =>
        Rise(point => height * Noise.Smooth(1 - Vector2.Distance(point, new Vector2(x, z)) / radius));

    /// <summary>The ground climbs away from a floor, like the side of a bowl.</summary>
    public Land Bank(Shape floor, float width, float height) =>
        Rise(point => height * Noise.Smooth(floor.DistanceUpTo(point, width) / width));

    /// <summary>A jump: within the shape the ground curves up ever more steeply along +z.</summary>
    public Land Kicker(Shape shape, float height) => Rise(point =>
        height * MathF.Pow(Maths.InverseLerp(shape.Min.Y, shape.Max.Y, point.Y), 2)
        * (point.Y < shape.Max.Y + 4 ? Noise.Smooth((shape.Size.X / 2 + 2 - MathF.Abs(point.X - shape.Centre.X)) / 2) : 0));

    /// <summary>The world height of the ground.</summary>
    public float HeightAt(Vector2 point)
    {
        float relief = hills * Noise.At(point / HillWavelength);
        foreach (var rise in rises) relief += rise(point);
        if (relief != 0)
        {
            foreach (var shape in levelled)
                relief *= Noise.Smooth((shape.DistanceUpTo(point, LevellingReach + 1) - 1) / LevellingReach);
        }

        foreach (var (shape, depth, width) in hollows) relief -= depth * Noise.Smooth(-shape.DistanceUpTo(point, 0) / width);
        return LevelAt(point.Y) + relief;
    }

    /// <summary>The height without hills and hollows.</summary>
    internal float LevelAt(float z)
    {
        float height = CoursePlan.GroundLevel + level + (slope.Length > 0 ? slope[0].Height : 0);
        for (int i = 1; i < slope.Length; i++)
            height += (slope[i].Height - slope[i - 1].Height) * Noise.Smooth(Maths.InverseLerp(slope[i - 1].Z, slope[i].Z, z));
        return height;
    }

    internal void Level(Shape shape) => levelled.Add(shape);

    private Land Rise(Func<Vector2, float> rise)
    {
        rises.Add(rise);
        return this;
    }
}
