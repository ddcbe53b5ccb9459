using System.Runtime.CompilerServices;

namespace Teefolk.Engine;

public abstract partial class Component
{
    private static Scheduler Scheduler => App.Current.Scheduler;

    /// <summary>
    /// Runs the steps up to their first wait now and the rest from the frame loop, for as long as the node stays live.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps, string? key = null) => Scheduler.Start(this, steps, key);

    /// <summary>Stops the routines started with that key, or all of them.</summary>
    public void StopRoutines(string? key = null)
    {
        foreach (var routine in Scheduler.Of(this, delayedCalls: false, key)) routine.Stop();
    }

    /// <summary>
    /// Calls after some game time, even if the node is inactive by then, unless the component is destroyed. The key is
    /// the call as written, so <c>CallLater(1, Hide)</c> is undone by <c>CancelCalls(nameof(Hide))</c>.
    /// </summary>
    public Routine CallLater(float delay, Action call, [CallerArgumentExpression(nameof(call))] string key = "") =>
        Scheduler.CallLater(this, key, delay, call);

    public Routine CallRepeatedly(
        float delay, float interval, Action call, [CallerArgumentExpression(nameof(call))] string key = "") =>
        Scheduler.CallLater(this, key, delay, call, interval);

    /// <summary>Cancels the delayed calls with that key, or all of them.</summary>
    public void CancelCalls(string? key = null)
    {
        foreach (var call in Scheduler.Of(this, delayedCalls: true, key)) call.Stop();
    }
}
