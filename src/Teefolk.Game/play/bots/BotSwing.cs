namespace Teefolk.Game;

/// <summary>
/// A bot's shot under way: when it starts to show its aim, where it means the ball to go, how its hand wavers and when it
/// lets go. A bot's golfer owns one, which starts again with each shot.
/// </summary>
public sealed class BotSwing
{
    private const float TurnSeconds = 0.8f;
    private const float WobbleDamping = 0.95f;
    private const float WobbleJitter = 0.01f;

    /// <summary>When the bot starts to show its aim; 0 until the shot has been set up.</summary>
    private float aimTime;

    private float shootTime;
    private Vector3 pinOffset;
    private Vector3 wobble, wobbleDeriv;

    /// <summary>Where the bot has been stuck of late, which its next plans take into account.</summary>
    public BotRut rut { get; } = new();

    /// <summary>Where this shot is meant to go, once that has been decided.</summary>
    public BotShot? shot { get; private set; }

    public bool isSetUp => aimTime != 0;

    /// <summary>The bot has waited long enough to begin to aim.</summary>
    public bool isAiming => Time.Now >= aimTime;

    /// <summary>The bot has aimed for as long as it means to.</summary>
    public bool isDue => Time.Now > shootTime;

    public void SetUp(in BotTurn turn)
    {
        aimTime = Time.Now + BotTiming.DrawWait(turn);
        shootTime = aimTime + BotTiming.DrawAiming(turn);
        pinOffset = BotPlanner.DrawPinOffset(turn);
        rut.Note(turn.ball.Node.Position);
    }

    public BotShot? Plan(in BotTurn turn) => shot ??= BotPlanner.Plan(turn, pinOffset);

    /// <summary>Swings the aim from the green's direction to the plan, with a hand that is steadiest half way through.</summary>
    public Vector3 AimNow(Vector3 pinDirection, Vector3 planned)
    {
        var turned = Maths.InverseLerp(aimTime, MathF.Min(aimTime + TurnSeconds, shootTime), Time.Now);
        var unsteady = MathF.Abs(2 * Maths.InverseLerp(aimTime, shootTime, Time.Now) - 1);
        var aim = Vector3.Lerp(pinDirection, planned, turned) + wobble * unsteady;

        wobble = (wobble + wobbleDeriv) * WobbleDamping;
        wobbleDeriv = (wobbleDeriv + BotPlanner.DrawScatter() * WobbleJitter) * WobbleDamping;
        return aim;
    }

    /// <summary>A plan that a shot spent, or that a round's end cut short, must not be played on the next map.</summary>
    public void Forget()
    {
        aimTime = 0;
        shot = null;
    }

    /// <summary>The hand is steady again when the golfer starts to aim anew.</summary>
    public void Steady() => wobble = wobbleDeriv = Vector3.Zero;
}
