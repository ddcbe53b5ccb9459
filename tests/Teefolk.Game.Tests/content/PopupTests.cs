/*
 * Shows popups in a running game and checks, by simulated taps and by the list of reachable
 * controls, that nothing outside a popup answers while it is up. Each test launches its own game,
 * shows a popup and runs half a second before it looks. The popups come from the menu's tabs, from
 * a button inside a scrolling list and from the revive offer of a match.
 */
namespace Teefolk.Game.Tests;

/// <summary>A popup takes every tap until it goes, wherever in a screen it was built.</summary>
public sealed class PopupTests
{
    [Fact]
    public void WhileTheGoldPassIsOfferedTheTabBarDoesNotAnswer()
    {
        using var game = TestApp.LaunchMenu();
        game.Tap("Menu.Season");
        game.Tap("Season.GoldPass");
        game.Run(0.5f);
        var offer = Scenes.Find<UIBuyTrackPanel>()!;
        Assert.True(offer.panel.IsShown);

        Assert.False(game.CanTap("Menu.Shop"));
        game.Tap("Close");
        game.Run(0.5f);
        game.Tap("Menu.Shop");
        Assert.False(offer.panel.IsShown);
    }

    [Fact]
    public void EveryPopupOfTheMenuLeavesOnlyItsOwnControlsWithinReach()
    {
        using var game = TestApp.LaunchMenu();
        var tabs = Scenes.Find<Tabs>()!;
        var tried = new HashSet<Popup>();
        for (int tab = 0; tab < tabs.tabs.Count; tab++)
        {
            tabs.SelectIndex(tab);
            game.Run(0.5f);
            // The filter also records: Add returns false for a popup met under an earlier tab, so
            // each is tried once, while one whose parent is not live stays unrecorded and can be
            // tried under a later tab. ToList finishes the search before the loop changes what is
            // shown.
            var shown = Scenes.Active.Root.Tree().OfType<Popup>().Where(it => it.Parent!.IsLive && tried.Add(it)).ToList();
            foreach (var popup in shown)
            {
                popup.Panel.Show();
                game.Run(0.5f);
                Assert.All(game.ReachableControls(), control => Assert.True(control.IsWithin(popup), control.Path));
                popup.Panel.Hide();
                game.Run(0.5f);
            }
        }
        // Without this floor the test would pass when the search found no popups at all.
        Assert.True(tried.Count >= 5, $"Only {tried.Count} popups were tried.");
    }

    [Fact]
    public void APopupBuiltInsideAListOrAButtonKeepsItsTapsAndItsWheelToItself()
    {
        using var game = TestApp.Launch("GalleryScene");
        int clicks = 0;
        var popup = Ui.Popup("t:Currency.Coins", 600, closable: false);
        // The popup is a child of the button, and the button of the list, so a tap or a wheel turn
        // that went on to the parents would count a click or move the scroll.
        var list = Ui.ScrollColumn().Holding(
            Ui.Button("Behind", () => clicks++, size: new Vector2(900, 3000)).With(popup));
        game.Add(new Canvas(order: CanvasOrder.Screen) { list });
        game.Step();
        popup.Panel.Show();
        game.Run(0.5f);

        var middle = new Vector2(Screen.Width / 2, Screen.Height / 2);
        game.TapAt(middle);
        game.App.Input.Move(middle);
        game.App.Input.Scroll(-1);
        game.Run(0.5f);

        Assert.Equal((0, 0f), (clicks, list.View.Scroll.Y));
    }

    [Fact]
    public void TheReviveOfferOfAMatchLeavesOnlyItsOwnControlsWithinReach()
    {
        using var game = TestApp.LaunchMatch(modes: Map.GameMode.Race);
        var revive = GameManager.Instance!.gameUI.loseRV;
        revive.Show();
        game.Run(0.5f);

        Assert.All(game.ReachableControls(), control => Assert.True(control.IsWithin(revive.loseRVContainer), control.Path));
    }
}
