namespace Teefolk.Engine;

/// <summary>A keyframed function of one number: cubic between its keys and level beyond its ends.</summary>
public sealed class Curve(params Curve.Key[] keys)
{
    /// <summary>In order of time.</summary>
    public IReadOnlyList<Key> Keys => keys;

    public static Curve Constant(float value) => new(new Key(0, value));

    /// <summary>Straight lines through the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        Through(points, i => (Slope(points, i - 1, i), Slope(points, i, i + 1)));

    /// <summary>A smooth line through the points that is level at both ends and at every peak.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) => Through(points, i =>
    {
        float before = Slope(points, i - 1, i), after = Slope(points, i, i + 1);
        float slope = before * after > 0 ? 2 * before * after / (before + after) : 0;
        return (slope, slope);
    });

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            var (a, b) = (keys[i - 1], keys[i]);
            if (time >= b.Time) continue;
            float span = b.Time - a.Time, t = (time - a.Time) / span;
            float rise = b.Value - a.Value, startBend = a.OutSlope * span - rise, endBend = rise - b.InSlope * span;
            return a.Value + t * (rise + (1 - t) * (startBend * (1 - t) + endBend * t));
        }
        return keys[^1].Value;
    }

    private static Curve Through((float Time, float Value)[] points, Func<int, (float In, float Out)> slopes) =>
        new([.. points.Select((point, i) => new Key(point.Time, point.Value, slopes(i).In, slopes(i).Out))]);

    private static float Slope((float Time, float Value)[] points, int from, int to) =>
        from < 0 || to >= points.Length ? 0 : (points[to].Value - points[from].Value) / (points[to].Time - points[from].Time);

    public readonly record struct Key(float Time, float Value, float InSlope = 0, float OutSlope = 0);
}
