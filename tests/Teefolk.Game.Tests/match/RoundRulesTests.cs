/*
 * Checks the rules behind a round: which one comes next, which places the strip shows, how strong
 * the wind is and how a countdown ends. The first two are pure functions tested on plain numbers.
 * The wind and the countdown need a game launched without a scene, since they use saved
 * preferences or running time.
 */
namespace Teefolk.Game.Tests;

public sealed class RoundRulesTests
{
    /// <summary>
    /// Cut-offs 6, 3, 1 with three survivors skip round 1, which would keep all three. A lone
    /// survivor gives 3, one past the last index, so no round is left. Two survivors of the last
    /// round give 2 again, so that round is repeated.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 2, 1 }, 0, 3, 1)]
    [InlineData(new[] { 3, 2, 1 }, 0, 2, 2)]
    [InlineData(new[] { 6, 3, 1 }, 0, 3, 2)]
    [InlineData(new[] { 3, 2, 1 }, 0, 1, 3)]
    [InlineData(new[] { 3, 2, 1 }, 2, 1, 3)]
    [InlineData(new[] { 3, 2, 1 }, 2, 2, 2)]
    public void RoundsThatWouldEliminateNobodyAreSkipped(int[] cutoffs, int round, int survivors, int next) =>
        Assert.Equal(next, RoundManager.NextRound(cutoffs, round, survivors));

    /// <summary>
    /// Places count from one. The bottom row is the larger of place and cut-off, and the middle one
    /// lies between it and first: fourth with a cut-off of 2 gives 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 2, 3)]
    [InlineData(3, 5, 3, 5)]
    [InlineData(3, 2, 2, 3)]
    [InlineData(4, 2, 3, 4)]
    [InlineData(4, 1, 2, 4)]
    public void ThePlacesStripAlwaysHasARowForTheFollowedPlayer(int place, int cutoff, int middle, int bottom) =>
        Assert.Equal((middle, bottom), PlacesUI.ChoosePlaces(place, cutoff));

    /// <summary>
    /// The draw, from 0 to 1, picks a point in the round's range: in round 2 with others, 0 gives
    /// 4.2 and 1 gives 5.6.
    /// </summary>
    [Theory]
    [InlineData(null, 0, true, 0, 0f, 0.4f)]
    [InlineData(null, 9, true, 0, 1f, 2.8f)]
    [InlineData(null, 0, false, 2, 0f, 4.2f)]
    [InlineData(null, 0, false, 2, 1f, 5.6f)]
    [InlineData("MapProgression", 0, true, 0, 0.5f, 0.4f)]
    [InlineData("MapProgression", 0, true, 2, 0.5f, 3.05f)]
    public void WindGrowsWithTheRoundAndThePlayer(string? cohort, int wins, bool alone, int round, float draw, float strength)
    {
        using var game = TestApp.Launch(scene: null, new() { Cohort = cohort });
        PlayerProfile.Instance.wins = wins;
        Prefs.SetFloat(BotBaseDifficulty.Key, 0.3f);

        Assert.Equal(strength, Wind.Strength(round, alone, draw), 0.001f);
    }

    [Fact]
    public void ThereIsNoWindInTheVeryFirstRoundNorInMiniGolf()
    {
        using var game = TestApp.Launch(scene: null);
        (DebugEnvironment.current.overrideWind, DebugEnvironment.current.windForce) = (true, 2.57f);

        Assert.Equal(Vector3.Zero, Wind.Draw(Map.GameMode.Race, 0, alone: true));
        // The forced wind must not override either rule, so both results stay at zero.
        Assert.Equal(Vector3.Zero, Wind.Draw(Map.GameMode.MiniGolf, 1, alone: true));
        // 2.57 comes out as 2.5. Rounding to the nearest tenth would give 2.6 and fail.
        Assert.Equal(2.5f, Wind.Draw(Map.GameMode.Race, 1, alone: true).Flat.Length(), 0.001f);
    }

    [Fact]
    public void ACountdownHandsItsLastNumbersOverAndCanBeStoppedThere()
    {
        using var game = TestApp.Launch(scene: null);
        var final = game.Spawn(new Countdown { type = Countdown.CountdownType.Final, startCount = 2, countdownText = new() });
        var main = game.Spawn(new Countdown { type = Countdown.CountdownType.Normal, startCount = 4, countdownText = new() });
        main.finalCountdown = final;
        var ended = 0;

        main.StartCountdown(() => ended++, playAudio: false);
        // The main countdown shows 4 and 3 and then hands over, so after 3.5 seconds it is
        // invisible and the final one shows 1. The callback is due at 4 seconds.
        game.Run(3.5f);
        Assert.Equal((0f, "1", 0), (main.countdownText!.Alpha, final.countdownText!.Text, ended));
        game.Run(0.6f);
        Assert.Equal((1, true), (ended, main.countingDown));

        main.StartCountdown(() => ended++, playAudio: false);
        game.Run(3.5f);
        // The final countdown is running by now, so stopping the main one has to stop that too, or
        // the callback would come a second time.
        main.StopCountdown();
        game.Run(5);
        Assert.Equal(1, ended);
    }
}
