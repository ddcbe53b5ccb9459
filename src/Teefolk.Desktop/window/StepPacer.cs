namespace Teefolk.Desktop;

/// <summary>Works out how many steps are due, so that the game runs at 60 steps a second on any monitor.</summary>
public sealed class StepPacer
{
    /// <summary>After a longer stall (a suspended laptop, a dragged window) the lost time is dropped, not replayed.</summary>
    public const int MostStepsAtOnce = 12;

    /// <summary>
    /// A step may run this early, or the jitter of a 60 Hz monitor would turn into frames of none and two steps.
    /// </summary>
    private const double Slack = 0.25;

    private double stepsTaken;

    /// <summary>Counts the steps that are due at this time since the start, and takes them as done.</summary>
    public int TakeDueSteps(TimeSpan now)
    {
        double due = now.TotalSeconds * App.StepsPerSecond - stepsTaken;
        if (due > MostStepsAtOnce)
        {
            stepsTaken += due;
            return MostStepsAtOnce;
        }
        int steps = (int)(due + Slack);
        stepsTaken += steps;
        return steps;
    }

    public TimeSpan UntilNextStep(TimeSpan now) =>
        TimeSpan.FromSeconds(Math.Max(0, (stepsTaken + 1) / App.StepsPerSecond - now.TotalSeconds));
}
