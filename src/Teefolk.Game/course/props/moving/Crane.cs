namespace Teefolk.Game;

/// <summary>Slews about the vertical between two angles, along a curve.</summary>
public sealed class Crane : Component
{
    public required Curve rotateCurve;
    public required float startAngle;
    public required float endAngle;

    /// <summary>Cycles per second.</summary>
    public required float speed;

    protected override void OnFrame() =>
        Node.LocalEulerAngles = Vector3.Up * float.Lerp(startAngle, endAngle, rotateCurve.Evaluate(speed * Time.Now % 1));
}
