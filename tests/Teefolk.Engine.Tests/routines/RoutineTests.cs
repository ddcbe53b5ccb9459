/*
 * Checks the timing and the ending of routines, delayed calls and awaited tasks, all run from an
 * owner component or the app's steps. Sixty steps make a real second, and the calls counter adds
 * up which delayed work ran.
 */
namespace Teefolk.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly Component owner;
    private int calls;

    public RoutineTests() => owner = app.Spawn(new Probe("owner", []));

    public void Dispose() => app.Dispose();

    [Fact]
    public void WaitsCountGameOrRealTimeAndNest()
    {
        List<int> frames = [];
        Time.Scale = 0.5f;

        IEnumerable<Wait> Inner()
        {
            yield return Wait.RealSeconds(1);
            frames.Add(Time.Frame);
        }

        IEnumerable<Wait> Outer()
        {
            frames.Add(Time.Frame);
            yield return Wait.Seconds(1);
            frames.Add(Time.Frame);
            yield return Wait.For(Inner());
            yield return Wait.Frame;
            frames.Add(Time.Frame);
        }

        var routine = owner.StartRoutine(Outer());
        app.RunUntil(() => routine.IsDone);
        // At half speed a game second takes 120 steps, then the real second takes 60 more. The
        // outer routine resumes in the frame in which the inner one ends, and the single-frame
        // wait adds one.
        Assert.Equal([0, 120, 180, 181], frames);
    }

    [Fact]
    public void DeactivatingEndsRoutinesForGoodButNotDelayedCalls()
    {
        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(1);
            calls += 10;
        }

        owner.StartRoutine(Steps());
        owner.CallLater(1, Count);
        owner.Node.Active = false;
        owner.Node.Active = true;
        app.Run(2);
        // The routine would have added 10 and the delayed call adds 1, so 1 shows that just the
        // call survived.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void DelayedCallsAreCancelledByNameAndByDestruction()
    {
        owner.CallRepeatedly(0.5f, 1, Count);
        owner.CallLater(3, () => calls += 10);
        owner.CallLater(5, () => calls += 100);
        app.Run(2);
        owner.CancelCalls(nameof(Count));
        app.Run(2);

        owner.Node.Destroy();
        app.Run(2);
        // Count runs at 0.5 and 1.5 seconds before it is cancelled, the unnamed call adds 10 at 3,
        // and the node is destroyed at 4, before the 100 falls due.
        Assert.Equal(12, calls);
    }

    [Fact]
    public void ATaskFinishedOnAnotherThreadResumesWithinAStepAndItsFailureIsLogged()
    {
        var outside = new TaskCompletionSource();
        int thread = Environment.CurrentManagedThreadId;

        async Task Work()
        {
            await outside.Task;
            await Await.Frame();
            throw new InvalidOperationException(Environment.CurrentManagedThreadId == thread ? "on the frame thread" : "astray");
        }

        Work().Forget();
        var other = new Thread(outside.SetResult);
        other.Start();
        // Joining makes sure the task is complete before the steps begin, so the test does not
        // depend on thread timing.
        other.Join();
        app.Step(3);
        app.ExpectError("on the frame thread");
    }

    private void Count() => calls++;
}
