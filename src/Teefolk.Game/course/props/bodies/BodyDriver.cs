namespace Teefolk.Game;

/// <summary>Pushes the body of its own node, which balls then meet as a moving obstacle.</summary>
public abstract class BodyDriver : Component
{
    public ForceMode forceMode;

    private Body? rb;

    protected override void OnCreate() => rb = Node.Require<Body>();

    protected void Push(Vector3 force) => rb?.AddForce(force, forceMode);
}
