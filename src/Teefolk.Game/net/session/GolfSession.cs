namespace Teefolk.Game;

/// <summary>The session of a golf match: bots take the empty seats one by one, then the round manager takes over.</summary>
public sealed partial class GolfSession : Session
{
    private const float MinTimeBetweenSoloBots = 0.2f;
    private const float MaxTimeBetweenSoloBots = 0.4f;

    public required PlayersManager playersManager;
    public required RoundManager roundManager;

    private bool spawningBots;

    [Replicated] public partial int nextBotId { get; set; } = -1;

    protected override void OnSpawned()
    {
        Log.Info($"Spawned session {code}.");
        base.OnSpawned();
    }

    protected override void OnTick()
    {
        base.OnTick();
        if (spawningBots || !HasStateAuthority || isParty) return;

        spawningBots = true;
        StartRoutine(CoAddBots());
    }

    public override void StartGame()
    {
        waitForMorePlayers = TickTimer.None;
        startedGame = true;
        roundManager.Host_PrepareRound();
    }

    private IEnumerable<Wait> CoAddBots()
    {
        var manager = GolfNetworkManager.Instance;
        Log.Info($"Adding a bot every ~{(manager.minTimeBetweenBots + manager.maxTimeBetweenBots) / 2:0.0} seconds.");
        var (min, max) = isSingle
            ? (MinTimeBetweenSoloBots, MaxTimeBetweenSoloBots)
            : (manager.minTimeBetweenBots, manager.maxTimeBetweenBots);

        // A bot in the seat of a friend who is still loading would close the session on them.
        var patienceEnds = Time.Now + manager.matchmaker.delayAfterReachingMinPlayers;
        while (manager.playerCount < Party.SizeOnTheWayTo(code) && Time.Now < patienceEnds) yield return Wait.Frame;

        while (true)
        {
            yield return Wait.Seconds(Rng.Range(min, max));
            if (startedGame) yield break;
            if (manager.playerCount < manager.matchmaker.playerCountMax) manager.SpawnBot();
        }
    }
}
