/*
 * Builds the menu's two bars. Status makes the coin and gem counters through Balance and gives
 * their icons and labels to a StatusBar. Tabs makes one button for each entry, and the position of
 * an entry is its index everywhere: in the list of tabs, in SelectIndex and in the place along the
 * bar.
 */
namespace Teefolk.Content;

/// <summary>The bars along the top and the bottom of the menu.</summary>
public static class MenuBars
{
    /// <summary>
    /// Five tabs fill the width exactly. A sixth would start at 5 * TabWidth, which is already the
    /// right edge.
    /// </summary>
    private const float TabWidth = Canvas.ReferenceWidth / 5;

    /// <summary>The balances, each a way to its section of the shop. The right end is left free for the settings.</summary>
    public static RectNode Status()
    {
        Counter coins = Balance(Icons.Coin, new CoinCountUI(), ShopUI.Section.Coins).Left(Space.Huge);
        // A counter is 360 wide, so a step of 420 leaves a gap of 60.
        Counter gems = Balance(Icons.Gem, new GemCountUI(), ShopUI.Section.Gems).Left(Space.Huge + 420);
        return new RectNode("StatusBar").TopBand(Metrics.StatusBarHeight).With(
            coins,
            gems,
            new StatusBar
            {
                coinsContainer = coins.Icon,
                gemsContainer = gems.Icon,
                coinsText = coins.Label,
                gemsText = gems.Label,
            });
    }

    /// <param name="entries">For each tab its page, its look and the alert path that lights its badge.</param>
    internal static Image Tabs(int selected, params (Panel Page, Sprite Icon, string Text, string? Alert)[] entries)
    {
        // Larger than a tab and set partly below the bottom edge. The bar takes it in before the
        // tabs, so that the icons and texts come after it.
        Image indicator = new Image(Shapes.Button, Palette.Blue).Sized(TabWidth + Space.Small, Metrics.TabBarHeight + 60)
            .Bottom(-Space.Large);
        List<Tab> tabs = [];
        // Must exist before the loop, because the buttons and the WayBack refer to it. The list is
        // still empty here and is filled as the tabs are made.
        var group = new Tabs { selected = indicator, tabs = tabs, selectedIndex = selected };
        Image bar = new Image(color: Palette.Night).Named("TabBar").BottomBand(Metrics.TabBarHeight).Blocking()
            .With(group, new Image(color: Palette.Ink).TopBand(6), new Image(color: Palette.Navy).TopBand(6, 6), indicator);

        foreach (var (index, entry) in entries.Index())
        {
            // Only the tab selected at the start gets a WayBack, and its condition holds while
            // another tab is open: with 2 selected at the start, it holds on tab 4 and not on tab
            // 2. Each pass has its own index, so the lambdas do not share one.
            RectNode tab = new RectNode("Tab").Sized(TabWidth, Metrics.TabBarHeight).Left(index * TabWidth).With(
                Ui.Icon(entry.Icon, 104).At(0, Space.Small).As(out Image icon),
                Ui.Text(entry.Text, TextSize.Tiny).BottomBand(44, Space.Small, Space.Small).As(out Label text),
                new Button(() => group.SelectIndex(index)),
                index == selected ? new WayBack { When = () => group.selectedIndex != index } : null);
            // Adding in the order of the entries keeps the list index equal to the one the button
            // selects.
            tabs.Add(tab.Add(new Tab
            {
                icon = icon,
                text = text,
                panel = entry.Page,
                moveUpIconAmount = 28,
                scaleIconAmount = 1.35f,
                moveUpTextAmount = 4,
                scaleTextAmount = 1.15f,
            }));
            bar.Add(entry.Alert is null ? tab : tab.WithAlert(entry.Alert, Space.Small));
        }
        return bar;
    }

    private static Counter Balance(Sprite icon, Component count, ShopUI.Section section)
    {
        Counter counter = Ui.Counter(icon).Named(icon.Name + "Balance").Sized(360, 80)
            .Pressable(() => GoToShop.OpenShop(section));
        // The component that counts sits on the label itself. The right inset of 80 clears the
        // plus disc, which takes 6 + 68 = 74.
        counter.Label.Fill(80, 4, 80, 4).Add(count);
        return counter.With(new Image(Shapes.Disc, Palette.Green).Sized(68).Right(6).With(Ui.Icon(Icons.Plus, 44).At(0, 2)));
    }
}
