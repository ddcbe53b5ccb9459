namespace Tovari.NetplayKit;

/// <summary>Tells the session, once, that this peer has loaded the scene in which the notifier sits.</summary>
public sealed class SceneLoadNotifier : Component
{
    private bool pendingLoadedMessage = true;

    protected override void OnPhysicsStep()
    {
        if (!pendingLoadedMessage || NetworkManager.Instance.session is not { IsSpawned: true } session) return;

        session.RpcFinishedLoading(session.Runner.LocalPlayer);
        session.loadedWorld = true;
        pendingLoadedMessage = false;
    }
}
