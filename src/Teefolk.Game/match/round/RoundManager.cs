namespace Teefolk.Game;

/// <summary>
/// The heart of a match. The host moves the networked <see cref="state"/> on; every peer, the host included, answers each
/// change by playing the matching phase for itself.
/// </summary>
public sealed partial class RoundManager : NetworkComponent
{
    public delegate void OnRoundStartedDelegate();
    public delegate void OnRoundEndedDelegate();

    public enum State
    {
        PreGame,
        StartCountdown,
        Shooting,
        FinishingShot,
        RoundOver,
    }

    /// <summary>Balls are pushed by the wind times this.</summary>
    public const float WindScale = 5;

    /// <summary>For each round, how many players may qualify. The last entry is 1.</summary>
    public required List<int> roundPlayerCutoff;

    public required PlayersManager playersManager;

    private readonly Queue<IEnumerable<Wait>> phases = new();
    private bool playingPhases;

    /// <summary>The last state that this peer has answered.</summary>
    private State playedState;

    public event OnRoundStartedDelegate? OnRoundStarted;
    public event OnRoundEndedDelegate? OnRoundEnded;

    [Replicated(OnChanged = nameof(OnStateChanged))] public partial State state { get; set; }
    [Replicated] public partial TickTimer timeUntilShooting { get; set; }

    /// <summary>At the end of a round: it ended before its cut-off countdown did.</summary>
    [Replicated] public partial bool finishedBeforeCountdown { get; set; }

    [Replicated(OnChanged = nameof(OnWindChanged))] public partial Vector3 globalWindForce { get; set; }

    /// <summary>
    /// The first host's cohort decides for everybody, or friends from different ones would play different matches.
    /// </summary>
    [Replicated] private partial bool twoRounds { get; set; }

    /// <summary>Counts from 0, and reaches the number of rounds when the match is over.</summary>
    public int roundNumber { get; private set; }

    /// <summary>The host has moved on while this peer still plays an earlier phase, as after a slow load.</summary>
    public bool isCatchingUp => phases.Count > 0;

    /// <summary>This peer has ended the round and owes the verdict. A host that took over afterwards does not.</summary>
    public bool isJudging { get; private set; }

    public Vector3 globalWindForceScaled => globalWindForce * WindScale;

    private static GolfNetworkManager Network => GolfNetworkManager.Instance;
    private static GameUI? Hud => GameManager.Instance?.gameUI;

    private PlayerController.State? MainState => playersManager.mainPlayer?.state;
    private bool MainIsOut => MainState is PlayerController.State.Lost or PlayerController.State.Eliminated;

    /// <summary>The round comes along because peers that saw a leaver at different moments may count differently.</summary>
    [RemoteCall(From.StateAuthority, To.All)] public partial void Rpc_PrepareRound(string mapId, int round);

    [RemoteCall(From.StateAuthority, To.All)] public partial void Rpc_CountDownToQualificationCutOff();

    public int GetRemainingPlayersCount() => playersManager.remainingGolfers.Count();

    public int GetQualifiedCount() => playersManager.remainingGolfers.Count(PlayerController.State.Won);

    /// <summary>The qualifying places of this round: one player at least drops out, and one at least goes on.</summary>
    public int GetPlayersCutoff()
    {
        var places = roundPlayerCutoff[Math.Min(roundNumber, roundPlayerCutoff.Count - 1)];
        return Math.Clamp(GetRemainingPlayersCount() - 1, 1, places);
    }

    public bool NoMoreQualifiedSpots() => GetQualifiedCount() >= GetPlayersCutoff();

    public bool IsFinalRound() => roundNumber == roundPlayerCutoff.Count - 1;

    public bool CanHitBall() => state is State.Shooting or State.FinishingShot;

    public bool AllBallsStopped()
    {
        foreach (var golfer in playersManager.remainingGolfers)
        {
            if (golfer.golfBall is { } ball && ball.DidHit() && !ball.HasStopped()) return false;
        }

        return true;
    }

    public bool AllShotsTaken() => playersManager.GetRemainingPlayerControllers().All(golfer => golfer.shotsLeft <= 0);

    public Vector3 GetAveragePlayerPosition() => Average(golfer => golfer.Node.Position);

    public Vector3 GetAveragePlayerBallPosition() => Average(golfer => golfer.golfBall?.GetPosition() ?? golfer.Node.Position);

    public void PlacePlayersOnFirstTeeOffs()
    {
        var golfers = playersManager.GetRemainingPlayerControllers().ToList();
        golfers.Shuffle();
        foreach (var golfer in golfers) golfer.MoveToAvailableTeeOff();
    }

    protected override void OnSpawned()
    {
        if (HasStateAuthority) twoRounds = ABTestManager.TestingTwoRounds;
        if (twoRounds) roundPlayerCutoff = [6, 1];
        StartRoutine(CoCheckPlayersQualified());
    }

    private void OnStateChanged()
    {
        if (state == playedState) return;

        playedState = state;
        Log.Info($"Round Manager State: {state}");
        switch (state)
        {
            case State.StartCountdown: Play(Client_StartCountdown()); break;
            case State.Shooting: Play(Client_CoShooting()); break;
            case State.FinishingShot: Play(Client_CoFinishShot()); break;
            case State.RoundOver: Client_RoundOver(); break;
        }
    }

    /// <summary>Plays a phase at once, or after the earlier ones when this peer lags behind the host.</summary>
    private void Play(IEnumerable<Wait> phase)
    {
        phases.Enqueue(phase);
        if (!playingPhases) StartRoutine(CoPlayPhases());
    }

    private IEnumerable<Wait> CoPlayPhases()
    {
        playingPhases = true;
        while (phases.TryDequeue(out var phase)) yield return Wait.For(StartRoutine(phase));
        playingPhases = false;
    }

    private Vector3 Average(Func<PlayerController, Vector3> position)
    {
        var golfers = playersManager.GetRemainingPlayerControllers();
        return golfers.Aggregate(Vector3.Zero, (sum, golfer) => sum + position(golfer)) / Math.Max(1, golfers.Count);
    }
}
