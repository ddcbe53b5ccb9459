namespace Teefolk.Game;

/// <summary>Repeats a turn whose course over one cycle is a curve.</summary>
public sealed class RotateAlongCurve : Component
{
    public required Curve rotateCurve;

    /// <summary>Cycles per second.</summary>
    public required float rotateSpeed;

    /// <summary>The Euler angles where the curve is 1.</summary>
    public required Vector3 rotateVector;
    public bool local;

    protected override void OnFrame()
    {
        var rotation = Quaternion.Euler(rotateVector * rotateCurve.Evaluate(rotateSpeed * Time.Now % 1));
        if (local) Node.LocalRotation = rotation;
        else Node.Rotation = rotation;
    }
}
