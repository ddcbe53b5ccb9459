using System.Runtime.CompilerServices;
using Lanes = System.Numerics.Vector<float>;

namespace Teefolk.Content;

/// <summary>
/// A chain of points with a radius at each. Building a course mostly measures distances to these, so the segments are laid
/// out to be measured several at a time.
/// </summary>
internal sealed class Polyline
{
    private readonly Batch[] batches;

    /// <param name="points">X and Y are the position, Z the radius.</param>
    public Polyline(Vector3[] points) => batches =
    [
        .. points.Zip(points.Skip(1), (from, to) => (From: from, Run: to - from)).Chunk(Lanes.Count).Select(segments =>
        {
            // A short last batch repeats its segments.
            Lanes Of(Func<(Vector3 From, Vector3 Run), float> value) =>
                new(Enumerable.Range(0, Lanes.Count).Select(lane => value(segments[lane % segments.Length])).ToArray());

            return new Batch(
                Of(it => it.From.X), Of(it => it.From.Y), Of(it => it.From.Z),
                Of(it => it.Run.X), Of(it => it.Run.Y), Of(it => it.Run.Z), Of(it => 1 / it.Run.XY.LengthSquared()));
        }),
    ];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 point)
    {
        var nearest = new Lanes(float.MaxValue);
        foreach (ref readonly var batch in batches.AsSpan())
        {
            Lanes x = new Lanes(point.X) - batch.X, y = new Lanes(point.Y) - batch.Y;
            var t = Vector.ClampNative((x * batch.RunX + y * batch.RunY) * batch.InverseSquare, Lanes.Zero, Lanes.One);
            x -= batch.RunX * t;
            y -= batch.RunY * t;
            nearest = Vector.MinNative(nearest, Vector.SquareRoot(x * x + y * y) - batch.Radius - batch.Growth * t);
        }

        float least = nearest[0];
        for (int lane = 1; lane < Lanes.Count; lane++) least = float.MinNative(least, nearest[lane]);
        return least;
    }

    private readonly record struct Batch(
        Lanes X, Lanes Y, Lanes Radius, Lanes RunX, Lanes RunY, Lanes Growth, Lanes InverseSquare);
}
