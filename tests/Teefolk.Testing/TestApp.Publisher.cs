namespace Teefolk.Testing;

public sealed partial class TestApp
{
    /// <summary>Every analytics event since the managers started, across restarts.</summary>
    public List<AnalyticsEvent> Events { get; } = [];

    public IEnumerable<string> EventNames => Events.Select(recorded => recorded.name);

    /// <summary>Whether a rewarded video or an interstitial covers the screen.</summary>
    public bool ShowsAd => Read(() => LocalPublisher.Instance.showing is not null);

    /// <summary>Sits through the ad that is showing.</summary>
    public void WatchAd() => EndAd(close: false);

    /// <summary>Closes the ad that is showing before it has run out.</summary>
    public void CloseAd() => EndAd(close: true);

    private void EndAd(bool close)
    {
        var ad = Read(() => LocalPublisher.Instance.showing) ?? throw new InvalidOperationException("No ad is showing.");
        if (close) ad.Close();
        RunUntil(() => ad.IsDestroyed);
    }
}
