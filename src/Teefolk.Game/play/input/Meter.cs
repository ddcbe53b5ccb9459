namespace Teefolk.Game;

/// <summary>The accuracy meter: an arrow that swings while the player pulls. Where it stops is how far the shot curves.</summary>
public sealed class Meter : Component
{
    public required Node arrow;

    /// <summary>The frame that tilts the meter toward the camera.</summary>
    public required Node container;

    /// <summary>The arrow's deflection, from -1 to 1, over one period.</summary>
    public required Curve moveCurve;

    public PlayerController? player;
    public float maxAngle = 45;
    public float showScale = 1;

    /// <summary>Periods per sixtieth of a second.</summary>
    public float speed = 5;

    private float offset;
    private bool moving = true;
    private bool showing;
    private bool perfectAccuracy;

    public bool Showing() => showing;

    public void Show(bool scale)
    {
        showing = moving = true;
        Node.KillTweens();
        if (scale) Node.TweenScale(new Vector3(showScale), 0.5f).Eased(Ease.OutBack);
    }

    public void Hide()
    {
        showing = moving = false;
        Node.TweenScale(Vector3.Zero, 0.15f);
    }

    public void HideInstant()
    {
        showing = false;
        Node.KillTweens();
        Node.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// Stops the arrow and reads it: 0 in the middle, 1 at the far left, -1 at the far right. The meter goes at once, for the
    /// names of other golfers come back as the aim goes and would lie over it.
    /// </summary>
    public float Stop()
    {
        moving = false;
        HideInstant();
        return AngleInRange(arrow.LocalEulerAngles.Z) / maxAngle;
    }

    public void SetAngle(float angle) => container.LocalEulerAngles = new Vector3(angle, 0, 0);

    public void PerfectAccuracy() => perfectAccuracy = true;

    /// <summary>The same angle, above -180 and up to 180.</summary>
    public static float AngleInRange(float angle) => 180 - Maths.Repeat(180 - angle, 360);

    protected override void OnCreate() => HideInstant();

    protected override void OnPhysicsStep()
    {
        if (player is not { IsSpawned: true, golfBall: { } ball }) return;

        var (up, back) = ball.onGreen ? (0.5f, 1) : (2f, 4);
        Node.Position = player.Node.Position + Vector3.Up * up - player.Node.Forward * back;
        Node.Rotation = Quaternion.LookRotation(player.playerRotate.Forward);
    }

    protected override void OnFrame()
    {
        if (player is null || !moving) return;

        arrow.LocalEulerAngles = new Vector3(0, 0, perfectAccuracy ? 0 : maxAngle * moveCurve.Evaluate(offset));
        offset = Maths.Repeat(offset + speed * App.StepsPerSecond * Time.Delta, 1);
    }
}
