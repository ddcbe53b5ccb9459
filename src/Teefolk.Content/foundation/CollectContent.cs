/*
 * Sets up the canvas on which collected coins, gems, trophies, stars and packs fly to their
 * counters. CollectEffects gets one template for each kind, the default start and end points, and
 * the container for the flights.
 */
namespace Teefolk.Content;

/// <summary>The icons that fly to the counters.</summary>
internal static class CollectContent
{
    public static Canvas Manager() => new("CollectEffects", CanvasOrder.Effects)
    {
        new RectNode("From").As(out var middle),
        new RectNode("Towards").Bottom(Space.Large).As(out var tabBar),
        Ui.Group("Flights").As(out var flights),
        new CollectEffects
        {
            coins = Flight(Icons.Coin, 84),
            largeCoins = Flight(Icons.Coin, 140),
            gems = Flight(Icons.Gem, 84),
            trophies = Flight(Icons.Trophy, 96),
            stars = Flight(Icons.Star, 96, abbreviated: false),
            cardPacks = Flight(Icons.Pack, 180, abbreviated: false),
            defaultCollectFrom = middle,
            defaultCollectTowards = tabBar,
            effectsContainer = flights,
        },
    };

    /// <summary>
    /// Templates are nested: one makes the group for a flight, and its inner one makes the single
    /// icons.
    /// </summary>
    private static Template<CollectGroupUI> Flight(Sprite sprite, float side, bool abbreviated = true) => new(() =>
        new RectNode("Flight")
            .With(new CollectGroupUI { abbreviateAmountText = abbreviated, icon = new(() => Icon(sprite, side)) }));

    /// <summary>
    /// Fanning out and moving add up to 0.75 seconds. At the end scale a coin of 84 measures 67.2.
    /// </summary>
    private static Image Icon(Sprite sprite, float side) => Ui.Icon(sprite, side).Scaled(0.3f).With(new CollectUI
    {
        fanOutAmount = 170,
        fanOutTime = 0.25f,
        moveTime = 0.5f,
        startScale = new Vector3(1.15f),
        endScale = new Vector3(0.8f),
    });
}
