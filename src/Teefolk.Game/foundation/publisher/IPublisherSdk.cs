namespace Teefolk.Game;

/// <summary>What stands behind <see cref="Brimlet"/>: cohorts, ads, analytics and the privacy screen.</summary>
public interface IPublisherSdk
{
    /// <summary>Empty for a control player.</summary>
    IReadOnlyList<string> Cohorts { get; }

    bool IsRewardedVideoAvailable { get; }

    event Action<bool>? RewardedVideoAvailabilityChanged;

    /// <summary>Calls back exactly once, on a later frame: true when the video was watched to its end.</summary>
    void ShowRewardedVideo(Action<bool> onComplete, string? placement);

    /// <summary>Calls back exactly once: when the ad has closed, or at once when none is shown.</summary>
    void ShowInterstitial(Action onComplete, bool ignoreConditions, string? placement);

    void SetBannerVisible(bool visible);

    void ShowPrivacySettings(Action onClosed);

    void Track(AnalyticsEvent analyticsEvent);
}

/// <summary>One thing that happened in the game, as analytics records it.</summary>
public sealed record AnalyticsEvent(
    string kind, string name, double? value = null, IReadOnlyDictionary<string, string>? properties = null);

/// <summary>What listeners are told when the publisher's services have started.</summary>
public readonly record struct BrimletInitCallbackResult(IReadOnlyList<string> cohorts);
