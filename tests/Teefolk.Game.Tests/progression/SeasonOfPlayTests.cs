/*
 * Plays one won match from menu to menu and follows what it yields into the missions, the season
 * pass and the league or tournament ladder. The starting state is written to the preferences
 * first, and a restart into the menu makes the game load it. The rewards are then claimed by
 * pointer, and a last restart shows that the claims were saved.
 */
namespace Teefolk.Game.Tests;

/// <summary>Real matches, played by pointer, feeding the missions, the pass and the ladders.</summary>
public sealed class SeasonOfPlayTests
{
    /// <summary>
    /// Only the first mission can be completed by a single match; the others need 50, so their
    /// progress shows what the match added.
    /// </summary>
    private const string Missions = """
        {"expiration":135379296000000000,"current":[
         {"id":"holeOut","progress":0,"requirement":1,"reward":3,"redeemed":false,"data":[]},
         {"id":"playRounds","progress":0,"requirement":50,"reward":1,"redeemed":false,"data":[]},
         {"id":"qualify","progress":0,"requirement":50,"reward":1,"redeemed":false,"data":[]},
         {"id":"winGames","progress":0,"requirement":50,"reward":1,"redeemed":false,"data":[]},
         {"id":"playWithCard","progress":0,"requirement":50,"reward":1,"redeemed":false,
          "data":[{"key":"cardId","value":"starter"}]}]}
        """;

    [Theory]
    [InlineData(null)]
    [InlineData(Saves.TournamentCohort)]
    public void AWonMatchAdvancesMissionsThatOpenTiersAndClimbsTheLadders(string? cohort)
    {
        using var game = Saves.Fresh(cohort);
        Prefs.SetBool("tutorialCompleted", true);
        Prefs.SetFloat("baseBotDifficulty", 0);
        PlayerProfile.Instance.AddTrophies(95, false);
        Prefs.SetString("challenges.daily", Missions);
        game.Restart("MenuScene");

        game.Tap("Common.Ok");
        game.ChooseCourses(Map.GameMode.Race);
        game.StartMatch();
        Assert.True(game.PlayMatch());
        game.ReturnToMenu();

        var profile = PlayerProfile.Instance;
        Assert.Equal([1, 3, 3, 1, 1],
            ChallengeManager.GetTier(RefreshTier.Tier.Daily)!.current.Select(mission => mission.progress));
        // The match adds 30 to the 95 trophies and the same 30 to the weekly score.
        Assert.Equal((125, 30, 3), (profile.trophies, profile.weeklyScore, SeasonPassManager.current.currency));
        Assert.True(game.Sees(cohort is null ? "Bronze II" : "Lagoon Cup I"));

        // Taken after the match, so that the 100 coins expected below come from the claimed reward
        // alone.
        var (coins, gems) = (profile.coins, profile.gems);
        GoToShop.OpenSeasonPass();
        game.Tap("Missions");
        game.Tap("Claim");
        game.Tap("Rewards");
        game.Tap("Claim");
        game.Run(3);
        Assert.Equal(StringUtils.AbbreviateNumber(coins + 100), StatusBar.Instance!.coinsText.Text);

        // Claiming the mission brings its reward of 3 on top of the 3 held after the match, which
        // makes 6.
        game.Restart();
        Assert.Equal((6, coins + 100, gems),
            (SeasonPassManager.current.currency, PlayerProfile.Instance.coins, PlayerProfile.Instance.gems));
        Assert.True(SeasonPassManager.current.fullyRedeemed);
    }
}
