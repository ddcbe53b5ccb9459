/*
 * Plays whole rounds without a window and records the time and the allocated bytes of each step.
 * The steps of all rounds of a mode are pooled before its figures are worked out, so a longer
 * round weighs more.
 */
using System.Diagnostics;

namespace Teefolk.Workbench;

/// <summary>The cost of a step without drawing while four golfers play, in each mode.</summary>
internal sealed class MatchBenchmark : IBenchmark
{
    private const int Rounds = 5;

    public IEnumerable<Figure> Measure()
    {
        // Long enough for the compiler to have optimised what a match runs.
        for (var seed = 0; seed < 3 * Rounds; seed++) PlayRound(Map.GameMode.Race, seed);

        foreach (var mode in Enum.GetValues<Map.GameMode>())
        {
            // Each mode plays the same seeds, 1 to 5.
            var steps = Enumerable.Range(1, Rounds).SelectMany(seed => PlayRound(mode, seed)).ToList();
            var times = steps.Select(step => step.Milliseconds).Order().ToList();
            var name = $"match.{mode}".ToLowerInvariant();
            yield return new($"{name}.step.mean", times.Average(), "ms");
            // The times are sorted, so of 1000 steps this takes index 990, with nine slower ones
            // above it.
            yield return new($"{name}.step.p99", times[times.Count * 99 / 100], "ms");
            yield return new($"{name}.step.allocated", steps.Average(step => step.Bytes), "B");
        }
    }

    private static List<(double Milliseconds, long Bytes)> PlayRound(Map.GameMode mode, int seed)
    {
        using var game = TestApp.LaunchMatch(new() { Seed = seed }, mode);
        var steps = new List<(double, long)>();
        while (game.Round.state == RoundManager.State.Shooting)
        {
            game.Golfer.Act();
            // The golfer has acted already, so its cost is not counted. The clock is read last
            // here and first below, which keeps the reading of the byte counter out of the time.
            var (bytes, began) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            game.Step();
            var step = (Stopwatch.GetElapsedTime(began).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
            steps.Add(step);
        }

        return steps;
    }
}
