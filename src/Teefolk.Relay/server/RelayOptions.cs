namespace Teefolk.Relay;

/// <summary>What a relay serves and how much it puts up with. The limits are many times what a match needs.</summary>
public sealed record RelayOptions
{
    /// <summary>The only region served; null serves them all.</summary>
    public string? Region { get; init; }

    public Action<string> Log { get; init; } = _ => { };

    /// <summary>What a relay on a socket keeps its time by; a test may run it forward.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int MaxPeers { get; init; } = 4096;

    /// <summary>
    /// The peers of one source at once: one IPv4 address, or one IPv6 /64, which a household is given whole. Loopback
    /// counts as one source like any other.
    /// </summary>
    public int MaxPeersPerSource { get; init; } = 32;

    /// <summary>New connections that one source may open each second, after a burst of <see cref="ConnectionBurst"/>.</summary>
    public double ConnectionsPerSecond { get; init; } = 1;

    public int ConnectionBurst { get; init; } = 16;

    /// <summary>New rooms that one source may make each second, after a burst of <see cref="RoomBurst"/>.</summary>
    public double RoomsPerSecond { get; init; } = 0.5;

    public int RoomBurst { get; init; } = 16;

    /// <summary>
    /// Codes that one source may get wrong each second, after a burst of <see cref="WrongCodeBurst"/>: a party's code is
    /// short, and so found by whoever may try enough of them.
    /// </summary>
    public double WrongCodesPerSecond { get; init; } = 0.1;

    public int WrongCodeBurst { get; init; } = 5;

    /// <summary>
    /// Events of one source's peers and rooms that the log tells a line each, at once: four games that join a room
    /// together and leave it together. Past that, and <see cref="EventsToldPerSecond"/>, they are told in sum each few
    /// seconds, until the source has kept quiet for a while.
    /// </summary>
    public int EventsToldAtOnce { get; init; } = 8;

    /// <summary>A join and a leave each few minutes for each of a household's games.</summary>
    public double EventsToldPerSecond { get; init; } = 1 / 20.0;

    /// <summary>A peer is in one room at most, which bounds each peer's share.</summary>
    public int MaxRooms { get; init; } = 1024;

    public int MaxObjectsPerPeer { get; init; } = 128;

    public int MaxObjectsPerRoom { get; init; } = 512;

    /// <summary>Every newcomer is sent all of a room's state, on the thread that all rooms share.</summary>
    public int MaxWordsPerRoom { get; init; } = 32 * 1024;

    public int MessagesPerSecond { get; init; } = 2000;

    public int BytesPerSecond { get; init; } = 64 * 1024;

    /// <summary>
    /// A peer whose connection lives but whose game has frozen is dropped after this long, and so is a room in which
    /// nobody has said anything since it was made.
    /// </summary>
    public double IdleSeconds { get; init; } = 30;

    /// <summary>
    /// A game spawns its player as soon as it is in a room. A member of a named room who has spawned nothing by then
    /// takes a seat that nobody sees and may be its master, so is dropped. Infinity lets such members stay.
    /// </summary>
    public double ArrivalSeconds { get; init; } = 10;

    /// <summary>
    /// The templates of the objects that a game spawns as its player. Only a member who has spawned one of them, as its
    /// own player object, holds a seat. Null lets any player object of the member's own count.
    /// </summary>
    public IReadOnlySet<string>? PlayerTemplates { get; init; }

    /// <summary>
    /// How long a master must have said nothing but pings, and its reporters have been in the room, before the lead can
    /// pass on: as long as a game waits before it reports a master.
    /// </summary>
    public double MasterWaitSeconds { get; init; } = 40;

    /// <summary>A room whose members have all kept quiet for this long is closed.</summary>
    public double SilentRoomSeconds { get; init; } = 20 * 60;

    /// <summary>
    /// Reliable bytes that may wait for a peer's acknowledgement, twice what a newcomer to the fullest room is sent. A
    /// peer that lets more gather, or leaves any unacknowledged for <see cref="Protocol.TimeoutSeconds"/>, is dropped.
    /// </summary>
    public int MaxUnacknowledgedBytes { get; init; } = 2 * 32 * 1024 * sizeof(int);
}
