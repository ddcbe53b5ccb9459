namespace Teefolk.Relay;

/// <summary>Where peers come from, as the relay's limits count it: one address, or one IPv6 /64.</summary>
internal sealed class Source(string name, RelayOptions options)
{
    private Allowance connections = new(options.ConnectionsPerSecond, options.ConnectionBurst);
    private Allowance rooms = new(options.RoomsPerSecond, options.RoomBurst);
    private Allowance wrongCodes = new(options.WrongCodesPerSecond, options.WrongCodeBurst);

    public string Name => name;

    public int Peers { get; set; }

    /// <summary>The rooms that its peers made and that are still open.</summary>
    public int Rooms { get; set; }

    /// <summary>What it was refused since the relay last said so.</summary>
    public int Refusals { get; set; }

    public bool TryConnect(double now) => Peers < options.MaxPeersPerSource && connections.TrySpend(1, now);

    public bool MayConnect(double now) => Peers < options.MaxPeersPerSource && connections.CanSpend(1, now);

    public bool TryMakeRoom(double now) => rooms.TrySpend(1, now);

    /// <summary>False while it has got too many codes wrong.</summary>
    public bool MayTryCode(double now) => wrongCodes.CanSpend(1, now);

    public void GotCodeWrong(double now) => wrongCodes.TrySpend(1, now);

    /// <summary>Whether the relay may forget it.</summary>
    public bool IsIdle(double now) =>
        Peers == 0 && Rooms == 0 && Refusals == 0
        && connections.IsRested(now) && rooms.IsRested(now) && wrongCodes.IsRested(now);
}
