namespace Teefolk.Game;

/// <summary>Glides round a loop of local positions.</summary>
public sealed class NetOscillate : WaypointProp<Vector3>
{
    protected override Vector3 pose { get => Node.LocalPosition; set => Node.LocalPosition = value; }

    protected override Vector3 Blend(Vector3 start, Vector3 end, float progress) => Vector3.Lerp(start, end, progress);
}
