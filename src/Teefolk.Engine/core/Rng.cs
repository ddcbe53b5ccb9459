namespace Teefolk.Engine;

/// <summary>The current app's seeded random generator.</summary>
public static class Rng
{
    private const int Resolution = 1 << 24;

    /// <summary>A draw from 0 to 1, both included.</summary>
    public static float Value => App.Current.Random.Next(Resolution + 1) / (float)Resolution;

    public static Vector2 InsideUnitCircle => Maths.Direction(Range(0f, 360f)) * MathF.Sqrt(Value);

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static Vector3 OnUnitSphere
    {
        get
        {
            float y = Range(-1f, 1f);
            var ring = Maths.Direction(Range(0f, 360f)) * MathF.Sqrt(1 - y * y);
            return new(ring.X, y, ring.Y);
        }
    }

    /// <summary>A draw between the two ends, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>
    /// A draw from <paramref name="min"/> up to but excluding <paramref name="max"/>; an empty range gives min.
    /// </summary>
    public static int Range(int min, int max) => max > min ? App.Current.Random.Next(min, max) : min;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
