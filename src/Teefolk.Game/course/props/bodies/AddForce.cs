namespace Teefolk.Game;

/// <summary>A steady push, such as a balloon's lift.</summary>
public sealed class AddForce : BodyDriver
{
    public required Vector3 force;

    protected override void OnPhysicsStep() => Push(force);
}
