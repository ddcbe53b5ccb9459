/*
 * Bobs the node on a sine about its starting height and, when a ball enters the trigger, throws it
 * up, hides the mesh and schedules its return. The node keeps bobbing while popped, so isAlive
 * alone stops a second throw.
 */
namespace Teefolk.Game;

/// <summary>A bobbing balloon that pops and throws a ball upward, then comes back.</summary>
public sealed class BalloonBouncer : BallMover
{
    private const float RespawnSeconds = 5;
    private const int Confetti = 30;

    public float upforce = 10;
    public float oscillateSpeed = 1;
    public float oscillateAmount = 1;
    public required ParticleEmitter confettiParticles;

    private float yBasePos;

    public bool isAlive { get; private set; } = true;

    protected override void OnStart() => yBasePos = Node.Position.Y;

    protected override void OnFrame() =>
        Node.Position = Node.Position with { Y = yBasePos + oscillateAmount * MathF.Sin(Time.Now * oscillateSpeed) };

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isAlive || BallOf(other) is not { } ball) return;
        float rising = ball.Velocity.Y;
        // With upforce 10, a ball falling at 8 or rising at 4 leaves at 10, while one rising at 12
        // leaves at 22.
        ball.Velocity = ball.Velocity with { Y = rising > upforce ? rising + upforce : upforce };

        SetAlive(false);
        confettiParticles.Emit(Confetti);
        Sound(ball, sounds.popSound);
        CallLater(RespawnSeconds, () => SetAlive(true));
    }

    private void SetAlive(bool alive) => Node.Require<MeshRenderer>().Enabled = isAlive = alive;
}
