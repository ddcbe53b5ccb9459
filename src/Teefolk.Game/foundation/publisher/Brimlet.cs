using Properties = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Teefolk.Game;

/// <summary>
/// The game's only door to the publisher's services. Until they have started there are no ads and no analytics, and
/// every completion still runs, because the game continues in them.
/// </summary>
public static class Brimlet
{
    private sealed class Statics
    {
        public IPublisherSdk? sdk;
        public Action<BrimletInitCallbackResult>? initFinished;
        public Action<bool>? rewardedVideoLoaded;
    }

    private static Statics shared => App.Shared<Statics>();

    public static IPublisherSdk? Sdk => shared.sdk;

    /// <summary>Puts the services in place and tells everyone who has been waiting for them.</summary>
    public static void Initialize(IPublisherSdk sdk)
    {
        shared.sdk?.RewardedVideoAvailabilityChanged -= AnnounceAvailability;
        shared.sdk = sdk;
        sdk.RewardedVideoAvailabilityChanged += AnnounceAvailability;

        var waiting = shared.initFinished;
        shared.initFinished = null;
        waiting?.Invoke(new BrimletInitCallbackResult(sdk.Cohorts));
        AnnounceAvailability(sdk.IsRewardedVideoAvailable);
    }

    /// <summary>Calls back once the services have started, or at once when they already have.</summary>
    public static void SubscribeOnInitFinishedEvent(Action<BrimletInitCallbackResult> onInitFinished)
    {
        if (Sdk is { } sdk)
            onInitFinished(new BrimletInitCallbackResult(sdk.Cohorts));
        else
            shared.initFinished += onInitFinished;
    }

    public static string[] GetPlayerCohorts() => [.. Sdk?.Cohorts ?? []];

    public static void OnGameInteractable() => Sdk?.Track(new("game", "Interactable"));

    public static void OnGameStarted(string levelNumber) =>
        Sdk?.Track(new("game", "Started", properties: new Dictionary<string, string> { ["level"] = levelNumber }));

    public static void OnGameFinished(bool levelComplete, float score, string levelNumber) => Sdk?.Track(new(
        "game", "Finished", score,
        new Dictionary<string, string> { ["level"] = levelNumber, ["complete"] = $"{levelComplete}" }));

    public static void TrackCustomEvent(string eventName, Properties? eventProperties = null) =>
        Sdk?.Track(new("custom", eventName, properties: eventProperties));

    public static bool IsRewardedVideoAvailable() => Sdk?.IsRewardedVideoAvailable ?? false;

    /// <summary>Calls back at once with the current availability, and again whenever it changes.</summary>
    public static void SubscribeOnRewardedVideoLoaded(Action<bool> onRewardedVideoLoadComplete)
    {
        shared.rewardedVideoLoaded += onRewardedVideoLoadComplete;
        onRewardedVideoLoadComplete(IsRewardedVideoAvailable());
    }

    public static void UnSubscribeOnRewardedVideoLoaded(Action<bool> onRewardedVideoLoadComplete) =>
        shared.rewardedVideoLoaded -= onRewardedVideoLoadComplete;

    /// <summary>Grant the reward only when <paramref name="onComplete"/> is given true.</summary>
    public static void ShowRewardedVideo(Action<bool> onComplete, string? rewardedType = null)
    {
        if (Sdk is { } sdk)
            sdk.ShowRewardedVideo(onComplete, rewardedType);
        else
            onComplete(false);
    }

    /// <summary>Asks for an interstitial. <paramref name="onComplete"/> runs whether or not one is shown.</summary>
    public static void ShowInterstitial(Action? onComplete = null, bool ignoreConditions = false, string? interstitialType = null)
    {
        if (Sdk is { } sdk)
            sdk.ShowInterstitial(() => onComplete?.Invoke(), ignoreConditions, interstitialType);
        else
            onComplete?.Invoke();
    }

    public static void ShowBanner(Action? onBannerDisplayed = null)
    {
        if (Sdk is not { } sdk)
            return;
        sdk.SetBannerVisible(true);
        onBannerDisplayed?.Invoke();
    }

    public static void HideBanner() => Sdk?.SetBannerVisible(false);

    public static void ShowGDPRSettings(Action? onSettingsClosed = null) =>
        Sdk?.ShowPrivacySettings(() => onSettingsClosed?.Invoke());

    private static void AnnounceAvailability(bool available) => shared.rewardedVideoLoaded?.Invoke(available);
}
