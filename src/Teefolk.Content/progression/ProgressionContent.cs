namespace Teefolk.Content;

/// <summary>Everything around the match that the player collects and climbs.</summary>
public static class ProgressionContent
{
    private static readonly string[] LeagueMetals = ["Bronze", "Silver", "Gold", "Crystal", "Legend"];
    private static readonly string[] LeagueSteps = ["I", "II", "III"];

    public static void Register(Catalog catalog)
    {
        CardContent.Register(catalog);
        PackContent.Register(catalog);
        ChallengeContent.Register(catalog);
        catalog.Scene(RewardUIManager.SceneName, RewardScreen.Build);
        catalog.Scene(LeaderboardManager.SceneName, LeagueWidgets.LeaderboardScene);
        catalog.Scene(WeeklyPodiumUIManager.SceneName, SocialScreen.PodiumScene);
        catalog.Scene(CoursePointsScreen.SceneName, CoursePointsScreen.Build);
        catalog.Scene(LeagueClimbScreen.SceneName, LeagueClimbScreen.Build);
        catalog.Scene(CoinPotScreen.SceneName, CoinPotScreen.Build);
    }

    /// <summary>The managers that build on the player's profile, in the order in which they need each other.</summary>
    public static IEnumerable<Node> Managers()
    {
        yield return new Node("Leagues") { Leagues() };
        yield return new Node("Deck") { new DeckManager { attributeIcons = CardWidgets.AttributeIcons() }, new CardAnalytics() };
        yield return new Node("Season pass") { SeasonContent.Manager() };
        yield return new Node("Challenges") { ChallengeContent.Manager() };
        yield return Podium();
    }

    private static LeagueManager Leagues() => new()
    {
        leagueNames = [.. LeagueMetals.SelectMany(metal => LeagueSteps.Select(step => $"{metal} {step}"))],
        trophyAmounts = [100, 150, 200, 250, 300, 350, 400, 450, 500, 600, 700, 800, 1000, 1250, 5000],
    };

    private static Node Podium()
    {
        // Most rivals play now and then; the last few keep up with a keen player.
        var simulator =
            new PlayerSimulator { RateDistribution = Curve.Linear((0, 0.05f), (0.5f, 0.35f), (0.8f, 0.75f), (1, 1.25f)) };
        return new Node("Weekly podium") { simulator, new WeeklyLeaderboardManager { simulator = simulator } };
    }
}
