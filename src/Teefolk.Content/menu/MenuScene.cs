/*
 * Puts the whole menu scene together. Build makes the popup canvas, the boost screen and the
 * clubhouse first because the home page needs something from each, then the other pages, then the
 * tab bar that refers to the panels of all five. Components that reach a tab from outside, such as
 * the social gate and the star collector, take it from the Tabs on the bar by index.
 */
namespace Teefolk.Content;

/// <summary>The menu: five pages between a status bar and a tab bar, with the popups on a canvas above.</summary>
internal static class MenuScene
{
    /// <summary>
    /// Positions in the list of entries given to MenuBars.Tabs below. Reordering the entries
    /// without changing these would open the wrong page, cover the wrong tab or send the stars to
    /// the wrong icon.
    /// </summary>
    private const int SeasonTab = 1, HomeTab = 2, SocialTab = 4;

    public static Node Build()
    {
        // Created empty. The home page adds its popups, and the card details and the rank-up
        // follow when the scene is assembled.
        var popups = new Canvas("MenuPopups", CanvasOrder.Popup);
        Canvas boost = RewardedScreens.PreGameBoost(out PreRoundRVManager boostScreen);
        Node clubhouse = Clubhouse.Build(out FocusCameraOn focus);
        RectNode home = HomePage.Build(new Home { preRoundRVManager = boostScreen }, focus, popups);
        Page shop = ShopScreen.Page(), season = SeasonScreen.Page(), social = SocialScreen.Page();
        Page equipment = EquipmentScreen.Page(out Popup cardDetails);

        // The order here sets the tab indices. The last value of an entry is its alert path, and
        // null leaves the tab without a badge.
        Image tabBar = MenuBars.Tabs(
            HomeTab,
            (shop.Panel, Icons.Shop, "t:Menu.Shop", null),
            (season.Panel, Icons.Ticket, "t:Menu.Season", "SeasonPass"),
            (home.Require<Panel>(), Icons.Home, "t:Menu.Home", null),
            (equipment.Panel, Icons.Club, "t:Menu.Equipment", "Player"),
            (social.Panel, Icons.Podium, "t:Menu.Social", "Social"));
        Tabs tabs = tabBar.Require<Tabs>();

        // Of the five pages only home is left active, which matches HomeTab as the selected tab.
        return new Node("Menu")
        {
            new MainMenu(),
            new GameLoaded(),
            clubhouse,
            new Canvas("Menu", CanvasOrder.Screen)
            {
                Ui.Group("Pages").With(home, shop.Inactive(), season.Inactive(), equipment.Inactive(), social.Inactive()),
                MenuBars.Status(),
                tabBar,
                SettingsMenu.Build(inMatch: false),
                SocialGate(tabs.tabs[SocialTab]),
                new GoToShop { tabs = tabs, shopUI = shop.Require<ShopUI>() },
                new CollectStarsUI { destination = tabs.tabs[SeasonTab].icon },
            },
            popups.With(cardDetails, LeagueWidgets.RankUp()),
            boost,
            SessionScreens.DisconnectNotice(),
        };
    }

    /// <summary>
    /// Adds the cover to the tab at once, but returns the component for the caller to place. The
    /// cover is not hidden here; ABSocialTab gets it together with the tab's button.
    /// </summary>
    private static ABSocialTab SocialGate(Tab tab)
    {
        // Blocks input over the tab, so while it is active the button beneath gets no presses.
        Image cover = new Image(color: Palette.Night).Named("ComingSoon").Fill(Space.Small, 12, 0, 0).Blocking().With(
            Ui.Icon(Icons.Lock, 80).Top(Space.Small, -Space.Tiny),
            Ui.Text("t:Common.ComingSoon", TextSize.Tiny, Palette.Mist).Wrapped()
                .Fill(Space.Medium, 98, Space.Large, Space.Tiny));
        tab.Node.Add(cover);
        return new ABSocialTab { tab = tab.Node.Require<Button>(), comingSoon = cover };
    }
}
