/*
 * Runs each phase of a step for the app's runners in the order they were added, after dropping
 * destroyed ones ahead of receiving. Runners enter through Add on creation.
 */
namespace Teefolk.Netcode;

/// <summary>Gives an app's runners their turns within each step.</summary>
internal sealed class RunnerSchedule
{
    private readonly List<NetworkRunner> runners = [];

    public RunnerSchedule()
    {
        App.Current.Join(Phase.NetworkReceive, () => runners.RemoveAll(static runner => runner.IsDestroyed));
        Join(Phase.NetworkReceive, static runner => runner.Receive());
        Join(Phase.Tick, static runner => runner.RunTick());
        Join(Phase.ChangeCallbacks, static runner => runner.RunChangeCallbacks());
        Join(Phase.NetworkSend, static runner => runner.Transmit());
    }

    public void Add(NetworkRunner runner) => runners.Add(runner);

    private void Join(Phase phase, Action<NetworkRunner> work) => App.Current.Join(phase, () =>
    {
        // Counting by index lets a hook add a runner in mid-loop, where an enumerator would throw.
        for (int i = 0; i < runners.Count; i++)
        {
            // One destroyed during this step stays listed until the next receive phase.
            if (!runners[i].IsDestroyed) Guard.Run(runners[i], work);
        }
    });
}
