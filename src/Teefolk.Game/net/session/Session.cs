/*
 * Decides when a game starts and when its players may move. In OnTick the state authority runs
 * ApplyStartRule, which uses one replicated timer to wait for more players and another to delay
 * the start, then calls StartGame. Loading reports arrive through RpcFinishedLoading; when
 * everyone counts as loaded, a last countdown begins, and its end lets OnTick enable input. A
 * party session skips all of this.
 */
namespace Tovari.NetplayKit;

/// <summary>The one networked object of every session: its kind, when its game starts, and who has loaded the scene.</summary>
public partial class Session : NetworkComponent
{
    public enum Type
    {
        Invalid,
        GameMulti,
        Party,
        GameSingle,
    }

    private const float countdownAfterAllLoaded = 3;

    /// <summary>This peer has reported its scene loaded.</summary>
    public bool loadedWorld;

    [Replicated] public partial TickTimer waitForMorePlayers { get; set; }
    [Replicated] public partial TickTimer waitBeforeStart { get; set; }
    [Replicated] public partial bool startedGame { get; set; }
    [Replicated] public partial Type type { get; set; }
    [Replicated] public partial TickTimer postLoadCountdown { get; set; }

    public bool waitingForAdditionalPlayers => waitForMorePlayers.IsRunning;
    public bool isGame => type is Type.GameMulti or Type.GameSingle;
    public bool isParty => type == Type.Party;
    public bool isSingle => type == Type.GameSingle;
    public SessionInfo? info => Runner.Session;
    public string code => info?.Name ?? "";

    /// <summary>No other human is playing.</summary>
    public bool isAlone
    {
        get
        {
            var humans = 0;
            foreach (var player in Manager.players) humans += player.isBot ? 0 : 1;
            return isSingle || humans < 2;
        }
    }

    private static NetworkManager Manager => NetworkManager.Instance;

    [RemoteCall(From.AnyPeer, To.StateAuthority)] public partial void RpcFinishedLoading(PlayerRef player);

    protected override void OnSpawned()
    {
        Manager.session = this;
        Node.Name = "Session - " + (isSingle ? "SINGLE" : code);
    }

    protected override void OnTick()
    {
        if (!isGame) return;

        if (!startedGame && HasStateAuthority) ApplyStartRule(Manager.matchmaker);
        if (!postLoadCountdown.Expired(Runner)) return;

        foreach (var player in Manager.players) player.inputEnabled = true;
    }

    protected override void OnAuthorityChanged()
    {
        if (HasStateAuthority) Log.Info("Gained state authority over session.");
    }

    /// <summary>Fills the empty seats with bots and moves everyone to the first game scene.</summary>
    public virtual void StartGame()
    {
        // With 3 players and a maximum of 8, seats 3 to 7 get a bot. The count is read once, so
        // the bots added here cannot cut the loop short.
        for (var seat = Manager.playerCount; seat < Manager.matchmaker.playerCountMax; seat++) Manager.SpawnBot();
        LoadSceneForAll(Manager.loader.scenesGame[0]);
        // Ends the start rule. waitBeforeStart is still expired, so without this the next tick
        // would start the game again; an override has to set it too.
        startedGame = true;
        waitForMorePlayers = TickTimer.None;
    }

    public void LoadSceneForAll(string scene)
    {
        if (Manager.loader.currentScenePath == scene)
        {
            Log.Warning($"Could not load scene {scene} as that scene is already active.");
            return;
        }

        // The marks are cleared before the load, so that reports for the last scene do not count
        // for this one.
        foreach (var player in Manager.players) player.inputEnabled = player.loadedScene = false;
        Manager.loader.LoadSceneForAll(scene);
    }

    private void ApplyStartRule(Matchmaker rules)
    {
        // The order of the branches matters. If a start is possible but not forced, the third
        // branch opens the session and starts the wait; when that runs out, the second closes it
        // and starts the delay; when that runs out too, the first starts the game. A forced start
        // skips the wait.
        var canStart = rules.CanStart();
        var ready = rules.MustStart() || (canStart && waitForMorePlayers.Expired(Runner));
        if (ready && waitBeforeStart.Expired(Runner))
        {
            Runner.SetSessionOpen(false);
            StartGame();
        }
        else if (ready && !waitBeforeStart.IsRunning)
        {
            Runner.SetSessionOpen(false);
            waitBeforeStart = TickTimer.FromSeconds(Runner, rules.delayBeforeStart);
        }
        else if (canStart && !waitForMorePlayers.IsRunning)
        {
            // A session that filled at once stays closed: whoever came in now would be one too many.
            if (!ready) Runner.SetSessionOpen(true);
            waitForMorePlayers = TickTimer.FromSeconds(Runner, rules.delayAfterReachingMinPlayers);
        }
        else if (!canStart && (waitForMorePlayers.IsRunning || waitBeforeStart.IsRunning))
        {
            // A start is no longer possible, so both timers are cleared and the next attempt waits
            // its full time.
            Runner.SetSessionOpen(true);
            waitForMorePlayers = waitBeforeStart = TickTimer.None;
        }
    }

    private void OnRpcFinishedLoading(PlayerRef player, PlayerRef sender)
    {
        // A peer may report only for itself.
        if (player != sender) return;

        foreach (var descriptor in Manager.players)
        {
            if (descriptor.Object.InputAuthority == player) descriptor.loadedScene = true;
        }

        // Bots count as loaded without a report: two loaded humans and two bots make 4 of 4.
        var loaded = Manager.players.Count(descriptor => descriptor.loadedScene || descriptor.isBot);
        Log.Info($"RpcFinishedLoading {loaded}/{Manager.playerCount}");
        // A further report while the countdown runs starts it afresh at 3 seconds; after its end,
        // reports leave it alone.
        if (loaded >= Manager.playerCount && !postLoadCountdown.Expired(Runner))
        {
            postLoadCountdown = TickTimer.FromSeconds(Runner, countdownAfterAllLoaded);
        }
    }
}
