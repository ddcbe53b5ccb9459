/*
 * Pictures the screens that follow a match, and the season, social and tournament parts of the
 * menu. Each script first puts the player's records into the wanted state and only then loads or
 * opens the screen that shows them. Rewards, League and Podium do this for their own screen and
 * hand over to Watch, which loads the scene and takes the timed pictures; the menu scripts start
 * in the menu and use Settle after each tap.
 */
namespace Teefolk.Workbench;

/// <summary>The screens after a match and the menu's season and social tabs, in their different states.</summary>
internal sealed class ProgressionShots : IShotList
{
    private const string Tournaments = "TourneyProgression";

    public IEnumerable<Shot> Shots()
    {
        // The last numbers are pauses that add up: pictures "1" and "2" are taken 2.2 and 5.2
        // seconds after the scene is loaded. With a single pause, as in the next shot, the picture
        // has no suffix.
        yield return new("rewards-won", null, (game, snap) => Rewards(game, snap, trophies: 80, roundsWon: 3, 2.2f, 3));
        yield return new("rewards-lost", null, (game, snap) => Rewards(game, snap, trophies: 80, roundsWon: 1, 4));
        yield return new("rewards-tournament-won", null, (game, snap) =>
            Rewards(game, snap, trophies: 85, roundsWon: 3, 1.8f, 3.2f, 7))
        {
            Cohort = Tournaments,
        };
        yield return new("rewards-tournament-lost", null, (game, snap) => Rewards(game, snap, trophies: 1100, roundsWon: 0, 4))
        {
            Cohort = Tournaments,
        };
        yield return new("rewards-dial", null, Dial) { Cohort = "RVBundle" };
        yield return new("rewards-dial-tournament", null, TournamentDial) { Cohort = Tournaments };
        yield return new("league-list", null, (game, snap) => Watch(game, snap, LeagueClimbScreen.SceneName, 0.6f, 1.4f, 1));
        yield return new("season-ahead", "MenuScene", PreSeason);
        yield return new("coin-pot", CoinPotScreen.SceneName, Pot);
        yield return new("league-climb", null, (game, snap) => League(game, snap, before: 120, after: 130));
        yield return new("league-promotion", null, (game, snap) => League(game, snap, before: 90, after: 120));
        yield return new("podium-climb", null, (game, snap) => Podium(game, snap, score: 90, weekIsOver: false));
        yield return new("podium-final", null, (game, snap) => Podium(game, snap, score: 620, weekIsOver: true));
        yield return new("season", "MenuScene", Season);
        yield return new("tournaments", "MenuScene", Ladder) { Cohort = Tournaments };
    }

    private static void Season(TestApp game, Snap snap)
    {
        var pass = SeasonPassManager.current;
        pass.currency = 15;
        pass.tracks[0][0]!.redeemed = true;
        // Gives the daily missions three different looks: the one at index 1 is half done, the one
        // at index 2 is complete and redeemed, and the others are complete but not yet redeemed.
        foreach (var (index, challenge) in ChallengeManager.GetTier(RefreshTier.Tier.Daily)!.current.Index())
            (challenge.progress, challenge.redeemed) = (index == 1 ? challenge.requirement / 2 : challenge.requirement,
                index == 2);

        DismissNameQuestion(game);
        game.Tap("Menu.Season");
        Settle(game, snap, "rewards");
        game.Tap("Season.GoldPass");
        Settle(game, snap, "gold-pass");
        game.Tap("Close");
        game.Tap("Missions.Title");
        Settle(game, snap, "missions");
        // Redeemed from code while the missions are open; the message that it brings up is closed
        // by the tap on "Common.Ok" below.
        new RewardSpecificSkin(SkinCatalogue.Named("Flurry")).Redeem();
        Settle(game, snap, "received");
        game.Tap("Common.Ok");
        game.Tap("Menu.Social");
        Settle(game, snap, "social");
    }

    private static void PreSeason(TestApp game, Snap snap)
    {
        // Moves the season's start three and a half days ahead of the game's clock, before the tab
        // is opened.
        SeasonPassManager.current.dateAvailable = Clock.UtcNow.AddDays(3.5);
        DismissNameQuestion(game);
        game.Tap("Menu.Season");
        Settle(game, snap, "");
    }

    private static void Ladder(TestApp game, Snap snap)
    {
        DismissNameQuestion(game);
        PlayerProfile.Instance.AddTrophies(320, true);
        // Read after the trophies are added, so that it names the league they lead to. The menu is
        // then loaded again to show the promotion.
        RankUpPopup.rankToShow = LeagueManager.Instance.GetCurrentLeagueName();
        Scenes.Load("MenuScene");
        Settle(game, snap, "promotion");
        game.Tap("Common.Continue");
        Settle(game, snap, "card");
        game.Tap("Tournament");
        game.Tap("Right");
        Settle(game, snap, "locked");
    }

    /// <summary>
    /// The question does not come up in every state, so it is answered only if its button can be
    /// tapped after a second.
    /// </summary>
    private static void DismissNameQuestion(TestApp game)
    {
        game.Run(1);
        if (game.CanTap("Common.Ok"))
            game.Tap("Common.Ok");
    }

    private static void Settle(TestApp game, Snap snap, string name)
    {
        game.Run(1);
        snap(name);
    }

    private static void Rewards(TestApp game, Snap snap, int trophies, int roundsWon, params float[] pauses)
    {
        PlayerProfile.Instance.AddTrophies(trophies, true);
        RewardUIManager.ReportResults(roundsWon);
        Watch(game, snap, RewardUIManager.SceneName, pauses);
    }

    private static void Dial(TestApp game, Snap snap)
    {
        // One pause, so this picture is plain "rewards-dial"; Multiply adds "stopped", "slam" and
        // "paid".
        Rewards(game, snap, trophies: 0, roundsWon: 3, 4.5f);
        Multiply(game, snap);
    }

    // No cohort has both tournaments and the dial, so the offer is put up by hand.
    private static void TournamentDial(TestApp game, Snap snap)
    {
        Rewards(game, snap, trophies: 0, roundsWon: 3, 10);
        // The manager exists only once the rewards scene is loaded, so the panel is changed after
        // Rewards returns. Ten seconds let the screen finish before its buttons are swapped.
        var panel = RewardUIManager.manager!.collectPanel;
        panel.btnDoubleRewards.Node.Active = false;
        panel.multiplier.stopButton.Node.Active = panel.multiplier.minigame.Node.Active = true;
        game.Run(1);
        Multiply(game, snap);
    }

    private static void Multiply(TestApp game, Snap snap)
    {
        game.Tap("Rewards.Multiply");
        Settle(game, snap, "stopped");
        // The video does not start with the tap, so WatchAd has to wait until one is showing.
        // "slam" and "paid" follow one and two seconds after it.
        game.RunUntil(() => game.ShowsAd);
        game.WatchAd();
        Settle(game, snap, "slam");
        Settle(game, snap, "paid");
    }

    private static void Pot(TestApp game, Snap snap)
    {
        game.Tap("250");
        game.Tap("250");
        Settle(game, snap, "half");
    }

    /// <summary>
    /// The total after the match goes to the profile, and the change to the leaderboard; both have
    /// to agree. The callers pick the story through the numbers: 120 to 130 for a climb, 90 to 120
    /// for a promotion.
    /// </summary>
    private static void League(TestApp game, Snap snap, int before, int after)
    {
        PlayerProfile.Instance.AddTrophies(after, true);
        LeaderboardManager.ReportTrophyInfo(before, after);
        Watch(game, snap, LeaderboardManager.SceneName, 5);
    }

    private static void Podium(TestApp game, Snap snap, int score, bool weekIsOver)
    {
        PlayerProfile.Instance.QueueWeeklyScore(score);
        if (weekIsOver)
        {
            // Counts the score before the clock moves, so that it belongs to the week that ends.
            // For a week still running the score stays pending when the screen loads.
            PlayerProfile.Instance.ApplyPendingWeeklyScore();
            game.Options.Clock.Advance(TimeSpan.FromDays(7));
        }

        Watch(game, snap, WeeklyPodiumUIManager.SceneName, 4);
    }

    private static void Watch(TestApp game, Snap snap, string scene, params float[] pauses)
    {
        Scenes.Load(scene);
        foreach (var (index, seconds) in pauses.Index())
        {
            game.Run(seconds);
            // Numbers start at 1, and only when there are several pictures.
            snap(pauses.Length > 1 ? $"{index + 1}" : "");
        }
    }
}
