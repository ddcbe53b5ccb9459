/*
 * Wraps a test app and its NetworkRunner as one participant in a session. It registers itself for
 * the runner's callbacks and turns most of them into short texts in Events, while session lists
 * and input go through Sessions and Stick. Join is the usual way in: it adds an engine to the
 * network, starts the runner and steps until the start is complete.
 */
namespace Teefolk.Netcode.Tests;

/// <summary>An app with a runner, and a record of what the runner has reported.</summary>
internal sealed class Player : INetworkCallbacks
{
    public Player(TestApp app)
    {
        App = app;
        Runner = app.Spawn(new NetworkRunner());
        // Registered before any Start, so that the events of connecting are recorded too.
        Runner.AddCallbacks(this);
    }

    public TestApp App { get; }
    public NetworkRunner Runner { get; }
    public List<string> Events { get; } = [];
    public IReadOnlyList<SessionInfo> Sessions { get; private set; } = [];
    public Vector2? Stick { get; set; }
    public List<Lamp> Lamps => Runner.Node.GetAllInChildren<Lamp>();
    /// <summary>
    /// Throws unless this peer has exactly one lamp, so reading it also checks the count.
    /// </summary>
    public Lamp Lamp => Lamps.Single();

    /// <summary>A relay that lets players stay who spawn nothing, as these do and a game never does.</summary>
    public static RelayOptions Watchers => new() { ArrivalSeconds = double.PositiveInfinity };

    public static Player Join(TestNetwork network, SessionMode mode = SessionMode.Shared, int maxPlayers = 4)
    {
        var player = new Player(network.AddEngine(Lamp.Catalog));
        var start = player.Start(mode, maxPlayers);
        // The start completes only as the network is stepped. If it takes longer than 10 seconds,
        // the wait fails the test here.
        network.RunUntil(() => start.IsCompleted, seconds: 10);
        return player;
    }

    /// <summary>
    /// Runs inside App.Read, as Spawn does, so a test need not make this player's app current
    /// first. The room name is fixed, which is why players on one network meet.
    /// </summary>
    public Task<StartResult> Start(SessionMode mode, int maxPlayers = 4) =>
        App.Read(() => Runner.Start(new SessionOptions { Mode = mode, Name = "ROOM", MaxPlayers = maxPlayers }));

    /// <summary>Brings a player object along, as a game does on arrival, and so takes a seat.</summary>
    public Player Seated()
    {
        // The player object is set in the step before the spawn and not afterwards.
        Spawn(lamp => Runner.SetPlayerObject(Runner.LocalPlayer, lamp.Object));
        return this;
    }

    /// <summary>
    /// Spawns at Vector3.Up, which PoseTests relies on. Without an explicit input player, the local
    /// one is used.
    /// </summary>
    public Lamp Spawn(Action<Lamp>? beforeSpawn = null, PlayerRef? input = null) => App.Read(() =>
        Runner.Spawn(Resources.Require<Template>(Lamp.TemplateName), Vector3.Up, null, input ?? Runner.LocalPlayer, beforeSpawn));

    void INetworkCallbacks.OnConnectFailed(NetworkRunner runner, ShutdownReason reason) => Events.Add("connect failed");

    void INetworkCallbacks.OnDisconnected(NetworkRunner runner) => Events.Add("disconnected");

    void INetworkCallbacks.OnShutdown(NetworkRunner runner, ShutdownReason reason) => Events.Add(reason.ToString());

    /// <summary>
    /// A sign and the index, such as "+1" here and "-1" on leaving; tests compare these texts
    /// literally.
    /// </summary>
    void INetworkCallbacks.OnPlayerJoined(NetworkRunner runner, PlayerRef player) => Events.Add($"+{player.Index}");

    void INetworkCallbacks.OnPlayerLeft(NetworkRunner runner, PlayerRef player) => Events.Add($"-{player.Index}");

    void INetworkCallbacks.OnMasterChanged(NetworkRunner runner) => Events.Add($"lead {runner.MasterClient.Index}");

    /// <summary>
    /// Replaces the previous list and adds no event.
    /// </summary>
    void INetworkCallbacks.OnSessionList(NetworkRunner runner, IReadOnlyList<SessionInfo> sessions) => Sessions = sessions;

    void INetworkCallbacks.OnSceneChanged(NetworkRunner runner, string previous, string scene) => Events.Add(scene);

    void INetworkCallbacks.OnInput(NetworkRunner runner, TickInput input)
    {
        // A null Stick supplies no input at all, which differs from a stick at zero.
        if (Stick is { } stick) input.Set(stick);
    }
}
