/*
 * Supplies the local rotation and its blend to the waypoint loop, which decides when to turn and
 * between which rotations.
 */
namespace Teefolk.Game;

/// <summary>Turns through a loop of local rotations.</summary>
public sealed class NetRotate : WaypointProp<Quaternion>
{
    protected override Quaternion pose { get => Node.LocalRotation; set => Node.LocalRotation = value; }

    protected override Quaternion Blend(Quaternion start, Quaternion end, float progress) =>
        Quaternion.Lerp(start, end, progress);
}
