namespace Teefolk.Engine;

/// <summary>What a routine yields: the reason it pauses.</summary>
public readonly struct Wait
{
    // Sixty steps must make a second, whatever the rounding of their sum.
    private const double Slack = 1e-5;

    private readonly double until;
    private readonly bool inRealTime;
    private readonly Func<bool>? condition;

    private Wait(double until = 0, bool inRealTime = false, Func<bool>? condition = null, IEnumerable<Wait>? inner = null) =>
        (this.until, this.inRealTime, this.condition, Inner) = (until, inRealTime, condition, inner);

    /// <summary>Until the next step.</summary>
    public static Wait Frame => default;

    internal IEnumerable<Wait>? Inner { get; }

    /// <summary>A condition that already holds costs no step.</summary>
    internal bool IsNeedless => condition?.Invoke() == true;

    public static Wait Seconds(float seconds) => new(App.Current.GameClock.Now + seconds);

    /// <summary>Seconds that the time scale does not touch.</summary>
    public static Wait RealSeconds(float seconds) => new(App.Current.GameClock.RealNow + seconds, inRealTime: true);

    public static Wait Until(Func<bool> condition) => new(condition: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs other steps as part of this routine.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new(inner: steps);

    public static Wait For(Routine routine) => Until(() => routine.IsDone);

    public static Wait For(Task task) => Until(() => task.IsCompleted);

    internal bool IsOver(GameClock clock) => condition?.Invoke() ?? (inRealTime ? clock.RealNow : clock.Now) + Slack >= until;
}
