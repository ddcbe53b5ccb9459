namespace Teefolk.Content;

/// <summary>The screens of the local publisher services.</summary>
public static class PublisherContent
{
    public const float VideoSeconds = 5;
    public const float InterstitialSeconds = 3;

    public static LocalPublisher Publisher() => new()
    {
        rewardedVideo = new(() => new Node("Ad") { new AdScreen { seconds = VideoSeconds } }),
        interstitial = new(() => new Node("Ad") { new AdScreen { seconds = InterstitialSeconds } }),
        privacyScreen = new(() => new Node("Privacy") { new PrivacyScreen() }),
        banner = new(() => new Node("Banner")),
    };
}
