/*
 * Moves an object on its owner's side and checks what other peers see of it over a poor network:
 * smooth motion, an exact end, and jumps without anything in between. The players spawn nothing
 * but that one lamp, so the relay runs with Player.Watchers, which lets such players stay.
 */
namespace Teefolk.Netcode.Tests;

public sealed class PoseTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void MotionIsShownSmoothlyOnAPoorNetworkAndEndsWhereItsOwnerSeesIt(int seed)
    {
        const float Stride = 0.5f;
        using var network = new TestNetwork(NetworkConditions.Poor, seed, Player.Watchers);
        var (owner, watcher) = (Player.Join(network), Player.Join(network));
        var moved = owner.Spawn().Node;
        network.Run(5);
        var shown = watcher.Lamp.Node;
        Assert.Equal(Vector3.Up, shown.Position);

        var strides = new List<float>();
        for (int step = 0; step < 400; step++)
        {
            moved.Position += Vector3.Forward * Stride;
            moved.Rotate(new Vector3(3, 1, 0));
            float before = shown.Position.Z;
            network.Step();
            // The first 31 steps are left out while the shown motion gets going, which leaves 369
            // strides to judge.
            if (step > 30) strides.Add(shown.Position.Z - before);
        }
        // The copy may trail by up to 25 strides, which is 12.5 units, but must not run ahead of
        // its owner.
        Assert.InRange(moved.Position.Z - shown.Position.Z, 0, 25 * Stride);
        // At most 18 of the 369 strides may differ from 0.5 by more than 0.1, and the next check
        // allows none of them to go backwards.
        Assert.InRange(strides.Count(stride => MathF.Abs(stride - Stride) > Stride / 5), 0, strides.Count / 20);
        Assert.True(strides.Min() >= 0);

        network.Run(2);
        // A peer that joins after the motion has ended must see the same final pose as the one
        // that watched it.
        Assert.All([shown, Player.Join(network).Lamp.Node], copy =>
        {
            Assert.Equal(moved.Position, copy.Position);
            Assert.InRange(Quaternion.Angle(moved.Rotation, copy.Rotation), 0, 0.25f);
        });
    }

    [Fact]
    public void ATeleportIsNeverShownOnTheWayAndAnHeirCarriesOnFromTheLastPose()
    {
        using var network = new TestNetwork(NetworkConditions.Poor, relay: Player.Watchers);
        var (owner, heir, watcher) = (Player.Join(network), Player.Join(network), Player.Join(network));
        var moved = owner.Spawn().Node;
        network.Run(1);
        // Runs after each network step to the end of the test, so a single in-between position,
        // even during the change of owner, fails it.
        network.Stepped += () => Assert.True(MathF.Round(watcher.Lamp.Node.Position.X, 2) is 0 or 100);

        for (int step = 0; step < 120; step++)
        {
            moved.Position += Vector3.Forward;
            // Puts Z back to 0 at step 61. The 58 steps after it bring the owner to Z = 58, which
            // is the upper bound below; up to 18 units may be lost with the owner.
            if (step == 61) moved.Require<PoseSync>().Teleport(new Vector3(100, 0, 0));
            network.Step();
        }
        network.Vanish(owner.App);
        // The heir asks for the object only once it has become master, which happens some time
        // after the owner is gone.
        network.RunUntil(() => heir.Runner.IsMasterClient);
        heir.Lamp.Object.RequestStateAuthority();
        network.Run(2);

        Assert.InRange(heir.Lamp.Node.Position.Z, 40, 58);
        Assert.Equal(heir.Lamp.Node.Position, watcher.Lamp.Node.Position);
    }
}
