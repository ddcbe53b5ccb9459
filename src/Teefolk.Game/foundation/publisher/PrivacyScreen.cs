/*
 * Ties a switch to the recorder's enabled flag, and runs the callbacks given to Open once the node
 * is disabled.
 */
namespace Teefolk.Game;

/// <summary>Where the player switches analytics off. It sits on its panel's node.</summary>
public sealed class PrivacyScreen : Component
{
    public required Panel panel;
    public required ToggleUI analyticsSwitch;

    private Action? onClosed;

    private static AnalyticsFile analytics => LocalPublisher.Instance.analytics;

    protected override void OnCreate() => analyticsSwitch.toggle.Changed += on => analytics.enabled = on;

    protected override void OnDisable()
    {
        // Takes the callbacks out before running them, so one that calls Open again has its new
        // callback kept for the next closing.
        var waiting = onClosed;
        onClosed = null;
        waiting?.Invoke();
    }

    public void Open(Action onClosed)
    {
        panel.Show();
        analyticsSwitch.SetSilently(analytics.enabled);
        this.onClosed += onClosed;
    }
}
