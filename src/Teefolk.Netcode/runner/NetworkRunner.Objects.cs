namespace Teefolk.Netcode;

public sealed partial class NetworkRunner
{
    /// <summary>In the order of spawning. Despawned ones stay until the next tick, so hooks may despawn in mid-loop.</summary>
    private readonly List<NetworkObject> objects = [];

    private readonly Dictionary<int, NetworkObject> objectsById = [];
    private readonly Dictionary<PlayerRef, TickInput> inputs = [];

    /// <summary>Other peers' objects wait here for those sent with them, so that references among them hold at once.</summary>
    private readonly Queue<NetworkObject> arrivals = new();

    private int lastSerial;

    /// <summary>
    /// Spawns a template on every peer, with this one as its state authority. Other peers look the template up in their
    /// catalog by its name, and first see the state that it has at the end of this step.
    /// </summary>
    /// <param name="beforeSpawn">Runs when replicated properties can be set but no hook has run yet.</param>
    public T Spawn<T>(
        Template template, Vector3 position = default, Quaternion? rotation = null, PlayerRef inputAuthority = default,
        Action<T>? beforeSpawn = null) where T : Component
    {
        if (!IsRunning) throw new InvalidOperationException("Nothing can be spawned outside a session.");
        if (Mode != SessionMode.Single && Resources.Load<Template>(template.Name) is null)
            throw new ArgumentException(
                $"The template of a {typeof(T).Name} is not in the catalog, so no other peer could build it.");

        var node = template.Build();
        var spawned = node.Get<NetworkObject>() ?? throw new ArgumentException($"'{node.Name}' has no {nameof(NetworkObject)}.");
        var result = node.Require<T>();
        (node.LocalPosition, node.LocalRotation) = (position, rotation ?? Quaternion.Identity);
        spawned.Bind(this, Protocol.ObjectId(LocalPlayer.Index, ++lastSerial), template.Name, LocalPlayer, inputAuthority);
        Add(spawned);
        beforeSpawn?.Invoke(result);
        spawned.Wake();
        SendThisStep();
        return result;
    }

    /// <summary>Removes an object from every peer. Does nothing without state authority over it.</summary>
    public void Despawn(NetworkObject networkObject)
    {
        if (!networkObject.HasStateAuthority) return;
        SendAfterState(new Despawn(networkObject.Id));
        Remove(networkObject);
    }

    /// <summary>In the before-spawn step: marks an object as the one that stands for its input authority.</summary>
    public void SetPlayerObject(PlayerRef player, NetworkObject networkObject) =>
        networkObject.IsPlayerObject = !player.IsNone && player == networkObject.InputAuthority;

    public NetworkObject? GetPlayerObject(PlayerRef player)
    {
        foreach (var candidate in objects)
        {
            if (candidate is { IsSpawned: true, IsPlayerObject: true } && candidate.InputAuthority == player) return candidate;
        }
        return null;
    }

    internal NetworkObject? Find(int id) => objectsById.GetValueOrDefault(id);

    internal TickInput? InputOf(PlayerRef player)
    {
        if (!inputs.TryGetValue(player, out var input) && players.Contains(player)) inputs[player] = input = new TickInput();
        return input;
    }

    internal void RunTick()
    {
        if (!IsRunning || IsPaused) return;
        objects.RemoveAll(static candidate => !candidate.IsSpawned);
        GatherInput();
        RaiseOnAll(static component => component.RaiseTick());
    }

    internal void RunChangeCallbacks() => RaiseOnAll(static component => component.RaiseChanges());

    private void GatherInput()
    {
        var input = InputOf(LocalPlayer)!;
        input.Load([]);
        for (int i = 0; i < callbacks.Count; i++)
            Guard.Run((receiver: callbacks[i], runner: this, input), static ask => ask.receiver.OnInput(ask.runner, ask.input));
        if (Mode == SessionMode.Client && !input.Words.IsEmpty)
            outbox?.Add(new InputSample(LocalPlayer.Index, input.Words.ToArray()));
    }

    private void RaiseOnAll(Action<NetworkComponent> hook)
    {
        for (int i = 0; i < objects.Count; i++) objects[i].Raise(hook);
    }

    private void SendState()
    {
        if (outbox is null) return;
        foreach (var candidate in objects)
        {
            if (candidate is { HasStateAuthority: true, IsAwake: true } && candidate.TakeNews() is { } news) outbox.Add(news);
        }
    }

    private void SendPoses()
    {
        foreach (var candidate in objects)
        {
            if (candidate is { HasStateAuthority: true, IsAnnounced: true } && candidate.Pose?.TakeSample() is { } sample)
                outbox!.Add(new PoseSample(candidate.Id, sample));
        }
    }

    private void SpawnCopy(Spawn spawn)
    {
        if (objectsById.ContainsKey(spawn.Id)) return;

        var copy = Resources.Load<Template>(spawn.Template)?.Build().Get<NetworkObject>();
        copy?.Bind(
            this, spawn.Id, spawn.Template, PlayerRef.FromIndex(spawn.StateAuthority), PlayerRef.FromIndex(spawn.InputAuthority));
        if (copy is null || !copy.TryAdopt(spawn))
        {
            Log.Warning($"[Net] Ignored the spawn of '{spawn.Template}', which fits no template of this game.");
            return;
        }
        Add(copy);
        arrivals.Enqueue(copy);
    }

    private void WakeArrivals()
    {
        while (IsRunning && arrivals.TryDequeue(out var arrival)) arrival.Wake();
    }

    private void Add(NetworkObject networkObject)
    {
        networkObject.IsSpawned = true;
        objects.Add(networkObject);
        objectsById[networkObject.Id] = networkObject;
    }

    private void Remove(NetworkObject networkObject)
    {
        networkObject.IsSpawned = false;
        objectsById.Remove(networkObject.Id);
        networkObject.Raise(static component => component.RaiseDespawned());
        networkObject.Node.Destroy();
    }

    private void DespawnAll()
    {
        foreach (var remaining in objects.FindAll(static candidate => candidate.IsSpawned)) Remove(remaining);
        foreach (var gone in objects) gone.Node.DestroyNow();
        objects.Clear();
    }
}
