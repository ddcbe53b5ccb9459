namespace Teefolk.Game;

/// <summary>Plays particles while something is inside its trigger.</summary>
public sealed class ParticleTrigger : Component
{
    /// <summary>The <see cref="Layers"/> whose colliders neither start nor stop the particles.</summary>
    public List<int> ignoreLayers = [];

    public required ParticleEmitter particles;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!ignoreLayers.Contains(other.Node.Layer)) particles.Play();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!ignoreLayers.Contains(other.Node.Layer)) particles.Stop();
    }
}
