namespace Teefolk.Netcode;

/// <summary>
/// A component of a <see cref="NetworkObject"/>, with <see cref="ReplicatedAttribute"/> properties and
/// <see cref="RemoteCallAttribute"/> methods. A copy that no runner spawned is an ordinary component without authority.
/// </summary>
public abstract partial class NetworkComponent : Component
{
    private NetworkObject? owner;

    /// <summary>Known from the before-spawn step on, and still after the despawn.</summary>
    public NetworkObject Object => owner ?? throw new InvalidOperationException($"{this} has not been spawned.");

    public NetworkRunner Runner => Object.Runner;

    public bool IsSpawned => owner is { IsSpawned: true };

    public bool HasStateAuthority => owner is { HasStateAuthority: true };

    /// <summary><see cref="Despawn"/> has asked for the authority, and runs again when it arrives.</summary>
    protected bool IsDespawnPending { get; private set; }

    internal bool IsBound => owner is not null;

    /// <summary>Its index among the object's network components.</summary>
    internal int Place { get; private set; }

    /// <summary>This tick's input from the object's input authority, if any has come.</summary>
    public bool TryGetInput<T>(out T input) where T : unmanaged
    {
        input = default;
        return IsSpawned && Runner.InputOf(Object.InputAuthority) is { } given && given.TryGet(out input);
    }

    /// <summary>Removes the object, asking for the authority to do so first where this peer lacks it.</summary>
    public virtual void Despawn()
    {
        IsDespawnPending = !HasStateAuthority;
        if (IsDespawnPending) Object.RequestStateAuthority();
        else Runner.Despawn(Object);
    }

    /// <summary>On every peer, after <c>OnEnable</c> and before <c>OnStart</c>. The node is under the runner's by then.</summary>
    protected virtual void OnSpawned() { }

    /// <summary>Once a step, before physics, while active and enabled.</summary>
    protected virtual void OnTick() { }

    /// <summary>On every peer, when the state authority leaves and when another takes its place.</summary>
    protected virtual void OnAuthorityChanged() { }

    /// <summary>At a despawn or the runner's shutdown, before the node is destroyed.</summary>
    protected virtual void OnDespawned() { }

    internal void RaiseSpawned() => OnSpawned();

    internal void RaiseAuthorityChanged()
    {
        OnAuthorityChanged();
        if (IsDespawnPending && HasStateAuthority) Despawn();
    }

    internal void RaiseDespawned() => OnDespawned();

    internal void RaiseTick()
    {
        if (IsRunning && IsSpawned) OnTick();
    }
}
