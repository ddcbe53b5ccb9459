namespace Teefolk.Game;

// A bot's rhythm: when it aims, what it shows while it does, and when it lets go.
public sealed partial class PlayerController
{
    private const float BotTurnSeconds = 0.8f;
    private const float WobbleDamping = 0.95f;
    private const float WobbleJitter = 0.01f;

    public float startingBotDifficulty = 0.5f;
    public bool hasSetBotDifficulty;

    /// <summary>When the bot starts to show its aim; 0 until the shot has been set up.</summary>
    private float botAimTime;

    private readonly BotRut botRut = new();
    private float botShootTime;
    private Vector3 botShotWobble;
    private Vector3 botShotWobbleDeriv;
    private Vector3 botPinOffset;

    /// <summary>Where this shot is meant to go, once that has been decided.</summary>
    public BotShot? botShot { get; private set; }

    /// <summary>The way to the green along the ground. It is shorter than 1 where the green lies above or below.</summary>
    public Vector3 GetPinDirection() =>
        GetGreen() is { } green ? (green.Node.Position - Node.Position).Normalized.Flat : Node.Forward;

    /// <summary>The 45 degree launch that lands on a point in the round's wind.</summary>
    public Vector3 SetShotPoint(Vector3 shotPoint)
    {
        golfBall?.SetWind(PlayContext.scaledWind);
        return BotBallistics.Lob(Node.Position, shotPoint, golfBall?.localWindForce ?? Vector3.Zero);
    }

    public static float CalcPuttPowerForDistance(float dist) => ((0.0002f * dist - 0.0163f) * dist + 0.9857f) * dist + 0.3164f;

    public static float CalcDistanceFromPuttPower(float power) => (0.0383f * power + 0.8013f) * power + 0.0725f;

    private void DrawStartingBotDifficulty()
    {
        if (PlayContext.round is null && PracticeHole.Current is null) return;

        startingBotDifficulty = BotSkill.DrawStarting(PlayContext.isAlone);
        hasSetBotDifficulty = true;
        Log.Info($"Set starting bot difficulty to {startingBotDifficulty}");
    }

    private void UpdateBot()
    {
        if (DebugEnvironment.current.disableBots || !PlayContext.isShooting) return;
        if (PlayContext.map is not { } map || golfBall is not { } ball) return;

        if (state == State.Idling)
        {
            AimDirection();
            return;
        }

        if (state != State.AimingDirection) return;

        var turn = new BotTurn(this, ball, map, BotSkill.Effective(botDifficulty, map.gameMode), botRut.isStuck);
        if (botAimTime == 0) SetUpBotShot(turn);
        if (Time.Now < botAimTime) return;

        botShot ??= BotPlanner.Plan(turn, botPinOffset);
        if (botShot is not { } shot) return;

        ShowBotAim(shot.selectedPerfectShotVelocity);
        if (Time.Now <= botShootTime) return;

        SetShotVelocity(shot.selectedPerfectShotVelocity);
        TakeShot(BotSkill.DrawAccuracy(turn.difficulty, map.gameMode, ball.onGreen));
        ForgetBotShot();
    }

    private void SetUpBotShot(in BotTurn turn)
    {
        // Nobody wants to watch slow bots once they have qualified themselves.
        var playerIsWaiting = PlayersManager.Instance?.mainPlayer?.state == State.Won;
        botDifficulty = playerIsWaiting ? BotSkill.Hurried(startingBotDifficulty) : startingBotDifficulty;
        botAimTime = Time.Now + BotTiming.DrawWait(turn);
        botShootTime = botAimTime + BotTiming.DrawAiming(turn);
        botPinOffset = BotPlanner.DrawPinOffset(turn);
        botRut.Note(turn.ball.Node.Position);
    }

    /// <summary>Swings the aim from the green's direction to the plan, with a hand that is steadiest half way through.</summary>
    private void ShowBotAim(Vector3 planned)
    {
        var turned = Maths.InverseLerp(botAimTime, MathF.Min(botAimTime + BotTurnSeconds, botShootTime), Time.Now);
        var unsteady = MathF.Abs(2 * Maths.InverseLerp(botAimTime, botShootTime, Time.Now) - 1);
        SetShotVelocity(Vector3.Lerp(GetPinDirection(), planned, turned) + botShotWobble * unsteady);
        WindUp(Maths.InverseLerp(0, golfClub.golfClubAttributes.power, shotVelocity.Length()), isBallOnGreen);

        botShotWobble = (botShotWobble + botShotWobbleDeriv) * WobbleDamping;
        botShotWobbleDeriv = (botShotWobbleDeriv + BotPlanner.DrawScatter() * WobbleJitter) * WobbleDamping;
    }

    /// <summary>A plan that a round's end cut short must not be played on the next map.</summary>
    private void ForgetBotShot()
    {
        botAimTime = 0;
        botShot = null;
    }

    /// <summary>Carries on for a bot whose former owner has left.</summary>
    private void ResumeBot()
    {
        // The calls that would have ended a shot left with the old owner. The game mode moves on from any ball that has stopped.
        if (state is State.TakingShot or State.GoingToNextShot && golfBall is { hit: true }) state = State.TakingShot;
        else AimDirection();
    }
}
