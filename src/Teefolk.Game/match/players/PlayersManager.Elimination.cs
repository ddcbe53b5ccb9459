/*
 * Takes the condemned players out of the match after a round, and settles it once a single
 * survivor is left. GetCondemned joins the replicated list of players to eliminate with the
 * remaining golfers in the state Lost, and GetSurvivors is whoever else remains.
 * CoEliminatePlayers works from both: EliminatePlayer leads to Lose when the golfer is the local
 * player's, while a lone survivor goes through EndGame, and on to Win if local. Lose and Win share
 * hasReportedResult, so that only the first verdict counts.
 */
namespace Teefolk.Game;

public sealed partial class PlayersManager
{
    private const float PauseAfterEliminationsSeconds = 2.5f;

    /// <summary>
    /// Waited after each elimination, the last one included: four condemned players take 0.8 to 1.2
    /// seconds, and the closing pause brings the show to between 3.3 and 3.7.
    /// </summary>
    private static readonly RangeFloat SecondsBetweenEliminations = new(0.2f, 0.3f);

    private PlayersUI? playersUI;
    private bool hasEnded;

    /// <summary>The local player has won or lost, and is owed the rewards screen.</summary>
    public bool hasReportedResult { get; private set; }

    /// <summary>
    /// OfType also drops null entries, so callers may use each descriptor without a check.
    /// </summary>
    public IReadOnlyList<GolfPlayerDescriptor> GetPlayersToEliminate() => [.. playersToEliminate.OfType<GolfPlayerDescriptor>()];

    /// <summary>The remaining players whom the last round has not condemned.</summary>
    public IReadOnlyList<GolfPlayerDescriptor> GetSurvivors() => [.. GetRemainingPlayers().Except(GetCondemned())];

    /// <summary>
    /// Null stands both for several survivors and for none.
    /// </summary>
    public GolfPlayerDescriptor? GetWinner() => GetSurvivors() is [var winner] ? winner : null;

    public void AddPlayerToEliminate(GolfPlayerDescriptor player)
    {
        if (!playersToEliminate.Contains(player)) playersToEliminate.Add(player);
    }

    public void RemoveMainPlayerToEliminate()
    {
        if (Network.player is { } player) playersToEliminate.Remove(player);
    }

    public void ResetPlayersToEliminate() => playersToEliminate.Clear();

    public void LogPlayersToEliminate() =>
        Log.Info("Eliminating players: " + string.Join(",", GetPlayersToEliminate().Select(player => player.username)));

    public void AttachUI() => playersUI = Scenes.Find<PlayersUI>();

    public void SetBillboardFindingPlayers() =>
        playersUI?.SetBillboard(Localization.GetTranslation("Multiplayer.FindingPlayers"));

    /// <summary>
    /// The scene is looked up inside the callback, so that the map reel is not loaded over another
    /// scene that has become active by then.
    /// </summary>
    public void ShowAdAndStartGame() => Brimlet.ShowInterstitial(() =>
    {
        if (Scenes.Active.Name == MatchScenes.Players) Scenes.Load(MatchScenes.MapReel);
    });

    public void ContinueGame()
    {
        Log.Info("Continuing game...");
        ShowRemaining(remainingGolfers.Count());
        if (mainPlayer?.state == PlayerController.State.Eliminated) playersUI?.ShowContinueButton();

        // Whoever is about to win or lose must not walk out on the rewards in the moment before it is shown.
        var survivors = GetSurvivors();
        if (survivors.Count == 1 || !survivors.Any(player => player.isLocal)) playersUI?.HideLeaveButton();
    }

    /// <summary>The show between rounds. It runs on every peer, and each one eliminates the golfers that it owns.</summary>
    public IEnumerable<Wait> CoEliminatePlayers()
    {
        // Taken before the first wait, because the golfers' states and the host's list can change
        // while the routine is suspended.
        var winners = GetSurvivors();
        foreach (var player in GetCondemned())
        {
            Attempt(() => EliminatePlayer(player), "Error eliminating player");
            yield return Wait.Seconds(SecondsBetweenEliminations.random);
        }

        foreach (var player in winners) player.plyCont?.dancing = true;
        MatchAnalytics.RoundSurvived(winners.Any(player => player.isLocal));
        if (winners is [var winner]) EndGame(winner);
        else ShowRemaining(winners.Count);
        yield return Wait.Seconds(PauseAfterEliminationsSeconds);
    }

    public void EliminatePlayer(GolfPlayerDescriptor player)
    {
        if (player.plyCont is not { HasStateAuthority: true } golfer) return;

        golfer.state = PlayerController.State.Eliminated;
        if (!player.isLocal) return;

        Lose();
        HapticManager.Instance.HapticLight();
    }

    public void EndGame(GolfPlayerDescriptor winner)
    {
        // The flag goes up before the golfer is looked for, so a winner without one still gets the
        // billboard, and a second call does nothing.
        if (hasEnded) return;

        hasEnded = true;
        Log.Info("Ending game...");
        playersUI?.SetBillboard(Localization.Format("Game.PlayerWon", winner.username));
        if (winner.plyCont is not { } golfer) return;

        golfer.Won(PlayerController.KeepPlace);
        golfer.dancing = true;
        if (winner.isLocal) Win();
        if (playersUI.Exists()) playersUI.Celebrate(golfer);
    }

    /// <summary>The local player is out of the match.</summary>
    public void Lose()
    {
        if (hasReportedResult || mainPlayer is not { } golfer) return;

        playersUI?.ShowEliminated(golfer.place + 1);
        // A golfer whose place is 3 is shown as rank 4 and reports 5 points; the winner reports 1.
        ReportResult(won: false, points: golfer.place + 2);
        // With the usual step of 0.3, a loss in round 1 takes off 0.6 and one in round 2 takes off
        // 0.3, down to the lowest skill allowed.
        BotBaseDifficulty.Lower(roundManager.roundNumber);
    }

    /// <summary>The local player has won the match.</summary>
    public void Win()
    {
        if (hasReportedResult) return;

        RewardUIManager.ReportResults(RewardUIManager.roundsOfCohort);
        playersUI?.ShowWon();
        ReportResult(won: true, points: 1);
        ChallengeManager.Trigger(new CEGameEnd(CEGameEnd.Reason.Won, RewardUIManager.roundsWon));
        BotBaseDifficulty.Raise();
    }

    private void ReportResult(bool won, int points)
    {
        // Set before the calls below, so that an exception in one of them, which Attempt may
        // swallow, cannot lead to a second report.
        hasReportedResult = true;
        PlayerProfile.Instance.ReportResult(won, points);
        playersUI?.ShowContinueButton();
        playersUI?.HideLeaveButton();
        MatchAnalytics.MatchFinished(won, roundManager.roundNumber);
        PreRoundRVManager.Reset();
    }

    /// <summary>The host clears its list for the next round, so a peer that lags also goes by the golfers' states.</summary>
    private List<GolfPlayerDescriptor> GetCondemned()
    {
        var beaten = GetRemainingPlayers().Where(player => player.plyCont?.state == PlayerController.State.Lost);
        return [.. GetPlayersToEliminate().Union(beaten)];
    }

    private void ShowRemaining(int count) => playersUI?.SetBillboard(GameUI.RemainingText(count));
}
