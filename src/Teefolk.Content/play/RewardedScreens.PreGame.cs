/*
 * Builds the screen that shows the equipped club and ball and offers a boost for watching a video.
 * PreGameBoost lays out one hidden group with the cards, the arrows and three alternative panels:
 * the offer, the success and the failure. It then gives them to a PreRoundRVManager and connects
 * the buttons to it. The offer's two buttons lead to Boost and Decline, and the Play button of
 * either outcome leads to GoToGameScene.
 */
using Tovari.CardKit.UI;

namespace Teefolk.Content;

public static partial class RewardedScreens
{
    private const float CardsHeight = 190;
    /// <summary>
    /// Distance of each card from the middle, so the two targets stand at -256 and 256.
    /// </summary>
    private const float CardsApart = 256;

    /// <summary>The screen between the menu's play button and the game, on a canvas of its own.</summary>
    public static Canvas PreGameBoost(out PreRoundRVManager screen)
    {
        var canvas = new Canvas("PreGameBoost", CanvasOrder.Popup)
        {
            Ui.Group("Screen").Inactive().With(
                new FadeGroup().As(out var root),
                Ui.Backdrop(Palette.Purple),
                Ui.Rays(1500, Palette.White.WithAlpha(0.3f)).At(0, CardsHeight),
                Ui.Header("t:Boost.Title", Palette.Orange, width: 880).Top(190),
                new RectNode("ClubTarget").At(-CardsApart, CardsHeight).Rotated(2).As(out var clubTarget),
                new RectNode("BallTarget").At(CardsApart, CardsHeight).Rotated(-2).As(out var ballTarget),
                CardWidgets.Equipped("club").As(out var club),
                CardWidgets.Equipped("ball").As(out var ball),
                Ui.Group("Arrows").As(out var arrows).With(UpArrow(-CardsApart), UpArrow(CardsApart)),
                Ui.Group("Offer").As(out var offer).With(
                    Ui.Paragraph("t:Boost.Offer", TextSize.Large).At(0, -250),
                    Ui.VideoButton("t:Boost.Watch", size: ButtonSize.Large).Tinted(Palette.Green).WithGlare().Bottom(330)
                        .As(out var boost)
                        .With(Ui.Icon(Icons.Clock).TopRight(-Space.Medium, -Space.Large).Pulsing().As(out var spinner)),
                    Ui.TextButton("t:Common.NoThanks").Bottom(190).As(out var decline)),
                Outcome("t:Boost.Done", TextSize.Huge, Palette.Gold, out var playBoosted).Sounding(Sounds.Qualified)
                    .As(out var completed),
                Outcome("t:Boost.Failed", TextSize.Large, Palette.Mist, out var playPlain).As(out var failed)),
        };
        // The manager goes on the canvas itself, outside the Screen group, because that group
        // starts inactive.
        screen = canvas.Add(new PreRoundRVManager
        {
            canvas = canvas,
            root = root,
            clubUICard = club.Require<UIEquip>(),
            ballUICard = ball.Require<UIEquip>(),
            clubCardTarget = clubTarget,
            ballCardTarget = ballTarget,
            endAnimationGroup = arrows,
            boostGroup = offer,
            rvCompletedGroup = completed,
            rvFailedGroup = failed,
            boostButton = boost.Motion,
            spinner = spinner,
        });
        // These method groups bind to the manager assigned just above, so the order matters. A
        // lambda could not capture screen, which is an out parameter.
        boost.OnClick(screen.Boost);
        decline.OnClick(screen.Decline);
        playBoosted.OnClick(screen.GoToGameScene);
        playPlain.OnClick(screen.GoToGameScene);
        return canvas;
    }

    /// <summary>
    /// Sits above a card and to the right of its centre: the card at -256 gets its arrow at (-96,
    /// 430), the one at 256 at (416, 430).
    /// </summary>
    private static RectNode UpArrow(float cardX) =>
        new RectNode("Arrow").At(cardX + 160, CardsHeight + 240).PopsIn().With(Ui.Icon(Icons.Upgrade, 150).Pulsing());

    /// <summary>
    /// Text and button take the same places as the offer's paragraph and video button, -250 and
    /// 330, so the layout holds when one panel replaces another.
    /// </summary>
    private static RectNode Outcome(string text, float size, Color color, out ThemeButton play) =>
        Ui.Group("Outcome").Inactive().With(
            Ui.Text(text, size, color).At(0, -250).PopsIn(),
            Ui.Button("t:Common.Play", color: Palette.Yellow, size: ButtonSize.Large).WithGlare().Bottom(330).As(out play));
}
