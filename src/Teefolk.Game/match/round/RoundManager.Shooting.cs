namespace Teefolk.Game;

public sealed partial class RoundManager
{
    private const float LongestFinishingShotSeconds = 5;
    private const float PauseAfterLastShotSeconds = 0.5f;

    /// <summary>This peer's golfers have been let loose on the current round.</summary>
    private bool shootingBegan;

    private static string ModeName => RandomMapSelector.Instance.currentMapPrefab?.gameMode.ToString() ?? "";

    /// <summary>Starts the clock of a timed round. Shots already under way when it runs out may still finish.</summary>
    public void FinishShotAfterCountdown() => countdown?.StartCountdown(() => readyForHostToFinishShots = true, playAudio: false);

    /// <summary>Shows the waiting text a little later, once the local golfer's shot is over.</summary>
    public IEnumerable<Wait> ShowWaitingRoutine()
    {
        yield return Wait.Seconds(2.5f);
        yield return Wait.While(() => MainState == PlayerController.State.TakingShot);
        yield return Wait.Seconds(0.5f);
        Hud?.ShowWaitingText();
    }

    private IEnumerable<Wait> Client_StartCountdown()
    {
        readyForHostToStartCountdown = false;
        Hud?.HideRoundTextCenter();
        if (state != State.StartCountdown) yield break;

        startCountdown?.StartCountdown(() => readyForHostToStartRound = true, playAudio: true);
    }

    private IEnumerable<Wait> Client_CoShooting()
    {
        readyForHostToStartRound = false;
        yield return Wait.Until(() => Network.loader.isGame);

        BoosterManager.Instance?.Hide();
        if (!MainIsOut) aimerInput?.ShowJoystickContainer();
        OnRoundStarted?.Invoke();
        RaiseStartChallenges();

        // A peer that comes so late that the verdict is already in must not undo it.
        if (state == State.RoundOver) yield break;

        shootingBegan = true;
        foreach (var golfer in playersManager.remainingGolfers)
        {
            if (golfer.HasStateAuthority && golfer.state != PlayerController.State.Lost) golfer.StartNewRound();
        }
    }

    private void RaiseStartChallenges()
    {
        if (roundNumber == 0)
        {
            var partySize = playersManager.players.Count(player => player.inMainParty);
            ChallengeManager.Trigger(new CEGameStart(Network.player?.inParty ?? false, partySize, Network.humanCount));
        }

        if (MainState != PlayerController.State.Eliminated) ChallengeManager.Trigger(new CERoundStart(ModeName, roundNumber));
    }

    private void OnRpc_CountDownToQualificationCutOff() => Play(Client_CoCountDownToCutOff());

    private IEnumerable<Wait> Client_CoCountDownToCutOff()
    {
        if (state != State.Shooting || countdown is not { countingDown: false }) yield break;

        countdown.StartCountdown(() => readyForHostToEndRound = true, playAudio: false);
    }

    private IEnumerable<Wait> Client_CoFinishShot()
    {
        EndShooting(stopBalls: false);
        var deadline = Time.Now + LongestFinishingShotSeconds;
        while (state == State.FinishingShot && !AllBallsStopped() && Time.Now <= deadline) yield return Wait.Frame;
        if (state != State.FinishingShot) yield break;

        yield return Wait.RealSeconds(PauseAfterLastShotSeconds);
        readyForHostToEndRound = true;
    }

    private void EndShooting(bool stopBalls)
    {
        shootingBegan = false;
        foreach (var golfer in playersManager.remainingGolfers)
        {
            if (golfer.HasStateAuthority) golfer.RoundOver(stopBalls);
        }

        // The host's clock decides: this peer's may still have had a moment to run.
        if (!finishedBeforeCountdown) countdown?.ShowEnd();
        countdown?.StopCountdown();
        countdown?.HideText();
        aimerInput?.DisableInput();
        aimerInput?.HideMeter();
        aimerInput?.HideJoystickContainer();
    }
}
