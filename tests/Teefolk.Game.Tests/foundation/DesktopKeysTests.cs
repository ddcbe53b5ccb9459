/*
 * Plays through the menu and a match with the keyboard and pointer to check what Escape closes and
 * what a lost focus does to a shot. Each test launches its own game and runs it on after an input,
 * so that panels have finished moving before they are checked. The match tests mark the name
 * question as already asked before the launch, which keeps its dialog out of the way.
 */
namespace Teefolk.Game.Tests;

/// <summary>Escape, and the window's focus: what a player at a desktop reaches for.</summary>
public sealed class DesktopKeysTests
{
    [Fact]
    public void EscapeClosesTheNameDialogMidWordThenTheSettingsThenLeadsFromAPageBackHome()
    {
        using var game = TestApp.Launch(UISceneFlow.MenuSceneName);
        game.Run(1);
        var question = Scenes.Find<NamePopup>()!;
        string given = PlayerProfile.Instance.nickname;
        var tabs = Scenes.Find<Tabs>()!;
        Assert.True(question.panel.IsShown);

        game.Tap(question.nicknameInputField.Node);
        game.Type("Zed");
        game.PressKey(Key.Escape);
        game.Run(1);
        Assert.False(question.panel.IsShown);
        // The half-typed name is thrown away, not saved.
        Assert.Equal(given, PlayerProfile.Instance.nickname);

        game.Tap("Settings");
        game.PressKey(Key.Escape);
        game.Run(1);
        Assert.False(game.Sees("Sound"));

        game.Tap("Season");
        game.PressKey(Key.Escape);
        game.Run(1);
        // Index 2 is the home tab, to which Escape leads from the Season page.
        Assert.Equal(2, tabs.selectedIndex);

        // At home, with nothing open, there is nowhere further back to go.
        game.PressKey(Key.Escape);
        game.Run(1);
        Assert.Equal((2, UISceneFlow.MenuSceneName), (tabs.selectedIndex, Scenes.Active.Name));
    }

    [Fact]
    public void InAMatchEscapeOpensTheSettingsAndClosesThemAgain()
    {
        using var game = TestApp.LaunchMatch(new() { Prepare = _ => Prefs.SetBool(NamePopup.saveKey, true) });

        game.PressKey(Key.Escape);
        game.Run(0.5f);
        Assert.True(game.CanTap("Leave match"));

        game.PressKey(Key.Escape);
        game.Run(0.5f);
        Assert.False(game.Sees("Leave match"));
    }

    [Fact]
    public void LosingTheFocusMidPullDropsTheAimWithoutAShotAndTheNextPullShoots()
    {
        using var game = TestApp.LaunchMatch(new() { Prepare = _ => Prefs.SetBool(NamePopup.saveKey, true) });
        var golfer = PlayersManager.Instance!.mainPlayer!;
        var ball = golfer.golfBall!.Node;
        var tee = ball.Position;

        game.PullBack(1);
        game.App.SetFocus(false);
        // The pull was dropped with the focus, so this release has nothing to shoot. The ball must
        // stay exactly on the tee and the player still be able to aim.
        game.LetGo();
        game.Run(2);
        Assert.Equal(PlayerController.State.AimingDirection, golfer.state);
        Assert.Equal(tee, ball.Position);
        Assert.True(game.CanShoot);

        game.App.SetFocus(true);
        game.PullBack(1);
        game.LetGo();
        // The same pull with the focus back must move the ball more than one unit, so the lost
        // focus has left no lasting block.
        game.RunUntil(() => Vector3.Distance(tee, ball.Position) > 1);
    }
}
