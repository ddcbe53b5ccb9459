namespace Tovari.NetplayKit;

public partial class NetworkManager
{
    /// <summary>The manager itself asked for the shutdown under way, so whoever asked decides where the player goes.</summary>
    private bool requestingShutdown;

    /// <summary>A runner for the next start. One that is fresh or only sits in the lobby is used again.</summary>
    public async Task<NetworkRunner> CreateRunner()
    {
        while (runner is not null)
        {
            var idle = runner.Session is null && !requestingShutdown && connectionStatus != ConnectionStatus.Starting;
            if (idle) return runner;
            await DestroyRunner();
        }

        connectionStatus = ConnectionStatus.Connecting;
        disconnectReason = "";
        runner = new NetworkRunner();
        Node.Add(new Node("NetworkRunner") { runner });
        runner.AddCallbacks(this);
        runner.AddCallbacks(inputProvider);
        return runner;
    }

    public async Task DestroyRunner()
    {
        if (runner is not { } doomed) return;

        if (!requestingShutdown)
        {
            connectionStatus = ConnectionStatus.Disconnected;
            requestingShutdown = true;
            await doomed.Shutdown();
        }

        while (runner == doomed) await Await.Frame();
    }

    void INetworkCallbacks.OnPlayerJoined(NetworkRunner source, PlayerRef player)
    {
        if (!probingRegion) OnPlayerJoined(source, player);
    }

    void INetworkCallbacks.OnPlayerLeft(NetworkRunner source, PlayerRef player) => OnPlayerLeft(source, player);

    void INetworkCallbacks.OnMasterChanged(NetworkRunner source) => OnMasterChanged(source);

    void INetworkCallbacks.OnConnected(NetworkRunner source) => connectionStatus = ConnectionStatus.Connected;

    void INetworkCallbacks.OnSceneChanged(NetworkRunner source, string previous, string scene) =>
        loader.SwitchScene(previous, scene).Forget();

    void INetworkCallbacks.OnSessionList(NetworkRunner source, IReadOnlyList<SessionInfo> sessions)
    {
        if (!searchingLobby || requestingShutdown) return;

        connectionStatus = ConnectionStatus.InLobby;
        var match = matchmaker.Match(sessions);
        joiningListedGame = match is not null;
        StartSession(Session.Type.GameMulti, match).Forget();
    }

    void INetworkCallbacks.OnConnectFailed(NetworkRunner source, ShutdownReason reason)
    {
        Log.Info(reason.ToString());
        if (isPartyManager) partyCode = "";
        Abandon(reason is ShutdownReason.IncompatibleVersion or ShutdownReason.PortTaken ? DisconnectReasons.Of(reason)!
            : rejoiningAfter is { Length: > 0 } lost ? lost
            : DisconnectReasons.ConnectFailed).Forget();
        connectionStatus = ConnectionStatus.Failed;
    }

    void INetworkCallbacks.OnDisconnected(NetworkRunner source)
    {
        if (requestingShutdown) return;

        disconnectReason = DisconnectReasons.ConnectionLost;
        OnSetback?.Invoke();
        HandleDisconnect().Forget();
    }

    void INetworkCallbacks.OnShutdown(NetworkRunner source, ShutdownReason reason)
    {
        connectionStatus = ConnectionStatus.Disconnected;
        Log.Info($"Shutdown - {reason} - {disconnectReason}");
        var unasked = !requestingShutdown && IsRunning;
        if (DisconnectReasons.Of(reason) is { } text) disconnectReason = text;

        // Nobody is sent away untold, whatever the relay's reason: a session that was under way was lost, one that was
        // not could not be reached.
        else if (unasked && disconnectReason.Length == 0)
            disconnectReason = rejoiningAfter ?? (source.Session is null ? DisconnectReasons.ConnectFailed : DisconnectReasons.Kicked);

        var destination = SceneOwed ?? loader.sceneMenu;
        runner = null;
        session = null;
        party = null;
        players = [];
        var seatWasTaken = joiningListedGame && reason is ShutdownReason.SessionFull or ShutdownReason.SessionClosed;
        isPartyManager = searchingLobby = probingRegion = joiningListedGame = requestingShutdown = false;

        // A listed game can fill up or start on the way there, and then the search simply goes on.
        if (unasked) (seatWasTaken ? FindAndJoinSession() : Arrive(destination)).Forget();
    }
}
