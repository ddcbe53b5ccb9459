namespace Teefolk.Game;

/// <summary>A list in which the player's entry stays put while the rivals scroll past it, from the old rank to the new.</summary>
public sealed class LeagueLeaderboardUI : Component
{
    public const float RowHeight = 250;

    private const int PlayersRow = 3;
    private const float ScrollSeconds = 0.7f;

    public required Label leagueNameTextObj;

    /// <summary>The column of entries, and the fixed place of the player's own.</summary>
    public required RectNode leaderboardEntries, playerEntryPos;

    public required Template<LeaderboardRow> entryObj, playerEntryObj;
    public required Template playerBlankEntryObj;

    public int playerOldRank { get; private set; }
    public int playerNewRank { get; private set; }

    public void Setup(string leagueName, PlayerCard mainPlayerOldScore, PlayerCard mainPlayerNewScore,
        List<PlayerCard> otherPlayers)
    {
        leagueNameTextObj.Text = leagueName;
        var rank = 0;
        PlayerCard[] everyone = [.. otherPlayers, mainPlayerOldScore, mainPlayerNewScore];
        foreach (var card in everyone.Order(Comparer<PlayerCard>.Create(SortByTrophyNum)))
        {
            rank++;
            if (ReferenceEquals(card, mainPlayerOldScore))
                playerOldRank = rank;
            else if (ReferenceEquals(card, mainPlayerNewScore))
                playerNewRank = rank;

            if (rank == playerOldRank || rank == playerNewRank)
                playerBlankEntryObj.Spawn(leaderboardEntries);
            else
                entryObj.Spawn(leaderboardEntries).Show(card, $"#{rank}");
        }

        var player = playerEntryObj.Spawn(playerEntryPos);
        player.Show(mainPlayerNewScore, $"#{playerOldRank}");

        // The column moves as it grows to hold the entries, so it does that first.
        leaderboardEntries.LayOutNow();
        leaderboardEntries.Offset = ScrollFor(playerOldRank);
        StartAnimation(player.Node);
        StartAnimation(leaderboardEntries);
        StartRoutine(ScrollAnimation(player));
    }

    public static void StartAnimation(Node target) =>
        target.TweenScale(new Vector3(1.1f, 1, 1.1f), 0.5f).Looped(2, LoopMode.Yoyo);

    /// <summary>The most trophies first.</summary>
    public static int SortByTrophyNum(PlayerCard a, PlayerCard b) => b.numTrophies.CompareTo(a.numTrophies);

    private static Vector2 ScrollFor(int rank) => new(0, (rank - PlayersRow) * RowHeight);

    private IEnumerable<Wait> ScrollAnimation(LeaderboardRow player)
    {
        yield return Wait.Seconds(ScrollSeconds);
        player.rankText.Text = "#" + ShownNumbers.Whole(playerNewRank);
        leaderboardEntries.TweenOffset(ScrollFor(playerNewRank), ScrollSeconds).Eased(Ease.OutBack);
    }
}
