namespace Teefolk.Game;

// A bot's rhythm: when it aims, what it shows while it does, and when it lets go.
public sealed partial class PlayerController
{
    public float startingBotDifficulty = 0.5f;
    public bool hasSetBotDifficulty;

    private readonly BotSwing botSwing = new();

    /// <summary>Where this shot is meant to go, once that has been decided.</summary>
    public BotShot? botShot => botSwing.shot;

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

        var turn = new BotTurn(this, ball, map, BotSkill.Effective(botDifficulty, map.gameMode), botSwing.rut.isStuck);
        if (!botSwing.isSetUp) SetUpBotShot(turn);
        if (!botSwing.isAiming) return;

        if (botSwing.Plan(turn) is not { } shot) return;

        SetShotVelocity(botSwing.AimNow(GetPinDirection(), shot.selectedPerfectShotVelocity));
        WindUp(Maths.InverseLerp(0, golfClub.golfClubAttributes.power, shotVelocity.Length()), isBallOnGreen);
        if (!botSwing.isDue) return;

        SetShotVelocity(shot.selectedPerfectShotVelocity);
        TakeShot(BotSkill.DrawAccuracy(turn.difficulty, map.gameMode, ball.onGreen));
    }

    private void SetUpBotShot(in BotTurn turn)
    {
        // Nobody wants to watch slow bots once they have qualified themselves.
        var playerIsWaiting = PlayersManager.Instance?.mainPlayer?.state == State.Won;
        botDifficulty = playerIsWaiting ? BotSkill.Hurried(startingBotDifficulty) : startingBotDifficulty;
        botSwing.SetUp(turn);
    }

    /// <summary>Carries on for a bot whose former owner has left.</summary>
    private void ResumeBot()
    {
        // The calls that would have ended a shot left with the old owner. The game mode moves on from any ball that has stopped.
        if (state is State.TakingShot or State.GoingToNextShot && golfBall is { hit: true }) state = State.TakingShot;
        else AimDirection();
    }
}
