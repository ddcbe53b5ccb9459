namespace Teefolk.Relay;

/// <summary>The named rooms of one region, and the peers who are choosing among them.</summary>
internal sealed class Lobby
{
    private const double TurnSeconds = 1;
    private const double RefreshSeconds = 1;

    // Else a few peers who dawdle through their turns would keep every searcher of the region waiting until it gave up.
    private const double LongestWaitSeconds = 3;

    private readonly List<(Peer Peer, double Since)> waiting = [];
    private readonly List<Peer> watching = [];
    private Peer? choosing;
    private double turnEnds;
    private double nextRefresh;

    public Dictionary<string, Room> Rooms { get; } = [];

    public void Enter(Peer peer, double now)
    {
        peer.Lobby = this;
        waiting.Add((peer, now));
    }

    public void Leave(Peer peer)
    {
        peer.Lobby = null;
        waiting.RemoveAll(place => place.Peer == peer);
        watching.Remove(peer);
        if (choosing == peer) choosing = null;
    }

    /// <summary>Newcomers get their first list in turn: two who both saw an empty one would each start a game alone.</summary>
    public void Update(double now)
    {
        if (watching.Count > 0 && now >= nextRefresh)
        {
            nextRefresh = now + RefreshSeconds;
            var list = List();
            foreach (var peer in watching) peer.Send(list);
        }

        while (waiting.Count > 0 && (choosing is null || now >= turnEnds || now >= waiting[0].Since + LongestWaitSeconds))
        {
            choosing = waiting[0].Peer;
            turnEnds = now + TurnSeconds;
            nextRefresh = watching.Count == 0 ? now + RefreshSeconds : nextRefresh;
            waiting.RemoveAt(0);
            watching.Add(choosing);
            choosing.Send(List());
        }
    }

    private SessionList List() => new(
    [
        .. Rooms.Values.Where(room => room.IsListed && room.Refusal is null).Select(room => room.Info)
            .OrderByDescending(info => info.PlayerCount).Take(Protocol.MaxListedSessions),
    ]);
}
