namespace Teefolk.Game;

/// <summary>The race: the first to hole out qualify, while places remain.</summary>
public class RaceGameManager : MiniGameManager
{
    private const int KeepPlace = -1;

    /// <summary>In the order in which this peer saw them qualify.</summary>
    private readonly List<PlayerController> qualifiers = [];

    protected override bool ScoresShots => false;

    protected override void RoundStarted() => gameUI.ShowQualifiedContainer();

    protected override void FollowShot(PlayerController golfer, GolfBall ball)
    {
        if (ball.IsInHole() && Round.state == RoundManager.State.Shooting && !Round.NoMoreQualifiedSpots()) golfer.Qualified();
        else if (ball.HasStopped()) golfer.NextShotMoveToBall();
    }

    protected override void Watch(PlayerController golfer)
    {
        var justQualified = Round.state >= RoundManager.State.Shooting && golfer.state == PlayerController.State.Won;
        if (justQualified && !qualifiers.Contains(golfer)) qualifiers.Add(golfer);
    }

    protected override void SetPlayersToEliminate()
    {
        var golfers = Players.GetRemainingPlayerControllers();
        foreach (var golfer in golfers) Watch(golfer);
        var winners = golfers.Count == 1 ? [.. golfers] : qualifiers.FindAll(golfers.Contains);

        // Two peers can each give the last place to their own golfer. Only the final cannot let both through.
        if (Round.IsFinalRound() && winners.Count > 1) winners = winners[..1];
        if (winners is [var only]) only.Rpc_Won(0);

        foreach (var golfer in golfers.Except(winners)) Condemn(golfer, KeepPlace);
    }
}
