namespace Tovari.NetplayKit;

/// <summary>Walks a sample character over the level floor of a round arena that lies about the origin.</summary>
public sealed class CharacterMotor : Component
{
    private const float TurnDegreesPerMove = 15;

    public required float arenaRadius;

    public void Move(Vector3 displacement)
    {
        if (displacement == Vector3.Zero) return;

        Node.Position = (Node.Position + displacement).XZ.ClampLength(arenaRadius).AtHeight(Node.Position.Y);
        Node.Rotation = Quaternion.RotateTowards(Node.Rotation, Quaternion.LookRotation(displacement), TurnDegreesPerMove);
    }
}
