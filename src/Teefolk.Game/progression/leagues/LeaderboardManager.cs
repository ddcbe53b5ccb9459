/*
 * Turns a trophy change into a stretch of ranked rivals and hands it to LeaderboardUI.
 * ReportTrophyInfo leaves the old and new counts in app-wide statics, where OnStart finds them
 * when the scene opens. Ranks and trophies convert both ways through CalcRank and CalcTrophies,
 * which depend on the league bounds that OnStart sets first.
 */
namespace Teefolk.Game;

/// <summary>Invents the rivals around the player's place in a league. The same rank always gives the same rival.</summary>
public sealed class LeaderboardManager : Component
{
    public const string SceneName = "LeaderboardScene";

    /// <summary>Rivals listed above the player's new place and below the old.</summary>
    private const int Margin = 10;
    private const int NameSeeds = 10_000_000;
    private const int NameLength = 10;

    public required LeaderboardUI leaderboardUI;
    public int leagueMinTophies;
    public int leagueMaxTrophies = 300;
    public int playersPerLeague = 500;
    public int maxNumRows = 50;

    /// <summary>When off, the list shows the present standing without a climb.</summary>
    public bool animate = true;

    public int trophiesPerLeague => leagueMaxTrophies - leagueMinTophies;

    private static Statics shared => App.Shared<Statics>();

    public static void ReportTrophyInfo(int oldNumTrophies, int newNumTrophies) =>
        shared.grant = (oldNumTrophies, newNumTrophies);

    protected override void OnStart()
    {
        var held = PlayerProfile.Instance.trophies;
        // Without a reported change, or with animate off, both counts are the present one.
        var (before, after) = (animate ? shared.grant : null) ?? (held, held);
        var leagues = LeagueManager.Instance;
        // Both bounds come from the count before the match, so a player who is promoted still
        // climbs the old league's list.
        leagueMinTophies = leagues.GetLeagueFloorForTrophies(before);
        leagueMaxTrophies = leagues.GetLeagueCeilForTrophies(before);
        Log.Info($"trophies per league {trophiesPerLeague}");

        var lowest = Math.Max(CalcRank(before), 2);
        Log.Info($"lowest rank {lowest}");
        var topRank = Math.Max(CalcRank(after) - Margin, 1);
        // In a league from 0 to 300 with 500 places, going from 150 to 165 trophies means rank 250
        // to 225. The list starts at 215 and holds 250 - 215 + 10 = 45 ranks, up to 259.
        var count = Math.Clamp(lowest - topRank + Margin, 0, maxNumRows);
        var rivals = Enumerable.Range(topRank, count).TakeWhile(rank => rank < playersPerLeague).Select(MakeRival).ToList();
        var player = new PlayerCard(Localization.GetTranslation("Generic.You"), after);
        leaderboardUI.Setup(leagues.GetLeageNameForTrophies(before), topRank, before, player, rivals, animate);
    }

    /// <summary>The number of simulated places at the league's floor, 0 at its ceiling.</summary>
    public int CalcRank(int trophies) =>
        (int)MathF.Round((1 - (float)(trophies - leagueMinTophies) / trophiesPerLeague) * playersPerLeague);

    public int CalcTrophies(int rank) =>
        (int)MathF.Round((float)(playersPerLeague - 1 - rank) / playersPerLeague * trophiesPerLeague + leagueMinTophies);

    public static void Continue() => UISceneFlow.ReturnToMenu(suppressHaptics: false);

    private PlayerCard MakeRival(int rank)
    {
        // Seeded by rank, with the name drawn before the jitter; swapping the two draws would
        // change the rivals.
        var random = new SubtractiveRandom(rank);
        var name = NameGenerator.GetRandomName(random.Next(1, NameSeeds), NameLength);
        // Whole-number division: at 500 places, a league narrower than 1000 trophies gets no
        // jitter. It is at most half the gap between ranks, since LeaderboardUI relies on
        // descending trophies.
        var jitter = trophiesPerLeague / playersPerLeague / 2;
        return new PlayerCard(name,
            Math.Clamp(CalcTrophies(rank) + random.Next(-jitter, jitter), leagueMinTophies + 1, leagueMaxTrophies));
    }

    private sealed class Statics
    {
        public (int before, int after)? grant;
    }
}
