namespace Teefolk.Relay.Messages;

/// <summary>Asks for the sessions of a region; blank leaves the region to the relay.</summary>
public sealed record EnterLobby(string Region) : Message
{
    internal override MessageKind Kind => MessageKind.EnterLobby;
    internal override void Write(WireWriter wire) => wire.Text(Region);
}

/// <summary>The sessions of a region that can be joined, fullest first.</summary>
public sealed record SessionList(IReadOnlyList<SessionInfo> Sessions) : Message
{
    internal override MessageKind Kind => MessageKind.SessionList;

    internal override void Write(WireWriter wire)
    {
        wire.Int(Sessions.Count);
        foreach (var session in Sessions) session.Write(wire);
    }

    internal static SessionList Read(ref WireReader wire)
    {
        var sessions = new SessionInfo[wire.Count(Protocol.MaxListedSessions)];
        for (int i = 0; i < sessions.Length; i++) sessions[i] = SessionInfo.Read(ref wire);
        return new(sessions);
    }
}

/// <summary>What a <see cref="Join"/> does about a session that exists, or doesn't.</summary>
public enum JoinRule { JoinOrCreate, CreateOnly, JoinOnly }

/// <summary>
/// Enters a session. A blank name makes one that nobody else can find; the size and properties are the creator's.
/// </summary>
public sealed record Join(
    string Name, string Region, JoinRule Rule, int MaxPlayers, bool IsListed, IReadOnlyDictionary<string, int> Properties)
    : Message
{
    internal override MessageKind Kind => MessageKind.Join;

    internal override void Write(WireWriter wire) =>
        wire.Text(Name).Text(Region).Int((int)Rule).Int(MaxPlayers).Bool(IsListed).Properties(Properties);

    internal static Join Read(ref WireReader wire) =>
        new(wire.Text(), wire.Text(), (JoinRule)wire.Int(0, (int)JoinRule.JoinOnly), wire.Int(), wire.Bool(), wire.Properties());
}

/// <summary>The peer is in. The players before it and the session's objects follow, then <see cref="CaughtUp"/>.</summary>
public sealed record Joined(SessionInfo Session, int Player, int Master, int Tick) : Message
{
    internal override MessageKind Kind => MessageKind.Joined;
    internal override void Write(WireWriter wire) => Session.Write(wire.Int(Player).Int(Master).Int(Tick));

    internal static Joined Read(ref WireReader wire) =>
        new(Player: wire.Player(), Master: wire.Player(), Tick: wire.Tick(), Session: SessionInfo.Read(ref wire));
}

/// <summary>A newcomer now knows all that the relay does.</summary>
public sealed record CaughtUp : Message
{
    internal override MessageKind Kind => MessageKind.CaughtUp;
}

/// <summary>Another player is in the session.</summary>
public sealed record PlayerJoined(int Player) : Message
{
    internal override MessageKind Kind => MessageKind.PlayerJoined;
    internal override void Write(WireWriter wire) => wire.Int(Player);
}

/// <summary>A player has gone; their objects stay, with no authority.</summary>
public sealed record PlayerLeft(int Player, int Master) : Message
{
    internal override MessageKind Kind => MessageKind.PlayerLeft;
    internal override void Write(WireWriter wire) => wire.Int(Player).Int(Master);
}

/// <summary>The master client opens the session to newcomers, or closes it.</summary>
public sealed record SetOpen(bool IsOpen) : Message
{
    internal override MessageKind Kind => MessageKind.SetOpen;
    internal override void Write(WireWriter wire) => wire.Bool(IsOpen);
}

/// <summary>The master client names the scene that everybody is to load.</summary>
public sealed record SetScene(string Scene) : Message
{
    internal override MessageKind Kind => MessageKind.SetScene;
    internal override void Write(WireWriter wire) => wire.Text(Scene);
}

/// <summary>
/// A member has waited too long for the master client to do what only it may. When most of the others report a master
/// that has said nothing but pings meanwhile, the next in line leads; nobody is dropped.
/// </summary>
public sealed record MasterSilent(int Master) : Message
{
    /// <summary>It is repeated while the wait lasts; a relay of an earlier version drops the packet that carries it.</summary>
    public override bool IsReliable => false;
    internal override MessageKind Kind => MessageKind.MasterSilent;
    internal override void Write(WireWriter wire) => wire.Int(Master);
}

/// <summary>
/// Another member leads from now on, and the one before stays. What the old master held for everyone has no authority.
/// </summary>
public sealed record MasterChanged(int Master) : Message
{
    internal override MessageKind Kind => MessageKind.MasterChanged;
    internal override void Write(WireWriter wire) => wire.Int(Master);
}

/// <summary>
/// A player who has just joined is one who was here before under another index, as the relay knows by the ticket that
/// only that member was given: friends know it again by this, and by nothing that another member could copy. It comes
/// in a packet of its own, which a peer of an earlier version drops alone.
/// </summary>
public sealed record PlayerReturned(int Player, int Former) : Message
{
    internal override MessageKind Kind => MessageKind.PlayerReturned;
    internal override void Write(WireWriter wire) => wire.Int(Player).Int(Former);
}
