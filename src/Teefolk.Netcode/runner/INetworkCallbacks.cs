namespace Teefolk.Netcode;

/// <summary>What a runner reports. Implement the ones you need.</summary>
public interface INetworkCallbacks
{
    void OnConnected(NetworkRunner runner) { }

    /// <summary>The relay could not be reached. A shutdown follows.</summary>
    void OnConnectFailed(NetworkRunner runner, ShutdownReason reason) { }

    /// <summary>The connection was lost. A shutdown follows.</summary>
    void OnDisconnected(NetworkRunner runner) { }

    /// <summary>Always the last: the session's objects are gone, and the runner's node goes next.</summary>
    void OnShutdown(NetworkRunner runner, ShutdownReason reason) { }

    /// <summary>
    /// On arrival this comes for everyone present, the local player last, once the existing objects are spawned.
    /// </summary>
    void OnPlayerJoined(NetworkRunner runner, PlayerRef player) { }

    /// <summary>The new master client is known by now, and the leaver's player object can still be found.</summary>
    void OnPlayerLeft(NetworkRunner runner, PlayerRef player) { }

    /// <summary>
    /// The lead has passed to another player while the one before stays. What that one held for everyone has no authority
    /// by now, for the new master client to take over.
    /// </summary>
    void OnMasterChanged(NetworkRunner runner) { }

    /// <summary>The sessions that can be joined, again and again while the runner is in the lobby.</summary>
    void OnSessionList(NetworkRunner runner, IReadOnlyList<SessionInfo> sessions) { }

    /// <summary>Before each tick: the local player's input for it may be set.</summary>
    void OnInput(NetworkRunner runner, TickInput input) { }

    /// <summary>The master client has named the scene that everybody is to load.</summary>
    void OnSceneChanged(NetworkRunner runner, string previous, string scene) { }
}
