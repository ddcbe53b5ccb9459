namespace Teefolk.Content;

public static partial class Ui
{
    /// <summary>The coin and gem counters of a screen outside the menu, to which collected icons fly.</summary>
    public static RectNode Balances(Counter? extra = null) =>
        new RectNode("Balances").TopBand(Metrics.StatusBarHeight).Row(Space.Huge).With(
            Ui.Counter(Icons.Coin).As(out var coins).Set(it => it.Label.Add(new CoinCountUI())),
            Ui.Counter(Icons.Gem).As(out var gems).Set(it => it.Label.Add(new GemCountUI())),
            extra,
            new StatusBar
            {
                coinsText = coins.Label,
                coinsContainer = coins.Icon.With(new Pulse()),
                gemsText = gems.Label,
                gemsContainer = gems.Icon.With(new Pulse()),
            });
}
