namespace Tovari.NetplayKit.UI;

/// <summary>Tells the player, once and for long enough to read it, why the last session ended or never began.</summary>
public sealed class UIDisconnectReason : Component
{
    private const float ShortestSeconds = 5;

    /// <summary>A slow reader's pace, so that a reason that tells what to do next is read to its end.</summary>
    private const float CharactersPerSecond = 12;

    public required Label label;

    /// <summary>Holds the label; hidden when there is nothing to tell.</summary>
    public required Node notice;

    /// <summary>The reasons that this screen cares about; any when empty.</summary>
    public IReadOnlyList<string> only = [];

    private float secondsLeft;

    private static NetworkManager Manager => NetworkManager.Instance;

    protected override void OnEnable()
    {
        Manager.OnSetback += Show;
        Show();
    }

    protected override void OnFrame()
    {
        if (!notice.Active || Manager.loader.loading) return;

        secondsLeft -= Time.RealDelta;
        if (secondsLeft <= 0) notice.Active = Manager.isReasonNews = false;
    }

    protected override void OnDisable() => Singleton.Of<NetworkManager>()?.OnSetback -= Show;

    private void Show()
    {
        var reason = Manager.disconnectReason;
        label.Text = DisconnectReasons.Translate(reason);
        notice.Active = Manager.isReasonNews && (only.Count == 0 || only.Contains(reason));
        secondsLeft = Math.Max(ShortestSeconds, label.Text.Length / CharactersPerSecond);
    }
}
