namespace Teefolk.Game;

/// <summary>The race: the first to hole out qualify, while places remain.</summary>
public class RaceGameManager : MiniGameManager
{
    /// <summary>In the order in which this peer saw them qualify.</summary>
    private readonly List<PlayerController> qualifiers = [];

    protected override void OnStart()
    {
        UnsetScoreShotsWhenStopped();
        SetMoveToHitPosIfFellOff();
    }

    protected override void OnFrame()
    {
        if (!InSession) return;

        QualifyLocalPlayersInHole();
        MoveLocalPlayersToBallsWhenStopped();
        NoteQualifiers();
    }

    protected override void RoundStarted() => gameUI.ShowQualifiedContainer();

    protected override void RoundEnded()
    {
        SetPlayersToEliminate();
        ShowEliminatedIfLost();
    }

    protected override void SetPlayersToEliminate()
    {
        if (!Round.isJudging) return;

        Log.Info("RaceGameManager selecting players to eliminate.");
        NoteQualifiers();
        var golfers = Players.GetRemainingPlayerControllers();
        var winners = golfers.Count == 1 ? [.. golfers] : qualifiers.FindAll(golfers.Contains);

        // Two peers can each give the last place to their own golfer. Only the final cannot let both through.
        if (Round.IsFinalRound() && winners.Count > 1) winners = winners[..1];
        if (winners is [var only]) only.Rpc_Won(0);

        foreach (var golfer in golfers.Except(winners)) Condemn(golfer, PlayerController.KeepPlace);
    }

    private void NoteQualifiers()
    {
        // Until the shooting begins, everyone still shows the last round's win.
        if (Round.state < RoundManager.State.Shooting) return;

        foreach (var golfer in Players.remainingGolfers)
        {
            if (golfer.state == PlayerController.State.Won && !qualifiers.Contains(golfer)) qualifiers.Add(golfer);
        }
    }
}
