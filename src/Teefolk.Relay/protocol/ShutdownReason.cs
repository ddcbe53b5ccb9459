namespace Teefolk.Relay;

/// <summary>Why a connection ended or a session could not be started. The values travel in <see cref="Refused"/>.</summary>
public enum ShutdownReason
{
    Ok = 0,
    Error = 1,
    IncompatibleVersion = 2,
    Kicked = 3,
    SessionFull = 4,
    SessionClosed = 5,
    SessionNotFound = 6,
    SessionNameInUse = 7,
    RelayFull = 8,
    InvalidRegion = 9,
    InvalidArguments = 10,
    AlreadyRunning = 11,
    RelayTimeout = 12,
    ConnectionRefused = 13,
    ConnectionLost = 14,

    /// <summary>Said only on this machine, never by a relay: the relay's port here is held by some other program.</summary>
    PortTaken = 15,
}
