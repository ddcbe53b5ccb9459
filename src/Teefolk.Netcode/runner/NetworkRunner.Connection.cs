/*
 * Runs the runner's side of the link to the relay, one step at a time. Request notes the stage
 * wanted and opens a connection where one is needed, but its message waits until the link is open
 * and an outbox exists. Receive counts the step, reads the packets and hands each message to
 * Handle, which acts on it only if it fits the current stage. Transmit then puts the waiting
 * request, pings, poses and changed state into the outbox and flushes it. A session played alone
 * has no connection: BeginAlone gives the answer that the relay would.
 */
namespace Teefolk.Netcode;

public sealed partial class NetworkRunner
{
    /// <summary>Poses and changed state leave 20 times a second, unless something more urgent takes them along.</summary>
    internal const int StepsPerSend = 3;

    private const int StepsPerPing = Protocol.TicksPerSecond / 2;
    private const int AnswerSteps = 8 * Protocol.TicksPerSecond;
    private const int StepsPerComplaint = Protocol.TicksPerSecond;
    private const int ReportSteps = 5 * Protocol.TicksPerSecond;

    private readonly List<Message> inbox = [];
    private IRelayConnection? connection;
    private string connectedRegion = "";

    /// <summary>Exists once the connection is open.</summary>
    private Outbox? outbox;

    /// <summary>
    /// Waits here until Transmit finds an outbox, and is cleared once written so that it leaves
    /// only once.
    /// </summary>
    private Message? request;
    /// <summary>
    /// The timeout counts from this step, the round trip from requestSentStep. Requested at step
    /// 10, sent at 40 and answered at 46, a join has a round trip of 6, not 36.
    /// </summary>
    private int requestStep;
    private int requestSentStep;
    private int steps;
    /// <summary>
    /// Starts one interval back, so that a complaint at step 0 already passes the limit.
    /// </summary>
    private int lastComplaintStep = -StepsPerComplaint;
    private bool isUrgent;
    private int malformed;
    private int nextReportStep;

    internal void Receive()
    {
        steps++;
        if (stopReason is { } reason)
        {
            Stop(reason);
            return;
        }

        // Advances before any packet is read, so a reset or correction from this step's messages
        // acts on the new tick. A pause holds the clock in both stages.
        if (stage is Stage.CatchingUp or Stage.Running && !IsPaused) clock.Advance();
        if (stage == Stage.Idle) return;

        if (Mode != SessionMode.Single) ReadConnection();
        else if (stage == Stage.Joining) BeginAlone((Join)request!);
    }

    internal void Transmit()
    {
        // A request and the urgent flag both stay set until there is an outbox to serve them.
        if (outbox is null) return;

        if (request is not null)
        {
            outbox.Add(request);
            (request, requestSentStep) = (null, steps);
        }
        // The stamp comes back in the Pong, and the steps since then are the round trip: stamped
        // 120 and answered at step 126, it is 6.
        if (steps % StepsPerPing == 0) outbox.Add(new Ping(steps));
        // Goes before the state, because PoseSync.TakeSample writes the pose of a node that has
        // stopped into the replicated words, which SendState can then carry in the same step.
        if (steps % StepsPerSend == 0) SendPoses();
        if (steps % StepsPerSend == 0 || isUrgent) SendState();
        isUrgent = false;
        outbox.Flush();
    }

    /// <summary>Sends a message behind everything written so far, so that its receivers see the state its sender saw.</summary>
    internal void SendAfterState(Message message)
    {
        SendState();
        // Without an outbox, as in a session played alone, the message is dropped.
        outbox?.Add(message);
        SendThisStep();
    }

    internal void SendThisStep() => isUrgent = true;

    /// <summary>
    /// Tells the relay that the master client has kept this peer waiting for too long; call it for as long as that lasts.
    /// A master whom most of the others report, and who has said nothing meanwhile, passes the lead to the next in line.
    /// </summary>
    public void ReportSilentMaster()
    {
        if (!IsRunning || IsMasterClient || steps - lastComplaintStep < StepsPerComplaint) return;

        lastComplaintStep = steps;
        outbox?.Add(new MasterSilent(master.Index));
    }

    private Task<StartResult> Request(Stage next, Message message, string region)
    {
        (stage, request, requestStep) = (next, message, steps);
        starting = new TaskCompletionSource<StartResult>();
        // A link to the same region is kept, so going from the lobby into a session needs no new
        // connection. Otherwise the field is cleared here, which lets the next line connect
        // afresh.
        if (Mode == SessionMode.Single || region != connectedRegion) Disconnect();
        if (Mode != SessionMode.Single) connection ??= App.Service<IRelayConnector>()?.Connect(connectedRegion = region);
        return starting.Task;
    }

    private void Disconnect()
    {
        // Must come before the disposal, or messages already added would be lost with the link.
        outbox?.Flush();
        connection?.Dispose();
        (connection, outbox) = (null, null);
    }

    private void BeginAlone(Join join)
    {
        Enter(new Joined(new SessionInfo(join.Name, "", 1, join.MaxPlayers, true, join.Properties), 0, 0, Tick: 1), roundTrip: 0);
        // Only after Enter, which sets LocalPlayer. Player and master are both 0, so the local
        // player leads.
        players.Add(LocalPlayer);
        Begin();
    }

    private void Enter(Joined joined, int roundTrip)
    {
        stage = Stage.CatchingUp;
        (Session, LocalPlayer, master) = (joined.Session, PlayerRef.FromIndex(joined.Player), PlayerRef.FromIndex(joined.Master));
        clock.Reset(joined.Tick, roundTrip);
    }

    private void ReadConnection()
    {
        while (stopReason is null && connection?.Receive() is { } packet)
        {
            if (!Message.TryDecode(packet, inbox)) malformed++;

            // One message that fails must not take the rest of a reliable packet with it.
            for (int i = 0; i < inbox.Count && stopReason is null; i++)
                Guard.Run((runner: this, message: inbox[i]), static next => next.runner.Handle(next.message));
        }
        // Handle wakes arrivals only ahead of other in-session messages, so a spawn that came last
        // is still waiting here.
        WakeArrivals();
        ReportMalformed();
        // The messages just handled can have run callbacks that stopped the runner or changed its
        // mode, and then the link's state no longer matters.
        if (stopReason is not null || Mode == SessionMode.Single) return;

        // No connection at all, as when no connector is registered, counts as unreachable.
        switch (connection?.State ?? LinkState.Unreachable)
        {
            case LinkState.Open when outbox is null:
                // Hello is added on creation, so it precedes the request, which Transmit adds
                // later.
                outbox = new Outbox(connection!);
                outbox.Add(new Hello(Protocol.Version));
                break;
            case LinkState.Open or LinkState.Connecting:
                if (starting is not null && steps - requestStep > AnswerSteps) Shutdown(ShutdownReason.RelayTimeout);
                break;
            case LinkState.Lost when outbox is not null:
                Notify(receiver => receiver.OnDisconnected(this));
                Shutdown(ShutdownReason.ConnectionLost);
                break;
            // A link lost before it ever opened has no outbox and lands here too, reported as a
            // refused connection.
            case var state:
                var reason = state switch
                {
                    LinkState.Unreachable => ShutdownReason.RelayTimeout,
                    LinkState.Occupied => ShutdownReason.PortTaken,
                    _ => ShutdownReason.ConnectionRefused,
                };
                Notify(receiver => receiver.OnConnectFailed(this, reason));
                Shutdown(reason);
                break;
        }
    }

    /// <summary>A line every few seconds at most, however many there are.</summary>
    private void ReportMalformed()
    {
        if (malformed == 0 || steps < nextReportStep) return;
        Log.Warning($"[Net] Ignored {malformed} malformed packets from the relay.");
        (malformed, nextReportStep) = (0, steps + ReportSteps);
    }

    /// <summary>Whatever does not fit the stage that the runner is in is ignored.</summary>
    private void Handle(Message message)
    {
        switch (message, stage)
        {
            case (Refused refused, _):
                Shutdown(refused.Reason);
                break;
            case (Welcome, Stage.EnteringLobby or Stage.Joining):
                Notify(receiver => receiver.OnConnected(this));
                break;
            case (SessionList list, Stage.EnteringLobby or Stage.InLobby):
                stage = Stage.InLobby;
                FinishStart(ShutdownReason.Ok);
                Notify(receiver => receiver.OnSessionList(this, list.Sessions));
                break;
            // A negative player number is ignored, which leaves the request to run into its
            // timeout.
            case (Joined { Player: >= 0 } joined, Stage.Joining):
                Enter(joined, steps - requestSentStep);
                break;
            case (PlayerJoined joined, Stage.CatchingUp):
                players.Add(PlayerRef.FromIndex(joined.Player));
                break;
            case (CaughtUp, Stage.CatchingUp):
                players.Add(LocalPlayer);
                Begin();
                break;
            case (Spawn spawn, Stage.CatchingUp or Stage.Running):
                SpawnCopy(spawn);
                break;
            // Does not wake arrivals first, so a change that follows a spawn directly is in the
            // words before OnSpawned runs.
            case (StateChange change, Stage.Running):
                Find(change.Id)?.Apply(change);
                break;
            case (_, Stage.Running):
                WakeArrivals();
                HandleInSession(message);
                break;
        }
    }

    private void HandleInSession(Message message)
    {
        switch (message)
        {
            case Pong pong:
                clock.Correct(pong.Tick, steps - pong.Stamp);
                break;
            case PlayerJoined joined:
                AddPlayer(PlayerRef.FromIndex(joined.Player));
                break;
            case PlayerLeft left:
                RemovePlayer(PlayerRef.FromIndex(left.Player), PlayerRef.FromIndex(left.Master));
                break;
            case PlayerReturned returned when players.Contains(PlayerRef.FromIndex(returned.Player)):
                formerly[PlayerRef.FromIndex(returned.Player)] = PlayerRef.FromIndex(returned.Former);
                break;
            case MasterChanged changed when players.Contains(PlayerRef.FromIndex(changed.Master)):
                master = PlayerRef.FromIndex(changed.Master);
                Notify(receiver => receiver.OnMasterChanged(this));
                break;
            case SetOpen open:
                Session = Session! with { IsOpen = open.IsOpen };
                break;
            case SetScene change:
                ChangeScene(change.Scene);
                break;
            case Despawn despawn when Find(despawn.Id) is { } gone:
                Remove(gone);
                break;
            case AuthorityChanged change:
                Find(change.Id)?.ChangeAuthority(PlayerRef.FromIndex(change.StateAuthority));
                break;
            // An unknown object or a place out of range gives null, and the call is ignored.
            case Call call when Find(call.Id)?.ComponentAt(call.Component) is { } target:
                target.Receive(call);
                break;
            case PoseSample pose:
                Find(pose.Id)?.Pose?.Receive(pose.Words);
                break;
            case InputSample input:
                InputOf(PlayerRef.FromIndex(input.Sender))?.Load(input.Words);
                break;
        }
    }

    private void AddPlayer(PlayerRef player)
    {
        // A repeated join changes nothing and is not reported twice.
        if (player.IsNone || players.Contains(player)) return;
        players.Add(player);
        Session = Session! with { PlayerCount = players.Count };
        Notify(receiver => receiver.OnPlayerJoined(this, player));
    }

    private void RemovePlayer(PlayerRef player, PlayerRef newMaster)
    {
        if (player == LocalPlayer || !players.Remove(player)) return;
        formerly.Remove(player);
        // Set before the orphans change hands, so their OnAuthorityChanged already sees the new
        // master client.
        master = newMaster;
        Session = Session! with { PlayerCount = players.Count };
        inputs.Remove(player);
        // FindAll returns a list of its own, so a callback that spawns or despawns does not
        // disturb this loop.
        foreach (var orphan in objects.FindAll(candidate => candidate.StateAuthority == player))
            orphan.ChangeAuthority(PlayerRef.None);
        Notify(receiver => receiver.OnPlayerLeft(this, player));
    }
}
