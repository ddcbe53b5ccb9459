/*
 * Runs the practice hole as a small state machine that OnFrame reads and advances once the golfer
 * and its ball exist. PlaySinglePlayer opens the session, then Play schedules the tee-off and the
 * first controls. A drag leads from Start to Aiming, a swing to TakingShot, and from there the
 * hole ends in EndOfShot or the next aim returns to Start. TakeShot, Meter and the TryYourself
 * steps are entered only through public methods, which also switch the matching hints in
 * TutorialUI and the controls helpers.
 */
namespace Teefolk.Game;

/// <summary>The first hole: hints follow the player's drag, shot after shot, until the ball drops.</summary>
public sealed class TutorialManager : PracticeHole
{
    public enum State { Start, Aiming, TakeShot, Meter, TakingShot, TryYourself, TryYourselfTakingShot, EndOfShot }

    public const string CompletedKey = "tutorialCompleted";

    /// <summary>The first hole has been holed, at some time. Damage to the flag does not send a player back to it.</summary>
    public static bool completed => StoredFlag.IsSet(CompletedKey);

    private const float ReleaseHintSpeed = 10;
    private const float AimHereRadius = 3;
    private const float CupClearance = 0.6f;

    public required TutorialUI tutorialUI;
    public required ControlsHelper controlsHelper;
    public required ControlsHelper controlsReleaseHelper;
    public required ControlsSwipeHelper controlsSwipeSpinHelper;
    public required AimerInput aimerInput;
    public required Node aimHereTransform;

    /// <summary>
    /// Null whenever the current practice hole is of another kind, so callers must allow for that.
    /// </summary>
    public static TutorialManager? Instance => Current as TutorialManager;

    public State state { get; private set; }
    public PlayerController? mainPlayer => golfer;
    /// <summary>
    /// Counts swings over the whole tutorial: Restart clears the golfer's points but leaves this
    /// alone.
    /// </summary>
    public int shotsCount { get; private set; }
    public bool completedFirstShot { get; private set; }
    public bool showingSwipeToSpin { get; private set; }

    protected override string sessionName => "Tutorial";

    protected override string placeName => "tutorial";

    /// <summary>
    /// Reached both from the timer in Play and from OnOverviewDone, so anything added here may run
    /// twice.
    /// </summary>
    public void StartTutorial()
    {
        aimerInput.ShowJoystickContainer();
        mainPlayer?.AimDirection();
    }

    public void Aim() => state = State.Aiming;

    public void ShowTakeShot()
    {
        state = State.TakeShot;
        tutorialUI.ShowTakeShotButton();
        controlsReleaseHelper.Hide();
    }

    /// <summary>
    /// Goes back to Aiming, not Start, because the drag is still under way and only its target was
    /// lost.
    /// </summary>
    public void HideTakeShot()
    {
        state = State.Aiming;
        tutorialUI.HideTakeShotButton();
        controlsReleaseHelper.Show();
    }

    public void Meter()
    {
        state = State.Meter;
        controlsReleaseHelper.Hide();
        tutorialUI.HideTakeShotButton();
        tutorialUI.ShowMeterHelper();
    }

    public void TakingShot()
    {
        state = State.TakingShot;
        controlsHelper.Hide();
        controlsReleaseHelper.Hide();
        tutorialUI.HideMeterHelper();
        shotsCount++;
    }

    /// <summary>
    /// Leaving TakingShot first keeps OnFrame from matching the holed ball again, so the cheer, the
    /// stored flag and the tracking happen once per finish.
    /// </summary>
    public void EndOfShot()
    {
        state = State.EndOfShot;
        tutorialUI.ShowEndOfShotContainer();
        tutorialUI.ShowContinueButton();
        aimerInput.Enabled = false;
        if (mainPlayer is { } player) Cheer(player);
        Prefs.SetInt(CompletedKey, 1);
        Brimlet.TrackCustomEvent("Tutorial:Completed");
    }

    public void BackToStart()
    {
        Restart(State.Start);
        controlsReleaseHelper.Hide();
        controlsHelper.Show();
    }

    /// <summary>
    /// OnFrame has no case for this state or for TryYourselfTakingShot, so they last until another
    /// method changes the state.
    /// </summary>
    public void TryYourself()
    {
        Restart(State.TryYourself);
        completedFirstShot = true;
    }

    public void TryYourselfTakingShot() => state = State.TryYourselfTakingShot;

    /// <summary>Freezes the flight and shows the swipe that would bend it toward the pin.</summary>
    public void ShowSwipeToSpin()
    {
        // Without a ball nothing is shown and time keeps running, as the freeze comes last.
        if (mainPlayer?.golfBall is not { } ball) return;

        showingSwipeToSpin = true;
        var toPin = green.pin.Node.Position - ball.Node.Position;
        Log.Info($"PIN {toPin}");
        // The sideways distance is capped at 1.5 either way and then scaled: a pin 0.8 to the side
        // gives 240, one 4 away gives 450.
        controlsSwipeSpinHelper.AddSwipePosition(new Vector3(Maths.Clamp(toPin.X, -1.5f, 1.5f) * 300, 50, 0));
        controlsSwipeSpinHelper.Show();
        // Scaled time stands still from here on, and in this class only HideSwipeToSpin sets it
        // going again, so each show needs its hide.
        Time.Scale = 0;
    }

    public void HideSwipeToSpin()
    {
        showingSwipeToSpin = false;
        controlsSwipeSpinHelper.Hide();
        Time.Scale = 1;
    }

    /// <summary>Starts the hole under the player's own name, inside a single-player game session.</summary>
    public async Task PlaySinglePlayer()
    {
        await GolfNetworkManager.Instance.StartSession(Session.Type.GameSingle);
        // The hole may have been torn down while the session was starting, and then its golfer
        // must not be touched.
        if (IsDestroyed) return;

        mainPlayer?.golfBall?.UpdatePhysicsMats();
        mainPlayer?.aimer.UpdatePhysicsProjector();
        mainPlayer?.aimerPut.UpdatePhysicsProjector();
        Play();
    }

    public void Play()
    {
        mainPlayer?.nameText.Text = PlayerProfile.Instance.nickname;
        // The tee-off comes well before StartTutorial, which aims the golfer from where it then
        // stands.
        CallLater(0.1f, MoveToTeeOff);
        CallLater(3, StartTutorial);
        Brimlet.TrackCustomEvent("Tutorial:Start");
    }

    public void OnPlayerJoined(PlayerRef player) => Log.Info($"Player {player} joined.");

    public void MoveToTeeOff() => mainPlayer?.MoveToAvailableTeeOff();

    protected override void OnOverviewDone() => StartTutorial();

    protected override PlayerController SpawnGolfer(NetworkRunner runner, TeeOff teeOff, GolfBall ball)
    {
        // The ball is assigned before the spawn completes, so the golfer already has it when its
        // own spawn code runs.
        var player = runner.Spawn<PlayerController>(golferTemplate, beforeSpawn: spawned => spawned.golfBall = ball);
        player.HideNameText();
        player.HideMainPlayerArrow();
        aimerInput.Link(player);
        return player;
    }

    protected override void OnFrame()
    {
        if (mainPlayer is not { IsSpawned: true, golfBall: { } ball } player) return;

        MovePlayerToBallWhenStopped();
        var isAiming = player.state == PlayerController.State.AimingDirection;
        // Done before the switch, so the frame in which aiming begins already follows the drag.
        if (state == State.Start && isAiming) Aim();

        switch (state)
        {
            case State.Aiming:
                FollowDrag(player, ball);
                break;
            case State.TakeShot:
                var marker = player.aimer.GetAimerEndPosition();
                // The button stays only while the aimer's end is within 3 of the target: at 3.5
                // the player is sent back to Aiming.
                if (Vector3.Distance(marker, aimHereTransform.Position) > AimHereRadius) HideTakeShot();
                break;
            // Tested before the aiming case, so a holed ball ends the tutorial even if the golfer
            // is ready to aim again.
            case State.TakingShot when ball.IsInHole():
                EndOfShot();
                break;
            case State.TakingShot when isAiming:
                // The ball missed the cup. The next frame finds Start with an aiming golfer and
                // begins another round of hints.
                state = State.Start;
                break;
        }
    }

    private void FollowDrag(PlayerController player, GolfBall ball)
    {
        var speed = player.GetShotVelocity().Length();
        // The release hint needs a drag faster than 10, a ball off the green and the mini golf
        // test; the drag hint below covers pulls too weak to count as a shot.
        controlsReleaseHelper.ShowIf(speed > ReleaseHintSpeed && !ball.onGreen && ABTestManager.TestingMiniGolf);
        controlsHelper.ShowIf(speed < AimerInput.WeakestShot && !aimerInput.inCooldown);
        // Last, because TakingShot hides both helpers that the lines above may just have shown. It
        // also leaves Aiming, so a swing is counted once.
        if (player.state == PlayerController.State.TakingShot) TakingShot();
    }

    /// <summary>Beside the cup, because a golfer who holed from afar is out of the picture.</summary>
    private void Cheer(PlayerController player)
    {
        // The facing moves from playerRotate to the golfer's node. It has to be read before the
        // next line resets it, and the sidestep from the cup then uses the node's new right.
        player.Node.Rotation = Quaternion.LookRotation(player.playerRotate.Forward.Flat);
        player.playerRotate.LocalRotation = Quaternion.Identity;
        player.AppearAt(green.pin.Node.Position + Vector3.Up * GolfBall.Radius - player.Node.Right * CupClearance);

        var animation = player.humanoidAnimationControl;
        animation.skin.Node.Rotation = Quaternion.LookRotation(-player.Node.Forward);
        animation.Celebrate();
    }

    /// <summary>
    /// Clears the last shot's speed and points, so that the new step begins without a leftover
    /// drag.
    /// </summary>
    private void Restart(State step)
    {
        state = step;
        aimerInput.AllowBackswing();
        mainPlayer?.SetShotVelocity(Vector3.Zero);
        mainPlayer?.points = 0;
    }
}
