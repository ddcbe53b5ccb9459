/*
 * Builds the canvases that a LocalPublisher shows: two kinds of ad, a banner and a privacy
 * question. Publisher only wraps the builder methods, and the canvases are made when those
 * wrappers call them. The video and the interstitial share Ad and differ in text key, picture,
 * colour and duration.
 */
namespace Teefolk.Content;

/// <summary>The screens of the local publisher services.</summary>
public static class PublisherContent
{
    public const float VideoSeconds = 5;
    public const float InterstitialSeconds = 3;

    /// <summary>Screens keep their controls above this much of their bottom edge.</summary>
    public const float BannerHeight = 56;

    public static LocalPublisher Publisher() => new()
    {
        rewardedVideo = new(() => Ad("Ad.Video", Icons.Video, Palette.Purple, VideoSeconds)),
        interstitial = new(() => Ad("Ad.Break", Icons.Clock, Palette.Teal, InterstitialSeconds)),
        privacyScreen = new(Privacy),
        banner = new(Banner),
    };

    /// <summary>
    /// The key names two texts: "Ad.Video" gives the title t:Ad.Video and the paragraph
    /// t:Ad.Video.Hint, so a new kind of ad needs both.
    /// </summary>
    private static Canvas Ad(string key, Sprite picture, Color color, float seconds)
    {
        var canvas = new Canvas("Ad", CanvasOrder.Overlay)
        {
            Ui.Backdrop(color),
            Ui.Rays(900).At(0, 240).As(out var rays),
            Ui.Icon(picture, 380).At(0, 240),
            Ui.Title($"t:{key}").At(0, -130),
            Ui.Paragraph($"t:{key}.Hint").Band(130, -250, Space.Huge),
            Ui.Progress(Palette.Yellow, 760, 72).At(0, -410).As(out var bar),
            Ui.Text("t:Ad.Placeholder", TextSize.Small, Palette.Mist).BottomBand(60, Space.Huge, Space.Large),
            new AdScreen { seconds = seconds, progress = bar.Slider, countdown = bar.Label, rays = rays }.As(out var ad),
        };
        // Added last, because the button calls Close on the ad screen, which is assigned only
        // while the initializer above runs.
        return canvas.With(Ui.CloseButton(ad.Close).TopRight(Space.Large, Space.Large));
    }

    /// <summary>
    /// The strip is exactly BannerHeight tall, the same constant that screens use to keep their
    /// controls clear of it.
    /// </summary>
    private static Canvas Banner() => new("Banner", CanvasOrder.Effects)
    {
        new Image(color: Palette.Ink.WithAlpha(0.85f)).BottomBand(BannerHeight)
            .With(Ui.Text("t:Ad.Placeholder", TextSize.Tiny, Palette.Mist).Fill(Space.Large, 0, Space.Large, 0)),
    };

    private static Canvas Privacy()
    {
        var popup = Ui.Popup("t:Privacy.Title", 860).Holding(
            Ui.Icon(Icons.Shield, 190).Top(0),
            Ui.Paragraph("t:Privacy.Body").TopBand(330, 200),
            Ui.Switch(true, textOn: "t:Privacy.On", textOff: "t:Privacy.Off")
                .Sized(620, 116).Bottom(Space.Small).As(out var choice));
        // The toggle is fetched from the switch built above, which starts switched on.
        var screen = new PrivacyScreen { panel = popup.Panel, analyticsSwitch = choice.Require<ToggleUI>() };
        return new Canvas("Privacy", CanvasOrder.Overlay) { popup.With(screen) };
    }
}
