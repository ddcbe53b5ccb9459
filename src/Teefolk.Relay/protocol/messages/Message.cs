namespace Teefolk.Relay.Messages;

/// <summary>
/// The first number of every message. <see cref="Hello"/> and <see cref="Refused"/> are the same in all versions.
/// </summary>
internal enum MessageKind
{
    Hello = 1, Refused, Welcome, Ping, Pong,
    EnterLobby, SessionList, Join, Joined, CaughtUp, PlayerJoined, PlayerLeft, SetOpen, SetScene,
    Spawn, StateChange, Despawn, TakeOver, AuthorityChanged, Call, PoseSample, InputSample,
    MasterSilent, MasterChanged, PlayerReturned,
}

/// <summary>One thing that a peer and the relay say to each other. A packet is any number of them in a row.</summary>
public abstract record Message
{
    internal abstract MessageKind Kind { get; }

    /// <summary>Whether it is resent until it arrives, in order. What is soon outdated is not.</summary>
    public virtual bool IsReliable => true;

    /// <summary>Replaces <paramref name="messages"/> by the packet's; a packet with any flaw gives none, and false.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> packet, List<Message> messages)
    {
        messages.Clear();
        if (packet.Length > Protocol.MaxPacketBytes) return false;

        var wire = new WireReader(packet);
        while (!wire.AtEnd)
        {
            if (Read(ref wire) is { } message) messages.Add(message);
            else wire.Fail();

            // What follows another version's greeting can't be read, but the greeting deserves its answer.
            if (!wire.Failed && messages[^1] is Hello { Version: not Protocol.Version }) break;
        }
        if (wire.Failed) messages.Clear();
        return !wire.Failed;
    }

    internal virtual void Write(WireWriter wire) { }

    private static Message? Read(ref WireReader wire) => (MessageKind)wire.Int() switch
    {
        MessageKind.Hello => new Hello(wire.Int()),
        MessageKind.Refused => new Refused((ShutdownReason)wire.Int(1, (int)ShutdownReason.ConnectionLost)),
        MessageKind.Welcome => new Welcome(),
        MessageKind.Ping => new Ping(wire.Int()),
        MessageKind.Pong => new Pong(wire.Int(), wire.Tick()),
        MessageKind.EnterLobby => new EnterLobby(wire.Text()),
        MessageKind.SessionList => SessionList.Read(ref wire),
        MessageKind.Join => Join.Read(ref wire),
        MessageKind.Joined => Joined.Read(ref wire),
        MessageKind.CaughtUp => new CaughtUp(),
        MessageKind.PlayerJoined => new PlayerJoined(wire.Player()),
        MessageKind.PlayerLeft => new PlayerLeft(wire.Player(), wire.Player()),
        MessageKind.SetOpen => new SetOpen(wire.Bool()),
        MessageKind.SetScene => new SetScene(wire.Text()),
        MessageKind.Spawn => Spawn.Read(ref wire),
        MessageKind.StateChange => StateChange.Read(ref wire),
        MessageKind.Despawn => new Despawn(wire.Int()),
        MessageKind.TakeOver => new TakeOver(wire.Int()),
        MessageKind.AuthorityChanged => new AuthorityChanged(wire.Int(), wire.Player()),
        MessageKind.Call => Call.Read(ref wire),
        MessageKind.PoseSample => new PoseSample(wire.Int(), wire.Words(Protocol.MaxSampleWords)),
        MessageKind.InputSample => new InputSample(wire.Player(), wire.Words(Protocol.MaxSampleWords)),
        MessageKind.MasterSilent => new MasterSilent(wire.Player()),
        MessageKind.MasterChanged => new MasterChanged(wire.Player()),
        MessageKind.PlayerReturned => new PlayerReturned(wire.Player(), wire.Player()),
        _ => null,
    };
}
