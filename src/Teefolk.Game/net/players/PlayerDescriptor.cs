namespace Tovari.NetplayKit;

/// <summary>The networked record of one player or bot. Whoever spawns it fills it in; the others only read it.</summary>
public partial class PlayerDescriptor : NetworkComponent
{
    private const int NameCapacity = 32;

    /// <summary>The character that the kit's own descriptor spawns once the world is loaded.</summary>
    public Template? characterTemplate;

    [Replicated(Capacity = NameCapacity, OnChanged = nameof(OnUsernameChanged))]
    public partial string username { get; set; } = "Player";

    [Replicated(OnChanged = nameof(OnColorChanged))] public partial Color color { get; set; } = Color.White;
    [Replicated] public partial int trophies { get; set; }
    [Replicated] public partial int skill { get; set; }
    [Replicated] public partial bool inputEnabled { get; set; }
    [Replicated] public partial bool loadedScene { get; set; }
    [Replicated] public partial bool isBot { get; set; }
    [Replicated] public partial int botId { get; set; }
    [Replicated] public partial bool ready { get; set; }
    [Replicated] public partial bool gameCodeForPartyAck { get; set; }
    [Replicated] public partial NetworkObject? character { get; set; }
    [Replicated] public partial PlayerRef playerRef { get; set; }

    /// <summary>Humans count up from 0, bots down from -1.</summary>
    public int id => isBot ? botId : playerRef.Index;

    /// <summary>The human at this device.</summary>
    public bool isLocal => IsSpawned && !isBot && playerRef == Runner.LocalPlayer;

    /// <summary>
    /// What tells this player from others across sessions, where the reference is new: what the player chose, and not
    /// what a match changes.
    /// </summary>
    public virtual string likeness => $"{username}|{color}";

    /// <summary>A human who is no longer in the session, and whose objects wait to be cleared away.</summary>
    public bool hasLeft => IsSpawned && !isBot && Object.StateAuthority != playerRef;

    [RemoteCall(From.InputAuthority, To.StateAuthority)] public partial void RpcSetUsername([Capacity(NameCapacity)] string name);
    [RemoteCall(From.InputAuthority, To.StateAuthority)] public partial void RpcSetColor(Color value);
    [RemoteCall(From.InputAuthority, To.StateAuthority)] public partial void RpcSetTrophies(int value);

    /// <summary>
    /// Humans in the order in which they joined, then bots in the order in which they were made. Peers see the spawns
    /// in different orders, but they all list the players in this one.
    /// </summary>
    public int seat => isBot ? Protocol.MaxPlayerIndices - botId : playerRef.Index;

    protected override void OnSpawned()
    {
        var players = NetworkManager.Instance.players;
        if (!IsOwnDescriptor(players)) return;

        var at = players.Count;
        while (at > 0 && players[at - 1].seat > seat) at--;
        players.Insert(at, this);
        if (isLocal && SendsProfileWhenSpawned) InitRemote();
    }

    protected virtual bool SendsProfileWhenSpawned => true;

    /// <summary>
    /// A human's descriptor counts only as the first that the player spawned for itself: a copy, or one that another made
    /// for it, would show the player twice or in another's place.
    /// </summary>
    private bool IsOwnDescriptor(List<PlayerDescriptor> players) =>
        isBot || Object.InputAuthority == playerRef && Protocol.SpawnerOf(Object.Id) == playerRef.Index
        && !players.Exists(other => !other.isBot && other.playerRef == playerRef);

    protected override void OnTick()
    {
        if (characterTemplate is not null) NetworkCharacter.SpawnWhenReady(this, characterTemplate);
    }

    protected override void OnDespawned() => Singleton.Of<NetworkManager>()?.players.Remove(this);

    /// <summary>Sends the local profile to the descriptor's state authority.</summary>
    public virtual void InitRemote()
    {
        RpcSetUsername(PlayerProfile.Instance.nickname);
        RpcSetColor(PickColor());
        RpcSetTrophies(PlayerProfile.Instance.trophies);
    }

    /// <summary>Fills the descriptor in on the peer that has just spawned it.</summary>
    public virtual void InitLocal()
    {
        username = PlayerProfile.Instance.nickname;
        UpdateUsername("");
        color = PickColor();
        trophies = PlayerProfile.Instance.trophies;
    }

    /// <summary>Names the player's objects. An empty name stands for the networked one.</summary>
    public virtual void UpdateUsername(string? name) => Node.Name = "PlayerDesc - " + NameOrCurrent(name);

    /// <summary>Colours the player's objects. No colour stands for the networked one.</summary>
    public virtual void UpdateColor(Color? value = null)
    {
    }

    /// <summary>The player's character goes too.</summary>
    public override void Despawn()
    {
        if (HasStateAuthority)
        {
            if (character is { HasStateAuthority: true } owned) Runner.Despawn(owned);
            character = null;
        }
        else
        {
            character?.RequestStateAuthority();
        }

        base.Despawn();
    }

    protected string NameOrCurrent(string? name) => string.IsNullOrEmpty(name) ? username : name;

    protected Color PickColor() => isBot ? Colors.Instance.GetRandomPlayerColor() : Colors.Instance.GetPlayerColor();

    private void OnUsernameChanged() => UpdateUsername(username);

    private void OnColorChanged() => UpdateColor(color);

    private void OnRpcSetUsername(string name)
    {
        Log.Info($"RpcSetUsername({name})");
        username = name;
    }

    private void OnRpcSetColor(Color value) => color = value;

    private void OnRpcSetTrophies(int value) => trophies = value;
}
