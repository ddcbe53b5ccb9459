/*
 * Carries a ball from the hit to rest, as decided by the peer with state authority. Hit prepares
 * the shot and leaves the launch pending; the next OnTick applies it to the body, and Fly then
 * adds gravity, wind and curve on each tick. Contacts set collided, which shuts off the wind and
 * lets Fly call Stop once the smoothed speed is low enough.
 */
namespace Teefolk.Game;

// From the hit until the ball lies still.
public sealed partial class GolfBall
{
    /// <summary>
    /// The same path flown k times as fast needs k times the speed and k squared times the
    /// acceleration: at double speed, four times the force.
    /// </summary>
    private const float TimeFactorSquared = PlayerController.speedUpMultiple * PlayerController.speedUpMultiple;
    private const float CurveAmount = 5;
    private const float CurveDecay = 0.98f;
    private const float PlainAccuracy = 0.5f;
    private const float VelocitySmoothing = 0.05f;
    private const float SlowSpeed = 1.5f;
    private const float RestingAngularDrag = 30;

    private static float stopSpeed => ABTestManager.TestingBetterBallRolling ? 0.25f : 0.5f;

    /// <summary>Starts a shot; the ball leaves on the next tick.</summary>
    /// <param name="curvePercentage">Above 0 bends the flight to the left, below 0 to the right.</param>
    public void Hit(Vector3 velocity, float curvePercentage, float speedMultiple)
    {
        if (!HasStateAuthority) return;

        hit = true;
        ClearShotFlags();
        canEndFever = false;
        feverModeOnWhenShot |= feverModeOn;
        // averageVel starts at the launch velocity, because smoothing up from 0 would make a fresh
        // shot look slow enough to stop.
        pendingLaunch = averageVel = velocity;
        gravity = speedMultiple * speedMultiple * Gravity;
        hitTime = Time.Now;
        hitPosition = Node.Position;
        putting = hitWhileOnGreen = onGreen;
        // For a shot along +Z the cross product is +X, so a curve of 0.5 with a factor of 1 gives
        // -2.5 along X.
        shotCurve = Vector3.Cross(Vector3.Up, velocity.Flat.Normalized) * (-CurveAmount * curvePercentage * CurveFactor());

        phys.CheckGroundPhysicsMesh();
        phys.ResetBallPhysics();
        if (ABTestManager.TestingTournamentProgression) phys.SetBackspin(new Vector3(0, 0, TournamentBackSpin()));
        EnableInFront();
        KickUpGround(scale: 1.2f, velocity.Normalized);

        if (putting) Putt();
        else StartFlight();
        Rpc_HitEffects();
    }

    /// <summary>Ends the shot, once.</summary>
    public void Stop(bool setKinematic = true)
    {
        if (!HasStateAuthority || stopped || player is not { } owner) return;

        stopped = true;
        if (scoreShotWhenStopped && hit) ScoreShot();
        if (isMain && hit) ChallengeManager.Trigger(new CEBallStopped(owner.shotsCount - 1, currGroundType));

        // A ball that falls into the void, or that the round's end stops in the air, has never touched anything.
        StopSpeedLines();
        phys.Enabled = false;
        // Drops a launch that no tick has applied yet, or the stopped ball would still fly off.
        pendingLaunch = null;
        rb.Velocity = Vector3.Zero;
        rb.AngularDrag = RestingAngularDrag;
        rb.IsKinematic = setKinematic;
        UpdateParticles();
        feverModeOnWhenShot = false;
        canEndFever = true;
        if (hit && !hitWater && !inHole) AnnounceLie();
    }

    protected override void OnTick()
    {
        if (HasStateAuthority) ApplyPendingMoves();
        if (!hit) return;

        if (HasStateAuthority && !stopped) Fly();
        // Each tick closes 5% of the gap: with the ball suddenly at 0, an average of 10 falls to
        // 9.5, then 9.025. A brief dip in speed therefore does not end the shot. Peers without
        // authority do this too, since their bounce effects read it.
        averageVel = Vector3.Lerp(averageVel, sync.Velocity, VelocitySmoothing);
    }

    protected override void OnContactEnter(Contact contact)
    {
        // Until the ball has left the tee, touching the ground under it must not count as a
        // landing.
        if (!HasStateAuthority || !hit || !hasLeftTheTee) return;

        // A bounce is over within one step, so no lasting contact would ever report it.
        SetCollided();
        phys.CheckGroundPhysicsMesh();
        Rpc_OnCollisionEnter(contact.Normal);
    }

    protected override void OnContactStay(Contact contact)
    {
        if (HasStateAuthority && hit && hasLeftTheTee) SetCollided();
    }

    private void ApplyPendingMoves()
    {
        if (pendingLaunch is { } velocity)
        {
            // Stop leaves the body kinematic by default, and forces do not move such a body.
            rb.IsKinematic = false;
            (rb.Velocity, rb.AngularVelocity) = (velocity, Vector3.Zero);
        }

        if (pendingTeleport is { } position)
        {
            sync.Teleport(position);
            Rpc_Teleport();
        }

        pendingLaunch = pendingTeleport = null;
    }

    private void Fly()
    {
        if (Node.Position.Y < LowestHeight) FallOff();

        rb.AddForce(Vector3.Down * gravity, ForceMode.Acceleration);
        if (!collided) rb.AddForce(localWindForce * (NetworkRunner.TickLength * TimeFactorSquared), ForceMode.Acceleration);
        // A putt is collided from the start, so it is named here to keep its curve while it rolls;
        // a flight loses its curve at the first contact.
        if (putting || !collided) rb.AddForce(shotCurve * TimeFactorSquared);
        // About half the curve is left after 35 ticks.
        shotCurve *= CurveDecay;
        // A ball still in the air may be slow at the top of its flight, so only one that has
        // touched something can come to rest.
        if (!collided || !hasLeftTheTee || hitWater) return;

        var speed = averageVel.Length();
        if (speed < SlowSpeed && ABTestManager.TestingBetterBallRolling) phys.Slow();
        if (speed < stopSpeed) Stop();
    }

    private void Putt()
    {
        phys.SetupForPutt();
        phys.hasHit = true;
        // Marks the rolling ball as landed at once, which keeps the wind off it and lets Fly stop
        // it by its speed.
        SetCollided();
    }

    private void StartFlight()
    {
        phys.SetupForDrive();
        CallLater(LaunchSeconds, EnableGolfBallPhysics);
        if (!hasMaxPower) return;

        GameManager.Instance?.speedParticles.Play();
        CameraShake.Main?.BigShake();
    }

    private void EnableGolfBallPhysics() => phys.hasHit = true;

    private void SetCollided()
    {
        if (!HasStateAuthority || collided) return;

        collided = true;
        StopSpeedLines();
    }

    private void StopSpeedLines()
    {
        if (isMain) GameManager.Instance?.speedParticles.Stop();
    }

    /// <summary>A more accurate club bends the ball less for the same miss.</summary>
    private float CurveFactor()
    {
        if (player?.golfClub.card is not { } club) return 1;

        var accuracy = club.accuracy + (isBoosted ? PreRoundRVManager.accuracyBoost : 0);
        // An accuracy of 0.5 gives 1 and 0.8 gives 0.7; from 1 upwards it stays at 0.5.
        return Maths.Clamp(1 - (accuracy - PlainAccuracy), 0.5f, 2);
    }

    /// <summary>
    /// A missing player gets the human's -0.5, since the pattern fails only for a bot.
    /// </summary>
    private float TournamentBackSpin() =>
        player is not { isBot: true } ? -0.5f : PlayContext.map?.gameMode == Map.GameMode.Race ? -0.65f : -0.45f;
}
