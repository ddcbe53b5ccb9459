namespace Tovari.NetplayKit;

/// <summary>How far the session manager has come with the current connection.</summary>
public enum ConnectionStatus
{
    Disconnected,
    Connecting,
    Connected,
    Failed,
    EnteringLobby,
    InLobby,
    Starting,
    Started,
}
