/*
 * Builds two pieces of the display that trade a video for help: a row of three boosters, and the
 * offer to go on after a lost round. Each method lays out its nodes, adds a component that holds
 * references to them, and last connects the clicks to that component, where the outcome is
 * decided. The callouts stay outside the container that holds the buttons, so hiding an offer does
 * not hide its callout.
 */
namespace Teefolk.Content;

/// <summary>The offers of an advantage for a rewarded video.</summary>
public static partial class RewardedScreens
{
    /// <summary>
    /// Taken from BoosterManager so that layout and manager share one height; the callout after a
    /// revive uses it too.
    /// </summary>
    private const float BoosterRow = BoosterManager.RowHeight;
    /// <summary>
    /// Centre to centre: columns -1, 0 and 1 land at -290, 0 and 290, which leaves 20 between
    /// buttons 270 wide.
    /// </summary>
    private const float BoosterSpacing = 290;

    /// <summary>The row of boosters offered during a round's fly-over. It fills a screen canvas.</summary>
    public static RectNode Boosters()
    {
        var group = Ui.Group("Boosters").With(
            Ui.Group("Offer").As(out var offer).With(
                Ui.Plate().Sized(620, 96).At(0, BoosterRow + 240).PopsIn()
                    .With(Ui.Text("t:Booster.Pick").Fill(Space.Large, 0, Space.Large, 0)),
                Booster("t:Booster.MaxPower", Icons.Bolt, Palette.Orange, column: -1).As(out var power),
                Booster("t:Booster.Accuracy", Icons.Target, Palette.Teal, column: 0).As(out var accuracy),
                Booster("t:Booster.NoWind", Icons.Wind, Palette.Blue, column: 1).As(out var wind)),
            Callouts.Flash("t:Booster.MaxPower", Palette.Orange, out var powerText).At(0, BoosterRow),
            Callouts.Flash("t:Booster.Accuracy", Palette.Teal, out var accuracyText).At(0, BoosterRow),
            Callouts.Flash("t:Booster.NoWind", Palette.Sky, out var windText).At(0, BoosterRow));
        // Each booster hands over its ButtonUI here, while the clicks below are taken from its
        // Button.
        var boosters = group.Add(new BoosterManager
        {
            boosterContainer = offer,
            maxPowerButton = power.Require<ButtonUI>(),
            perfectAccuracyButton = accuracy.Require<ButtonUI>(),
            noWindButton = wind.Require<ButtonUI>(),
            maxPowerText = powerText,
            perfectAccuracyText = accuracyText,
            noWindText = windText,
        });
        power.Require<Button>().Clicked += boosters.UseMaxPower;
        accuracy.Require<Button>().Clicked += boosters.UsePerfectAccuracy;
        wind.Require<Button>().Clicked += boosters.UseNoWind;
        return group;
    }

    /// <summary>
    /// The second chance offered to a player who has lost a round. The offer is a canvas of its own, over the whole display.
    /// </summary>
    public static RectNode Revive(out LoseRV offer)
    {
        // The offer canvas starts inactive. LoseRV is added to the group around it, so it is not
        // switched off together with the canvas it holds.
        var group = Ui.Group("Revive").With(
            new Canvas("Offer", CanvasOrder.Popup).Inactive().As(out var container).With(
                Ui.Scrim(),
                Ui.Card().Sized(820, 860).PopsIn().With(
                    Ui.Header("", Palette.Pink, width: 720).Top(-62).As(out var header),
                    Ui.Rays(560).At(0, 130),
                    Ui.Icon(Icons.Heart, 380).At(0, 120).Pulsing()
                        .With(Ui.Text("", TextSize.Huge).At(0, Space.Small).As(out var count)),
                    Ui.VideoButton("t:Revive.Watch", size: ButtonSize.Large).WithGlare().Bottom(160).As(out var revive),
                    Ui.TextButton("t:Common.NoThanks").Bottom(Space.Large).As(out var decline))),
            Callouts.Flash("t:Revive.Saved", Palette.Green, out var saved).At(0, BoosterRow));
        // Header and count were built with empty text, so their words have to come through the
        // labels handed over here.
        offer = group.Add(new LoseRV
        {
            loseRVContainer = container,
            loseText = header.Label,
            countdownText = count,
            savedText = saved,
        });
        revive.OnClick(offer.Revive);
        decline.OnClick(offer.NoThanks);
        return group;
    }

    /// <summary>
    /// Columns count from the middle, so -1 is left and 1 is right. The negative insets let the
    /// video icon hang over the button's top right corner.
    /// </summary>
    private static Image Booster(string name, Sprite icon, Color color, int column) =>
        new Image(Shapes.Button, color).Sized(270, 320).At(column * BoosterSpacing, BoosterRow).Pressable().With(
            Ui.Icon(icon, 160).Top(Space.Medium),
            Ui.Text(name, TextSize.Small).Wrapped().BottomBand(96, 34, Space.Small),
            Ui.Icon(Icons.Video, 84).TopRight(-Space.Tiny, -Space.Medium));
}
