/*
 * Checks how a needle position becomes a multiplier and how that multiplier reaches the player's
 * balance. The first tests call the dial directly with hand-made segments; the later ones open the
 * reward screen, press the multiply offer and answer its ad. The base rewards are credited before
 * the press, so the coins are read first and compared as a multiple afterwards.
 */
using static Teefolk.Game.RewardMultiplyMinigame;

namespace Teefolk.Game.Tests;

public sealed class MultiplierTests
{
    /// <summary>
    /// Widths 1 and 2 split the linear dial at 1/3. Mirrored, the last segment sits once in the
    /// middle, giving widths 1, 2, 1 out of 4 and edges at 0.25 and 0.75. A value on an edge
    /// belongs to the segment before it.
    /// </summary>
    [Theory]
    [InlineData(DistributionType.Linear, 0.333f, 2)]
    [InlineData(DistributionType.Linear, 0.334f, 5)]
    [InlineData(DistributionType.MirroredAcrossMid, 0.25f, 2)]
    [InlineData(DistributionType.MirroredAcrossMid, 0.75f, 5)]
    [InlineData(DistributionType.MirroredAcrossMid, 0.76f, 2)]
    public void SegmentsShareTheDialByWidth(DistributionType layout, float value, float multiplier)
    {
        var dial = new RewardMultiplyMinigame { RewardDistribution = [(1, 2), (2, 5)], Distribution = layout, cursor = new() };
        Assert.Equal(multiplier, dial.MapValueToMulti(value));
    }

    [Fact]
    public void TheNeedleAtTheFarEndPaysTheLastSegment()
    {
        // Widths whose running sum, divided by their total, ends a rounding short of 1.
        var dial = new RewardMultiplyMinigame { RewardDistribution = [(0.1f, 2), (0.3f, 3), (0.5f, 5)], cursor = new() };
        Assert.Equal((5, 2), (dial.MapValueToMulti(1, out var index), index));
    }

    [Theory]
    [InlineData(true, 0, 5)]
    [InlineData(true, 30, 2)]
    [InlineData(false, 0, 1)]
    public void TheMultiplierUnderTheNeedleIsCreditedOnceAsShown(bool watched, float degreesOffCentre, int times)
    {
        using var game = Saves.Fresh("RVBundle");
        var profile = PlayerProfile.Instance;
        RewardUIManager.ReportResults(3);
        game.Open(RewardUIManager.SceneName);
        game.RunUntil(() => game.CanTap("Multiply"));
        game.Run(1);
        Assert.False(game.CanTap("Double"));

        var (coins, offer) = (profile.coins, Scenes.Find<RVMultiABCtrler>()!);
        // Angle has no sign, so the needle may be on either side of the centre when the press
        // lands.
        game.RunUntil(() => MathF.Abs(Vector3.Angle(offer.minigame.cursor.Up, Vector3.Up) - degreesOffCentre) < 2);
        offer.MultiplyButton();
        game.Step(10);
        // The second press, ten steps later, must neither change the multiplier nor bring up a
        // second ad.
        offer.MultiplyButton();
        game.RunUntil(() => game.ShowsAd);
        if (watched)
            game.WatchAd();
        else
            game.CloseAd();
        game.Run(6);

        var slots = RewardUIManager.manager!.rewardsBar.rewardUIs;
        // One pack is won to begin with, so the pack count equals the multiplier, while trophies
        // stay at 30.
        Assert.Equal((coins * times, times, 30), (profile.coins, CardPackScene.packCount, profile.trophies));
        Assert.Equal(profile.coins + CardPackScene.packCount, slots.Sum(slot => int.Parse(slot.rewardText.Text)));
        Assert.Equal(StringUtils.AbbreviateNumber(profile.coins), StatusBar.Instance!.coinsText.Text);
        Assert.True(game.CanTap("Collect") && !game.CanTap("Multiply") && !game.ShowsAd);
    }

    // No cohort has both tournaments and the dial, so the offer is pressed without its button.
    [Fact]
    public void InATournamentOnlyTheCoinsAreMultiplied()
    {
        using var game = Saves.Fresh(Saves.TournamentCohort);
        var profile = PlayerProfile.Instance;
        RewardUIManager.ReportResults(3);
        game.Open(RewardUIManager.SceneName);
        game.Run(12);
        var (coins, screen) = (profile.coins, RewardUIManager.manager!);

        screen.collectPanel.multiplier.MultiplyButton();
        game.RunUntil(() => game.ShowsAd);
        game.WatchAd();
        game.Run(6);

        // The pack count stays at 1 here, whereas the dial in the test above multiplies packs too.
        Assert.Equal((coins * 2, 1, 30), (profile.coins, CardPackScene.packCount, profile.trophies));
        Assert.All([screen.rewardsSummary.coins.label, StatusBar.Instance!.coinsText],
            counter => Assert.Equal($"{profile.coins}", counter.Text));
    }
}
