/*
 * Carries a stack of step enumerators, innermost on top, from one wait to the next. Resume decides
 * whether the stored wait is over, and RunToNextWait then advances the steps and stores the next
 * one. An empty stack, an exception or Stop sets the stopped flag, while IsDone also looks at the
 * owner.
 */
namespace Teefolk.Engine;

/// <summary>A sequence of steps and waits that the frame loop carries forward.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> stack = new();
    /// <summary>
    /// The owner's count at the start; once it differs the routine is done for good, even if the
    /// node is live again.
    /// </summary>
    private readonly int ownerSleeps;
    private readonly bool outlastsSleep;
    private Wait wait;
    private int waitingSince;
    private bool stopped;

    internal Routine(Component? owner, IEnumerable<Wait> steps, string? key, bool isDelayedCall)
    {
        (Owner, Key, outlastsSleep) = (owner, key, isDelayedCall);
        ownerSleeps = owner?.Node.Sleeps ?? 0;
        stack.Push(steps.GetEnumerator());
    }

    /// <summary>Finished, failed, stopped, or orphaned by its component.</summary>
    public bool IsDone =>
        stopped || Owner is not null && (Owner.IsDestroyed || !outlastsSleep && Owner.Node.Sleeps != ownerSleeps);

    internal Component? Owner { get; }
    internal string? Key { get; }
    internal bool IsDelayedCall => outlastsSleep;

    public void Stop() => stopped = true;

    internal void Resume(GameClock clock, bool isFirst = false)
    {
        try
        {
            // The frame check holds a wait over to a later frame even if its time is already up,
            // as with Wait.Frame.
            if (isFirst || (waitingSince != clock.Frame && wait.IsOver(clock))) RunToNextWait(clock.Frame);
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void RunToNextWait(int frame)
    {
        while (!IsDone)
        {
            var steps = stack.Peek();
            // When inner steps run out, the outer ones continue in the same frame.
            if (!steps.MoveNext())
            {
                stack.Pop();
                stopped |= stack.Count == 0;
            }
            else if (steps.Current.Inner is { } inner)
            {
                stack.Push(inner.GetEnumerator());
            }
            else if (!steps.Current.IsNeedless)
            {
                (wait, waitingSince) = (steps.Current, frame);
                return;
            }
        }
    }
}
