namespace Teefolk.Engine;

/// <summary>The cameras, atmospheres and renderers that are running in an app, in all of its scenes.</summary>
internal sealed class Stage
{
    public static Stage Current => App.Shared<Stage>();

    public List<Renderer> Renderers { get; } = [];
    public List<Camera> Cameras { get; } = [];
    public List<Atmosphere> Atmospheres { get; } = [];

    /// <summary>Lights whatever has no atmosphere of its own.</summary>
    public Atmosphere DefaultAtmosphere { get; } = new();

    /// <summary>
    /// The looks draw from their own generator, so that adding an effect never changes how a seeded game plays.
    /// </summary>
    public Random Scatter { get; } = new(0);

    public void Add(Renderer renderer)
    {
        renderer.Slot = Renderers.Count;
        Renderers.Add(renderer);
    }

    public void Remove(Renderer renderer)
    {
        var last = Renderers[^1];
        Renderers[last.Slot = renderer.Slot] = last;
        Renderers.RemoveAt(Renderers.Count - 1);
    }
}
