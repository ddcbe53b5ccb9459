using Teefolk.Relay.Messages;

namespace Teefolk.Testing;

/// <summary>
/// Someone with a session's code and a client of their own, who joins and then says nothing. Its connection lives, and
/// it answers the relay, so only what it leaves unsaid gives it away.
/// </summary>
public sealed class Stranger
{
    private const int StepsPerPing = App.StepsPerSecond / 2;

    private readonly IRelayConnection connection;
    private readonly Join join;
    private readonly List<Message> heard = [];
    private bool hasAsked;
    private int steps;

    internal Stranger(IRelayConnection connection, string code, bool isParty, JoinRule rule)
    {
        this.connection = connection;
        var properties = new Dictionary<string, int> { [Matchmaker.PartyProperty] = isParty ? 1 : 0 };
        join = new Join(code, SessionCode.RegionOf(code), rule, 4, IsListed: false, properties);
    }

    public IReadOnlyList<Message> Heard => heard;

    /// <summary>Seated in the session and not yet turned away.</summary>
    public bool IsIn => heard.OfType<Joined>().Any() && !heard.OfType<Refused>().Any();

    internal void Step()
    {
        while (connection.Receive() is { } packet) Message.TryDecode(packet, heard);
        if (connection.State != LinkState.Open) return;

        if (!hasAsked) Send(reliable: true, new Hello(Protocol.Version), join);
        hasAsked = true;
        if (++steps % StepsPerPing == 0) Send(reliable: false, new Ping(steps));
    }

    private void Send(bool reliable, params Message[] messages)
    {
        var packet = new WireWriter();
        foreach (var message in messages) packet.Message(message);
        connection.Send(packet.Written, reliable);
    }
}
