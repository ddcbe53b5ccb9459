namespace Teefolk.Game;

public sealed partial class RoundManager
{
    private const float VerdictSeconds = 1.5f;
    private const float RoundOverSeconds = 2;
    private const float PauseBeforeEliminationsSeconds = 0.5f;

    private bool eliminatingPlayers;
    private bool replayFinalRound;

    /// <summary>
    /// The round that follows <paramref name="round"/>, passing over those that would let every survivor through.
    /// The number of rounds means that the match is decided; until it is, the final is played again.
    /// </summary>
    public static int NextRound(IReadOnlyList<int> cutoffs, int round, int survivors)
    {
        if (survivors <= 1) return cutoffs.Count;

        var next = round + 1;
        while (next < cutoffs.Count && cutoffs[next] >= survivors) next++;
        return Math.Min(next, cutoffs.Count - 1);
    }

    /// <summary>Gives the beaten local player another chance, while the round over still waits for the offer.</summary>
    public void Revive()
    {
        if (state != State.RoundOver || eliminatingPlayers || MainState != PlayerController.State.Lost) return;

        if (IsFinalRound()) ReplayFinalRound();
        else QualifyForNextRound();
    }

    public void UpdateTeeOffsInGame() => playersManager.SnapTeeOffs();

    private void ReplayFinalRound()
    {
        if (BoosterManager.Instance is { } boosters)
        {
            boosters.usingNoWind = boosters.usingMaxPower = boosters.usingPerfectAccuracy = false;
        }

        foreach (var player in playersManager.GetPlayersToEliminate()) player.plyCont?.state = PlayerController.State.Idling;
        playersManager.ResetPlayersToEliminate();
        replayFinalRound = true;
    }

    private void QualifyForNextRound()
    {
        playersManager.RemoveMainPlayerToEliminate();
        playersManager.mainPlayer?.state = PlayerController.State.Won;
        Hud?.HideEliminated();
        Hud?.Qualified();
    }

    private void Client_RoundOver()
    {
        if (!roundUnderWay) return;

        roundUnderWay = false;
        Play(Client_CoRoundOver());
    }

    private IEnumerable<Wait> Client_CoRoundOver()
    {
        ForgetDueSteps();
        EndShooting(stopBalls: true);
        OnRoundEnded?.Invoke();
        isJudging = false;
        yield return Wait.RealSeconds(VerdictSeconds);

        Hud?.HideQualified();
        Hud?.HideEliminated();
        if (finishedBeforeCountdown) countdown?.ShowEnd();
        ReportRound();
        yield return Wait.RealSeconds(RoundOverSeconds);
        yield return Wait.While(() => Hud?.loseRV.CountingDown() == true);

        playersManager.MovePlayersBackToStartingTeeOffs();
        if (!replayFinalRound) yield return Wait.For(CoShowEliminations());
        readyForHostToPrepareRound = roundNumber < roundPlayerCutoff.Count;
    }

    private void ReportRound()
    {
        if (playersManager.mainPlayer is not { } main) return;

        MatchAnalytics.RoundPlayed(roundNumber, main.points);
        if (main.state != PlayerController.State.Eliminated)
        {
            ChallengeManager.Trigger(new CERoundEnd(ModeName, roundNumber, main.state == PlayerController.State.Won, main.place));
        }

        if (main.state == PlayerController.State.Lost)
        {
            ChallengeManager.Trigger(new CEGameEnd(CEGameEnd.Reason.Lost, RewardUIManager.roundsWon));
        }
    }

    private IEnumerable<Wait> CoShowEliminations()
    {
        yield return Wait.For(Network.loader.LoadSceneLocally(MatchScenes.Players));

        eliminatingPlayers = true;
        Log.Info($"RoundManager:HasStateAuthority: {HasStateAuthority}");
        playersManager.AttachUI();
        UpdateTeeOffsInEliminating();
        playersManager.ContinueGame();
        playersManager.LogPlayersToEliminate();
        yield return Wait.Seconds(PauseBeforeEliminationsSeconds);
        yield return Wait.For(playersManager.CoEliminatePlayers());

        eliminatingPlayers = false;

        // Rivals may have left during the show.
        var survivors = playersManager.GetSurvivors();
        if (survivors is [var winner]) playersManager.EndGame(winner);
        roundNumber = NextRound(roundPlayerCutoff, roundNumber, survivors.Count);
        if (!MainIsOut) ReportRoundsWon();
    }

    /// <summary>
    /// The rewards are counted in the rounds of this player's cohort, and the match in those of its first host. All of them
    /// mean a win, so a player who has not won stays one short.
    /// </summary>
    private void ReportRoundsWon()
    {
        var all = RewardUIManager.roundsOfCohort;
        RewardUIManager.ReportResults(roundNumber == roundPlayerCutoff.Count ? all : Math.Min(roundNumber, all - 1));
    }

    private void UpdateTeeOffsInEliminating()
    {
        playersManager.UpdateTeeOffPositions();
        playersManager.ResetTeeOffMappings();
        playersManager.SnapTeeOffs();
    }
}
