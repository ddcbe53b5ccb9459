using System.Collections;
using System.Runtime.InteropServices;

namespace Teefolk.Engine;

/// <summary>
/// An object of a scene: a name, a pose, components and children. A new node is inert, so a whole tree can be built and
/// its fields set before any hook runs; it comes alive when it is added to a node that is in a scene.
/// </summary>
public partial class Node(string name = "") : IEnumerable<Node>
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";

    /// <summary>0 to 31: the bit that cameras and physics queries test in their masks.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }
    public Scene? Scene { get; private set; }
    public IReadOnlyList<Node> Children => children;

    /// <summary>The children, for loops that must not allocate and do not change the tree.</summary>
    public ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(components);

    /// <summary>The node's place among its siblings; values past either end are clamped.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null) return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        if (IsLive)
        {
            component.Create();
            component.SyncRunning();
        }
        return component;
    }

    /// <summary>Adopts a child, which keeps its local pose. Null is skipped, so a tree can have optional branches.</summary>
    public void Add(Node? child) => child?.SetParent(this, keepWorldPose: false);

    public void Add(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes.ToArray()) Add(node);
    }

    /// <summary>Moves the node under another; null stands for the root of its scene. A doomed node stays to die.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        parent ??= Scene?.Root;
        if (parent == Parent || IsDoomed) return;
        if (parent is { IsDestroyed: true })
        {
            DestroyNow();
            return;
        }

        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"'{Path}' cannot become its own descendant.");

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        InvalidatePose();
        if (keepWorldPose) (Position, Rotation, WorldScale) = (position, rotation, scale);
        OnParentChanged(keepWorldPose);
        MoveToScene(parent?.Scene);
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public override string ToString() => Path;

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    /// <summary>The node has a new parent; no hook of its components has heard of it yet.</summary>
    protected virtual void OnParentChanged(bool keptWorldPose) { }

    internal void Forget(Component component) => components.Remove(component);

    private void Detach()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }
}
