namespace Teefolk.Game;

/// <summary>A shove now and then, of random strength in one of several directions.</summary>
public sealed class AddRandomForces : BodyDriver
{
    /// <summary>At least one.</summary>
    public required Vector3[] forceDirections;

    /// <summary>Seconds between shoves.</summary>
    public required float forceFrequency;

    private float nextForceTime;

    protected override void OnStart() => nextForceTime = Time.Now + forceFrequency;

    protected override void OnPhysicsStep()
    {
        if (Time.Now <= nextForceTime) return;
        Push(Rng.Value * Rng.Pick(forceDirections));
        nextForceTime = Time.Now + forceFrequency;
    }
}
