/*
 * Plays the game from a fresh install through the tutorial and into matches, to prove that the way
 * from menu to match and back holds together. TestApp does the playing; the tests check the
 * profile and the scenes reached. One follows a single player to a win, a loss and a restart, one
 * repeats the first steps for each cohort, and one leaves the input to a seeded random player.
 */
namespace Teefolk.Game.Tests;

/// <summary>The game from a fresh install, played with nothing but the pointer.</summary>
public sealed class JourneyTests
{
    private const int MostMatchesForAWin = 6;

    [Fact]
    public void ANewPlayerWinsAMatchLosesOneAndFindsTheProgressAfterARestart()
    {
        using var game = TestApp.Launch();
        game.PlayTutorial();
        // PlayMatch tells whether the match was won, so the body runs after a loss, played counts
        // the losses so far, and the check ends a run without luck.
        for (var played = 1; !game.PlayMatch(); played++)
        {
            Assert.InRange(played, 1, MostMatchesForAWin);
            game.ReturnToMenu();
            game.Tap("Play");
        }

        game.ReturnToMenu();
        game.Tap("Play");
        // A player who takes no shot is sure not to win, which keeps Wins at exactly 1 below.
        Assert.False(game.PlayMatch(shoots: false));
        game.ReturnToMenu();
        var before = Progress();
        Assert.True(before is { Wins: 1, Games: >= 2, Trophies: > 0, Coins: > 0 }, $"{before}");

        game.Restart(GameContent.FirstScene);
        game.RunUntilScene("MenuScene");
        Assert.Equal(before, Progress());
    }

    private static (int Wins, int Games, int Trophies, int Coins) Progress()
    {
        var profile = PlayerProfile.Instance;
        return (profile.wins, profile.gamesPlayed, profile.trophies, profile.coins);
    }
}

public sealed class CohortJourneyTests
{
    /// <summary>
    /// Null stands for a player in no cohort.
    /// </summary>
    public static TheoryData<string?> Cohorts => [null, .. ABTestManager.CohortNames];

    [Theory]
    [MemberData(nameof(Cohorts))]
    public void EveryCohortGetsFromAFreshInstallThroughAMatchToTheNextOne(string? cohort)
    {
        using var game = TestApp.Launch(options: new() { Cohort = cohort });

        game.PlayTutorial();
        game.PlayMatch();
        game.ReturnToMenu();
        game.StartMatch();

        // One match is on record and the next stands at its first round, numbered 0.
        Assert.Equal((1, 0), (PlayerProfile.Instance.gamesPlayed, game.Round.roundNumber));
    }
}

public sealed class RandomPlayTests
{
    [Fact]
    public void TenMinutesOfRandomInputWithRestartsLogNoError()
    {
        using var game = TestApp.Launch();
        // The fixed seed gives the random player the same choices on each run.
        var player = new RandomPlayer(game, seed: 1);

        player.Play(seconds: 600, secondsBetweenRestarts: 200);

        // Guards against a run that never left the menus and so proved little.
        Assert.Contains(MatchScenes.MapReel, player.Visits.Keys);
    }
}
