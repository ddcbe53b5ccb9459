/*
 * Checks the relay's wire format by encoding messages with WireWriter and reading them back with
 * Message.TryDecode. One shared table of samples feeds both the exact round trip and the generator
 * of damaged packets, so a new kind of message needs an entry there to be covered by either. The
 * remaining tests expect a refused packet to yield no messages and limits to hold when decoding.
 */
using CsCheck;

namespace Teefolk.Relay.Tests;

public sealed class WireTests
{
    private static readonly SessionInfo Session = new("ABCDE", "eu", 2, 4, true, new Dictionary<string, int> { ["party"] = 1 });

    /// <summary>
    /// Includes extreme integers, negative values and multi-byte text, so that the round trip also
    /// covers the edges of the encoding.
    /// </summary>
    internal static readonly Message[] OneOfEach =
    [
        new Hello(Protocol.Version), new Refused(ShutdownReason.SessionFull), new Welcome(), new Ping(7), new Pong(7, 900),
        new EnterLobby("jp"), new SessionList([Session, Session]), Switchboard.JoinOf("ROOM"), new Joined(Session, 3, 1, 900),
        new CaughtUp(), new PlayerJoined(2), new PlayerLeft(0, 1), new SetOpen(true), new SetScene("Gré⛳"),
        new Spawn(1025, "Lamp", 1, -1, true, [0, -1, int.MaxValue, int.MinValue]), new StateChange(1025, [(0, 5), (3, -70000)]),
        new Despawn(1025), new TakeOver(1024), new AuthorityChanged(1024, 1), new Call(1024, 1, 2, From.AnyPeer, To.All, 1, [4]),
        new PoseSample(1025, [1, 2, 3]), new InputSample(1, [9]), new MasterSilent(0), new MasterChanged(2), new PlayerReturned(3, 1),
    ];

    private static readonly Gen<Message> AnyMessage = Gen.Int[0, OneOfEach.Length - 1].Select(i => OneOfEach[i]);

    /// <summary>Real packets with a few bytes changed and the end cut off, which get much deeper than noise does.</summary>
    internal static Gen<byte[]> Damaged { get; } =
        Gen.Select(AnyMessage.Array[1, 3], Gen.Select(Gen.Int[0, 999], Gen.Byte).Array[0, 3], Gen.Int[-9, 3])
            .Select((messages, edits, cut) =>
            {
                var packet = Encode(messages);
                // The remainder keeps each edit inside the packet: offset 25 in 10 bytes changes
                // byte 5. It needs a packet that isn't empty, hence at least one message.
                foreach (var (at, value) in edits) packet[at % packet.Length] = value;
                // Zero or a negative cut leaves the packet whole, while 2 drops its last two
                // bytes.
                return packet[..^Math.Clamp(cut, 0, packet.Length)];
            });

    [Fact]
    public void EveryKindOfMessageSurvivesTheWire()
    {
        var kinds = typeof(Message).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Message)));
        // Fails when a subclass of Message has no sample above; order and repeats don't matter.
        Assert.Equal(kinds.ToHashSet(), [.. OneOfEach.Select(message => message.GetType())]);

        var decoded = new List<Message>();
        Assert.True(Message.TryDecode(Encode(OneOfEach), decoded));
        foreach (var (sent, received) in OneOfEach.Zip(decoded)) Assert.Equivalent(sent, received, strict: true);
        // Zip stops at the shorter list, so this comparison is what catches messages lost or added
        // at the end.
        Assert.Equal(Encode(OneOfEach), Encode(decoded));
    }

    [Fact]
    public void AnyBytesEitherDecodeToSendableMessagesOrGiveNothing() => Gen.OneOf(Damaged, Gen.Byte.Array[0, 200]).Sample(
        packet =>
        {
            var messages = new List<Message>();
            if (Message.TryDecode(packet, messages)) Assert.True(Message.TryDecode(Encode(messages), []));
            else Assert.Empty(messages);
        },
        iter: 50_000);

    [Fact]
    public void OversizedPacketsAndFieldsAreRefused()
    {
        // Each case exceeds one limit by one: object words, name bytes (an 'x' takes one in
        // UTF-8), then packet bytes. Encoding must still succeed, since the refusal is expected
        // from TryDecode.
        Message[][] tooBig =
        [
            [new Spawn(1024, "Lamp", 0, 0, false, new int[Protocol.MaxObjectWords + 1])],
            [new SetScene(new string('x', Protocol.MaxNameBytes + 1))],
            [.. Enumerable.Repeat(new Welcome(), Protocol.MaxPacketBytes + 1)],
        ];
        Assert.All(tooBig, messages => Assert.False(Message.TryDecode(Encode(messages), [])));
    }

    private static byte[] Encode(IEnumerable<Message> messages)
    {
        var packet = new WireWriter();
        foreach (var message in messages) packet.Message(message);
        return packet.Written.ToArray();
    }
}
