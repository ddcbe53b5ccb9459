namespace Teefolk.Engine;

/// <summary>Destroys its node once every emitter on and below it has run out.</summary>
public sealed class OneShotEffect : Component
{
    private List<ParticleEmitter> emitters = [];

    protected internal override void OnStart() => emitters = Node.GetAllInChildren<ParticleEmitter>();

    protected internal override void OnFrame()
    {
        if (!emitters.Exists(static emitter => emitter.IsAlive)) Node.Destroy();
    }
}
