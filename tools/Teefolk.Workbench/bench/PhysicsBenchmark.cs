/*
 * Counts the balls that escape from a room, then drives four balls over a floor again and again to
 * find what one physics step costs in time and allocation. Measure builds the floor and balls
 * once, and Roll resets and relaunches the same balls for each run, stepping the shared
 * Physics.World directly.
 */
using System.Diagnostics;

namespace Teefolk.Workbench;

/// <summary>What a physics step costs, and whether speed can break it.</summary>
internal sealed class PhysicsBenchmark : IBenchmark
{
    private const int StepsPerRoll = 300, Rolls = 400;

    public IEnumerable<Figure> Measure()
    {
        using (var room = new TestApp())
            yield return new("physics.escapes_of_10000", PhysicsRigs.EscapesFromRoom(room, balls: 10_000), "balls");

        using var app = new TestApp();
        app.Add(PhysicsRigs.Floor(cells: 100));
        var balls = Enumerable.Range(0, 4).Select(_ => app.Add(PhysicsRigs.Ball(Vector3.Zero)).Require<Body>()).ToList();
        // The list runs each roll once, here; left lazy, both figures below would simulate all the
        // rolls again.
        var rolls = Enumerable.Range(0, Rolls).Select(_ => Roll(balls)).ToList();
        // The median, at index 200 of 400 sorted times, so a few interrupted rolls don't move it.
        yield return new("physics.step_4_balls_20000_triangles",
            rolls.Select(roll => roll.Microseconds).Order().ElementAt(Rolls / 2), "us");
        // Only the later 200 rolls count, which leaves one-time allocations of the early ones out
        // of the average.
        yield return new("physics.step_allocates", rolls.Skip(Rolls / 2).Average(roll => roll.Bytes), "bytes");
    }

    /// <summary>Lobs the balls across the floor, and gives the cost of one step of their flight and roll.</summary>
    private static (double Microseconds, double Bytes) Roll(List<Body> balls)
    {
        foreach (var ball in balls)
        {
            ball.Node.Position = new Vector3(0, 101, 0);
            (ball.Velocity, ball.AngularVelocity) = (Maths.Direction(Rng.Range(0f, 360f)).AtHeight(0.2f) * 12, Vector3.Zero);
        }

        var world = Physics.World;
        long bytes = GC.GetAllocatedBytesForCurrentThread(), start = Stopwatch.GetTimestamp();
        for (int i = 0; i < StepsPerRoll; i++) world.Simulate(App.StepSeconds);
        var taken = Stopwatch.GetElapsedTime(start);
        return (taken.TotalMicroseconds / StepsPerRoll, (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)StepsPerRoll);
    }
}
