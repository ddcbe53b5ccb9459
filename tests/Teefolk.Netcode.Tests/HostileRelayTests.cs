/*
 * Puts a scripted relay in the place of a real one and feeds a runner forged calls, silence,
 * floods and random messages. Say encodes a message and queues its bytes, which Receive hands to
 * the runner as the app steps; what the runner sends is dropped. Most tests start from Admit,
 * which takes a player into a room with one lamp, and then add their own packets.
 */
using CsCheck;

namespace Teefolk.Netcode.Tests;

/// <summary>What arrives is only as good as the relay and the other peers, so a runner must survive anything.</summary>
public sealed class HostileRelayTests
{
    /// <summary>
    /// The 41 is the size of Lamp's own state as ReplicationTests adds it up, so it must change
    /// whenever a replicated property of Lamp or Fixture does.
    /// </summary>
    private const int LampWords = 6 + 41;
    private static readonly int TheirLamp = Protocol.ObjectId(1, 1);

    [Fact]
    public void ACallIsJudgedByItsDeclaredRuleAndNotByTheRuleItClaims()
    {
        var relay = new ScriptedRelay();
        using var app = relay.Admit(out var player);

        // RpcFlash is declared for the state authority, here player 1. The first call claims a
        // laxer rule, the second claims the right rule but comes from player 2, and only the third
        // fits. The payload is the text's length followed by room for three characters.
        relay.Say(new Call(TheirLamp, 1, 1, From.AnyPeer, To.All, Sender: 2, [1, 'a', 0, 0]));
        relay.Say(new Call(TheirLamp, 1, 1, From.StateAuthority, To.All, Sender: 2, [1, 'b', 0, 0]));
        relay.Say(new Call(TheirLamp, 1, 1, From.StateAuthority, To.All, Sender: 1, [1, 'c', 0, 0]));
        app.Step();

        // The height is 0 and not Lamp's initial 0.5, because Admit spawns the lamp with all its
        // words zero.
        Assert.Equal(["flash c at 0"], player.Lamp.Events);
    }

    [Fact]
    public void ARelayThatNeverAnswersIsGivenUpOn()
    {
        // Without Admit nothing is queued, so the connection opens but Receive returns null each
        // time. The nine seconds below have to outlast the runner's timeout.
        using var app = new TestApp(new TestOptions { Prepare = fresh => fresh.Provide<IRelayConnector>(new ScriptedRelay()) });
        var player = new Player(app);
        player.Start(SessionMode.Shared);

        app.Run(9);

        Assert.Equal(["RelayTimeout"], player.Events);
    }

    [Fact]
    public void AFloodOfMalformedPacketsCostsALineEveryFewSeconds()
    {
        var relay = new ScriptedRelay();
        using var app = relay.Admit(out _);

        for (int step = 0; step < 9 * Protocol.TicksPerSecond; step++)
        {
            // The first 100 are reported at once, then nothing until 300 further steps have added
            // up to 30000. What comes after that is not reported before the test ends.
            for (int i = 0; i < 100; i++) relay.Packets.Enqueue([0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF]);
            app.Step();
        }

        var lines = app.Logs.Select(entry => entry.Message).Where(line => line.Contains("malformed")).ToList();
        Assert.Equal(["[Net] Ignored 100 malformed packets from the relay.", "[Net] Ignored 30000 malformed packets from the relay."],
            lines);
    }

    [Fact]
    public void NoMessagesMakeARunnerOrItsStateFail()
    {
        // Mixes small numbers, which often pass as valid lengths, indices and ids, with arbitrary
        // ones that test the extremes.
        var word = Gen.OneOf(Gen.Int[-2, 6], Gen.Int);
        // Serial 1 is the lamp that Admit spawned, so messages hit it as well as objects that do
        // not exist or were spawned by an earlier message.
        var id = Gen.Int[0, 3].Select(serial => Protocol.ObjectId(1, serial));
        var who = Gen.Int[-1, 2];
        // Sizes lie on the edge of what is valid: a spawn has the exact number of words or one too
        // few, and a change may name index LampWords, one past the last word.
        var message = Gen.OneOf<Message>(
            Gen.Select(id, who, word.Array[LampWords - 1, LampWords], (i, p, w) =>
                new Spawn(i, Lamp.TemplateName, p, p, true, w)),
            Gen.Select(id, Gen.Select(Gen.Int[0, LampWords], word).Array[0, 9], (i, changes) => new StateChange(i, changes)),
            Gen.Select(id, Gen.Int[0, 2], who, word.Array[0, 4], (i, n, p, w) => new Call(i, n, n, (From)n, To.All, p, w)),
            Gen.Select(id, word.Array[5, 6], (i, w) => new PoseSample(i, w)),
            Gen.Select(id, who, (i, p) => new AuthorityChanged(i, p)),
            Gen.Select(who, who, (p, master) => new PlayerLeft(p, master)),
            Gen.Select(who, word.Array[0, 3], (p, w) => new InputSample(p, w)),
            Gen.Select(word, Gen.Int[0, int.MaxValue], (stamp, tick) => new Pong(stamp, tick)),
            who.Select(p => new PlayerJoined(p)),
            id.Select(i => new Despawn(i)));

        // The app steps after each message, so that later ones meet the state earlier ones left
        // behind. Raw bytes follow at the end, and samples run one at a time.
        Gen.Select(message.Array[1, 30], Gen.Byte.Array[0, 12]).Sample(
            (messages, noise) =>
            {
                var relay = new ScriptedRelay();
                using var app = relay.Admit(out var player);
                foreach (var next in messages)
                {
                    relay.Say(next);
                    app.Step(2);
                }
                relay.Packets.Enqueue(noise);
                app.Step(20);
                Assert.All(player.Lamps, lamp =>
                {
                    // A label holds up to 4 characters of at most two chars each, and Sales up to
                    // 4 entries: 8 + 4 = 12.
                    Assert.InRange(lamp.Label.Length + lamp.Sales.ToList().Count, 0, 12);
                    // One NaN or infinity among the three makes the sum non-finite, so a single
                    // check covers them.
                    Assert.True(float.IsFinite(lamp.Tint.R + lamp.Node.Position.X + lamp.Node.Rotation.W));
                });
            },
            iter: 500, threads: 1);
    }

    private sealed class ScriptedRelay : IRelayConnector, IRelayConnection
    {
        public Queue<byte[]> Packets { get; } = new();
        public LinkState State => LinkState.Open;

        /// <summary>
        /// Queues the whole welcome before one step, which must process all of it, since the lamp
        /// is expected right afterwards. The caller owns the returned app and disposes it.
        /// </summary>
        public TestApp Admit(out Player player)
        {
            var app =
                new TestApp(new TestOptions { Catalog = Lamp.Catalog, Prepare = fresh => fresh.Provide<IRelayConnector>(this) });
            player = new Player(app);
            player.Start(SessionMode.Shared);
            Say(new Joined(new SessionInfo("ROOM", "us", 3, 4, true, new Dictionary<string, int>()), 0, 1, 1));
            Say(new PlayerJoined(1));
            Say(new Spawn(TheirLamp, Lamp.TemplateName, 1, 1, false, new int[LampWords]));
            Say(new CaughtUp());
            app.Step();
            Assert.Single(player.Lamps);
            return app;
        }

        public void Say(Message message) => Packets.Enqueue(new WireWriter().Message(message).Written.ToArray());

        public IRelayConnection Connect(string region) => this;

        public byte[]? Receive() => Packets.TryDequeue(out var packet) ? packet : null;

        public void Send(ReadOnlySpan<byte> packet, bool reliable) { }

        public void Dispose() { }
    }
}
