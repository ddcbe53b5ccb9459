namespace Teefolk.Game;

/// <summary>The rules of one game mode. It lives in the mode's scene, so it sees one round start and end.</summary>
public abstract class MiniGameManager : Component
{
    public required GameUI gameUI;

    private GolfSession? session;

    /// <summary>False once the session is gone, which the scene can outlive by a few frames.</summary>
    protected bool InSession => session is { IsSpawned: true };

    protected RoundManager Round => session!.roundManager;
    protected PlayersManager Players => session!.playersManager;

    protected abstract void RoundStarted();

    protected abstract void RoundEnded();

    /// <summary>On the peer that ended the round: tells each remaining golfer whether it goes on.</summary>
    protected abstract void SetPlayersToEliminate();

    protected override void OnEnable()
    {
        session = GolfNetworkManager.Instance.session;
        if (session is null) return;

        Round.OnRoundStarted += RoundStarted;
        Round.OnRoundEnded += RoundEnded;
    }

    protected override void OnDisable()
    {
        if (session is null) return;

        Round.OnRoundStarted -= RoundStarted;
        Round.OnRoundEnded -= RoundEnded;
    }

    protected void SetScoreShotsWhenStopped() => ForEachBall(ball => ball.scoreShotWhenStopped = true);

    protected void UnsetScoreShotsWhenStopped() => ForEachBall(ball => ball.scoreShotWhenStopped = false);

    protected void SetMoveToHitPosIfFellOff() => ForEachBall(ball => ball.moveToHitPosIfFellOff = true);

    protected void UnsetMoveToHitPosIfFellOff() => ForEachBall(ball => ball.moveToHitPosIfFellOff = false);

    protected void QualifyLocalPlayersInHole()
    {
        if (Round.state != RoundManager.State.Shooting) return;

        foreach (var golfer in Players.remainingGolfers)
        {
            if (BallInPlay(golfer)?.IsInHole() == true && !Round.NoMoreQualifiedSpots()) golfer.Qualified();
        }
    }

    protected void MoveLocalPlayersToBallsWhenStopped()
    {
        foreach (var golfer in Players.remainingGolfers)
        {
            if (BallInPlay(golfer)?.HasStopped() == true) golfer.NextShotMoveToBall();
        }
    }

    protected void MovePlayersToAvailableTeeOffsStopped()
    {
        foreach (var golfer in Players.remainingGolfers)
        {
            if (BallInPlay(golfer)?.HasStopped() == true) golfer.NextShotMoveToAvailableTeeOff();
        }
    }

    protected void ShowQualifiedIfWon()
    {
        if (Players.mainPlayer?.state == PlayerController.State.Won) gameUI.Qualified();
    }

    protected void ShowEliminatedIfLost()
    {
        if (Players.mainPlayer?.state == PlayerController.State.Lost) gameUI.Eliminated();
    }

    protected void Condemn(PlayerController golfer, int place)
    {
        golfer.Rpc_Lost(place);
        if (golfer.playerDesc is { } player) Players.AddPlayerToEliminate(player);
    }

    /// <summary>The ball of a golfer of this peer's own whose shot is under way.</summary>
    private static GolfBall? BallInPlay(PlayerController golfer) =>
        golfer is { HasStateAuthority: true, state: PlayerController.State.TakingShot } ? golfer.golfBall : null;

    private void ForEachBall(Action<GolfBall> change)
    {
        if (!InSession) return;

        foreach (var golfer in Players.remainingGolfers)
        {
            if (golfer.golfBall is { } ball) change(ball);
        }
    }
}
