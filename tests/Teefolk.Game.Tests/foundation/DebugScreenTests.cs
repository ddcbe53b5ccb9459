/*
 * Drives the debug screen and panel as a user would, through taps, keys and visible texts, on a
 * device that reports a debug run. Launch starts such a game, and OpenPanel goes through the
 * screen's toggle, because the panel stays shut until it is allowed there. Row finds a panel row
 * by its node name, and Press lets half a second pass so that the result of a key is on screen
 * before a test looks.
 */
namespace Teefolk.Game.Tests;

public sealed class DebugScreenTests
{
    [Fact]
    public void APlayerMeetsNoneOfIt()
    {
        using var game = TestApp.Launch(scene: null);
        game.Step();
        // Sets the permission directly, to show that it opens nothing in a run that is not a debug
        // run.
        DebugEnvironment.current.allowDebugPanel = true;
        Press(game, Key.F12);

        Assert.Empty(game.VisibleTexts().Intersect(["Debug", "Debug panel"]));
    }

    [Fact]
    public void ThePanelOpensOnlyOnceThePublisherScreenAllowsIt()
    {
        using var game = Launch();
        Press(game, Key.F12);
        Assert.False(game.Sees("Debug panel") || game.CanTap("HiddenDebugButton"));

        OpenPanel(game);
        Assert.True(game.Sees("Debug panel"));
        // The same key closes the panel that the hidden button opened.
        Press(game, Key.F12);
        Assert.False(game.Sees("Debug panel"));
    }

    [Theory]
    [InlineData("500", 500)]
    [InlineData("lots", 25)]
    [InlineData("-3", 25)]
    public void ANumberRowWritesOnlyANumber(string typed, int expected)
    {
        using var game = Launch();
        // Set before the panel opens, so a rejected entry has a known 25 to fall back to, both in
        // the profile and in the field.
        PlayerProfile.Instance.SetCoins(25, triggerEvent: false);
        OpenPanel(game);
        var field = Row("Coins").Require<TextField>();
        game.Tap(field.Node);
        // Puts the text in the field without typing it; Enter is what commits it.
        field.SetSilently(typed);
        Press(game, Key.Enter);

        Assert.Equal((expected, $"{expected}"), (PlayerProfile.Instance.coins, field.Text));
    }

    [Fact]
    public void AMapPickedInThePanelIsPlayedNext()
    {
        using var game = Launch();
        OpenPanel(game);
        game.Tap(Row("Choose the maps").Require<Toggle>().Node);
        game.Run(0.5f);
        game.Tap("Island Hop");

        Assert.Equal("IslandHop", RandomMapSelector.Instance.GetRandomMapReference());
    }

    [Fact]
    public void TheLogListShowsWarningsButNotChatter()
    {
        using var game = Launch();
        Log.Warning("The green is on fire.");
        Log.Info("All is well.");
        game.Tap("Debug");
        game.Run(0.5f);

        // Log entries are told from other labels by their colon. Exactly one may show, so the info
        // line must be missing.
        Assert.EndsWith("The green is on fire.", Assert.Single(game.VisibleTexts(), text => text.Contains(':')));
    }

    [Fact]
    public void OverridesAreWrittenIntoTheSaveWhenApplied()
    {
        using var game = Launch();
        var environment = DebugEnvironment.current;
        (environment.overrideGems, environment.unlockAllEquipment) = (true, true);
        PlayerProfile.Instance.AddGems(250, triggerEvent: false);
        environment.Apply();
        // Reads the profile back from the save, which shows that the 10,000 gems replaced the 250
        // there and not just in memory.
        game.Restart();
        game.Step();

        Assert.Equal(10_000, PlayerProfile.Instance.gems);
        Assert.All(DeckManager.Instance.GetAll(), card => Assert.True(card.acquired));
    }

    private static TestApp Launch()
    {
        var game = TestApp.Launch(scene: null, new TestOptions { Device = new HeadlessDevice { IsDebug = true } });
        game.Step(2);
        return game;
    }

    /// <summary>
    /// Needs a debug run that has started; without a manager or a matching row the test fails here.
    /// </summary>
    private static Node Row(string name) => DebugManager.instance!.Node.Find(name)!;

    private static void OpenPanel(TestApp game)
    {
        game.Tap("Debug");
        game.Run(0.5f);
        // The hidden button can be tapped only after this, so the order of the taps matters.
        game.Tap(Row("Allow Debug Panel").Require<Toggle>().Node);
        game.Tap("Close");
        game.Run(0.5f);
        game.Tap("HiddenDebugButton");
        game.Run(0.5f);
    }

    private static void Press(TestApp game, Key key)
    {
        game.App.Input.PressKey(key);
        game.Run(0.5f);
    }
}
