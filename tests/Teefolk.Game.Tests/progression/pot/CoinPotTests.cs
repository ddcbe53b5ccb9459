/*
 * Drives the coin pot through a launched game and reads back its gauge, its label and the amount
 * it holds. Two tests open the pot's own scene, and the third hangs a gauge in a running match.
 * Game time passes before the assertions, because the shown values settle gradually.
 */
namespace Teefolk.Game.Tests;

public sealed class CoinPotTests
{
    /// <summary>
    /// The gauge is amount over capacity: 250 of 1000 gives 0.25, 1500 is held at 1, and a capacity
    /// of 0 reads as full. An override of -1 leaves that in force, while 0.5 replaces 0.9 on the
    /// gauge but not in the label.
    /// </summary>
    [Theory]
    [InlineData(1000, 250, -1, 0.25f)]
    [InlineData(1000, 1500, -1, 1)]
    [InlineData(0, 7, -1, 1)]
    [InlineData(1000, 900, 0.5f, 0.5f)]
    public void TheGaugeSettlesOnItsFillAndTheTrueAmount(long capacity, long amount, float shownInstead, float fill)
    {
        using var game = TestApp.Launch(CoinPotScreen.SceneName);
        game.Step();
        var pot = Scenes.Find<PiggyUI>()!;
        (pot.capacity, pot.amount, pot.fillVisualOverride) = (capacity, amount, shownInstead);
        game.Run(5);

        Assert.Equal(fill, pot.fillPercentage, 0.001f);
        Assert.Equal(StringUtils.AbbreviateNumber(amount), pot.lblCoinsInPot.Text);
    }

    [Fact]
    public void WhatIsPaidInDrainsToTheCounter()
    {
        using var game = TestApp.Launch(CoinPotScreen.SceneName);
        game.Tap("250");
        game.Tap("250");
        game.Tap("Collect");
        game.Run(5);

        Assert.True(game.Sees("500"));
        // Collecting empties the pot's label without crediting the profile.
        Assert.Equal(("0", 0), (Scenes.Find<PiggyUI>()!.lblCoinsInPot.Text, PlayerProfile.Instance.coins));
    }

    [Fact]
    public void AGolferContributesOnlyOnThePlayersScreen()
    {
        using var game = TestApp.LaunchMatch();
        var pot = CoinPotScreen.Gauge();
        Scenes.Kept.Add(new Canvas("Pot") { pot.Node });
        var golfer = PlayersManager.Instance!.GetRemainingPlayerControllers()[0];
        pot.Contribute(golfer, 40, delay: 0.1f);
        game.Run(1);
        Assert.Equal(0, pot.amount);

        // The same contribution that was ignored above counts once PlayersUI is present.
        game.PlayUntil(() => Scenes.Find<PlayersUI>() is not null);
        pot.Contribute(golfer, 40, delay: 0.1f);
        game.Run(1);
        Assert.Equal(40, pot.amount);
    }
}
