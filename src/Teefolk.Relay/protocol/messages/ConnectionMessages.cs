namespace Teefolk.Relay.Messages;

/// <summary>A peer's first word.</summary>
public sealed record Hello(int Version) : Message
{
    internal override MessageKind Kind => MessageKind.Hello;
    internal override void Write(WireWriter wire) => wire.Int(Version);
}

/// <summary>The relay's last word: it listens to this peer no more.</summary>
public sealed record Refused(ShutdownReason Reason) : Message
{
    internal override MessageKind Kind => MessageKind.Refused;
    internal override void Write(WireWriter wire) => wire.Int((int)Reason);
}

/// <summary>The relay speaks the peer's version.</summary>
public sealed record Welcome : Message
{
    internal override MessageKind Kind => MessageKind.Welcome;
}

/// <summary>Shows that a peer's game still runs, and asks for the session's tick.</summary>
public sealed record Ping(int Stamp) : Message
{
    public override bool IsReliable => false;
    internal override MessageKind Kind => MessageKind.Ping;
    internal override void Write(WireWriter wire) => wire.Int(Stamp);
}

/// <summary>Answers a <see cref="Ping"/> from inside a session.</summary>
public sealed record Pong(int Stamp, int Tick) : Message
{
    public override bool IsReliable => false;
    internal override MessageKind Kind => MessageKind.Pong;
    internal override void Write(WireWriter wire) => wire.Int(Stamp).Int(Tick);
}
