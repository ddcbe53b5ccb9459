/*
 * Each reason is one English sentence that serves both as the fallback text and as the identity of
 * the reason. The network manager keeps that sentence as its disconnectReason, taken from Of for a
 * relay shutdown or set directly for its own departures and failures. Translate later matches the
 * sentence back to a localization key, and returns text it doesn't recognise unchanged.
 */
namespace Tovari.NetplayKit;

/// <summary>What the player is told about why a session ended or never began.</summary>
public static class DisconnectReasons
{
    /// <summary>
    /// Also the fallback when a session under way shuts down unasked with no reason text of its
    /// own.
    /// </summary>
    public const string Kicked = "Disconnected from game. Connection to server timed out or player was kicked.";
    public const string Full = "Failed to join: game full.";
    /// <summary>
    /// When a listed game gives this or Full, the search resumes and CreateRunner blanks the text
    /// again.
    /// </summary>
    public const string Closed = "Failed to join: the game has started.";
    public const string TimedOut = "Connection to cloud timed out.";
    public const string Refused = "Connection refused.";
    public const string OtherVersion = "Failed to join: the server runs another version.";
    public const string ConnectFailed = "Failed to connect.";
    public const string PortTaken = "Failed to connect: another program on this computer is using port 27460. "
        + "Start Teefolk with --relay HOST to play through another relay.";
    public const string ConnectionLost = "Lost connection to server.";
    public const string LeftParty = "Left party.";
    public const string LeftGame = "Left game.";
    /// <summary>
    /// Covers a malformed code, and also a well-formed one that turns out to name a party instead
    /// of a game, or the reverse.
    /// </summary>
    public const string InvalidCode = "Failed to join: that is not a valid code.";
    public const string UnknownMap = "Left game: this version does not have the course.";

    /// <summary>The text of a shutdown reason, or null when it has none of its own.</summary>
    public static string? Of(ShutdownReason reason) => reason switch
    {
        ShutdownReason.Kicked => Kicked,
        ShutdownReason.SessionFull => Full,
        ShutdownReason.SessionClosed => Closed,
        ShutdownReason.RelayFull or ShutdownReason.InvalidRegion => Refused,
        ShutdownReason.RelayTimeout => TimedOut,
        ShutdownReason.ConnectionRefused => Refused,
        ShutdownReason.IncompatibleVersion => OtherVersion,
        ShutdownReason.PortTaken => PortTaken,
        ShutdownReason.ConnectionLost => ConnectionLost,
        _ => null,
    };

    /// <summary>The reason in the player's language.</summary>
    public static string Translate(string reason) => KeyOf(reason) is { } key ? Localization.GetTranslation(key) : reason;

    /// <summary>
    /// Matches the whole sentence, so the reasons must stay constants with distinct texts; a new
    /// one without an arm here is shown untranslated.
    /// </summary>
    private static string? KeyOf(string reason) => reason switch
    {
        Kicked => "Disconnect.Kicked",
        Full => "Disconnect.Full",
        Closed => "Disconnect.Closed",
        TimedOut => "Disconnect.TimedOut",
        Refused => "Disconnect.Refused",
        OtherVersion => "Disconnect.OtherVersion",
        ConnectFailed => "Disconnect.ConnectFailed",
        PortTaken => "Disconnect.PortTaken",
        ConnectionLost => "Disconnect.ConnectionLost",
        LeftParty => "Disconnect.LeftParty",
        LeftGame => "Disconnect.LeftGame",
        InvalidCode => "Disconnect.InvalidCode",
        UnknownMap => "Disconnect.UnknownMap",
        _ => null,
    };
}
