/*
 * Holds the routines in starting order and advances them on each Run. Start runs a routine to its
 * first wait at once, so what it returns may already be done. CallLater wraps a plain call in
 * steps, so both kinds share one list.
 */
namespace Teefolk.Engine;

/// <summary>An app's routines and delayed calls, resumed in the order in which they began.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component? owner, IEnumerable<Wait> steps, string? key = null, bool isDelayedCall = false)
    {
        var routine = new Routine(owner, steps, key, isDelayedCall);
        if (!isDelayedCall && owner is { Node.IsLive: false }) routine.Stop();
        routines.Add(routine);
        routine.Resume(App.Current.GameClock, isFirst: true);
        return routine;
    }

    public Routine CallLater(Component owner, string key, float delay, Action call, float? interval = null)
    {
        return Start(owner, Steps(), key, isDelayedCall: true);

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(delay);
            call();
            // The pause counts from when the call was made: with an interval of 0.5, a call at
            // 1.02 is followed no earlier than 1.52.
            while (interval is { } pause)
            {
                yield return Wait.Seconds(pause);
                call();
            }
        }
    }

    /// <summary>A component's unfinished routines or delayed calls; a null key matches all.</summary>
    public IEnumerable<Routine> Of(Component owner, bool delayedCalls, string? key) =>
        routines.Where(r => r.Owner == owner && r.IsDelayedCall == delayedCalls && !r.IsDone && (key is null || r.Key == key));

    public void Run()
    {
        var clock = App.Current.GameClock;
        // Steps may start routines and so lengthen the list, hence the index loop and the removal
        // only afterwards.
        for (int i = 0; i < routines.Count; i++)
        {
            if (!routines[i].IsDone) routines[i].Resume(clock);
        }
        routines.RemoveAll(static routine => routine.IsDone);
    }
}
