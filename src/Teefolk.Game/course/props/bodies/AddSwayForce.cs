namespace Teefolk.Game;

/// <summary>A push that swings to and fro.</summary>
public sealed class AddSwayForce : BodyDriver
{
    public required Vector3 forceDirection;

    /// <summary>Radians per second.</summary>
    public required float swaySpeed;

    protected override void OnPhysicsStep() => Push(forceDirection * MathF.Sin(Time.Now * swaySpeed));
}
