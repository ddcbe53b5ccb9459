namespace Teefolk.Relay;

/// <summary>What a relay serves and how much it puts up with. The limits are many times what a match needs.</summary>
public sealed record RelayOptions
{
    /// <summary>The only region served; null serves them all.</summary>
    public string? Region { get; init; }

    public Action<string> Log { get; init; } = _ => { };

    public int MaxPeers { get; init; } = 4096;

    /// <summary>A peer is in one room at most, which bounds each peer's share.</summary>
    public int MaxRooms { get; init; } = 1024;

    public int MaxObjectsPerPeer { get; init; } = 128;

    public int MaxObjectsPerRoom { get; init; } = 512;

    /// <summary>Every newcomer is sent all of a room's state, on the thread that all rooms share.</summary>
    public int MaxWordsPerRoom { get; init; } = 32 * 1024;


    public int MessagesPerSecond { get; init; } = 2000;

    public int BytesPerSecond { get; init; } = 64 * 1024;

    /// <summary>A peer whose connection lives but whose game has frozen is dropped after this long.</summary>
    public double IdleSeconds { get; init; } = 30;

    /// <summary>
    /// A game spawns its player as soon as it is in a room. A member of a named room who has spawned nothing by then
    /// takes a seat that nobody sees and may be its master, so is dropped. Infinity lets such members stay.
    /// </summary>
    public double ArrivalSeconds { get; init; } = 10;
}
