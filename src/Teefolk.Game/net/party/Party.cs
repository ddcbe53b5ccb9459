namespace Tovari.NetplayKit;

/// <summary>
/// The party's one rule: when all are ready a countdown runs, then the owner draws a game code, and once every member has
/// acknowledged it they all move to that game.
/// </summary>
public sealed partial class Party : NetworkComponent
{
    private const float SecondsBetweenReminders = 1;

    /// <summary>A member who has not acknowledged the game's code by then stays behind, and holds nobody back.</summary>
    private const float AcknowledgementSeconds = 10;

    public float confirmReadySeconds = 3;

    /// <summary>Includes those who have since gone ahead to the game.</summary>
    private readonly HashSet<PlayerRef> acknowledged = [];

    /// <summary>Who was here when the game code came; only someone back from that game may have it forgotten.</summary>
    private readonly HashSet<PlayerRef> askedToMove = [];

    private bool hasMoved;
    private float nextReminder;
    private float codeSeenAt;

    [Replicated] public partial TickTimer allReadyCountdown { get; set; }

    [Replicated(Capacity = SessionCode.MaxLength, OnChanged = nameof(OnGameCodeChanged))]
    public partial string gameCode { get; set; }

    public static string code => Manager.partyCode;

    private static NetworkManager Manager => NetworkManager.Instance;

    private static Statics shared => App.Shared<Statics>();

    private bool HasGameCode => !string.IsNullOrWhiteSpace(gameCode);

    /// <summary>On a member: all are ready and no countdown runs, or the owner still points at a game that is over.</summary>
    public bool isWaitingOnOwner => !HasStateAuthority && (HasGameCode
        ? gameCode == shared.lastGameCode
        : !allReadyCountdown.IsRunning && Everyone(static member => member.ready));

    [RemoteCall(From.AnyPeer, To.All)] public partial void RpcAckGameCode(PlayerRef player);

    /// <summary>From a member who is back from the game that a straggler's party still points at.</summary>
    [RemoteCall(From.AnyPeer, To.StateAuthority)]
    public partial void RpcForgetGame([Capacity(SessionCode.MaxLength)] string played);

    /// <summary>How many members are coming to that game, this one included; 0 when it is not the party's.</summary>
    public static int SizeOnTheWayTo(string game) => game == shared.lastGameCode ? shared.lastSize : 0;

    /// <summary>The members coming to that game, in the party's order; none when it is not the party's.</summary>
    public static IReadOnlyList<PartyMember> MembersOnTheWayTo(string game) =>
        game == shared.lastGameCode ? shared.lastMembers : [];

    protected override void OnSpawned()
    {
        Manager.party = this;
        Node.Name = "Party - " + code;
    }

    protected override void OnTick()
    {
        if (HasStateAuthority) RunCountdown();
        if (!HasGameCode || hasMoved) return;

        if (gameCode != shared.lastGameCode)
        {
            // Counted on every tick, since the one whom the others wait for may leave instead of answering.
            var waitedEnough = Time.RealNow - codeSeenAt > AcknowledgementSeconds && acknowledged.Contains(Runner.LocalPlayer);
            if (waitedEnough || Everyone(static member => member.gameCodeForPartyAck)) MoveToGame();
        }
        else if (Time.RealNow >= nextReminder)
        {
            nextReminder = Time.RealNow + SecondsBetweenReminders;
            RpcForgetGame(gameCode);
        }
    }

    private static bool Everyone(Func<PlayerDescriptor, bool> test)
    {
        var anyone = false;
        foreach (var member in Manager.players)
        {
            if (member.hasLeft) continue;
            if (!test(member)) return false;
            anyone = true;
        }

        return anyone;
    }

    private void RunCountdown()
    {
        if (HasGameCode || !Everyone(static member => member.ready))
        {
            allReadyCountdown = TickTimer.None;
        }
        else if (!allReadyCountdown.IsRunning)
        {
            allReadyCountdown = TickTimer.FromSeconds(Runner, confirmReadySeconds);
        }
        else if (allReadyCountdown.Expired(Runner))
        {
            Manager.MatchmakeParty();
            allReadyCountdown = TickTimer.None;
        }
    }

    private void MoveToGame()
    {
        (hasMoved, shared.lastGameCode) = (true, gameCode);
        shared.lastSize = acknowledged.Count;
        shared.lastMembers = [.. Manager.players.Where(IsComing).Select(PartyMember.Of)];
        Manager.loader.loadingMessage = Localization.GetTranslation("Loading.Party.Game");
        Manager.StartNamedSession(Session.Type.GameMulti, gameCode).Forget();
    }

    private bool IsComing(PlayerDescriptor member) =>
        !member.isBot && !member.hasLeft && (member.isLocal || acknowledged.Contains(member.playerRef));

    private void OnGameCodeChanged()
    {
        if (!HasGameCode)
        {
            acknowledged.Clear();
            askedToMove.Clear();
            foreach (var member in Manager.players) member.gameCodeForPartyAck = false;
            return;
        }

        askedToMove.UnionWith(Runner.Players);

        codeSeenAt = Time.RealNow;
        if (Manager.waitingWithParty && gameCode != shared.lastGameCode)
        {
            Log.Info($"Destination game code changed to {gameCode}");
            RpcAckGameCode(Runner.LocalPlayer);
        }
    }

    private void OnRpcAckGameCode(PlayerRef player, PlayerRef sender)
    {
        if (player != sender) return;

        Log.Info($"Game code ack'd by {player} for party");
        acknowledged.Add(player);
        foreach (var member in Manager.players)
        {
            if (member.Object.InputAuthority == player) member.gameCodeForPartyAck = true;
        }

        Log.Info($"RpcAckGameCode {Manager.players.Count(member => member.gameCodeForPartyAck)}/{Manager.playerCount}");
    }

    private void OnRpcForgetGame(string played, PlayerRef sender)
    {
        if (gameCode == played && (sender == Runner.LocalPlayer || IsBackFromTheGame(sender))) gameCode = "";
    }

    /// <summary>
    /// Someone who was here when the game code came, left for the game and has come back, as the relay knows by the ticket
    /// that it alone was given. A member still on the way, or a stranger who heard the code and copied a member's name
    /// and colours, would call the whole party's move off.
    /// </summary>
    private bool IsBackFromTheGame(PlayerRef sender)
    {
        var former = Runner.FormerlyOf(sender);
        if (askedToMove.Contains(sender) || !askedToMove.Contains(former) || Runner.Players.Contains(former)) return false;

        return !acknowledged.Any(member => member != Runner.LocalPlayer && Runner.Players.Contains(member));
    }

    private sealed class Statics
    {
        /// <summary>The game that this device last went to with a party.</summary>
        public string lastGameCode = "";

        public int lastSize;

        public IReadOnlyList<PartyMember> lastMembers = [];
    }
}
