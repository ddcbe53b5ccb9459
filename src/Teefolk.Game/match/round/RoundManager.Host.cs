namespace Teefolk.Game;

// Every peer notes which step is due, and whichever peer is host takes it. A new host thus carries on where the old one left.
public sealed partial class RoundManager
{
    private const float QualificationPollSeconds = 1;

    private bool readyForHostToPrepareRound;
    private bool readyForHostToStartCountdown;
    private bool readyForHostToStartRound;
    private bool readyForHostToFinishShots;
    private bool readyForHostToEndRound;
    private string lastMapID = "";

    /// <summary>This peer has seen a host step fall due that the host has yet to take.</summary>
    public bool isHostStepDue => !playingPhases && state switch
    {
        State.RoundOver => readyForHostToPrepareRound,
        State.PreGame => readyForHostToStartCountdown,
        State.StartCountdown => readyForHostToStartRound,
        State.Shooting => readyForHostToFinishShots || readyForHostToEndRound || IsQualificationDue(),
        State.FinishingShot => readyForHostToEndRound,
        _ => false,
    };

    /// <summary>Chooses the next round's map and has every peer prepare it.</summary>
    public void Host_PrepareRound()
    {
        RequireHost("Only the master client can prepare a round.");
        playersManager.ResetPlayersToEliminate();
        state = State.PreGame;

        var selector = RandomMapSelector.Instance;
        if (roundNumber == 0) selector.ResetAvailableMaps();
        if (!replayFinalRound) lastMapID = selector.GetRandomMapReference();
        Rpc_PrepareRound(lastMapID, roundNumber);

        foreach (var golfer in playersManager.remainingGolfers)
        {
            if (golfer.state == PlayerController.State.Lost) golfer.state = PlayerController.State.Eliminated;
        }
    }

    public void Host_StartCountdown()
    {
        if (state == State.StartCountdown) return;

        RequireHost("Only the master client can start the initial countdown.");
        finishedBeforeCountdown = true;
        state = State.StartCountdown;
    }

    public void Host_StartRound()
    {
        if (state == State.Shooting) return;

        RequireHost("Only the master client can start a round.");
        state = State.Shooting;
    }

    public void Host_FinishShot()
    {
        if (state == State.FinishingShot) return;

        RequireHost("Only the master client can declare only finishing shots.");
        finishedBeforeCountdown = false;
        state = State.FinishingShot;
    }

    public void Host_RoundOver()
    {
        if (state == State.RoundOver) return;

        RequireHost("Only the master client can declare a round over.");
        state = State.RoundOver;
        isJudging = true;

        // The verdict has to leave in the same step as the state, or a host that vanished now would take it along.
        Client_RoundOver();
    }

    protected override void OnFrame()
    {
        // A long stall can lead from one round's state to the same state of the next, which no change callback reports.
        if (!HasStateAuthority) OnStateChanged();
        TakeDueStep();
    }

    protected override void OnAuthorityChanged()
    {
        Log.Info("StateAuthorityChanged");
        if (!HasStateAuthority) return;

        Log.Info("HandleStateAuthorityChanged - StateAuthorityChanged Event");
        HandleStateAuthorityChanged();
    }

    private void HandleStateAuthorityChanged()
    {
        Log.Info("Gained state authority over round manager.");
        if (eliminatingPlayers)
        {
            UpdateTeeOffsInEliminating();
        }
        else if (state is State.PreGame or State.StartCountdown && GameManager.Instance is not null)
        {
            // The old host may not have brought the bots to this course.
            UpdateTeeOffsInGame();
            playersManager.IdleRemaining(lookingUp: false);
        }

        if (TakeDueStep() is { } step) Log.Info("New host " + step);
    }

    /// <summary>Returns what was done, if anything.</summary>
    private string? TakeDueStep()
    {
        if (!HasStateAuthority || playingPhases) return null;

        switch (state)
        {
            case State.RoundOver when readyForHostToPrepareRound:
                Host_PrepareRound();
                return "prepare round";
            case State.PreGame when readyForHostToStartCountdown:
                Host_StartCountdown();
                return "start countdown";
            case State.StartCountdown when readyForHostToStartRound:
                Host_StartRound();
                return "start round";
            case State.Shooting when readyForHostToFinishShots:
                Host_FinishShot();
                return "finish shots";
            case State.Shooting or State.FinishingShot when readyForHostToEndRound:
                finishedBeforeCountdown = false;
                Host_RoundOver();
                return "end round";
            default:
                return null;
        }
    }

    private void ForgetDueSteps() => readyForHostToPrepareRound = readyForHostToStartCountdown =
        readyForHostToStartRound = readyForHostToFinishShots = readyForHostToEndRound = false;

    /// <summary>The first qualifier starts the clock; the last place taken, or the last rival gone, ends the round.</summary>
    private IEnumerable<Wait> CoCheckPlayersQualified()
    {
        while (true)
        {
            if (HasStateAuthority && state == State.Shooting && shootingBegan && !playingPhases)
            {
                if (GetQualifiedCount() > 0 && countdown is { countingDown: false }) Rpc_CountDownToQualificationCutOff();
                if (NoMoreQualifiedSpots() || GetRemainingPlayersCount() <= 1) Host_RoundOver();
            }

            yield return Wait.RealSeconds(QualificationPollSeconds);
        }
    }

    /// <summary>What the host's poll does within a second: start the clock for the last places, or end the round.</summary>
    private bool IsQualificationDue() => shootingBegan
        && ((GetQualifiedCount() > 0 && countdown is { countingDown: false }) || NoMoreQualifiedSpots());

    private void RequireHost(string complaint)
    {
        if (!HasStateAuthority) throw new InvalidOperationException(complaint);
    }
}
