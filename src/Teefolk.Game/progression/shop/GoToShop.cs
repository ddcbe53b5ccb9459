namespace Tovari.ShopKit;

/// <summary>Takes the player to a tab of the menu from anywhere. A request waits out the load of the menu scene.</summary>
public sealed class GoToShop : Component
{
    private const int ShopTab = 0, SeasonPassTab = 1, EquipmentTab = 3, SocialTab = 4;

    private sealed class Statics
    {
        public (int Tab, ShopUI.Section Section)? request;
        public int tabLeft = EquipmentTab;
    }

    public required Tabs tabs;
    public required ShopUI shopUI;

    private static Statics shared => App.Shared<Statics>();

    protected override void OnStart()
    {
        Singleton.Set(this);
        HandleRequest();
    }

    protected override void OnDestroy() => shared.tabLeft = tabs.selectedIndex;

    /// <summary>Whether the player is looking at the shop right now.</summary>
    public static bool IsShopOpen => Singleton.Of<GoToShop>() is { shopUI.IsRunning: true };

    /// <summary>Back to the tab that showed when the menu was last left.</summary>
    public static void Return() => Open(shared.tabLeft);

    public static void OpenShop(ShopUI.Section section = ShopUI.Section.None) => Open(ShopTab, section);

    public static void OpenSeasonPass() => Open(SeasonPassTab);

    public static void OpenEquipment() => Open(EquipmentTab);

    public static void OpenSocialTab() => Open(SocialTab);

    private static void Open(int tab, ShopUI.Section section = ShopUI.Section.None)
    {
        shared.request = (tab, section);
        if (Singleton.Of<GoToShop>() is { } menu) menu.HandleRequest();
        else Scenes.Load(UISceneFlow.MenuSceneName);
    }

    private void HandleRequest()
    {
        if (shared.request is not var (tab, section)) return;
        shared.request = null;
        tabs.InstantlySelect(tab);
        StartRoutine(CoGoToSection(section));
    }

    private IEnumerable<Wait> CoGoToSection(ShopUI.Section section)
    {
        // The shop needs a frame to start, in which an offer may move everything down.
        yield return Wait.Frame;
        shopUI.GoToSection(section);
    }
}
