namespace Teefolk.Netcode;

/// <summary>
/// One peer's part in one session, from start to shutdown; it is not used again after that. It reaches relays through the
/// app's <see cref="IRelayConnector"/> service. A single-player runner is the same runner with no connection.
/// </summary>
public sealed partial class NetworkRunner : Component
{
    public const float TickLength = 1f / Protocol.TicksPerSecond;

    private readonly List<INetworkCallbacks> callbacks = [];
    private readonly List<PlayerRef> players = [];
    private readonly Dictionary<PlayerRef, PlayerRef> formerly = [];
    private readonly TickClock clock = new();
    private readonly TaskCompletionSource stopped = new();
    private TaskCompletionSource<StartResult>? starting;
    private ShutdownReason? stopReason;
    private Stage stage;
    private PlayerRef master;
    private string scene = "";

    private enum Stage { Idle, EnteringLobby, InLobby, Joining, CatchingUp, Running, Stopped }

    /// <summary>In a session, and caught up with it.</summary>
    public new bool IsRunning => stage == Stage.Running;

    public SessionMode Mode { get; private set; }

    /// <summary>The session's clock, which all peers share to within a few ticks.</summary>
    public int Tick => clock.Tick;

    public PlayerRef LocalPlayer { get; private set; }

    /// <summary>Whether this peer has been in the session longest, and so looks after what belongs to no player.</summary>
    public bool IsMasterClient => IsRunning && LocalPlayer == master;

    /// <summary>The peer that owns the session.</summary>
    public PlayerRef MasterClient => master;

    /// <summary>In the order of joining.</summary>
    public IReadOnlyList<PlayerRef> Players => players;

    /// <summary>
    /// Who a player who has joined was before, on the relay's word: one who was here under another reference and is back.
    /// None for anyone else, whatever it looks like.
    /// </summary>
    public PlayerRef FormerlyOf(PlayerRef player) => formerly.GetValueOrDefault(player, PlayerRef.None);

    /// <summary>Null until the session has been joined.</summary>
    public SessionInfo? Session { get; private set; }

    /// <summary>Only a player who is alone can stop the session's clock.</summary>
    private bool IsPaused => Mode == SessionMode.Single && Time.Delta == 0;

    public void AddCallbacks(INetworkCallbacks receiver) => callbacks.Add(receiver);

    /// <summary>Joins or creates a session, also from the lobby. A failure shuts the runner down with its reason.</summary>
    public Task<StartResult> Start(SessionOptions options)
    {
        if (stage is not (Stage.Idle or Stage.InLobby)) return Task.FromResult(new StartResult(ShutdownReason.AlreadyRunning));

        Mode = options.Mode;
        var rule = Mode switch
        {
            SessionMode.Host => JoinRule.CreateOnly,
            SessionMode.Client => JoinRule.JoinOnly,
            _ => JoinRule.JoinOrCreate,
        };
        var join = new Join(options.Name, options.Region, rule, options.MaxPlayers, options.IsListed, options.Properties);
        return Request(Stage.Joining, join, options.Region);
    }

    /// <summary>Asks for a region's session lists, which come through <see cref="INetworkCallbacks.OnSessionList"/>.</summary>
    public Task<StartResult> JoinLobby(string region = "")
    {
        if (stage != Stage.Idle) return Task.FromResult(new StartResult(ShutdownReason.AlreadyRunning));

        Mode = SessionMode.Shared;
        return Request(Stage.EnteringLobby, new EnterLobby(region), region);
    }

    /// <summary>
    /// Leaves at the start of the next step, so it is safe from any hook. The first reason given holds, and the task
    /// ends after <see cref="INetworkCallbacks.OnShutdown"/>.
    /// </summary>
    public Task Shutdown(ShutdownReason reason = ShutdownReason.Ok)
    {
        stopReason ??= reason;
        return stopped.Task;
    }

    /// <summary>Master client only: lets newcomers in, or keeps them out.</summary>
    public void SetSessionOpen(bool open)
    {
        if (!IsMasterClient || Session!.IsOpen == open) return;
        Session = Session with { IsOpen = open };
        SendAfterState(new SetOpen(open));
    }

    /// <summary>Master client only: raises <see cref="INetworkCallbacks.OnSceneChanged"/> on all peers, late ones too.</summary>
    public void LoadSceneForAll(string name)
    {
        if (!IsMasterClient) return;
        SendAfterState(new SetScene(name));
        ChangeScene(name);
    }

    protected override void OnCreate() => App.Shared<RunnerSchedule>().Add(this);

    protected override void OnDestroy()
    {
        // Reached without a shutdown when the app quits.
        Disconnect();
        stage = Stage.Stopped;
    }

    private void Begin()
    {
        stage = Stage.Running;
        WakeArrivals();
        foreach (var player in players.ToArray()) Notify(receiver => receiver.OnPlayerJoined(this, player));
        FinishStart(ShutdownReason.Ok);
    }

    private void Stop(ShutdownReason reason)
    {
        SendState();
        Disconnect();
        stage = Stage.Stopped;
        DespawnAll();
        Notify(receiver => receiver.OnShutdown(this, reason));
        Node.DestroyNow();
        FinishStart(reason == ShutdownReason.Ok ? ShutdownReason.Error : reason);
        stopped.SetResult();
    }

    private void FinishStart(ShutdownReason reason)
    {
        var waiting = starting;
        starting = null;
        waiting?.SetResult(new StartResult(reason));
    }

    private void ChangeScene(string name)
    {
        string previous = scene;
        scene = name;
        Notify(receiver => receiver.OnSceneChanged(this, previous, name));
    }

    private void Notify(Action<INetworkCallbacks> report)
    {
        for (int i = 0; i < callbacks.Count; i++) Guard.Run(callbacks[i], report);
    }
}
