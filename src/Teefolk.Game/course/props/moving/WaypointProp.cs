namespace Teefolk.Game;

/// <summary>Goes from where it starts through a loop of waypoints, one for each unit of phase.</summary>
public abstract class WaypointProp<T> : TickDrivenProp where T : struct
{
    /// <summary>At least one.</summary>
    public required T[] waypoints;

    private T from;
    private int index;
    private double segmentStart;

    protected abstract T pose { get; set; }

    protected abstract T Blend(T start, T end, float progress);

    protected override void OnStart() => (from, segmentStart) = (pose, phase);

    protected override void OnPhysicsStep()
    {
        // After a jump of the tick it catches up by one waypoint a step.
        if (phase - segmentStart >= 1)
        {
            from = waypoints[index];
            index = (index + 1) % waypoints.Length;
            segmentStart++;
        }

        pose = Blend(from, waypoints[index], Maths.Clamp01((float)(phase - segmentStart)));
    }
}
