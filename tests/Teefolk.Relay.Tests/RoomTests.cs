/*
 * Checks the rules of a room by scripting its peers by hand: what a late joiner is told, who may
 * act on which object, who inherits when a peer leaves and how far the limits reach. Each Say on a
 * caller hands one packet to the relay and updates it at once, so the replies are already in Heard
 * on the next line. Members are numbered from 0 as they join, and the expected messages rest on
 * that order.
 */
using CsCheck;

namespace Teefolk.Relay.Tests;

public sealed class RoomTests
{
    /// <summary>
    /// xUnit builds the class anew for each test, so a test starts with an empty relay, a clock at
    /// 0 and the name ROOM unused.
    /// </summary>
    private readonly Switchboard board = new();

    [Fact]
    public void ALateJoinerGetsTheLastStateOfWhatStillExists()
    {
        var first = board.Join();
        int kept = first.Spawn(1, 2, 3);
        // Word 1 goes from 2 to 20, and object 2 comes and goes within the packet, so the late
        // joiner must find a single spawn with 1, 20, 3.
        first.Say(
            first.SpawnOf(2), new StateChange(kept, [(1, 20)]), new Despawn(Protocol.ObjectId(0, 2)), new SetScene("Arena"));
        // The tick of 121 expected in Joined goes with these two seconds on the board's clock.
        board.Wait(2);

        var late = board.Join();

        Assert.Equal((1, 0, 121), late.Heard.OfType<Joined>().Select(j => (j.Player, j.Master, j.Tick)).Single());
        Assert.Equal([1, 20, 3], late.Heard.OfType<Spawn>().Single().Words);
        Assert.Equal([new CaughtUp(), new SetScene("Arena")], late.Heard[^2..]);
    }

    [Fact]
    public void AHostsClientsLoseTheSessionWithItButThoseWhoShareItCarryOn()
    {
        // The rule each one joins by decides its fate: the host comes with CreateOnly, the client
        // with JoinOnly, and the sharer with the default JoinOrCreate, which lets it outlast the
        // host.
        var host = board.Greet().Say(Switchboard.JoinOf("ROOM", rule: JoinRule.CreateOnly));
        var (client, sharer) = (board.Greet().Say(Switchboard.JoinOf("ROOM", rule: JoinRule.JoinOnly)), board.Join());

        host.Leave();

        Assert.Equal(ShutdownReason.SessionClosed, client.Refusal);
        Assert.Equal((null, new PlayerLeft(host.Index, client.Index)), (sharer.Refusal, sharer.Heard.OfType<PlayerLeft>().Single()));
    }

    /// <summary>
    /// A host that has not brought its player gives up the lead to a client, whose going takes nobody's session; the
    /// host's own going still takes its clients', whoever leads by then.
    /// </summary>
    [Fact]
    public void OnlyAHostsCreatorTakesItsClientsSessionWithItWhoeverLeads()
    {
        var host = board.Greet().Say(Switchboard.JoinOf("ROOM", rule: JoinRule.CreateOnly));
        var clients = Enumerable.Range(0, 2).Select(_ => board.Greet().Say(Switchboard.JoinOf("ROOM", rule: JoinRule.JoinOnly))).ToList();
        foreach (var client in clients) client.Say(client.PlayerOf(Switchboard.Caller.PlayerSerial));
        // The host has brought no player by now, so after these four seconds the first client
        // leads.
        board.Wait(4);
        Assert.Contains(new MasterChanged(clients[0].Index), clients[1].Heard);

        clients[0].Leave();
        Assert.Null(clients[1].Refusal);

        host.Leave();
        Assert.Equal(ShutdownReason.SessionClosed, clients[1].Refusal);
    }

    [Fact]
    public void APeerCannotActOnWhatIsNotItsOwn()
    {
        var (master, owner, intruder) = (board.Join(), board.Join(), board.Join());
        int id = owner.Spawn(5);
        // With only one word, index 1 is out of range in the StateChange on it below. The valid
        // write to index 0 in that message must be dropped too, or the last assertion would find a
        // 6.
        int own = intruder.Spawn(5);
        Message[] trespasses =
        [
            new StateChange(id, [(0, 6)]), new Despawn(id), new PoseSample(id, [1]), new TakeOver(id),
            new Call(id, 0, 0, From.StateAuthority, To.All, owner.Index, []),
            new Call(id, 0, 0, From.InputAuthority, To.StateAuthority, owner.Index, []),
            new SetOpen(false), new SetScene("Arena"),
            owner.SpawnOf(2), intruder.SpawnOf(1), intruder.SpawnOf(2) with { StateAuthority = owner.Index },
            intruder.SpawnOf(2) with { InputAuthority = owner.Index, IsPlayerObject = true },
            new StateChange(own, [(0, 6), (1, 6)]),
            new PlayerLeft(0, intruder.Index), new AuthorityChanged(id, intruder.Index), new Refused(ShutdownReason.Kicked),
            new MasterChanged(intruder.Index),
            new Hello(Protocol.Version), Switchboard.JoinOf("OTHER"), new EnterLobby(""),
        ];
        master.Forget();
        owner.Forget();

        intruder.Say(trespasses);

        // One drop for each message: a bad one neither ends the packet nor shields those after it.
        Assert.Equal(trespasses.Length, board.Relay.Dropped);
        Assert.Empty(master.Heard.Concat(owner.Heard));
        Assert.All(board.Join().Heard.OfType<Spawn>(), spawn => Assert.Equal([5], spawn.Words));
    }

    [Fact]
    public void ACallReachesOnlyItsTargetsAndCarriesItsTrueSender()
    {
        var (owner, bystander, caller) = (board.Join(), board.Join(), board.Join());
        int id = owner.Spawn();

        // The caller is player 2 but claims to be 1 and then 0, and the relay must replace both.
        // The first call is for the owner alone, the second for all but the caller itself.
        caller.Say(
            new Call(id, 0, 1, From.AnyPeer, To.StateAuthority, Sender: 1, []), new Call(id, 0, 2, From.AnyPeer, To.All, 0, []));

        Assert.Equal([(1, 2), (2, 2)], owner.Heard.OfType<Call>().Select(call => (call.Number, call.Sender)));
        Assert.Equal([2], bystander.Heard.OfType<Call>().Select(call => call.Number));
        Assert.Empty(caller.Heard.OfType<Call>());
    }

    [Fact]
    public void OnlyTheMasterInheritsAndOnlyFromThoseWhoLeft()
    {
        var (first, second, third) = (board.Join(), board.Join(), board.Join());
        var (orphan, occupied) = (first.Spawn(), third.Spawn());
        first.Leave();
        Assert.Contains(new PlayerLeft(0, Master: 1), third.Heard);

        // The orphan's owner is gone here. The takeover fails because player 2 is not the master,
        // but the call must still end up with player 1, who is.
        third.Say(new TakeOver(orphan), new Call(orphan, 0, 0, From.AnyPeer, To.StateAuthority, 2, []));
        second.Say(new TakeOver(occupied), new TakeOver(orphan));

        Assert.Equal([new AuthorityChanged(orphan, 1)], third.Heard.OfType<AuthorityChanged>());
        Assert.IsType<Call>(second.Heard[^1]);
        // The index 0 that the first player freed is not given out again.
        Assert.Equal(3, board.Join().Index);
    }

    [Fact]
    public void ObjectsAreBoundedPerPeerAndPerRoom()
    {
        var small = new Switchboard(new RelayOptions { MaxObjectsPerPeer = 3, MaxObjectsPerRoom = 5 });
        // Nine spawns each: the first peer stops at its own limit of 3, which leaves the second 5
        // - 3 = 2 in the room.
        foreach (var peer in new[] { small.Join(), small.Join() }) peer.Say(Enumerable.Range(1, 9).Select(i => peer.SpawnOf(i)));

        Assert.Equal([0, 0, 0, 1, 1], small.Join().Heard.OfType<Spawn>().Select(spawn => spawn.StateAuthority));

        var narrow = new Switchboard(new RelayOptions { MaxWordsPerRoom = 4 });
        var hoarder = narrow.Join();
        // The first argument is the serial, so these hold 3, 2 and 1 words: 3 fit, 3 + 2 = 5
        // exceed the limit of 4, and 3 + 1 = 4 fit, since a refused object uses up nothing.
        hoarder.Say(hoarder.SpawnOf(1, 1, 1, 1), hoarder.SpawnOf(2, 2, 2), hoarder.SpawnOf(3, 3));
        Assert.Equal([1, 3], narrow.Join().Heard.OfType<Spawn>().Select(spawn => spawn.Words[0]));
    }

    [Fact]
    public void NothingOnePeerSendsDisturbsAnotherRoom() => WireTests.Damaged.Array[1, 40].Sample(
        packets =>
        {
            // Each sample needs a relay of its own, as CsCheck runs samples on several threads at
            // once.
            var relay = new Switchboard();
            var (speaker, listener) = (relay.Join("QUIET", maxPlayers: 2), relay.Join("QUIET"));
            int id = speaker.Spawn(1);
            var (neighbour, vandal, stranger) = (relay.Join(), relay.Join(), relay.Dial());
            neighbour.Spawn(1, 2, 3, 4);
            listener.Forget();

            foreach (var packet in packets)
            {
                vandal.Say(packet);
                stranger.Say(packet);
            }
            // Something must still get through, or a relay that had stopped working would pass for
            // an undisturbed room.
            speaker.Say(new Despawn(id));

            Assert.Equal([new Despawn(id)], listener.Heard);
            Assert.Null(neighbour.Refusal);
        },
        iter: 1000);
}
