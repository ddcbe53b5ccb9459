namespace Teefolk.Game;

/// <summary>Rocks to and fro about its own axes, like a pendulum or a boat.</summary>
public sealed class Rock : Component
{
    /// <summary>Degrees to either side.</summary>
    public required float rockMagnitude;

    /// <summary>Radians per second.</summary>
    public required float rockSpeed;
    public required Vector3 rockAxis;

    private Quaternion startLocalRotation;

    protected override void OnStart() => startLocalRotation = Node.LocalRotation;

    protected override void OnFrame() =>
        Node.LocalRotation = startLocalRotation * Quaternion.Euler(rockAxis * rockMagnitude * MathF.Sin(Time.Now * rockSpeed));
}
