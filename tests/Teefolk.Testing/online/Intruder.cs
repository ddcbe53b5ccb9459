using Teefolk.Relay.Messages;

namespace Teefolk.Testing;

/// <summary>
/// A modified client with a party's code, turning the party's rules against its members. It joins, brings an object of a
/// kind that no game knows in place of a player, reports whoever leads as silent twice a second, and races into the
/// party's game the moment its code is drawn, where it does all that again. Turned away, it comes back a second later.
/// </summary>
public sealed class Intruder
{
    private const int StepsPerPing = App.StepsPerSecond / 2;
    private const int StepsPerReport = App.StepsPerSecond / 2;
    private const int StepsBeforeReturning = App.StepsPerSecond;
    private const string UnknownTemplate = "Net/Mystery";
    private const string PartyTemplate = "Net/Party";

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

    /// <summary>The party's game, once the intruder has seen its code.</summary>
    public string? GameCode { get; private set; }

    /// <summary>The rooms it sat in, and why it was turned away, in order.</summary>
    public IReadOnlyList<string> Heard => heard;

    public void Step()
    {
        steps++;
        foreach (var visit in visits) visit.Step();
        if (GameCode is null && visits[0].PartyGameCode() is { Length: > 0 } code)
        {
            GameCode = code;
            visits.Add(new Visit(this, code, isParty: false));
        }
    }

    /// <summary>One room that the intruder keeps coming back to, over a connection at a time.</summary>
    private sealed class Visit(Intruder intruder, string code, bool isParty)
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
                var join = new Join(code, SessionCode.RegionOf(code), JoinRule.JoinOrCreate, 4, IsListed: false, properties);
                Send(reliable: true, new Hello(Protocol.Version), join);
                hasAsked = true;
            }
            if (index is { } own && isCaughtUp && !hasSpawned)
            {
                var mystery = new Spawn(Protocol.MaxPlayerIndices + own, UnknownTemplate, own, own, IsPlayerObject: true, []);
                Send(reliable: true, mystery);
                hasSpawned = true;
            }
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
