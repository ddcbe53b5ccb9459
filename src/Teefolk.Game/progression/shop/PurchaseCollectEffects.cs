namespace Tovari.ShopKit;

/// <summary>Flies what was just credited to the status bar, from the middle of the screen unless told otherwise.</summary>
public static class PurchaseCollectEffects
{
    private static Vector3 ScreenCentre => new(Screen.Size / 2, 0);

    public static void CollectCoins(int amount, Vector3? from = null) => Fly(
        bar => CollectEffects.Instance.CollectCoins(amount, bar.coinsText, from ?? ScreenCentre, bar.coinsContainer),
        PlayerProfile.Instance.TriggerCoinChangeEvent);

    public static void CollectGems(int amount, Vector3? from = null) => Fly(
        bar => CollectEffects.Instance.CollectGems(amount, bar.gemsText, from ?? ScreenCentre, bar.gemsContainer),
        PlayerProfile.Instance.TriggerGemChangeEvent);

    public static void CollectCardPack(int amount) =>
        CollectEffects.Instance.CollectCardPacks(amount, null, ScreenCentre, CollectEffects.Instance.defaultCollectTowards);

    // Announcing the balance at the end puts the counter right even when two flights have overlapped.
    private static void Fly(Func<StatusBar, CollectGroupUI> launch, CollectGroupUI.FinishCallback announce)
    {
        if (StatusBar.Instance is { } bar) launch(bar).OnFinish += announce;
        else announce();
    }
}
