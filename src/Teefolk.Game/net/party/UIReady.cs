namespace Tovari.NetplayKit;

/// <summary>The local member's ready toggle.</summary>
public sealed class UIReady : Component
{
    public required Toggle toggle;

    public void SetReady(bool ready)
    {
        if (NetworkManager.Instance.player is not { } player) return;
        player.ready = ready;
        Log.Info($"[Party] Ready: {ready}");
    }

    protected override void OnCreate() => toggle.Changed += SetReady;

    /// <summary>The scene outlives a rejoin and the descriptor does not, so the toggle follows it all the time.</summary>
    protected override void OnFrame() => toggle.IsOn = NetworkManager.Instance.player is { ready: true };
}
