/*
 * Checks the life of nodes and components: the order of hooks, switching, failures, singletons,
 * poses and changes of parent. Probes write their hooks into the shared story, which the tests
 * compare with an expected sequence. Destroy takes effect by the next step, while DestroyNow acts
 * at once.
 */
namespace Teefolk.Engine.Tests;

public sealed class NodeTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly List<string> story = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void ATreeIsInertUntilAddedThenCreatedWholeBeforeItIsEnabled()
    {
        // The node holding c is inactive, so none of its hooks may appear in the story.
        var tree =
            new Node { new Probe("a", story), new Node { new Probe("b", story) }, new Node { new Probe("c", story) }.Inactive() };
        Assert.Empty(story);

        app.Add(tree);
        app.Step();
        tree.Destroy();
        app.Step();

        Assert.Equal(
            "a create, b create, a enable, b enable, a start, b start, a frame, b frame, a disable, b disable, a destroy, b destroy",
            string.Join(", ", story));
    }

    [Fact]
    public void SwitchingOffAndOnWithinAStepNeitherRestartsNorDoublesTheHooks()
    {
        var probe = app.Spawn(new Probe("a", story));
        app.Step();
        story.Clear();

        probe.Node.Active = false;
        probe.Node.Active = true;
        app.Step();

        // The start hook does not come again, and the frame hook runs once although the component
        // was enabled twice.
        Assert.Equal(["a disable", "a enable", "a frame"], story);
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheFrameGoesOn()
    {
        app.Spawn(new Probe("a", story) { EachFrame = () => throw new InvalidOperationException("boom") });
        // This probe is spawned after the failing one, so its frame line shows that the loop went
        // on past the exception.
        app.Spawn(new Probe("b", story));
        app.Step();

        app.ExpectError("boom");
        Assert.Contains("b frame", story);
    }

    [Fact]
    public void ASecondSingletonDestroysItselfAndADestroyedOneIsForgotten()
    {
        var (first, second) = (app.Spawn(new Probe("a", story)), app.Spawn(new Probe("b", story)));
        Assert.True(Singleton.Claim(first));
        Assert.False(Singleton.Claim(second));
        app.Step();
        Assert.False(second.Exists());

        var heir = app.Spawn(new Probe("c", story));
        first.Node.Destroy();
        // No step lies between the Destroy and this claim, so a singleton marked for destruction
        // must already have given up its place.
        Assert.True(Singleton.Claim(heir));

        heir.Node.DestroyNow();
        Assert.Null(Singleton.Of<Probe>());
    }

    [Fact]
    public void PosesComposeAndSurviveAChangeOfParent()
    {
        var child = new Node().At(0, 0, 1);
        var parent = new Node { child }.At(10, 0, 0).Turned(0, 90, 0).Scaled(2);
        // The child's offset of 1 is doubled by the scale and turned from +Z to +X, so it lands at
        // 10 + 2.
        Assert.True(Vector3.Distance(new(12, 0, 0), child.Position) < 1e-5f);

        parent.LocalPosition = Vector3.Zero;
        // The new parent has another position, turn and scale, yet the child must keep its world
        // pose.
        child.SetParent(new Node().At(3, 4, 5).Turned(20, 30, 40).Scaled(0.5f));

        Assert.True(Vector3.Distance(new(2, 0, 0), child.Position) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.Right, child.Forward) < 1e-4f);
        Assert.Equal(2, child.WorldScale.X, 1e-4f);
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        app.Add(new Node { new BoxCollider(Vector3.One) });
        app.Add(new Node { new SphereCollider(0.25f), new Body() }.At(0, 0.75f, 0));
        // The probe is disabled because its frame hook builds a string. Its pending call still
        // makes the frame pass over a waiting timer.
        app.Spawn(new Probe("a", story) { Enabled = false }).CallLater(100, () => { });
        // A second of running lets the ball settle and first-time allocations pass before
        // measuring.
        app.Run(1);

        Assert.Equal(0, Garbage.Of(() => app.Run(1)));
    }

    [Fact]
    public void NoChangeOfParentLeavesANodeHalfAlive()
    {
        var (leaver, latecomer) = (app.Spawn(new Probe("a", story)), app.Spawn(new Probe("b", story)));
        var parent = app.Add(new Node { leaver.Node });

        parent.Destroy();
        leaver.Node.SetParent(null);
        app.Step();
        latecomer.Node.SetParent(parent);

        // One node leaves a parent that is already marked for destruction, the other joins it
        // after it is gone. Both must be destroyed, and exactly once.
        Assert.Equal(["a destroy", "b destroy"], story.Where(line => line.EndsWith("destroy", StringComparison.Ordinal)));
    }
}
