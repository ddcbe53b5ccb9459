namespace Teefolk.Game;

/// <summary>A cohort that the host asks for, to be remembered from then on.</summary>
public sealed record CohortChoice(string name)
{
    /// <summary>The name that stands for no cohort.</summary>
    public const string Control = "control";
}

/// <summary>Publisher services that talk to nobody: a remembered cohort, placeholder ads and analytics in a local file.</summary>
public sealed class LocalPublisher : Component, IPublisherSdk
{
    /// <summary>The least time between an interstitial and the launch, or any ad before it.</summary>
    public const float InterstitialGapSeconds = 180;

    private const string CohortKey = "publisher.cohort";
    private const string Network = "local";

    public required Template<AdScreen> rewardedVideo, interstitial;
    public required Template<PrivacyScreen> privacyScreen;
    public required Template banner;

    private Node? shownBanner;
    private float lastAdEndedAt;

    public static LocalPublisher Instance => Singleton.Require<LocalPublisher>();

    public event Action<bool>? RewardedVideoAvailabilityChanged;

    public AnalyticsFile analytics => field ??= new AnalyticsFile();

    /// <summary>The ad that covers the screen, if one does.</summary>
    public AdScreen? showing { get; private set; }

    public IReadOnlyList<string> Cohorts =>
        Prefs.GetString(CohortKey, CohortChoice.Control) is not CohortChoice.Control and var cohort ? [cohort] : [];

    /// <summary>A placeholder needs no loading, so this is false only when a tester says so.</summary>
    public bool IsRewardedVideoAvailable
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            RewardedVideoAvailabilityChanged?.Invoke(value);
        }
    } = true;

    protected override void OnCreate()
    {
        if (!Singleton.Claim(this)) return;
        if (App.Service<CohortChoice>() is { } choice) Prefs.SetString(CohortKey, choice.name);
        lastAdEndedAt = Time.RealNow;
        Brimlet.Initialize(this);
    }

    protected override void OnLateFrame() => analytics.Save();

    protected override void OnDestroy() => analytics.Save();

    public void Track(AnalyticsEvent analyticsEvent) => analytics.Add(analyticsEvent);

    public void ShowRewardedVideo(Action<bool> onComplete, string? placement)
    {
        if (IsRewardedVideoAvailable && showing is null)
        {
            Show(rewardedVideo, AdType.RewardedVideo, placement, onComplete);
            return;
        }
        Analytics.Ad(AdAction.FailedShow, AdType.RewardedVideo, Network, placement ?? "");
        CallLater(0, () => onComplete(false));
    }

    public void ShowInterstitial(Action onComplete, bool ignoreConditions, string? placement)
    {
        if (showing is null && (ignoreConditions || Time.RealNow - lastAdEndedAt >= InterstitialGapSeconds))
            Show(interstitial, AdType.Interstitial, placement, _ => onComplete());
        else
            onComplete();
    }

    public void SetBannerVisible(bool visible)
    {
        if (visible) shownBanner ??= banner.Spawn(Node);
        shownBanner?.Active = visible;
    }

    public void ShowPrivacySettings(Action onClosed) =>
        (Node.GetInChildren<PrivacyScreen>(includeInactive: true) ?? privacyScreen.Spawn(Node)).Open(onClosed);

    private void Show(Template<AdScreen> template, AdType type, string? placement, Action<bool> onComplete)
    {
        Analytics.Ad(AdAction.Show, type, Network, placement ?? "");
        showing = template.Spawn(Node);
        showing.Ended += watched =>
        {
            (showing, lastAdEndedAt) = (null, Time.RealNow);
            if (watched && type == AdType.RewardedVideo) Analytics.Ad(AdAction.RewardReceived, type, Network, placement ?? "");
            onComplete(watched);
        };
    }
}
