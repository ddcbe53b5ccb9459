namespace Teefolk.Game;

/// <summary>Turns about its own axes by so many degrees each physics step.</summary>
public sealed class Rotate : Component
{
    public float xSpeed;
    public float ySpeed;
    public float zSpeed;

    protected override void OnPhysicsStep() => Node.Rotate(new Vector3(xSpeed, ySpeed, zSpeed));
}
