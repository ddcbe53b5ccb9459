namespace Teefolk.Relay;

/// <summary>The constants that the relay and its peers agree on.</summary>
public static class Protocol
{
    public const int Version = 1;
    public const int DefaultPort = 27460;
    public const int TicksPerSecond = 60;

    /// <summary>Tells the game's traffic from strays. It is no secret, and the same in every version.</summary>
    public const string Greeting = "teefolk";

    /// <summary>A session property that marks, with 1, a party, whose members the relay gives tickets to its games.</summary>
    public const string PartyProperty = "party";

    /// <summary>
    /// Added by the relay to the properties of a party that a member is seated in, for that member alone, and given back
    /// among the properties of its join to the party's game: a game that one of them made, and that isn't listed, takes
    /// only the party's members. A peer that knows nothing of it joins and plays as before.
    /// </summary>
    public const string TicketProperty = "ticket";

    /// <summary>Stands for "nobody" wherever a message holds a player index.</summary>
    public const int NoPlayer = -1;

    public const int MaxPacketBytes = 32 * 1024;
    public const int MaxPlayers = 16;
    public const int MaxObjectWords = 1024;
    public const int MaxCallWords = 256;
    public const int MaxSampleWords = 16;
    public const int MaxNameBytes = 64;
    public const int MaxProperties = 8;
    public const int MaxListedSessions = 32;

    /// <summary>Player indices are never reused, so this is how many joins one session can see.</summary>
    public const int MaxPlayerIndices = 1 << PlayerIndexBits;

    /// <summary>A silent connection is given up after this long, at both ends.</summary>
    public const double TimeoutSeconds = 5;

    /// <summary>A report that the master is silent holds this long; the reporter repeats it more often.</summary>
    public const double ComplaintSeconds = 3;

    /// <summary>A relay that has not answered by then is unreachable.</summary>
    public const double ConnectSeconds = 3.5;

    private const int PlayerIndexBits = 10;

    public static IReadOnlyList<string> Regions { get; } = ["us", "eu", "asia", "jp", "sa", "kr"];

    /// <summary>An object's id holds its spawner's index, so peers spawn without asking and never collide.</summary>
    public static int ObjectId(int spawner, int serial) => serial << PlayerIndexBits | spawner;

    public static int SpawnerOf(int objectId) => objectId & (MaxPlayerIndices - 1);
}
