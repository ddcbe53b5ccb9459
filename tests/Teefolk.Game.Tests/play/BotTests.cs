/*
 * Checks bots at two levels: whole rounds on the playground scene, and the random draws of
 * BotSkill that set how strong a bot is and how far it misses. The scene tests let game time run
 * and then read the bot's shot count or state, while the draw tests launch without a scene and
 * compare the extremes of many samples with the expected limits.
 */
using Teefolk.Content;
using Teefolk.Testing;

namespace Teefolk.Game.Tests;

public sealed class BotTests
{
    [Theory]
    [InlineData(1, null)]
    [InlineData(2, "TourneyProgression")]
    [InlineData(3, "Wager")]
    public void ABotHolesOutOnThePlaygroundAndCanBeSentRoundAgain(int seed, string? cohort)
    {
        using var game = TestApp.Launch(PlayContent.BotPlaygroundSceneName, new TestOptions { Seed = seed, Cohort = cohort });
        game.RunUntil(() => Scenes.Find<BotPlaygroundManager>()?.bot?.golfBall?.inHole == true, seconds: 90);
        var bot = Scenes.Find<BotPlaygroundManager>()!.bot!;
        Assert.InRange(bot.shotsCount, 2, 8);

        game.Tap("Refresh");
        // The same bot object is watched across the refresh. It had taken at least 2 shots, so a
        // count of 1 with a hit from near the start can only come after a reset.
        game.RunUntil(() => bot is { shotsCount: 1, golfBall.hitPosition.Z: < 5 });
    }

    [Fact]
    public void DisabledBotsStandStill()
    {
        using var game = TestApp.Launch(PlayContent.BotPlaygroundSceneName);
        DebugEnvironment.current.disableBots = true;
        game.Run(12);
        Assert.Equal(0, Scenes.Find<BotPlaygroundManager>()!.bot!.shotsCount);
    }

    /// <summary>
    /// A lone player's stored value gives a band of 0.1 to either side, cut off at 0.1 and 0.9: 0.5
    /// gives 0.4 to 0.6, and 0.85 gives 0.75 to 0.9. In company the record is ignored, and a value
    /// that is not finite falls back to 0.2 to 0.4.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 0.4f, 0.6f)]
    [InlineData(true, 0.1f, 0.1f, 0.2f)]
    [InlineData(true, 0.85f, 0.75f, 0.9f)]
    [InlineData(false, 0.1f, 0.2f, 0.8f)]
    [InlineData(true, float.NaN, 0.2f, 0.4f), InlineData(true, float.PositiveInfinity, 0.2f, 0.4f)]
    public void StartingStrengthFollowsALonePlayersRecord(bool alone, float stored, float least, float most)
    {
        using var game = TestApp.Launch(scene: null);
        Prefs.SetFloat("baseBotDifficulty", stored);

        // The list fixes the samples. Left lazy, Min and Max would each draw a fresh set.
        var draws = Enumerable.Range(0, 500).Select(_ => BotSkill.DrawStarting(alone)).ToList();

        Assert.Equal(least, draws.Min(), tolerance: 0.015f);
        Assert.Equal(most, draws.Max(), tolerance: 0.015f);
    }

    /// <summary>
    /// Strength does not shrink the miss evenly: 0.9 in a race still allows 0.5, not 0.1.
    /// </summary>
    [Theory]
    [InlineData(1, Map.GameMode.Race, false, 0)]
    [InlineData(0, Map.GameMode.Race, false, 1)]
    [InlineData(0, Map.GameMode.Target, false, 1.5f)]
    [InlineData(0.9f, Map.GameMode.Race, false, 0.5f)]
    [InlineData(0, Map.GameMode.Race, true, 0)]
    [InlineData(0, Map.GameMode.MiniGolf, false, 0)]
    public void TheWorstMissDependsOnStrengthAndMode(float difficulty, Map.GameMode mode, bool onGreen, float worst)
    {
        using var game = TestApp.Launch(scene: null);

        var misses = Enumerable.Range(0, 1000).Select(_ => MathF.Abs(BotSkill.DrawAccuracy(difficulty, mode, onGreen)));

        Assert.Equal(worst, misses.Max(), tolerance: 0.02f);
    }

    [Fact]
    public void APlanCutShortByTheEndOfARoundIsNotPlayedInTheNext()
    {
        using var game = TestApp.Launch(PlayContent.BotPlaygroundSceneName);
        game.RunUntil(() => Scenes.Find<BotPlaygroundManager>()?.bot?.botShot is not null);
        var bot = Scenes.Find<BotPlaygroundManager>()!.bot!;
        // The round ends while a shot is planned but not played, and the ten seconds after it give
        // that plan time to run out.
        bot.Won(0);
        game.Run(10);

        bot.StartNewRound();
        // One second is too short for a newly planned shot, so a first shot already spent here
        // would be the old plan's.
        game.Run(1);

        Assert.True(bot.isFirstShot);
    }
}
