/*
 * Mirrors the current session's code into a label each frame and copies that label's text on
 * request; once the session is gone, the label keeps the last code, which can still be copied.
 */
namespace Tovari.NetplayKit.UI;

/// <summary>Shows the session's code, and copies it.</summary>
public sealed class UISessionName : Component
{
    public required Label label;
    public required Image copyStatus;
    public required Sprite copyConfirmed;

    public void CopySessionNameToClipboard()
    {
        Device.Current.Clipboard = label.Text;
        copyStatus.Sprite = copyConfirmed;
        Log.Info($"Copied session name {label.Text} to clipboard.");
        Brimlet.TrackCustomEvent("CopyPartyCode");
    }

    protected override void OnFrame()
    {
        if (NetworkManager.Instance.session is { } session) label.Text = session.code;
    }
}
