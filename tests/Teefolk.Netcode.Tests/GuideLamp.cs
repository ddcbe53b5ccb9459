/*
 * Builds a small networked lamp and switches it from a peer that does not own it. The call travels
 * to the state authority, which writes lit, and the new value then replicates back to the caller.
 * The class is split in two so that the second half can supply Redraw, which here just counts.
 */
namespace Teefolk.Netcode.Tests.Guide;

// docs/network.md
public sealed partial class Lamp : NetworkComponent
{
    [Replicated(OnChanged = nameof(Redraw))] public partial bool lit { get; set; }

    [RemoteCall(From.AnyPeer, To.StateAuthority)] public partial void RpcSwitch(bool on);
    private void OnRpcSwitch(bool on) => lit = on;
}

/// <summary>What the guide leaves to the reader: the lamp's look.</summary>
public sealed partial class Lamp
{
    public int redraws;

    private void Redraw() => redraws++;
}

public sealed class GuideLampTests
{
    [Fact]
    public void TheLampOfTheGuideIsSwitchedFromAnotherPeer()
    {
        var catalog = new Catalog();
        // Both peers get the same catalog, because the copy on the other peer is built from the
        // template of that name.
        catalog.Template(nameof(Lamp), () => new Node(nameof(Lamp)) { new NetworkObject(), new Lamp() });
        using var network = new TestNetwork(NetworkConditions.Poor);
        var (owner, other) = (Join(network, catalog), Join(network, catalog));

        var lamp = owner.App.Read(() => owner.Runner.Spawn<Lamp>(Resources.Require<Template>(nameof(Lamp))));
        network.RunUntil(() => other.Runner.Node.GetAllInChildren<Lamp>().Count == 1);
        var copy = other.Runner.Node.GetAllInChildren<Lamp>()[0];
        // Makes the other peer's app the current one before its copy is called directly.
        other.App.Use();
        copy.RpcSwitch(true);
        // The copy turns true only after the full round trip, so this wait covers the call and the
        // replication. After it, each side must have redrawn exactly once.
        network.RunUntil(() => copy.lit);

        Assert.Equal((true, 1, 1), (lamp.lit, lamp.redraws, copy.redraws));
    }

    private static Player Join(TestNetwork network, Catalog catalog)
    {
        var player = new Player(network.AddEngine(catalog));
        var start = player.Start(SessionMode.Shared);
        // Joining progresses only while the network is stepped, so the task is polled here.
        network.RunUntil(() => start.IsCompleted, seconds: 10);
        return player;
    }
}
