namespace Teefolk.Game;

// One shot, from the aim to the moment the club meets the ball.
public sealed partial class PlayerController
{
    /// <summary>
    /// Ball physics runs this much faster than life: speeds and drags scale by it, accelerations by its square.
    /// </summary>
    public const float speedUpMultiple = 1.6f;

    /// <summary>The share of a club card's extra power that reaches the shot.</summary>
    public const float clubPowerAdjustment = 0.2f;

    /// <summary>A meter stopped no further than this from its middle is a great shot.</summary>
    public const float GreatAccuracy = 0.12f;

    private const float TournamentPowerGain = 3.5f;
    private const float MaxPowerFactor = 3;
    private const float MissedAccuracy = 0.2f;
    private const float ShakePerSpeed = 0.01f;
    private const float TurnDegreesPerChange = 10;
    private const float TournamentMarkerScale = 0.7f;

    public float puttSpeedMultiplier = 1.3f;
    public float debugShotPower = 20;

    /// <summary>How far off the meter was stopped: 0 flies straight, above 0 hooks left, below 0 slices right.</summary>
    public float accuracyPercentage { get; private set; }

    public int shotsCount { get; private set; }

    public bool isFirstShot { get; private set; } = true;

    /// <summary>The local player is lining up a shot with this golfer.</summary>
    public bool isShowingAim => aimer.IsShowing() || aimerPut.IsShowing();

    public Vector3 GetShotVelocity() => shotVelocity;

    /// <summary>Stores the aimed velocity after the rules of club, card, boosts and green.</summary>
    public void SetShotVelocity(Vector3 aimerVelocity)
    {
        // Each step reads back the replicated value, so that all of them work on the rounding that other peers see.
        shotVelocity = isMain ? aimerVelocity.ClampLength(golfClub.golfClubAttributes.power) : aimerVelocity;
        if (isMain) shotVelocity *= (PowerFactor() - 1) * clubPowerAdjustment + 1;
        if (isBallOnGreen && (isBot || ABTestManager.TestingMiniGolf)) shotVelocity *= puttSpeedMultiplier;
    }

    public void WindUp(float percent, bool putt) => _windup = new WindUpStruct(percent, putt);

    /// <summary>Lets the swing go. The ball leaves when the animation calls <see cref="HitBall"/>.</summary>
    public void TakeShot(float accuracyPercentage)
    {
        if (isMain) Log.Info($"Taking shot at {accuracyPercentage * 100:00.0}% accuracy...");

        state = State.TakingShot;
        this.accuracyPercentage = accuracyPercentage;
        isFirstShot = false;
        HideAimers();
        botSwing.Forget();
        if (!isMain) return;

        if (!isBallOnGreen && GameManager.Instance is { } game) JudgeAccuracy(game.gameUI);
        Analytics.Design("MeterPercent", MathF.Abs(accuracyPercentage));
    }

    public void HitBall()
    {
        if (!HasStateAuthority || state != State.TakingShot || golfBall is not { hit: false } ball) return;

        var speed = shotVelocity.Length();
        if (playerDesc is { } descriptor) Log.Info($"[Player{descriptor.id}] Hit ball with speed of {speed}.");

        ball.Hit(shotVelocity * speedUpMultiple, accuracyPercentage, speedUpMultiple);
        if (isMain) ChallengeManager.Trigger(new CEHitBall(shotsCount, _windup.putt));
        shotsCount++;

        if (GameManager.Instance is { } game)
        {
            if (TutorialManager.Instance is null) ball.SetWind(game.globalWindForceScaled);
            if (isMain)
            {
                game.HitBall(ball);
                HapticManager.Instance.HapticMedium();
            }
        }

        // A max-power hit has already shaken the camera harder than this would.
        if (isMain && !ball.onGreen && CameraShake.Main is { } shake)
        {
            shake.Shake(MathF.Max(shake.shakeAmount, speed * ShakePerSpeed));
        }
    }

    /// <summary>In tournaments the landing marker's size tells how accurate the club is.</summary>
    public void SetAimerEndScaleMultiplier()
    {
        if (!ABTestManager.TestingTournamentProgression || BoosterManager.Instance is not { } boosters) return;
        if (golfClub.card is not { } card) return;

        aimer.scaleMultiplier = TournamentMarkerScale / (boosters.usingPerfectAccuracy ? 1 : card.accuracy.value);
    }

    public void TakeShotFromAimingDirection()
    {
        SetShotVelocity(Vector3.Zero);
        HideAimers();
        Idle(lookingUp: false);
    }

    public void EndIdle() => golfBall?.Stop();

    public void Menu_TakeDebugShot()
    {
        nextShotCallback = Menu_ResetPosition;
        state = State.TakingShot;
        SetShotVelocity(Vector3.Forward * debugShotPower);
        HitBall();
    }

    public void Menu_ResetPosition()
    {
        if (golfBall is null || startingTeeOff is null) return;

        var distance = Vector3.Distance(golfBall.Node.Position, startingTeeOff.teePos.Position);
        Log.Info($"Moving ball back {distance} units to tee-off.");
        MoveToStartingTeeOff();
    }

    private float PowerFactor()
    {
        if (BoosterManager.Instance is { usingMaxPower: true }) return MaxPowerFactor;

        var card = golfClub.card;
        if (ABTestManager.TestingTournamentProgression && card is not null) return (card.power - 1) * TournamentPowerGain + 1;

        return (card?.power.value ?? 1) + (ABTestManager.TestingPreroundBoostRV ? PreRoundRVManager.powerBoost : 0);
    }

    private void JudgeAccuracy(GameUI display)
    {
        if (accuracyPercentage > MissedAccuracy) display.Hook();
        else if (accuracyPercentage < -MissedAccuracy) display.Slice();
        else if (MathF.Abs(accuracyPercentage) <= GreatAccuracy)
        {
            display.Great();
            HapticManager.Instance.HapticLight();
        }
    }

    // Posing freezes the animator, so a wind-up that has been cleared must not pose.
    private void OnWindUpChanged()
    {
        if (state == State.TakingShot) OnTakingShot();
        if (state is not (State.AimingDirection or State.Aiming or State.Meter)) return;

        if (_windup.percent > 0) PoseSwing();
        else humanoidAnimationControl.GolfDriveIdle();
    }

    // The swing is posed again because a wind-up equal to the last shot's raises no change, and without a swing nothing hits.
    private void OnTakingShot()
    {
        PoseSwing();
        if (isBallOnGreen) humanoidAnimationControl.GolfPuttFromWindUp();
        else humanoidAnimationControl.GolfDriveFromWindUp();
    }

    private void PoseSwing() => humanoidAnimationControl.WindUp(_windup.percent * _windup.percent, _windup.putt);

    private void OnShotVelocityChanged()
    {
        SetAimerFromShotVelocity();
        SetRotationFromShotVelocity();
    }

    private void SetAimerFromShotVelocity()
    {
        if (shotVelocity == Vector3.Zero) HideAimers();
        else if (isMain && state != State.TakingShot && golfBall is { } ball) ShowAimer(ball);
    }

    private void SetRotationFromShotVelocity()
    {
        if (shotVelocity.Flat == Vector3.Zero) return;

        var facing = Quaternion.LookRotation(shotVelocity.Flat);
        playerRotate.Rotation = Quaternion.RotateTowards(playerRotate.Rotation, facing, TurnDegreesPerChange);
    }

    private void ShowAimer(GolfBall ball)
    {
        aimer.showAimerEnd = aimer.raycast = !ball.onGreen;
        var shown = ball.onGreen ? aimerPut : aimer;
        shown.Show();
        shown.Set(ball.Node.Position, shotVelocity);
    }

    private void HideAimers()
    {
        aimer.Hide();
        aimerPut.Hide();
    }
}
