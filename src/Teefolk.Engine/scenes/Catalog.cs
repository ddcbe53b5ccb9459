namespace Teefolk.Engine;

/// <summary>The content that an app can ask for by name. It holds recipes only, so apps can share one.</summary>
public sealed class Catalog
{
    private readonly OrderedDictionary<string, Func<Node>> scenes = [];
    private readonly OrderedDictionary<string, Func<object>> resources = [];

    public IReadOnlyCollection<string> SceneNames => scenes.Keys;

    /// <summary>In the order of registration.</summary>
    public IReadOnlyCollection<string> ResourceNames => resources.Keys;

    public void Scene(string name, Func<Node> build) => scenes.Add(name, build);

    /// <summary>Registers a <see cref="Engine.Template"/> as a resource.</summary>
    public void Template(string name, Func<Node> build) => Asset(name, () => new Template(build) { Name = name });

    /// <summary>Registers a template under its own <see cref="Engine.Template.Name"/>.</summary>
    public void Template(Template template) => Asset(template.Name, () => template);

    /// <summary>Registers a data asset, which each app makes for itself when it first asks.</summary>
    public void Asset(string name, Func<object> make) => resources.Add(name, make);

    internal Func<Node> SceneBuilder(string name) =>
        scenes.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene named '{name}'.");

    internal object? Make(string name) => resources.GetValueOrDefault(name)?.Invoke();
}
