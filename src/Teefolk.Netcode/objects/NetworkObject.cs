namespace Teefolk.Netcode;

/// <summary>
/// Marks the root of a template that a <see cref="NetworkRunner"/> spawns on every peer, and holds the words of all the
/// <see cref="NetworkComponent"/>s on and below it. It outlives its authority, until the master client takes it over.
/// </summary>
public sealed class NetworkObject : Component
{
    private NetworkRunner? runner;
    private NetworkComponent[] components = [];
    private int[] words = [];

    /// <summary>The words as the relay has them.</summary>
    private int[] agreed = [];

    /// <summary>The same on every peer; 0 before the spawn.</summary>
    public int Id { get; private set; }

    public NetworkRunner Runner => runner ?? throw new InvalidOperationException($"{this} has not been spawned.");

    /// <summary>From the before-spawn step until the despawn.</summary>
    public bool IsSpawned { get; internal set; }

    /// <summary>Whose writes count; nobody while the object waits to be taken over.</summary>
    public PlayerRef StateAuthority { get; private set; }

    public PlayerRef InputAuthority { get; private set; }

    public bool HasStateAuthority => IsSpawned && StateAuthority == Runner.LocalPlayer;

    public bool HasInputAuthority => IsSpawned && InputAuthority == Runner.LocalPlayer;

    internal string TemplateName { get; private set; } = "";

    internal bool IsPlayerObject { get; set; }

    /// <summary>Whether the relay knows of it.</summary>
    internal bool IsAnnounced { get; private set; }

    /// <summary>Whether <c>OnSpawned</c> has run.</summary>
    internal bool IsAwake { get; private set; }

    internal PoseSync? Pose { get; private set; }

    /// <summary>Granted some ticks later, to the master client only, and only when the authority has left.</summary>
    public void RequestStateAuthority()
    {
        if (IsSpawned && !HasStateAuthority) Runner.SendAfterState(new TakeOver(Id));
    }

    internal NetworkComponent? ComponentAt(int place) => (uint)place < components.Length ? components[place] : null;

    internal void Bind(NetworkRunner owner, int id, string template, PlayerRef stateAuthority, PlayerRef inputAuthority)
    {
        (runner, Id, TemplateName, StateAuthority, InputAuthority) = (owner, id, template, stateAuthority, inputAuthority);
        components = [.. Node.GetAllInChildren<NetworkComponent>(includeInactive: true)];
        Pose = Node.Get<PoseSync>();
        words = new int[components.Sum(component => component.Size)];
        int offset = 0;
        for (int place = 0; place < components.Length; place++)
        {
            components[place].Bind(this, place, words.AsMemory(offset, components[place].Size));
            offset += components[place].Size;
        }
    }

    /// <summary>Takes on another peer's spawn, unless that peer's template is not the size of ours.</summary>
    internal bool TryAdopt(Spawn spawn)
    {
        if (spawn.Words.Length != words.Length) return false;
        spawn.Words.CopyTo(words, 0);
        (agreed, IsPlayerObject, IsAnnounced) = (spawn.Words, spawn.IsPlayerObject, true);
        return true;
    }

    internal void Apply(StateChange change)
    {
        if (!HasStateAuthority && change.TryApply(agreed)) change.TryApply(words);
    }

    /// <summary>What the relay has yet to hear of this object, if anything.</summary>
    internal Message? TakeNews()
    {
        if (!IsAnnounced)
        {
            (IsAnnounced, agreed) = (true, [.. words]);
            return new Spawn(Id, TemplateName, StateAuthority.Index, InputAuthority.Index, IsPlayerObject, words);
        }
        if (words.AsSpan().SequenceEqual(agreed)) return null;

        var changes = new List<(int, int)>();
        for (int i = 0; i < words.Length; i++)
        {
            if (words[i] != agreed[i]) changes.Add((i, agreed[i] = words[i]));
        }
        return new StateChange(Id, [.. changes]);
    }

    internal void Wake()
    {
        Pose?.PlaceAtSpawn();
        Runner.Node.Add(Node);
        IsAwake = true;
        Raise(static component => component.RaiseSpawned());
    }

    internal void ChangeAuthority(PlayerRef authority)
    {
        StateAuthority = authority;
        Pose?.ChangeHands();
        Raise(static component => component.RaiseAuthorityChanged());
    }

    internal void Raise(Action<NetworkComponent> hook)
    {
        if (!IsAwake) return;
        foreach (var component in components) Guard.Run(component, hook);
    }
}
