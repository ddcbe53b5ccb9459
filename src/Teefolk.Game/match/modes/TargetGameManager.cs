namespace Teefolk.Game;

/// <summary>The target mode: shots at the rings against the clock, each from a new tee-off. The best scorers qualify.</summary>
public sealed class TargetGameManager : MiniGameManager
{
    /// <summary>A request for a tee-off that is still unanswered after this long went to a host that has left.</summary>
    private const float PatienceSeconds = 3;

    private float waitedForTeeOff;
    private int watchedPoints;
    private int shownCutoff;

    protected override void OnStart()
    {
        SetScoreShotsWhenStopped();
        UnsetMoveToHitPosIfFellOff();
    }

    protected override void OnFrame()
    {
        if (!InSession) return;

        MovePlayersToAvailableTeeOffsStopped();
        if (Round.state is RoundManager.State.Shooting or RoundManager.State.FinishingShot) FollowTheCutoff();
        if (Players.IsMainPlayerRemaining()) RepeatLostTeeOffRequest(Players.mainPlayer!);
        else ShowWatchedScore();
    }

    protected override void RoundStarted()
    {
        Round.FinishShotAfterCountdown();
        gameUI.SetPlaceQualifyCount(shownCutoff = Round.GetPlayersCutoff());
        gameUI.SetScore(watchedPoints = 0);
        gameUI.ShowPlaceContainer();
    }

    protected override void RoundEnded()
    {
        SetPlayersToEliminate();
        ShowQualifiedIfWon();
        ShowEliminatedIfLost();
    }

    protected override void SetPlayersToEliminate()
    {
        if (!Round.isJudging) return;

        Log.Info("TargetGameManager selecting players to eliminate.");
        var cutoff = Round.GetPlayersCutoff();
        var ranking = new List<PlayerController>();
        Players.remainingGolfers.RankInto(ranking);
        foreach (var (place, golfer) in ranking.Index())
        {
            if (place < cutoff) golfer.Rpc_Won(place);
            else Condemn(golfer, place);
        }
    }

    private void RepeatLostTeeOffRequest(PlayerController golfer)
    {
        var waiting = golfer.state == PlayerController.State.GoingToNextShot && Round.state == RoundManager.State.Shooting;
        waitedForTeeOff = waiting ? waitedForTeeOff + Time.Delta : 0;
        if (waitedForTeeOff < PatienceSeconds) return;

        waitedForTeeOff = 0;
        golfer.MoveToAvailableTeeOff();
    }

    /// <summary>Players who leave in mid-round take qualifying places with them, for someone must still go out.</summary>
    private void FollowTheCutoff()
    {
        var cutoff = Round.GetPlayersCutoff();
        if (cutoff != shownCutoff) gameUI.SetPlaceQualifyCount(shownCutoff = cutoff);
    }

    /// <summary>A spectator has no score of their own, so the display shows that of the golfer on screen.</summary>
    private void ShowWatchedScore()
    {
        if (GolfCameraController.Instance?.player is { IsSpawned: true, isMain: false } watched
            && watched.points != watchedPoints)
        {
            gameUI.SetScore(watchedPoints = watched.points);
        }
    }
}
