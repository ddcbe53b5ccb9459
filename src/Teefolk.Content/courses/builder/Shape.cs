namespace Teefolk.Content;

/// <summary>
/// An outline seen from above, as a signed distance: negative inside, positive outside. The one function cuts the
/// ground, sinks a bunker, blends a terrace and keeps trees off the fairway. A point's Y is the world's z.
/// </summary>
public sealed class Shape
{
    private const float Blend = 3;
    private const int SamplesPerSpan = 5;
    private const int TracePoints = 32;

    private readonly Func<Vector2, float> distance;

    private Shape(Vector2 min, Vector2 max, Func<Vector2, float> distance) => (Min, Max, this.distance) = (min, max, distance);

    public Vector2 Min { get; }
    public Vector2 Max { get; }
    public Vector2 Centre => (Min + Max) / 2;
    public Vector2 Size => Max - Min;

    public float Distance(Vector2 point) => distance(point);

    public bool Contains(Vector2 point) => IsNear(point, 0) && distance(point) < 0;

    /// <summary>A cheap test against the bounding box: false means the point is further than the margin.</summary>
    public bool IsNear(Vector2 point, float margin) =>
        point.X >= Min.X - margin && point.X <= Max.X + margin && point.Y >= Min.Y - margin && point.Y <= Max.Y + margin;

    /// <summary>The distance, or the limit for points further than that, which are not worth measuring.</summary>
    public float DistanceUpTo(Vector2 point, float limit) => IsNear(point, limit) ? MathF.Min(distance(point), limit) : limit;

    public static Shape Disc(float x, float z, float radius)
    {
        var centre = new Vector2(x, z);
        return new Shape(centre - new Vector2(radius), centre + new Vector2(radius), p => (p - centre).Length() - radius);
    }

    public static Shape Oval(float x, float z, float radiusX, float radiusZ, float turn = 0)
    {
        var radii = new Vector2(radiusX, radiusZ);
        return Placed(x, z, radii, turn, p =>
        {
            float scaled = (p / radii).Length(), slope = (p / (radii * radii)).Length();
            return slope < 1e-6f ? -MathF.Min(radiusX, radiusZ) : scaled * (scaled - 1) / slope;
        });
    }

    public static Shape Box(float x, float z, float width, float length, float corner = 2, float turn = 0)
    {
        var half = new Vector2(width, length) / 2;
        return Placed(x, z, half, turn, p =>
        {
            var q = Vector2.Abs(p) - half + new Vector2(corner);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - corner;
        });
    }

    /// <summary>A flowing band along a smooth centre line, with a half-width at each of its points.</summary>
    public static Shape Band(params (float X, float Z, float Radius)[] points)
    {
        Vector3 At(int index)
        {
            var (x, z, radius) = points[Math.Clamp(index, 0, points.Length - 1)];
            return new Vector3(x, z, radius);
        }

        var line = new List<Vector3>();
        for (int span = 0; span < points.Length - 1; span++)
        {
            Vector3 a = At(span - 1), b = At(span), c = At(span + 1), d = At(span + 2);
            for (int step = 0; step < SamplesPerSpan; step++)
            {
                float t = step / (float)SamplesPerSpan;
                line.Add(b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a))));
            }
        }

        line.Add(At(points.Length - 1));
        return Along([.. line]);
    }

    /// <summary>A lane of one width with straight runs between its points.</summary>
    public static Shape Lane(float width, params (float X, float Z)[] points) =>
        Along([.. points.Select(point => new Vector3(point.X, point.Z, width / 2))]);

    /// <summary>Both shapes, with the creases between them rounded off.</summary>
    public static Shape operator +(Shape a, Shape b) =>
        new(Vector2.Min(a.Min, b.Min) - Vector2.One, Vector2.Max(a.Max, b.Max) + Vector2.One,
            p => SoftMin(a.distance(p), b.distance(p)));

    /// <summary>The first shape with a rounded bite taken out of it.</summary>
    public static Shape operator -(Shape a, Shape b) => new(a.Min, a.Max, p => -SoftMin(-a.distance(p), b.distance(p)));

    public Shape Grown(float amount) => new(Min - new Vector2(amount), Max + new Vector2(amount), p => distance(p) - amount);

    /// <summary>The shape with a wandering edge, like a coast.</summary>
    public Shape Ragged(float amount = 2, float wavelength = 11) =>
        new(Min - new Vector2(amount), Max + new Vector2(amount), p => distance(p) + amount * Noise.Signed(p / wavelength));

    /// <summary>Points just inside the outline, for a shape whose whole edge can be seen from its centre.</summary>
    public IEnumerable<Vector2> Trace(float inset) => Enumerable.Range(0, TracePoints).Select(i =>
    {
        var way = Maths.Direction(360f * i / TracePoints);
        float reach = 0;
        for (float stride = Size.Length() / 4; stride > 0.01f; stride /= 2)
        {
            if (distance(Centre + way * (reach + stride)) < -inset) reach += stride;
        }

        return Centre + way * reach;
    });

    private static float SoftMin(float a, float b)
    {
        float overlap = MathF.Max(Blend - MathF.Abs(a - b), 0) / Blend;
        return MathF.Min(a, b) - overlap * overlap * Blend / 4;
    }

    private static Shape Placed(float x, float z, Vector2 half, float turn, Func<Vector2, float> local)
    {
        var centre = new Vector2(x, z);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(turn));
        Vector2 right = new(cos, -sin), forward = new(sin, cos);
        var reach = Vector2.Abs(right) * half.X + Vector2.Abs(forward) * half.Y;
        return new Shape(centre - reach, centre + reach,
            p => local(new Vector2(Vector2.Dot(p - centre, right), Vector2.Dot(p - centre, forward))));
    }

    private static Shape Along(Vector3[] line)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var point in line)
        {
            min = Vector2.Min(min, new Vector2(point.X - point.Z, point.Y - point.Z));
            max = Vector2.Max(max, new Vector2(point.X + point.Z, point.Y + point.Z));
        }

        return new Shape(min, max, new Polyline(line).Distance);
    }
}
