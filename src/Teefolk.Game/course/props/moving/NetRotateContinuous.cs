namespace Teefolk.Game;

/// <summary>Spins steadily; peers at the same tick show the same angle.</summary>
public sealed class NetRotateContinuous : TickDrivenProp
{
    /// <summary>Euler degrees per unit of phase.</summary>
    public required Vector3 rotation;

    protected override void OnPhysicsStep() =>
        Node.LocalEulerAngles = new Vector3(Angle(rotation.X), Angle(rotation.Y), Angle(rotation.Z));

    private float Angle(float rate) => (float)(rate * phase % 360);
}
