namespace Teefolk.Engine;

/// <summary>A named tree of live nodes.</summary>
public sealed class Scene
{
    internal Scene(App app, string name, Node root, LoadMode mode) => (App, Name, Root, Mode) = (app, name, root, mode);

    public string Name { get; }
    public Node Root { get; }
    public LoadMode Mode { get; }
    public bool IsLoaded => !Root.IsDestroyed;

    internal App App { get; }

    /// <summary>Brings a tree to life in this scene.</summary>
    public T Add<T>(T node) where T : Node
    {
        Root.Add(node);
        return node;
    }
}

public enum LoadMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Single,

    /// <summary>Joins the loaded scenes.</summary>
    Additive,

    /// <summary>Joins the loaded scenes with a physics world of its own, which moves only when told to.</summary>
    Isolated,
}
