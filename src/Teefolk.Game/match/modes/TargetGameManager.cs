namespace Teefolk.Game;

/// <summary>The target mode: shots at the rings against the clock, each from a new tee-off. The best scorers qualify.</summary>
public sealed class TargetGameManager : MiniGameManager
{
    /// <summary>A request for a tee-off that is still unanswered after this long went to a host that has left.</summary>
    private const float PatienceSeconds = 3;

    private float waitedForTeeOff;
    private int watchedPoints;

    protected override bool ScoresShots => true;

    protected override void RoundStarted()
    {
        Round.FinishShotAfterCountdown();
        gameUI.SetPlaceQualifyCount(Round.GetPlayersCutoff());
        gameUI.SetScore(watchedPoints = 0);
        gameUI.ShowPlaceContainer();
    }

    protected override void FollowShot(PlayerController golfer, GolfBall ball)
    {
        if (ball.HasStopped()) golfer.NextShotMoveToAvailableTeeOff();
    }

    protected override void Watch(PlayerController golfer)
    {
        // A spectator has no score of their own, so the display shows that of the golfer on screen.
        var isWatched = golfer == GolfCameraController.Instance?.player && !Players.IsMainPlayerRemaining();
        if (isWatched && golfer.points != watchedPoints) gameUI.SetScore(watchedPoints = golfer.points);
        if (!golfer.isMain) return;

        var waiting = golfer.state == PlayerController.State.GoingToNextShot && Round.state == RoundManager.State.Shooting;
        waitedForTeeOff = waiting ? waitedForTeeOff + Time.Delta : 0;
        if (waitedForTeeOff < PatienceSeconds) return;

        waitedForTeeOff = 0;
        golfer.MoveToAvailableTeeOff();
    }

    protected override void SetPlayersToEliminate()
    {
        var cutoff = Round.GetPlayersCutoff();
        var ranking = new List<PlayerController>();
        Players.remainingGolfers.RankInto(ranking);
        foreach (var (place, golfer) in ranking.Index())
        {
            if (place < cutoff) golfer.Rpc_Won(place);
            else Condemn(golfer, place);
        }
    }
}
