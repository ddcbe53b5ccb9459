/*
 * Exercises the debug tools from the menu to the next start: who can reach them, what a field or
 * button changes, and which switches survive into another run. Launch starts a debug run without a
 * scene, and LaunchPanel goes on to allow the panel directly and open it with F12, with 7 coins in
 * the profile. Tests that tap rows further down pass ScrollingSeconds, which gives Tap time to
 * bring them into view.
 */
using Tovari.DebugKit.UI;

namespace Teefolk.Game.Tests;

public sealed class DebugTests
{
    private const float ScrollingSeconds = 10;

    private static PlayerProfile Profile => PlayerProfile.Instance;

    [Fact]
    public void APlayerMeetsNoneOfTheTools()
    {
        using var game = TestApp.LaunchMenu();
        // Texts of the menu itself are set aside, so only what F12 adds is judged.
        var before = game.VisibleTexts();
        DebugEnvironment.current.allowDebugPanel = true;
        game.PressKey(Key.F12);
        Assert.False(game.CanTap("Debug") || game.CanTap("HiddenDebugButton"));
        Assert.DoesNotContain("Debug panel", game.VisibleTexts().Except(before));
    }

    [Fact]
    public void TheDebugScreenListsIssuesAndIsTheOnlyWayToAllowThePanel()
    {
        using var game = Launch();
        Log.Info("Routine");
        Log.Warning("Suspicious");
        game.PressKey(Key.F12);
        Assert.False(DebugManager.instance!.ingameDebugPanel.IsShown || game.CanTap("HiddenDebugButton"));

        game.Tap("Debug");
        game.Run(1);
        Assert.Equal((true, false), (game.Sees("Suspicious"), game.Sees("Routine")));
        game.Tap("Debug Panel");
        game.Tap("Allow Debug Panel");
        game.Tap("Close");
        game.Tap("HiddenDebugButton");
        game.Tap("Statistics");
        var stats = Scenes.Find<StatsDebugMenu>()!;
        Assert.Equal("0", stats.pointsPerGame.Text);

        Profile.ReportResult(won: true, points: 10);
        Profile.ReportResult(won: false, points: 15);
        // The menu is opened afresh to show the new results: one win in two games is 50%, and 25
        // points over two games, 12.5, shows as 12.
        game.Tap("Close");
        game.Tap("Statistics");
        Assert.Equal(("50%", "12"), (stats.winRate.Text, stats.pointsPerGame.Text));
    }

    /// <summary>
    /// Text that is no number, or too large for an int, leaves the 7 coins alone, while -3 converts
    /// and ends at 0. The field then shows the value that holds, not the text typed.
    /// </summary>
    [Theory]
    [InlineData("500", 500)]
    [InlineData("-3", 0)]
    [InlineData("lots", 7)]
    [InlineData("99999999999", 7)]
    public void AFieldWritesWhatConvertsAndShowsWhatHolds(string typed, int coins)
    {
        using var game = LaunchPanel();
        game.Tap(nameof(DebugEnvironment.currentCoins));
        // The field starts with the single digit 7, so one key press empties it.
        game.PressKey(Key.Backspace);
        game.Type(typed);
        game.PressKey(Key.Enter);
        Assert.Equal(coins, Profile.coins);
        Assert.True(game.Sees($"{coins}"));
    }

    [Fact]
    public void ThePanelsRowsReachTheSave()
    {
        using var game = LaunchPanel();
        Profile.AddGems(250, false);
        int gemEvents = 0;
        // Attached after the silent AddGems, so the one event counted comes from the panel.
        Profile.OnGemsChanged += () => gemEvents++;
        game.Tap("forceLanguage");
        // French is a choice in the list that forceLanguage opens, so it must follow that tap, and
        // Apply comes after the switches it acts on.
        string[] controls = ["French", "UnlockAllEquipment", "overrideMapSelection", "Island Hop", "overrideGems", "Apply"];
        foreach (string control in controls) game.Tap(control, ScrollingSeconds);

        Assert.Equal((10_000, 1), (Profile.gems, gemEvents));
        Assert.Equal("IslandHop", RandomMapSelector.Instance.GetRandomMapReference());
        game.Restart(GameContent.FirstScene);
        game.Step();
        Assert.Equal("FR", Localization.LanguageCode);
        Assert.All(DeckManager.Instance.GetAll(), card => Assert.True(card.acquired));
    }

    /// <summary>
    /// A debug run goes to the tutorial although it is completed, shows the reward as unredeemed
    /// and speaks French. An ordinary run with the same switches stored ignores all three.
    /// </summary>
    [Theory]
    [InlineData(true, "TutorialScene")]
    [InlineData(false, "MenuScene")]
    public void TheStartUpSwitchesActOnTheNextRunIfThatIsADebugRun(bool debug, string scene)
    {
        TestOptions options;
        // The first run is disposed before the next one starts; only its options are carried on,
        // with the device replaced.
        using (var first = LaunchPanel())
        {
            options = first.Options;
            Prefs.SetBool("tutorialCompleted", true);
            FirstSeasonReward().redeemed = true;
            SeasonPassManager.SaveProgress();
            first.Tap(nameof(DebugEnvironment.forceTutorial), ScrollingSeconds);
            first.Tap(nameof(DebugEnvironment.loadRewardsAsUnredeemed), ScrollingSeconds);
            first.Tap(nameof(DebugEnvironment.forceLanguage));
            first.Tap("French", ScrollingSeconds);
        }

        using var next = TestApp.Launch(options: options with { Device = new() { IsDebug = debug } });
        next.RunUntilScene(scene, seconds: 1);
        Assert.Equal((!debug, debug ? "FR" : "EN"), (FirstSeasonReward().redeemed, Localization.LanguageCode));

        static Reward FirstSeasonReward() => SeasonPassManager.current.tracks[0].rewards[0];
    }

    [Fact]
    public void EveryOperationOnThePanelRunsAndAnUnknownOneIsOnlyLogged()
    {
        using var game = LaunchPanel();
        foreach (var row in Scenes.FindAll<DebugButton>()) game.Tap(row.button.Node, ScrollingSeconds);
        // Shows that at least one of the tapped operations really took effect.
        Assert.True(SkinManager.Instance.AllSkinsUnlocked());

        // Neither call may throw; the unknown operation must only leave an error in the log.
        new DebugMember("Missing").Write(1);
        new DebugMember("Missing").Call();
        game.ExpectError("no operation Missing");
    }

    private static TestApp Launch() => TestApp.Launch(null, new() { Device = new() { IsDebug = true } });

    private static TestApp LaunchPanel()
    {
        var game = Launch();
        Profile.AddCoins(7, false);
        DebugEnvironment.current.allowDebugPanel = true;
        game.PressKey(Key.F12);
        return game;
    }
}
