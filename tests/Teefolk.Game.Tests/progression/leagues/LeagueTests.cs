/*
 * Checks where a player's trophies place them: in a league, among the rivals of the leaderboard
 * and in the scrolling climb. Trophies are added to the profile silently, and the screens are then
 * opened and run until their animations have had time to finish. Climb opens the leaderboard and
 * returns its rows as text, so that two visits can be compared.
 */
namespace Teefolk.Game.Tests;

public sealed class LeagueTests : IDisposable
{
    private readonly TestApp game = Saves.Fresh();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The amounts are the widths of the leagues, not their floors: Silver II runs from 100 to 300,
    /// so 150 is 50/200 or 0.25 of the way. The last league begins at 300 and is not capped, so 900
    /// gives 600/300 or 2.
    /// </summary>
    [Theory]
    [InlineData(0, "Bronze I", 0, false)]
    [InlineData(99, "Bronze I", 0.99f, false)]
    [InlineData(100, "Silver II", 0, true)]
    [InlineData(150, "Silver II", 0.25f, true)]
    [InlineData(900, "Top", 2, true)]
    public void ALeagueBeginsAtItsFloorAndTheLastHasNoEnd(int trophies, string name, float progress, bool rose)
    {
        var leagues = LeagueManager.Instance;
        (leagues.leagueNames, leagues.trophyAmounts) = (["Bronze I", "Silver II", "Top"], [100, 200, 300]);
        PlayerProfile.Instance.AddTrophies(trophies, false);

        Assert.Equal((name, progress, rose), (leagues.GetCurrentLeagueName(), leagues.GetPercentToNext(), leagues.ShowLevelUp()));
    }

    [Theory]
    [InlineData(120, 130, false)]
    [InlineData(90, 120, true)]
    [InlineData(50_000, 50_030, false)]
    public void ThePlayerClimbsIntoOrderAmongTheSameRivals(int before, int after, bool promoted)
    {
        PlayerProfile.Instance.AddTrophies(after, false);
        LeaderboardManager.ReportTrophyInfo(before, after);
        var rivals = Climb();
        var list = Scenes.Find<LeaderboardUI>()!;
        var rows = list.spawnedRows;

        Assert.Equal(("You", after), (rows[list.mainPlayerIdx].nameText.Text, rows[list.mainPlayerIdx].numTrophies));
        // Rivals with as many trophies as the player stand below the player, hence the strict
        // comparison here and the loose one after it.
        Assert.All(rows.Take(list.mainPlayerIdx), row => Assert.True(row.numTrophies > after));
        Assert.All(rows.Skip(list.mainPlayerIdx), row => Assert.True(row.numTrophies <= after));
        Assert.Equal(Enumerable.Range(0, rows.Count).Select(list.GetYPos), rows.Select(row => row.Rect.Offset.Y));
        Assert.Equal((promoted, !promoted), (game.Sees("New league!"), game.Sees("You")));
        // A second visit must show the same rivals, names and trophies included.
        Assert.Equal(rivals, Climb());
    }

    /// <summary>
    /// The middle row of the view goes from rank 11 to rank 5. The trophy must stay on a canvas
    /// during the climb and end exactly on the player's entry.
    /// </summary>
    [Fact]
    public void TheScrollingListMovesFromTheOldRankToTheNew()
    {
        game.Open(LeagueClimbScreen.SceneName);
        var (list, trophy) = (Scenes.Find<LeagueLeaderboardUI>()!, Scenes.Find<Trophy>()!.Rect);
        Assert.Equal(["#9", "#10", "#11", "#12", "#13"], RanksInView());

        game.Run(2);
        Assert.Equal(["#3", "#4", "#5", "#6", "#7"], RanksInView());
        Assert.NotNull(trophy.EnclosingCanvas);

        game.Run(1);
        Assert.Equal(list.playerEntryPos.Position, trophy.Position);

        // Rows are sorted from top to bottom, and those scrolled out of view are dropped.
        IEnumerable<string> RanksInView() => Scenes.FindAll<LeaderboardRow>().OrderByDescending(row => row.Node.Position.Y)
            .Select(row => row.rankText.Text).Where(rank => game.Sees(rank));
    }

    private List<string> Climb()
    {
        game.Open(LeaderboardManager.SceneName);
        game.Run(5);
        return [.. Scenes.Find<LeaderboardUI>()!.spawnedRows.Select(row =>
            $"{row.rankText.Text} {row.nameText.Text} {row.numTrophies}")];
    }
}
