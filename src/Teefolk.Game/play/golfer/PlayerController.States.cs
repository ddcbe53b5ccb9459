/*
 * Runs the golfer through its states: the public methods write the replicated state, and
 * OnStateChanged then plays the poses and follow-ups on each peer. Outcomes sent by remote call
 * arrive at the state authority, where MayJudge checks the sender before the state is set. The
 * place is not replicated, so the handlers for Eliminated, Won and Lost work it out on each peer,
 * except that in Target mode the last two leave it as it is.
 */
namespace Teefolk.Game;

// What moves a golfer from state to state, and how every peer reacts.
public sealed partial class PlayerController
{
    /// <summary>Given as a place, leaves the golfer's place as it is.</summary>
    public const int KeepPlace = -1;

    private const int MostPointsForHint = 20;
    private const float SinkDelay = 0.7f;
    private const float SinkDepth = 50;
    private const float SinkSeconds = 3;
    private const float SpectateDelay = 1;

    private static bool placesByScore => PlayContext.map?.gameMode == Map.GameMode.Target;

    /// <summary>
    /// lookingUp has OnIdle as its own callback, so a golfer that is already idling still changes
    /// its pose when only this value differs.
    /// </summary>
    public void Idle(bool lookingUp)
    {
        this.lookingUp = lookingUp;
        SetAimerEndScaleMultiplier();
        state = State.Idling;
    }

    public void AimDirection()
    {
        if (!isFinished) state = State.AimingDirection;
    }

    /// <summary>Starts aiming with the back-swing-and-swipe controls.</summary>
    public void Aim()
    {
        if (state == State.Aiming) return;

        // Without a game manager the shooting check is skipped and aiming is allowed.
        if (GameManager.Instance is { } game)
        {
            if (!PlayContext.isShooting) return;
            if (isMain) game.controlsHelper?.Hide();
        }

        state = State.Aiming;
    }

    public void Meter() => state = State.Meter;

    /// <summary>
    /// Idling comes first because AimDirection refuses a golfer that is Won, Lost or Eliminated;
    /// passing through it is what puts a finished golfer back in play.
    /// </summary>
    public void StartNewRound()
    {
        if (!HasStateAuthority) return;

        Idle(lookingUp: false);
        isFirstShot = true;
        shotsCount = 0;
        golfBall?.NextShot();
        points = 0;
        HideDistanceText();
        AimDirection();
        botDifficulty = startingBotDifficulty;
        botSwing.Forget();
    }

    /// <summary>
    /// Leaves the state alone. The aimers are hidden directly as well, because a velocity that is
    /// already zero raises no change to hide them.
    /// </summary>
    public void RoundOver(bool stopGolfBall)
    {
        if (!HasStateAuthority) return;

        if (stopGolfBall) golfBall?.Stop();
        aimerInput?.DisableInput();
        SetShotVelocity(Vector3.Zero);
        HideAimers();
    }

    /// <summary>
    /// Unlike StartNewRound, this keeps shotsCount and isFirstShot, and a finished golfer stays
    /// finished.
    /// </summary>
    public void ResetRound()
    {
        AimDirection();
        HideDistanceText();
        points = 0;
        golfBall?.ClearUsedGreenAreas();
        if (isMain) GameManager.Instance?.shotsUI.SetShotsLeft(shotsLeft);
    }

    public void Qualified()
    {
        if (GameManager.Instance?.roundManager is null || !HasStateAuthority) return;

        MoveToStartingTeeOff();
        state = State.Won;
    }

    public void Won(int place) => Finish(State.Won, place);

    public void Lost(int place) => Finish(State.Lost, place);

    [RemoteCall(From.AnyPeer, To.StateAuthority)] public partial void Rpc_Lost(int place);

    [RemoteCall(From.AnyPeer, To.StateAuthority)] public partial void RpcEliminate();

    [RemoteCall(From.AnyPeer, To.StateAuthority)] public partial void Rpc_Won(int place);

    public void StartSpectatingAnotherPlayer()
    {
        PlayContext.round?.SpectateTrackingPlayer();
        GameManager.Instance?.gameUI.ShowSpectating();
    }

    /// <summary>
    /// Does no waiting itself but checks at the time of the call: 20 points still bring the hint,
    /// 21 do not, and neither does a golfer that is already aiming.
    /// </summary>
    public void DelayedShowControlsHelper()
    {
        if (state == State.Idling && points <= MostPointsForHint) GameManager.Instance?.controlsHelper?.Show();
    }

    /// <summary>Sinks the golfer out of sight for good.</summary>
    public void MoveOut()
    {
        // The name is drawn over everything, so it would follow the golfer below the sea.
        hasLeft = true;
        Node.TweenPosition(Node.Position + Vector3.Down * SinkDepth, SinkSeconds).OnComplete(() =>
        {
            // Set before DrawBody, which reads it to turn off every renderer under the node.
            isGone = true;
            DrawBody();
            HideMainPlayerArrow();
        });
    }

    private void OnRpc_Lost(int place, PlayerRef sender)
    {
        if (MayJudge(sender)) Lost(place);
    }

    private void OnRpc_Won(int place, PlayerRef sender)
    {
        if (MayJudge(sender)) Won(place);
    }

    private void OnRpcEliminate(PlayerRef sender)
    {
        if (!MayJudge(sender)) return;

        Log.Info($"RpcEliminate({playerDesc?.username})");
        state = State.Eliminated;
        if (!isMain) return;

        PlayersManager.Instance?.Lose();
        HapticManager.Instance.HapticLight();
    }

    /// <summary>A rival must not be able to decide this golfer's round.</summary>
    private bool MayJudge(PlayerRef sender) => sender == Runner.MasterClient || sender == Object.StateAuthority;

    /// <summary>
    /// KeepPlace leaves the stored place untouched. Outside Target mode OnWon and OnLost replace
    /// whatever is given here with their own count.
    /// </summary>
    private void Finish(State outcome, int place)
    {
        if (place != KeepPlace) this.place = place;
        state = outcome;
    }

    /// <summary>
    /// MovingIn, Meter and GoingToNextShot have no reaction here.
    /// </summary>
    private void OnStateChanged()
    {
        if (isMain) Log.Info($"Player State: {state}");

        switch (state)
        {
            case State.Idling: OnIdle(); break;
            case State.Aiming: OnAim(); break;
            case State.AimingDirection: OnAimDirection(); break;
            case State.TakingShot: OnTakingShot(); break;
            case State.Eliminated: OnEliminated(); break;
            case State.Won: OnWon(); break;
            case State.Lost: OnLost(); break;
        }
    }

    private void OnIdle()
    {
        if (golfBall?.IsInHole() == true) return;

        _windup = default;
        if (lookingUp) humanoidAnimationControl.IdleLookUp();
        else humanoidAnimationControl.Idle();

        // A round starts by idling and aiming in one step, and the two callbacks may come in either order.
        if (state == State.AimingDirection) humanoidAnimationControl.GolfDriveIdle();
    }

    private void OnAim()
    {
        shotVelocity = Vector3.Zero;
        humanoidAnimationControl.GolfDriveIdle();
    }

    private void OnAimDirection()
    {
        SetShotVelocity(Vector3.Zero);
        SetAimerEndScaleMultiplier();
        humanoidAnimationControl.GolfDriveIdle();
        if (aimerInput.Exists()) aimerInput.StartAimerCooldown();
        botSwing.Steady();
    }

    private void OnEliminated()
    {
        // Each peer sinks its own copy of the golfer, so PoseSync is off before MoveOut starts its
        // tween.
        Node.Require<PoseSync>().Enabled = false;
        CallLater(SinkDelay, MoveOut);
        dancing = true;
        startingTeeOff?.Eliminate();
        golfBall?.Hide();
        // Five golfers remaining give place 5, which is the sixth when counted from 0.
        place = PlayersManager.Instance?.GetRemainingPlayerControllers().Count ?? 0;
        if (isMain) Brimlet.ShowBanner();
    }

    private void OnLost()
    {
        CloseRound("was elimiated", ".");
        // A loser ranks behind those who have qualified so far: 4 winners give place 4, the fifth
        // counted from 0.
        if (!placesByScore) place = CountQualified();
    }

    private void OnWon()
    {
        CloseRound("qualified", "!");
        // This golfer's own state is already Won, so it counts itself and one is taken off: the
        // third to qualify gets 3 - 1 = 2.
        if (!placesByScore) place = CountQualified() - 1;
        if (!isMain) return;

        GameManager.Instance?.gameUI.Qualified();
        Brimlet.ShowBanner();
        if (!placesByScore) CallLater(SpectateDelay, StartSpectatingAnotherPlayer);
    }

    /// <summary>
    /// The times are cleared only after they are logged, so that the next round adds up from zero.
    /// Setting dancing makes OnFrame celebrate or mourn instead of idling.
    /// </summary>
    private void CloseRound(string outcome, string mark)
    {
        var who = $"{(isBot ? "Bot" : "Player")} {playerDesc?.username}";
        Log.Info($"{who} {outcome} in {totalPlayTime:0.00}s (aimed for {totalAimTime:0.00}s){mark}");
        totalAimTime = totalPlayTime = 0;
        dancing = true;
    }

    private static int CountQualified() =>
        PlayersManager.Instance?.GetRemainingPlayerControllers().Count(golfer => golfer.state == State.Won) ?? 0;
}
