namespace Teefolk.Relay.Tests;

/// <summary>A relay whose peers are scripted by hand, with no delay between them.</summary>
internal sealed class Switchboard(RelayOptions? options = null)
{
    private double now;
    private int callers;

    public RelayServer Relay { get; } = new(options ?? new RelayOptions());

    public static Join JoinOf(string name, string region = "", int maxPlayers = 4, JoinRule rule = JoinRule.JoinOrCreate) =>
        new(name, region, rule, maxPlayers, IsListed: true, new Dictionary<string, int> { ["skill"] = 60 });

    /// <summary>A new connection; null when it is refused. Each caller comes from a source of its own unless told.</summary>
    /// <param name="shown">Whether it has shown that it reads what is sent to its source, as a game on a socket does.</param>
    public Caller? TryDial(string? source = null, bool shown = false)
    {
        var caller = new Caller(this);
        return caller.Connect(source ?? $"caller {++callers}", shown) ? caller : null;
    }

    public Caller Dial(string? source = null, bool shown = false) =>
        TryDial(source, shown) ?? throw new InvalidOperationException("Refused");

    public Caller Greet(string? source = null, bool shown = false) => Dial(source, shown).Say(new Hello(Protocol.Version)).Forget();

    public Caller Join(string name = "ROOM", string region = "", int maxPlayers = 4, string? source = null, bool shown = false) =>
        Greet(source, shown).Say(JoinOf(name, region, maxPlayers));

    /// <summary>A member who has brought its player along, as a game does at once, and so holds a seat.</summary>
    public Caller Seat(string name = "ROOM", int maxPlayers = 4, string? source = null, bool shown = false)
    {
        var caller = Join(name, maxPlayers: maxPlayers, source: source, shown: shown);
        return caller.Say(caller.PlayerOf(Caller.PlayerSerial));
    }

    public void Wait(double seconds = 0) => Relay.Update(now += seconds);

    internal sealed class Caller : ILink
    {
        private readonly Switchboard board;
        private Peer? peer;

        public Caller(Switchboard board) => this.board = board;

        public List<Message> Heard { get; } = [];

        /// <summary>The messages of each packet that arrived, in order.</summary>
        public List<Message[]> Packets { get; } = [];
        public int Index { get; private set; }
        public bool WasHungUpOn { get; private set; }
        public ShutdownReason? Refusal => Heard.OfType<Refused>().SingleOrDefault()?.Reason;

        public Caller Say(params IEnumerable<Message> messages)
        {
            var packet = new WireWriter();
            foreach (var message in messages) packet.Message(message);
            return Say(packet.Written);
        }

        public bool Connect(string source, bool shown) => (peer = board.Relay.Accept(this, source, shown)) is not null;

        public Caller Say(ReadOnlySpan<byte> packet)
        {
            board.Relay.Receive(peer!, packet);
            board.Wait();
            return this;
        }

        public const int PlayerSerial = 99;

        /// <summary>The member's own player object, of the template that a game spawns for it.</summary>
        public Spawn PlayerOf(int serial, string template = "Player") =>
            new(Protocol.ObjectId(Index, serial), template, Index, Index, IsPlayerObject: true, []);

        public Spawn SpawnOf(int serial, params int[] words) =>
            new(Protocol.ObjectId(Index, serial), "Lamp", Index, Index, false, words);

        public int Spawn(params int[] words)
        {
            Say(SpawnOf(1, words));
            return Protocol.ObjectId(Index, 1);
        }

        public Caller Forget()
        {
            Heard.Clear();
            Packets.Clear();
            return this;
        }

        public void Leave()
        {
            board.Relay.Remove(peer!);
            board.Wait();
        }

        void ILink.Send(ReadOnlySpan<byte> packet, bool reliable)
        {
            var messages = new List<Message>();
            Assert.True(Message.TryDecode(packet, messages));
            Heard.AddRange(messages);
            Packets.Add([.. messages]);
            Index = messages.OfType<Joined>().FirstOrDefault()?.Player ?? Index;
        }

        void IDisposable.Dispose() => WasHungUpOn = true;
    }
}
