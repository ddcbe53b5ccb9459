namespace Teefolk.Game;

/// <summary>Blows the balls in its trigger along its up axis.</summary>
public sealed class FanProp : BallMover
{
    /// <summary>A ball slower than this across the ground is blown off the fan, or it would hover for ever.</summary>
    private const float HoverSpeed = 5;
    private const float BlowOffForce = 35;

    public float force = 5;

    /// <summary>Degrees per second.</summary>
    public float fanspeed = 300;
    public required Node fanblade;

    /// <summary>A ball this fast along the axis gets no more push.</summary>
    public float maxBoost = 10;

    protected override void OnFrame() => fanblade.Rotate(Vector3.Down * fanspeed * Time.Delta);

    protected override void OnTriggerEnter(Collider other)
    {
        if (BallOf(other) is { } ball) Sound(ball, sounds.boostSound);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (BallOf(other) is not { } ball) return;
        if (SpeedAlong(ball, Node.Up) < maxBoost) ball.AddForce(Node.Up * force);
        if (ball.Velocity.Flat.Length() < HoverSpeed)
            ball.AddForce((ball.Node.Position - Node.Position).Normalized * BlowOffForce);
    }
}
