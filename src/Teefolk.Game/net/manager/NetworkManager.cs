namespace Tovari.NetplayKit;

/// <summary>
/// The session manager. It outlives scenes, owns the runner, and takes the player into and out of games and parties.
/// </summary>
public partial class NetworkManager : Component, INetworkCallbacks
{
    public required Template playerTemplate;
    public required Template sessionTemplate;
    public required Template partyTemplate;
    public required NetworkSceneManager loader;
    public required Matchmaker matchmaker;
    public required InputProvider inputProvider;

    /// <summary>The descriptor of a bot, where it differs from a player's.</summary>
    public Template? botTemplate;

    /// <summary>Whether matchmaking may put strangers into the games that this manager starts.</summary>
    public bool listsGames = true;

    /// <summary>Something went wrong that may lead to no other scene; <see cref="disconnectReason"/> says what.</summary>
    public event Action? OnSetback;

    public static NetworkManager Instance => Singleton.Require<NetworkManager>();

    public NetworkRunner? runner { get; private set; }
    public Session? session { get; internal set; }
    public Party? party { get; internal set; }

    /// <summary>The mode of the last session started.</summary>
    public SessionMode? gameMode { get; private set; }

    /// <summary>Why the last session ended or failed to start, for the player to read.</summary>
    public string disconnectReason
    {
        get;
        private set => (field, isReasonNews) = (value, value.Length > 0);
    } = "";

    /// <summary>The player has yet to be told the <see cref="disconnectReason"/>.</summary>
    public bool isReasonNews { get; internal set; }

    /// <summary>Humans and bots in the order of their <see cref="PlayerDescriptor.seat"/>, alike on every peer.</summary>
    public List<PlayerDescriptor> players { get; private set; } = [];

    /// <summary>The party that the player belongs to, also while playing its games; empty for none.</summary>
    public string partyCode { get; private set; } = "";

    /// <summary>The code of the session last started, known before it is joined; empty while the lobby chooses one.</summary>
    public string startingCode { get; private set; } = "";

    /// <summary>The current session is a party.</summary>
    public bool isPartyManager { get; private set; }

    public string? bestRegion { get; private set; }

    public ConnectionStatus connectionStatus
    {
        get;
        protected set
        {
            Log.Info($"Connection Status: {field} => {value}");
            field = value;
        }
    }

    public PlayerDescriptor? player => runner?.GetPlayerObject(runner.LocalPlayer)?.Node.Get<PlayerDescriptor>();
    public int playerCount => players.Count;
    public bool isSessionOwner => runner is { IsMasterClient: true };
    public bool waitingWithParty => partyCode.Length > 0 && session is not null && session.code == partyCode;
    public bool playingWithParty => partyCode.Length > 0 && session is not null && session.code != partyCode;

    protected override void OnCreate()
    {
        if (Singleton.Claim(this)) DeepLinks.Activated += LinkActivated;
    }

    protected override void OnDestroy() => DeepLinks.Activated -= LinkActivated;

    public virtual PlayerDescriptor? SpawnBot() =>
        runner?.Spawn<PlayerDescriptor>(botTemplate ?? playerTemplate, beforeSpawn: bot => bot.isBot = true);

    protected virtual void OnPlayerJoined(NetworkRunner runner, PlayerRef player)
    {
        EnsureSessionObj(runner);
        if (isSessionOwner && isPartyManager && party is null) party = runner.Spawn<Party>(partyTemplate);

        Log.Info($"Player {player} joined");
        if (player == runner.LocalPlayer)
        {
            runner.Spawn<PlayerDescriptor>(playerTemplate, inputAuthority: player, beforeSpawn: descriptor =>
            {
                runner.SetPlayerObject(player, descriptor.Object);
                descriptor.playerRef = player;
            }).InitLocal();
        }

        connectionStatus = ConnectionStatus.Started;
    }

    protected virtual void OnPlayerLeft(NetworkRunner runner, PlayerRef player)
    {
        Log.Info($"Player {player} left");
        if (isSessionOwner) DescriptorOf(player)?.Despawn();
    }

    /// <summary>The lead has passed to another player, who may be this one, and the one before stays.</summary>
    protected virtual void OnMasterChanged(NetworkRunner runner)
    {
        Log.Info($"Player {runner.MasterClient} leads the session now");
        EnsureSessionObj(runner);
    }

    protected PlayerDescriptor? DescriptorOf(PlayerRef player) => runner?.GetPlayerObject(player)?.Node.Get<PlayerDescriptor>();

    /// <summary>The session's owner spawns the session object when there is none.</summary>
    protected void EnsureSessionObj(NetworkRunner runner)
    {
        if (isSessionOwner && session is null) session = SpawnSessionObj(runner);
    }

    private Session SpawnSessionObj(NetworkRunner runner) => runner.Spawn<Session>(sessionTemplate, beforeSpawn: spawned =>
        spawned.type = isPartyManager ? Session.Type.Party
            : gameMode == SessionMode.Single ? Session.Type.GameSingle
            : Session.Type.GameMulti);
}
