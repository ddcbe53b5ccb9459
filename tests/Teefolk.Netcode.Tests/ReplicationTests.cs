/*
 * Checks replication end to end with two or more players on a simulated network: values,
 * references, change callbacks and calls. A typical test writes on the owner's lamp, runs the
 * network and compares the copies that the other players hold. The last one needs no network and
 * compares ReplicatedList with an ordinary list.
 */
using CsCheck;

namespace Teefolk.Netcode.Tests;

public sealed class ReplicationTests
{
    [Fact]
    public void EveryKindOfPropertyReachesAPresentPeerAndALateOne()
    {
        using var network = new TestNetwork(NetworkConditions.Poor);
        var (writer, present) = (Player.Join(network), Player.Join(network));
        var lamp = writer.Spawn();
        network.Run(1);
        // The initial values set in Lamp's declaration arrive without ever being written by the
        // test.
        Assert.Equal((0.5f, "Lamp"), (present.Lamp.Height, present.Lamp.Label));

        (lamp.Lit, lamp.Height, lamp.Aim, lamp.Label) = (true, -1.2346f, new Vector3(0.0004f, 0.0005f, 100), "é⛳😀45");
        (lamp.Tint, lamp.Shade, lamp.Bulb) = (new Color(0.12345f, 0, 1), Shade.Stained, new Bulb(0.12345f, true));
        (lamp.Timer, lamp.Buyer, lamp.Twin, lamp.Stand) = (new TickTimer(77), present.Runner.LocalPlayer, lamp, lamp.Object);
        lamp.Spares[1] = new Bulb(40, false);
        lamp.Sales.Add(9);
        network.Run(1);

        // Includes the writer's own lamp, so rounding and cutting must show there as well, and a
        // player who joins only now and gets the state all at once.
        Assert.All([lamp, present.Lamp, Player.Join(network).Lamp], seen =>
        {
            // Plain floats and vectors are kept to thousandths: -1.2346 becomes -1.235, 0.0004
            // becomes 0 and 0.0005 becomes 0.001. The colour and the float inside Bulb keep all
            // their digits.
            Assert.Equal((true, -1.235f, new Vector3(0, 0.001f, 100), "é⛳😀4"), (seen.Lit, seen.Height, seen.Aim, seen.Label));
            Assert.Equal(
                (new Color(0.12345f, 0, 1), Shade.Stained, new Bulb(0.12345f, true)), (seen.Tint, seen.Shade, seen.Bulb));
            // Twin and Stand are compared with the seen lamp itself, because a reference must lead
            // to the same peer's copy and not to the writer's object.
            Assert.Equal((77, 1, seen, seen.Object), (seen.Timer.TargetTick, seen.Buyer.Index, seen.Twin, seen.Stand));
            Assert.Equal([default, new Bulb(40, false)], seen.Spares);
            Assert.Equal([9], seen.Sales);
        });
        // Lit from the base class comes first, then Lamp's properties in order of declaration,
        // such as 5 for a label of 4 and 15 for Sales. HostileRelayTests relies on this total of
        // 41.
        Assert.Equal(1 + 1 + 3 + 5 + 4 + 1 + 2 + 1 + 1 + 2 + 1 + 4 + 15, lamp.Words);
    }

    [Fact]
    public void StateExistsFromTheBeforeSpawnStepAndReferencesEndWithTheirTarget()
    {
        // A lamp that was never spawned has no state behind its properties, so reading one throws
        // and names it.
        Assert.Contains("Lamp.Height", Assert.Throws<InvalidOperationException>(() => new Lamp().Height).Message);

        using var network = new TestNetwork();
        var (writer, reader) = (Player.Join(network), Player.Join(network));
        var first = writer.Spawn();
        var second = writer.Spawn(lamp => lamp.Twin = first);
        // Set before the network runs, so the lamps refer to each other when they arrive, and each
        // copy must find its twin already in OnSpawned.
        first.Twin = second;
        network.Run(0.2f);
        var copies = reader.Lamps;
        Assert.Equal([copies[1], copies[0]], copies.Select(copy => copy.TwinAtSpawn));

        reader.App.Use();
        // The reader has no authority over this lamp, so the call must have no effect: the lamp is
        // still there in the check below.
        reader.Runner.Despawn(copies[0].Object);
        writer.App.Use();
        writer.Runner.Despawn(second.Object);
        network.Run(0.2f);
        // The surviving lamp's Twin turns null because its target is gone, without anyone writing
        // to it.
        Assert.Equal((copies[0], null), (reader.Lamp, reader.Lamp.Twin));
        Assert.Equal(["despawned"], copies[1].Events);
    }

    [Fact]
    public void CallbacksSeeNetChangesAndAWriteWithoutAuthorityStaysLocal()
    {
        using var network = new TestNetwork();
        var (owner, other) = (Player.Join(network), Player.Join(network));
        var lamp = owner.Spawn(fresh => fresh.Lit = true);
        network.Run(0.2f);

        (lamp.Lit, lamp.Spares[0], other.Lamp.Height) = (false, new Bulb(1, true), 9);
        lamp.Lit = true;
        network.Run(0.2f);
        // The one lit event stems from the spawn with Lit set. Switching off and on again between
        // two steps leaves no net change and so raises nothing.
        Assert.All([lamp, other.Lamp], seen => Assert.Equal(["lit False>True", "spares"], seen.Events));
        Assert.Equal((0.5f, 9), (lamp.Height, other.Lamp.Height));

        // The next write by the owner replaces the 9 that the other peer had written only for
        // itself.
        lamp.Height = 2;
        network.Run(0.2f);
        Assert.Equal(2, other.Lamp.Height);
    }

    [Fact]
    public void CallsObeyTheirRulesAndArriveBehindTheStateWrittenBeforeThem()
    {
        using var network = new TestNetwork(NetworkConditions.Poor);
        var (owner, caller, bystander) = (Player.Join(network), Player.Join(network), Player.Join(network));
        var lamp = owner.Spawn();
        lamp.Height = 3;
        lamp.RpcFlash("hello");
        lamp.Height = 4;
        // The owner's own copy runs the call at once, before the network is stepped. The others
        // must also report 3, though the height is 4 by the time the call arrives.
        Assert.Equal(["flash hel at 3"], lamp.Events);
        network.Run(1);

        // The caller is not the state authority, so this call runs nowhere, not even on its own
        // copy.
        caller.Lamp.RpcFlash("no");
        caller.Lamp.RpcSwitch(true);
        network.Run(2);

        // Only the owner runs the switch, with 1 as the caller's index; the other peers just see
        // Lit change.
        Assert.Equal(["flash hel at 3", "switched by 1", "lit False>True"], lamp.Events);
        Assert.All([caller, bystander], peer => Assert.Equal(["flash hel at 3", "lit False>True"], peer.Lamp.Events));
    }

    [Fact]
    public void AListBehavesLikeAnOrdinaryOneUpToItsCapacity() => Gen.Int[-4, 5].Array[0, 40].Sample(moves =>
    {
        // The 3 + 4 * 3 words make room for four entries, the same 15 that Sales takes up in a
        // lamp.
        var list = new ReplicatedList<int>(new int[3 + 4 * 3], Codecs.Int, new NetworkRunner());
        var model = new List<int>();
        foreach (int move in moves)
        {
            // A negative move removes that value, if present, and the others add one. The results
            // of Remove must agree as well.
            if (move < 0) Assert.Equal(model.Remove(-move), list.Remove(-move));
            else if (model.Count == 4) Assert.Throws<InvalidOperationException>(() => list.Add(move));
            else
            {
                model.Add(move);
                list.Add(move);
            }
            // Compared after each move, so an Add refused by a full list must also leave its
            // contents as they were.
            Assert.Equal(model, list);
        }
    });
}
