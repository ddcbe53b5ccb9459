namespace Teefolk.Game;

/// <summary>Walks the golfers who are not eliminated, in the session's order, without allocating.</summary>
public struct RemainingGolfers(List<PlayerDescriptor> players)
{
    private int index = -1;

    public PlayerController Current { get; private set; } = null!;

    public readonly RemainingGolfers GetEnumerator() => this;

    public bool MoveNext()
    {
        while (++index < players.Count)
        {
            if (GolferOf((GolfPlayerDescriptor)players[index]) is not { } golfer) continue;

            Current = golfer;
            return true;
        }

        return false;
    }

    /// <summary>How many there are, or how many of them are in a state.</summary>
    public readonly int Count(PlayerController.State? state = null)
    {
        var count = 0;
        foreach (var golfer in this) count += state is null || golfer.state == state ? 1 : 0;
        return count;
    }

    /// <summary>Fills a list with them, most points first. Equal points keep the order of seats, as on every peer.</summary>
    public readonly void RankInto(List<PlayerController> ranking)
    {
        ranking.Clear();
        foreach (var golfer in this)
        {
            var place = ranking.Count;
            while (place > 0 && ranking[place - 1].points < golfer.points) place--;
            ranking.Insert(place, golfer);
        }
    }

    /// <summary>A player's golfer, or null when the player is out of the match.</summary>
    internal static PlayerController? GolferOf(GolfPlayerDescriptor player) =>
        player.IsSpawned && player.plyCont is { state: not PlayerController.State.Eliminated } golfer ? golfer : null;
}
