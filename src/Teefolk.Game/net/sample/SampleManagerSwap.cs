namespace Tovari.NetplayKit;

/// <summary>Puts the kit's own session manager in the place of a game's, since an app has only one.</summary>
public sealed class SampleManagerSwap : Component
{
    public required Template<NetworkManager> kitManager;

    protected override void OnCreate()
    {
        if (NetworkManager.Instance?.GetType() == typeof(NetworkManager)) return;

        NetworkManager.Instance?.Node.DestroyNow();
        kitManager.Spawn(Scenes.Kept.Root);
    }
}
