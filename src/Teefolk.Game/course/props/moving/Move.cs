namespace Teefolk.Game;

/// <summary>Swings from side to side or spins, while <see cref="moving"/> is on.</summary>
public sealed class Move : Component
{
    public enum MoveType { SideToSide, Rotate }

    public MoveType moveType;

    /// <summary>Degrees per second.</summary>
    public float rotateSpeed;

    /// <summary>The swing's direction and reach.</summary>
    public Vector3 sideToSideDirection;

    /// <summary>Radians per second.</summary>
    public float sideToSideSpeed;
    public bool moving;
    public bool useLocalPosition;

    private Vector3 startPos;
    private float sideToSideOffset;

    protected override void OnStart() => startPos = useLocalPosition ? Node.LocalPosition : Node.Position;

    protected override void OnPhysicsStep()
    {
        if (!moving) return;
        if (moveType == MoveType.Rotate)
        {
            Node.Rotate(Vector3.Up * Time.Delta * rotateSpeed);
            return;
        }

        sideToSideOffset += Time.Delta * sideToSideSpeed;
        var position = startPos + sideToSideDirection * MathF.Sin(sideToSideOffset);
        if (useLocalPosition) Node.LocalPosition = position;
        else Node.Position = position;
    }
}
