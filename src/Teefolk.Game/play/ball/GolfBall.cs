namespace Teefolk.Game;

/// <summary>
/// One player's ball. Its owner simulates it and decides when a shot is over; other peers follow its pose and play the effects
/// that the owner announces.
/// </summary>
public sealed partial class GolfBall : NetworkComponent
{
    public const float Radius = 0.25f;
    public const float Gravity = 9.81f;

    /// <summary>Ignores the tee, which the ball still touches just after the hit.</summary>
    private const float LaunchSeconds = 0.1f;

    /// <summary>Set by the game mode: the shot earns points where it stops.</summary>
    public bool scoreShotWhenStopped;

    /// <summary>Set by the game mode: a ball that leaves the course comes back to where it was hit.</summary>
    public bool moveToHitPosIfFellOff;

    private Vector3 averageVel;
    private Vector3? pendingLaunch;
    private Vector3? pendingTeleport;
    private Vector3 shotCurve;
    private float hitTime;
    private float gravity = Gravity;
    private float startDrag;
    private bool putting;
    private bool hitWhileOnGreen;

    [Replicated] public partial bool hit { get; set; }

    /// <summary>Has touched something since the launch. A putt has from the start.</summary>
    [Replicated] public partial bool collided { get; set; }

    /// <summary>Went into water or fell off the course.</summary>
    [Replicated] public partial bool hitWater { get; set; }

    [Replicated] public partial bool inHole { get; set; }
    [Replicated] public partial bool stopped { get; set; }
    [Replicated] public partial Vector3 localWindForce { get; set; }
    [Replicated] public partial PlayerController? player { get; set; }
    [Replicated] public partial Vector3 hitPosition { get; set; }
    [Replicated(OnChanged = nameof(OnFeverModeChange))] public partial bool feverModeOn { get; set; }

    public Body rb => field ??= Node.Require<Body>();
    public GolfBallPhysics phys => field ??= Node.Require<GolfBallPhysics>();

    public GroundType currGroundType => hitWater ? GroundType.Water : inHole ? GroundType.Hole : phys.groundType;

    private BodySync sync => field ??= Node.Require<BodySync>();
    private bool isMain => player is { isMain: true };
    private bool isBoosted => isMain && ABTestManager.TestingPreroundBoostRV;
    private bool hasLeftTheTee => Time.Now - hitTime > LaunchSeconds;

    public bool DidHit() => hit;

    public bool DidCollide() => collided;

    public bool DidHitWater() => hitWater;

    public bool HasStopped() => stopped;

    public bool IsInHole() => inHole;

    public bool IsOnGreen() => onGreen;

    public bool IsOnRough() => phys.OnRough();

    public bool IsOnSand() => phys.OnSand();

    /// <summary>Where the ball is, or where it left the course.</summary>
    public Vector3 GetPosition() => hitWater ? hitWaterPos ?? Node.Position : Node.Position;

    public Vector3 GetVelocity() => sync.Velocity;

    public Vector3 GetVelocity0y() => GetVelocity().Flat;

    public Vector3 GetAverageVelocity() => averageVel;

    public void Freeze() => SetKinematic();

    public void SetKinematic() => rb.IsKinematic = true;

    public void UpdatePhysicsMats() => phys.UpdatePhysicsMats();

    /// <summary>The owner moves the ball there on its next tick.</summary>
    public void TeleportToPosition(Vector3 position)
    {
        if (!HasStateAuthority) return;

        CancelCalls(nameof(MoveToHitPos));
        pendingTeleport = position;
    }

    public void EndHit() => hit = false;

    /// <summary>Makes the ball ready to be hit from where it lies.</summary>
    public void NextShot()
    {
        if (!HasStateAuthority) return;

        CancelCalls();
        SetKinematic();
        rb.Drag = startDrag;
        phys.Enabled = true;
        phys.hasHit = false;
        hit = false;
        ClearShotFlags();
        pendingLaunch = null;
        pointsColor = Color.White;
        Rpc_HideUsername();
        DisableInFront();
        ReturnFollowers();
        if (Node.IsLive) StartRoutine(Wait1FrameThenResetBall());
    }

    /// <summary>Takes the round's wind, less what the ball card and the boosts hold off.</summary>
    public void SetWind(Vector3 globalWindForce) => localWindForce = globalWindForce * WindShare();

    protected override void OnCreate()
    {
        startDrag = rb.Drag;
        rb.UsesGravity = false;
        SetKinematic();
        HideNameText();
        feverTrail.Active = maxPowerTrail.Active = false;
    }

    protected override void OnSpawned() => DisableTrail();

    protected override void OnFrame()
    {
        if (!IsSpawned) return;

        maxPowerTrail.Active = hasMaxPower;
        DrainCombo();
    }

    protected override void OnAuthorityChanged()
    {
        if (!HasStateAuthority) return;

        if (player is { isBot: true } bot)
        {
            Log.Info($"Gained state authority over {bot.playerDesc?.username}'s golf ball.");

            // Nobody here knows how the ball was moving, so its shot counts as lost.
            if (hit && !stopped)
            {
                SetCollided();
                FallOff();
            }
        }
    }

    protected override void OnDestroy() => followers.Destroy();

    private float WindShare()
    {
        if (isMain && BoosterManager.Instance is { usingNoWind: true }) return 0;
        if (card is null) return 1;
        if (ABTestManager.TestingTournamentProgression) return player is { isBot: true } ? 0.5f : 1 - 1.5f * card.windResistance;

        return 1 - card.windResistance - (isBoosted ? PreRoundRVManager.windResistenceBoost : 0);
    }

    private void ClearShotFlags()
    {
        collided = stopped = hitWater = inHole = false;
        hitWaterPos = null;
    }

    private IEnumerable<Wait> Wait1FrameThenResetBall()
    {
        yield return Wait.Frame;
        if (hit && !stopped) yield break;

        phys.ResetBallPhysics();
        phys.SetDefaultPhysics();
        phys.CheckGroundPhysicsMesh();
    }
}
