/*
 * Sets the rotation afresh each frame from the one held at start, so the wobble never drifts.
 */
namespace Teefolk.Game;

/// <summary>Wobbles a text about its resting rotation.</summary>
public sealed class VsText : Component
{
    public required float speed;
    public required float angle;

    private Vector3 startRotation;

    protected override void OnStart() => startRotation = Node.LocalEulerAngles;

    protected override void OnFrame()
    {
        var phase = speed * Time.Now;
        // With angle 10, x swings 10 degrees and y 30.
        Node.LocalEulerAngles = startRotation + angle * new Vector3(MathF.Sin(2 * phase), 3 * MathF.Cos(phase), 0);
    }
}
