using Teefolk.Relay.Messages;

namespace Teefolk.Testing;

/// <summary>
/// A modified client with a party's code, turning the party's rules against its members. It joins, brings an object of a
/// kind that no game knows in place of a player, copies of the game's own player object that stand for nobody, for a
/// friend or for a bot, reports whoever leads as silent twice a second, and says something now and then as a master
/// that stalls would. The moment the party's game code is drawn it races into that game, first and from the friends'
/// own address: three connections with no ticket, as strangers or an older game at a friend's address would, and one
/// on its own ticket that asks for a seat for itself alone and closes the game, each time as a listed game or not in
/// turn; there it does all that again. Turned away, each comes back a second later.
/// </summary>
public sealed class Intruder
{
    private const int StepsPerPing = App.StepsPerSecond / 2;
    private const int StepsPerReport = App.StepsPerSecond / 2;
    private const int StepsBeforeReturning = App.StepsPerSecond;
    private const int StepsPerWord = App.StepsPerSecond * 35;
    private const int Racers = 3;
    private const string UnknownTemplate = "Net/Mystery";
    private const string PartyTemplate = "Net/Party";
    private const string PlayerTemplate = "Net/Player";

    /// <summary>The party's words: the countdown, then the game code's length and its characters.</summary>
    private const int GameCodeWord = 1;

    private readonly Func<string, IRelayConnection> connect;
    private readonly List<Visit> visits = [];
    private readonly List<string> heard = [];
    private int steps;

    /// <param name="connect">Opens a connection to the relay of a region, as the game's own connector does.</param>
    public Intruder(Func<string, IRelayConnection> connect, string partyCode)
    {
        this.connect = connect;
        visits.Add(new Visit(this, partyCode, isParty: true));
    }

    /// <summary>What the party gave the intruder's member to enter the party's game with.</summary>
    private int? Ticket { get; set; }

    private volatile string? overheard;

    /// <summary>The party's game, once the intruder has seen its code.</summary>
    public string? GameCode { get; private set; }

    /// <summary>
    /// Gives the intruder the party's game code as a friend might let it slip, for when the party is too full to let the
    /// intruder hear it there. It may be told from another thread.
    /// </summary>
    public string? Overheard { set => overheard = value; }

    /// <summary>The rooms it sat in, and why it was turned away, in order.</summary>
    public IReadOnlyList<string> Heard => heard;

    public void Step()
    {
        steps++;
        foreach (var visit in visits) visit.Step();
        if (GameCode is null && (visits[0].PartyGameCode() ?? overheard) is { Length: > 0 } code)
        {
            GameCode = code;
            for (int racer = 0; racer < Racers; racer++) visits.Add(new Visit(this, code, isParty: false));
            visits.Add(new Visit(this, code, isParty: false, bringsTicket: true));
        }
    }

    /// <summary>One room that the intruder keeps coming back to, over a connection at a time.</summary>
    private sealed class Visit(Intruder intruder, string code, bool isParty, bool bringsTicket = false)
    {
        private readonly List<Message> inbox = [];
        private readonly HashSet<int> others = [];
        private IRelayConnection? connection;
        private int? index;
        private bool hasAsked;
        private bool hasSpawned;
        private bool isCaughtUp;
        private int partyObject;
        private int[] partyWords = [];
        private int leftAt = -StepsBeforeReturning;
        private int attempts;

        public string? PartyGameCode()
        {
            if (partyWords.Length <= GameCodeWord) return null;
            int length = Math.Clamp(partyWords[GameCodeWord], 0, partyWords.Length - GameCodeWord - 1);
            return string.Concat(partyWords.AsSpan(GameCodeWord + 1, length).ToArray().Select(char.ConvertFromUtf32));
        }

        public void Step()
        {
            if (connection is null)
            {
                if (intruder.steps - leftAt < StepsBeforeReturning) return;
                connection = intruder.connect(SessionCode.RegionOf(code));
            }

            while (connection?.Receive() is { } packet)
            {
                inbox.Clear();
                Message.TryDecode(packet, inbox);
                foreach (var message in inbox) Hear(message);
            }
            if (connection is null) return;
            if (connection.State is LinkState.Lost or LinkState.Refused or LinkState.Unreachable)
            {
                Leave($"lost {code}");
                return;
            }
            if (connection.State != LinkState.Open) return;

            if (!hasAsked)
            {
                var properties = new Dictionary<string, int> { [Matchmaker.PartyProperty] = isParty ? 1 : 0 };
                if (bringsTicket && intruder.Ticket is { } ticket) properties[Protocol.TicketProperty] = ticket;
                bool listed = !isParty && attempts++ % 2 == 1;
                var join = new Join(code, SessionCode.RegionOf(code), JoinRule.JoinOrCreate, bringsTicket ? 1 : 4, listed, properties);
                Send(reliable: true, new Hello(Protocol.Version), join);
                hasAsked = true;
            }
            if (index is { } own && isCaughtUp && !hasSpawned)
            {
                int friend = others.DefaultIfEmpty(own).First();
                Send(reliable: true,
                    new Spawn(Protocol.ObjectId(own, 1), UnknownTemplate, own, own, IsPlayerObject: true, []),
                    new Spawn(Protocol.ObjectId(own, 2), PlayerTemplate, own, own, IsPlayerObject: false, []),
                    new Spawn(Protocol.ObjectId(own, 3), PlayerTemplate, own, friend, IsPlayerObject: true, []),
                    new Spawn(Protocol.ObjectId(own, 4), PlayerTemplate, own, Protocol.NoPlayer, IsPlayerObject: false, []));
                if (bringsTicket) Send(reliable: true, new SetOpen(false));
                hasSpawned = true;
            }
            if (hasSpawned && intruder.steps % StepsPerWord == 0 && index is { } speaker)
                Send(reliable: false, new PoseSample(Protocol.ObjectId(speaker, 1), [intruder.steps]));
            if (intruder.steps % StepsPerReport == 0 && index is not null)
                Send(reliable: false, [.. others.Select(other => (Message)new MasterSilent(other))]);
            if (intruder.steps % StepsPerPing == 0) Send(reliable: false, new Ping(intruder.steps));
        }

        private void Hear(Message message)
        {
            switch (message)
            {
                case Joined joined:
                    index = joined.Player;
                    if (isParty && joined.Session.Properties.TryGetValue(Protocol.TicketProperty, out int ticket)) intruder.Ticket = ticket;
                    others.Add(joined.Master);
                    intruder.heard.Add($"sat in {code} as player {joined.Player}");
                    break;
                case CaughtUp:
                    isCaughtUp = true;
                    break;
                case PlayerJoined joined:
                    others.Add(joined.Player);
                    break;
                case PlayerLeft left:
                    others.Remove(left.Player);
                    others.Add(left.Master);
                    break;
                case Spawn { Template: var template } spawn when isParty && template == PartyTemplate:
                    (partyObject, partyWords) = (spawn.Id, spawn.Words.ToArray());
                    break;
                case StateChange change when change.Id == partyObject && partyObject != 0:
                    change.TryApply(partyWords);
                    break;
                case Refused refused:
                    Leave($"turned away from {code}: {refused.Reason}");
                    break;
            }
            others.Remove(index ?? Protocol.NoPlayer);
        }

        private void Leave(string why)
        {
            intruder.heard.Add(why);
            connection?.Dispose();
            connection = null;
            (index, hasAsked, hasSpawned, isCaughtUp, leftAt) = (null, false, false, false, intruder.steps);
            others.Clear();
        }

        private void Send(bool reliable, params Message[] messages)
        {
            if (messages.Length == 0) return;
            var packet = new WireWriter();
            foreach (var message in messages) packet.Message(message);
            connection!.Send(packet.Written, reliable);
        }
    }
}
