namespace Teefolk.Content;

/// <summary>The main camera of every scene with a course in it.</summary>
public static class CameraRig
{
    /// <param name="practice">On a practice hole the fly-over is short, and starts just above its end.</param>
    public static Node Build(bool practice = false) => new Node("Camera")
    {
        // The framings look straight at the ball. The shift gives the ground behind it only the room that a full pull needs.
        new Camera { FieldOfView = 60, LensShift = 0.07f },
        new CameraShake(),
        new GolfCameraController { tutorial = practice },
        new ClearSight(),
    }.At(0, 138, 8).Turned(33.7f, 0, 0);
}
