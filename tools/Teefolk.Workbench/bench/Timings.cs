/*
 * Collects the wall-clock time of repeated actions and sums the samples up as a mean, a maximum or
 * a percentile.
 */
using System.Diagnostics;

namespace Teefolk.Workbench;

/// <summary>The durations of one thing done many times, in milliseconds.</summary>
internal sealed class Timings
{
    private readonly List<double> samples = [];

    public double Mean => samples.Average();
    public double Longest => samples.Max();

    public void Measure(Action action)
    {
        long began = Stopwatch.GetTimestamp();
        action();
        samples.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
    }

    /// <summary>
    /// Of 200 samples, 99 picks index 198 in ascending order; percent must stay below 100.
    /// </summary>
    public double Percentile(int percent) => samples.Order().ElementAt(samples.Count * percent / 100);
}
