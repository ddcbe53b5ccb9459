/*
 * Sets off six bursts in the colour given to Show, one every 0.15 seconds, and is reached through
 * the singleton that OnCreate sets.
 */
namespace Teefolk.Game;

/// <summary>A volley of coloured bursts, scattered around the node that carries it.</summary>
public sealed class GameOverEffect : Component
{
    private const int Bursts = 6;
    private const float SecondsBetweenBursts = 0.15f;

    public required Template<ParticleEmitter> effectPrefab;

    public static GameOverEffect? Instance => Singleton.Of<GameOverEffect>();

    public void Show(Color color) => StartRoutine(CoShow(color));

    protected override void OnCreate() => Singleton.Set(this);

    private IEnumerable<Wait> CoShow(Color color)
    {
        for (var i = 0; i < Bursts; i++)
        {
            var offset = new Vector3(Rng.Range(-1.75f, 1.75f), Rng.Range(-4.5f, 6), -1);
            var burst = effectPrefab.Build();
            burst.Color = color;
            // The offset is local to this node, so the scatter follows its position and rotation,
            // while the burst itself is added to the active scene.
            Scenes.Active.Add(burst.Node.At(Node.ToWorldPoint(offset)));
            yield return Wait.Seconds(SecondsBetweenBursts);
        }
    }
}
