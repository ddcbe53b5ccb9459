namespace Teefolk.Game;

/// <summary>The rules of one game mode. It lives in the mode's scene, so it sees one round start and end.</summary>
public abstract class MiniGameManager : Component
{
    public required GameUI gameUI;

    /// <summary>Null once the session is gone, which the scene can outlive by a few frames.</summary>
    private GolfSession? session;

    protected RoundManager Round => session!.roundManager;
    protected PlayersManager Players => session!.playersManager;

    /// <summary>A stopped ball scores on the rings; otherwise a ball that falls off goes back to where it was hit.</summary>
    protected abstract bool ScoresShots { get; }

    protected abstract void RoundStarted();

    /// <summary>On the host: tells each remaining golfer whether it goes on.</summary>
    protected abstract void SetPlayersToEliminate();

    /// <summary>Every frame, for each golfer of this peer's own whose shot is under way.</summary>
    protected abstract void FollowShot(PlayerController golfer, GolfBall ball);

    /// <summary>Every frame, on every peer, for each remaining golfer.</summary>
    protected abstract void Watch(PlayerController golfer);

    protected override void OnEnable()
    {
        session = GolfNetworkManager.Instance.session;
        if (session is null) return;

        Round.OnRoundStarted += RoundStarted;
        Round.OnRoundEnded += RoundEnded;
    }

    protected override void OnStart()
    {
        if (session is null) return;

        foreach (var golfer in Players.remainingGolfers)
        {
            golfer.golfBall?.scoreShotWhenStopped = ScoresShots;
            golfer.golfBall?.moveToHitPosIfFellOff = !ScoresShots;
        }
    }

    protected override void OnFrame()
    {
        if (session is not { IsSpawned: true }) return;

        foreach (var golfer in Players.remainingGolfers)
        {
            if (golfer is { HasStateAuthority: true, state: PlayerController.State.TakingShot, golfBall: { } ball })
            {
                FollowShot(golfer, ball);
            }

            Watch(golfer);
        }
    }

    protected override void OnDisable()
    {
        if (session is null) return;

        Round.OnRoundStarted -= RoundStarted;
        Round.OnRoundEnded -= RoundEnded;
    }

    protected void Condemn(PlayerController golfer, int place)
    {
        golfer.Rpc_Lost(place);
        if (golfer.playerDesc is { } player) Players.AddPlayerToEliminate(player);
    }

    private void RoundEnded()
    {
        if (Round.isJudging)
        {
            Log.Info($"{GetType().Name} selecting players to eliminate.");
            SetPlayersToEliminate();
        }

        switch (Players.mainPlayer?.state)
        {
            case PlayerController.State.Won: gameUI.Qualified(); break;
            case PlayerController.State.Lost: gameUI.Eliminated(); break;
        }
    }
}
