/*
 * Builds the coin pot gauge and a scene that exercises it. Build makes one gauge and shares it
 * with the four player buttons, which pay into it, with the collect button, which drains it into
 * the counter at the top, and with Entrance, which empties and shows it when the scene starts.
 */
namespace Teefolk.Content;

/// <summary>The coin pot's gauge, and a scene in which to try it. The coins there are not the player's.</summary>
public static class CoinPotScreen
{
    public const string SceneName = "CoinPotScene";

    /// <summary>
    /// Sets both the number of player buttons and, times the stake, the pot's capacity: 4 × 250 =
    /// 1000, so one payment from each player fills it.
    /// </summary>
    private const int Seats = 4;
    private const int Stake = 250;
    private const float EntranceSeconds = 1;
    private const float DrainSeconds = 0.8f;

    /// <summary>
    /// Sets no starting amount, so whoever places the gauge has to do so, as Entrance does here.
    /// </summary>
    public static PiggyUI Gauge() => Ui.Card().Named("Coin pot").Sized(460, 760).With(
        Ui.Well().Fill(Space.Large, 110, Space.Large, 56).With(
            Ui.Group("Window").Fill(Space.Tiny).Clipped()
                .With(new Image(Shapes.Rounded, Palette.Yellow).Fill().As(out var fill))),
        Ui.Icon(Icons.CoinBag, 240).Top(-140).With(new Pulse()).As(out var mouth),
        Ui.Text(size: TextSize.Huge).Band(150, inset: Space.Huge).As(out var coins))
        .Add(new PiggyUI
        {
            collectionPoint = mouth,
            lblCoinsInPot = coins,
            rectFill = fill,
            capacity = Seats * Stake,
            fillSmoothTime = 0.4f,
        });

    public static Node Build()
    {
        // Made before the canvas because the players, Drain and Entrance all need this same
        // instance.
        var pot = Gauge();
        var winnings = Ui.Counter(Icons.Coin).Top(Space.Large);
        return new Canvas("Coin pot", CanvasOrder.Screen)
        {
            Ui.Backdrop(Palette.Teal),
            Ui.Rays(1100).At(0, 220),
            pot.Rect.At(0, 220),
            winnings,
            Ui.BackButton(() => UISceneFlow.ReturnToMenu(suppressHaptics: false)).TopLeft(Space.Medium, Space.Medium),
            new RectNode("Players").BottomBand(340, 370).Row(Space.Small)
                .With(Enumerable.Range(0, Seats).Select(seat => Player(seat, pot))),
            Ui.Button("t:Common.Collect", Drain, Palette.Yellow, size: ButtonSize.Large).WithGlare().Bottom(110),
            new Entrance(pot),
        };

        // The amount is read when the button is pressed, so it includes what was paid in since the
        // scene was built.
        void Drain() => pot.Drain(winnings.Icon, winnings.Label, pot.amount, DrainSeconds);
    }

    /// <summary>
    /// The golfer's position is likewise read on the press, after layout, and not while the node is
    /// being built.
    /// </summary>
    private static RectNode Player(int seat, PiggyUI pot) => new RectNode("Player").Sized(ButtonSize.Small.X, 340).With(
        Ui.Icon(SkinManager.Instance.GetSkin(seat).icon, 240).Top(0).As(out var golfer),
        Ui.PriceButton(Icons.Coin, $"{Stake}", () => pot.ContributeFrom(golfer.Position, Stake)).Bottom(0));

    private sealed class Entrance(PiggyUI pot) : Component
    {
        protected override void OnStart()
        {
            // The amount is reset before the pot is shown, so the entrance begins with an empty
            // gauge.
            pot.SetAmountImmediate(0);
            pot.Show(EntranceSeconds);
        }
    }
}
