/*
 * Runs tweens on a test app by advancing its clock a known number of steps or seconds, then
 * compares node values with ones worked out by hand. The constructor adds one node for the tweens
 * to move, and as xUnit creates a new instance for each test case, no position or running tween
 * carries over. Positions checked midway come from linear tweens, so elapsed time turns directly
 * into a fraction of the way.
 */
namespace Teefolk.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly Node node;

    public TweenTests() => node = app.Add(new Node("Moved"));

    private float X => node.LocalPosition.X;

    public void Dispose() => app.Dispose();

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            float[] values = [.. Enumerable.Range(0, 2001).Select(i => ease.Evaluate(i / 2000f))];
            Assert.Equal((0, 1), (values[0], values[^1]));
            // Neighbouring samples are 1/2000 apart. A circular ease starts very steeply: the
            // first step of OutCirc is about sqrt(2 / 2000) = 0.032, so a limit of 0.04 admits it
            // and still catches a break in a curve.
            Assert.True(values.Zip(values.Skip(1), (a, b) => MathF.Abs(b - a)).Max() < 0.04f, $"{ease} jumps");
        }
    }

    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.866f)]
    [InlineData(Ease.OutBack, 0.58f, 1.1f)]
    [InlineData(Ease.InOutBack, 0.24f, -0.1f)]
    public void EasesHaveTheirShapes(Ease ease, float t, float expected) => Assert.Equal(expected, ease.Evaluate(t), 0.002f);

    [Fact]
    public void TakesItsStartAfterTheDelayAndEndsOnTheExactStep()
    {
        int completions = 0;
        node.TweenLocalX(10, 0.2f).Eased(Ease.Linear).After(0.1f).OnComplete(() => completions++);
        app.Step(3);
        // Three steps are 0.05 s, still within the delay. Moving the node now shows when the start
        // is read: from 4 the halfway point is 7, from the old 0 it would be 5.
        node.LocalPosition = Vector3.Right * 4;

        app.Step(9);
        Assert.Equal(7, X, 0.001f);
        // This makes 17 steps, one short of the 18 that delay and duration take at 60 steps a
        // second.
        app.Step(5);
        Assert.Equal(0, completions);
        app.Step();
        Assert.Equal((10, 1), (X, completions));
        app.Run(1);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ALoopedSequenceReplaysItsStepsAndCallsFromTheSameStart()
    {
        int calls = 0;
        var loop = Tween.Sequence(node)
            .Pause(0.5f)
            .Then(node.TweenLocalX(10, 1).Eased(Ease.Linear))
            .With(node.TweenScale(3, 0.5f))
            .Call(() => calls++)
            .Then(node.TweenLocalX(20, 0.5f).Eased(Ease.Linear))
            .Looped();

        // A cycle lasts 2 s. The checks fall at 0.25 s in the pause, at 1 s halfway to 10, and at
        // 1.75 s halfway from 10 to 20, so X has to return to 0 for the next cycle.
        for (int cycle = 0; cycle < 3; cycle++)
        {
            app.Run(0.25f);
            Assert.Equal((0, 1, cycle), (X, node.LocalScale.X, calls));
            app.Run(0.75f);
            Assert.Equal(5, X, 0.001f);
            Assert.Equal(3, node.LocalScale.X, 0.001f);
            app.Run(0.75f);
            Assert.Equal(15, X, 0.001f);
            app.Run(0.25f);
        }
        Assert.True(loop.IsActive);
    }

    [Fact]
    public void AYoyoComesBack()
    {
        var yoyo = node.TweenLocalX(10, 1).Eased(Ease.Linear).Looped(2, LoopMode.Yoyo);
        // Each of the two loops is one pass, so 1.25 s is a quarter of the way back, at 7.5.
        app.Run(1.25f);
        Assert.Equal(7.5f, X, 0.001f);
        app.Run(0.75f);
        Assert.Equal((0, true), (X, yoyo.IsComplete));
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(10, 1, true)]
    public void APunchReachesOutAndReturnsExactly(int vibrato, float elasticity, bool swingsBack)
    {
        var seen = new List<float>();
        node.PunchScale(0.5f, 0.5f, vibrato, elasticity).OnUpdate(() => seen.Add(node.LocalScale.X));
        app.Run(1);
        Assert.Equal(1.5f, seen.Max(), 0.01f);
        Assert.Equal(swingsBack, seen.Min() < 0.9f);
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    [Fact]
    public void OnlyRealTimeTweensRunWhileTimeStandsStill()
    {
        Time.Scale = 0;
        node.TweenLocalX(1, 0.5f);
        node.TweenLocalY(1, 0.5f).InRealTime();
        app.Run(1);
        Assert.Equal(Vector3.Up, node.LocalPosition);
    }

    [Fact]
    public void KilledAndOrphanedTweensEndSilentlyAndReleaseTheirWaiters()
    {
        var doomed = app.Add(new Node());
        bool called = false;
        Task[] waiters =
        [
            Await.For(node.TweenLocalX(10, 1).Eased(Ease.Linear).OnComplete(() => called = true).Finished),
            Await.For(Tween.Sequence(doomed).Pause(1).Call(() => called = true).Finished),
        ];
        app.Run(0.5f);
        node.KillTweens();
        doomed.Destroy();
        app.Run(1);

        Assert.Equal(5, X, 0.001f);
        Assert.False(called);
        Assert.All(waiters, waiter => Assert.True(waiter.IsCompleted));
    }

    [Fact]
    public void AFailingCallbackStopsOnlyItsOwnTween()
    {
        node.TweenScale(2, 1).OnUpdate(() => throw new InvalidOperationException("boom"));
        node.TweenLocalX(1, 0.5f);
        app.Run(1);
        Assert.Equal(1, X);
        // A single error shows that the callback was not run again after it threw, although half
        // the app's run or more was left to its tween.
        Assert.Single(app.Logs, entry => entry.Level == LogLevel.Error);
        app.ExpectError("boom");
    }
}
