namespace Teefolk.Engine.Tests;

public sealed class NodeTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly List<string> story = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_tree_is_inert_until_added_then_created_whole_before_it_is_enabled()
    {
        var tree = new Node { new Probe("a", story), new Node { new Probe("b", story) }, new Node { new Probe("c", story) }.Inactive() };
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
    public void Switching_off_and_on_within_a_step_neither_restarts_nor_doubles_the_hooks()
    {
        var probe = app.Spawn(new Probe("a", story));
        app.Step();
        story.Clear();

        probe.Node.Active = false;
        probe.Node.Active = true;
        app.Step();

        Assert.Equal(["a disable", "a enable", "a frame"], story);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        app.Spawn(new Probe("a", story) { EachFrame = () => throw new InvalidOperationException("boom") });
        app.Spawn(new Probe("b", story));
        app.Step();

        app.ExpectError("boom");
        Assert.Contains("b frame", story);
    }

    [Fact]
    public void A_second_singleton_destroys_itself_and_a_destroyed_one_is_forgotten()
    {
        var (first, second) = (app.Spawn(new Probe("a", story)), app.Spawn(new Probe("b", story)));
        Assert.True(Singleton.Claim(first));
        Assert.False(Singleton.Claim(second));
        app.Step();
        Assert.False(second.Exists());

        first.Node.DestroyNow();
        Assert.Null(Singleton.Of<Probe>());
    }

    [Fact]
    public void Poses_compose_and_survive_a_change_of_parent()
    {
        var child = new Node().At(0, 0, 1);
        var parent = new Node { child }.At(10, 0, 0).Turned(0, 90, 0).Scaled(2);
        Assert.True(Vector3.Distance(new(12, 0, 0), child.Position) < 1e-5f);

        parent.LocalPosition = Vector3.Zero;
        child.SetParent(new Node().At(3, 4, 5).Turned(20, 30, 40).Scaled(0.5f));

        Assert.True(Vector3.Distance(new(2, 0, 0), child.Position) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.Right, child.Forward) < 1e-4f);
        Assert.Equal(2, child.WorldScale.X, 1e-4f);
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        app.Add(new Node { new BoxCollider(Vector3.One) });
        app.Add(new Node { new SphereCollider(0.25f), new Body() }.At(0, 0.75f, 0));
        app.Spawn(new Probe("a", story) { Enabled = false }).CallLater(100, () => { });
        app.Run(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        app.Run(1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
