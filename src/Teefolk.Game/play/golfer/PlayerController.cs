namespace Teefolk.Game;

/// <summary>
/// The golfer of one player or bot. Its owner writes the replicated state; every peer draws and animates it from that.
/// The golfer's node sits at the ball and faces the target, and the model hangs to one side of <see cref="playerRotate"/>.
/// </summary>
public sealed partial class PlayerController : NetworkComponent
{
    public enum State { MovingIn, Idling, AimingDirection, Aiming, Meter, TakingShot, GoingToNextShot, Eliminated, Won, Lost }

    /// <summary>How far the club is drawn back, and for which stroke.</summary>
    public readonly record struct WindUpStruct(float percent, bool putt);

    public required HumanoidAnimationControl humanoidAnimationControl;
    public required SkinLoader skinLoader;
    public required GolfClub golfClub;
    public required Aimer aimer;
    public required Aimer aimerPut;
    public required Node playerRotate;
    public required Label nameText;
    public required Node mainPlayerArrow;

    /// <summary>The controls that drive this golfer. Only the local human has any.</summary>
    public AimerInput? aimerInput;

    public Color playerColor = Color.White;

    /// <summary>The place in the current round, counted from 0.</summary>
    public int place = 11;

    public int shotsLeft = 3;

    /// <summary>Celebrates or mourns, instead of standing still, once the round is decided.</summary>
    public bool dancing;

    private float totalAimTime;
    private float totalPlayTime;

    [Replicated(OnChanged = nameof(OnStateChanged))] public partial State state { get; set; }
    [Replicated] public partial GolfBall? golfBall { get; set; }
    [Replicated] public partial GolfPlayerDescriptor? playerDesc { get; set; }

    /// <summary>The launch velocity of the next shot, before <see cref="speedUpMultiple"/>.</summary>
    [Replicated(OnChanged = nameof(OnShotVelocityChanged))] public partial Vector3 shotVelocity { get; set; }

    [Replicated] public partial bool isBot { get; set; }
    [Replicated(OnChanged = nameof(OnIdle))] public partial bool lookingUp { get; set; } = true;
    [Replicated] public partial int points { get; set; }
    [Replicated] public partial float botDifficulty { get; set; } = 0.5f;
    [Replicated(OnChanged = nameof(OnWindUpChanged))] public partial WindUpStruct _windup { get; set; }

    /// <summary>This is the human who plays on this device.</summary>
    public bool isMain => HasStateAuthority && !isBot;

    public bool hasSpawned { get; private set; }

    public TeeOff? startingTeeOff => playerDesc?.teeOff;

    /// <summary>Has qualified, has failed to, or has left the match.</summary>
    public bool isFinished => state is State.Won or State.Lost or State.Eliminated;

    private bool isBallOnGreen => golfBall is { onGreen: true };

    public void Equip(CardBall? cardBall, CardClub? cardClub)
    {
        golfBall?.SetCard(cardBall);
        golfClub.SetCard(cardClub);
    }

    public void SetSkin(SkinInfo skinInfo)
    {
        skinLoader.LoadSkin(skinInfo);
        UpdatePlayerColor();
    }

    public void SetPlayerColor(Color color)
    {
        playerColor = color;
        UpdatePlayerColor();
    }

    public void UpdatePlayerColor()
    {
        if (!isMain)
        {
            aimer.SetColor(playerColor, fadeEnd: true);
            aimerPut.SetColor(playerColor, fadeEnd: true);
        }

        golfBall?.SetColor(playerColor);
        distanceText.Color = Colors.Instance.GetColorAdjustedSaturation(playerColor, 0.5f);
        humanoidAnimationControl.skin.SetColor(playerColor);
    }

    public void HideNameText() => nameText.Active = false;

    public void HideMainPlayerArrow() => mainPlayerArrow.Active = false;

    public int GetCombo() => golfBall?.GetCombo() ?? 0;

    public bool IsFever() => golfBall?.IsFever() ?? false;

    public float GetComboPoints() => golfBall?.GetComboPoints() ?? 0;

    protected override void OnSpawned()
    {
        hasSpawned = true;
        mainPlayerArrow.Active = isMain;
        SetPlayerColor(Colors.Instance.GetPlayerColor(0));
        golfBall?.player = this;
        if (isMain) golfBall?.SetMain();
        HideDistanceText();
    }

    protected override void OnAuthorityChanged()
    {
        if (!HasStateAuthority) return;

        if (playerDesc is { isBot: true } bot)
        {
            Log.Info($"Gained state authority over {bot.username}'s player controller.");
            ResumeBot();
        }
    }

    protected override void OnFrame()
    {
        if (!IsSpawned) return;

        if (!isFinished) Play();
        else if (!dancing) humanoidAnimationControl.Idle();
        else if (state == State.Won) humanoidAnimationControl.Celebrate();
        else humanoidAnimationControl.Defeat();
    }

    // The label is laid on the ground outside the golfer's own tree, so it would outlive the golfer.
    protected override void OnDestroy() => distanceLabel.Destroy();

    private void Play()
    {
        if (GameManager.Instance is not null && PlayContext.isShooting)
        {
            totalPlayTime += Time.Delta;
            if (HasStateAuthority && state is State.Aiming or State.AimingDirection) totalAimTime += Time.Delta;
        }

        if (!isBot) return;

        if (!hasSetBotDifficulty) DrawStartingBotDifficulty();
        if (HasStateAuthority) UpdateBot();
    }
}
