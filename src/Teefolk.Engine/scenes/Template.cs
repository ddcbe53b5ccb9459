namespace Teefolk.Engine;

/// <summary>A recipe for a tree of nodes.</summary>
public class Template(Func<Node> build)
{
    /// <summary>The resource name under which the catalog holds it, if it does.</summary>
    public string Name { get; init; } = "";

    /// <summary>A fresh tree that is in no scene yet.</summary>
    public Node Build() => build();

    /// <summary>Brings a fresh tree to life under a parent, or in the active scene.</summary>
    public Node Spawn(Node? parent = null)
    {
        var node = build();
        (parent ?? Scenes.Active.Root).Add(node);
        return node;
    }

    /// <summary>As <see cref="Spawn(Node?)"/>, at a world pose that is set before any hook runs.</summary>
    public Node Spawn(Vector3 position, Quaternion rotation, Node? parent = null)
    {
        parent ??= Scenes.Active.Root;
        var node = build();
        node.LocalPosition = parent.ToLocalPoint(position);
        node.LocalRotation = parent.Rotation.Inverted * rotation;
        parent.Add(node);
        return node;
    }
}

/// <summary>A recipe for a tree that is handled through one of its components.</summary>
public sealed class Template<T>(Func<Node> build) : Template(build) where T : Component
{
    public new T Build() => base.Build().Require<T>();

    public new T Spawn(Node? parent = null) => base.Spawn(parent).Require<T>();

    public new T Spawn(Vector3 position, Quaternion rotation, Node? parent = null) =>
        base.Spawn(position, rotation, parent).Require<T>();
}
