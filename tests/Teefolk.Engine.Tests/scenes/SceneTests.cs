/*
 * Checks how scenes replace, join or stand apart from each other. Start builds a catalogue of
 * three scenes, each with a probe named after it, so the shared story shows which scene was
 * created or destroyed and when.
 */
namespace Teefolk.Engine.Tests;

public sealed class SceneTests
{
    private readonly List<string> story = [];

    [Fact]
    public void ASingleLoadReplacesAllButTheKeptNodes()
    {
        using var app = Start();
        Scenes.LoadNow("a");
        Scenes.LoadNow("b", LoadMode.Additive);
        var kept = app.Add(new Node());
        kept.KeepAcrossLoads();
        // Clearing drops the hooks of the first two loads, leaving the replacement alone.
        story.Clear();

        var load = Scenes.Load("c");
        Assert.False(load.IsDone);
        app.Step();

        // The old scenes go in reverse order of loading, and the new one is created after they are
        // gone.
        Assert.Equal("b disable, b destroy, a disable, a destroy, c create, c enable, c start, c frame",
            string.Join(", ", story));
        Assert.True(load.IsDone && Scenes.Active.Name == "c");
        Assert.True(kept.IsLive);
    }

    [Fact]
    public void AnUnknownSceneIsLoggedAndLeavesTheOldOneRunning()
    {
        using var app = Start();
        Scenes.LoadNow("a");
        var load = Scenes.Load("nowhere");
        app.Step();

        app.ExpectError("nowhere");
        // A failed load still counts as done, so code waiting for it does not hang.
        Assert.True(load.IsDone);
        Assert.Equal("a", Scenes.Active.Name);
    }

    [Fact]
    public void AnIsolatedSceneHasPhysicsOfItsOwnThatMovesOnlyByHand()
    {
        using var app = Start();
        var ball = app.Add(new Node { new SphereCollider(0.25f), new Body() }.At(0, 1, 0));
        app.Add(new Node { new BoxCollider(Vector3.One) });
        var isolated = Scenes.LoadNow("a", LoadMode.Isolated);
        ball.SetParent(isolated.Root);

        app.Run(1);
        // The app's own steps leave the isolated world alone, so the ball has not moved at all.
        Assert.Equal(1, ball.Position.Y);
        for (int i = 0; i < 60; i++) Physics.WorldOf(isolated).Simulate(App.StepSeconds);
        // To get here the ball must fall through the height of the box, which belongs to the other
        // scene's world.
        Assert.True(ball.Position.Y < -3);
    }

    private TestApp Start()
    {
        var catalog = new Catalog();
        foreach (string name in (string[])["a", "b", "c"]) catalog.Scene(name, () => new Node { new Probe(name, story) });
        return new TestApp(new() { Catalog = catalog });
    }
}
