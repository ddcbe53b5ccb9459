namespace Teefolk.Game;

/// <summary>Wobbles its node in a figure of eight around its rest rotation.</summary>
public sealed class Twirl : Component
{
    private const float GrowthPerFrame = 0.01f;
    private const float YawPerPitch = 3;

    public float speed;

    /// <summary>How far the node nods, in degrees.</summary>
    public float angle;
    public bool twirlOnEnable;

    private Vector3 startRotation;
    private float twirlStartTime;
    private float currentAngle;

    public bool twirling { get; private set; }

    protected override void OnEnable()
    {
        if (twirlOnEnable) StartTwirling();
    }

    protected override void OnStart() => startRotation = Node.LocalEulerAngles;

    protected override void OnFrame()
    {
        if (!twirling) return;
        currentAngle = float.Lerp(currentAngle, angle, GrowthPerFrame);
        var sway = new Vector3(MathF.Sin(2 * speed * (Time.Now - twirlStartTime)), YawPerPitch * MathF.Cos(speed * Time.Now), 0);
        Node.LocalEulerAngles = startRotation + sway * currentAngle;
    }

    public void StartTwirling()
    {
        if (twirling) return;
        twirling = true;
        twirlStartTime = Time.Now;
        startRotation = Node.LocalEulerAngles;
    }

    /// <summary>Leaves the rotation where it is.</summary>
    public void StopTwirling() => twirling = false;
}
