namespace Teefolk.Relay;

/// <summary>
/// Where peers come from, as the relay's limits count it: one address, or one IPv6 /64. The connections that have shown
/// that they read what is sent there count apart from the others, but are of the same household.
/// </summary>
internal sealed class Source(string household, bool isShown, RelayOptions options)
{
    private Allowance connections = new(options.ConnectionsPerSecond, options.ConnectionBurst);
    private Allowance rooms = new(options.RoomsPerSecond, options.RoomBurst);
    private Allowance wrongCodes = new(options.WrongCodesPerSecond, options.WrongCodeBurst);
    private Allowance told = new(options.EventsToldPerSecond, options.EventsToldAtOnce);
    private double foldedUntil;

    public string Name => NameOf(household, isShown);

    /// <summary>The address, or the /64, whatever its connections have shown: what a vote counts as one.</summary>
    public string Household => household;

    public int Peers { get; set; }

    /// <summary>The rooms that its peers made and that are still open.</summary>
    public int Rooms { get; set; }

    /// <summary>What it was refused since the relay last said so.</summary>
    public int Refusals { get; set; }

    /// <summary>What befell its peers since the relay last said so, told in sum rather than a line each.</summary>
    public int Untold { get; set; }

    public static string NameOf(string household, bool isShown) => isShown ? $"{household} (shown)" : household;

    public bool TryConnect(double now) => Peers < options.MaxPeersPerSource && connections.TrySpend(1, now);

    public bool MayConnect(double now) => Peers < options.MaxPeersPerSource && connections.CanSpend(1, now);

    public bool TryMakeRoom(double now) => rooms.TrySpend(1, now);

    /// <summary>False while it has got too many codes wrong.</summary>
    public bool MayTryCode(double now) => wrongCodes.CanSpend(1, now);

    public void GotCodeWrong(double now) => wrongCodes.TrySpend(1, now);

    /// <summary>
    /// Whether an event of its peers may have a line of its own. Once one may not, none may until the source has kept
    /// quiet for as long as its allowance takes to give one back, so that a source that floods by bursts still adds
    /// nothing but the summary.
    /// </summary>
    public bool TryTell(double now)
    {
        if (now >= foldedUntil && told.TrySpend(1, now)) return true;
        foldedUntil = now + 1 / options.EventsToldPerSecond;
        return false;
    }

    /// <summary>Whether the relay may forget it.</summary>
    public bool IsIdle(double now) =>
        Peers == 0 && Rooms == 0 && Refusals == 0 && Untold == 0 && now >= foldedUntil
        && connections.IsRested(now) && rooms.IsRested(now) && wrongCodes.IsRested(now) && told.IsRested(now);
}
