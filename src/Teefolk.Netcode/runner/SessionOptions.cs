using System.Collections.ObjectModel;

namespace Teefolk.Netcode;

/// <summary>How a runner takes part in a session.</summary>
public enum SessionMode
{
    /// <summary>Alone, with no connection.</summary>
    Single,

    /// <summary>Joins the session, or creates it.</summary>
    Shared,

    /// <summary>Creates the session, receives its clients' input, and ends it by leaving.</summary>
    Host,

    /// <summary>Joins a host's session.</summary>
    Client,
}

/// <summary>Which session to start. The size and the properties count only for the peer that creates it.</summary>
public sealed record SessionOptions
{
    public required SessionMode Mode { get; init; }

    /// <summary>Letters and digits. Blank makes a session that nobody else can join.</summary>
    public string Name { get; init; } = "";

    /// <summary>Blank leaves the region to the relay.</summary>
    public string Region { get; init; } = "";

    public int MaxPlayers { get; init; } = 4;

    /// <summary>Whether the lobby lists it. Whoever knows its name can join either way.</summary>
    public bool IsListed { get; init; } = true;

    public IReadOnlyDictionary<string, int> Properties { get; init; } = ReadOnlyDictionary<string, int>.Empty;
}

/// <summary>How starting a session or entering the lobby went.</summary>
public readonly record struct StartResult(ShutdownReason Reason)
{
    public bool Ok => Reason == ShutdownReason.Ok;
}
