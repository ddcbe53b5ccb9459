using System.Diagnostics.CodeAnalysis;

namespace Teefolk.Engine;

/// <summary>A piece of behaviour on a <see cref="Engine.Node"/>. A hook that throws is logged, and the frame goes on.</summary>
/// <remarks>The attribute lets a native build still tell which hooks a subclass overrides.</remarks>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract partial class Component
{
    private Node? node;
    private bool created;
    private bool doomed;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is not on a node.");

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncRunning();
        }
    } = true;

    /// <summary>Enabled on a live node: between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; private set; }
    internal bool IsDoomed => doomed || Node.IsDoomed;

    /// <summary>Registered with <see cref="Singleton"/>.</summary>
    internal bool IsSingleton { get; set; }

    /// <summary>The hook lists that hold this component.</summary>
    internal Hook Listed { get; set; }

    /// <summary>Removes this component alone at the end of the step; <see cref="Node.Destroy"/> removes the object.</summary>
    public void Remove()
    {
        if (doomed) return;
        doomed = true;
        App.Current.Hooks.RemoveLater(() =>
        {
            DestroyNow();
            Node.Forget(this);
        });
    }

    public override string ToString() => $"{GetType().Name} on '{node?.Path}'";

    /// <summary>Once, when the node first goes live, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first frame or physics hook.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After routines, tweens and animation have had their say.</summary>
    protected internal virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    internal void AttachTo(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"{this} cannot also be put on '{owner.Path}'.");

    internal void Create()
    {
        if (created || !Node.IsLive || IsDoomed) return;
        created = true;
        Guard.Run(this, static self => self.OnCreate());
    }

    internal void SyncRunning()
    {
        bool shouldRun = created && Enabled && !IsDestroyed && Node.IsLive;
        if (shouldRun == IsRunning || (shouldRun && IsDoomed)) return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            Node.Scene!.App.Hooks.Enlist(this);
            Guard.Run(this, static self => self.OnEnable());
        }
        else
        {
            Guard.Run(this, static self => self.OnDisable());
        }
    }

    internal void Start()
    {
        HasStarted = true;
        OnStart();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        IsDestroyed = doomed = true;
        SyncRunning();
        if (created) Guard.Run(this, static self => self.OnDestroy());
        if (IsSingleton) Singleton.Forget(this);
    }
}
