/*
 * Checks what the player meets outside a round: the opening scene, the menu's variants and pages,
 * the settings and the way out of a match. Each test launches the game with a cohort or with
 * preferences written by Prepare before the start, taps controls by name, and then reads the
 * scene, the live panels or the logged events.
 */
namespace Teefolk.Game.Tests;

public sealed class MenuTests
{
    [Theory]
    [InlineData(false, "TutorialScene")]
    [InlineData(true, "MenuScene")]
    public void TheGameOpensOnTheTutorialUntilThatIsDone(bool done, string scene)
    {
        using var game = TestApp.Launch(options: new()
        {
            Prepare = _ =>
            {
                Prefs.SetBool("tutorialCompleted", done);
                // Launching has to bring this back to 0.3. Starting from 0.9 shows that a saved
                // value doesn't survive.
                Prefs.SetFloat("baseBotDifficulty", 0.9f);
            },
        });

        game.RunUntilScene(scene, seconds: 1);
        Assert.Equal(0.3f, Prefs.GetFloat("baseBotDifficulty"));
    }

    [Theory]
    [InlineData(null, "MapRotation", false)]
    [InlineData("MapProgression", "Normal", false)]
    [InlineData("TourneyProgression", "Normal", true)]
    [InlineData("Wager", "NewFlow", false)]
    [InlineData("WagerDefault", "NewFlow", false)]
    public void EachCohortGetsOneVariantWhosePlayButtonStartsAMatch(string? cohort, string variant, bool tournaments)
    {
        using var game = TestApp.LaunchMenu(new() { Cohort = cohort });
        var menu = Scenes.Find<ABMenuManager>()!;

        // Comparing the whole list of live menus catches both a missing variant and a second one
        // left showing.
        Assert.Equal([variant],
            new[] { menu.menuNormal, menu.menuMapRotation, menu.menuNewFlow }.Where(it => it.IsLive).Select(it => it.Name));
        Assert.Equal((tournaments, tournaments, !tournaments),
            (menu.panelTournament.IsLive, menu.goPlayerCardSimple.IsLive, menu.goPlayerCardLeague.IsLive));
        Assert.Equal((cohort == "Wager", cohort == "WagerDefault"), (game.Sees("Casual"), game.Sees("High stakes")));

        game.Tap("Play");
        game.RunUntilScene(SessionScreens.Staging);
        // Fails unless the event was logged exactly once, so a press that counts twice is caught
        // too.
        Assert.Single(game.EventNames, "SinglePlayerButton");
    }

    [Fact]
    public void WithTheBoostOfferPlayOpensThatInsteadOfAMatch()
    {
        using var game = TestApp.LaunchMenu(new() { Cohort = "RVBundle" });
        game.Tap("Play");
        game.Run(1);

        Assert.Equal("MenuScene", Scenes.Active.Name);
        // The offer lies over the menu, so the controls beneath it must be out of reach.
        Assert.False(game.CanTap("Menu.Shop"));
        Assert.DoesNotContain("SinglePlayerButton", game.EventNames);
    }

    [Fact]
    public void OnePageShowsAtATimeAndABalanceLeadsToTheShop()
    {
        using var game = TestApp.LaunchMenu();
        var tabs = Scenes.Find<Tabs>()!.tabs;

        // Each pair is a control and the index of its page in tabs. The last one is a balance and
        // not a tab, and must open page 0.
        foreach (var (control, page) in new[] { ("Season", 1), ("Menu.Equipment", 3), ("Social", 4), ("Home", 2),
            ("GemBalance", 0) })
        {
            game.Tap(control);
            Assert.Equal([tabs[page]], tabs.Where(tab => tab.panel!.IsShown));
        }
    }

    [Fact]
    public void SoundAndHapticsChoicesShowAtOnceAndOutlastARestart()
    {
        using var game = TestApp.LaunchMenu();
        game.Tap("Settings");
        game.Tap("Sound");
        // Cleared after the sound tap, so whatever is recorded next comes from the vibration tap
        // alone. Switching haptics off must stay silent, and switching them on, further down, must
        // be felt.
        game.Options.Device.LastVibration = null;
        game.Tap("Vibration");
        Assert.Null(game.Options.Device.LastVibration);
        Assert.False(game.Sees("Community") || game.Sees("Leave match"));

        // The icons are read after a restart, so they can be right only if the choices were saved.
        game.Restart(UISceneFlow.MenuSceneName);
        game.Tap("Settings");
        var settings = Scenes.Find<SettingsManager>()!;
        Assert.Equal((Icons.SoundOff, Icons.HapticsOff), (settings.soundImage.Sprite, settings.hapticsImage.Sprite));

        game.Tap("Vibration");
        Assert.Equal(Icons.HapticsOn, settings.hapticsImage.Sprite);
        Assert.NotNull(game.Options.Device.LastVibration);
    }

    [Fact]
    public void LeavingAMatchFromItsSettingsEndsTheSessionAndAnotherCanStart()
    {
        using var game = TestApp.LaunchMatch(new() { Prepare = _ => Prefs.SetBool(NamePopup.saveKey, true) });
        game.RunUntilRound(RoundManager.State.Shooting);

        game.Tap("Settings");
        game.Tap("Leave match");
        game.RunUntilScene(UISceneFlow.MenuSceneName);
        game.Run(2);
        // The old session has to be gone before Play is tapped again, or the second match would
        // not start from a clean state.
        Assert.Null(GolfNetworkManager.Instance.session);

        game.Tap("Play");
        game.RunUntilRound(RoundManager.State.Shooting);
    }
}
