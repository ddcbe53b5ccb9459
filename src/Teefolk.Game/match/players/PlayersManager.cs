namespace Teefolk.Game;

/// <summary>The match's registry: who is still in, who stands on which tee-off, and who goes out after this round.</summary>
public sealed partial class PlayersManager : NetworkComponent
{
    public const int MaxPlayers = 12;

    private string sceneName = "";

    public static PlayersManager? Instance => Singleton.Of<PlayersManager>();

    [Replicated(Capacity = MaxPlayers)] private partial ReplicatedList<GolfPlayerDescriptor> playersToEliminate { get; }

    /// <summary>The tee-off table: one slot for each player, in the order of their arrival.</summary>
    [Replicated(Capacity = MaxPlayers, OnChanged = nameof(OnTeeMappingChange))]
    public partial ReplicatedArray<TeeOffMapping> teeOffMappings { get; }

    /// <summary>For each slot, the location on which its player starts every round.</summary>
    [Replicated(Capacity = MaxPlayers)] public partial ReplicatedArray<int> shuffledTeeOffIndices { get; }

    /// <summary>A random number of this match that is the same on every peer.</summary>
    public int sharedSeed => shuffledTeeOffIndices.Aggregate(0, (seed, index) => unchecked(seed * MaxPlayers + index));

    public RoundManager roundManager => field ??= Node.Require<RoundManager>();
    public bool hasSpawned => IsSpawned;
    public IReadOnlyList<GolfPlayerDescriptor> players => Network.players;
    public PlayerController? mainPlayer => Network.player?.plyCont;
    public IReadOnlyList<GolfPlayerDescriptor> remainingPlayers => GetRemainingPlayers();
    public RemainingGolfers remainingGolfers => new(NetworkManager.Instance.players);

    private static GolfNetworkManager Network => GolfNetworkManager.Instance;

    public IReadOnlyList<GolfPlayerDescriptor> GetPlayers() => players;

    public IReadOnlyList<GolfPlayerDescriptor> GetRemainingPlayers() =>
        [.. players.Where(player => RemainingGolfers.GolferOf(player) is not null)];

    public IReadOnlyList<PlayerController> GetRemainingPlayerControllers() =>
        [.. players.Select(RemainingGolfers.GolferOf).OfType<PlayerController>()];

    public bool IsMainPlayerRemaining() => Network.player is { } player && RemainingGolfers.GolferOf(player) is not null;

    public void IdleRemaining(bool lookingUp)
    {
        Log.Info("idle remaining " + remainingGolfers.Count());

        // Once the shooting has begun, what arrives from the other peers is newer than anything written here.
        var roundBegan = roundManager.state > RoundManager.State.StartCountdown;
        foreach (var golfer in remainingGolfers)
        {
            if (golfer.state != PlayerController.State.Lost && (golfer.HasStateAuthority || !roundBegan)) golfer.Idle(lookingUp);
        }
    }

    public void UpdatePhysicsMatsAndProjectors()
    {
        foreach (var golfer in remainingGolfers)
        {
            golfer.aimer.UpdatePhysicsProjector();
            golfer.aimerPut.UpdatePhysicsProjector();
            golfer.golfBall?.UpdatePhysicsMats();
        }
    }

    public void MovePlayersBackToStartingTeeOffs()
    {
        foreach (var golfer in remainingGolfers) golfer.MoveBackToGridTeeOff();
    }

    public void DisableBallTrails()
    {
        foreach (var player in players) player.golfBall?.DisableTrail();
    }

    public void DisableGolfBallsInFront()
    {
        foreach (var golfer in remainingGolfers) golfer.golfBall?.DisableInFront();
    }

    protected override void OnSpawned()
    {
        Singleton.Set(this);
        Scenes.Loaded += OnSceneChanged;
        OnSceneChanged(Scenes.Active);
        if (Network.session is not { isParty: true }) MatchAnalytics.MatchStarted();
        if (HasStateAuthority) ClearTeeOffTable();
    }

    protected override void OnDespawned() => Scenes.Loaded -= OnSceneChanged;

    private void OnSceneChanged(Scene scene)
    {
        if (scene != Scenes.Active) return;

        Log.Info($"PlayersManager detected scene change: {sceneName} => {scene.Name}");
        sceneName = scene.Name;
        AttachUI();
    }

    /// <summary>One player's failure must not hold up the others.</summary>
    private static void Attempt(Action work, string complaint)
    {
        try
        {
            work();
        }
        catch (Exception failure)
        {
            Log.Error($"{complaint}\n{failure}");
        }
    }
}
