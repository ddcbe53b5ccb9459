namespace Tovari.NetplayKit.UI;

/// <summary>Tells the player, for a few seconds, why the last session ended or never began.</summary>
public sealed class UIDisconnectReason : Component
{
    private const float ShownSeconds = 5;

    public required Label label;

    /// <summary>Holds the label; hidden when there is nothing to tell.</summary>
    public required Node notice;

    /// <summary>The one reason that this screen cares about; any when unset.</summary>
    public string? only;

    private float hideAt;

    protected override void OnEnable()
    {
        NetworkManager.Instance.OnSetback += Show;
        Show();
    }

    protected override void OnFrame()
    {
        if (NetworkManager.Instance.loader.loading) hideAt += Time.RealDelta;
        if (Time.RealNow > hideAt) notice.Active = false;
    }

    protected override void OnDisable() => NetworkManager.Instance?.OnSetback -= Show;

    private void Show()
    {
        var reason = NetworkManager.Instance.disconnectReason;
        label.Text = DisconnectReasons.Translate(reason);
        notice.Active = reason.Length > 0 && reason == (only ?? reason);
        hideAt = Time.RealNow + ShownSeconds;
    }
}
