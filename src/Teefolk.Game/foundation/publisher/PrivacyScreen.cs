namespace Teefolk.Game;

/// <summary>Where the player switches analytics off.</summary>
public sealed class PrivacyScreen : Component
{
    private Action? onClosed;

    public void Open(AnalyticsFile analytics, Action onClosed) => this.onClosed += onClosed;
}
