using System.Security.Cryptography;

namespace Teefolk.Relay;

/// <summary>
/// What a party's members are given to enter the party's games, which only they may: a game's code is heard by whoever
/// hears the party, and passed on as easily. A ticket admits once, and only while its holder is in the party or has just
/// left it to play.
/// </summary>
internal sealed class Tickets
{
    /// <summary>Members move to the game as soon as all have heard its code; a ticket not used by then is not needed.</summary>
    private const double KeptSeconds = 30;

    /// <summary>How long a seat in the game is kept for a member who has left the party: enough to arrive.</summary>
    private const double OnTheWaySeconds = 5;

    private readonly Dictionary<int, (Peer Holder, Room Party)> issued = [];

    /// <summary>
    /// A new ticket for a member who has just joined the party. Those its source kept from connections that have since
    /// left the party are spent: a device that comes back gives up what it left with, so that none gathers tickets.
    /// </summary>
    public int Issue(Peer holder, Room party)
    {
        foreach (var (kept, issue) in issued)
        {
            if (issue.Party == party && issue.Holder.Source == holder.Source && issue.Holder.Room != party) issued.Remove(kept);
        }

        int ticket;
        do ticket = RandomNumberGenerator.GetInt32(1, int.MaxValue);
        while (!issued.TryAdd(ticket, (holder, party)));
        return ticket;
    }

    /// <summary>The party whose member holds the ticket, which is then spent; null for one that admits nobody.</summary>
    public Room? Redeem(int ticket, double now) =>
        issued.Remove(ticket, out var issue) && Admits(issue, now) ? issue.Party : null;

    /// <summary>
    /// Spends a ticket of the party, or of any party when none is named, that a member from this source was given, for a
    /// game that knows nothing of tickets: it comes from the device that was in the party. Null when the source has none.
    /// </summary>
    /// <param name="hasLeft">Only one whose holder has left the party, as a member does to play.</param>
    public Room? RedeemFor(Source source, string? party, double now, bool hasLeft = true)
    {
        foreach (var (ticket, issue) in issued)
        {
            if (issue.Holder.Source != source || hasLeft && issue.Holder.Room == issue.Party
                || party is not null && issue.Party.Name != party || !Admits(issue, now))
            {
                continue;
            }
            issued.Remove(ticket);
            return issue.Party;
        }
        return null;
    }

    /// <summary>
    /// How many of the party's members may still come on their tickets: those in the party, and those who have just left
    /// it, as they do on their way to the game. One who left a while ago has gone elsewhere.
    /// </summary>
    public int Outstanding(string party, double now) => issued.Values.Count(issue =>
        issue.Party.Name == party && Admits(issue, now)
        && (issue.Holder.Room == issue.Party || now - issue.Holder.LeftAt <= OnTheWaySeconds));

    public void Sweep(double now)
    {
        foreach (var (ticket, issue) in issued)
        {
            if (!IsLive(issue, now)) issued.Remove(ticket);
        }
    }

    private static bool Admits((Peer Holder, Room Party) issue, double now) => IsLive(issue, now) && issue.Holder.HasSpawned;

    private static bool IsLive((Peer Holder, Room Party) issue, double now) =>
        issue.Holder.Room == issue.Party || issue.Holder.Room is null && now - issue.Holder.LeftAt <= KeptSeconds;
}
