namespace Teefolk.Game;

/// <summary>
/// The game's session manager: what each player and bot brings into a session, and who looks after it once they have left.
/// </summary>
public sealed class GolfNetworkManager : NetworkManager
{
    private const float SecondsBetweenTakeOvers = 0.5f;

    /// <summary>
    /// Longer than the relay waits for a master whose game has frozen, so that only one which still answers the relay,
    /// and nobody else, is reported.
    /// </summary>
    private const float MasterPatienceSeconds = 40;

    public required Template teeOffTemplate;
    public required Template golferTemplate;
    public required Template ballTemplate;
    public float minTimeBetweenBots = 0.2f;
    public float maxTimeBetweenBots = 2;

    private float lastTakeOverTime = float.NegativeInfinity;
    private (PlayerRef Master, float Since)? waitingOnMaster;

    public static new GolfNetworkManager Instance => (GolfNetworkManager)NetworkManager.Instance;

    public new GolfSession? session => (GolfSession?)base.session;

    /// <summary>The local human.</summary>
    public new GolfPlayerDescriptor? player
    {
        get
        {
            foreach (var descriptor in base.players)
            {
                if (descriptor.isLocal) return (GolfPlayerDescriptor)descriptor;
            }

            return null;
        }
    }

    /// <summary>A copy of the player list. Code that runs every frame walks <see cref="PlayerAt"/> instead.</summary>
    public new IReadOnlyList<GolfPlayerDescriptor> players => [.. base.players.Cast<GolfPlayerDescriptor>()];

    public int humanCount => base.players.Count(descriptor => !descriptor.isBot);

    protected override string? SceneOwed => session is { playersManager.hasReportedResult: true } ? MatchScenes.Rewards : null;

    public GolfPlayerDescriptor PlayerAt(int index) => (GolfPlayerDescriptor)base.players[index];

    public GolfPlayerDescriptor? GetPlayerById(int id) =>
        (GolfPlayerDescriptor?)base.players.Find(descriptor => descriptor.IsSpawned && descriptor.id == id);

    public override PlayerDescriptor? SpawnBot()
    {
        if (isSessionOwner) return SpawnPlayerAndAssoc(runner!, PlayerRef.None);

        Log.Error("Failed to spawn bot. Bots can only be spawned by the session owner.");
        return null;
    }

    /// <summary>Removes what a player left behind. False on a peer that has no right to.</summary>
    public bool TryCleanupPlayer(PlayerRef player)
    {
        if (!isSessionOwner) return false;

        DescriptorOf(player)?.Despawn();
        return true;
    }

    protected override void OnPlayerJoined(NetworkRunner runner, PlayerRef player)
    {
        EnsureSessionObj(runner);
        Log.Info($"Player {player} joined.");
        if (player == runner.LocalPlayer) SpawnPlayerAndAssoc(runner, player);
        connectionStatus = ConnectionStatus.Started;
    }

    protected override void OnPlayerLeft(NetworkRunner runner, PlayerRef player)
    {
        EnsureSessionObj(runner);
        Log.Info($"Player {player} left");
        if (!isSessionOwner) return;

        TakeOverOrphans();
        if (!isPartyManager) session?.playersManager.ReleaseTeeOff(player.Index);
    }

    /// <summary>What the last master held for everyone is taken over at once, so the due step is not kept waiting.</summary>
    protected override void OnMasterChanged(NetworkRunner runner)
    {
        base.OnMasterChanged(runner);
        if (isSessionOwner) TakeOverOrphans();
    }

    protected override void OnFrame()
    {
        WatchMaster();
        if (!isSessionOwner || session is not { IsSpawned: true }) return;

        if (waitingWithParty && party is null) party = runner!.Spawn<Party>(partyTemplate);
        if (Time.RealNow - lastTakeOverTime > SecondsBetweenTakeOvers) TakeOverOrphans();
    }

    /// <summary>A master that leaves its part undone for too long may be silent on purpose, and is reported.</summary>
    private void WatchMaster()
    {
        if (runner is not { IsRunning: true, IsMasterClient: false } guest || !IsWaitingOnMaster())
        {
            waitingOnMaster = null;
            return;
        }

        // A new master is given the whole time again.
        if (waitingOnMaster?.Master != guest.MasterClient) waitingOnMaster = (guest.MasterClient, Time.RealNow);
        if (Time.RealNow - waitingOnMaster.Value.Since > MasterPatienceSeconds) guest.ReportSilentMaster();
    }

    private bool IsWaitingOnMaster()
    {
        if (session is not { IsSpawned: true } current) return true;
        if (base.players.Exists(descriptor => ((GolfPlayerDescriptor)descriptor).awaitsClearing)) return true;
        if (current.isParty) return party is not { IsSpawned: true } || party.isWaitingOnOwner;
        return !current.startedGame || current.roundManager.isHostStepDue;
    }

    /// <summary>
    /// Asks for whatever has lost its owner. It is repeated because a master client can itself leave half way through.
    /// The bots come before the session, so that whoever runs the match already moves them.
    /// </summary>
    private void TakeOverOrphans()
    {
        lastTakeOverTime = Time.RealNow;
        for (var i = playerCount - 1; i >= 0; i--)
        {
            var descriptor = PlayerAt(i);
            if (descriptor.hasLeft) descriptor.Despawn();
            else if (descriptor.isBot && !descriptor.HasStateAuthority) descriptor.RequestAuthority();
        }

        if (party is { IsSpawned: true, HasStateAuthority: false }) party.Object.RequestStateAuthority();
        if (session is { IsSpawned: true, HasStateAuthority: false })
        {
            Log.Info("Request Session Auth");
            session.Object.RequestStateAuthority();
        }
    }

    /// <summary>Spawns a descriptor and, in a game, its tee-off, ball and golfer. No player means a bot.</summary>
    private GolfPlayerDescriptor SpawnPlayerAndAssoc(NetworkRunner runner, PlayerRef player)
    {
        TeeOff? teeOff = null;
        GolfBall? ball = null;
        PlayerController? golfer = null;
        if (!isPartyManager)
        {
            teeOff = runner.Spawn<TeeOff>(teeOffTemplate, inputAuthority: player);
            ball = runner.Spawn<GolfBall>(ballTemplate, inputAuthority: player);
            golfer = runner.Spawn<PlayerController>(golferTemplate, inputAuthority: player, beforeSpawn: spawned =>
            {
                spawned.isBot = player.IsNone;
                spawned.golfBall = ball;
            });
        }

        var descriptor = runner.Spawn<GolfPlayerDescriptor>(playerTemplate, inputAuthority: player, beforeSpawn: spawned =>
        {
            runner.SetPlayerObject(player, spawned.Object);
            spawned.playerRef = player;
            spawned.teeOff = teeOff;
            spawned.character = golfer?.Object;
            spawned.plyCont = golfer;
            spawned.golfBall = ball;
            spawned.isBot = player.IsNone;
            if (player.IsNone) spawned.botId = session!.nextBotId--;
        });
        descriptor.InitLocal();
        golfer?.playerDesc = descriptor;
        teeOff?.playerDesc = descriptor;
        return descriptor;
    }
}
